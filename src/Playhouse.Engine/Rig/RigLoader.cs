// Rig files (content/rig/NAME.json). Units are scene units (1 = 100 reference pixels), angles are
// degrees counter-clockwise, colours "#RRGGBB" or "#RRGGBBAA". Every field but the names may be left out.
//
// {
//   "name": "door",
//   "bones": [                                   parents before children; the first bone is usually "root"
//     { "name": "root" },
//     { "name": "hinge", "parent": "root", "x": -1.0, "y": 0, "rotation": 0, "scaleX": 1, "scaleY": 1 }
//   ],
//   "slots": [                                   draw order, back to front
//     { "name": "leaf", "bone": "hinge", "attachment": "leaf", "color": "#FFFFFF" }
//   ],
//   "skins": {                                   "default" is shared; a named skin ("1", "2", "mint")
//     "default": {                               is searched first and holds only what differs
//       "leaf": {                                slot name
//         "leaf": { "art": "rig/door/leaf", "x": 1.0, "y": 2.1, "rotation": 0,
//                   "scaleX": 1, "scaleY": 1, "color": "#FFFFFF" }      attachment name -> art piece
//       }
//     }
//   },
//   "events": { "closed": { "int": 0, "float": 0, "string": "" } },   optional defaults per event name
//   "animations": {
//     "open": {
//       "duration": 0.6,                         optional; never shorter than the last key
//       "bones": {
//         "hinge": {                             keys are relative to the setup pose:
//           "rotate":    [ { "time": 0, "angle": 0 } ],          angle added to the setup rotation
//           "translate": [ { "time": 0, "x": 0, "y": 0 } ],      added to the setup position
//           "scale":     [ { "time": 0, "x": 1, "y": 1, "curve": [0.25, 0, 0.75, 1] } ]   multiplies it
//         }
//       },
//       "slots": {
//         "leaf": {
//           "attachment": [ { "time": 0.1, "name": "leaf-ajar" }, { "time": 0.5, "name": null } ],
//           "color":      [ { "time": 0, "color": "#FFFFFF" }, { "time": 0.6, "color": "#E0D6CC" } ]
//         }
//       },
//       "events": [ { "time": 0.6, "name": "closed", "int": 1, "float": 0.5, "string": "thud" } ]
//     }
//   }
// }
//
// "curve" on a key says how the value travels to the next key: "linear" (the default), "stepped"
// (hold until the next key) or [x1, y1, x2, y2], a cubic ease through those two control points.
// Attachment keys and event keys act when the playhead passes them; the other keys are interpolated.
//
// Loading is forgiving: a file that is not a JSON object fails as a whole, but an entry that names
// a missing bone or slot, or carries a value of the wrong kind, is skipped or defaulted and noted in
// RigData.Warnings, so one slip in a large character rig does not take every character off screen.

using System.Text.Json;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Rig;

/// <summary>Reads rig files in the game's JSON rig format (described at the top of this file).</summary>
public static class RigLoader
{
    private static readonly JsonDocumentOptions s_options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Reads a rig; throws <see cref="RigFormatException"/> when the text is not a rig at all.</summary>
    public static RigData Load(string json, string fallbackName = "rig")
    {
        // Throwing wrapper around TryLoad: whatever reason TryLoad puts in error becomes the
        // exception message. Warnings do not come this way; they travel in the returned rig.
        if (!TryLoad(json, out var data, out var error, fallbackName)) throw new RigFormatException(error);
        return data;
    }

    public static RigData LoadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Turns I/O and access failures into the one exception type RigLibrary.Get catches, so
            // a missing file is logged there and yields null instead of an exception. Other
            // exception types pass through unchanged.
            throw new RigFormatException($"Cannot read rig file '{path}': {e.Message}");
        }
        // The file name serves only when the JSON has no "name" string: "door.json" without one
        // loads as "door".
        return Load(text, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>
    /// On true, data is set and error is null; on false, data is null and error says why. Slips
    /// inside a well-formed object do not make this false: they end up in the rig's Warnings.
    /// </summary>
    public static bool TryLoad(string json, out RigData data, out string error, string fallbackName = "rig")
    {
        data = null;
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "Rig text is empty.";
            return false;
        }
        try
        {
            // The document is disposed when this method leaves, and its JsonElements die with it.
            // Reader must therefore copy out strings and numbers, and finish its lazy queries,
            // before Read returns; a rig that kept an element would throw on later use.
            using var doc = JsonDocument.Parse(json, s_options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "A rig must be a JSON object.";
                return false;
            }
            // A new Reader per load, because its lists and name tables start empty and are filled
            // once.
            data = new Reader(fallbackName).Read(doc.RootElement);
            return true;
        }
        catch (JsonException e)
        {
            error = $"Rig is not valid JSON: {e.Message}";
            return false;
        }
    }

    /// <summary>
    /// Holds the state of one load. Each section resolves names against the tables filled by the
    /// sections before it, and what cannot be resolved is skipped with a warning.
    /// </summary>
    private sealed class Reader
    {
        private readonly List<string> _warnings = new();
        private readonly string _fallbackName;
        private string _name;
        /// <summary>
        /// List and dictionary hold the same bones and must be added to together: the list fixes
        /// the index, the dictionary answers lookups by name. The slots below work the same way.
        /// </summary>
        private readonly List<BoneData> _bones = new();
        private readonly Dictionary<string, BoneData> _boneByName = new(StringComparer.Ordinal);
        private readonly List<SlotData> _slots = new();
        private readonly Dictionary<string, SlotData> _slotByName = new(StringComparer.Ordinal);
        /// <summary>
        /// I, F and S are the int, float and string an event key takes when it leaves them out.
        /// ReadEventDefaults fills the table and ReadAnimations reads it.
        /// </summary>
        private readonly Dictionary<string, (int I, float F, string S)> _eventDefaults = new(StringComparer.Ordinal);

        public Reader(string fallbackName) => _fallbackName = fallbackName;

        public RigData Read(JsonElement root)
        {
            // Set before anything else is read, because Warn puts it in front of each message.
            _name = GetString(root, "name") ?? _fallbackName;
            // The order matters: slots look up bones, skins look up slots, and animations look up
            // bones, slots and event defaults. Reading a section too early would find empty tables
            // and skip valid entries.
            ReadBones(root);
            ReadSlots(root);
            var skins = ReadSkins(root);
            ReadEventDefaults(root);
            var animations = ReadAnimations(root);
            // The skins dictionary is handed over itself, not copied, and must stay writable: the
            // RigData constructor adds an empty default skin when the file has none.
            return new RigData(_name, _bones.ToArray(), _slots.ToArray(), skins, animations, _warnings.ToArray());
        }

        private void Warn(string message) => _warnings.Add($"{_name}: {message}");

        // ----- skeleton --------------------------------------------------------------------------

        private void ReadBones(JsonElement root)
        {
            foreach (var b in Array(root, "bones", "bones"))
            {
                if (b.ValueKind != JsonValueKind.Object) { Warn("a bone entry is not an object; skipped."); continue; }
                var name = GetString(b, "name");
                if (string.IsNullOrEmpty(name)) { Warn("a bone without a name; skipped."); continue; }
                if (_boneByName.ContainsKey(name)) { Warn($"bone '{name}' appears twice; the second is skipped."); continue; }
                BoneData parent = null;
                var parentName = GetString(b, "parent");
                // Only bones already accepted are in the table, so a parent has a lower index than
                // its child, and a bone cannot be its own ancestor. Skips cascade: if "arm" is
                // dropped, a "hand" whose parent is "arm" is dropped too, and so are slots on
                // either. No parent name makes a root bone.
                if (parentName != null && !_boneByName.TryGetValue(parentName, out parent))
                {
                    Warn($"bone '{name}' names parent '{parentName}', which is not an earlier bone; skipped.");
                    continue;
                }
                // The index is the count of bones accepted so far, not the position in the file,
                // so a skipped entry leaves no gap. RigData.FindBone and the bone timelines use it
                // directly as an array position. With the second of three entries skipped, the
                // third gets index 1.
                var bone = new BoneData(_bones.Count, name, parent)
                {
                    X = GetFloat(b, "x", 0, name),
                    Y = GetFloat(b, "y", 0, name),
                    Rotation = GetFloat(b, "rotation", 0, name),
                    ScaleX = GetFloat(b, "scaleX", 1, name),
                    ScaleY = GetFloat(b, "scaleY", 1, name),
                };
                _bones.Add(bone);
                _boneByName[name] = bone;
            }
        }

        private void ReadSlots(JsonElement root)
        {
            foreach (var s in Array(root, "slots", "slots"))
            {
                if (s.ValueKind != JsonValueKind.Object) { Warn("a slot entry is not an object; skipped."); continue; }
                var name = GetString(s, "name");
                if (string.IsNullOrEmpty(name)) { Warn("a slot without a name; skipped."); continue; }
                if (_slotByName.ContainsKey(name)) { Warn($"slot '{name}' appears twice; the second is skipped."); continue; }
                var boneName = GetString(s, "bone");
                // Unlike a bone's parent, the bone of a slot is required. A dropped slot also
                // costs the skin entries and animation keys that name it, each with its own
                // warning.
                if (boneName == null || !_boneByName.TryGetValue(boneName, out var bone))
                {
                    Warn($"slot '{name}' names bone '{boneName}', which does not exist; skipped.");
                    continue;
                }
                // Indexed by accepted count like bones, which keeps file order, and that is the
                // draw order from back to front.
                var slot = new SlotData(_slots.Count, name, bone)
                {
                    Color = GetColor(s, "color", Color.White, name),
                    AttachmentName = NullIfEmpty(GetString(s, "attachment")),
                };
                _slots.Add(slot);
                _slotByName[name] = slot;
            }
        }

        private Dictionary<string, RigSkin> ReadSkins(JsonElement root)
        {
            var skins = new Dictionary<string, RigSkin>(StringComparer.Ordinal);
            foreach (var (skinName, skinEl) in Object(root, "skins"))
            {
                var skin = new RigSkin(skinName);
                // Registered before its content is checked, so a skin with a faulty value still
                // exists under its name, just empty. If a name occurs twice, the later skin
                // replaces the earlier one.
                skins[skinName] = skin;
                if (skinEl.ValueKind != JsonValueKind.Object) { Warn($"skin '{skinName}' is not an object."); continue; }
                foreach (var slotProp in skinEl.EnumerateObject())
                {
                    if (!_slotByName.TryGetValue(slotProp.Name, out var slot))
                    {
                        Warn($"skin '{skinName}' names slot '{slotProp.Name}', which does not exist; skipped.");
                        continue;
                    }
                    if (slotProp.Value.ValueKind != JsonValueKind.Object) { Warn($"skin '{skinName}' slot '{slot.Name}' is not an object."); continue; }
                    foreach (var attProp in slotProp.Value.EnumerateObject())
                    {
                        var a = attProp.Value;
                        // Path used in warnings, such as "default/leaf/leaf-ajar" for skin, slot
                        // and attachment.
                        string where = $"{skinName}/{slot.Name}/{attProp.Name}";
                        if (a.ValueKind != JsonValueKind.Object) { Warn($"attachment {where} is not an object; skipped."); continue; }
                        var art = GetString(a, "art");
                        if (string.IsNullOrEmpty(art)) { Warn($"attachment {where} names no art; skipped."); continue; }
                        // The attachment is stored under its slot's index and keeps the JSON
                        // property name as its own. The art name is not checked here;
                        // RegionAttachment.ResolvePiece looks it up in a catalog at draw time.
                        skin.Add(slot.Index, new RegionAttachment(attProp.Name, art,
                            GetFloat(a, "x", 0, where), GetFloat(a, "y", 0, where), GetFloat(a, "rotation", 0, where),
                            GetFloat(a, "scaleX", 1, where), GetFloat(a, "scaleY", 1, where), GetColor(a, "color", Color.White, where)));
                    }
                }
            }
            // Runs after all skins are read, since any one of them may hold the starting
            // attachment. The slot is kept either way; this only adds a warning.
            foreach (var slot in _slots)
            {
                if (slot.AttachmentName == null) continue;
                bool found = skins.Values.Any(sk => sk.GetAttachment(slot.Index, slot.AttachmentName) != null);
                if (!found) Warn($"slot '{slot.Name}' starts with attachment '{slot.AttachmentName}', which no skin holds.");
            }
            return skins;
        }

        private void ReadEventDefaults(JsonElement root)
        {
            foreach (var (name, el) in Object(root, "events"))
            {
                // A declaration that is not an object still enters the name, with 0, 0 and null as
                // its values.
                if (el.ValueKind != JsonValueKind.Object) { _eventDefaults[name] = (0, 0, null); continue; }
                _eventDefaults[name] = (GetInt(el, "int", 0, name), GetFloat(el, "float", 0, name), GetString(el, "string"));
            }
        }

        // ----- animations -------------------------------------------------------------------------

        private Dictionary<string, RigAnimation> ReadAnimations(JsonElement root)
        {
            var result = new Dictionary<string, RigAnimation>(StringComparer.Ordinal);
            foreach (var (animName, el) in Object(root, "animations"))
            {
                if (el.ValueKind != JsonValueKind.Object) { Warn($"animation '{animName}' is not an object; skipped."); continue; }
                var timelines = new List<Timeline>();
                // Time of the latest key over the timelines kept. It stays 0 for an animation
                // without keys.
                float end = 0;

                foreach (var (boneName, boneEl) in Object(el, "bones"))
                {
                    if (!_boneByName.TryGetValue(boneName, out var bone))
                    {
                        Warn($"animation '{animName}' keys bone '{boneName}', which does not exist; skipped.");
                        continue;
                    }
                    string where = $"{animName}/{boneName}";
                    // Missing properties default to the value that leaves the setup pose alone: 0
                    // for the added angle and position, 1 for the multiplied scale. The out
                    // variables are reused by the calls below, which is harmless because
                    // ReadCurveKeys allocates new arrays each time and each timeline keeps its
                    // own.
                    if (ReadCurveKeys(boneEl, "rotate", where, 1, (k, v) => v[0] = GetFloat(k, "angle", 0, where), out var t, out var v, out var c, out var bz))
                        timelines.Add(new RotateTimeline(bone.Index, t, v, c, bz));
                    if (ReadCurveKeys(boneEl, "translate", where, 2, (k, v) => { v[0] = GetFloat(k, "x", 0, where); v[1] = GetFloat(k, "y", 0, where); }, out t, out v, out c, out bz))
                        timelines.Add(new TranslateTimeline(bone.Index, t, v, c, bz));
                    if (ReadCurveKeys(boneEl, "scale", where, 2, (k, v) => { v[0] = GetFloat(k, "x", 1, where); v[1] = GetFloat(k, "y", 1, where); }, out t, out v, out c, out bz))
                        timelines.Add(new ScaleTimeline(bone.Index, t, v, c, bz));
                }

                foreach (var (slotName, slotEl) in Object(el, "slots"))
                {
                    if (!_slotByName.TryGetValue(slotName, out var slot))
                    {
                        Warn($"animation '{animName}' keys slot '{slotName}', which does not exist; skipped.");
                        continue;
                    }
                    string where = $"{animName}/{slotName}";
                    // Four floats per key in the order R, G, B, A. A key with no colour, or an
                    // unreadable one, counts as white.
                    if (ReadCurveKeys(slotEl, "color", where, 4, (k, v) =>
                        {
                            var col = GetColor(k, "color", Color.White, where);
                            v[0] = col.R; v[1] = col.G; v[2] = col.B; v[3] = col.A;
                        }, out var t, out var v, out var c, out var bz))
                        timelines.Add(new ColorTimeline(slot.Index, t, v, c, bz));

                    // Attachment keys have no curve, so they skip ReadCurveKeys. A key whose name
                    // is null or missing stays in the list with a null name, and both arrays come
                    // from the same sorted keys, so their indexes match.
                    var keys = SortedKeys(slotEl, "attachment", where);
                    if (keys.Count > 0)
                        timelines.Add(new AttachmentTimeline(slot.Index,
                            keys.Select(k => k.Time).ToArray(),
                            keys.Select(k => NullIfEmpty(GetString(k.El, "name"))).ToArray()));
                }

                var eventKeys = SortedKeys(el, "events", animName);
                if (eventKeys.Count > 0)
                {
                    var events = new List<RigEvent>();
                    var times = new List<float>();
                    foreach (var (time, k) in eventKeys)
                    {
                        var name = GetString(k, "name");
                        if (string.IsNullOrEmpty(name)) { Warn($"animation '{animName}' has an event key without a name; skipped."); continue; }
                        // When the name was not declared under "events", def is (0, 0, null), so
                        // undeclared events still work. With a declared int of 3, a key without
                        // "int" fires 3 and a key with "int": 1 fires 1.
                        _eventDefaults.TryGetValue(name, out var def);
                        events.Add(new RigEvent(name, time,
                            GetInt(k, "int", def.I, animName),
                            GetFloat(k, "float", def.F, animName),
                            GetString(k, "string") ?? def.S));
                        // Added only beside an event, so times[i] belongs to events[i] even when
                        // nameless keys were skipped.
                        times.Add(time);
                    }
                    if (events.Count > 0) timelines.Add(new EventTimeline(times.ToArray(), events.ToArray()));
                }

                // Only keys that made it into a timeline count; a skipped bone, slot or event does
                // not lengthen the animation.
                foreach (var tl in timelines) end = MathF.Max(end, tl.LastTime);
                float duration = end;
                if (el.TryGetProperty("duration", out _))
                {
                    // With keys up to 0.6 s, a given 1.0 yields 1.0 and a given 0.4 yields 0.6
                    // with a warning. A wrong kind of value falls back to end, so it is warned
                    // about once, by GetFloat. The length must cover the last key because
                    // RigAnimationState never poses or crosses beyond it.
                    float given = GetFloat(el, "duration", end, animName);
                    if (given < end) Warn($"animation '{animName}' says it lasts {given} s but keys run to {end} s; {end} s is used.");
                    duration = MathF.Max(given, end);
                }
                // A repeated animation name replaces the earlier animation.
                result[animName] = new RigAnimation(animName, duration, timelines.ToArray());
            }
            return result;
        }

        /// <summary>
        /// Writes one key's values into its slice of the shared value array, so no array per key is
        /// needed. The span is exactly stride long.
        /// </summary>
        private delegate void KeyValues(JsonElement key, Span<float> values);

        /// <summary>
        /// Reads one keyed property into parallel arrays, ready for a timeline's constructor. False
        /// means no usable keys: the out arrays are null and the caller must add no timeline. An
        /// owner that is not an object also ends here, because Array returns nothing for it.
        /// </summary>
        private bool ReadCurveKeys(JsonElement owner, string prop, string where, int stride, KeyValues read,
            out float[] times, out float[] values, out CurveKind[] curves, out float[] bezier)
        {
            var keys = SortedKeys(owner, prop, $"{where}/{prop}");
            times = null; values = null; curves = null; bezier = null;
            if (keys.Count == 0) return false;
            times = new float[keys.Count];
            // Values lie flat, key after key. Three translate keys take 6 floats, and key 1 sits
            // at indexes 2 and 3, where BonePairTimeline reads it as f * 2. Curves take four
            // floats per key whatever their kind, and stay 0 for keys that are not Bezier.
            values = new float[keys.Count * stride];
            curves = new CurveKind[keys.Count];
            bezier = new float[keys.Count * 4];
            for (int i = 0; i < keys.Count; i++)
            {
                times[i] = keys[i].Time;
                read(keys[i].El, values.AsSpan(i * stride, stride));
                curves[i] = ReadCurve(keys[i].El, bezier.AsSpan(i * 4, 4), $"{where}/{prop}");
            }
            return true;
        }

        /// <summary>
        /// Expects an object, as SortedKeys guarantees, and writes to the span only for a Bezier
        /// curve. An unknown word leaves the switch and meets the same warning as a wrong kind of
        /// value.
        /// </summary>
        private CurveKind ReadCurve(JsonElement key, Span<float> bezier, string where)
        {
            if (!key.TryGetProperty("curve", out var c)) return CurveKind.Linear;
            if (c.ValueKind == JsonValueKind.String)
            {
                switch (c.GetString())
                {
                    case "linear": return CurveKind.Linear;
                    case "stepped": return CurveKind.Stepped;
                }
            }
            else if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4 && c.EnumerateArray().All(x => x.ValueKind == JsonValueKind.Number))
            {
                // The order is x1, y1, x2, y2, so indexes 0 and 2 are the times clamped below,
                // while y is left as given and may go past 0..1. For example, [-0.2, 0, 1.4, 1]
                // becomes [0, 0, 1, 1].
                int i = 0;
                foreach (var x in c.EnumerateArray()) bezier[i++] = x.GetSingle();
                // Control x outside 0..1 would make the ease run backwards in time.
                bezier[0] = Math.Clamp(bezier[0], 0f, 1f);
                bezier[2] = Math.Clamp(bezier[2], 0f, 1f);
                return CurveKind.Bezier;
            }
            Warn($"{where}: curve {c} is not \"linear\", \"stepped\" or [x1, y1, x2, y2]; linear is used.");
            return CurveKind.Linear;
        }

        /// <summary>The key objects of an array, ordered by time (stable), negative times clamped to 0.</summary>
        private List<(float Time, JsonElement El)> SortedKeys(JsonElement owner, string prop, string where)
        {
            var list = new List<(float, JsonElement)>();
            foreach (var k in Array(owner, prop, where))
            {
                if (k.ValueKind != JsonValueKind.Object) { Warn($"{where}: a key is not an object; skipped."); continue; }
                float t = GetFloat(k, "time", 0, where);
                // Playback starts crossing after -1, exclusive, so a key at -1 or earlier would
                // never fire. At 0 it fires on the first apply.
                if (t < 0) { Warn($"{where}: key time {t} is negative; 0 is used."); t = 0; }
                list.Add((t, k));
            }
            // Clamping comes first, so times 0.5, 0, -2 are sorted as 0.5, 0, 0 and give the
            // second key, the third, then the first. Keys with equal times keep their file order.
            var sorted = list.OrderBy(k => k.Item1).ToList();
            // Compares the elements as well as the times; keys that were already in order, ties
            // included, give no warning.
            if (!sorted.SequenceEqual(list)) Warn($"{where}: keys are not in time order; they were sorted.");
            return sorted;
        }

        // ----- values -----------------------------------------------------------------------------

        private IEnumerable<JsonElement> Array(JsonElement owner, string prop, string where)
        {
            // A missing property is normal and stays silent; one that is present with the wrong
            // kind, null included, is warned about. System.Array is written in full because this
            // method's name hides it.
            if (owner.ValueKind != JsonValueKind.Object || !owner.TryGetProperty(prop, out var a)) return System.Array.Empty<JsonElement>();
            if (a.ValueKind == JsonValueKind.Array) return a.EnumerateArray();
            Warn($"{where}: '{prop}' is not an array; ignored.");
            return System.Array.Empty<JsonElement>();
        }

        /// <summary>
        /// Members in file order, repeated names included. The query is lazy, so it must be
        /// consumed while the document is open.
        /// </summary>
        private IEnumerable<(string Name, JsonElement Value)> Object(JsonElement owner, string prop)
        {
            if (owner.ValueKind != JsonValueKind.Object || !owner.TryGetProperty(prop, out var o)) return System.Array.Empty<(string, JsonElement)>();
            if (o.ValueKind == JsonValueKind.Object) return o.EnumerateObject().Select(p => (p.Name, p.Value));
            Warn($"'{prop}' is not an object; ignored.");
            return System.Array.Empty<(string, JsonElement)>();
        }

        /// <summary>
        /// The owner must be an object, or TryGetProperty throws InvalidOperationException, which
        /// TryLoad does not catch. Callers check the kind first. Missing and null both mean the
        /// fallback, without a warning.
        /// </summary>
        private float GetFloat(JsonElement owner, string prop, float fallback, string where)
        {
            if (!owner.TryGetProperty(prop, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
            // The finite check is needed because a number too large for a float, such as 1e50, can
            // parse as infinity, which would spread through the transforms.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)) return f;
            Warn($"{where}: '{prop}' is not a number ({v}); {fallback} is used.");
            return fallback;
        }

        private int GetInt(JsonElement owner, string prop, int fallback, string where)
        {
            if (!owner.TryGetProperty(prop, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
            // Fractions such as 1.5 and numbers outside the int range are refused, not rounded or
            // cut.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
            Warn($"{where}: '{prop}' is not a whole number ({v}); {fallback} is used.");
            return fallback;
        }

        private Color GetColor(JsonElement owner, string prop, Color fallback, string where)
        {
            var s = GetString(owner, prop);
            // Missing, null or not a string: the fallback is used silently. Only a string that
            // does not parse is warned about. The callers all pass white, which the warning text
            // relies on.
            if (s == null) return fallback;
            if (Color.TryFromHex(s, out var c)) return c;
            Warn($"{where}: '{prop}' is not a colour ('{s}'); white is used.");
            return fallback;
        }

        /// <summary>
        /// Accepts any kind of owner and gives null for a missing property or a value that is not a
        /// string, so callers decide whether that deserves a warning.
        /// </summary>
        private static string GetString(JsonElement owner, string prop) =>
            owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(prop, out var v) && v.ValueKind == JsonValueKind.String
                ? v.GetString()
                : null;

        /// <summary>
        /// Lets null alone stand for "no attachment", so later code has one case to test.
        /// </summary>
        private static string NullIfEmpty(string s) => string.IsNullOrEmpty(s) ? null : s;
    }
}

/// <summary>A rig file that cannot be read at all (not JSON, not an object, not readable).</summary>
public sealed class RigFormatException : Exception
{
    /// <summary>
    /// The message is all that RigLibrary.Get logs, so it has to name the cause by itself.
    /// </summary>
    public RigFormatException(string message) : base(message) { }
}

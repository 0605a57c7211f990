/*
 * Loads a content folder and checks it across its files, so that a name written in one file is
 * held against what another file or folder really has. Run loads the catalogue, copies the
 * loader's problems into a new report, and hands both to a private Checker that runs its passes
 * one after another. A pass reports a finding by adding it to the shared report and carrying on,
 * so one run can list many problems. Art and sound names are first gathered in two shared
 * collections and looked up by the last two passes, so those must stay last. Missing art and
 * behaviours named in the to-do lists go to lists of their own.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

/// <summary>
/// Verifies the content the way the game will use it: every file reads, every art piece, template,
/// slot, attachment and sound that data names exists, item numbers follow the family numbering, and
/// every default record's parent exists, and every behaviour and designer field a template names is one
/// the game builds. Art listed in data/art-todo.txt, and behaviours or fields listed in
/// data/behaviours-todo.txt, are reported apart, as work still to do.
/// </summary>
public static partial class ContentCheck
{
    /// <summary>The sorting layers of the game, back to front, and the interface layer.</summary>
    public static readonly IReadOnlyList<string> Sorting_Layers = new[]
    {
        "Background_2", "Window", "Background", "Background_2_Day", "Default", "Default_2", "UI_Character", "UI",
    };

    /// <summary>The colour numbers the appearance store falls back to for a tab (read defaults and first-install values).</summary>
    private static readonly (Type_Tab_Make_Up Tab, int Color)[] s_defaultColors =
    {
        (Type_Tab_Make_Up.Tab_Hair, 51), (Type_Tab_Make_Up.Tab_Hair, 66), (Type_Tab_Make_Up.Tab_Eye, 19),
        (Type_Tab_Make_Up.Tab_Shirt, 48), (Type_Tab_Make_Up.Tab_Pant, 48),
    };

    /// <summary>Icons the interface indexes: one per emotion, per tray tab (All, Small, Medium, Huge, Player), per family.</summary>
    private const int Count_Tab_Group_Character = 5;

    /// <summary>
    /// Matches one or more words joined by single slashes; hyphens are accepted too. "hat/red_1"
    /// passes, while "hat//red", "/hat" and "hat/red.svg" do not, so a reference must leave out the
    /// file extension.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_\\-]+(/[A-Za-z0-9_\\-]+)*$")]
    private static partial Regex ArtName();

    /// <param name="behaviours">The behaviours the game builds from templates; the check holds template names to them.</param>
    public static ContentCheckReport Run(string contentRoot, IBehaviour_Types behaviours)
    {
        // Stops before the slow load; otherwise a null would only show up in the template pass, at
        // the first behaviour looked up.
        ArgumentNullException.ThrowIfNull(behaviours);
        var report = new ContentCheckReport();
        ContentCatalog catalog;
        using (Engine.Core.Log.Capture())
        {
            // The loader's warnings are the report's first problems; they need not fill the log twice.
            catalog = ContentCatalog.Load(contentRoot);
        }
        // Load problems do not end the run: the passes still work on whatever the catalogue holds,
        // so one broken file does not hide findings in the others.
        report.Problems.AddRange(catalog.Load_Problems);
        var check = new Checker(catalog, report, behaviours);
        check.Run();
        return report;
    }

    private sealed partial class Checker
    {
        private readonly ContentCatalog _c;
        private readonly ContentCheckReport _report;
        private readonly string _root;
        private readonly IBehaviour_Types _behaviours;
        /// <summary>
        /// Null until the first behaviour is checked, then kept, because Check_Behaviour runs once
        /// per component and would otherwise read the list from disk each time.
        /// </summary>
        private HashSet<string> _behavioursTodo;
        /// <summary>
        /// Keyed by art name. The value holds the place of the first reference and the number of
        /// references in all, so a missing picture used in forty places gives one finding, not
        /// forty.
        /// </summary>
        private readonly Dictionary<string, (string File, string Name, int Count)> _art = new(StringComparer.Ordinal);
        /// <summary>
        /// Sound references in the order the templates give them, repeats included, so Check_Sounds
        /// can report each place that names an unknown sound.
        /// </summary>
        private readonly List<(string File, string Name, string Sound)> _sounds = new();

        public Checker(ContentCatalog catalog, ContentCheckReport report, IBehaviour_Types behaviours)
        {
            _c = catalog;
            _behaviours = behaviours;
            _report = report;
            _root = catalog.Content_Root;
        }

        private void Problem(string file, string name, string message) => _report.Problems.Add(new ContentProblem(file, name, message));

        /// <summary>
        /// Records a reference without looking at the disk; Check_Art does that later. An empty or
        /// null name counts as "no picture" and is dropped, which lets callers pass optional fields
        /// straight in. A second reference only raises the count, so the place reported stays the
        /// first one met.
        /// </summary>
        private void Art(string file, string name, string art)
        {
            if (string.IsNullOrEmpty(art)) return;
            if (_art.TryGetValue(art, out var seen)) _art[art] = seen with { Count = seen.Count + 1 };
            else _art[art] = (file, name, 1);
        }

        /// <summary>
        /// The order matters at the end: Check_Art looks up what the passes before it recorded
        /// through Art, including the rig's art, which Check_Slots brings in by calling Check_Rig.
        /// A pass that calls Art after Check_Art would have its names ignored. Check_Sounds
        /// likewise depends on Check_Templates having filled the sound list.
        /// </summary>
        public void Run()
        {
            Check_Templates();
            Check_Prefaps();
            Check_Default_World();
            Check_Food_And_Status();
            Check_Sprites();
            Check_Makeup();
            Check_Slots();
            Check_Colors();
            Check_Emotions();
            Check_Characters();
            Check_Town();
            Check_Art();
            Check_Sounds();
        }

        // ---- templates --------------------------------------------------------------------------

        private void Check_Templates()
        {
            foreach (var template in _c.Templates.Values)
            {
                foreach (var (path, node) in template.m_Root.Walk())
                {
                    // The root node has an empty path, so it is reported under the template's name
                    // alone; a deeper node appears as template/path.
                    var where = path.Length == 0 ? template.m_Name : template.m_Name + "/" + path;
                    if (node.m_Sprite is { } sprite)
                    {
                        Art(template.m_File, where + ".m_Sprite", sprite.m_Art);
                        if (!Sorting_Layers.Contains(sprite.m_Sorting_Layer))
                            Problem(template.m_File, where + ".m_Sprite", $"sorting layer '{sprite.m_Sorting_Layer}' does not exist");
                    }
                    for (int i = 0; i < node.m_Colliders.Count; i++)
                    {
                        var collider = node.m_Colliders[i];
                        var name = $"{where}.m_Colliders[{i}]";
                        // Reported and skipped here, since the shape and layer tests below read
                        // the collider's members. The index in the name still counts null entries,
                        // so it matches the position in the file.
                        if (collider is null) { Problem(template.m_File, name, "collider is null"); continue; }
                        if (collider.m_Layer < 0 || collider.m_Layer > 31) Problem(template.m_File, name, $"physics layer {collider.m_Layer} is not 0..31");
                        if (collider.m_Shape == Prefap_Collider_Shape.Polygon && collider.m_Points.Count < 3)
                            Problem(template.m_File, name, "a polygon needs at least 3 points");
                        // Both sides must be above zero: a size of 2 by 0 is reported. Shapes
                        // other than box and polygon get only the layer test.
                        if (collider.m_Shape == Prefap_Collider_Shape.Box && (collider.m_Size.X <= 0 || collider.m_Size.Y <= 0))
                            Problem(template.m_File, name, "a box needs a positive size");
                    }
                    foreach (var component in node.m_Components)
                    {
                        // Both checks below build their report names and lookups from the type
                        // name, so a component without one cannot be taken further.
                        if (component is null || string.IsNullOrEmpty(component.m_Type))
                        {
                            Problem(template.m_File, where, "behaviour without m_Type");
                            continue;
                        }
                        // Runs before the behaviour itself is judged, so broken node references
                        // are reported and sounds are gathered even for a behaviour the game does
                        // not build yet.
                        Check_Fields(template, $"{where}.{component.m_Type}", "", component.m_Fields);
                        Check_Behaviour(template, where, component);
                    }
                }
            }
        }

        /// <summary>The behaviour and each of its designer fields must be ones the game builds, or be on the to-build list.</summary>
        private void Check_Behaviour(Model_Prefap template, string where, Model_Prefap_Component component)
        {
            var todo = _behavioursTodo ??= Read_Todo(ContentFiles.Behaviours_Todo);
            var type = component.m_Type;
            if (!_behaviours.Has_Behaviour(type))
            {
                var problem = new ContentProblem(template.m_File, $"{where}.{type}", $"behaviour '{type}' does not exist");
                // The to-do list holds a bare type name for a whole behaviour and "Type.Field" for
                // a single field. The match is exact, including case.
                if (todo.Contains(type)) Still_To_Build(problem);
                else _report.Problems.Add(problem);
                // The fields of an unknown behaviour are not judged one by one; the missing
                // behaviour is the single finding for this component.
                return;
            }
            // EnumerateObject throws on anything but an object, and a component without fields has
            // an element of another kind. Such a component has no field names to check.
            if (component.m_Fields.ValueKind != JsonValueKind.Object) return;
            foreach (var field in component.m_Fields.EnumerateObject())
            {
                // Only the outermost field names are held to the behaviour. Names inside a nested
                // object are left to Check_Fields, which looks at their values, not at whether
                // they exist.
                if (_behaviours.Has_Field(type, field.Name)) continue;
                var problem = new ContentProblem(template.m_File, $"{where}.{type}.{field.Name}", $"behaviour '{type}' has no field '{field.Name}'");
                if (todo.Contains(type + "." + field.Name)) Still_To_Build(problem);
                else _report.Problems.Add(problem);
            }
        }

        // One entry per missing behaviour or field, at its first reference.
        private void Still_To_Build(ContentProblem problem)
        {
            var what = problem.Message;
            // The message names the behaviour and field but not the template, so equal messages
            // mean the same missing piece. Problems outside the to-do list do not pass through
            // here and are repeated at each place.
            if (!_report.Behaviours_To_Build.Exists(p => p.Message == what)) _report.Behaviours_To_Build.Add(problem);
        }

        /// <summary>Node references must name a node of the same template; sound fields are kept for the sound check.</summary>
        private void Check_Fields(Model_Prefap template, string where, string field, JsonElement value)
        {
            // Walks the JSON value to its strings. An object hands down each property's name,
            // while an array keeps the name it was given, so "m_Sounds": ["pop", "bell"] records
            // both strings under m_Sounds. For nested objects only the innermost name is reported,
            // not the whole path. Numbers, booleans and nulls fall through without a check.
            switch (value.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var p in value.EnumerateObject()) Check_Fields(template, where, p.Name, p.Value);
                    break;
                case JsonValueKind.Array:
                    foreach (var item in value.EnumerateArray()) Check_Fields(template, where, field, item);
                    break;
                case JsonValueKind.String:
                    var text = value.GetString();
                    // The reference test comes first, so a string that points at a node is not
                    // taken for a sound name even when its field name contains "Sound".
                    if (Model_Prefap_Component.Is_Node_Reference(text))
                    {
                        // The first character only marks the string as a reference; the rest is
                        // what Find_Node looks up.
                        if (template.Find_Node(text[1..]) is null)
                            Problem(template.m_File, $"{where}.{field}", $"node '{text[1..]}' does not exist in the template");
                    }
                    else if (field.Contains("Sound", StringComparison.OrdinalIgnoreCase) && text.Length > 0)
                    {
                        _sounds.Add((template.m_File, $"{where}.{field}", text));
                    }
                    break;
            }
        }

        private void Check_Prefaps()
        {
            var p = _c.Data_Prefaps;
            // Reports a template that was not set; a template that is set has its inside checked
            // by Check_Templates.
            void Need(Model_Prefap template, string field)
            {
                if (template is null) Problem(ContentFiles.Prefaps, field, "no template is set");
            }
            Need(p.m_Pref_Charaters, nameof(p.m_Pref_Charaters));
            Need(p.m_Pref_Charater_Default, nameof(p.m_Pref_Charater_Default));
            Need(p.m_Pref_Shirt, nameof(p.m_Pref_Shirt));
            Need(p.m_Pref_Pant, nameof(p.m_Pref_Pant));
            Need(p.m_Pref_Dress, nameof(p.m_Pref_Dress));
            Need(p.m_Pref_Jacket, nameof(p.m_Pref_Jacket));
            Need(p.m_Pref_Shoe, nameof(p.m_Pref_Shoe));
            Need(p.m_Pref_Tile_Emotion, nameof(p.m_Pref_Tile_Emotion));
            if (p.m_Data_Object_Hat_Basic.m_All_Data_Prefaps.Length == 0) Problem(ContentFiles.Prefaps, nameof(p.m_Data_Object_Hat_Basic), "no hat template");

            var effects = _c.Data_Effect;
            foreach (var type in Enum.GetValues<Type_Effect>())
            {
                // The array is indexed by the effect's number. The length is tested first, so an
                // array that is too short gives a finding for each missing effect instead of an
                // index error: with 3 entries, effect number 3 is reported as not set.
                if (effects.m_Pref_All_Effect.Length <= (int)type || effects.m_Pref_All_Effect[(int)type] is null)
                    Problem(ContentFiles.Effects, $"m_Pref_All_Effect.{type}", "no template is set");
            }
            // Emotion effects are indexed by the first Count_Emotion values of
            // Type_Anim_Character, which is why the index can be cast to that type to name the
            // missing entry.
            for (int i = 0; i < ContentCatalog.Count_Emotion; i++)
            {
                if (effects.m_Pref_Emotion_Effect.Length <= i || effects.m_Pref_Emotion_Effect[i] is null)
                    Problem(ContentFiles.Effects, $"m_Pref_Emotion_Effect.{(Type_Anim_Character)i}", "no template is set");
            }
        }

        // ---- default world ----------------------------------------------------------------------

        private void Check_Default_World()
        {
            var manager = _c.Data_Config_Object_Default_Manager;
            for (int h = 0; h < manager.m_All_Data_Default_Config.Length; h++)
            {
                var file = ContentFiles.Default_World_File((Type_House)h);
                var config = manager.m_All_Data_Default_Config[h];
                // Holds the keys of the records read so far in this house, with the index each was
                // first met at. It serves both to find duplicates and to check that parents are
                // listed before their children.
                var seen = new Dictionary<Model_Key_Object, int>();
                for (int i = 0; i < config.m_All_Data_Default.Count; i++)
                {
                    var record = config.m_All_Data_Default[i];
                    var key = record.Get_Model_Key_Object();
                    var name = Describe(key);
                    // The template lookup is made only for a kind that exists, so an unknown kind
                    // gives one finding here and not two.
                    if (!Enum.IsDefined(key.m_Type_Object)) Problem(file, name, $"object kind {(int)key.m_Type_Object} does not exist");
                    else if (_c.Data_Prefaps.Get_Pref_Objects(key) is null) Problem(file, name, "no template for this object kind");
                    // For a built-in character the sub-kind number is the character's own number,
                    // so a matching template is not enough: the character must also be among the
                    // default characters.
                    if (key.m_Type_Object == Type_Object.Character_Default
                        && _c.Data_Skin_Character_Manager.Get_Data_Skin_Character((Type_Skin_Player)key.m_Type_Sub_Object) is null)
                        Problem(file, name, $"built-in character {(int)key.m_Type_Sub_Object} does not exist");
                    if (!seen.TryAdd(key, i)) Problem(file, name, "object is listed twice");
                    // A record without a layer is taken to be on "Default", which is one of the
                    // known layers and so passes.
                    if (!Sorting_Layers.Contains(record.m_Sorting_Layer ?? "Default"))
                        Problem(file, name, $"sorting layer '{record.m_Sorting_Layer}' does not exist");

                    var parent = record.m_Type_Object_Parent;
                    if (parent is null)
                    {
                        // A record without a parent must be listed as a main key. The loop over
                        // the main keys further down tests the other direction, so the two
                        // together keep the list and the records in agreement.
                        if (!config.m_Data_Main_Key.Contains(key)) Problem(file, name, "object has no parent and is not a main key");
                    }
                    else if (!seen.ContainsKey(parent))
                    {
                        // The parent was not among the records read so far. Looking it up in the
                        // whole house tells a wrong order, where moving the record is enough, from
                        // a parent that is missing altogether.
                        var later = config.Get_Data_Default(parent) is not null;
                        Problem(file, name, later
                            ? $"parent {Describe(parent)} comes after its child; parents come first"
                            : $"parent {Describe(parent)} does not exist in this house");
                    }
                    foreach (var childText in record.m_All_Children)
                    {
                        var child = Model_Key_Object.Get_Model_Key_Object(childText);
                        // Looked up in the whole house and not in the keys read so far, because a
                        // child rightly stands after its parent. The link is then checked from the
                        // other end too: the child's record must name this object as its parent.
                        var childRecord = config.Get_Data_Default(child);
                        if (childRecord is null) Problem(file, name, $"child {childText} does not exist in this house");
                        else if (childRecord.m_Type_Object_Parent != key) Problem(file, name, $"child {Describe(child)} names another parent");
                    }
                }
                foreach (var main in config.m_Data_Main_Key)
                {
                    // A main key needs a record in the same house, and that record must have no
                    // parent, since main keys are the tops of the object trees.
                    var record = config.Get_Data_Default(main);
                    if (record is null) Problem(file, $"m_Data_Main_Key {Describe(main)}", "main key has no record");
                    else if (record.m_Type_Object_Parent is not null) Problem(file, $"m_Data_Main_Key {Describe(main)}", "a main key has no parent");
                }
            }
        }

        /// <summary>
        /// Gives the kind by name and the two sub-kinds by number, for example
        /// Character_Default/3/0. A kind that is not in the enum prints as its number, so a bad key
        /// can still be found in the file.
        /// </summary>
        private static string Describe(Model_Key_Object key) =>
            key is null ? "(none)" : $"{key.m_Type_Object}/{(int)key.m_Type_Sub_Object}/{(int)key.m_Type_Sub_Object_2}";

        private void Check_Food_And_Status()
        {
            var food = _c.Data_Config_Food_Default.m_Data_Config_Food;
            for (int i = 0; i < food.Count; i++)
            {
                var key = food[i].m_Model_Key_Object;
                // A missing key and an unknown kind get the same message; the null test must come
                // first because the kind is read from the key.
                if (key is null || !Enum.IsDefined(key.m_Type_Object)) Problem(ContentFiles.Food_Defaults, $"m_Data_Config_Food[{i}]", "object kind does not exist");
            }
            var status = _c.Data_Config_Status_Default;
            for (int i = 0; i < status.m_Data_Status_Defaults.Count; i++)
            {
                var key = status.m_Data_Status_Defaults[i].m_Model_Key_Object;
                if (key is null || !Enum.IsDefined(key.m_Type_Object)) Problem(ContentFiles.Status_Defaults, $"m_Data_Status_Defaults[{i}]", "object kind does not exist");
            }
            for (int i = 0; i < status.m_All_Plant_Tree.Count; i++)
            {
                if (!Enum.IsDefined(status.m_All_Plant_Tree[i].m_Type_Object)) Problem(ContentFiles.Status_Defaults, $"m_All_Plant_Tree[{i}]", "object kind does not exist");
            }
        }

        // ---- pictures ---------------------------------------------------------------------------

        private void Check_Sprites()
        {
            Lists(ContentFiles.Sprites_Room_Normal_F1, _c.Data_Sprite_Room_Normal_F1);
            Lists(ContentFiles.Sprites_Room_Normal_F2, _c.Data_Sprite_Room_Normal_F2);
            Lists(ContentFiles.Sprites_Food, _c.Data_Sprite_Food);
            // Recorded by hand because this is a single string field, and Lists picks up only
            // fields that are lists of strings.
            Art(ContentFiles.Sprites_Food, nameof(Data_Sprite_Food.m_Sprite_Bacon_In_Box), _c.Data_Sprite_Food.m_Sprite_Bacon_In_Box);
            foreach (var field in typeof(Data_Sprite_Clothes).GetFields())
            {
                // Clothes lists hold icon pairs instead of plain strings, so Lists would pass over
                // them. Fields of another type, and lists that are null, are skipped here.
                if (field.GetValue(_c.Data_Sprite_Clothes) is not List<Model_Sprite_Clothes> list) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    Art(ContentFiles.Sprites_Clothes, $"{field.Name}[{i}].m_Icon_Close", list[i]?.m_Icon_Close);
                    Art(ContentFiles.Sprites_Clothes, $"{field.Name}[{i}].m_Icon_Open", list[i]?.m_Icon_Open);
                }
            }
            Icons(ContentFiles.Icons_Emotion, _c.Data_Icon_Emotion.m_All_Sprites, ContentCatalog.Count_Emotion, "emotion");
            Icons(ContentFiles.Icons_Tab_Group_Character, _c.Data_Icon_Tab_Group_Character.m_All_Sprites, Count_Tab_Group_Character, "tray tab");
            // The number needed is the value of Hair_Women_After plus one, as icons are indexed
            // from zero. This holds only while that member has the highest value of the enum; a
            // family added after it must replace it here.
            Icons(ContentFiles.Icons_Makeup_Family, _c.Data_Sprite_Scene_Character.m_All_Icon_Type_Makeup, (int)Type_Makeup.Hair_Women_After + 1, "item family");
        }

        /// <summary>
        /// Goes through the public fields by reflection, so a new List&lt;string&gt; field in a
        /// sprite catalogue is picked up without a change here. A field of another type is passed
        /// over in silence and needs its own Art call.
        /// </summary>
        private void Lists(string file, object asset)
        {
            foreach (var field in asset.GetType().GetFields())
            {
                if (field.GetValue(asset) is not List<string> list) continue;
                for (int i = 0; i < list.Count; i++) Art(file, $"{field.Name}[{i}]", list[i]);
            }
        }

        /// <summary>
        /// Too few icons is one finding for the whole file: 4 icons for the 5 tray tabs is
        /// reported, 6 is not. Extra icons are still recorded, so their pictures must exist as
        /// well.
        /// </summary>
        private void Icons(string file, List<string> icons, int needed, string what)
        {
            if (icons.Count < needed) Problem(file, "", $"{icons.Count} icons; every {what} needs one ({needed})");
            for (int i = 0; i < icons.Count; i++) Art(file, $"[{i}]", icons[i]);
        }

        // ---- makeup -----------------------------------------------------------------------------

        private static bool Has_Families(Type_Tab_Make_Up tab) =>
            tab is Type_Tab_Make_Up.Tab_Hair or Type_Tab_Make_Up.Tab_Hat or Type_Tab_Make_Up.Tab_Shirt
                or Type_Tab_Make_Up.Tab_Pant or Type_Tab_Make_Up.Tab_Jacket or Type_Tab_Make_Up.Tab_Dress;

        /// <summary>
        /// Indexed by the list number that Get_List takes; the order must match, or findings would
        /// name the wrong list.
        /// </summary>
        private static readonly string[] s_listNames = { "m_All_Item_Basics", "m_All_Item_Polites", "m_All_Item_Colorfuls", "m_All_Item_Trolls" };

        private void Check_Makeup()
        {
            foreach (var data in _c.Data_Makeup_Manager.m_All_Data_Tabs)
            {
                var tab = data.m_Type_Tab_Make_Up;
                var file = ContentFiles.Makeup_File(tab);
                for (int list = 0; list < 4; list++)
                {
                    var items = data.Get_List(list);
                    // List 0, the basics, is open to all tabs. Lists 1 to 3 belong to tabs with
                    // families, except that hair has no list 3. A list that is not allowed is
                    // reported when it has items, and its items are still checked below.
                    bool allowed = list == 0 || (Has_Families(tab) && !(tab == Type_Tab_Make_Up.Tab_Hair && list == 3));
                    if (!allowed && items.Count > 0) Problem(file, s_listNames[list], $"the {tab} tab has no such family; its items can never be chosen");
                    if (list > 0 && items.Count > 10) Problem(file, s_listNames[list], "a family holds ten items at most");
                    for (int p = 0; p < items.Count; p++)
                    {
                        var item = items[p];
                        var name = $"{s_listNames[list]}[{p}]";
                        // The item's number follows from its place: position 3 of list 2 must be
                        // 2003, and position 7 of the basics is 7. Inserting an item in the middle
                        // of a list therefore shifts the number expected of those after it.
                        int expected = list * 1000 + p;
                        int number = item.Get_Number(tab);
                        if (number != expected) Problem(file, name, $"item number is {number}; its place in the list makes it {expected}");
                        Art(file, name + ".m_Icon", item.m_Icon);
                        Art(file, name + ".m_Icon_White", item.m_Icon_White);
                        for (int g = 0; g < item.m_Icon_Gradients.Count; g++) Art(file, $"{name}.m_Icon_Gradients[{g}]", item.m_Icon_Gradients[g]);
                        // An item marked as not available may lack an attachment, though its
                        // number and icons were still checked. The number derived from its place
                        // is passed on, so a wrong number in the file does not also lead to a
                        // lookup at the wrong attachment.
                        if (!item.m_Is_Not_Available) Check_Item_Attachment(file, name, tab, list, expected);
                    }
                }
                foreach (var family in data.m_Data_Type_Makeup)
                {
                    // Tests families that are offered but empty; the test after the loop covers
                    // the opposite case, basic items with no family offered at all.
                    if (data.Get_Data_Item_Makeup(family).Count == 0) Problem(file, nameof(Data_Makeup.m_Data_Type_Makeup), $"family {family} is offered but has no items");
                }
                if (data.m_Data_Type_Makeup.Count == 0 && data.m_All_Item_Basics.Count > 0)
                    Problem(file, nameof(Data_Makeup.m_Data_Type_Makeup), "no family is offered, so no item shows");
            }
        }

        /// <summary>The slot that shows an item of a tab in the rig, or none for tabs drawn without a slot.</summary>
        private Data_Slot_Name Primary_Slot(Type_Tab_Make_Up tab, int list)
        {
            // Eyes, shirts, jackets and dresses are drawn in several parts, and one part stands
            // for the whole item here, so a gap in another part is not found through this method.
            // The list number matters only for hair, where list 1 asks for a different slot than
            // the others.
            var s = _c.Data_Slot_Name_Manager;
            return tab switch
            {
                Type_Tab_Make_Up.Tab_Body or Type_Tab_Make_Up.Tab_Color_Skin => null,
                Type_Tab_Make_Up.Tab_Eye => s.Get_Data_Slot_Eye(Part_Of_Eye.Eye_Ball_Left),
                Type_Tab_Make_Up.Tab_Hair => s.Get_Data_Slot_Name(tab, list == 1),
                Type_Tab_Make_Up.Tab_Hair_After => s.Get_Data_Slot_Name(tab),
                Type_Tab_Make_Up.Tab_Shirt => s.Get_Data_Slot_Shirt(Part_Of_Shirt.Body),
                Type_Tab_Make_Up.Tab_Jacket => s.Get_Data_Slot_Jacket(Part_Of_Jacket.Body),
                Type_Tab_Make_Up.Tab_Dress => s.Get_Data_Slot_Dress(Part_Of_Dress.Jumpsuit),
                _ => s.Get_Data_Slot_Name(tab),
            };
        }

        /// <summary>
        /// Available items must have a non-empty attachment in their tab's slot. The item number is
        /// first turned into an index by Utils.Get_Index_Family, as in Worn, so items and worn
        /// clothes are judged by the same rule.
        /// </summary>
        private void Check_Item_Attachment(string file, string name, Type_Tab_Make_Up tab, int list, int number)
        {
            var slot = Primary_Slot(tab, list);
            if (slot is null) return;
            int index = Utils.Get_Index_Family(number);
            if (string.IsNullOrEmpty(slot.Get_Attachment_Name(index)))
                Problem(file, name, $"the rig shows nothing for it: slot '{slot.m_Name_Slot}' has no attachment at index {index}");
        }

        // ---- slots ------------------------------------------------------------------------------

        /// <summary>How many basic items each slot must be able to show, by the tab the slot draws.</summary>
        private static int Needed_Attachments(Type_Tab_Make_Up tab, bool hairAfter) => tab switch
        {
            Type_Tab_Make_Up.Tab_Eye => (int)Type_Eye.Total,
            Type_Tab_Make_Up.Tab_Mouth => (int)Type_Mouth.Total,
            Type_Tab_Make_Up.Tab_Eyebrow => (int)Type_Eyebrow.Total,
            Type_Tab_Make_Up.Tab_Cheek => (int)Type_Cheek.Total,
            Type_Tab_Make_Up.Tab_Hair when hairAfter => Type_Hair.Type_2_Total - Type_Hair.Type_2_FH10,
            Type_Tab_Make_Up.Tab_Hair_After => Type_Hair.Type_2_Total - Type_Hair.Type_2_FH10,
            Type_Tab_Make_Up.Tab_Hair => (int)Type_Hair.Type_1_Total,
            Type_Tab_Make_Up.Tab_Hat => (int)Type_Hat.Basic_Hat_Total,
            Type_Tab_Make_Up.Tab_Shirt => (int)Type_Shirt.Basic_Shirt_Total,
            Type_Tab_Make_Up.Tab_Pant => (int)Type_Pant.Basic_Pant_Total,
            Type_Tab_Make_Up.Tab_Jacket => (int)Type_Jacket.Basic_Jacket_Total,
            Type_Tab_Make_Up.Tab_Dress => (int)Type_Dress.Basic_Dress_Total,
            Type_Tab_Make_Up.Tab_Shoe => (int)Type_Shoe.Total,
            Type_Tab_Make_Up.Tab_Accessory => (int)Type_Accessory.Total,
            _ => 0,
        };

        private void Check_Slots()
        {
            const string file = ContentFiles.Slot_Names;
            var manager = _c.Data_Slot_Name_Manager;
            // Tabs whose entry in the per-tab list is really used. The others, such as eyes,
            // shirts, jackets and dresses, are drawn through named entries of the manager.
            var tabsWithOwnSlot = new[]
            {
                Type_Tab_Make_Up.Tab_Mouth, Type_Tab_Make_Up.Tab_Eyebrow, Type_Tab_Make_Up.Tab_Cheek, Type_Tab_Make_Up.Tab_Hair,
                Type_Tab_Make_Up.Tab_Hat, Type_Tab_Make_Up.Tab_Pant, Type_Tab_Make_Up.Tab_Shoe, Type_Tab_Make_Up.Tab_Accessory,
            };
            // Maps each slot name to the first field that uses it. It finds duplicates during the
            // loop and afterwards tells Check_Rig which slots the rig must have.
            var names = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (field, slot) in manager.Get_All_Entries())
            {
                // The two sorts of entry are told apart by the field name that Get_All_Entries
                // gives, so renaming or re-labelling the per-tab list there affects this test.
                bool perTab = field.StartsWith(nameof(manager.m_All_Data_Slot_Name), StringComparison.Ordinal);
                if (perTab && !tabsWithOwnSlot.Contains(slot.m_Type_Slot))
                {
                    // An entry of an unused tab is expected to be nameless. With or without a
                    // finding it is skipped, so its slot name is not asked of the rig.
                    if (!string.IsNullOrEmpty(slot.m_Name_Slot)) Problem(file, field, "this tab is drawn by its named entries; the tab entry is never used");
                    continue;
                }
                if (string.IsNullOrEmpty(slot.m_Name_Slot))
                {
                    Problem(file, field, "slot has no name");
                    continue;
                }
                // The first user of a name keeps it. The second is reported but still goes through
                // the attachment checks below.
                if (names.TryGetValue(slot.m_Name_Slot, out var other)) Problem(file, field, $"slot '{slot.m_Name_Slot}' is also used by {other}");
                else names[slot.m_Name_Slot] = field;

                // Back hair has its own range of items, so it needs another number of attachments
                // than front hair. It is known either by its flag or by its field name.
                bool hairAfter = slot.m_Is_Hair_After || field.Contains("Hair_Back", StringComparison.Ordinal);
                int needed = Needed_Attachments(slot.m_Type_Slot, hairAfter);
                // Compares the number of entries only, and an empty string counts as one; empty
                // entries are caught where an available item or a character uses them. Tabs that
                // Needed_Attachments does not list need 0 and pass.
                if (slot.m_Attachment_Name.Count < needed)
                    Problem(file, field, $"{slot.m_Attachment_Name.Count} attachments; items 0..{needed - 1} of {slot.m_Type_Slot} need one each");
                for (int i = 0; i < slot.m_Attachment_Name.Count; i++) Art(file, $"{field}.m_Attachment_Name[{i}]", slot.m_Attachment_Name[i]);
                for (int i = 0; i < slot.m_Attachment_Name_Emotion.Count; i++) Art(file, $"{field}.m_Attachment_Name_Emotion[{i}]", slot.m_Attachment_Name_Emotion[i]);
            }
            Check_Slot_Flag(file, nameof(manager.m_Data_Slot_Name_Hair_After), manager.m_Data_Slot_Name_Hair_After.m_Is_Hair_After, Type_Tab_Make_Up.Tab_Hair_After, manager.m_Data_Slot_Name_Hair_After.m_Type_Slot);
            Check_Slot_Flag(file, nameof(manager.m_Data_Slot_Name_Shoe_Right), manager.m_Data_Slot_Name_Shoe_Right.m_Is_Shoe_Right, Type_Tab_Make_Up.Tab_Shoe, manager.m_Data_Slot_Name_Shoe_Right.m_Type_Slot);
            // Must follow the loop, since the rig check needs the full set of slot names.
            Check_Rig(names);
        }

        /// <summary>
        /// The tab and the flag must both be right; either one being wrong gives the same single
        /// finding.
        /// </summary>
        private void Check_Slot_Flag(string file, string field, bool flag, Type_Tab_Make_Up tab, Type_Tab_Make_Up actual)
        {
            if (!flag || actual != tab) Problem(file, field, $"entry must be of tab {tab} with its flag set");
        }

        // ---- colours ----------------------------------------------------------------------------

        private void Check_Colors()
        {
            var collections = _c.Data_Collection_Color_Manager;
            // The size of the Default collection is the limit for plain colours throughout the
            // checks: numbers below it are plain, and Check_Characters reads the numbers just
            // above it as hair gradients.
            int d = collections.Get_Max_Color_Default();
            if (d == 0) Problem(ContentFiles.Color_Collections, nameof(Type_Collection_Color.Default), "the Default collection is empty");
            foreach (var (tab, color) in s_defaultColors)
            {
                // A tab that is missing falls back to the Default collection, and a collection
                // that is missing counts as having 0 colours, so the default colour is then
                // reported instead of causing a null error.
                var type = _c.Data_Makeup_Manager.Get_Data_Tab(tab)?.m_Type_Collection_Color ?? Type_Collection_Color.Default;
                int count = collections.Get_Data_Collection_Color(type)?.Get_Total_Color() ?? 0;
                // The colour must lie within both sizes. If Default had 60 colours and the hair
                // collection 80, hair colour 66 would be reported although the collection holds
                // it.
                if (color >= d || color >= count)
                    Problem(ContentFiles.Color_Collections, type.ToString(), $"default colour {color} of {tab} is not a plain colour of the collection ({count} colours, Default has {d})");
            }
            var colors = _c.Data_Colors;
            // The count must match exactly: a surplus colour is reported just like a missing one.
            // The same goes for the bottom colours.
            if (colors.m_All_Color_Gradient_Top.Count != (int)Type_Color_Gradient.Total) Problem(ContentFiles.Colors, nameof(colors.m_All_Color_Gradient_Top), "needs one colour per hair gradient (3)");
            if (colors.m_All_Color_Gradient_Bottom.Count != (int)Type_Color_Gradient.Total) Problem(ContentFiles.Colors, nameof(colors.m_All_Color_Gradient_Bottom), "needs one colour per hair gradient (3)");
            var skins = _c.Data_Makeup_Manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Color_Skin);
            if (skins is null) return;
            var skinCollection = collections.Get_Data_Collection_Color(Type_Collection_Color.Collection_Skin);
            for (int i = 0; i < skins.m_All_Item_Basics.Count; i++)
            {
                int id = skins.m_All_Item_Basics[i].m_Id_Color_Skin;
                // A skin colour needs an entry in two places, the skin colour list and the skin
                // collection. With 8 colours in one and 6 in the other, id 6 is reported. A
                // missing collection counts as empty.
                if (id >= colors.m_All_Color_Skin.Count || id >= (skinCollection?.Get_Total_Color() ?? 0))
                    Problem(ContentFiles.Makeup_File(Type_Tab_Make_Up.Tab_Color_Skin), $"m_All_Item_Basics[{i}]", $"skin colour {id} has no colour");
            }
        }

        // ---- emotions and characters ------------------------------------------------------------

        private void Check_Emotions()
        {
            var slots = _c.Data_Slot_Name_Manager;
            var faces = _c.Data_Anim_Emotion_Manager.m_All_Data_Anims;
            for (int i = 0; i < faces.Count; i++)
            {
                var face = faces[i];
                // Faces are stored in the order of Type_Anim_Character, so the position in the
                // list gives the emotion's name.
                var name = ((Type_Anim_Character)i).ToString();
                Face_Part(name, "m_Type_Eye", (int)face.m_Type_Eye, slots.Get_Data_Slot_Eye(Part_Of_Eye.Eye_Ball_Left));
                Face_Part(name, "m_Type_Mouth", (int)face.m_Type_Mouth, slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Mouth));
                Face_Part(name, "m_Type_Cheek", (int)face.m_Type_Cheek, slots.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Cheek));
            }
            var groups = _c.Data_Main_Anim_Character_Manager.m_All_Group_Anim_Character;
            for (int g = 0; g < groups.Count; g++)
            {
                foreach (var emotion in groups[g].m_Data_Anim_Character)
                {
                    // Groups store animation values, and the type allows values outside the
                    // emotions, so the range is tested on the number.
                    if ((int)emotion < 0 || (int)emotion >= ContentCatalog.Count_Emotion)
                        Problem(ContentFiles.Emotion_Groups, ((Type_Main_Anim_Character)g).ToString(), $"{emotion} is not an emotion (0..15)");
                }
            }
        }

        private void Face_Part(string emotion, string field, int value, Data_Slot_Name slot)
        {
            // A negative value means the face sets nothing for this part. Other values are used
            // directly as the attachment index, without the family conversion that Worn applies to
            // item numbers.
            if (value < 0) return;
            if (slot is null || string.IsNullOrEmpty(slot.Get_Attachment_Name(value)))
                Problem(ContentFiles.Emotion_Faces, $"{emotion}.{field}", $"the rig shows nothing for {value} in slot '{slot?.m_Name_Slot}'");
        }

        private void Check_Characters()
        {
            const string file = ContentFiles.Characters_Default;
            var all = _c.Data_Skin_Character_Manager.m_All_Character_Defaults;
            int d = _c.Data_Collection_Color_Manager.Get_Max_Color_Default();
            for (int i = 0; i < all.Count; i++)
            {
                var skin = all[i];
                var m = skin.m_Model_Character;
                var name = $"m_All_Character_Defaults[{i}] {skin.m_Name}";
                if (!Enum.IsDefined(m.m_Type_Body)) Problem(file, name, $"body {(int)m.m_Type_Body} does not exist");
                if (m.m_Id_Color_Skin < 0 || m.m_Id_Color_Skin >= _c.Data_Colors.m_All_Color_Skin.Count) Problem(file, name, $"skin colour {m.m_Id_Color_Skin} does not exist");
                Worn(file, name, Type_Tab_Make_Up.Tab_Eye, (int)m.m_Type_Eye, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Mouth, (int)m.m_Type_Mouth, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Eyebrow, (int)m.m_Type_Eyebrow, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Cheek, (int)m.m_Type_Cheek, 0);
                // Numbers 1000 to 1009 are the ten places of family list 1, which Primary_Slot
                // shows in another slot: hair 1005 is looked up with list 1, hair 12 with list 0.
                Worn(file, name, Type_Tab_Make_Up.Tab_Hair, (int)m.m_Type_Hair, (int)m.m_Type_Hair >= 1000 && (int)m.m_Type_Hair <= 1009 ? 1 : 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Hair_After, (int)m.m_Type_Hair_After, 1);
                Worn(file, name, Type_Tab_Make_Up.Tab_Hat, (int)m.m_Type_Hat, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Shirt, (int)m.m_Type_Shirt, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Pant, (int)m.m_Type_Pant, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Jacket, (int)m.m_Type_Jacket, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Dress, (int)m.m_Type_Dress, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Shoe, (int)m.m_Type_Shoe, 0);
                Worn(file, name, Type_Tab_Make_Up.Tab_Accessory, (int)m.m_Type_Accessory, 0);
                // A number of zero or more means the piece is worn, and a negative one means it is
                // not, so this fires only when both are present.
                if (m.m_Type_Jacket >= 0 && m.m_Type_Dress >= 0) Problem(file, name, "wears a jacket and a dress; the makeup rules never allow both");
                foreach (var tab in new[] { Type_Tab_Make_Up.Tab_Eye, Type_Tab_Make_Up.Tab_Eyebrow, Type_Tab_Make_Up.Tab_Hair, Type_Tab_Make_Up.Tab_Hair_After,
                             Type_Tab_Make_Up.Tab_Hat, Type_Tab_Make_Up.Tab_Shirt, Type_Tab_Make_Up.Tab_Pant, Type_Tab_Make_Up.Tab_Jacket, Type_Tab_Make_Up.Tab_Dress })
                {
                    int color = skin.Get_Id_Color(tab);
                    // A negative colour means none is set for this tab, so there is nothing to
                    // look up.
                    if (color < 0) continue;
                    var collection = _c.Data_Makeup_Manager.Get_Data_Tab(tab)?.m_Type_Collection_Color ?? Type_Collection_Color.Default;
                    int count = _c.Data_Collection_Color_Manager.Get_Data_Collection_Color(collection)?.Get_Total_Color() ?? 0;
                    // Hair gradients are numbered straight after the Default colours. With 60
                    // Default colours and 3 gradients, 60 to 62 are gradients, valid for the two
                    // hair tabs only; on a hat the same numbers are reported.
                    bool gradient = (tab is Type_Tab_Make_Up.Tab_Hair or Type_Tab_Make_Up.Tab_Hair_After)
                        && color >= d && color < d + (int)Type_Color_Gradient.Total;
                    if (!gradient && (color >= count || color >= d)) Problem(file, name, $"colour {color} of {tab} is not a colour of {collection}");
                }
                // The position in the default list is also the character's Type_Skin_Player
                // number, so reordering the list changes which groups each character is matched
                // with.
                var groups = _c.Data_Default_Character_Manager.Get_Data_Default_Character((Type_Skin_Player)i)?.m_All_Group;
                if (groups is null || groups.Count == 0) Problem(file, name, "belongs to no group, so the tray never lists it");
            }
            // The loop above says nothing about an empty list, so that case needs its own finding.
            if (all.Count == 0) Problem(file, "m_All_Character_Defaults", "there are no built-in characters");
        }

        /// <summary>
        /// A negative number means nothing is worn. Otherwise the tab's slot must hold a non-empty
        /// attachment at the index made from the number; the problem gives both number and index,
        /// since they can differ.
        /// </summary>
        private void Worn(string file, string name, Type_Tab_Make_Up tab, int number, int list)
        {
            if (number < 0) return;
            var slot = Primary_Slot(tab, list);
            if (slot is null) return;
            int index = Utils.Get_Index_Family(number);
            if (string.IsNullOrEmpty(slot.Get_Attachment_Name(index)))
                Problem(file, name, $"wears {tab} {number}, which the rig cannot show (slot '{slot.m_Name_Slot}', index {index})");
        }

        // ---- art and sounds ---------------------------------------------------------------------

        /// <summary>The town: its pictures, and a road graph on which no car can get stuck.</summary>
        private void Check_Town()
        {
            var file = Path.Combine(ContentFiles.Data, Town_Layout.File_Name);
            // The town is optional content: without its file the pass ends with no finding.
            if (!File.Exists(Path.Combine(_root, file))) return;
            Town_Layout town;
            using (Engine.Core.Log.Capture()) town = Town_Layout.Load(_root);
            // A failed read is recognised by its result, a town with neither road points nor
            // buildings. If either is present, the checks go on.
            if (town.Road_Points.Count == 0 && town.Buildings.Count == 0)
            {
                Problem(file, "", "the town does not read, or is empty");
                return;
            }
            foreach (var problem in town.Check_Roads()) Problem(file, "road_points", problem);
            foreach (var g in town.Ground) Art(file, "ground", g?.Art);
            foreach (var b in town.Buildings) Art(file, "buildings", b?.Art);
            foreach (var c in town.Clouds) Art(file, "clouds", c?.Art);
            Art(file, "sun", town.Sun?.Art);
            // The three views of a car share one report name. A null car or a view without a
            // picture yields null, which Art ignores.
            foreach (var car in town.Cars)
            {
                Art(file, "cars." + car?.Kind, car?.Side);
                Art(file, "cars." + car?.Kind, car?.Up);
                Art(file, "cars." + car?.Kind, car?.Down);
            }
        }

        private void Check_Art()
        {
            var todo = Read_Todo(ContentFiles.Art_Todo);
            // Sorted by name, so the report comes in the same order whichever pass met the picture
            // first.
            foreach (var (art, (file, name, count)) in _art.OrderBy(a => a.Key, StringComparer.Ordinal))
            {
                var more = count > 1 ? $" (and {count - 1} more references)" : "";
                // The form of the name is tested before a file path is built from it, so a
                // malformed name is reported as such and not as a picture still to draw.
                if (!ArtName().IsMatch(art))
                {
                    Problem(file, name, $"'{art}' is not an art piece name (words of letters, digits and underscores joined by '/'){more}");
                    continue;
                }
                if (File.Exists(Path.Combine(_root, ContentFiles.Art, art + ".svg"))) continue;
                var problem = new ContentProblem(file, name, $"art piece '{art}' is not drawn yet ({ContentFiles.Art}/{art}.svg){more}");
                // The to-do list is consulted only after the file was found missing, so an entry
                // whose picture exists by now has no effect.
                if (todo.Contains(art)) _report.Art_To_Draw.Add(problem);
                else _report.Problems.Add(problem);
            }
        }

        /// <summary>A to-do list: one name a line, '#' starts a comment line.</summary>
        private HashSet<string> Read_Todo(string file)
        {
            var todo = new HashSet<string>(StringComparer.Ordinal);
            var path = Path.Combine(_root, file);
            // Without the file the set is empty, so anything missing counts as a real problem, not
            // as planned work.
            if (!File.Exists(path)) return todo;
            foreach (var raw in File.ReadLines(path))
            {
                var line = raw.Trim();
                // Blank lines are skipped, and '#' counts only at the start of a line: "hat/red #
                // later" is kept whole as a name and would match nothing.
                if (line.Length > 0 && line[0] != '#') todo.Add(line);
            }
            return todo;
        }

        /// <summary>Only when the sound list exists: every sound a template names must be in it.</summary>
        private void Check_Sounds()
        {
            var path = Path.Combine(_root, ContentFiles.Sounds);
            if (!File.Exists(path)) return;
            var names = new HashSet<string>(StringComparer.Ordinal);
            try
            {
                // Comments and trailing commas are accepted, so a hand-edited list does not fail
                // for them.
                using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                Collect_Sound_Names(doc.RootElement, true, names);
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                Problem(ContentFiles.Sounds, "", "file does not read: " + e.Message.Split('\n')[0]);
                return;
            }
            // Stops here because comparing with an empty set would report each sound reference in
            // the templates and bury the real cause.
            if (names.Count == 0)
            {
                Problem(ContentFiles.Sounds, "", "names no sound (expected entries with a soundName)");
                return;
            }
            foreach (var (file, name, sound) in _sounds)
            {
                if (!names.Contains(sound)) Problem(file, name, $"sound '{sound}' is not in {ContentFiles.Sounds}");
            }
        }

        /// <summary>
        /// Gathers names from several layouts. Plain strings count only in the root array or in an
        /// array directly under the root object, so {"sounds": ["pop", "bell"]} gives both. Deeper
        /// down a string counts only under one of the name properties: [{"soundName": "pop",
        /// "tags": ["loud"]}] gives "pop" but not "loud".
        /// </summary>
        private static void Collect_Sound_Names(JsonElement e, bool topLevel, HashSet<string> names)
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray())
                    {
                        if (topLevel && item.ValueKind == JsonValueKind.String) names.Add(item.GetString());
                        else Collect_Sound_Names(item, false, names);
                    }
                    break;
                case JsonValueKind.Object:
                    foreach (var p in e.EnumerateObject())
                    {
                        // A property with one of these names is taken as a sound only when its
                        // value is a string; an object or array under such a name is searched like
                        // any other value.
                        bool isName = p.Name is "soundName" or "name" or "m_Name" or "m_Sound_Name";
                        if (isName && p.Value.ValueKind == JsonValueKind.String) names.Add(p.Value.GetString());
                        else Collect_Sound_Names(p.Value, topLevel && p.Value.ValueKind == JsonValueKind.Array, names);
                    }
                    break;
            }
        }
    }
}

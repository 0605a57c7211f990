/*
 * Builds the game's catalogues in memory from the JSON files below one content root. Load creates
 * the instance and Load_All runs the loaders, which read through Read; a file that fails there
 * comes back as null with an entry in the shared _problems list. Templates are loaded first,
 * because Load_Prefaps and Load_Effects turn template names into objects through _templates. Many
 * of the resulting lists are looked up by an enumeration value or by file position, so their
 * loaders put a blank or null in a gap instead of closing it. The nested file classes mirror the
 * JSON, and the loaders convert them into the public catalogue types.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Catalogues;

// The file shapes below are filled by the JSON reader only.
#pragma warning disable CS0649

/// <summary>
/// Every catalogue of the game, read once from the content folder when the game starts. A missing or
/// malformed file leaves its catalogue empty (never null) and adds a problem, also written to the log
/// as a warning; loading never throws to the game.
/// </summary>
public sealed class ContentCatalog
{
    /// <summary>
    /// Filled by Load_Templates and read by Get_Template. Names compare ordinally, so "Sofa" and
    /// "sofa" are two different templates.
    /// </summary>
    private readonly Dictionary<string, Model_Prefap> _templates = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by the whole load: Read hands it to CatalogueJson, and Problem adds what the loaders
    /// find after a file has parsed.
    /// </summary>
    private readonly List<ContentProblem> _problems = new();

    /// <summary>
    /// Private, so an instance comes from Load, which hands it out after the loaders have run.
    /// </summary>
    private ContentCatalog(string contentRoot) => Content_Root = contentRoot;

    public string Content_Root { get; }

    /// <summary>What went wrong while reading; empty for clean content.</summary>
    public IReadOnlyList<ContentProblem> Load_Problems => _problems;

    public IReadOnlyDictionary<string, Model_Prefap> Templates => _templates;

    /// <summary>
    /// This and the properties below start as empty objects, because a loader that gets null from
    /// Read may return without assigning. That initial value is what keeps the catalogue from being
    /// null.
    /// </summary>
    public Data_Prefaps Data_Prefaps { get; private set; } = new();
    public Data_Effect Data_Effect { get; private set; } = new();
    public Data_Config_Object_Default_Manager Data_Config_Object_Default_Manager { get; private set; } = new();
    public Data_Config_Food_Default Data_Config_Food_Default { get; private set; } = new();
    public Data_Config_Status_Default Data_Config_Status_Default { get; private set; } = new();
    public Data_Sprite_Room_Normal_F1 Data_Sprite_Room_Normal_F1 { get; private set; } = new();
    public Data_Sprite_Room_Normal_F2 Data_Sprite_Room_Normal_F2 { get; private set; } = new();
    public Data_Sprite_Food Data_Sprite_Food { get; private set; } = new();
    public Data_Sprite_Clothes Data_Sprite_Clothes { get; private set; } = new();
    /// <summary>The emotion icons, indexed by emotion value.</summary>
    public Data_Sprite_Item Data_Icon_Emotion { get; private set; } = new();
    /// <summary>The character tray's tab icons, indexed by tab value.</summary>
    public Data_Sprite_Item Data_Icon_Tab_Group_Character { get; private set; } = new();
    public Data_Sprite_Scene_Character Data_Sprite_Scene_Character { get; private set; } = new();
    public Data_Makeup_Manager Data_Makeup_Manager { get; private set; } = new();
    public Data_Collection_Color_Manager Data_Collection_Color_Manager { get; private set; } = new();
    public Data_Colors Data_Colors { get; private set; } = new();
    public Data_Slot_Name_Manager Data_Slot_Name_Manager { get; private set; } = new();
    public Data_Anim_Emotion_Manager Data_Anim_Emotion_Manager { get; private set; } = new();
    public Data_Main_Anim_Character_Manager Data_Main_Anim_Character_Manager { get; private set; } = new();
    public Data_Skin_Character_Manager Data_Skin_Character_Manager { get; private set; } = new();
    public Data_Default_Character_Manager Data_Default_Character_Manager { get; private set; } = new();

    /// <summary>The template of that name, or none.</summary>
    public Model_Prefap Get_Template(string name) =>
        name is not null && _templates.TryGetValue(name, out var template) ? template : null;

    /// <summary>
    /// <see cref="Load"/> on a worker thread. The reading touches no game (no host, no store), so it can
    /// run while the main thread opens the store and the window.
    /// </summary>
    public static Task<ContentCatalog> Load_On_Worker(string contentRoot) =>
        Task.Factory.StartNew(() => Load(contentRoot), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Reads every catalogue below <paramref name="contentRoot"/> (the folder holding data/, art/, rig/).</summary>
    public static ContentCatalog Load(string contentRoot)
    {
        // Path.Combine throws on null, so a null root becomes an empty one and the paths are then
        // relative to the current directory.
        var catalog = new ContentCatalog(contentRoot ?? "");
        try
        {
            // The loaders assign their property after building its value. If one throws, earlier
            // catalogues stay filled, while the one in progress and those after it keep their
            // initial empty objects.
            catalog.Load_All();
        }
        catch (Exception e)
        {
            // A fault in the loader itself must not stop the game: what was read so far stays.
            CatalogueJson.Report(catalog._problems, ContentFiles.Data, "", "loading stopped: " + e.Message);
        }
        Log.Info($"=====> ContentCatalog : {catalog._templates.Count} templates, {catalog._problems.Count} problems");
        return catalog;
    }

    /// <summary>
    /// Load_Templates has to run before Load_Prefaps and Load_Effects: with _templates still empty,
    /// each name they resolve would be reported as missing and stored as null.
    /// </summary>
    private void Load_All()
    {
        Load_Templates();
        Load_Prefaps();
        Load_Effects();
        Load_Default_World();

        // Read gives null for a file that is missing or does not parse, and the fallback turns
        // that into an empty catalogue. The problem has already been reported by then.
        Data_Config_Food_Default = Read<Data_Config_Food_Default>(ContentFiles.Food_Defaults) ?? new();
        Data_Config_Status_Default = Read<Data_Config_Status_Default>(ContentFiles.Status_Defaults) ?? new();
        // Filling nulls on reading gives a blank entry just for catalogue classes with a
        // parameterless constructor; other null entries survive it. Any left here are dropped, so
        // the entries after them move up, unlike in the lists whose positions are numbers.
        Data_Config_Status_Default.m_All_Plant_Tree.RemoveAll(e => e is null);

        Data_Sprite_Room_Normal_F1 = Read<Data_Sprite_Room_Normal_F1>(ContentFiles.Sprites_Room_Normal_F1) ?? new();
        Data_Sprite_Room_Normal_F2 = Read<Data_Sprite_Room_Normal_F2>(ContentFiles.Sprites_Room_Normal_F2) ?? new();
        Data_Sprite_Food = Read<Data_Sprite_Food>(ContentFiles.Sprites_Food) ?? new();
        Data_Sprite_Clothes = Read<Data_Sprite_Clothes>(ContentFiles.Sprites_Clothes) ?? new();
        Data_Icon_Emotion = Read<Data_Sprite_Item>(ContentFiles.Icons_Emotion) ?? new();
        Data_Icon_Tab_Group_Character = Read<Data_Sprite_Item>(ContentFiles.Icons_Tab_Group_Character) ?? new();
        Data_Sprite_Scene_Character = Read<Data_Sprite_Scene_Character>(ContentFiles.Icons_Makeup_Family) ?? new();

        Load_Makeup();
        Load_Colors();
        Load_Slot_Names();
        Load_Emotions();
        Load_Characters();
    }

    /// <summary>
    /// Binds the content root and the shared problem list. With required set to false, a missing
    /// file still gives null but adds no problem; a file that exists and does not parse is reported
    /// either way.
    /// </summary>
    private T Read<T>(string file, bool required = true) where T : class =>
        CatalogueJson.Read<T>(Content_Root, file, _problems, required);

    private void Problem(string file, string name, string message) => CatalogueJson.Report(_problems, file, name, message);

    // ---- templates ----------------------------------------------------------------------------

    private void Load_Templates()
    {
        var folder = Path.Combine(Content_Root, ContentFiles.Templates);
        // Checked first because Directory.GetFiles throws on a missing folder, and that exception
        // would end Load_All before the other catalogues were read.
        if (!Directory.Exists(folder))
        {
            Problem(ContentFiles.Templates, "", "folder is missing; there are no templates");
            return;
        }
        // Directory.GetFiles promises no order, and the first file to use a name wins. Sorting
        // makes the winner the same on each machine: if a.json and b.json both define "Sofa", the
        // one in a.json is kept.
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            // Built with a forward slash on every platform, since this relative path also appears
            // in problem texts and is stored in m_File.
            var file = ContentFiles.Templates + "/" + Path.GetFileName(path);
            var nodes = Read<Dictionary<string, Model_Prefap_Node>>(file);
            // One unreadable template file costs its own templates; the remaining files are still
            // read.
            if (nodes is null) continue;
            foreach (var (name, root) in nodes)
            {
                // The null filling done by Read goes into dictionary values but does not replace a
                // null one, so a template written as null reaches this point.
                if (root is null)
                {
                    Problem(file, name, "template is null");
                    continue;
                }
                if (_templates.TryGetValue(name, out var first))
                {
                    Problem(file, name, $"template name is already used in {first.m_File}; this one is ignored");
                    continue;
                }
                // The root node may leave out its name and then takes the template's key; a name
                // written in the file is kept, even when it differs from the key.
                if (string.IsNullOrEmpty(root.m_Name)) root.m_Name = name;
                _templates[name] = new Model_Prefap { m_Name = name, m_File = file, m_Root = root };
            }
        }
    }

    /// <summary>
    /// An empty name means that no template is wanted and gives null without a problem. A name that
    /// is not in _templates also gives null, but is reported under the given field, so callers must
    /// accept null in both cases.
    /// </summary>
    private Model_Prefap Resolve(string file, string field, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var template = Get_Template(name);
        if (template is null) Problem(file, field, $"template '{name}' does not exist");
        return template;
    }

    /// <summary>
    /// Holds template names as text, just as the file has them; Load_Prefaps swaps them for
    /// templates. The initialisers keep a list that the file leaves out empty instead of null.
    /// </summary>
    internal sealed class PrefapsFile
    {
        public string m_Pref_Charaters;
        public string m_Pref_Charater_Default;
        public string m_Pref_Shirt;
        public string m_Pref_Pant;
        public string m_Pref_Dress;
        public string m_Pref_Jacket;
        public string m_Pref_Shoe;
        public string m_Pref_Tile_Emotion;
        public Dictionary<Type_Object, string> m_Data_Object_Room_Normal_Floor_1 = new();
        public Dictionary<Type_Object, string> m_Data_Object_Room_Normal_Floor_2 = new();
        public Dictionary<Type_Object, string> m_Data_Room_Normal_Floor_2_Tree = new();
        public Dictionary<Type_Object, string> m_Data_Room_Normal_Floor_2_Fruit = new();
        public Dictionary<Type_Object, string> m_Data_Room_Normal_Floor_2_Flower = new();
        public Dictionary<Type_Object, string> m_Data_Room_Normal_Floor_2_Decor = new();
        public Dictionary<Type_Object, string> m_Data_Cooked_Food = new();
        public Dictionary<Type_Object, string> m_Data_Plant_Tree = new();
        public List<string> m_Data_Object_Hat_Basic = new();
        public List<string> m_Data_Object_Hat_Polite = new();
        public List<string> m_Data_Object_Hat_Troll = new();
    }

    private void Load_Prefaps()
    {
        const string file = ContentFiles.Prefaps;
        var dto = Read<PrefapsFile>(file);
        if (dto is null) return;
        // Each name is resolved under its own nameof, so a problem points at the field as it is
        // spelt in the file. A new field has to be added both to PrefapsFile and here.
        var data = new Data_Prefaps
        {
            m_Pref_Charaters = Resolve(file, nameof(dto.m_Pref_Charaters), dto.m_Pref_Charaters),
            m_Pref_Charater_Default = Resolve(file, nameof(dto.m_Pref_Charater_Default), dto.m_Pref_Charater_Default),
            m_Pref_Shirt = Resolve(file, nameof(dto.m_Pref_Shirt), dto.m_Pref_Shirt),
            m_Pref_Pant = Resolve(file, nameof(dto.m_Pref_Pant), dto.m_Pref_Pant),
            m_Pref_Dress = Resolve(file, nameof(dto.m_Pref_Dress), dto.m_Pref_Dress),
            m_Pref_Jacket = Resolve(file, nameof(dto.m_Pref_Jacket), dto.m_Pref_Jacket),
            m_Pref_Shoe = Resolve(file, nameof(dto.m_Pref_Shoe), dto.m_Pref_Shoe),
            m_Pref_Tile_Emotion = Resolve(file, nameof(dto.m_Pref_Tile_Emotion), dto.m_Pref_Tile_Emotion),
            m_Data_Object_Room_Normal_Floor_1 = Group(file, nameof(dto.m_Data_Object_Room_Normal_Floor_1), Type_Detail_Room.Room_Normal_F1, dto.m_Data_Object_Room_Normal_Floor_1),
            m_Data_Object_Room_Normal_Floor_2 = Group(file, nameof(dto.m_Data_Object_Room_Normal_Floor_2), Type_Detail_Room.Room_Normal_F2, dto.m_Data_Object_Room_Normal_Floor_2),
            m_Data_Room_Normal_Floor_2_Tree = Group(file, nameof(dto.m_Data_Room_Normal_Floor_2_Tree), Type_Detail_Room.Room_Normal_F2_Tree, dto.m_Data_Room_Normal_Floor_2_Tree),
            m_Data_Room_Normal_Floor_2_Fruit = Group(file, nameof(dto.m_Data_Room_Normal_Floor_2_Fruit), Type_Detail_Room.Room_Normal_F2_Fruit, dto.m_Data_Room_Normal_Floor_2_Fruit),
            m_Data_Room_Normal_Floor_2_Flower = Group(file, nameof(dto.m_Data_Room_Normal_Floor_2_Flower), Type_Detail_Room.Room_Normal_F2_Flower, dto.m_Data_Room_Normal_Floor_2_Flower),
            m_Data_Room_Normal_Floor_2_Decor = Group(file, nameof(dto.m_Data_Room_Normal_Floor_2_Decor), Type_Detail_Room.Room_Normal_F2_Decor, dto.m_Data_Room_Normal_Floor_2_Decor),
            m_Data_Cooked_Food = Group(file, nameof(dto.m_Data_Cooked_Food), Type_Detail_Room.Cooked_Food, dto.m_Data_Cooked_Food),
            m_Data_Plant_Tree = Group(file, nameof(dto.m_Data_Plant_Tree), Type_Detail_Room.Plant_Tree, dto.m_Data_Plant_Tree),
            m_Data_Object_Hat_Basic = List(file, nameof(dto.m_Data_Object_Hat_Basic), dto.m_Data_Object_Hat_Basic),
            m_Data_Object_Hat_Polite = List(file, nameof(dto.m_Data_Object_Hat_Polite), dto.m_Data_Object_Hat_Polite),
            m_Data_Object_Hat_Troll = List(file, nameof(dto.m_Data_Object_Hat_Troll), dto.m_Data_Object_Hat_Troll),
        };
        Data_Prefaps = data;
    }

    /// <summary>
    /// A group's list is written as kind name → template name and becomes an array over the whole range
    /// of the group (first kind .. its total marker), so each kind lands at its own index.
    /// </summary>
    private Data_Object_Room Group(string file, string field, Type_Detail_Room detail, Dictionary<Type_Object, string> map)
    {
        // The array is as long as the total marker's index within the group. With a marker at
        // index 5, the kinds take slots 0 to 4. Math.Max is there because a negative length would
        // throw.
        int length = Utils.Get_Index_Object(detail, Utils.Get_Total_Type_Detail_Room(detail));
        var array = new Model_Prefap[Math.Max(0, length)];
        foreach (var (kind, name) in map)
        {
            int index = Utils.Get_Index_Object(detail, kind);
            // The name check refuses numbers that stand for no declared kind, the group check
            // refuses kinds of another group, and the range check protects the array. The total
            // marker's own index equals the length, so it is refused too.
            if (!Enum.IsDefined(kind) || Utils.Get_Type_Detail_Room(kind) != detail || index < 0 || index >= array.Length)
            {
                Problem(file, $"{field}.{kind}", $"kind does not belong to the group {detail}");
                continue;
            }
            // A slot stays null when its kind is not listed, has an empty name or names an unknown
            // template, so whoever reads the array has to allow for null.
            array[index] = Resolve(file, $"{field}.{kind}", name);
        }
        return new Data_Object_Room { m_All_Data_Prefaps = array };
    }

    /// <summary>
    /// Keeps one slot per name, so a bad name does not move the hats after it: with an unknown
    /// second name, three names give template, null, template, and the problem is reported at [1].
    /// </summary>
    private Data_Object_Room List(string file, string field, List<string> names) => new()
    {
        m_All_Data_Prefaps = names.Select((n, i) => Resolve(file, $"{field}[{i}]", n)).ToArray(),
    };

    /// <summary>
    /// Maps effect and emotion values to template names; Load_Effects turns both maps into arrays
    /// indexed by the value.
    /// </summary>
    internal sealed class EffectsFile
    {
        public Dictionary<Type_Effect, string> m_Pref_All_Effect = new();
        public Dictionary<Type_Anim_Character, string> m_Pref_Emotion_Effect = new();
    }

    private void Load_Effects()
    {
        const string file = ContentFiles.Effects;
        var dto = Read<EffectsFile>(file);
        if (dto is null) return;
        // Sized by the number of declared effects but indexed by value, so the effects need the
        // values 0 to length - 1. A value outside that range is reported below and not stored.
        var effects = new Model_Prefap[Enum.GetValues<Type_Effect>().Length];
        foreach (var (type, name) in dto.m_Pref_All_Effect)
        {
            if ((int)type < 0 || (int)type >= effects.Length) Problem(file, $"m_Pref_All_Effect.{type}", "not an effect");
            else effects[(int)type] = Resolve(file, $"m_Pref_All_Effect.{type}", name);
        }
        // Has one slot per emotion, 16 in all. Type_Anim_Character may hold values beyond the
        // emotions, so the key is checked against this length before it is used as an index.
        var emotions = new Model_Prefap[Count_Emotion];
        foreach (var (type, name) in dto.m_Pref_Emotion_Effect)
        {
            if ((int)type < 0 || (int)type >= emotions.Length) Problem(file, $"m_Pref_Emotion_Effect.{type}", "not an emotion (0..15)");
            else emotions[(int)type] = Resolve(file, $"m_Pref_Emotion_Effect.{type}", name);
        }
        Data_Effect = new Data_Effect { m_Pref_All_Effect = effects, m_Pref_Emotion_Effect = emotions };
    }

    /// <summary>Emotions are the values 0..15 of <see cref="Type_Anim_Character"/>.</summary>
    public const int Count_Emotion = (int)Type_Anim_Character.Biglaugh + 1;

    // ---- default world ------------------------------------------------------------------------

    internal sealed class DefaultWorldFile
    {
        public List<Model_Key_Object> m_Data_Main_Key = new();
        public int m_Sum_Object_In_Scene;
        public List<DefaultRecord> m_All_Data_Default = new();
    }

    /// <summary>A default record as the designer writes it: the key in one piece, children left to the parents.</summary>
    internal sealed class DefaultRecord
    {
        /// <summary>
        /// Required: Build_Default_World leaves out a record without it. For the fields below, the
        /// initial values apply when the file does not mention them: layer "Default", scale 1 by 1
        /// and status On.
        /// </summary>
        public Model_Key_Object m_Key;
        public string m_Sorting_Layer = "Default";
        public int m_Order_In_Layer;
        public int m_Id_Color;
        public bool m_Is_In_Recycle_Bin;
        public Vector3 m_Posision;
        public Vector3 m_Scale = new(1, 1, 0);
        public Vector3 m_Rotation;
        public Status_Object m_Status_Object = Status_Object.On;
        /// <summary>
        /// The key of the record this one belongs to. Unless the parent lists its children itself,
        /// this is what puts the record among them.
        /// </summary>
        public Model_Key_Object m_Type_Object_Parent;
        /// <summary>Only when the children's order must differ from the file's order; otherwise derived from the parents.</summary>
        public List<Model_Key_Object> m_All_Children;
    }

    private void Load_Default_World()
    {
        // Total is a marker that closes the enumeration and has no world file, so it must not be
        // counted in the array's length.
        var houses = Enum.GetValues<Type_House>().Where(h => h != Type_House.Total).ToArray();
        var configs = new Data_Config_Object_Default[houses.Length];
        foreach (var house in houses)
        {
            var file = ContentFiles.Default_World_File(house);
            var dto = Read<DefaultWorldFile>(file);
            // The index is the house's own value, so the houses must be numbered 0 to length - 1.
            // A house whose file cannot be read gets an empty configuration and the others keep
            // their places.
            configs[(int)house] = dto is null ? new Data_Config_Object_Default() : Build_Default_World(file, dto);
        }
        Data_Config_Object_Default_Manager = new Data_Config_Object_Default_Manager { m_All_Data_Default_Config = configs };
    }

    /// <summary>
    /// Works in two passes: the first creates the records and the second links the children. A
    /// child may stand after its parent in the file, so linking has to wait until all records
    /// exist.
    /// </summary>
    private Data_Config_Object_Default Build_Default_World(string file, DefaultWorldFile dto)
    {
        var config = new Data_Config_Object_Default
        {
            m_Data_Main_Key = dto.m_Data_Main_Key.Where(k => k is not null).ToList(),
            m_Sum_Object_In_Scene = dto.m_Sum_Object_In_Scene,
        };
        // Runs parallel to config.m_All_Data_Default, not to the file's list. Both grow together
        // for kept records: if file record 1 is left out, file record 2 sits at index 1 in both.
        var explicitChildren = new List<List<Model_Key_Object>>();
        for (int i = 0; i < dto.m_All_Data_Default.Count; i++)
        {
            var r = dto.m_All_Data_Default[i];
            // Reading replaces a null record with a blank one, which has no key either, so both a
            // null entry and a forgotten key are reported here.
            if (r?.m_Key is null)
            {
                Problem(file, $"m_All_Data_Default[{i}]", "record has no m_Key; it is left out");
                continue;
            }
            // m_Index is the count before the add, so kept records are numbered 0, 1, 2 without
            // gaps even when a file record was left out. Z is set to 0 on position, scale and
            // rotation, whatever the file says.
            config.m_All_Data_Default.Add(new Model_Tile_Object
            {
                m_Index = config.m_All_Data_Default.Count,
                m_Type_Object = r.m_Key.m_Type_Object,
                m_Type_Sub_Object = r.m_Key.m_Type_Sub_Object,
                m_Type_Sub_Object_2 = r.m_Key.m_Type_Sub_Object_2,
                m_Sorting_Layer = r.m_Sorting_Layer,
                m_Order_In_Layer = r.m_Order_In_Layer,
                m_Id_Color = r.m_Id_Color,
                m_Is_In_Recycle_Bin = r.m_Is_In_Recycle_Bin,
                m_Posision = r.m_Posision with { Z = 0 },
                m_Scale = r.m_Scale with { Z = 0 },
                m_Rotation = r.m_Rotation with { Z = 0 },
                m_Status_Object = r.m_Status_Object,
                m_Type_Object_Parent = r.m_Type_Object_Parent,
            });
            explicitChildren.Add(r.m_All_Children);
        }
        for (int i = 0; i < config.m_All_Data_Default.Count; i++)
        {
            var record = config.m_All_Data_Default[i];
            var key = record.Get_Model_Key_Object();
            // Reading turns an omitted list into an empty one, so the test is on the count: an
            // empty list also means that children are derived. A list with entries replaces the
            // derived children and is not merged with them. Derived children follow file order: if
            // B and then C name A as parent, A gets B, C.
            var children = explicitChildren[i] is { Count: > 0 } given
                ? given.Where(k => k is not null)
                : config.m_All_Data_Default.Where(c => c.m_Type_Object_Parent == key).Select(c => c.Get_Model_Key_Object());
            foreach (var child in children) record.Add_Children(child.Get_String_Key_Object());
        }
        // Counted from the records that were kept, whereas m_Sum_Object_In_Scene is copied from
        // the file as written.
        config.m_Count_Items = config.m_All_Data_Default.Count;
        return config;
    }

    // ---- makeup and colours -------------------------------------------------------------------

    private void Load_Makeup()
    {
        var tabs = new List<Data_Makeup>();
        // Walks the tabs in value order and adds one entry for each, so a tab's place in the list
        // is its distance from Tab_Body.
        for (var tab = Type_Tab_Make_Up.Tab_Body; tab <= Type_Tab_Make_Up.Tab_Accessory; tab++)
        {
            var file = ContentFiles.Makeup_File(tab);
            var read = Read<Data_Makeup>(file);
            // A tab that disagrees with its file is reported, but the file decides: the value is
            // overwritten below.
            if (read is not null && read.m_Type_Tab_Make_Up != tab)
                Problem(file, nameof(Data_Makeup.m_Type_Tab_Make_Up), $"says {read.m_Type_Tab_Make_Up}; the file is the {tab} tab");
            // An unreadable file still yields a blank tab, since skipping it would move all later
            // tabs forward.
            var data = read ?? new Data_Makeup();
            data.m_Type_Tab_Make_Up = tab;
            // Covers list numbers 0 to 3 of Get_List. A further list in Data_Makeup would not get
            // its tab and colour collection stamped unless this bound grew with it.
            for (int list = 0; list < 4; list++)
            {
                var items = data.Get_List(list);
                // An item always belongs to its tab and tints from its tab's collection.
                foreach (var item in items)
                {
                    item.m_Type_Tab_Make_Up = tab;
                    item.m_Type_Collection_Color = data.m_Type_Collection_Color;
                }
            }
            tabs.Add(data);
        }
        Data_Makeup_Manager = new Data_Makeup_Manager { m_All_Data_Tabs = tabs };
    }

    private void Load_Colors()
    {
        const string file = ContentFiles.Color_Collections;
        var collections = Read<Dictionary<Type_Collection_Color, List<Color>>>(file) ?? new();
        var manager = new Data_Collection_Color_Manager();
        // Enum.GetValues returns the collections in value order and each one adds an entry, so a
        // missing collection becomes an empty one and those after it keep their position.
        foreach (var type in Enum.GetValues<Type_Collection_Color>())
        {
            if (!collections.TryGetValue(type, out var colors) || colors is null)
            {
                // When the whole file is missing, Read has already reported it once; the check
                // avoids a further problem for each collection.
                if (File.Exists(Path.Combine(Content_Root, file))) Problem(file, type.ToString(), "collection is missing; it is empty");
                colors = new List<Color>();
            }
            manager.m_All_Collections.Add(new Data_Collection_Color { m_All_Colors = colors });
        }
        Data_Collection_Color_Manager = manager;
        Data_Colors = Read<Data_Colors>(ContentFiles.Colors) ?? new();
    }

    /// <summary>The tab entries are written in any order with their tab; they are placed at their tab's index.</summary>
    private void Load_Slot_Names()
    {
        const string file = ContentFiles.Slot_Names;
        var manager = Read<Data_Slot_Name_Manager>(file);
        if (manager is null) return;
        // Total serves as the number of tabs, so valid indexes run from 0 to Total - 1.
        var byTab = new Data_Slot_Name[(int)Type_Tab_Make_Up.Total];
        foreach (var entry in manager.m_All_Data_Slot_Name)
        {
            // Entries for tabs 2 and 0, in that order, land at indexes 2 and 0. A repeated tab
            // keeps the entry that came first in the file.
            int tab = (int)entry.m_Type_Slot;
            if (tab < 0 || tab >= byTab.Length) Problem(file, $"m_All_Data_Slot_Name.{entry.m_Type_Slot}", "not a tab");
            else if (byTab[tab] is not null) Problem(file, $"m_All_Data_Slot_Name.{entry.m_Type_Slot}", "tab is listed twice; the first entry is used");
            else byTab[tab] = entry;
        }
        // Tabs that the file does not mention get a blank entry carrying their own tab, without a
        // problem, so index and tab agree along the whole list.
        manager.m_All_Data_Slot_Name = byTab.Select((e, i) => e ?? new Data_Slot_Name { m_Type_Slot = (Type_Tab_Make_Up)i }).ToList();
        // Null filling on reading creates lists and arrays but not single objects, so the slot
        // names held directly in fields are checked here. Going by field type means that a new
        // public Data_Slot_Name field is covered without a change.
        foreach (var field in typeof(Data_Slot_Name_Manager).GetFields().Where(f => f.FieldType == typeof(Data_Slot_Name)))
        {
            if (field.GetValue(manager) is null)
            {
                Problem(file, field.Name, "entry is null; the slot shows nothing");
                field.SetValue(manager, new Data_Slot_Name());
            }
        }
        Data_Slot_Name_Manager = manager;
    }

    private void Load_Emotions()
    {
        // Faces and groups come from two files and are handled apart: if one does not read, its
        // catalogue stays empty and the other still loads.
        var faces = Read<Dictionary<Type_Anim_Character, Data_Anim_Emotion>>(ContentFiles.Emotion_Faces);
        if (faces is not null)
        {
            var manager = new Data_Anim_Emotion_Manager();
            // Loops over the numbers and not over the file's entries, so a face's list position
            // equals its emotion value whatever the order in the file. An emotion without a face
            // gets a blank one to hold its place.
            for (int i = 0; i < Count_Emotion; i++)
            {
                var type = (Type_Anim_Character)i;
                if (!faces.TryGetValue(type, out var face) || face is null)
                {
                    Problem(ContentFiles.Emotion_Faces, type.ToString(), "emotion has no face; it leaves the face as it is");
                    face = new Data_Anim_Emotion();
                }
                manager.m_All_Data_Anims.Add(face);
            }
            // The loop above does not look at keys outside 0 to 15, so they are reported
            // separately; a face given for value 16 ends up here.
            foreach (var type in faces.Keys.Where(t => (int)t < 0 || (int)t >= Count_Emotion))
                Problem(ContentFiles.Emotion_Faces, type.ToString(), "not an emotion (0..15); ignored");
            Data_Anim_Emotion_Manager = manager;
        }

        var groups = Read<Dictionary<Type_Main_Anim_Character, List<Type_Anim_Character>>>(ContentFiles.Emotion_Groups);
        if (groups is not null)
        {
            var manager = new Data_Main_Anim_Character_Manager();
            // None gets no entry, so positions count the other families in value order. A missing
            // family is added empty to keep the later ones in place.
            foreach (var type in Enum.GetValues<Type_Main_Anim_Character>().Where(t => t != Type_Main_Anim_Character.None))
            {
                if (!groups.TryGetValue(type, out var list) || list is null)
                {
                    Problem(ContentFiles.Emotion_Groups, type.ToString(), "family is missing; it is empty");
                    list = new List<Type_Anim_Character>();
                }
                manager.m_All_Group_Anim_Character.Add(new Data_Main_Anim_Character { m_Data_Anim_Character = list });
            }
            Data_Main_Anim_Character_Manager = manager;
        }
    }

    /// <summary>
    /// Each built-in character is written once, appearance and groups together; its position is its
    /// number. The two catalogues of the game are built from that one list.
    /// </summary>
    private void Load_Characters()
    {
        const string file = ContentFiles.Characters_Default;
        // Read as a raw tree and not as typed records, so that one bad entry can be caught by
        // itself below; a typed read would fail the whole file.
        var root = Read<JsonObject>(file);
        if (root is null) return;
        var skins = new Data_Skin_Character_Manager();
        var defaults = new Data_Default_Character_Manager();
        if (root["m_All_Character_Defaults"] is not JsonArray list)
        {
            Problem(file, "m_All_Character_Defaults", "is not a list; there are no built-in characters");
            return;
        }
        // Both managers get one entry per turn, so the same index means the same character in
        // each, and a failed entry must add to both as well.
        for (int i = 0; i < list.Count; i++)
        {
            var name = $"m_All_Character_Defaults[{i}]";
            try
            {
                if (list[i] is not JsonObject entry) throw new JsonException("entry is not an object");
                // Groups are optional, but an unknown group name throws and makes the whole
                // character blank.
                var groups = entry["m_All_Group"]?.Deserialize<List<Type_Group_Character>>(CatalogueJson.Options) ?? new();
                // The strict options refuse fields that the skin type does not declare, so the
                // groups are taken out before the rest is read as a skin. The clone leaves the
                // tree that was read unchanged.
                var skinNode = entry.DeepClone().AsObject();
                skinNode.Remove("m_All_Group");
                var skin = skinNode.Deserialize<Data_Skin_Character>(CatalogueJson.Options) ?? new Data_Skin_Character();
                // This skin did not pass through Read, which normally does this step, so its null
                // lists are filled here. The model on the next line is a single object, which the
                // filling does not create.
                CatalogueJson.Fill_Null_Lists(skin);
                skin.m_Model_Character ??= new Model_Data_Character();
                // The steps that parse the entry stand before this first add. A parse failure
                // after it would add a second skin in the catch block and shift the numbers of the
                // characters that follow.
                skins.Add_Data(skin);
                // The position in the file becomes the Type_Skin_Player value, so reordering or
                // inserting entries in the file renumbers the characters.
                var character = new Data_Default_Character { m_Type_Skin_Player = (Type_Skin_Player)i, m_Type_Character = Type_Character.Default };
                foreach (var g in groups) character.Add_Group(g);
                defaults.m_All_Data_Default_Character.Add(character);
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
            {
                // The numbers of the characters after this one must not shift, so the entry stays as a blank character.
                Problem(file, name, "entry does not read: " + e.Message.Split('\n')[0]);
                // The blank character is named after its place, such as
                // m_All_Character_Defaults[3], which matches the name in the reported problem.
                skins.Add_Data(new Data_Skin_Character { m_Name = name });
                defaults.m_All_Data_Default_Character.Add(new Data_Default_Character { m_Type_Skin_Player = (Type_Skin_Player)i });
            }
        }
        Data_Skin_Character_Manager = skins;
        Data_Default_Character_Manager = defaults;
    }
}

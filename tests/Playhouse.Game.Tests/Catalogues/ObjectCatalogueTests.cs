/*
 * Tests the lookups that turn an object key, state or step into a template, picture or default
 * record, mostly on small catalogues built by hand. What happens outside a list differs from one
 * lookup to the next: some wrap round, some stop at the end, some give null, and the tests pin
 * which does what. The rest covers the editor snapshot, which rebuilds a house's default records
 * from saved data, the save keys that a food default spreads to, and the reading of behaviour
 * fields from a real template.
 */
using Playhouse.Game.Catalogues;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Catalogues;

public class ObjectCatalogueTests
{
    private static Model_Prefap T(string name) => new() { m_Name = name, m_Root = new Model_Prefap_Node { m_Name = name } };

    /// <summary>
    /// A null name becomes a null entry and not a template without a name, so gaps in a list can be
    /// tested.
    /// </summary>
    private static Data_Object_Room Room(params string[] names) => new() { m_All_Data_Prefaps = names.Select(n => n is null ? null : T(n)).ToArray() };

    private static Data_Prefaps Prefaps()
    {
        // The length matches Room_Normal_F1_Total, 136, so no ground-floor kind wraps. Only index
        // 10 is filled, which makes kind 11 an empty place.
        var floor1 = new string[136];
        floor1[10] = "sofa";
        // The lists are short and of different lengths, so a lookup in the wrong list or with the
        // wrong wrap gives another name.
        return new Data_Prefaps
        {
            m_Pref_Charaters = T("user"),
            m_Pref_Charater_Default = T("builtin"),
            m_Pref_Shirt = T("shirt"),
            m_Data_Object_Room_Normal_Floor_1 = Room(floor1),
            m_Data_Object_Room_Normal_Floor_2 = Room("room2", "air", "door"),
            m_Data_Cooked_Food = Room("chicken", "sausage", "meat", "eggs", "bread"),
            m_Data_Object_Hat_Basic = Room("b0", "b1", "b2", "b3"),
            m_Data_Object_Hat_Polite = Room("p0", "p1"),
            m_Data_Object_Hat_Troll = Room("t0", "t1", "t2"),
        };
    }

    /// <summary>
    /// The kind picks the list and what is left picks the entry: 10000004 is place 4 of the cooked
    /// food, bread, and 204 is place 4 of floor 2, where 4 % 3 = 1 gives "air". Hats use the
    /// variant instead: 1003 is place 3 of the basic list, 2001 is place 1 of the polite list, and
    /// 3002 is place 2 of the troll list. Had 1003 gone to the two polite hats, it would have given
    /// "p1".
    /// </summary>
    [Theory]
    [InlineData(900000000, 0, "user")]
    [InlineData(900000001, 4, "builtin")]
    [InlineData(206, 1003, "shirt")]
    [InlineData(10, 0, "sofa")]
    [InlineData(201, 0, "air")]
    [InlineData(204, 0, "air")]          // floor-2 index 4 wraps on a list of 3
    [InlineData(10000004, 0, "bread")]
    [InlineData(205, 3, "b3")]           // basic hat
    [InlineData(205, 1003, "b3")]        // polite hats come from the basic list
    [InlineData(205, 2001, "p1")]        // colorful hats from the polite list
    [InlineData(205, 3002, "t2")]
    [InlineData(11, 0, null)]            // a floor-1 kind without a template
    [InlineData(10001, 0, null)]         // the modern house has no template list
    [InlineData(207, 0, null)]           // no trousers template set
    public void Templates_are_found_by_kind_and_variant(int kind, int variant, string expected)
    {
        var template = Prefaps().Get_Pref_Objects(new Model_Key_Object(kind, variant, 0));

        Assert.Equal(expected, template?.m_Name);
    }

    [Fact]
    public void Template_list_gives_none_for_a_negative_id_and_wraps_otherwise()
    {
        var list = Room("a", "b", "c");

        Assert.Null(list.Get_Prefaps(-1));
        // 5 % 3 = 2, the third template.
        Assert.Equal("c", list.Get_Prefaps(5)?.m_Name);
        // A room whose list was never set gives null, as does a null key in the next check.
        Assert.Null(new Data_Object_Room().Get_Prefaps(0));
        Assert.Null(Prefaps().Get_Pref_Objects(null));
        Assert.Equal("builtin", Prefaps().Get_Pref_Character(Type_Character.Default).m_Name);
        Assert.Equal("user", Prefaps().Get_Pref_Character(Type_Character.User).m_Name);
    }

    /// <summary>
    /// The wrap has to be a true modulo. In C# -1 % 3 is -1, which is no index, and dropping the
    /// sign would give "off"; the expected "other" is entry 2, counted back from the end.
    /// </summary>
    [Theory]
    [InlineData(0, "on")]
    [InlineData(5, "other")]             // state 5 on three pictures gives entry 2
    [InlineData(-1, "other")]            // a damaged negative state wraps instead of failing
    public void State_pictures_wrap_by_state(int status, string expected)
    {
        var f1 = new Data_Sprite_Room_Normal_F1 { m_Sprite_Room_Normal_F1_LV8_TV = new() { "on", "off", "other" } };
        var f2 = new Data_Sprite_Room_Normal_F2 { m_Sprite_Room_Normal_F2_Ceiling_Lights = new() { "on", "off", "other" } };

        // The last argument is 7 here and 0 for the other floor, yet both give the same picture,
        // so for these kinds the state decides.
        Assert.Equal(expected, f1.Get_Sprite(new Model_Key_Object(Type_Object.Room_Normal_F1_LV8_TV, 0, 0), status, 7));
        Assert.Equal(expected, f2.Get_Sprite(new Model_Key_Object(Type_Object.Room_Normal_F2_Bath_Room_Ceiling_Lights, 0, 0), status, 0));
        // Kinds without pictures in this catalogue give null whatever the state.
        Assert.Null(f1.Get_Sprite(new Model_Key_Object(Type_Object.Room_Normal_F1_LV3_Sofa, 0, 0), status, 0));
        Assert.Null(f1.Get_Sprite(new Model_Key_Object(Type_Object.Room_Normal_F1_Lamp_Stair, 0, 0), status, 0));
    }

    /// <summary>
    /// Steps do not wrap as states do. A plant past its last picture keeps it, so step 9 of three
    /// pictures gives entry 2, while a negative step or a plant without pictures gives null.
    /// </summary>
    [Theory]
    [InlineData(Type_Tree_Plant.Flower, 0, "s0")]
    [InlineData(Type_Tree_Plant.Flower, 2, "s2")]
    [InlineData(Type_Tree_Plant.Flower, 9, "s2")]   // past the end: the last step
    [InlineData(Type_Tree_Plant.Flower, -1, null)]
    [InlineData((Type_Tree_Plant)1, 0, null)]
    public void Plant_pictures_stop_at_the_last_step(Type_Tree_Plant plant, int step, string expected)
    {
        var f1 = new Data_Sprite_Room_Normal_F1 { m_Sprite_Plant_Flowers = new() { "s0", "s1", "s2" } };

        Assert.Equal(expected, f1.Get_Sprite_Plant_Tree(plant, step));
    }

    [Fact]
    public void Food_pictures_follow_the_food_state_and_the_box()
    {
        var food = new Data_Sprite_Food { m_Sprite_Room_Normal_F1_Bacon = new() { "raw", "cooked" }, m_Sprite_Bacon_In_Box = "box" };
        var bacon = new Model_Key_Object(Type_Object.Room_Normal_F1_Bacon, 0, 0);

        Assert.Equal("cooked", food.Get_Sprite(bacon, 1, false));
        // State 2 on two pictures wraps to entry 0, the raw one.
        Assert.Equal("raw", food.Get_Sprite(bacon, 2, false));
        // The box picture wins over the food state, which would have given "cooked".
        Assert.Equal("box", food.Get_Sprite(bacon, 1, true));
        Assert.Null(food.Get_Sprite(new Model_Key_Object(Type_Object.Room_Normal_F1_Egg, 0, 0), 0, false));
    }

    /// <summary>
    /// Negative ids are raised to 0 before the wrap, so -3 gives "a". Id 4 on three icons gives 4 %
    /// 3 = 1, "b".
    /// </summary>
    [Theory]
    [InlineData(-3, "a")]
    [InlineData(1, "b")]
    [InlineData(4, "b")]
    public void Icons_count_a_negative_id_as_zero(int id, string expected)
    {
        Assert.Equal(expected, new Data_Sprite_Item { m_All_Sprites = new() { "a", "b", "c" } }.Get_Sprite(id));
    }

    [Fact]
    public void Default_records_are_found_by_all_three_numbers_and_houses_wrap()
    {
        var sofa = new Model_Tile_Object { m_Type_Object = Type_Object.Room_Normal_F1_LV3_Sofa, m_Type_Sub_Object_2 = (Type_Sub_Object_2)1 };
        var floor1 = new Data_Config_Object_Default { m_All_Data_Default = { sofa }, m_Sum_Object_In_Scene = 2 };
        var floor2 = new Data_Config_Object_Default();
        var manager = new Data_Config_Object_Default_Manager { m_All_Data_Default_Config = new[] { floor1, floor2, new Data_Config_Object_Default() } };

        Assert.Same(sofa, floor1.Get_Data_Default(new Model_Key_Object(10, 0, 1)));
        // Kind and variant match but the instance is 0 and not 1, and there is no falling back to
        // a near match.
        Assert.Null(floor1.Get_Data_Default(new Model_Key_Object(10, 0, 0)));
        Assert.Equal(3, floor1.Get_All_Object_In_House());
        Assert.Same(floor1, manager.Get_Data_Default_Config((Type_House)3));
        // House -2 on three houses wraps to 1, the second floor. Dropping the sign would give 2,
        // the third entry.
        Assert.Same(floor2, manager.Get_Data_Default_Config((Type_House)(-2)));
        // The manager's lookup takes no house, only the key, and still returns the floor's own
        // record.
        Assert.Same(sofa, manager.Get_Data_Default(new Model_Key_Object(10, 0, 1)));
        Assert.Null(new Data_Config_Object_Default_Manager().Get_Data_Default_Config(Type_House.House_Normal_Floor_1));
    }

    [Fact]
    public void The_editor_snapshot_numbers_the_stored_house_depth_first_and_takes_each_object_once()
    {
        var (host, _) = Persistence.RecordingStore.NewHost();
        using var h = host;
        var room = new Model_Key_Object(0, 0, 0);
        var table = new Model_Key_Object(21, 0, 0);
        var plate = new Model_Key_Object(40, 0, 0);
        var egg = new Model_Key_Object(65, 0, 0);
        var sofa = new Model_Key_Object(10, 0, 0);
        // The empty text is in the list on purpose: the snapshot has to skip it and go on to the
        // sofa.
        DataSaved_Object.Set_Object_All_Children(room, new List<string> { "21_0_0", "", "10_0_0" });
        DataSaved_Object.Set_Object_All_Children(table, new List<Model_Key_Object> { plate });
        // The egg names the table as its child, and the sofa lists the plate too: neither may be taken twice.
        DataSaved_Object.Set_Object_All_Children(plate, new List<Model_Key_Object> { egg });
        DataSaved_Object.Set_Object_All_Children(egg, new List<Model_Key_Object> { table });
        DataSaved_Object.Set_Object_All_Children(sofa, new List<Model_Key_Object> { plate });
        DataSaved_Object.Set_Object_Position(plate, new Vector3(2, 3, 0));
        DataSaved_Object.Set_Object_Parent(plate, table);
        // The config starts with a bowl that the saved house lacks and a wrong count of 7, so the
        // checks also show that the snapshot replaces old records and does not add to them.
        var config = new Data_Config_Object_Default
        {
            m_Data_Main_Key = { room },
            m_All_Data_Default = { new Model_Tile_Object { m_Type_Object = Type_Object.Room_Normal_F1_Bowl_1 } },
            m_Count_Items = 7,
        };

        config.Save_Data_Editor();

        // From the room the walk goes to the table, then the plate, then the egg. The egg leads
        // back to the table, which is already taken, so the walk returns to the room's next child,
        // the sofa, whose plate is taken too. Without that memory the loop from table to egg would
        // never end. Going level by level would have put the sofa before the plate.
        Assert.Equal(new[] { room, table, plate, egg, sofa }, config.m_All_Data_Default.Select(r => r.Get_Model_Key_Object()));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, config.m_All_Data_Default.Select(r => r.m_Index));
        Assert.Equal(5, config.m_Count_Items);
        var saved = config.Get_Data_Default(plate);
        // Position, parent and children are read from the saved data, the children in their text
        // form.
        Assert.Equal(new Vector3(2, 3, 0), saved.m_Posision);
        Assert.Equal(table, saved.m_Type_Object_Parent);
        Assert.Equal(new[] { "65_0_0" }, saved.m_All_Children);
    }

    [Fact]
    public void Bread_defaults_cover_instances_and_other_food_covers_variants()
    {
        var bread = new Model_Data_Food_Default { m_Model_Key_Object = new Model_Key_Object(Type_Object.Food_Bread, (Type_Sub_Object)2, 0) };
        var egg = new Model_Data_Food_Default { m_Model_Key_Object = new Model_Key_Object(Type_Object.Room_Normal_F1_Egg, (Type_Sub_Object)5, (Type_Sub_Object_2)3) };

        var breadKeys = Data_Config_Food_Default.Get_All_Key_Save_Data(bread).ToList();
        var eggKeys = Data_Config_Food_Default.Get_All_Key_Save_Data(egg).ToList();

        // Bread keeps its variant, 2, and runs through instances 0 to 98, which ends at
        // Sub_Object_99 in Type_Sub_Object_2.
        Assert.Equal(Enumerable.Range(0, 99), breadKeys.Select(k => (int)k.m_Type_Sub_Object_2));
        Assert.All(breadKeys, k => Assert.Equal(2, (int)k.m_Type_Sub_Object));
        // Other food runs through variants 0 to 99 with instance 0, so the 5 and the 3 in the
        // egg's own key do not limit or shift the result.
        Assert.Equal(Enumerable.Range(0, 100), eggKeys.Select(k => (int)k.m_Type_Sub_Object));
        Assert.All(eggKeys, k => Assert.Equal(0, (int)k.m_Type_Sub_Object_2));
    }

    [Fact]
    public void Food_and_status_resets_find_their_entry()
    {
        var exact = new Model_Data_Food_Default { m_Model_Key_Object = new Model_Key_Object(65, 1, 0), m_Status_Food = Status_Food.Cooked };
        var food = new Data_Config_Food_Default { m_Data_Config_Food = { new() { m_Model_Key_Object = new Model_Key_Object(65, 0, 0) }, exact } };
        var status = new Data_Config_Status_Default { m_Data_Status_Defaults = { new() { m_Model_Key_Object = new Model_Key_Object(9, 0, 0), m_Status_Object = Status_Object.Off } } };

        Assert.Same(exact, food.Get_Data_Food_Default(new Model_Key_Object(65, 1, 0)));
        Assert.Null(food.Get_Data_Food_Default(new Model_Key_Object(65, 2, 0)));
        // The same-type lookup looks at the kind alone and returns the first match, so variant 2
        // gets the entry for variant 0, where the exact lookup just gave null.
        Assert.Same(food.m_Data_Config_Food[0], food.Get_Data_Food_Default_Same_Type(new Model_Key_Object(65, 2, 0)));
        Assert.Equal(Status_Object.Off, status.Get_Data_Status_Default_Same_Type(new Model_Key_Object(9, 3, 1))?.m_Status_Object);
        Assert.Null(status.Get_Data_Status_Default_Same_Type(new Model_Key_Object(10, 0, 0)));
    }

    /// <summary>
    /// Receives the template's fields by name, so a field renamed here no longer matches the
    /// template's data.
    /// </summary>
    private sealed class LampFields
    {
        public int m_Max_Sprite = 2;
        public string m_SoundOnName = "";
        public Status_Object m_Status_After = Status_Object.Off;
    }

    [Fact]
    public void Behaviour_fields_read_into_their_own_type_and_node_paths_resolve()
    {
        var catalog = ContentCatalog.Load(ContentRoot.Repository);
        var lamp = catalog.Get_Template("f1_living_room_lamps");
        var light = lamp.Find_Node("Object").Get_Component("Light_OnClick");

        var fields = light.Get_Fields<LampFields>();

        Assert.Equal("Light On", fields.m_SoundOnName);
        Assert.Equal(2, fields.m_Max_Sprite);
        Assert.Equal("@Object/Light", light.Get_Field("m_Obj_Light")[0].GetString());
        // The "@" marks a reference to a node and is not part of the path, so it is cut off first.
        // The path counts from the template's root, not from the node that holds the behaviour.
        Assert.NotNull(lamp.Find_Node(light.Get_Field("m_Obj_Light")[0].GetString()[1..]));
        // A field that is not set gives an Undefined element and no exception, so callers can test
        // ValueKind before reading.
        Assert.Equal(System.Text.Json.JsonValueKind.Undefined, light.Get_Field("m_Not_Set").ValueKind);
    }
}

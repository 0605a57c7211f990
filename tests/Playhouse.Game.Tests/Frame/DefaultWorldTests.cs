/*
 * Checks how the saved world is filled at first install, kept between starts, topped up by a new
 * version and reset, by reading saved data back and comparing it with the catalogue's default
 * records. Most tests go through Started, which runs a game until its fill has finished and Home
 * is the scene. Handing one MemoryPreferenceStore to several runs in turn stands for restarting
 * the game on the same device. The DataSaved calls take no store argument, so each is made while
 * the run or host it concerns is still open.
 */
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Frame;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Frame;

public class DefaultWorldTests
{
    private static ContentCatalog Catalog => Game_Assets.Current.Catalog;

    /// <summary>
    /// SelectMany is lazy, so each call walks the catalogue again; tests that index the records or
    /// go over them repeatedly take a list first.
    /// </summary>
    private static IEnumerable<Model_Tile_Object> All_Default_Records() =>
        Catalog.Data_Config_Object_Default_Manager.m_All_Data_Default_Config.SelectMany(c => c.m_All_Data_Default);

    /// <summary>
    /// The version ends up in the name of the install flag: version 1 leaves First_Install_App_1,
    /// version 2 leaves First_Install_App_2. The caller owns the returned run and has to dispose it
    /// before opening another on the same store.
    /// </summary>
    private static GameRun Started(IPreferenceStore store, int version = 1)
    {
        var run = new GameRun(store, versionCode: version).Start();
        // Both conditions are awaited because callers read saved data straight after this returns,
        // with no further frames.
        run.Until(() => Default_World.Is_Fill_Done && run.Scene == "Home");
        return run;
    }

    [Fact]
    public void Fresh_install_holds_the_whole_default_world()
    {
        var store = new MemoryPreferenceStore();
        using var run = Started(store);
        // The fallback of 0 makes a missing flag fail here.
        Assert.Equal(1, store.GetInt("First_Install_App_1", 0));
        var records = All_Default_Records().ToList();
        // Without this an empty catalogue would let the loop below pass having checked nothing.
        Assert.NotEmpty(records);
        foreach (var r in records)
            Assert.True(DataSaved_Object.Check_Contain_Key(r.Get_Model_Key_Object()), r.Get_Model_Key_Object().ToString());
        // The loop index is cast to the skin enum, so the default characters are expected to fill
        // its values from 0 to count - 1 without a gap.
        for (int i = 0; i < Catalog.Data_Skin_Character_Manager.Get_Count_Character_Default(); i++)
            Assert.True(DataSaved_Skin_Character.Check_Contain_Key(Type_Character.Default, (Type_Skin_Player)i));
        // A food's status is looked up under instance 0 of its type and sub type, whatever
        // instance the catalogue entry carries.
        foreach (var food in Catalog.Data_Config_Food_Default.m_Data_Config_Food)
            Assert.True(DataSaved_Object.Check_Contain_Key_Status_Food(new Model_Key_Object(food.m_Model_Key_Object.m_Type_Object, food.m_Model_Key_Object.m_Type_Sub_Object, 0)));
        foreach (var state in Catalog.Data_Config_Status_Default.m_Data_Status_Defaults)
            Assert.Equal(state.m_Status_Object, DataSaved_Object.Get_Status_Object(state.m_Model_Key_Object));
        Assert.Equal(Type_Skin_Player.Skin_1, DataSaved_Skin_Character.Get_Skin_Player_In_Slot(0));
        Assert.Equal(Type_Hair.FH1_f, DataSaved_Skin_Default_Character.Get_Default_Hair_Skin_Character());
    }

    [Fact]
    public void Same_version_keeps_edits_and_a_new_version_adds_only_what_is_missing()
    {
        var store = new MemoryPreferenceStore();
        Model_Key_Object moved, removed;
        // The block closes the first run before the store is used again, so the next start sees
        // only what was stored.
        using (var first = Started(store))
        {
            var records = All_Default_Records().ToList();
            // Needs at least three default records, and the second and third must have different
            // keys, or the removal would also wipe the moved position.
            moved = records[1].Get_Model_Key_Object();
            removed = records[2].Get_Model_Key_Object();
            DataSaved_Object.Set_Object_Position(moved, new Vector3(42, 7, 0));
            DataSaved_Object.Remove_Key(removed);
        }
        // Version 1 has already left its flag, so this start must not refill: the moved object
        // stays at (42, 7) and the removed one stays away.
        using (var again = Started(store))
        {
            Assert.Equal(new Vector3(42, 7, 0), DataSaved_Object.Get_Object_Position(moved));
            Assert.False(DataSaved_Object.Check_Contain_Key(removed));
        }
        // Version 2 has no flag yet, so the fill runs again but writes only absent keys: the
        // removed record returns while the moved one keeps (42, 7).
        using (var update = Started(store, version: 2))
        {
            Assert.Equal(1, store.GetInt("First_Install_App_2", 0));
            Assert.Equal(new Vector3(42, 7, 0), DataSaved_Object.Get_Object_Position(moved));
            Assert.True(DataSaved_Object.Check_Contain_Key(removed));
        }
    }

    [Fact]
    public void A_fill_stopped_half_way_is_done_again_at_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        // Started is not used here because it would wait for the very fill that has to be cut
        // short.
        using (var cut = new GameRun(store).Start())
            cut.Frames(3); // the fill waits 0.125 s before its first write: stopped before it lands
        // The absent flag is what makes the next start fill again; written any earlier than the
        // records, it would leave a half-filled world for good.
        Assert.False(store.Has("First_Install_App_1"));
        using var run = Started(store);
        Assert.True(store.Has("First_Install_App_1"));
        Assert.All(All_Default_Records(), r => Assert.True(DataSaved_Object.Check_Contain_Key(r.Get_Model_Key_Object())));
    }

    [Fact]
    public void First_install_flag_and_character_template_land_in_one_commit()
    {
        var store = new MemoryPreferenceStore();
        // A bare host with an empty scene is used in place of a GameRun, so that no other game
        // component adds commits to the count.
        using var host = new Playhouse.Engine.Core.GameHost(store);
        host.Scenes.Register(0, "A", _ => { });
        host.Scenes.Start(0);
        int before = store.CommitCount;
        // The commit has to happen while the component is being added, since no frame is stepped
        // before the count is compared.
        host.Scenes.ActiveScene.CreateNode("DataSaved").AddComponent<DataSaved>();
        Assert.Equal(before + 1, store.CommitCount);
        Assert.True(store.Has(GameRun.Key("First_Install_All")));
        Assert.Equal(Type_Eye.EY4, DataSaved_Skin_Default_Character.Get_Default_Eye_Skin_Character());
        Assert.Equal(Type_Skin_Player.Skin_1, DataSaved_Skin_Character.Get_Skin_Player_In_Slot(0));
    }

    [Fact]
    public void World_reset_overwrites_everything_and_empties_the_houses_and_hands()
    {
        var store = new MemoryPreferenceStore();
        using var run = Started(store);
        // A character is ruled out because this record is also put into a character's hand below.
        var record = All_Default_Records().First(r => r.m_Type_Object != Type_Object.Character_Default);
        var key = record.Get_Model_Key_Object();
        DataSaved_Object.Set_Object_Position(key, new Vector3(9, 9, 0));
        DataSaved_Object.Set_Object_Type_Anim_Character(new Model_Key_Object(Type_Object.Character_Default, 0, 0), Type_Anim_Character.Sit);
        DataSaved_Skin_Character.Set_Object_In_Hand(Type_Character.Default, Type_Skin_Player.Skin_1, Type_Hand.Left, key);
        var state = Catalog.Data_Config_Status_Default.m_Data_Status_Defaults.First();
        // Picks a state that differs from the default, so only a real reset can satisfy the check:
        // On becomes Off, and anything else becomes On. The food status below is flipped in the
        // same way.
        DataSaved_Object.Set_Status_Object(state.m_Model_Key_Object, state.m_Status_Object == Status_Object.On ? Status_Object.Off : Status_Object.On);
        var pot = Catalog.Data_Config_Status_Default.m_All_Plant_Tree.First();
        DataSaved_Object.Set_Step_Plant_Tree(pot, Step_Plant_Tree.Step_3);
        var food = Catalog.Data_Config_Food_Default.m_Data_Config_Food.First();
        var foodKey = new Model_Key_Object(food.m_Model_Key_Object.m_Type_Object, food.m_Model_Key_Object.m_Type_Sub_Object, 0);
        DataSaved_Object.Set_Status_Food(foodKey, food.m_Status_Food == Status_Food.Cooked ? Status_Food.Not_Cook : Status_Food.Cooked);

        // The two calls together make up the reset under test; every check below reads the outcome
        // of both.
        RootManager.Instance.On_Reset_Anim_Character();
        RootManager.Instance.On_Restart_Data(true);

        Assert.Equal(record.m_Posision.X, DataSaved_Object.Get_Object_Position(key).X);
        Assert.Equal(state.m_Status_Object, DataSaved_Object.Get_Status_Object(state.m_Model_Key_Object));
        Assert.Equal(Step_Plant_Tree.None, DataSaved_Object.Get_Step_Plant_Tree(pot));
        Assert.Equal(food.m_Status_Food, DataSaved_Object.Get_Status_Food(foodKey));
        Assert.Equal(Type_Anim_Character.Idle, DataSaved_Object.Get_Object_Type_Anim_Character(new Model_Key_Object(Type_Object.Character_Default, 0, 0)));
        Assert.Null(DataSaved_Skin_Character.Get_Object_In_Hand(Type_Character.Default, Type_Skin_Player.Skin_1, Type_Hand.Left));
        // The characters placed by default are back in the house, everything else left it.
        var placed = All_Default_Records().Where(r => r.m_Type_Object == Type_Object.Character_Default)
            .Select(r => (Type_Skin_Player)(int)r.m_Type_Sub_Object).OrderBy(s => s).ToList();
        // Both sides are sorted because only the membership of the house matters, not the order in
        // which characters entered it.
        Assert.Equal(placed, DataSaved_Skin_Character.Get_All_Skin_Character_In_House(Type_House_In_Town.House_Normal, Type_Character.Default).OrderBy(s => s).ToList());
    }

    [Fact]
    public void Reset_of_one_object_restores_its_record_and_states()
    {
        var store = new MemoryPreferenceStore();
        using var run = Started(store);
        var food = Catalog.Data_Config_Food_Default.m_Data_Config_Food.First();
        var key = new Model_Key_Object(food.m_Model_Key_Object.m_Type_Object, food.m_Model_Key_Object.m_Type_Sub_Object, 0);
        // Moves the status off its default first, so that the equality after the reset cannot hold
        // by chance.
        DataSaved_Object.Set_Status_Food(key, food.m_Status_Food == Status_Food.Cooked ? Status_Food.Not_Cook : Status_Food.Cooked);
        RootManager.Instance.Reset_Data_To_Default(key);
        Assert.Equal(food.m_Status_Food, DataSaved_Object.Get_Status_Food(key));
        // A key that has no default record is answered with null, so callers of this lookup have
        // to allow for it.
        Assert.Null(RootManager.Instance.Get_Data_Default(new Model_Key_Object(123456, 0, 0)));
    }
}

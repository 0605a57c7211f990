/*
 * Checks that ContentCatalog.Load answers with usable catalogues whatever state the content folder
 * is in: absent, damaged in one file, or whole. Tests that need damage take a temporary copy from
 * ContentRoot, break it, and load from the copy's root. Load does not throw in these cases; it
 * records what went wrong in Load_Problems, and the log is captured before loading so that its
 * warnings can be read too. The tests on the repository's own content pin real keys, names and
 * counts, so they have to follow deliberate content changes.
 */
using Playhouse.Engine.Core;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Catalogues;

public class ContentCatalogLoadTests
{
    [Fact]
    public void A_missing_content_folder_loads_empty_catalogues_with_warnings()
    {
        using var log = Log.Capture();

        // The fresh GUID makes sure that no folder of this name exists.
        var catalog = ContentCatalog.Load(Path.Combine(Path.GetTempPath(), "no-such-content-" + Guid.NewGuid().ToString("N")));

        Assert.NotEmpty(catalog.Load_Problems);
        Assert.Contains(log.Lines, l => l.Contains(ContentFiles.Prefaps, StringComparison.Ordinal));
        // Lookups on the empty catalogues still answer, with null, zero or an empty list, so
        // callers need no separate check for a failed load.
        Assert.Null(catalog.Data_Prefaps.Get_Pref_Objects(new Model_Key_Object(10, 0, 0)));
        Assert.Null(catalog.Data_Makeup_Manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Hat).Get_Data_Item_Makeup(0));
        Assert.Empty(catalog.Data_Config_Object_Default_Manager.Get_Data_Default_Config(Type_House.House_Normal_Floor_1).m_All_Data_Default);
        Assert.Equal(0, catalog.Data_Skin_Character_Manager.Get_Count_Character_Default());
        Assert.Null(catalog.Data_Slot_Name_Manager.Get_Data_Slot_Name(Type_Tab_Make_Up.Tab_Hat));
    }

    /// <summary>
    /// The four texts fail at different stages: the first is not complete JSON, the next two are
    /// valid JSON that does not fit the catalogue's fields or enumeration, and the last parses but
    /// holds no object.
    /// </summary>
    [Theory]
    [InlineData("{ \"m_Type_Tab_Make_Up\": \"Tab_Hat\", ")]                            // cut short
    [InlineData("{ \"m_Type_Tab_Make_Up\": \"Tab_Hat\", \"m_All_Items\": [] }")]       // misspelt field
    [InlineData("{ \"m_Type_Tab_Make_Up\": \"Tab_Hatt\" }")]                         // unknown enumeration name
    [InlineData("null")]
    public void A_malformed_file_leaves_only_its_catalogue_empty(string text)
    {
        using var content = ContentRoot.Copy();
        File.WriteAllText(content.PathOf(ContentFiles.Makeup_File(Type_Tab_Make_Up.Tab_Hat)), text);
        using var log = Log.Capture();

        var catalog = ContentCatalog.Load(content.Root);

        var hats = catalog.Data_Makeup_Manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Hat);
        // The tab knows its own type even when the file's text is just null, so the type cannot
        // come from the file alone.
        Assert.Equal(Type_Tab_Make_Up.Tab_Hat, hats.m_Type_Tab_Make_Up);
        Assert.Empty(hats.m_All_Item_Basics);
        Assert.NotEmpty(catalog.Data_Makeup_Manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Shirt).m_All_Item_Basics);
        // One bad file gives exactly one problem, and the shirts above show that the neighbouring
        // tabs still load.
        var problem = Assert.Single(catalog.Load_Problems);
        Assert.Equal("data/makeup/Tab_Hat.json", problem.File);
        Assert.Contains(log.Lines, l => l.Contains("data/makeup/Tab_Hat.json", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_world_reads_with_indexes_and_children_from_the_parents()
    {
        var catalog = ContentCatalog.Load(ContentRoot.Repository);
        var floor1 = catalog.Data_Config_Object_Default_Manager.Get_Data_Default_Config(Type_House.House_Normal_Floor_1);

        var table = floor1.Get_Data_Default(new Model_Key_Object(Type_Object.Room_Normal_F1_Dinner_Table, 0, 0));
        var plate = floor1.Get_Data_Default(new Model_Key_Object(Type_Object.Room_Normal_F1_Plate_1, 0, 0));

        Assert.Empty(catalog.Load_Problems);
        // Each record's m_Index equals its position in the list, counted from 0 without gaps.
        Assert.Equal(Enumerable.Range(0, floor1.m_All_Data_Default.Count), floor1.m_All_Data_Default.Select(r => r.m_Index));
        Assert.Equal(floor1.m_All_Data_Default.Count, floor1.m_Count_Items);
        // The plate, the glass, the spaghetti and the salad on the dinner table, in file order.
        Assert.Equal(new[] { "40_0_0", "38_0_0", "72_0_0", "73_0_0" }, table.m_All_Children);
        Assert.Equal(new[] { "65_0_0" }, plate.m_All_Children);
        // The link is held on both sides: the table lists 40_0_0 among its children, and the plate
        // names the table as its parent.
        Assert.Equal(table.Get_Model_Key_Object(), plate.m_Type_Object_Parent);
        Assert.Equal("Default", plate.m_Sorting_Layer);
        Assert.Equal(new System.Numerics.Vector3(1, 1, 0), plate.m_Scale);
        Assert.Equal("f1_sofa", catalog.Data_Prefaps.Get_Pref_Objects(new Model_Key_Object(Type_Object.Room_Normal_F1_LV3_Sofa, 0, 0))?.m_Name);
        // The stair door is numbered after the upper floor's ranges, yet its template is its own (not a wrap-around).
        Assert.Equal("f1_door_to_floor_2", catalog.Data_Prefaps.Get_Pref_Objects(new Model_Key_Object(Type_Object.Room_Normal_F1_Door_To_Floor_2, 0, 0))?.m_Name);
        Assert.Equal(11, catalog.Data_Skin_Character_Manager.Get_Count_Character_Default());
        Assert.Equal(Type_Skin_Player.Skin_3, catalog.Data_Default_Character_Manager.Get_Data_Default_Character(Type_Skin_Player.Skin_3).m_Type_Skin_Player);
    }

    [Fact]
    public void A_broken_built_in_character_keeps_the_numbers_of_the_others()
    {
        using var content = ContentRoot.Copy();
        // Replace changes each record with this text, so more than one character may break; the
        // test looks for the problem of record 0.
        content.Edit(ContentFiles.Characters_Default, t => t.Replace("\"m_Type_Body\": \"Medium\"", "\"m_Type_Body\": \"Giant\""));

        var catalog = ContentCatalog.Load(content.Root);

        // A broken record still takes up its place. If it were dropped, the count would fall below
        // 11 and later characters would answer to the wrong skin number.
        Assert.Equal(11, catalog.Data_Skin_Character_Manager.Get_Count_Character_Default());
        Assert.Equal("Leo", catalog.Data_Skin_Character_Manager.Get_Data_Skin_Character(Type_Skin_Player.Skin_2).m_Name);
        Assert.Contains(catalog.Load_Problems, p => p.File == ContentFiles.Characters_Default && p.Name == "m_All_Character_Defaults[0]");
    }

    [Fact]
    public void Null_entries_read_as_blank_entries_that_keep_the_others_in_place()
    {
        using var content = ContentRoot.Copy();
        // The null goes in front, so each polite hat moves back one place. Id 1001 means position
        // 1 of the polite hats, where the former first hat, polite_hat_1, now stands; skipping the
        // null would give the second hat instead.
        content.Edit(ContentFiles.Makeup_File(Type_Tab_Make_Up.Tab_Hat), t => t.Replace("\"m_All_Item_Polites\": [", "\"m_All_Item_Polites\": [null,"));
        content.Edit(ContentFiles.Food_Defaults, t => t.Replace("\"m_Data_Config_Food\": [", "\"m_Data_Config_Food\": [null,"));
        File.WriteAllText(content.PathOf("data/templates/odd.json"), "{ \"odd\": { \"m_Children\": [null], \"m_Components\": [null] } }");

        var catalog = ContentCatalog.Load(content.Root);
        // The same copy goes through both readers: Load has to put up with the nulls, and
        // ContentCheck has to report them.
        var report = ContentCheck.Run(content.Root, Prefap_Builder.Behaviour_Types);

        var hats = catalog.Data_Makeup_Manager.Get_Data_Tab(Type_Tab_Make_Up.Tab_Hat);
        Assert.Equal("character/icon/hat/polite_hat_1", hats.Get_Data_Item_Makeup(1001)?.m_Icon);
        Assert.Equal(Status_Food.Cooked, catalog.Data_Config_Food_Default.Get_Data_Food_Default_Same_Type(new Model_Key_Object(Type_Object.Room_Normal_F1_Egg, 0, 0))?.m_Status_Food);
        // The blank food record has no key to expand, so it gives no save keys instead of failing.
        Assert.Empty(Data_Config_Food_Default.Get_All_Key_Save_Data(catalog.Data_Config_Food_Default.m_Data_Config_Food[0]));
        Assert.Contains(report.Problems, p => p.File == "data/makeup/Tab_Hat.json" && p.Name == "m_All_Item_Polites[0]");
        Assert.Contains(report.Problems, p => p.File == "data/templates/odd.json" && p.Name.StartsWith("odd", StringComparison.Ordinal));
        Assert.Contains(report.Problems, p => p.File == ContentFiles.Food_Defaults && p.Name == "m_Data_Config_Food[0]");
    }
}

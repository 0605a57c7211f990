/*
 * Runs ContentCheck over the real content, or over a temporary copy with one thing changed, and
 * looks at which of its lists the result lands in. Problems make a report unclean; Art_To_Draw and
 * Behaviours_To_Build hold known gaps and do not. The behaviour types of Prefap_Builder are passed
 * in so that component and field names in the templates can be compared with the code. Since the
 * copies start from the repository's content, the baseline test must pass before the tests that
 * expect a clean report can.
 */
using System.Text.RegularExpressions;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Objects;

namespace Playhouse.Game.Tests.Catalogues;

public class ContentCheckTests
{
    [Fact]
    public void Repository_content_is_clean()
    {
        var report = ContentCheck.Run(ContentRoot.Repository, Prefap_Builder.Behaviour_Types);

        // The report's text is the failure message, so a failing run shows what was found without
        // a debugger.
        Assert.True(report.Is_Clean, report.ToString());
    }

    /// <summary>
    /// The file reported is not always the file edited. Emptying the mouth picture in
    /// slot_names.json shows up in emotion_faces.json, whose Happy face uses it, and dropping a
    /// line from the to-build list shows up in the template that carries the behaviour. The
    /// searched text has to match the content exactly, spaces and line breaks included.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Broken => new()
    {
        // file to edit, text, replacement, file reported, entry reported
        { "data/default_world/House_Normal_Floor_1.json", "\"m_Type_Object_Parent\": \"Room_Normal_F1_Plate_1/0/0\"",
          "\"m_Type_Object_Parent\": \"Room_Normal_F1_Plate_1/7/0\"", "data/default_world/House_Normal_Floor_1.json", "Room_Normal_F1_Egg/0/0" },
        { "data/default_world/House_Normal_Floor_2.json", "\"m_Key\": \"Character_Default/2/0\"",
          "\"m_Key\": \"Character_Default/70/0\"", "data/default_world/House_Normal_Floor_2.json", "Character_Default/70/0" },
        { "data/prefaps.json", "\"f1_sofa\"", "\"f1_couch\"", "data/prefaps.json", "m_Data_Object_Room_Normal_Floor_1.Room_Normal_F1_LV3_Sofa" },
        { "data/templates/floor_1.json", "\"f1/Room_Normal_F1_LV3_Sofa\"", "\"f1/Room_Normal_F1_LV3_Sofa_Big\"", "data/templates/floor_1.json", "f1_sofa/Object/Sprite" },
        { "data/templates/interface.json", "\"@Icon\"", "\"@Picture\"", "data/templates/interface.json", "Tile_Emotion_Drag.m_Icon" },
        { "data/makeup/Tab_Hat.json", "\"m_Type_Hat\": \"Polite_Hat_2\"", "\"m_Type_Hat\": \"Polite_Hat_3\"", "data/makeup/Tab_Hat.json", "m_All_Item_Polites[1]" },
        { "data/slot_names.json", "\"m_Name_Slot\": \"hat\"", "\"m_Name_Slot\": \"\"", "data/slot_names.json", "m_All_Data_Slot_Name[Tab_Hat]" },
        { "data/slot_names.json", "\"character/mouth/emotion_vui_ve\"", "\"\"", "data/emotion_faces.json", "Happy.m_Type_Mouth" },
        // the town: a road graph no car can get stuck on, and its pictures
        { "data/town.json", "\"start_points\": [", "\"start_points_gone\": [", "data/town.json", "road_points" },
        { "data/town.json", "\"id\": \"C0\"", "\"id\": \"C0_moved\"", "data/town.json", "road_points" },
        { "data/town.json", "\"town/car_bus_up\"", "\"town/car_bus_upward\"", "data/town.json", "cars.bus" },
        // the character rig: damaged, an attachment the catalogue names missing, art missing, a skin tone missing
        { "rig/character.json", "\"bones\": [", "\"bones\": [[", "rig/character.json", "" },
        { "rig/character.json", "\"character/hat/h_3\": {", "\"character/hat/h_3_old\": {", "rig/character.json", "hat" },
        { "rig/character.json", "\"art\": \"character/shoe/s4\"", "\"art\": \"character/shoe/s44\"", "rig/character.json", "default/shoe-left" },
        { "rig/character.json", "\"24\": {", "\"skin-24\": {", "rig/character.json", "skins" },
        { "rig/character.json", "\"put-down\": {", "\"putdown\": {", "rig/character.json", "animations" },
        // behaviour and field names are the code's
        { "data/templates/floor_1.json", "\"Collider_Detect_Drop\"", "\"Collider_Detect_Dorp\"", "data/templates/floor_1.json", "Collider_Detect_Dorp" },
        { "data/templates/floor_1.json", "\"m_Is_Door\"", "\"m_Is_Dor\"", "data/templates/floor_1.json", "Base_Object.m_Is_Dor" },
        { "data/behaviours-todo.txt", "\nObject_Interact_With_Character\n", "\n", "data/templates/floor_1.json", "f1_sofa/Object.Object_Interact_With_Character" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_reference_is_reported_with_its_file_and_entry(string file, string text, string replacement, string reportedFile, string reportedName)
    {
        using var content = ContentRoot.Copy();
        // Edit fails the test when the text is not found, so a row that no longer fits the content
        // cannot pass unnoticed. Replace changes each occurrence, not just the first.
        content.Edit(file, t => t.Replace(text, replacement));

        var report = ContentCheck.Run(content.Root, Prefap_Builder.Behaviour_Types);

        // The entry is matched as part of the name, so a row states only the telling piece. The
        // empty text in the damaged rig row accepts any entry, leaving the file as the thing
        // checked.
        Assert.Contains(report.Problems, p => p.File == reportedFile && p.Name.Contains(reportedName, StringComparison.Ordinal));
    }

    [Fact]
    public void A_default_colour_outside_its_collection_is_reported()
    {
        using var content = ContentRoot.Copy();
        // The pattern runs from the collection's name to its first closing bracket and leaves a
        // single colour. Only index 0 then exists, so a default of 19 for the eyes points outside
        // the list.
        content.Edit(ContentFiles.Color_Collections, t => Regex.Replace(t, "\"Collection_Eye\": \\[[^\\]]*\\]", "\"Collection_Eye\": [\"#7A4A2A\"]"));

        var report = ContentCheck.Run(content.Root, Prefap_Builder.Behaviour_Types);

        Assert.Contains(report.Problems, p => p.File == ContentFiles.Color_Collections && p.Name == "Collection_Eye"
            && p.Message.Contains("default colour 19 of Tab_Eye", StringComparison.Ordinal));
        // One cause is reported in two places: at the collection, for the tab's default colour,
        // and at the built-in character that uses a colour no longer there.
        Assert.Contains(report.Problems, p => p.File == ContentFiles.Characters_Default && p.Name.Contains("Mia", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_catalogue_file_is_a_problem()
    {
        using var content = ContentRoot.Copy();
        File.Delete(content.PathOf(ContentFiles.Colors));

        var report = ContentCheck.Run(content.Root, Prefap_Builder.Behaviour_Types);

        Assert.Contains(report.Problems, p => p.File == ContentFiles.Colors && p.Message.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void Art_listed_as_still_to_draw_is_not_an_error_and_drawn_art_is_neither()
    {
        using var content = ContentRoot.Copy();
        var svg = content.PathOf("art/food/sausage_cooked.svg");
        Directory.CreateDirectory(Path.GetDirectoryName(svg)!);
        // An empty drawing is enough, because the test is about whether the file exists. The
        // folder is created first, since writing a file does not create it.
        File.WriteAllText(svg, "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");

        var report = ContentCheck.Run(content.Root, Prefap_Builder.Behaviour_Types);

        Assert.True(report.Is_Clean, report.ToString());
        Assert.Contains(report.Art_To_Draw, p => p.Message.Contains("'food/bacon_raw'", StringComparison.Ordinal));
        // The sausage leaves the list because its file now exists, while the bacon, still without
        // a picture, stays on it.
        Assert.DoesNotContain(report.Art_To_Draw, p => p.Message.Contains("'food/sausage_cooked'", StringComparison.Ordinal));
    }

    [Fact]
    public void Behaviours_and_fields_on_the_to_build_list_are_not_errors()
    {
        using var content = ContentRoot.Copy();
        // The new field name is unknown to the code, which alone would be a problem, as the
        // m_Is_Dor row of Broken shows. The line added to the list below turns it into work still
        // to do.
        content.Edit("data/templates/floor_1.json", t => t.Replace("\"m_Is_Door\"", "\"m_Is_Swinging_Door\""));
        // The entry is written as behaviour, dot, field. It is added at the very end, so the list
        // has to end in a line break or the entry would join the last one.
        content.Edit(ContentFiles.Behaviours_Todo, t => t + "Base_Object.m_Is_Swinging_Door\n");

        var report = ContentCheck.Run(content.Root, Prefap_Builder.Behaviour_Types);

        Assert.True(report.Is_Clean, report.ToString());
        Assert.Contains(report.Behaviours_To_Build, p => p.Name.EndsWith("Base_Object.m_Is_Swinging_Door", StringComparison.Ordinal));
        // One entry per missing behaviour, however many templates carry it.
        Assert.Single(report.Behaviours_To_Build, p => p.Message.Contains("'Object_Interact_With_Character'", StringComparison.Ordinal));
    }

    [Fact]
    public void Sounds_are_checked_once_the_sound_list_exists()
    {
        using var content = ContentRoot.Copy();
        // Whatever sound list the copy had, it now holds "Light Off" alone, so a template that
        // names another sound has a reference that cannot be met.
        File.WriteAllText(content.PathOf(ContentFiles.Sounds), "[ { \"soundName\": \"Light Off\", \"volume\": 1 } ]");

        var report = ContentCheck.Run(content.Root, Prefap_Builder.Behaviour_Types);

        // Every lamp of the ground floor names "Light On", which is missing; "Light Off" is in the list and never reported.
        var problems = report.Problems.Where(p => p.File == "data/templates/floor_1.json").ToList();
        Assert.Contains(problems, p => p.Name.StartsWith("f1_living_room_lamps/", StringComparison.Ordinal)
            && p.Name.Contains("m_SoundOnName", StringComparison.Ordinal) && p.Message.Contains("'Light On'", StringComparison.Ordinal));
        // Assert.All passes on an empty list, but the check before it has already shown that there
        // is at least one problem.
        Assert.All(problems, p => Assert.DoesNotContain("'Light Off'", p.Message, StringComparison.Ordinal));
    }
}

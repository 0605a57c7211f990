/*
 * Builds the slash-separated relative paths of content files and folders as plain strings, without
 * touching the disk: fixed paths are constants, and the two methods at the end join a folder
 * constant to a name taken from their argument.
 */
namespace Playhouse.Game.Catalogues;

/// <summary>Where each catalogue lives, relative to the content root (content/data/README.md describes them).</summary>
public static class ContentFiles
{
    /// <summary>
    /// The paths below spell out this prefix themselves, so changing it here alone does not move
    /// them.
    /// </summary>
    public const string Data = "data";
    public const string Templates = "data/templates";
    public const string Prefaps = "data/prefaps.json";
    public const string Effects = "data/effects.json";
    public const string Default_World = "data/default_world";
    public const string Food_Defaults = "data/food_defaults.json";
    public const string Status_Defaults = "data/status_defaults.json";
    public const string Sprites_Room_Normal_F1 = "data/sprites_room_normal_f1.json";
    public const string Sprites_Room_Normal_F2 = "data/sprites_room_normal_f2.json";
    public const string Sprites_Food = "data/sprites_food.json";
    public const string Sprites_Clothes = "data/sprites_clothes.json";
    public const string Icons_Emotion = "data/icons_emotion.json";
    public const string Icons_Tab_Group_Character = "data/icons_tab_group_character.json";
    public const string Icons_Makeup_Family = "data/icons_makeup_family.json";
    public const string Makeup = "data/makeup";
    public const string Color_Collections = "data/color_collections.json";
    public const string Colors = "data/colors.json";
    public const string Slot_Names = "data/slot_names.json";
    public const string Emotion_Faces = "data/emotion_faces.json";
    public const string Emotion_Groups = "data/emotion_groups.json";
    public const string Characters_Default = "data/characters_default.json";
    public const string Sounds = "data/sounds.json";
    /// <summary>
    /// Undrawn pieces listed here are reported as Art_To_Draw, not Problems, so they leave Is_Clean
    /// true.
    /// </summary>
    public const string Art_Todo = "data/art-todo.txt";
    public const string Behaviours_Todo = "data/behaviours-todo.txt";
    public const string Art = "art";
    public const string Rig = "rig";

    /// <summary>
    /// The file name is the text house formats to, letter case included, so a change to that text
    /// must be matched by renaming the file.
    /// </summary>
    public static string Default_World_File(Type_House house) => $"{Default_World}/{house}.json";

    /// <summary>
    /// Named from tab in the same way, one JSON file directly under the Makeup folder.
    /// </summary>
    public static string Makeup_File(Type_Tab_Make_Up tab) => $"{Makeup}/{tab}.json";
}

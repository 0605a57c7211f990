using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Playhouse.Engine.Rendering;

namespace Playhouse.Game.Catalogues;

/// <summary>
/// The reading code of every catalogue file, generated at build time: the start reads the content
/// without building type information by reflection first. This is the one place a catalogue type is
/// registered. A type read with <see cref="CatalogueJson.Read{T}"/> (or with its options) that is not
/// listed here does not read at all: its file is reported as a content problem, which the content
/// check and the content tests show, and never silently reads as defaults.
/// </summary>
/// <remarks>
/// The types the listed ones hold (records, lists, enumerations) come along by themselves; enumerations
/// read by name or number; the game's own converters (vectors, colours, keys) come from
/// <see cref="CatalogueJson.Options"/>.
/// </remarks>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(Dictionary<string, Model_Prefap_Node>))]
[JsonSerializable(typeof(ContentCatalog.PrefapsFile))]
[JsonSerializable(typeof(ContentCatalog.EffectsFile))]
[JsonSerializable(typeof(ContentCatalog.DefaultWorldFile))]
[JsonSerializable(typeof(Data_Config_Food_Default))]
[JsonSerializable(typeof(Data_Config_Status_Default))]
[JsonSerializable(typeof(Data_Sprite_Room_Normal_F1))]
[JsonSerializable(typeof(Data_Sprite_Room_Normal_F2))]
[JsonSerializable(typeof(Data_Sprite_Food))]
[JsonSerializable(typeof(Data_Sprite_Clothes))]
[JsonSerializable(typeof(Data_Sprite_Item))]
[JsonSerializable(typeof(Data_Sprite_Scene_Character))]
[JsonSerializable(typeof(Data_Makeup))]
[JsonSerializable(typeof(Dictionary<Type_Collection_Color, List<Color>>))]
[JsonSerializable(typeof(Data_Colors))]
[JsonSerializable(typeof(Data_Slot_Name_Manager))]
[JsonSerializable(typeof(Dictionary<Type_Anim_Character, Data_Anim_Emotion>))]
[JsonSerializable(typeof(Dictionary<Type_Main_Anim_Character, List<Type_Anim_Character>>))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(List<Type_Group_Character>))]
[JsonSerializable(typeof(Data_Skin_Character))]
internal sealed partial class Catalogue_Json_Context : JsonSerializerContext
{
}

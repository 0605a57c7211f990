/*
 * Pins the numbers behind the game's enumerations, so that reordering, inserting or removing a
 * member shows up as a failing row before it can change the meaning of stored data. One theory
 * takes members of many enumerations and compares each with its number. A second test covers
 * Type_Object as a whole, where it counts the names and demands that no two share a number. When a
 * row fails, the enumeration is what should be put back, not the expected number.
 */
using Playhouse.Game.Catalogues;

namespace Playhouse.Game.Tests.Catalogues;

/// <summary>The numbers are stored in players' saves, so the values the game's tables state are pinned here.</summary>
public class EnumValueTests
{
    /// <summary>
    /// Many rows pin a late member or a total, because a member without a number of its own takes
    /// the previous one plus 1. One kind inserted in such a run before Room_Normal_F1_Total would
    /// push it from 136 to 137. Names are no guide to the numbers: Sub_Object_100 is 99 and Skin_99
    /// is 98, yet Step_10 is 10, and None is -1 for objects but 5 for directions.
    /// </summary>
    [Theory]
    [InlineData(Type_Object.None, -1)]
    [InlineData(Type_Object.Room_Normal_F1, 0)]
    [InlineData(Type_Object.Room_Normal_F1_LV3_Sofa, 10)]
    [InlineData(Type_Object.Room_Normal_F1_GD1_Wood_Floor, 23)]
    [InlineData(Type_Object.Room_Normal_F1_Egg, 65)]
    [InlineData(Type_Object.Room_Normal_F1_Living_Room_Window, 135)]
    [InlineData(Type_Object.Room_Normal_F1_Total, 136)]
    [InlineData(Type_Object.Room_Normal_F2, 200)]
    [InlineData(Type_Object.Room_Normal_F2_Hat, 205)]
    [InlineData(Type_Object.Room_Normal_F2_Shirt, 206)]
    [InlineData(Type_Object.Room_Normal_F2_Pant, 207)]
    [InlineData(Type_Object.Room_Normal_F2_Dress, 208)]
    [InlineData(Type_Object.Room_Normal_F2_Shoe, 209)]
    [InlineData(Type_Object.Room_Normal_F2_Jacket, 210)]
    [InlineData(Type_Object.Room_Nromal_F2_Bed_Curtain, 274)]
    [InlineData(Type_Object.Room_Normal_F2_Total, 276)]
    [InlineData(Type_Object.Room_Normal_F2_Tree_1, 500)]
    [InlineData(Type_Object.Room_Normal_F2_Tree_Total, 506)]
    [InlineData(Type_Object.Room_Normal_F2_Fruit_Buger, 551)]
    [InlineData(Type_Object.Room_Normal_F2_Flower_Total, 601)]
    [InlineData(Type_Object.Room_Normal_F2_Decor_1, 650)]
    [InlineData(Type_Object.Room_Normal_F2_Decor_Total, 682)]
    [InlineData(Type_Object.Room_Normal_F1_Door_To_Floor_2, 950)]
    [InlineData(Type_Object.Room_Normal_F2_Total_All, 951)]
    [InlineData(Type_Object.Room_Modern_F1_Door, 10001)]
    [InlineData(Type_Object.Cooked_Food_Chicken, 10000000)]
    [InlineData(Type_Object.Food_Bread, 10000004)]
    [InlineData(Type_Object.Plant_Tree_Flower, 20000000)]
    [InlineData(Type_Object.Character, 900000000)]
    [InlineData(Type_Object.Character_Default, 900000001)]
    [InlineData(Type_Sub_Object.Sub_Object_100, 99)]
    [InlineData(Type_Sub_Object.Polite_1, 1000)]
    [InlineData(Type_Sub_Object.Troll_10, 3009)]
    [InlineData(Type_Sub_Object_2.Sub_Object_99, 98)]
    [InlineData(Type_House.House_Modern, 2)]
    [InlineData(Type_House_In_Town.None, -1)]
    [InlineData(Type_House_In_Town.Total, 1)]
    [InlineData(Type_Scene.Room_Normal_Floor_2, 4)]
    [InlineData(Type_Detail_Room.Plant_Tree, 8)]
    [InlineData(Status_Object.Off, 1)]
    [InlineData(Status_Object.Status_10, 11)]
    [InlineData(Status_Food.Cooked, 1)]
    [InlineData(Type_Direction.None, 5)]
    [InlineData(Step_Plant_Tree.Step_10, 10)]
    [InlineData(Type_Tab_Make_Up.Tab_Accessory, 13)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair_After, 14)]
    [InlineData(Type_Makeup.Hair_Women_After, 6)]
    [InlineData(Type_Collection_Color.Collection_Gradient, 3)]
    [InlineData(Type_Group_Character.Default_Collection_5, 8)]
    [InlineData(Type_Skin_Player.Skin_99, 98)]
    [InlineData(Type_Anim_Character.Biglaugh, 15)]
    [InlineData(Type_Anim_Character.Idle, 1000)]
    [InlineData(Type_Anim_Character.Eat, 1014)]
    [InlineData(Type_Hair.Type_1_Total, 16)]
    [InlineData(Type_Hair.Type_2_FH10, 1000)]
    [InlineData(Type_Hair.Type_3_Total, 2010)]
    [InlineData(Type_Hat.Basic_Hat_Total, 10)]
    [InlineData(Type_Shirt.TC_17, 16)]
    [InlineData(Type_Shirt.Troll_Shirt_10, 3009)]
    [InlineData(Type_Pant.BC8, 7)]
    [InlineData(Type_Dress.Colorful_Dress_1, 2000)]
    [InlineData(Type_Shoe.Total, 11)]
    [InlineData(Type_Accessory.W6, 5)]
    [InlineData(Type_Eye.Hide, -2)]
    [InlineData(Type_Eye.Emotion_Vui_Ve, 514)]
    [InlineData(Type_Eye.Emotion_Total, 515)]
    [InlineData(Type_Mouth.Emotion_Cuoi_Mim, 505)]
    [InlineData(Type_Mouth.Emotion_Total, 516)]
    [InlineData(Type_Cheek.Emotion_Buon_Ngu, 504)]
    [InlineData(Type_Cheek.Emotion_Total, 514)]
    [InlineData(Part_Of_Dress.Jumpsuit_Special_Body_2, 7)]
    [InlineData(Part_Of_Shirt.Special_Body, 4)]
    public void Values_match_the_stored_numbers(object value, int expected)
    {
        // The parameter is an object so that one method can take members of different
        // enumerations. Convert.ToInt32 reads the number behind the boxed member, and the largest
        // one here, 900000001, still fits an int.
        Assert.Equal(expected, Convert.ToInt32(value));
    }

    [Fact]
    public void Every_object_kind_is_named_once()
    {
        var values = Enum.GetValues<Type_Object>();

        // Enum.GetValues gives one entry for each name, even where two names share a number, so
        // this counts names. Adding an object kind means raising it.
        Assert.Equal(275, values.Length);
        // Two names with one number would appear twice in the array and once after Distinct,
        // making the counts differ.
        Assert.Equal(values.Length, values.Distinct().Count());
    }
}

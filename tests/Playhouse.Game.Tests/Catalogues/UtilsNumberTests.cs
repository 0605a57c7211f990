/*
 * Pins how Utils turns the catalogues' plain numbers into a group and an index inside that group.
 * Room kinds and item variants each go through two steps, first the group and then the index, and
 * the second step takes the first one's answer. Numbers outside a known block are part of the
 * contract: they fall back to the first group and keep their raw value as index. The tests share
 * no state, so each row stands alone.
 */
using Playhouse.Game.Catalogues;

namespace Playhouse.Game.Tests.Catalogues;

public class UtilsNumberTests
{
    /// <summary>
    /// Rows sit on both sides of block edges. Kind 275 is index 75 of a block starting at 200,
    /// while 276 drops to Room_Normal_F1 and keeps 276. Kind 681 gives 31, so the decor block
    /// starts at 650.
    /// </summary>
    [Theory]
    [InlineData(0, Type_Detail_Room.Room_Normal_F1, 0)]
    [InlineData(135, Type_Detail_Room.Room_Normal_F1, 135)]
    [InlineData(200, Type_Detail_Room.Room_Normal_F2, 0)]
    [InlineData(275, Type_Detail_Room.Room_Normal_F2, 75)]
    [InlineData(276, Type_Detail_Room.Room_Normal_F1, 276)]   // the Total marker is outside the floor-2 range
    [InlineData(505, Type_Detail_Room.Room_Normal_F2_Tree, 5)]
    [InlineData(506, Type_Detail_Room.Room_Normal_F1, 506)]
    [InlineData(551, Type_Detail_Room.Room_Normal_F2_Fruit, 1)]
    [InlineData(600, Type_Detail_Room.Room_Normal_F2_Flower, 0)]
    [InlineData(681, Type_Detail_Room.Room_Normal_F2_Decor, 31)]
    [InlineData(950, Type_Detail_Room.Room_Normal_F1, 950)]
    [InlineData(10001, Type_Detail_Room.Room_Modern_F1, 1)]
    [InlineData(10000004, Type_Detail_Room.Cooked_Food, 4)]
    [InlineData(10000005, Type_Detail_Room.Room_Normal_F1, 10000005)]
    [InlineData(20000000, Type_Detail_Room.Plant_Tree, 0)]
    [InlineData(900000000, Type_Detail_Room.Room_Normal_F1, 900000000)]
    public void Kinds_find_their_template_group_and_index(int kind, Type_Detail_Room group, int index)
    {
        var detail = Utils.Get_Type_Detail_Room((Type_Object)kind);

        Assert.Equal(group, detail);
        Assert.Equal(index, Utils.Get_Index_Object(detail, (Type_Object)kind));
    }

    [Theory]
    [InlineData(0, Type_Material_Object.Basic, 0)]
    [InlineData(999, Type_Material_Object.Basic, 999)]
    [InlineData(1003, Type_Material_Object.Polite, 3)]
    [InlineData(1010, Type_Material_Object.Basic, 1010)]
    [InlineData(2001, Type_Material_Object.Colorful, 1)]
    [InlineData(3009, Type_Material_Object.Troll, 9)]
    [InlineData(-1, Type_Material_Object.Basic, -1)]
    public void Variants_find_their_material_and_index(int variant, Type_Material_Object material, int index)
    {
        Assert.Equal(material, Utils.Get_Type_Material_Object(variant));
        Assert.Equal(index, Utils.Get_Index_Object_By_Material(material, variant));
    }

    /// <summary>
    /// Only two families fold: 1004 and 2004 both lose their thousands and become 4. 3004, 1010 and
    /// -1 come back unchanged, and shirts and hair must agree.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(1004, 4)]
    [InlineData(2004, 4)]
    [InlineData(3004, 3004)]
    [InlineData(1010, 1010)]
    [InlineData(-1, -1)]
    public void Catalogue_index_folds_the_1000_and_2000_families(int number, int index)
    {
        Assert.Equal(index, Utils.Get_Index_Type_Shirt((Type_Shirt)number));
        Assert.Equal(index, Utils.Get_Index_Type_Hair((Type_Hair)number));
    }

    /// <summary>
    /// The family depends on the tab as well as the number: 1003 is Hair_Women_After under Tab_Hair
    /// but Basic under Tab_Shoe and Tab_Hair_After. Hair 3002 falls back to Hair_Women, not Basic.
    /// </summary>
    [Theory]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 5, Type_Makeup.Hair_Women)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 1003, Type_Makeup.Hair_Women_After)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 2009, Type_Makeup.Hair_Man)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair, 3002, Type_Makeup.Hair_Women)]
    [InlineData(Type_Tab_Make_Up.Tab_Hat, 1000, Type_Makeup.Polite)]
    [InlineData(Type_Tab_Make_Up.Tab_Dress, 2005, Type_Makeup.Colorful)]
    [InlineData(Type_Tab_Make_Up.Tab_Jacket, 3009, Type_Makeup.Troll)]
    [InlineData(Type_Tab_Make_Up.Tab_Shirt, 1010, Type_Makeup.Basic)]
    [InlineData(Type_Tab_Make_Up.Tab_Shoe, 1003, Type_Makeup.Basic)]
    [InlineData(Type_Tab_Make_Up.Tab_Hair_After, 1003, Type_Makeup.Basic)]
    public void Item_numbers_find_their_family(Type_Tab_Make_Up tab, int number, Type_Makeup family)
    {
        Assert.Equal(family, Utils.Get_Curr_Type_Make_Up(tab, number));
    }
}

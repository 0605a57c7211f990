/*
 * Pins the Utils arithmetic that turns layers, heights and positions into drawing order, with no
 * room needed.
 */
using Playhouse.Game.Catalogues;

namespace Playhouse.Game.Tests.DragDrop;

public class DepthRulesTests
{
    /// <summary>
    /// The offset is -1000 times the rank. Names match by case, and unlisted or empty ones get 0.
    /// </summary>
    [Theory]
    [InlineData("Background_2", -3, 3000)]
    [InlineData("Window", -2, 2000)]
    [InlineData("Background", -1, 1000)]
    [InlineData("background", 0, 0)]
    [InlineData("Default", 0, 0)]
    [InlineData("Default_2", 0, 0)]
    [InlineData("UI_Character", 0, 0)]
    [InlineData("", 0, 0)]
    public void Layer_rank_and_offset(string layer, int rank, int z)
    {
        Assert.Equal(rank, Utils.Get_ID_Sorting_Layer(layer));
        Assert.Equal(z, Utils.Convert_Z_Sorting_Layer(layer));
    }

    /// <summary>
    /// Higher anchors get lower orders: 1000 + 40 less 23 for a height of 2.35 gives 1017.
    /// </summary>
    [Theory]
    [InlineData(40, 2.35f, 1017)]
    [InlineData(40, -2.35f, 1063)]
    [InlineData(0, 0.05f, 1000)]
    public void Leaf_in_a_grouped_parent(int parentOrder, float anchorY, int order) =>
        Assert.Equal(order, Utils.Order_Of_Leaf_In_Group(parentOrder, anchorY));

    /// <summary>
    /// The rows fit 100x - 1000y, rounded: 123.4 - 500 = -376.6 becomes -377.
    /// </summary>
    [Theory]
    [InlineData(1.234f, 0.5f, -377)]
    [InlineData(0.125f, 0f, 12)] // 12.5 goes to the even neighbour
    [InlineData(0.375f, 0f, 38)]
    public void Town_order_from_position(float x, float y, int order) =>
        Assert.Equal(order, Utils.Order_From_Town_Position(new Vector2(x, y), Vector2.Zero));

    [Fact]
    public void Lower_objects_are_nearer()
    {
        Assert.True(Utils.Z_From_Anchor_Y(-1f) < Utils.Z_From_Anchor_Y(2f));
        Assert.Equal(1f, Utils.Z_From_Anchor_Y(0f));
    }
}

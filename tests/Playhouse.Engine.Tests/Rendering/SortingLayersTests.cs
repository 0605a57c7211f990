/*
 * Pins the sorting layer table: an index is the layer's place from back to front, or -1 for an
 * unknown name, and the rank equals it except that unknown names take rank 4, that of Default.
 */
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.Tests.Rendering;

public class SortingLayersTests
{
    [Theory]
    [InlineData("Background_2", 0, 0)]
    [InlineData("Window", 1, 1)]
    [InlineData("Background", 2, 2)]
    [InlineData("Background_2_Day", 3, 3)]
    [InlineData("Default", 4, 4)]
    [InlineData("Default_2", 5, 5)]
    [InlineData("UI_Character", 6, 6)]
    [InlineData("UI", 7, 7)]
    [InlineData("background", -1, 4)] // exact names only; unknown draws as Default
    [InlineData("", -1, 4)]
    [InlineData(null, -1, 4)]
    public void LayersRunBackToFrontAndUnknownNamesDrawAsDefault(string name, int index, int rank)
    {
        Assert.Equal(index, SortingLayers.IndexOf(name));
        Assert.Equal(rank, SortingLayers.Rank(name));
        // Ids start at 1, so an unknown name gets -1 + 1 = 0.
        Assert.Equal(index + 1, SortingLayers.IdOf(name));
        if (index >= 0) Assert.Equal(name, SortingLayers.NameOfId(SortingLayers.IdOf(name)));
    }
}

using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Sandbox;

/// <summary>
/// A thousand numbered rows in the colours of the rooms. Only the rows in sight have views; the
/// list hands them over as they scroll out, and this binds them to their new numbers.
/// </summary>
public sealed class SandboxRowSource : IRecyclingListSource
{
    private static readonly Color[] s_colours =
    {
        Color.FromHex("#FFC145"), Color.FromHex("#4FC1B0"), Color.FromHex("#8BD45B"),
        Color.FromHex("#7B8CFF"), Color.FromHex("#FF9EB5"), Color.FromHex("#FF9A6B"),
    };

    private static readonly string[] s_words = { "Bếp", "Phòng tắm", "Vườn", "Phòng ngủ", "Bé", "Mèo" };

    public SandboxRowSource(int count) => Count = count;

    public int Count { get; }

    public int GetItemCount(ScrollView list) => Count;

    public RectTransform CreateView(ScrollView list)
    {
        var row = UIFactory.CreateImage(list.Content.Node, "Row", Color.White, raycastTarget: false);
        row.CornerRadius = 18;
        var number = UIFactory.CreateLabel(row.Node, "Number", "", 34, TextAlign.Left);
        number.GetComponent<RectTransform>().Stretch(20, 0, 0, 0);
        number.Color = Color.FromHex("#3B2A20");
        var word = UIFactory.CreateLabel(row.Node, "Word", "", 30, TextAlign.Right);
        word.GetComponent<RectTransform>().Stretch(0, 0, 20, 0);
        word.Color = Color.FromHex("#3B2A20").WithAlpha(0.75f);
        return row.GetComponent<RectTransform>();
    }

    public void BindView(ScrollView list, RectTransform view, int index)
    {
        view.GetComponent<Image>().Color = s_colours[index % s_colours.Length];
        var labels = view.Node.Children;
        labels[0].GetComponent<Label>().Text = (index + 1).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        labels[1].GetComponent<Label>().Text = s_words[index % s_words.Length];
    }
}

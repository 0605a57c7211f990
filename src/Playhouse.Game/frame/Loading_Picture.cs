using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Frame;

/// <summary>
/// What a loading screen shows, at the start of the game and at every scene change alike: the house,
/// a bar that fills from the left, and the percentage under it.
/// </summary>
public static class Loading_Picture
{
    /// <summary>Builds the picture on <paramref name="parent"/>; gives back the bar's fill and the percentage's label.</summary>
    public static (Image Fill, Label Text) Build(Node parent, string first_Text)
    {
        var logo = UI_Build.Image(parent, "Logo", "ui/logo_house", Color.White);
        logo.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(420, 420), new Vector2(0.5f, 0.5f));
        logo.GetComponent<Image>().PreserveAspect = true;

        var track = UI_Build.Image(parent, "Bar_Track", null, Scene_Loading.Bar_Track);
        track.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(900, 56));
        track.GetComponent<Image>().CornerRadius = 28;

        var fill = UI_Build.Image(track, "Bar_Fill", null, Scene_Loading.Bar_Fill);
        fill.GetComponent<RectTransform>().Stretch(6, 6, 6, 6);
        var fillImage = fill.GetComponent<Image>();
        fillImage.CornerRadius = 22;
        fillImage.Filled = true;
        fillImage.FillMethod = ImageFillMethod.Horizontal;
        fillImage.FillAmount = 0;

        var text = UI_Build.Label(parent, "Txt_Loading", first_Text, 44, Scene_Loading.Text);
        text.GetComponent<RectTransform>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, -280), new Vector2(900, 70));
        return (fillImage, text.GetComponent<Label>());
    }
}

using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Engine.UI;

/// <summary>
/// Builds interface elements out of the pieces the renderer draws (images and labels under a
/// rectangle), so panels written in code read as a list of what they show.
/// </summary>
public static class UIFactory
{
    /// <summary>A screen canvas at the root of <paramref name="scene"/>, covering the reference screen.</summary>
    public static Canvas CreateCanvas(Scene scene, string name, bool overlay = true, int sortingOrder = 0)
    {
        var node = scene.CreateNode(name);
        node.AddComponent<RectTransform>().Stretch();
        var canvas = node.AddComponent<Canvas>();
        canvas.IsOverlay = overlay;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element under <paramref name="parent"/>, stretched over it unless placed later.</summary>
    public static RectTransform CreateRect(Node parent, string name)
    {
        var node = new Node(name);
        node.SetParent(parent, false);
        return node.AddComponent<RectTransform>().Stretch();
    }

    public static Image CreateImage(Node parent, string name, Color? color = null, string sprite = null, bool raycastTarget = true)
    {
        var rt = CreateRect(parent, name);
        var image = rt.Node.AddComponent<Image>();
        image.Color = color ?? Color.White;
        image.Sprite = sprite;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Label CreateLabel(Node parent, string name, string text = "", float fontSize = 36f, TextAlign align = TextAlign.Center)
    {
        var rt = CreateRect(parent, name);
        var label = rt.Node.AddComponent<Label>();
        label.Text = text ?? "";
        label.FontSize = fontSize;
        label.Align = align;
        return label;
    }

    /// <summary>A button: a raycast-target image with an optional centred label.</summary>
    public static Button CreateButton(Node parent, string name, Color? color = null, string sprite = null, string text = null)
    {
        var image = CreateImage(parent, name, color, sprite);
        if (text != null) CreateLabel(image.Node, "Text", text);
        return image.Node.AddComponent<Button>();
    }

    /// <summary>A toggle: a background image with a mark image that shows while it is on.</summary>
    public static Toggle CreateToggle(Node parent, string name, bool isOn = false, Color? background = null, Color? mark = null, string markSprite = null)
    {
        var image = CreateImage(parent, name, background);
        var markImage = CreateImage(image.Node, "Mark", mark ?? Color.FromHex("#4FC1B0"), markSprite, raycastTarget: false);
        markImage.GetComponent<RectTransform>().Stretch(8, 8, 8, 8);
        var toggle = image.Node.AddComponent<Toggle>();
        toggle.OnGraphic = markImage.Node;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A one-line text field: background, text, placeholder and caret.</summary>
    public static TextField CreateTextField(Node parent, string name, string placeholder = "", float fontSize = 36f, Color? background = null)
    {
        var image = CreateImage(parent, name, background ?? Color.White);
        image.CornerRadius = 12;
        var text = CreateLabel(image.Node, "Text", "", fontSize, TextAlign.Left);
        text.GetComponent<RectTransform>().Stretch(20, 8, 20, 8);
        var hint = CreateLabel(image.Node, "Placeholder", placeholder, fontSize, TextAlign.Left);
        hint.GetComponent<RectTransform>().Stretch(20, 8, 20, 8);
        hint.Color = new Color(0, 0, 0, 0.4f);
        var caret = CreateImage(text.Node, "Caret", Color.Black, raycastTarget: false);
        caret.GetComponent<RectTransform>().Anchor(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(3, fontSize * 1.1f), new Vector2(0.5f, 0.5f));

        var field = image.Node.AddComponent<TextField>();
        field.TextLabel = text;
        field.PlaceholderLabel = hint;
        field.Caret = caret;
        field.Placeholder = placeholder;
        field.SetTextWithoutNotify("");
        return field;
    }

    /// <summary>
    /// A recycling list window with a background that takes drags on empty space (clear unless a
    /// colour is given) and a clipping mask.
    /// </summary>
    public static ScrollView CreateScrollView(Node parent, string name, ScrollAxis axis = ScrollAxis.Vertical, Color? background = null)
    {
        var image = CreateImage(parent, name, background ?? Color.Clear);
        image.Node.AddComponent<RectMask>();
        var list = image.Node.AddComponent<ScrollView>();
        list.Axis = axis;
        _ = list.Content;
        return list;
    }
}

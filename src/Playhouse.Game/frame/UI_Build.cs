/*
 * Each helper fills in a fresh node completely before hanging it under the parent, then returns
 * the node for the caller to size or extend, as UI_Loading.Build stretches its veil.
 */
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;

namespace Playhouse.Game.Frame;

/// <summary>Small helpers that put interface nodes together in code (the game's panels are built by code).</summary>
public static class UI_Build
{
    public static Node Image(Node parent, string name, string sprite, Color color)
    {
        var node = new Node(name);
        node.AddComponent<RectTransform>();
        var image = node.AddComponent<Image>();
        // May be null: the loading veil passes no sprite, only a colour.
        image.Sprite = sprite;
        image.Color = color;
        node.SetParent(parent, false);
        return node;
    }

    public static Node Label(Node parent, string name, string text, float size, Color color)
    {
        var node = new Node(name);
        node.AddComponent<RectTransform>();
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        node.SetParent(parent, false);
        // The node comes back, not the Label, so changing the text later takes a GetComponent on
        // it.
        return node;
    }
}

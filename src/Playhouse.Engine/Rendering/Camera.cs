using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down -z at its node's position. Screen space is the reference screen
/// (1920×1080, origin bottom left); viewport space is 0..1 over it; world units are 100 reference
/// pixels at the default half-height of 5.4.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultOrthographicSize = 5.4f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    public Color Background { get; set; } = Color.FromHex("#DCEBF5");

    public static float Aspect => ScreenRect.ReferenceWidth / ScreenRect.ReferenceHeight;

    public float HalfWidth => OrthographicSize * Aspect;

    public Vector2 WorldToViewport(Vector3 world)
    {
        var c = Node.Position;
        return new Vector2(
            (world.X - c.X) / (2 * HalfWidth) + 0.5f,
            (world.Y - c.Y) / (2 * OrthographicSize) + 0.5f);
    }

    public Vector3 ViewportToWorld(Vector2 viewport)
    {
        var c = Node.Position;
        return new Vector3(
            c.X + (viewport.X - 0.5f) * 2 * HalfWidth,
            c.Y + (viewport.Y - 0.5f) * 2 * OrthographicSize,
            0);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var v = WorldToViewport(world);
        return new Vector2(v.X * ScreenRect.ReferenceWidth, v.Y * ScreenRect.ReferenceHeight);
    }

    public Vector3 ScreenToWorld(Vector2 screen) =>
        ViewportToWorld(new Vector2(screen.X / ScreenRect.ReferenceWidth, screen.Y / ScreenRect.ReferenceHeight));

    public static Vector2 ScreenToViewport(Vector2 screen) =>
        new(screen.X / ScreenRect.ReferenceWidth, screen.Y / ScreenRect.ReferenceHeight);

    public static Vector2 ViewportToScreen(Vector2 viewport) =>
        new(viewport.X * ScreenRect.ReferenceWidth, viewport.Y * ScreenRect.ReferenceHeight);

    /// <summary>The main camera of the active scene: the first enabled one found.</summary>
    public static Camera Main => GameHost.Current?.Scenes.ActiveScene?.Find<Camera>();
}

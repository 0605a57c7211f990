using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Rendering;

/// <summary>The 2D part of node transforms, as row-vector affine matrices (v * M).</summary>
public static class Transform2D
{
    /// <summary>The node's local scale, z turn and position.</summary>
    public static Matrix3x2 Local(Node node)
    {
        var s = node.LocalScale;
        var p = node.LocalPosition;
        return Matrix3x2.CreateScale(s.X, s.Y)
               * Matrix3x2.CreateRotation(node.LocalRotation * (MathF.PI / 180f))
               * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>The node's local-to-world transform flattened onto the xy plane.</summary>
    public static Matrix3x2 World(Node node)
    {
        var m = node.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>World to reference-screen pixels for an orthographic camera at <paramref name="center"/>.</summary>
    public static Matrix3x2 WorldToScreen(Vector2 center, float orthographicSize)
    {
        float s = UI.ScreenRect.ReferenceHeight / (2f * orthographicSize);
        return Matrix3x2.CreateTranslation(-center.X, -center.Y)
               * Matrix3x2.CreateScale(s)
               * Matrix3x2.CreateTranslation(UI.ScreenRect.ReferenceWidth / 2f, UI.ScreenRect.ReferenceHeight / 2f);
    }
}

/*
 * Wraps a started host with one empty scene, so that physics tests can place named colliders and
 * then query World or advance time with Steps. Box and Polygon build on Node, which parents the
 * node before it sets the transform. Whoever creates an instance owns it and must dispose it,
 * since that is what disposes the host.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Physics;

namespace Playhouse.Engine.Tests.Physics;

/// <summary>A host with one empty scene and helpers to put colliders in it.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene()
    {
        Host = new GameHost();
        Host.Scenes.Register(0, "Physics", _ => { });
        Host.Scenes.Start(0);
    }

    public GameHost Host { get; }
    public Scene Scene => Host.Scenes.ActiveScene;
    public PhysicsWorld World => Host.Physics;

    public Node Node(string name, Vector2 position, float rotation = 0f, Vector2? scale = null, Node parent = null)
    {
        var node = new Node(name);
        if (parent != null) node.SetParent(parent, false);
        else Scene.Add(node);
        // Set after parenting, so the values are local: x = 1 under a parent at x = 10 with scale
        // 2 lands at world x = 12.
        node.LocalPosition = new Vector3(position, 0f);
        node.LocalRotation = rotation;
        if (scale is { } s) node.LocalScale = new Vector3(s, 1f);
        return node;
    }

    public BoxCollider2D Box(string name, Vector2 position, Vector2 size, float rotation = 0f, Node parent = null, bool trigger = false, int layer = 0)
    {
        var node = Node(name, position, rotation, null, parent);
        node.Layer = layer;
        var box = node.AddComponent<BoxCollider2D>();
        // The collider exists with its default size until this line, which is harmless as no step
        // runs in between.
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public PolygonCollider2D Polygon(string name, Vector2 position, Vector2[] points, Node parent = null, bool trigger = false, int layer = 0)
    {
        var node = Node(name, position, 0f, null, parent);
        node.Layer = layer;
        var polygon = node.AddComponent<PolygonCollider2D>();
        polygon.Points = points;
        polygon.IsTrigger = trigger;
        return polygon;
    }

    /// <summary>Frames of exactly one physics step each.</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Host.Step(GameTime.FixedDeltaTime);
    }

    public void Dispose() => Host.Dispose();
}

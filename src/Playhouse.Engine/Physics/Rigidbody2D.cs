using System.Numerics;
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Physics;

/// <summary>
/// A body that moves its node each physics step: a dynamic body speeds up under the world's gravity
/// times <see cref="GravityScale"/>, a kinematic one keeps its <see cref="Velocity"/>. There is no
/// collision response: bodies pass through everything, and triggers tell when they got somewhere.
/// Colliders on the node and its descendants are attached to it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private bool _simulated = true;

    internal PhysicsWorld World;
    internal int WorldIndex = -1;

    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentException($"GravityScale must be finite, was {value}.", nameof(GravityScale));
            _gravityScale = value;
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentException($"Velocity must be finite, was {value}.", nameof(Velocity));
            _velocity = value;
        }
    }

    /// <summary>Ignores gravity; still moves by <see cref="Velocity"/>.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>
    /// Off: the body stands still and its colliders leave the physics (no hits, no contacts; overlaps
    /// they had end with exit calls), as if switched off, while its settings are kept.
    /// </summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            World?.OnBodyChanged(this);
        }
    }

    /// <summary>World position of the node, in the plane.</summary>
    public Vector2 Position
    {
        get
        {
            var p = Node?.Position ?? Vector3.Zero;
            return new Vector2(p.X, p.Y);
        }
    }

    protected override void OnEnable() => Host?.Physics.AddBody(this);

    protected override void OnDisable() => World?.RemoveBody(this);
}

using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Tweening;

namespace Playhouse.Game.Sandbox;

/// <summary>
/// A ball that falls under gravity until the shelf's trigger catches it, sits a moment, floats back up
/// and falls again. Bodies pass through everything, so the trigger is what stops it: the ball is made
/// kinematic and set on the shelf top, however deep the last physics step took it.
/// </summary>
public sealed class SandboxBallDrop : Component, ITriggerHandler
{
    private Rigidbody2D _body;
    private Vector3 _start;

    /// <summary>The trigger that stops the ball.</summary>
    public Collider2D Shelf { get; set; }

    /// <summary>Where the ball's centre rests on the shelf.</summary>
    public float RestY { get; set; }

    public float WaitOnShelf { get; set; } = 1.0f;
    public float LiftSeconds { get; set; } = 0.9f;

    /// <summary>How many times the shelf has caught the ball.</summary>
    public int Landings { get; private set; }

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        _start = Node.LocalPosition;
        Drop();
    }

    private void Drop()
    {
        if (_body == null || Node == null) return;
        Node.LocalPosition = _start;
        _body.Velocity = Vector2.Zero;
        _body.IsKinematic = false;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other != Shelf || _body == null || _body.IsKinematic) return;
        _body.IsKinematic = true;
        _body.Velocity = Vector2.Zero;
        var p = Node.LocalPosition;
        Node.LocalPosition = new Vector3(p.X, RestY, p.Z);
        Landings++;
        // A little squash on landing, then up again.
        Node.LocalScale = new Vector3(1.12f, 0.88f, 1f);
        Node.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        Node.LocalMoveY(_start.Y, LiftSeconds).SetEase(Ease.InOutSine).SetDelay(WaitOnShelf).OnComplete(Drop);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
    }
}

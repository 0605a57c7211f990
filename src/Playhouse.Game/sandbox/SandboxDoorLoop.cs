/*
 * Runs one endless coroutine on the rig of the same node, waiting out each moving animation's own
 * length and holding each idle for a settable time.
 */
using System.Collections;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rig;

namespace Playhouse.Game.Sandbox;

/// <summary>Plays the door rig's four animations round and round: open, stay open, close, stay shut.</summary>
public sealed class SandboxDoorLoop : Component
{
    /// <summary>
    /// Read again on every round, so a change made while running applies from the next hold.
    /// </summary>
    public float OpenSeconds { get; set; } = 1.6f;
    public float ShutSeconds { get; set; } = 1.2f;

    protected override void Start()
    {
        var rig = GetComponent<RigRenderer>();
        // No renderer, or one without data, means no loop is started.
        if (rig?.Data != null) StartCoroutine(Loop(rig));
    }

    private IEnumerator Loop(RigRenderer rig)
    {
        while (true)
        {
            rig.SetAnimation("open", false);
            yield return Wait.Seconds(rig.GetDuration("open"));
            rig.SetAnimation("open-idle", true);
            yield return Wait.Seconds(OpenSeconds);
            rig.SetAnimation("close", false);
            yield return Wait.Seconds(rig.GetDuration("close"));
            rig.SetAnimation("close-idle", true);
            yield return Wait.Seconds(ShutSeconds);
        }
    }
}

namespace Playhouse.Engine.Core;

/// <summary>
/// The declared walk orders of the engine's own components within a frame phase (lower walks first; see
/// <see cref="Component.UpdateOrder"/>). A rig poses its skeleton before anything reads its bones, and
/// whatever hangs from a bone is moved onto it before anything that follows that thing (a picture, a
/// held object) takes its place for the frame. Games place their own components among these.
/// </summary>
public static class FrameOrder
{
    /// <summary>Rigs advance their animation and pose their bones.</summary>
    public const int RigPose = -300;

    /// <summary>Nodes that follow a bone move onto it.</summary>
    public const int BoneFollow = -200;

    /// <summary>Every component that declares nothing.</summary>
    public const int Default = 0;
}

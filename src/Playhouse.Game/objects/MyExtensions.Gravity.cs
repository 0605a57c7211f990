using Playhouse.Engine.Tweening;
using Playhouse.Game.Objects;

namespace Playhouse.Game.Persistence;

public static partial class MyExtensions
{
    /// <summary>
    /// The landing hops of a dropped object: it is put at <paramref name="end"/>, hops a fraction of its
    /// fall (1 / <paramref name="percent"/> the first time, 0.75 of the previous hop after that) while
    /// drifting on by half its horizontal travel, <paramref name="n"/> − 1 times, then
    /// <paramref name="done"/> runs. A missing node does nothing at all, not even <paramref name="done"/>.
    /// </summary>
    public static void Do_Gravity(Node node, Vector3 start, Vector3 end, int n, bool first, Action done, float percent, string sound)
    {
        if (node == null || node.IsDestroyed) return;
        if (!string.IsNullOrEmpty(sound)) Object_Sound.Play(sound);
        if (n <= 1)
        {
            done?.Invoke();
            return;
        }
        float dx = (end.X - start.X) / 2f;
        float dy = MathF.Abs(start.Y - end.Y);
        node.Position = end;
        float h = first ? dy / (percent == 0 ? 1f : percent) : dy * 0.75f;

        var up = node.MoveY(end.Y + h, 0.2f).SetEase(Ease.OutQuad);
        var down = node.MoveY(end.Y, 0.2f).SetEase(Ease.InQuad);
        node.MoveX(end.X + dx, 0.4f).SetEase(Ease.OutQuad);
        GameHost.Current.Tweens.Sequence().Append(up).Append(down).SetTarget(node).OnComplete(() =>
            Do_Gravity(node, new Vector3(start.X, end.Y + h, start.Z), new Vector3(end.X + dx, end.Y, end.Z), n - 1, false, done, percent, sound));
    }
}

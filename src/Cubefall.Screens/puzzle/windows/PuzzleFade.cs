using Cubefall.Engine;

namespace Cubefall.Puzzle.Windows;

/// <summary>The puzzle windows fade in and out as a whole.</summary>
public static class PuzzleFade
{
    public static void In(CanvasGroup? group, float seconds)
    {
        if (!group.IsAlive()) return;
        Tween.Kill(group!);
        group!.Alpha = 0;
        Fade(group, 1f, seconds);
    }

    private static Tweener<float> Fade(CanvasGroup group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, seconds).SetTarget(group);

    /// <summary>Fades out, then runs <paramref name="then"/> (at once without a group).</summary>
    public static void Out(CanvasGroup? group, float seconds, Action then)
    {
        if (!group.IsAlive())
        {
            then();
            return;
        }
        Tween.Kill(group!);
        Fade(group!, 0f, seconds).OnComplete(then);
    }
}

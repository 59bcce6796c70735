using System.Collections;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Windows;

/// <summary>The base of the small-game windows: the window kit's base (set-up once, texts that follow the language, a step each showing) and their entrances.</summary>
public abstract class SmallGameWindowBase : LocalizedWindow
{
    /// <summary>Waits a frame, then deactivates the window (the win and fail windows leave this way).</summary>
    protected void HideNextFrame() => StartRoutine(HideRoutine());

    private IEnumerator HideRoutine()
    {
        yield return null;
        if (GameObject.IsAlive()) GameObject.SetActive(false);
    }

    /// <summary>Fades the backdrop in from clear to 0.8 in 0.3 s.</summary>
    protected static void FadeIn(Image? black)
    {
        if (!black.IsAlive()) return;
        Tween.Kill(black);
        black!.Color = new Color(0, 0, 0, 0);
        black.DoFade(0.8f, 0.3f);
    }

    /// <summary>Pops each group from nothing to full size, one after another.</summary>
    protected static void PopIn(IReadOnlyList<GameObject?> groups, float step)
    {
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (!g.IsAlive()) continue;
            g!.Transform.DoKill();
            g.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
            g.Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(i * step);
        }
    }

    protected static void Shrink(IReadOnlyList<GameObject?> groups)
    {
        foreach (var g in groups)
            if (g.IsAlive())
            {
                g!.Transform.DoKill();
                g.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
            }
    }
}

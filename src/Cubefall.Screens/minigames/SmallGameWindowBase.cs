using System.Collections;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>The base of the small-game windows: set-up once, texts that follow the language, and a step each showing.</summary>
public abstract class SmallGameWindowBase : BaseWindow
{
    private bool _subscribed;

    protected override void Awake()
    {
        SetUp();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += OnLanguageChanged;
        _subscribed = true;
    }

    protected override void OnEnable() => OnShown();

    protected override void OnDestroy()
    {
        if (_subscribed) LanguageManager.GetInstance().LanguageChanged -= OnLanguageChanged;
        _subscribed = false;
    }

    private void OnLanguageChanged()
    {
        if (this.IsAlive()) RefreshTexts();
    }

    /// <summary>Once after creation: buttons and the back key.</summary>
    protected abstract void SetUp();

    /// <summary>Each time the window is shown.</summary>
    protected abstract void OnShown();

    public abstract void RefreshTexts();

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

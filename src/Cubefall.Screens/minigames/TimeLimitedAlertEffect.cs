using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>The red glow of the last ten seconds: it fades in and out without end while shown.</summary>
public sealed class TimeLimitedAlertEffect : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mImageEffect;
#pragma warning restore CS0649

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        if (!mImageEffect.IsAlive()) return;
        Tween.Kill(mImageEffect);
        mImageEffect!.Color = new Color(1, 1, 1, 0);
        mImageEffect.DoFade(1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    public void Hide()
    {
        if (mImageEffect.IsAlive()) Tween.Kill(mImageEffect);
        if (GameObject.IsAlive()) GameObject.SetActive(false);
    }
}

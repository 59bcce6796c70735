using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// What the copy-level prize windows share: the backdrop fading in, the drop sound of the prize's arrival, the hint,
/// a back key that does nothing (no prize is left unclaimed), and the fade out before the close callback runs once.
/// </summary>
public abstract class CopyPrizeWindow : BaseWindow, ICloseCallbackWindow
{
    public GameObject? mUI;
    public Image? mBG;
    public Text? mText_1;

    private Action? _close;
    private bool _wired;

    protected override void Awake() => mAc_ESC = _ => { };

    protected override void Start()
    {
        if (_wired) return;
        _wired = true;
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected virtual void RefreshTexts() => LanguageTexts.Apply(mText_1, "MotherDayCopyGetPrizeDesc");

    public void SetCloseCallback(Action? close) => _close = close;

    /// <summary>Shows the panel over a backdrop fading in, with the hint hidden until the prize has come.</summary>
    protected void FadeIn()
    {
        if (mUI.IsAlive()) mUI!.SetActive(true);
        if (mBG.IsAlive())
        {
            mBG!.Color = new Color(0, 0, 0, 0);
            mBG.DoFade(0.8f, 0.3f).SetTarget(this);
        }
        ShowHint(false);
    }

    protected void ShowHint(bool on)
    {
        if (mText_1.IsAlive()) mText_1!.GameObject.SetActive(on);
    }

    protected static IEnumerator BoxDropSound()
    {
        yield return Wait.Seconds(0.2f);
        AudioManager.GetInstance()?.PlaySound("qm_sound_boxDropDown");
    }

    protected void CloseWithFade()
    {
        if (mUI.IsAlive()) mUI!.SetActive(false);
        if (mBG.IsAlive()) mBG!.DoFade(0f, 0.3f).SetTarget(this).OnComplete(FinishClose);
        else FinishClose();
    }

    private void FinishClose()
    {
        PanelHelper.GetInstance()?.HideWindow(GetType());
        var close = _close;
        _close = null;
        close?.Invoke();
    }
}

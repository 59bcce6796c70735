/*
 * Shows a push-level notice whose texts and backdrop behaviour come from three members that
 * subclasses override. Wire hooks up the buttons, back key and language event once, then OnEnable
 * plays the opening animation. Either button or the back key leads to OnCloseClicked, which
 * animates the panel away and ends in HideAndClose, where the opener's callback runs.
 */
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

/// <summary>The notice of a push-level event that is coming: its title, what it asks, and Continue or Close.</summary>
public abstract partial class PushLvNoticeWindowBase : BaseWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
#pragma warning restore CS0649

    private Action? _close;
    private bool _wired;

    protected abstract string TitleKey { get; }
    protected abstract string DescKey { get; }
    /// <summary>Whether the window clears the level preview's backdrop while it shows.</summary>
    protected abstract bool FadesPreview { get; }

    public void SetCloseCallback(Action? close) => _close = close;

    protected override void Start() => Wire();

    /// <summary>
    /// Called from both OnEnable and Start; the flag lets whichever comes first do the work, so
    /// handlers are in place before the window opens and LanguageChanged is subscribed to once,
    /// matching the single removal in OnDestroy.
    /// </summary>
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        foreach (var b in new[] { mButtonClose, mButtonContinue })
            if (b.IsAlive()) UIClickListener.Get(b!, true, 0.9f).onClick = _ => OnCloseClicked();
        mAc_ESC = _ => OnCloseClicked();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, TitleKey);
        LanguageTexts.Apply(mTextDesc, DescKey);
        LanguageTexts.Apply(mTextContinue, "Continue");
    }

    protected override void OnEnable()
    {
        Wire();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        // Takes the backdrop to 0 here; OnCloseClicked brings it back to 0.8, so the two calls
        // must stay paired.
        if (FadesPreview) ScreenWindows.FadePreviewBackdrop(0f);
    }

    public void OnCloseClicked()
    {
        AudioManager.GetInstance()?.PlaySound(SeriesPushLvWindowBase.ClickSound);
        // HideAndClose is the animation's completion step; without a live mUI there is nothing to
        // animate, so it runs directly and the callback is not lost.
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, HideAndClose);
        else HideAndClose();
        if (FadesPreview) ScreenWindows.FadePreviewBackdrop(0.8f);
    }

    /// <summary>
    /// The field is emptied before the call, so the callback runs at most once per
    /// SetCloseCallback.
    /// </summary>
    private void HideAndClose()
    {
        PanelHelper.GetInstance()?.HideWindow(GetType());
        var close = _close;
        _close = null;
        close?.Invoke();
    }

    public void ShowSample() { }
}

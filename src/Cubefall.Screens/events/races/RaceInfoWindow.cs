using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// A race's small explaining window: a title, a description, the countdown to the race's end and one action button
/// beside the close button. The opener gives an action and a close action; each runs at most once, after the
/// window's close animation.
/// </summary>
public abstract partial class RaceInfoWindow : BaseWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextCountDown;
    public GameObject? mButtonClose;
#pragma warning restore CS0649

    private Action? _action;
    private Action? _close;

    protected abstract string TitleKey { get; }
    protected abstract string ActionKey { get; }
    protected abstract Text? ActionText { get; }
    protected abstract GameObject? ActionButton { get; }
    protected abstract long RemainingSeconds();
    protected abstract string RemainingText();
    protected abstract string DescriptionKey();

    /// <summary>What the action button does before the window closes (the detail window starts its join here).</summary>
    protected virtual void OnAction() { }

    /// <summary>Whether the action closes the window (the detail window stays, with its loading mark, until the join answers).</summary>
    protected virtual bool ActionCloses => true;

    protected override void Start()
    {
        UIClickListener.OnTap(mButtonClose, OnCloseButton);
        UIClickListener.OnTap(ActionButton, OnActionButton);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnCloseButton();
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected virtual void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, TitleKey);
        LanguageTexts.Apply(ActionText, ActionKey);
        ApplyDescription();
    }

    /// <summary>The description's text (a window whose text fills in a value overrides it).</summary>
    protected virtual void ApplyDescription() => LanguageTexts.Apply(mTextDesc, DescriptionKey());

    /// <summary>Sets the action and the close action (either may be empty) and the description.</summary>
    public void SetCallbacks(Action? action, Action? close)
    {
        _action = action;
        _close = close;
        ApplyDescription();
        OnCallbacksSet(action != null);
    }

    /// <summary>What a window shows for the callbacks it was given (the cup race's play or continue button).</summary>
    protected virtual void OnCallbacksSet(bool hasAction) { }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        StartRoutine(Countdown());
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Countdown()
    {
        while (true)
        {
            RaceUi.ShowCountdown(mTextCountDown, RemainingSeconds(), RemainingText);
            yield return Wait.Seconds(1f);
        }
    }

    public void OnCloseButton()
    {
        RaceUi.Click();
        GameTools.CloseWindowPanel(mUI, mBG, () =>
        {
            Hide();
            Take(ref _close)?.Invoke();
        });
    }

    private void OnActionButton()
    {
        RaceUi.Click();
        OnAction();
        var action = Take(ref _action);
        if (!ActionCloses)
        {
            _close = null;
            action?.Invoke();
            return;
        }
        GameTools.CloseWindowPanel(mUI, mBG, () =>
        {
            Hide();
            action?.Invoke();
        });
    }

    private void Hide()
    {
        if (this.IsAlive() && GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    private static Action? Take(ref Action? slot)
    {
        var a = slot;
        slot = null;
        return a;
    }
}

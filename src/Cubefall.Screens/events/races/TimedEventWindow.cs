using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.EventKit;

namespace Cubefall.Events.Races;

/// <summary>
/// What the windows of the timed events (the group races and the team events) share: the title, countdown, clock,
/// close and detail of their top bar, the server's check of the device's clock on each showing with the request
/// throttle across showings, the opener's close action, and the claim and close flow: a claim waits for the
/// confirmed clock and shows its prize in the reward window, and a close hides the window, lets its event close and
/// open again once the clock is confirmed (where the window does that), and runs the close action once.
/// </summary>
public abstract class TimedEventWindow : BaseWindow, ICloseCallbackWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextCountDown;
    public Transform? mClock_Anim;
    public GameObject? mButtonDetail;
    public GameObject? mButtonClose;
    public GameObject? mLoading;
#pragma warning restore CS0649

    private Action? _onClose;

    /// <summary>The clock check and the 30-second request throttle across showings.</summary>
    public RaceWindowClock Clock { get; } = new();

    protected bool HasCloseAction => _onClose != null;

    /// <summary>The close action of this opening (the map's next pop-up, or the window that opened this one).</summary>
    public virtual void SetCloseCallback(Action? action) => _onClose = action;

    /// <summary>The close action, once.</summary>
    protected Action? TakeClose()
    {
        var close = _onClose;
        _onClose = null;
        return close;
    }

    /// <summary>The event a close with a confirmed clock closes when it is done and opens again; none where the map start does it.</summary>
    protected virtual TimedEventManager? SettledOnClose => null;

    /// <summary>The close button plays the click itself (the team windows' buttons click as they are tapped).</summary>
    protected virtual bool ClicksOnClose => true;

    /// <summary>
    /// The windows' taps: the detail button opens <paramref name="detail"/>, close closes, a press on the backdrop or
    /// any of <paramref name="areas"/> hides the prize bubbles, and the back key closes while close shows.
    /// </summary>
    protected void WireTaps(Action detail, Action hidePrizes, params GameObject?[] areas)
    {
        OnTap(mButtonDetail, detail);
        OnTap(mButtonClose, OnCloseButton);
        foreach (var area in areas.Prepend(mBG))
            if (area.IsAlive()) UIClickListener.Get(area!, false).onDown = _ => hidePrizes();
        mAc_ESC = _ => OnBackKey();
    }

    /// <summary>How a button of the window runs its tap: with the pressed look (the team windows' buttons also click).</summary>
    protected virtual void OnTap(GameObject? button, Action tap) => UIClickListener.OnTap(button, tap);

    private bool _followsLanguage;

    /// <summary>The window's own texts in the current language.</summary>
    protected virtual void RefreshTexts() { }

    /// <summary>Sets the window's texts now and again on every language change, until the window goes.</summary>
    protected void FollowLanguage()
    {
        RefreshTexts();
        if (_followsLanguage) return;
        _followsLanguage = true;
        LanguageManager.GetInstance().LanguageChanged += OnLanguageChanged;
    }

    private void OnLanguageChanged()
    {
        if (this.IsAlive()) RefreshTexts();
    }

    protected override void OnDestroy()
    {
        if (_followsLanguage) LanguageManager.GetInstance().LanguageChanged -= OnLanguageChanged;
        _followsLanguage = false;
    }

    /// <summary>
    /// A showing begins: the clock is unconfirmed until the server answers, and the countdown of
    /// <paramref name="seconds"/> runs; true when the backend is to be asked for fresh data now.
    /// </summary>
    protected bool BeginShowing(Func<long> seconds)
    {
        var ask = Clock.Shown(Time.TotalTime);
        StartRoutine(ZarnitHelper.GetInstance().ValidateTime(false, OnTimeValidated));
        StartRoutine(RaceUi.Countdown(mTextCountDown, seconds, running: running => RaceUi.SetClockRunning(mClock_Anim, running)));
        return ask;
    }

    /// <summary>The server's answer on the clock: claims wait for a yes; a no says there is no connection.</summary>
    public void OnTimeValidated(bool ok)
    {
        Clock.TimeValid = ok;
        OnClockChecked();
        if (!ok) SimpleInfoTipWindow.Show(RaceGroupHooks.NoInternetText());
    }

    /// <summary>The clock's check came back (<see cref="RaceWindowClock.TimeValid"/> tells how).</summary>
    protected virtual void OnClockChecked() { }

    protected void HideSelf()
    {
        PanelHelper.GetInstance()?.HideWindow(GetType());
        if (this.IsAlive() && GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>Hides the window; with the clock confirmed its event closes when done and opens its next period; then the close action runs.</summary>
    protected void CloseWindow()
    {
        HideSelf();
        if (Clock.TimeValid && SettledOnClose is { } settled)
        {
            settled.CheckEnd();
            settled.TryOpen();
        }
        TakeClose()?.Invoke();
    }

    public void OnCloseButton()
    {
        if (ClicksOnClose) RaceUi.Click();
        CloseWindow();
    }

    /// <summary>The back key closes only while the close button shows (never past the claim area).</summary>
    public void OnBackKey()
    {
        if (mButtonClose.IsAlive() && mButtonClose!.ActiveInHierarchy) OnCloseButton();
    }

    /// <summary>
    /// The player's claim: refused with the no-network tip until the server confirmed the clock on this showing.
    /// Otherwise <paramref name="claim"/> pays and gives the items paid, and the reward window shows them. With
    /// <paramref name="hideFirst"/> the window goes first and the close action follows the reward window (at once
    /// with nothing paid); without, the window stays behind the reward window, whose closing closes it.
    /// </summary>
    protected void ClaimAndShow(Func<IReadOnlyList<RewardItem>> claim, bool hideFirst)
    {
        RaceUi.Click();
        if (!Clock.TimeValid)
        {
            SimpleInfoTipWindow.Show(RaceGroupHooks.NoInternetText());
            return;
        }
        if (hideFirst) HideSelf();
        var items = claim();
        Action close = hideFirst ? () => TakeClose()?.Invoke() : CloseWindow;
        if (items.Count > 0) EventRewardStep.Show(items, close);
        else if (hideFirst) close();
    }
}

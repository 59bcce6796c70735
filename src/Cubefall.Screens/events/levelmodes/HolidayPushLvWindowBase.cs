/*
 * Drives a holiday push-level window, while the subclass supplies the event manager, the text keys
 * and the drawing of the steps. Start and OnEnable both call Wire, which binds the buttons once;
 * each opening then refreshes the state and starts the countdown, which OnDisable stops. Tapping a
 * prize shows its detail bubble over a blocker, and tapping the blocker hides it. Play and Close
 * run their action after the closing animation, while Claim hides the window at once and passes
 * the close action on to the reward display.
 */
using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The window of a holiday push-level event: the time left, the prizes with their claimed marks and their detail on
/// tap, where the player stands, and Claim (alone, while a prize is due), Play (when the opener gave a play action)
/// or Continue.
/// </summary>
public abstract partial class HolidayPushLvWindowBase : PushLvEventWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextDesc;
    /// <summary>
    /// The three prize lists run in parallel: one index means the same prize in the details, the
    /// icons and the claimed marks.
    /// </summary>
    [SetByOwner]
    public List<GameObject> mPrizeDetail_List = new();
    [SetByOwner]
    public List<GameObject> mPrizeObj_List = new();
    [SetByOwner]
    public List<GameObject> mHasGetSign_List = new();
#pragma warning restore CS0649

    private bool _wired;

    protected abstract HolidayPushLvEvent Manager { get; }
    protected abstract string TitleKey { get; }
    protected abstract string DescKey { get; }
    protected abstract string PlayKey { get; }

    protected override int SecondsLeft() => Manager.GetSecondsLeft();
    protected override string CountdownText(int seconds) => HolidayPrizeItems.Countdown(seconds);

    protected override void Start() => Wire();

    private void Wire()
    {
        // Keeps the handlers and the language subscription single, since OnEnable comes here at
        // each opening.
        if (_wired) return;
        _wired = true;
        Click(mButtonClose, OnCloseClicked);
        Click(mButtonContinue, OnCloseClicked);
        Click(mButtonClaim, OnClaimClicked);
        Click(mButtonPlay, OnPlayClicked);
        foreach (var icon in mPrizeObj_List)
        {
            // The icon's name is its prize index as text, which OnPrizeClicked turns back into a
            // number.
            var name = icon.Name;
            Click(icon, () => OnPrizeClicked(name));
        }
        Click(mBlock, OnBlockClicked);
        Show(mBlock, false);
        CloseOnBackKey();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        // A language change may reach a window that is already gone, whose texts must not be
        // touched.
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, TitleKey);
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextPlay, PlayKey);
        LanguageTexts.Apply(mTextContinue, "Continue");
        LanguageTexts.Apply(mTextDesc, DescKey);
    }

    protected override void OnEnable()
    {
        // Must come first, as OnEnable may run before Start and the window needs its buttons and
        // texts bound.
        Wire();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        Refresh();
        StartRoutine(CountdownRoutine());
    }

    protected override void OnDisable()
    {
        // Closes an open bubble so that the window does not come back with it still showing.
        HideDetails();
        StopAllRoutines();
    }

    public override void Refresh()
    {
        var m = Manager;
        var claimable = m.HasPrizeToClaim();
        ShowButtons(claimable);
        // Prizes are claimed in order, so the count alone decides the marks: with 2 claimed, marks
        // 0 and 1 show and the rest are hidden.
        for (int i = 0; i < mHasGetSign_List.Count; i++) Show(mHasGetSign_List[i], i < m.GetPrizeCount);
        RefreshSteps();
    }

    /// <summary>Where the player stands: the event's own path or step marks.</summary>
    protected abstract void RefreshSteps();

    /// <summary>Fills a detail panel before it shows, for events whose panels are filled from the prize.</summary>
    protected virtual void FillDetail(int index, GameObject panel) { }

    public void OnPrizeClicked(string iconName)
    {
        AudioManager.GetInstance()?.PlaySound(SeriesPushLvWindowBase.ClickSound);
        // A name that is not a number, or an index without a detail panel, ends here after the
        // click sound, before the blocker is shown.
        if (!int.TryParse(iconName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)) return;
        if (index < 0 || index >= mPrizeDetail_List.Count) return;
        Show(mBlock, true);
        // Hides the other bubbles, so one is open at a time when the player goes from prize to
        // prize.
        for (int i = 0; i < mPrizeDetail_List.Count; i++)
            if (i != index) Show(mPrizeDetail_List[i], false);
        // Filled while still to be shown, so the player does not see old content.
        FillDetail(index, mPrizeDetail_List[index]);
        Show(mPrizeDetail_List[index], true);
    }

    public void OnBlockClicked()
    {
        AudioManager.GetInstance()?.PlaySound(SeriesPushLvWindowBase.ClickSound);
        HideDetails();
    }

    private void HideDetails()
    {
        Show(mBlock, false);
        foreach (var d in mPrizeDetail_List) Show(d, false);
    }

    /// <summary>
    /// Passes the method itself and not its result, so the action is taken from its field only when
    /// the closing animation has ended.
    /// </summary>
    public void OnPlayClicked() => CloseThen(TakePlay);

    public override void OnCloseClicked() => CloseThen(TakeClose);

    private void CloseThen(Func<Action?> next)
    {
        AudioManager.GetInstance()?.PlaySound(SeriesPushLvWindowBase.ClickSound);
        void Done()
        {
            // Hides by the runtime type, so each subclass closes its own window, and does so
            // before the action runs, which may open the next one.
            PanelHelper.GetInstance()?.HideWindow(GetType());
            next()?.Invoke();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Done);
    }

    public void OnClaimClicked()
    {
        AudioManager.GetInstance()?.PlaySound(SeriesPushLvWindowBase.ClickSound);
        PanelHelper.GetInstance()?.HideWindow(GetType());
        // Claims the prize and turns it into display items; Claim skips the closing animation that
        // Play and Close use.
        var items = HolidayPrizeItems.Of(Manager.ClaimPrize());
        var close = TakeClose();
        // With nothing to show, the close action is run here, or whatever waits for this window to
        // close would never go on. Otherwise the reward display receives it.
        if (items.Count == 0) close?.Invoke();
        else EventRewardStep.Show(items, close);
    }

    public abstract void ShowSample();
}

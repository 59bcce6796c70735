/*
 * Drives a series window from the manager its subclass names. Enabling wires the buttons once,
 * counts the showing and starts the countdown; Refresh reads the manager's state and passes it to
 * Draw, which sets the steps, lights, bar and texts. Close, Play and Claim each hide the window
 * before they run the opener's action, so whatever that action opens does not meet this window
 * still showing. The detail bubble and its click blocker are shown and hidden together.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The window of a five-win series: the five steps lit as they are won, a bar, the time left, the prize box with
/// its detail, and Claim (alone, while a prize waits), Play (when the opener gave a play action) or Continue.
/// </summary>
public abstract partial class SeriesPushLvWindowBase : PushLvEventWindow, IDevShowSample
{
    public const string ClickSound = "qm_sound_button_clicked";

#pragma warning disable CS0649 // bound from the template by name
    public Text? mText_1;
    public Text? mTextYouDoIt;
    /// <summary>
    /// Filled by Bind once the nodes exist, since binding by name cannot gather a list.
    /// </summary>
    [SetByOwner]
    public List<SeriesPushLvProgressElement> mProgressElementList = new();
    [SetByOwner]
    public List<SeriesStepMarker> mLightingElementList = new();
    public List<SeriesPushLvHallowElement> mHallowElementList = new();
    public Image? mImageProgress;
    public GameObject? mBox;
    public GameObject? mHasGet;
    public GameObject? mDetailObj;
#pragma warning restore CS0649

    /// <summary>
    /// Set only while the detail bubble is growing; completion and HideDetail both clear it.
    /// </summary>
    private Tween? _detailPop;
    /// <summary>
    /// Start and OnEnable both call Wire, and without this flag the second call would add the click
    /// handlers and the language handler again.
    /// </summary>
    private bool _wired;

    protected abstract SeriesPushLvEvent Manager { get; }
    protected abstract string TitleKey { get; }
    protected abstract string DescKey { get; }
    /// <summary>The line that replaces the text once five levels are won.</summary>
    protected virtual string DoneKey => "SeriesPushLvHasGetPrize";

    protected override int SecondsLeft() => Manager.GetSecondsLeft();
    protected override string CountdownText(int seconds) => GameTools.FormatCountdown(seconds);

    /// <summary>The bar's fill for a series' progress.</summary>
    public static float Fill(int progress) => progress switch
    {
        <= 0 => 0f,
        1 => 0.16f,
        2 => 0.35f,
        3 => 0.544f,
        4 => 0.735f,
        _ => 1f,
    };

    protected override void Start() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        Click(mButtonClose, OnCloseClicked);
        Click(mButtonContinue, OnCloseClicked);
        Click(mButtonClaim, OnClaimClicked);
        Click(mButtonPlay, OnPlayClicked);
        Click(mBox, OnBoxClicked);
        Click(mBlock, OnBlockClicked);
        Show(mBlock, false);
        // Texts are set at once because the event below reports only later language changes.
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        CloseOnBackKey();
    }

    /// <summary>
    /// The language manager is a singleton and its event would otherwise keep a reference to the
    /// destroyed window. Removing a handler that was never added does nothing.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, TitleKey);
        LanguageTexts.Apply(mText_1, DescKey);
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextPlay, "Play");
        LanguageTexts.Apply(mTextContinue, "Continue");
        LanguageTexts.Apply(mTextYouDoIt, DoneKey);
    }

    protected override void OnEnable()
    {
        // Wiring comes first so that the buttons and texts are ready before the opening animation,
        // whether or not Start has run.
        Wire();
        CountShowing();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        StartRoutine(CountdownRoutine());
        // The preview backdrop goes to 0 while the window is open, and OnCloseClicked brings it
        // back to 0.8.
        ScreenWindows.FadePreviewBackdrop(0f);
    }

    /// <summary>Counts one showing of the day's window and reports it.</summary>
    protected virtual void CountShowing()
    {
        // The count is raised before it is read, so the reported number includes this showing.
        var manager = Manager;
        manager.AddPopCount();
        AnalyticsSdk.TrackEvent("without_fail_act_show", new Dictionary<string, object> { ["ui_show_time_today"] = manager.PopCount });
    }

    public override void Refresh()
    {
        var m = Manager;
        // Any count other than zero marks the prize as taken.
        Draw(m.Progress, m.HasPrizeToClaim(), m.HasGetPrizeCount != 0);
    }

    /// <summary>
    /// Works from its arguments and not from the manager, which lets ShowSample draw a made-up
    /// state.
    /// </summary>
    private void Draw(int progress, bool claimable, bool claimed)
    {
        ShowButtons(claimable);
        Show(mHasGet, claimed);
        // True from the last step on: with five steps, progress 4 gives 4 > 4, false, and progress
        // 5 gives true.
        var done = progress > SeriesPushLvEvent.Steps - 1;
        Show(mTextYouDoIt?.GameObject, done);
        Show(mText_1?.GameObject, !done);
        foreach (var e in mProgressElementList) e.SetProgress(progress);
        foreach (var e in mLightingElementList) e.SetProgress(progress);
        foreach (var e in mHallowElementList) e.SetProgress(progress);
        if (mImageProgress.IsAlive()) mImageProgress!.FillAmount = Fill(progress);
    }

    public override void OnCloseClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        // HideAndClose is handed over as the animation's callback, so hiding and the close action
        // are left to it.
        GameTools.CloseWindowPanel(mUI, mBG, HideAndClose);
        ScreenWindows.FadePreviewBackdrop(0.8f);
    }

    private void HideAndClose()
    {
        // GetType gives the concrete window, so this shared code hides the subclass that is open.
        PanelHelper.GetInstance()?.HideWindow(GetType());
        TakeClose()?.Invoke();
    }

    /// <summary>
    /// Hides without the closing animation and takes only the play action; the close action is not
    /// run here.
    /// </summary>
    public void OnPlayClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        PanelHelper.GetInstance()?.HideWindow(GetType());
        TakePlay()?.Invoke();
    }

    public void OnClaimClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        PanelHelper.GetInstance()?.HideWindow(GetType());
        // ClaimPrize is called once and its result kept, because the call changes the series'
        // state as well as returning the prize.
        var items = StagePrizeItems.Of(Manager.ClaimPrize().ToStagePrize());
        var close = TakeClose();
        // With nothing to show, the close action runs straight away so the opener's flow goes on;
        // otherwise the reward step receives it.
        if (items.Count == 0) close?.Invoke();
        else EventRewardStep.Show(items, close);
    }

    public void OnBoxClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        // A second click while the bubble is open would restart its growth, so it ends here after
        // the sound.
        if (!mDetailObj.IsAlive() || mDetailObj!.ActiveSelf) return;
        Show(mBlock, true);
        mDetailObj.SetActive(true);
        var t = mDetailObj.Transform;
        // Starts from zero because the bubble keeps full scale from its last showing.
        t.LocalScale = Vector3.Zero;
        _detailPop = t.DoScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).OnComplete(() => _detailPop = null);
    }

    public void OnBlockClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        HideDetail();
    }

    private void HideDetail()
    {
        Show(mBlock, false);
        // The tween is stopped before the bubble is hidden, so it does not go on scaling a hidden
        // object.
        _detailPop?.Kill();
        _detailPop = null;
        Show(mDetailObj, false);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        // A button hidden partway through a scale animation would come back at that size, so full
        // scale is restored here.
        foreach (var b in new[] { mButtonClaim, mButtonPlay, mButtonContinue })
            if (b.IsAlive()) b!.Transform.LocalScale = Vector3.One;
        // Closes the bubble too, so the next opening does not start with it or its blocker
        // showing.
        HideDetail();
    }

    /// <summary>Three wins of five, the prize not yet due.</summary>
    public void ShowSample()
    {
        // Stops the running countdown, which could write over the sample time.
        StopAllRoutines();
        Draw(3, false, false);
        // 13 * 3600 + 59 * 60 + 12 is 50352 seconds, or 13:59:12.
        CountText.ShowClock(mTextCountDown, 13 * 3600 + 59 * 60 + 12);
    }
}

using System.Collections;
using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// An anniversary event's window: the stage's target, the bar with "progress/goal", the stage prize, the time left,
/// and Play, Close, Claim and the rules. A claim pays the stage and plays the prize sequence on top; the home widgets
/// draw the next stage once it ends. The two twins differ in their manager, title and rules window.
/// </summary>
public abstract partial class AnniversaryEventWindow : BaseWindow, IDevShowSample
{
    public const string ClickSound = "qm_sound_button_clicked";
    public const string ShowEvent = "winLevel_show";

#pragma warning disable CS0649 // bound from the template by name
    public Template? mEffect_Collect;
    [SetByOwner]
    public CanvasGroup? mUI_CanvasGroup;
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public GameObject? mButtonDeatil;
    public GameObject? mButtonClose;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonClaim;
    public Text? mTextClaim;
    public Text? mTextAllIsComplete;
    public Text? mTextCountDown;
    [SetByOwner]
    public List<GameObject> mTargetList = new();
    public Image? mPrizeIcon;
    public Text? mTextPrize;
    public Image? mImageProgress;
    public Text? mTextProgress;
    public Anniversary2022GetPrizeWidget? mGetPrizeWidget;
#pragma warning restore CS0649

    public Action? playAction;
    public Action? closeAction;
    public readonly List<RewardItem> rewardItems = new();

    private bool _wired;

    protected abstract AnniversaryCollectEvent Manager { get; }
    protected abstract string TitleKey { get; }
    protected abstract Func<UIRefManager, Template?> RulesWindow { get; }

    /// <summary>The burst made by the last claim's done action (destroyed 2 s after).</summary>
    public GameObject? LastBurst { get; private set; }

    public void SetCloseCallbacks(Action? play, Action? close)
    {
        playAction = play;
        closeAction = close;
    }

    protected override void Start() => Wire();

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonPlay, OnPlayClicked);
        Bind(mButtonClaim, OnClaimClicked);
        Bind(mButtonDeatil, OnRulesClicked);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // While the prize sequence shows the back key does nothing.
        mAc_ESC = _ => { if (!WindowKit.IsShown(mGetPrizeWidget?.GameObject)) OnCloseClicked(); };
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private static void Bind(GameObject? button, Action action)
    {
        if (button.IsAlive()) UIClickListener.Get(button!, true, 0.9f).onClick = _ => action();
    }

    protected override void OnEnable()
    {
        Wire();
        var manager = Manager;
        manager.AddPopCount();
        FadeBackdrops(0f);
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        Refresh();
        StartRoutine(CountdownRoutine());
        AnalyticsSdk.TrackEvent(ShowEvent, new Dictionary<string, object>
        {
            ["winLevel_stage"] = manager.CurStage,
            ["UI_showTimeToday"] = manager.PopCount,
        });
    }

    protected override void OnDisable() => StopAllRoutines();

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, TitleKey);
        LanguageTexts.Apply(mTextPlay, "Go");
        LanguageTexts.Apply(mTextClaim, "Claim");
        LanguageTexts.Apply(mTextAllIsComplete, "AllTaskIsComplete");
    }

    /// <summary>Draws the stored stage: its target, its prize, the bar, the buttons a claim or play asks for.</summary>
    public void Refresh()
    {
        var manager = Manager;
        var stage = manager.GetStage(manager.CurStage);
        for (int i = 0; i < mTargetList.Count; i++)
            if (mTargetList[i].IsAlive()) mTargetList[i].SetActive(i == (int)stage.collectKind);
        var (icon, text) = StagePrizeItems.Display(manager.GetStagePrize(manager.CurStage));
        if (icon != null && mPrizeIcon.IsAlive()) mPrizeIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(icon) ?? Sprites.Get(icon);
        WindowKit.SetText(mTextPrize, text);
        var c = CultureInfo.InvariantCulture;
        if (mImageProgress.IsAlive()) mImageProgress!.FillAmount = stage.goalCount > 0 ? (float)manager.ProgressInCurStage / stage.goalCount : 0;
        WindowKit.SetText(mTextProgress, manager.ProgressInCurStage.ToString(c) + "/" + stage.goalCount.ToString(c));
        bool claim = manager.HasPrizeToClaim();
        WindowKit.Show(mButtonPlay, !claim);
        WindowKit.Show(mButtonClose, !claim);
        WindowKit.Show(mButtonClaim, claim);
        bool done = manager.IsAllStagesComplete();
        WindowKit.Show(mImageProgress.IsAlive() ? mImageProgress!.Transform.Parent?.GameObject : null, !done);
        WindowKit.Show(mTextAllIsComplete, done);
    }

    /// <summary>The countdown: whole days from a day on, else the clock ("00:00" once the event is over).</summary>
    public static string CountdownText(int seconds) =>
        seconds >= 86400 ? GameTools.FormatWholeDays(seconds) : GameTools.FormatCountdown(seconds);

    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            // An event whose time is up says so rather than showing a clock stopped at 00:00.
            var seconds = Manager.GetSecondsLeft();
            WindowKit.SetText(mTextCountDown, seconds < 1 ? LanguageTexts.Get("Finished", "Finished") : CountdownText(seconds));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// The double-time badge's countdown. Nothing starts it in this build: the badge stays as the template sets it
    /// (hidden), and the routine is here for the look that shows it.
    /// </summary>
    public IEnumerator DoubleCountdownRoutine(Text? label)
    {
        while (true)
        {
            var seconds = Manager.GetDoubleSecondsLeft();
            WindowKit.SetText(label, seconds > 0 ? GameTools.FormatCountdown(seconds) : "");
            yield return Wait.Seconds(1f);
        }
    }

    public void OnCloseClicked() => CloseThen(() => Take(ref closeAction)?.Invoke());

    public void OnPlayClicked() => CloseThen(() =>
    {
        var play = Take(ref playAction);
        var close = Take(ref closeAction);
        (play ?? close)?.Invoke();
    });

    private void CloseThen(Action then)
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        FadeBackdrops(0.8f);
        GameTools.CloseWindowPanel(mUI, mBG, () =>
        {
            if (this.IsAlive()) GameObject.SetActive(false);
            then();
        });
    }

    private static Action? Take(ref Action? action)
    {
        var a = action;
        action = null;
        return a;
    }

    public void OnRulesClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        var templates = UIRefManager.GetInstance();
        PanelHelper.GetInstance()?.OpenWindow(templates == null ? null : RulesWindow(templates), static _ => { });
    }

    public void OnClaimClicked()
    {
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        var manager = Manager;
        var prize = manager.ClaimStagePrize();
        rewardItems.Clear();
        rewardItems.AddRange(StagePrizeItems.Of(prize));
        if (!mGetPrizeWidget.IsAlive())
        {
            OnPrizeSequenceDone();
            return;
        }
        mGetPrizeWidget!.GameObject.SetActive(true);
        mGetPrizeWidget.Show(rewardItems, OnPrizeSequenceDone);
    }

    private void OnPrizeSequenceDone()
    {
        Refresh();
        if (mPrizeIcon.IsAlive()) LastBurst = Anniversary2022GetPrizeWidget.Burst(mEffect_Collect, mPrizeIcon!.Transform, 50, 27);
        AnniversaryNotices.RaiseStageClaimed(Manager);
    }

    // The level preview and the victory window clear their black while an anniversary window shows over them.
    private static void FadeBackdrops(float alpha)
    {
        ScreenWindows.FadePreviewBackdrop(alpha);
        ScreenWindows.FadeVictoryBackdrop(alpha);
    }

    /// <summary>
    /// A look at the window over the stored stage (or the first one), as a player opening it would see it; after a
    /// moment the prize sequence plays the stage's prize as a claim would (the stored state is not touched).
    /// </summary>
    public void ShowSample()
    {
        Refresh();
        StartRoutine(SampleSequence());
    }

    private IEnumerator SampleSequence()
    {
        yield return Wait.Seconds(1.5f);
        var items = StagePrizeItems.Of(Manager.GetStagePrize(Manager.CurStage));
        if (items.Count == 0 || !mGetPrizeWidget.IsAlive()) yield break;
        mGetPrizeWidget!.GameObject.SetActive(true);
        mGetPrizeWidget.Show(items, Refresh);
    }
}

/// <summary>The anniversary event's window.</summary>
public sealed partial class Anniversary2022Window : AnniversaryEventWindow
{
    protected override AnniversaryCollectEvent Manager => Anniversary2022Manager.GetInstance();
    protected override string TitleKey => "CrazyChrismas";
    protected override Func<UIRefManager, Template?> RulesWindow => static t => t.Window<Anniversary2022DetailWindow>();
}

/// <summary>The New Year twin's window.</summary>
public sealed partial class Anniversary2022Window_NewYear_2023 : AnniversaryEventWindow
{
    protected override AnniversaryCollectEvent Manager => Anniversary2022_NewYear_2023.GetInstance();
    protected override string TitleKey => "CrazyNewYear";
    protected override Func<UIRefManager, Template?> RulesWindow => static t => t.Window<Anniversary2022DetailWindow_NewYear_2023>();
}

using System.Collections;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Level;
using Cubefall.Widgets;
using Cubefall.Events.Tournaments;

namespace Cubefall.Map;

/// <summary>
/// The root of the map scene: every entry of the scene opens the main screen over the level map, starts the map
/// music and runs the pop-up sequence.
/// </summary>
public sealed partial class LongMapLoaded : Behaviour
{
    public const string MapMusic = "qm_music_loading";
    public const string ChristmasMapMusic = "music_loading_christmas";

    private static readonly LiveInstance<LongMapLoaded> Live = new();

    /// <summary>How long the pop-up sequence waits first: 0 on the first entry of a run, 1 after every switch.</summary>
    public static float mWaitTime;

    /// <summary>This entry's server-time answer; false until the check has run.</summary>
    public static bool mTimeValidated;

    /// <summary>Counted windows the pop-up sequence opened on this entry.</summary>
    public int mPopCount;

    /// <summary>The longest fly-in the after-level collect steps asked for.</summary>
    public float mCollectWait;

    /// <summary>Raised when the pop-up sequence of this entry has run to its end.</summary>
    public event Action? PopupsFinished;

    public bool PopupsDone { get; private set; }

    public static LongMapLoaded? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void Start()
    {
        mPopCount = 0;
        var panels = PanelHelper.GetInstance();
        var templates = UIRefManager.GetInstance();
        // A developer panel: only with the developer tools on.
        if (LaunchOptions.Current.Dev && FPSManager.GetInstance().IsShowFps()) panels?.OpenWindow(templates?.FPSWindow, static _ => { });
        // The campaign policy first, then the server list, the order inquiry and the strategies.
        using (FrameSteps.Time("campaign policy")) CampaignPolicyManager.GetInstance().LoadPolicy();
        using (FrameSteps.Time("online activities")) OnlineActivitiesManager.GetInstance().Refresh();
        using (FrameSteps.Time("map entered")) CoreEnvironment.Current.MapEntered();
        using (FrameSteps.Time("strategies")) RefreshStrategies();
        ArmRankingPulls();
        panels?.OpenWindow(templates?.PropCollectWindow, static _ => { });
        panels?.OpenWindow<IMainScreen>(templates?.MainGroupWindow, w =>
        {
            if (w != null) w.MapScroll = LongMap.GetInstance()?.mScrollRect;
        });
        AudioManager.GetInstance()?.PlayMusic(ChristmasThemeFlag.GetInstance().IsOn ? ChristmasMapMusic : MapMusic);
        using (FrameSteps.Time("map start events")) MapStartEvents.RunAll();

        var played = GamePlay.mLevelInfo;
        if (played != null && played.levelKind is LevelKind.mother_day_level or LevelKind.father_day_level or LevelKind.summer_day_level)
            OpenCopyLevelWindow(played.levelKind);
        else StartRoutine(StartPopupChain());
        GamePlay.mLevelInfo = null;

        StartRoutine(ShowLevelFileReportWhenChecked());
        SyncBackend();
    }

    // Each ranking pulls once per map visit, the next time its window shows it.
    private static void ArmRankingPulls()
    {
        StarRankingDataManager.GetInstance().RequestAllowed = true;
        CupRankingDataManager.GetInstance().RequestAllowed = true;
        BellRankingDataManager.GetInstance().RequestAllowed = true;
        Events.Thanksgiving.ThanksgivingCollectDataManager.GetInstance().RequestAllowed = true;
        ZooMarathonDataManager.GetInstance().RequestAllowed = true;
    }

    // The campaign's templates, the tables and the day's open, then the strategies weighed for this entry.
    private static void RefreshStrategies()
    {
        var data = FeatureStrategyDataManager.GetInstance();
        data.LoadOverrides();
        data.LoadKeywords();
        if (FeatureAndStrategyManager.GetInstance() is not { } strategy) return;
        strategy.ApplyUserSourceTemplates();
        strategy.LoadTemplates();
        strategy.LoadDebugTemplates();
        strategy.CountAppOpen();
        strategy.EvaluateStrategies();
    }

    // The level check of a developer run goes on beside the start-up; its report shows once it is done.
    private static IEnumerator ShowLevelFileReportWhenChecked()
    {
        if (LevelFileChecks.Running is { } check) yield return Wait.Task(check);
        ShowLevelFileReport();
    }

    /// <summary>In editor mode or a developer run, what the level and guide checks found unfit, when they ran and found any.</summary>
    public static void ShowLevelFileReport()
    {
        if (!EditorMode.IsEditorMode && !LaunchOptions.Current.Dev) return;
        var text = LevelFileChecks.FinishedReport();
        if (text.Length == 0) return;
        PanelHelper.GetInstance()?.OpenWindow<IInfoTip>(UIRefManager.GetInstance()?.InfoTipWindow,
            w => w?.ShowOneButton("", text, "Confirm", "Cancel"));
    }

    /// <summary>After a copy level the map opens that event's window instead of its pop-ups.</summary>
    private static void OpenCopyLevelWindow(LevelKind kind)
    {
        var table = UIRefManager.GetInstance();
        var template = kind switch
        {
            LevelKind.mother_day_level => table?.Window<MotherDayCopyWindow>(),
            LevelKind.father_day_level => table?.Window<FatherDayCopyWindow>(),
            _ => table?.Window<SummerDayCopyWindow>(),
        };
        PanelHelper.GetInstance()?.OpenWindow(template, static _ => { });
    }

    private void RaiseFinished()
    {
        PopupsDone = true;
        PopupsFinished?.Invoke();
    }
}

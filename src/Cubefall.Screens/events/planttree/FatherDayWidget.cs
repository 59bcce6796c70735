using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The Father's Day hub on the home tab: one button per event of the September holiday, each with its dates, opening
/// the event's window, or its notice while it does not run. It shows while the holiday pack offer runs, checked every
/// second with the pack's badge and the pack's ticket or bell marker; it keeps no state of its own.
/// </summary>
public sealed class FatherDayWidget : HolidayEventGroup
{
    public const string PackDates = "9.1~9.17", PuzzleDates = "8.19~9.4", GoldLevelDates = "8.26~9.4";
    public const string LuckDrawDates = "9.1~9.17", SnowmanDates = Snowman2021Manager.PeriodText, DeepSeaDates = "9.1~9.17";
    public const string MotherDayCopyDates = "5.8~5.21", AnniversaryDates = "12.12~12.25", SeriesDates = "12.16~12.25";

    /// <summary>The pack badges by the offered pack: the payer's pack 68 shows "80_off", the other's 67 "90_off".</summary>
    public const int PayerPack = 68, NonPayerPack = 67;
    public static readonly string[] Badges = PackBadges;

    private static readonly LiveInstance<FatherDayWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonFatherDayPack;
    public Text? mTextPack;
    public GameObject? mButtonMotherDayCopy;
    public Text? mTextMotherDayCopy;
    public GameObject? mButtonGoldLevel;
    public Text? mTextGoldLevel;
    public GameObject? mButtonPuzzle;
    public Text? mTextPuzzle;
    public GameObject? mButtonLuckDraw;
    public Text? mTextLuckDraw;
    public Text? mTextBigWinner;
    public GameObject? mButtonSnowMan2021;
    public Text? mTextSnowMan2021;
    public GameObject? mEasterEgg;
    public GameObject? mLuckTicket;
    public GameObject? mButtonDeepSea;
    public Text? mTextDeepSea;
    public GameObject? mButtonAnniversary2022;
    public Text? mTextAnniversary2022;
    public GameObject? mButtonSeriesPushLv;
    public Text? mTextSeriesPushLvCountDown;
#pragma warning restore CS0649

    /// <summary>One marker per anniversary collect kind, by its number.</summary>
    [SetByOwner]
    public List<GameObject> mTargetList = new();

    public static FatherDayWidget? GetInstance() => Live.Value;

    protected override string TitleKey => "SummerDay";

    public const string TargetGroupPath = "mGroup/Buttons/mButtonAnniversary2022Slot/mButtonAnniversary2022/mTargetGroup";

    protected override void Awake()
    {
        Live.Set(this);
        BindMarkers();
    }

    // A hub built piece by piece (not from its template) has its markers only at its start.
    protected override void Start()
    {
        BindMarkers();
        base.Start();
    }

    // The anniversary markers, by number.
    private void BindMarkers()
    {
        if (mTargetList.Count == 0 && Transform.Find(TargetGroupPath) is { } markers)
            mTargetList = Enumerable.Range(0, markers.ChildCount).Select(i => markers.GetChild(i).GameObject).ToList();
    }

    protected override void OnDestroy() => Live.Clear(this);

    protected override (GameObject?, Action?)[] Buttons() =>
    [
        (mButtonAnniversary2022, OnAnniversaryClicked), (mButtonSeriesPushLv, OnSeriesPushLvClicked),
        (mButtonFatherDayPack, OnPackClicked), (mButtonLuckDraw, OnLuckDraw), (mButtonSnowMan2021, OnSnowmanClicked),
        (mButtonDeepSea, OnDeepSeaClicked), (mButtonMotherDayCopy, HolidayEntries.OpenMotherDayCopy),
        (mButtonPuzzle, OnPuzzle), (mButtonGoldLevel, SummerDayEventGroup.OnGoldLevel),
    ];

    public override void RefreshTexts()
    {
        base.RefreshTexts();
        if (!this.IsAlive()) return;
        SetText(mTextPack, PackDates);
        SetText(mTextPuzzle, PuzzleDates);
        SetText(mTextGoldLevel, GoldLevelDates);
        if (LanguageManager.GetInstance().GetText("BigWinner") is { } big) SetText(mTextBigWinner, big.Text);
        SetText(mTextLuckDraw, LuckDrawDates);
        SetText(mTextSnowMan2021, SnowmanDates);
        SetText(mTextDeepSea, DeepSeaDates);
        SetText(mTextMotherDayCopy, MotherDayCopyDates);
    }

    protected override void OnShown()
    {
        StartRoutine(EverySecond(RefreshMarkers));
        StartRoutine(EverySecond(RefreshSeriesCountdown));
        RefreshAnniversaryEntry();
    }

    /// <summary>The marker of the anniversary stage's collect kind, and its dates, or "Finished" once every stage is done.</summary>
    public void RefreshAnniversaryEntry()
    {
        var anniversary = Anniversary2022Manager.GetInstance();
        var kind = (int)anniversary.GetStage(anniversary.CurStage).collectKind;
        for (int i = 0; i < mTargetList.Count; i++)
            if (mTargetList[i].IsAlive()) mTargetList[i].SetActive(i == kind);
        if (anniversary.IsAllStagesComplete()) LanguageTexts.Apply(mTextAnniversary2022, "Finished");
        else SetText(mTextAnniversary2022, AnniversaryDates);
    }

    /// <summary>The hub shows while the holiday pack is offered, with the offered pack's badge; the bell marks the collect activity, else the ticket the luck draw.</summary>
    public void RefreshMarkers()
    {
        var pack = HolidayPackLink.L.FatherDay;
        var valid = pack.IsValid();
        ShowGroup(valid);
        if (valid) ShowBadge(mButtonFatherDayPack, pack.OfferedId() switch { PayerPack => 1, NonPayerPack => 0, _ => -1 });
        var collect = Tournaments.CollectActivityManager.GetInstance().IsValid == 1;
        WindowKit.Show(mEasterEgg, collect);
        WindowKit.Show(mLuckTicket, !collect && Rewards.LuckDrawManager.GetInstance().IsOpen);
    }

    private void RefreshSeriesCountdown() =>
        SetText(mTextSeriesPushLvCountDown, SeriesCountdown(LevelModes.SeriesPushLvManager.GetInstance().GetSecondsLeft()));

    /// <summary>The series countdown: its dates once it is over, else the clock.</summary>
    public static string SeriesCountdown(int seconds) => seconds < 0 ? SeriesDates : GameTools.FormatCountdown(seconds);

    /// <summary>The holiday pack's window while the offer runs; else only the click.</summary>
    public static void OnPackClicked()
    {
        Click();
        if (!HolidayPackLink.L.FatherDay.IsValid()) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.GetTemplate("FatherDayPackWindow"), _ => { });
    }

    public static void OnAnniversaryClicked()
    {
        Click();
        HolidayEntries.OpenAnniversary();
    }

    public static void OnSeriesPushLvClicked()
    {
        Click();
        HolidayEntries.OpenSeries();
    }

    /// <summary>The spring snowman's window, with no play or close action.</summary>
    public static void OnSnowmanClicked()
    {
        Click();
        Snowman2021Window.OpenWindow();
    }

    public static void OnDeepSeaClicked()
    {
        Click();
        DeepSeaEntry.Open();
    }

    private static void SetText(Text? text, string value)
    {
        if (text.IsAlive() && text!.Value != value) text.Value = value;
    }
}

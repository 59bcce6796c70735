using System.Collections;
using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The titled group of live-event entries at the top of the level preview. It shows only while the holiday pack
/// offer runs; its entries drop in one after another and drop out when the preview closes.
/// </summary>
public sealed partial class ActivityEntryWidget : ActivityEntryGroup
{
    public const string CollectDates = Tournaments.CollectActivityManager.Dates;
    public const string SeriesDates = LevelModes.SeriesPushLvManager.Dates;
    public const string MotherDayCopyDates = "5.8~5.21";
    public const string LuckDrawDates = Rewards.LuckDrawNoticeWindow.Dates;

    private static readonly LiveInstance<ActivityEntryWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public ActivityEntryDrop? mSnowMan2021;
    public GameObject? mButtonSnowMan2021;
    public Text? mTextSnowMan2021;
    public ActivityEntryDrop? mMotherDayCopy;
    public GameObject? mButtonMotherDayCopy;
    public Text? mTextMotherDayCopy;
    public ActivityEntryDrop? mPuzzle;
    public GameObject? mButtonPuzzle;
    public Text? mTextPuzzle;
    public ActivityEntryDrop? mLuckDraw;
    public GameObject? mButtonLuckDraw;
    public Text? mTextLuckDraw;
    public Text? mTextBigWinner;
    public ActivityEntryDrop? mDeepSea;
    public GameObject? mButtonDeepSea;
    public Text? mTextDeepSea;
#pragma warning restore CS0649

    /// <summary>
    /// Whether the entries show: while the holiday pack offer runs, and while the mother's-day copy levels run, whose
    /// entry would otherwise never show in their own dates (the pack runs in September).
    /// </summary>
    public Func<bool> Runs { get; set; } = static () =>
        HolidayPackLink.L.FatherDay.IsValid() || LevelModes.MotherDayCopyManager.GetInstance().IsValid == 1;

    public static ActivityEntryWidget? GetInstance() => Live.Value;

    protected override AnniversaryCollectEvent Anniversary => Anniversary2022Manager.GetInstance();

    protected override bool Shows() => Runs();

    protected override void Register(bool on)
    {
        if (on) Live.Set(this);
        else Live.Clear(this);
    }

    protected override void Awake()
    {
        base.Awake();
        UIClickListener.OnTap(mButtonSnowMan2021, OnSnowmanClicked);
        UIClickListener.OnTap(mButtonMotherDayCopy, OnMotherDayCopyClicked);
        UIClickListener.OnTap(mButtonLuckDraw, OnLuckDrawClicked);
        UIClickListener.OnTap(mButtonPuzzle, OnPuzzleClicked);
        UIClickListener.OnTap(mButtonDeepSea, OnDeepSeaClicked);
    }

    public override void RefreshTexts()
    {
        base.RefreshTexts();
        if (!this.IsAlive()) return;
        SetText(mTextSnowMan2021, Snowman2021Manager.PeriodText);
        SetText(mTextMotherDayCopy, MotherDayCopyDates);
        SetText(mTextLuckDraw, LuckDrawDates);
        if (LanguageManager.GetInstance().GetText("Puzzle") is { } puzzle) SetText(mTextPuzzle, puzzle.Text);
        SetText(mTextDeepSea, DeepSeaManager.DateText);
        if (LanguageManager.GetInstance().GetText("BigWinner") is { } big) SetText(mTextBigWinner, big.Text);
    }

    protected override void DropIn()
    {
        if (mCollect.IsAlive()) mCollect!.GameObject.SetActive(true);
        var delay = ActivityEntryDrop.DropInShown(0.1f, mAnniversary2022);
        delay = ActivityEntryDrop.DropInShown(delay, mSnowMan2021, mMotherDayCopy);
        // The puzzle's entry shows while its event runs.
        if (mPuzzle.IsAlive()) mPuzzle!.GameObject.SetActive(Puzzle.PuzzleOpeners.Running() != null);
        delay = ActivityEntryDrop.DropInShown(delay, mPuzzle, mLuckDraw);
        delay = ActivityEntryDrop.DropInShown(delay, mDeepSea);
        ActivityEntryDrop.DropInShown(delay, mCollect, mSeriesPushLv);
    }

    protected override void DropOut() => ActivityEntryDrop.DropOutShown(mAnniversary2022, mSnowMan2021, mPuzzle, mLuckDraw, mDeepSea, mCollect, mMotherDayCopy, mSeriesPushLv);

    /// <summary>The spring snowman's window, with no play or close action.</summary>
    public void OnSnowmanClicked()
    {
        Click();
        Snowman2021Window.OpenWindow();
    }

    /// <summary>The running puzzle event's board and prizes; with no puzzle event running the entry does nothing.</summary>
    public void OnPuzzleClicked()
    {
        Click();
        Puzzle.PuzzleOpeners.OpenBoard(Puzzle.PuzzleOpeners.Running());
    }

    /// <summary>The luck draw: its wheel, set up to spin, while it runs; else its notice.</summary>
    public void OnLuckDrawClicked()
    {
        Click();
        Rewards.LuckDrawWindow.Open(null);
    }

    /// <summary>
    /// The deep sea: inside its period the dive while a run is active, else the start window, which opens the dive
    /// when it closes with a run started; outside its period the notice.
    /// </summary>
    public void OnDeepSeaClicked()
    {
        Click();
        DeepSeaEntry.Open();
    }

    protected override IEnumerable<IEnumerator> Countdowns() => [Countdown()];

    // The collect tournament and the series show their countdowns while they run, else their dates.
    private IEnumerator Countdown()
    {
        while (true)
        {
            SetText(mTextCollect, Tournaments.CollectActivityEntry.Text(Tournaments.CollectActivityManager.GetInstance(), CollectDates));
            SetText(mTextSeriesPushLvCountDown, SeriesCountdown(LevelModes.SeriesPushLvManager.GetInstance().GetSecondsLeft()));
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The series entry's text: its dates while it is not running, whole days from a day on, else the clock.</summary>
    public static string SeriesCountdown(int seconds) =>
        seconds < 0 ? SeriesDates : GameTools.FormatDaysOrCountdown(seconds);

    /// <summary>Opens the anniversary event's window with no actions.</summary>
    public override void OnAnniversaryClicked()
    {
        Click();
        HolidayEntries.OpenAnniversary();
    }

    /// <summary>
    /// The collect tournament: while it runs its notice until a bell is collected, then its window; else below level
    /// 50 a tip tells where it unlocks, and from there its notice.
    /// </summary>
    public override void OnCollectClicked()
    {
        Click();
        var collect = Tournaments.CollectActivityManager.GetInstance();
        if (collect.IsValid == 1)
        {
            Tournaments.CollectActivityEntry.Open(collect);
            return;
        }
        if (TipWhileCollectLocked()) return;
        Tournaments.CollectActivityEntry.OpenNotice(false);
    }

    /// <summary>Below the collect tournament's unlock level, a tip tells where it unlocks; answers whether it did.</summary>
    public static bool TipWhileCollectLocked()
    {
        if (ProgressManager.GetInstance().CurrentLevel >= FeatureLevels.Tournaments) return false;
        var text = LanguageManager.GetInstance().GetText("UnlockAtLv55");
        if (text != null) SimpleInfoTipWindow.Show(text.Text.Replace("55", FeatureLevels.Tournaments.ToString(CultureInfo.InvariantCulture)));
        return true;
    }

    /// <summary>The mother's-day copy levels: their window while the event runs (no click sound), else nothing.</summary>
    public void OnMotherDayCopyClicked() => HolidayEntries.OpenMotherDayCopy();

    /// <summary>The push-level series: its window while it runs, else its notice.</summary>
    public override void OnSeriesClicked()
    {
        Click();
        HolidayEntries.OpenSeries();
    }
}

using System.Collections;
using Cubefall.Core.Audio;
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
public sealed partial class ActivityEntryWidget : Behaviour
{
    public const string CollectDates = Tournaments.CollectActivityManager.Dates;
    public const string SeriesDates = LevelModes.SeriesPushLvManager.Dates;
    public const string MotherDayCopyDates = "5.8~5.21";
    public const int CollectUnlockLevel = 50;

    private static readonly LiveInstance<ActivityEntryWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public CanvasGroup? mTitleFade;
    public ActivityEntryDrop? mAnniversary2022;
    public GameObject? mButtonAnniversary2022;
    public Text? mTextAnniversary2022;
    public Image? mAnniversary2022Progress;
    public List<GameObject> mTargetList = new();
    public Text? mTextTitle;
    public ActivityEntryDrop? mCollect;
    public GameObject? mButtonCollect;
    public Text? mTextCollect;
    public ActivityEntryDrop? mSeriesPushLv;
    public GameObject? mButtonSeriesPushLv;
    public Text? mTextSeriesPushLvCountDown;
    public ActivityEntryDrop? mMotherDayCopy;
    public GameObject? mButtonMotherDayCopy;
    public Text? mTextMotherDayCopy;
#pragma warning restore CS0649

    /// <summary>Whether the holiday pack offer runs.</summary>
    public Func<bool> OfferValid { get; set; } = static () => HolidayPackLink.L.FatherDay.IsValid();

    public static ActivityEntryWidget? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        if (mTargetList.Count == 0) BindParts(this);
        UIClickListener.OnTap(mButtonAnniversary2022, OnAnniversaryClicked);
        UIClickListener.OnTap(mButtonCollect, OnCollectClicked);
        UIClickListener.OnTap(mButtonSeriesPushLv, OnSeriesPushLvClicked);
        UIClickListener.OnTap(mButtonMotherDayCopy, OnMotherDayCopyClicked);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void OnEnable() => ShowEntries();

    protected override void OnDisable() => StopAllRoutines();

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "HalloweenEvent");
        SetText(mTextMotherDayCopy, MotherDayCopyDates);
    }

    /// <summary>Hides the widget while the offer does not run; else drops the shown entries in, 0.1 s apart.</summary>
    public void ShowEntries()
    {
        if (!OfferValid())
        {
            GameObject.SetActive(false);
            return;
        }
        if (mCollect.IsAlive()) mCollect!.GameObject.SetActive(true);
        var delay = ActivityEntryDrop.DropInShown(0.1f, mAnniversary2022);
        // later: snowman (its entry drops in before the mother's-day copy entry)
        delay = ActivityEntryDrop.DropInShown(delay, mMotherDayCopy);
        // later: puzzle, prize wheels, september events
        // The puzzle, luck draw and deep sea entries drop in here, in that order, when a template shows them; they
        // join with their events.
        ActivityEntryDrop.DropInShown(delay, mCollect, mSeriesPushLv);
        if (!GameObject.ActiveInHierarchy) return;
        StartRoutine(CountdownRoutine());
        ActivityEntryDrop.FadeTitle(mTitleFade, 1f, from: 0f);
    }

    // The collect tournament and the series show their countdowns while they run, else their dates.
    private IEnumerator CountdownRoutine()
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

    /// <summary>The preview closes: the title fades and every shown entry rises out.</summary>
    public void HideEntries()
    {
        if (!GameObject.ActiveInHierarchy) return;
        ActivityEntryDrop.FadeTitle(mTitleFade, 0f);
        ActivityEntryDrop.DropOutShown(mAnniversary2022, mCollect, mMotherDayCopy, mSeriesPushLv);
    }

    /// <summary>
    /// The collect tournament: while it runs its notice until a bell is collected, then its window; else below level
    /// 50 a tip tells where it unlocks, and from there its notice.
    /// </summary>
    public void OnCollectClicked()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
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
        if (ProgressManager.GetInstance().CurrentLevel >= CollectUnlockLevel) return false;
        var text = LanguageManager.GetInstance().GetText("UnlockAtLv55");
        if (text != null) SimpleInfoTipWindow.Show(text.Text.Replace("55", "50"));
        return true;
    }

    /// <summary>The mother's-day copy levels: their window while the event runs (no click sound), else nothing.</summary>
    public void OnMotherDayCopyClicked()
    {
        if (LevelModes.MotherDayCopyManager.GetInstance().IsValid != 1) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.MotherDayCopyWindow,
            static go => go.GetComponent<LevelModes.MotherDayCopyWindow>()?.SetCloseCallback(null));
    }

    /// <summary>The push-level series: its window while it runs, else its notice.</summary>
    public void OnSeriesPushLvClicked()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        var windows = UIRefManager.GetInstance();
        if (LevelModes.SeriesPushLvManager.GetInstance().IsValid == 1)
            PanelHelper.GetInstance()?.OpenWindow(windows?.SeriesPushLvWindow,
                static go => go.GetComponent<LevelModes.SeriesPushLvWindow>()?.SetCallbacks(null, null));
        else
            PanelHelper.GetInstance()?.OpenWindow(windows?.SeriesPushLvNoticeWindow,
                static go => go.GetComponent<LevelModes.SeriesPushLvNoticeWindow>()?.SetCloseCallback(null));
    }

    private static void SetText(Text? text, string value)
    {
        if (text.IsAlive() && text!.Value != value) text.Value = value;
    }
}

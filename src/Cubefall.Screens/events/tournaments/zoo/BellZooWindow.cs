using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The zoo look over the collect activity and the bell ranking, in its Christmas and New-Year skins: the pack button
/// shows while the skin's activity is valid, with the discount badge of the pack the holiday offer shows.
/// </summary>
public abstract class BellZooWindow : ZooLookWindow
{
    /// <summary>The offered pack whose badge is the second one.</summary>
    public const int SecondBadgePack = 68;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPack;
    public List<GameObject> mDiscountList = new();
#pragma warning restore CS0649

    /// <summary>The collect activity this skin shows.</summary>
    protected abstract CollectActivityBase Collect { get; }

    protected override RankingDataManager Ranking => BellRankingDataManager.GetInstance();
    protected override RankingDataManager TrackRanking => BellRankingDataManager.GetInstance();

    protected override void Awake()
    {
        base.Awake();
        Collect.ProgressBought += OnRankingMerged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Collect.ProgressBought -= OnRankingMerged;
    }

    protected override void BindButtons()
    {
        base.BindButtons();
        Bind(mButtonPack, OnPackClicked);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AnalyticsSdk.TrackEvent("marathon_act");
    }

    protected override bool PeriodRuns => Collect.IsValid == 1 && Collect.GetRemainingSeconds() >= 1;
    protected override void CountShowing() => Collect.IncrementPopCount();
    protected override bool CanClaim() => Collect.CanClaimRankPrize();
    protected override EventStagePrize Claim() => Collect.ClaimRankPrize();
    protected override string CountdownText() => CollectActivityEntry.Text(Collect, LanguageTexts.Get("Finished"));

    protected override void CloseOrOpenPeriod()
    {
        Collect.CheckExpiry();
        Collect.RefreshPeriod();
    }

    protected override void RankingRefreshed()
    {
        base.RankingRefreshed();
        RefreshPackButton();
    }

    public void RefreshPackButton()
    {
        var valid = Collect.IsValid == 1;
        Show(mButtonPack, valid);
        // Without the pack beside them the buttons stand in the middle.
        foreach (var b in new[] { mButtonClaim, mButtonPlay, mButtonContinue })
            if (b.IsAlive() && b!.Transform is RectTransform rt) rt.AnchoredPosition = new System.Numerics.Vector2(valid ? 110 : 0, rt.AnchoredPosition.Y);
        if (!valid) return;
        var second = HolidayPackLink.L.FatherDay.OfferedId() == SecondBadgePack;
        for (var i = 0; i < mDiscountList.Count; i++) Show(mDiscountList[i], i == (second ? 1 : 0));
    }

    public void OnPackClicked()
    {
        Click();
        OpenPack();
    }

    /// <summary>Opens the skin's holiday pack window.</summary>
    protected abstract void OpenPack();

    /// <summary>The developer's look: the window with a play action, and the bell ranking pulled once there is a service.</summary>
    protected void ShowBellSample()
    {
        Collect.RefreshPeriod();
        // As an opener would: a play action only while a season runs, else the ended window closes with Continue.
        SetCallbacks(PeriodRuns ? () => { } : null, null);
        StartRoutine(CloudData.WhenServed(() =>
        {
            Ranking.RequestAllowed = true;
            Ranking.RequestRanking();
        }));
    }
}

/// <summary>The Christmas skin of the zoo look over the bell collect activity; nothing in the game opens it.</summary>
public sealed partial class ChrismasZooWindow : BellZooWindow, Core.Dev.IDevShowSample
{
    private static readonly LiveInstance<ChrismasZooWindow> Live = new();

    public static ChrismasZooWindow? GetInstance() => Live.Value;

    protected override CollectActivityBase Collect => CollectActivityManager.GetInstance();

    protected override void Awake()
    {
        Live.Set(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void OpenPack() =>
        Core.Windows.PanelHelper.GetInstance()?.OpenWindow(Core.Windows.UIRefManager.GetInstance()?.GetTemplate("FatherDayPackWindow"), static _ => { });

    public void ShowSample() => ShowBellSample();
}

/// <summary>The New-Year-2023 skin of the zoo look over the collect activity's twin; it takes no back key.</summary>
public sealed partial class NewYear2023ZooWindow : BellZooWindow, Core.Dev.IDevShowSample
{
    private static readonly LiveInstance<NewYear2023ZooWindow> Live = new();

    public static NewYear2023ZooWindow? GetInstance() => Live.Value;

    protected override CollectActivityBase Collect => CollectActivity_NewYear2023.GetInstance();

    protected override void Awake()
    {
        Live.Set(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void BindButtons()
    {
        base.BindButtons();
        mAc_ESC = null;
    }

    protected override void OpenPack() =>
        Core.Windows.PanelHelper.GetInstance()?.OpenWindow(Core.Windows.UIRefManager.GetInstance()?.GetTemplate("MotherDayPackWindow"), static _ => { });

    public void ShowSample() => ShowBellSample();
}

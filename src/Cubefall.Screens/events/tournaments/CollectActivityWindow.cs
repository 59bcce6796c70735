using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The collect activity's main window: its countdown, the leg's progress with the three personal prize marks, the
/// bell ranking with each place's prize, the pack button, and Claim, Play or Continue. While a prize can be claimed
/// neither close nor the back key work, and Claim waits for the ranking's reply or 5 seconds.
/// </summary>
public sealed partial class CollectActivityWindow : CollectBarWindow, Core.Dev.IDevShowSample
{
    public const float BarUnits = 470f;
    public const string PackDates = "9.1~9.17";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPack;
    public Text? mTextPack;
    public List<GameObject> mDiscountList = new();
    public List<PersonalPrizeDetailElement> mPersonalPrizeElementList = new();
#pragma warning restore CS0649

    private static readonly LiveInstance<CollectActivityWindow> Live = new();

    public static CollectActivityWindow? GetInstance() => Live.Value;

    private static CollectActivityManager Collect => CollectActivityManager.GetInstance();

    protected override RankingDataManager Ranking => BellRankingDataManager.GetInstance();
    protected override IReadOnlyList<PersonalPrizeDetailElement> PrizeMarks => mPersonalPrizeElementList;
    protected override string TitleKey => "CollectAnchors";

    protected override void Awake()
    {
        Live.Set(this);
        base.Awake();
        Collect.ProgressBought += OnRankingMerged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Collect.ProgressBought -= OnRankingMerged;
        Live.Clear(this);
    }

    protected override void BindButtons()
    {
        base.BindButtons();
        Bind(mButtonPack, OnPackClicked);
    }

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        LanguageTexts.Apply(mTextDesc, "CollectAnchorsDesc");
        if (mTextPack.IsAlive()) mTextPack!.Value = PackDates;
    }

    protected override void CountShowing() => Collect.IncrementPopCount();
    protected override bool CanClaim() => Collect.CanClaimPersonalPrize() || Collect.CanClaimRankPrize();
    protected override EventStagePrize Claim() => CollectActivityPrize.Sum(Collect.ClaimAllPersonalPrizes(), Collect.ClaimRankPrize());
    protected override string CountdownText() => CountdownOrFinished(Collect.GetRemainingSeconds());
    protected override bool PeriodEnded => Collect.GetRemainingSeconds() < 1;

    protected override void CloseOrOpenPeriod()
    {
        Collect.CheckExpiry();
        Collect.RefreshPeriod();
    }

    /// <summary>The developer's look: the window with a play action while a period runs (else it closes with Continue), and the bell ranking pulled once there is a service.</summary>
    public void ShowSample()
    {
        SetCallbacks(Collect.GetRemainingSeconds() >= 1 ? () => { } : null, null);
        StartRoutine(CloudData.WhenServed(() =>
        {
            Ranking.RequestAllowed = true;
            Ranking.RequestRanking();
        }));
    }

    /// <summary>The buttons, then the leg's progress against its last target with the prize marks along the bar.</summary>
    public override void RefreshButtons()
    {
        base.RefreshButtons();
        RefreshBar(Collect.StepTargets, Collect.Progress, Collect.GetPersonalPrizeCount, BarUnits);
        var second = HolidayPackLink.L.FatherDay.OfferedId() == 68;
        for (var i = 0; i < mDiscountList.Count; i++) Show(mDiscountList[i], i == (second ? 1 : 0));
        // The holiday pack is offered only while it is on sale; without it the window's one button stands centred.
        var pack = HolidayPackLink.L.FatherDay.IsValid();
        Show(mButtonPack, pack);
        foreach (var button in new[] { mButtonClaim, mButtonPlay, mButtonContinue })
            if (button.IsAlive() && button!.Transform is RectTransform rect)
                rect.AnchoredPosition = new System.Numerics.Vector2(pack ? ButtonBesidePackX : 0, rect.AnchoredPosition.Y);
    }

    public void OnPackClicked()
    {
        Click();
        Core.Windows.PanelHelper.GetInstance()?.OpenWindow(Core.Windows.UIRefManager.GetInstance()?.GetTemplate("FatherDayPackWindow"), static _ => { });
    }

}

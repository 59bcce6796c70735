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
public sealed partial class CollectActivityWindow : TournamentWindow, IPersonalPrizeBar, Core.Dev.IDevShowSample
{
    public const float BarUnits = 470f;
    public const string PackDates = "9.1~9.17";

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBlock;
    public GameObject? mButtonPack;
    public Text? mTextPack;
    public List<GameObject> mDiscountList = new();
    public Text? mTextDesc;
    public Text? mTextProgress;
    public Image? mProgressFG;
    public List<PersonalPrizeDetailElement> mPersonalPrizeElementList = new();
#pragma warning restore CS0649

    private static readonly LiveInstance<CollectActivityWindow> Live = new();

    public static CollectActivityWindow? GetInstance() => Live.Value;

    private static CollectActivityManager Collect => CollectActivityManager.GetInstance();

    protected override RankingDataManager Ranking => BellRankingDataManager.GetInstance();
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
        Bind(mBlock, OnBlockClicked);
        Show(mBlock, false);
    }

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        LanguageTexts.Apply(mTextDesc, "CollectAnchorsDesc");
        if (mTextPack.IsAlive()) mTextPack!.Value = PackDates;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Show(mBlock, false);
    }

    protected override void CountShowing() => Collect.IncrementPopCount();
    protected override bool CanClaim() => Collect.CanClaimPersonalPrize() || Collect.CanClaimRankPrize();
    protected override EventStagePrize Claim() => CollectActivityPrize.Sum(Collect.ClaimAllPersonalPrizes(), Collect.ClaimRankPrize());
    protected override string CountdownText()
    {
        var s = Collect.GetRemainingSeconds();
        return s < 1 ? LanguageTexts.Get("Finished", "Finished") : GameTools.FormatCountdown(s);
    }

    protected override void CloseOrOpenPeriod()
    {
        Collect.CheckExpiry();
        Collect.RefreshPeriod();
    }

    /// <summary>The developer's look: the window with a play action, and the bell ranking pulled once there is a service.</summary>
    public void ShowSample()
    {
        SetCallbacks(() => { }, null);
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
        var targets = Collect.StepTargets;
        var last = targets.Count > 0 ? targets[^1] : 1;
        var progress = Collect.Progress;
        if (mTextProgress.IsAlive())
            mTextProgress!.Value = Inv(progress) + (last >= progress ? "/" + Inv(last) : "");
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = Math.Clamp(progress / (float)Math.Max(1, last), 0f, 1f);
        for (var i = 0; i < mPersonalPrizeElementList.Count && i < targets.Count; i++)
        {
            var mark = mPersonalPrizeElementList[i];
            mark.Setup(targets[i], Collect.GetPersonalPrizeCount);
            if (mark.Transform is RectTransform rt) rt.AnchoredPosition = new(targets[i] / (float)last * BarUnits, 0);
        }
        var second = HolidayPackLink.L.FatherDay.OfferedId() == 68;
        for (var i = 0; i < mDiscountList.Count; i++) Show(mDiscountList[i], i == (second ? 1 : 0));
    }

    public void OnPackClicked()
    {
        Click();
        Core.Windows.PanelHelper.GetInstance()?.OpenWindow(Core.Windows.UIRefManager.GetInstance()?.FatherDayPackWindow, static _ => { });
    }

    public void OnBlockClicked()
    {
        Click();
        Show(mBlock, false);
        foreach (var mark in mPersonalPrizeElementList) mark.HideDetail();
    }

    /// <summary>Shows the blocking layer and closes every prize bubble, before one mark opens its own.</summary>
    public void CloseAllPrizeDetails()
    {
        Show(mBlock, true);
        foreach (var mark in mPersonalPrizeElementList) mark.HideDetail();
    }

    private static string Inv(int n) => n.ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Tournaments;
using Cubefall.Widgets;

namespace Cubefall.Events.Thanksgiving;

/// <summary>
/// The bell collect's window: its countdown, the leg's bells against 600 with the three personal prize boxes on
/// the bar, the ranking with each place's prize and the own row pinned below, and Claim, Play or Continue. While a
/// prize can be claimed neither close nor the back key work. No flow opens it in this build.
/// </summary>
public sealed partial class ThanksgivingCollectWindow : CollectBarWindow, Core.Dev.IDevShowSample
{
    public const float BarUnits = 426f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mTopFlag;
    public GameObject? mMidFlag;
    public List<ThanksgivingPrizeDetailElement> mPersonalPrizeElementList = new();
#pragma warning restore CS0649

    private static readonly LiveInstance<ThanksgivingCollectWindow> Live = new();

    public static ThanksgivingCollectWindow? GetInstance() => Live.Value;

    private static ThanksgivingCollectManager Bells => ThanksgivingCollectManager.GetInstance();

    protected override RankingDataManager Ranking => ThanksgivingCollectDataManager.GetInstance();
    protected override string TitleKey => "HappyThanksgiving";
    protected override IReadOnlyList<PersonalPrizeDetailElement> PrizeMarks => mPersonalPrizeElementList;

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

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        LanguageTexts.Apply(mTextDesc, "CollectCranberryDesc");
    }

    protected override void OnEnable()
    {
        Show(mTopFlag, true);
        Show(mMidFlag, true);
        base.OnEnable();
    }

    protected override void PlayLeave(Action hide, Action then)
    {
        Show(mTopFlag, false);
        Show(mMidFlag, false);
        base.PlayLeave(hide, then);
    }

    protected override void CountShowing() => Bells.AddPopCount();
    protected override bool CanClaim() => Bells.CanClaimPersonalPrize() || Bells.CanClaimRankingPrize();
    protected override EventStagePrize Claim() => CollectActivityPrize.Sum(Bells.ClaimPersonalPrizes(), Bells.ClaimRankingPrize(), firstEight: true);
    protected override string CountdownText() => CountdownOrFinished(Bells.GetSecondsLeft());

    protected override void CloseOrOpenPeriod()
    {
        Bells.CheckExpiry();
        Bells.TryOpen();
    }

    /// <summary>The developer's look: a ranking of rivals around the player with the own row pinned below.</summary>
    public void ShowSample()
    {
        SampleRanking();
        SetCallbacks(() => { }, null);
        RefreshRanking();
    }

    // Twenty rivals ahead of the player, shown at their real scores, so the own row lies below the view.
    private static void SampleRanking()
    {
        var ranking = ThanksgivingCollectDataManager.GetInstance();
        if (ranking.Rows.Count > 0) return;
        string[] names = ["Maple", "Acorn", "Hazel", "Juniper", "Clove", "Nutmeg", "Sage", "Rowan", "Willow", "Birch"];
        var rows = Enumerable.Range(0, 20).Select(i => new RankField("sample" + i, names[i % names.Length] + (i / 10 == 0 ? "" : " " + (i / 10 + 1)), 620 - i * 17, 0)).ToList();
        ranking.MergeServerRanking(rows, 20);
        foreach (var row in ranking.Rows) row.DisplayScore = row.Score;
        ranking.SortAndPlace();
    }

    /// <summary>The buttons, then the leg's bells against the last goal with the prize boxes placed along the bar.</summary>
    public override void RefreshButtons()
    {
        base.RefreshButtons();
        RefreshBar(Bells.Goals, Bells.Progress, Bells.GetPersonalPrizeCount, BarUnits);
    }
}

/// <summary>One personal prize box on the bell bar: its goal, a tick once claimed, and its prize in a bubble on a tap.</summary>
public sealed class ThanksgivingPrizeDetailElement : PersonalPrizeDetailElement { }

/// <summary>The bell ranking: rows 125 high, each with its place's prize, and the own row pinned below while out of sight.</summary>
public sealed class ThanksgivingRankingWidget : RankingScrollList
{
#pragma warning disable CS0649 // bound from the template by name
    public ThanksgivingRankingElement? mSelfElement_HasLogIn;
#pragma warning restore CS0649

    protected override IRankingList Source => ThanksgivingCollectDataManager.GetInstance();
    protected override Behaviour? Pinned => mSelfElement_HasLogIn;
    protected override float RowUnits => ThanksgivingCollectDataManager.RowHeight;

    protected override void Fill(GameObject view, RankingRow row, int index, RankingRow? own)
    {
        ThanksgivingCollectManager.GetInstance().GetRankingPrizeIcon(index, out var sprite, out var count);
        view.GetComponent<ThanksgivingRankingElement>()?.Setup(row, own, sprite, count);
    }
}

/// <summary>One row of the bell ranking: medal or place, portrait, name, score and the place's prize, each text over its shadow.</summary>
public sealed class ThanksgivingRankingElement : RankingListRowView
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextRanking_1, mTextRanking_2;
    public Text? mTextName_1, mTextName_2;
    public Text? mTextNum_1, mTextNum_2;
    public Image? mPrizeIcon_1, mPrizeIcon_2;
    public Text? mTextPrizeNum_1, mTextPrizeNum_2;
#pragma warning restore CS0649

    public void Setup(RankingRow row, RankingRow? own, string sprite, int count)
    {
        Keep(row, own);
        ShowBackgroundAndMedal(row);
        var place = PlaceText(row);
        Set(mTextRanking_1, place);
        Set(mTextRanking_2, place);
        ShowPortrait(row);
        var name = NameOrMe(row);
        Set(mTextName_1, name);
        Set(mTextName_2, name);
        var score = Number(row.DisplayScore);
        Set(mTextNum_1, score);
        Set(mTextNum_2, score);
        ShowPrize(mPrizeIcon_1, mTextPrizeNum_1, sprite, count);
        ShowPrize(mPrizeIcon_2, mTextPrizeNum_2, sprite, count);
    }
}

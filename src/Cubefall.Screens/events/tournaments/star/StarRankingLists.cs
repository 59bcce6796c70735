using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>The star ranking, each row with the prize its place would win, and the player's own row pinned below.</summary>
public class StarCollectRankingWidget : RankingScrollList
{
#pragma warning disable CS0649 // bound from the template by name
    public StarCollectRankingElement? mSelfElement_HasLogIn;
#pragma warning restore CS0649

    protected override IRankingList Source => StarRankingDataManager.GetInstance();
    protected override Behaviour? Pinned => mSelfElement_HasLogIn;

    protected override void Fill(GameObject view, RankingRow row, int index, RankingRow? own)
    {
        StarCollectActivityManager.GetInstance().GetPrizeDisplay(index, out var sprite, out var count);
        view.GetComponent<StarCollectRankingElement>()?.Setup(row, own, sprite, count);
    }
}

/// <summary>The ranking window's star tab: the star ranking under its tab title.</summary>
public sealed class StarRankingStarWidget : StarCollectRankingWidget
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextStar;
#pragma warning restore CS0649

    protected override void OnEnable() => LanguageTexts.Apply(mTextStar, "Tournament");
}

/// <summary>The ranking window's cup tab: every player's cups of all periods, and the own row pinned below.</summary>
public sealed class StarRankingCupWidget : RankingScrollList
{
#pragma warning disable CS0649 // bound from the template by name
    public StarRankingCupElement? mSelfElement_HasLogIn;
    public Text? mTextCup;
#pragma warning restore CS0649

    protected override IRankingList Source => CupRankingDataManager.GetInstance();
    protected override Behaviour? Pinned => mSelfElement_HasLogIn;

    protected override void OnEnable() => LanguageTexts.Apply(mTextCup, "Ranking");

    protected override void Fill(GameObject view, RankingRow row, int index, RankingRow? own) =>
        view.GetComponent<StarRankingCupElement>()?.Setup(row, own);
}

/// <summary>A row of the cup ranking: a medal or the place, the portrait, the name ("Me" unsigned) and the real cup count.</summary>
public sealed class StarRankingCupElement : RankingListRowView
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextRanking;
    public Text? mTextName;
    public Text? mTextNum;
#pragma warning restore CS0649

    public void Setup(RankingRow row, RankingRow? own)
    {
        Keep(row, own);
        Refresh();
    }

    public void Refresh()
    {
        if (Row is not { } row) return;
        ShowBackgroundAndMedal(row);
        SetPlace(mTextRanking, PlaceText(row));
        ShowPortrait(row);
        Set(mTextName, NameOrMe(row));
        Set(mTextNum, Number(row.Score));
    }
}

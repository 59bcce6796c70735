using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// One row of a tournament list: the own row's background, a medal or the place number, the portrait, the name, the
/// shown score and the place's prize with its "×" count.
/// </summary>
public class RankingRowElement : RankingListRowView
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextRanking;
    public Text? mTextName;
    public Text? mTextNum;
    public Image? mPrizeIcon;
    public Text? mTextPrizeNum;
#pragma warning restore CS0649

    public void Setup(RankingRow row, RankingRow? own, string prizeSprite, int prizeCount)
    {
        Keep(row, own);
        Refresh();
        ShowPrize(mPrizeIcon, mTextPrizeNum, prizeSprite, prizeCount);
    }

    /// <summary>The cups a place wins, where the row shows them.</summary>
    protected virtual void ShowCups(RankingRow row) { }

    /// <summary>The name the row shows.</summary>
    protected virtual string NameOf(RankingRow row) => row.ShownName;

    public void Refresh()
    {
        if (Row is not { } row) return;
        ShowBackgroundAndMedal(row);
        ShowCups(row);
        SetPlace(mTextRanking, PlaceText(row));
        ShowPortrait(row);
        Set(mTextName, NameOf(row));
        Set(mTextNum, Number(row.DisplayScore));
    }
}

/// <summary>A row of the star tournament's lists: the cups of the first three places, and "Me" for a player who is not signed in.</summary>
public sealed class StarCollectRankingElement : RankingRowElement
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mCup_1;
    public GameObject? mCup_2;
    public GameObject? mCup_3;
#pragma warning restore CS0649

    protected override string NameOf(RankingRow row) => NameOrMe(row);

    // The first place wins three cups, the second two, the third one.
    protected override void ShowCups(RankingRow row)
    {
        Show(mCup_3, row.Place == 0);
        Show(mCup_2, row.Place == 1);
        Show(mCup_1, row.Place == 2);
    }
}

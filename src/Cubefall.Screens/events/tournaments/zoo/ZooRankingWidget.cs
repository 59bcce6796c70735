using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>The zoo ranking, each row with the prize its place would win, and the player's own row pinned below.</summary>
public sealed class ZooRankingWidget : RankingScrollList
{
#pragma warning disable CS0649 // bound from the template by name
    public ZooListElement? mSelfElement_HasLogIn;
#pragma warning restore CS0649

    protected override IRankingList Source => ZooMarathonDataManager.GetInstance();
    protected override Behaviour? Pinned => mSelfElement_HasLogIn;

    protected override void Fill(GameObject view, RankingRow row, int index, RankingRow? own)
    {
        ZooMarathonManager.GetInstance().GetRankPrizeIcon(index, out var sprite, out var count);
        view.GetComponent<ZooListElement>()?.Setup(row, own, sprite, count);
    }
}

/// <summary>A row of the zoo ranking: a player who is not signed in reads "Me".</summary>
public sealed class ZooListElement : RankingRowElement
{
    protected override string NameOf(RankingRow row) => NameOrMe(row);
}

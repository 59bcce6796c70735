namespace Cubefall.Events.Tournaments;

/// <summary>What a ranking list shows of its ranking: the rows in order, the own row and its offset (own place × row height).</summary>
public interface IRankingList
{
    /// <summary>The height of a row unless the ranking's settings say otherwise.</summary>
    const float RowHeight = 100f;

    List<RankingRow> Rows { get; }
    RankingRow? OwnRow { get; }
    float OwnRowOffset { get; }
}

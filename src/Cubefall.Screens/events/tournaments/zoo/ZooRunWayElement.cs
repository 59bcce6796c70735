using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// One lane of the zoo track: the runner's name and score, and the runner placed between the lane's start and finish
/// by its fraction of the track. A player always runs as the same animal, picked by the id's hash.
/// </summary>
public sealed class ZooRunWayElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextName;
    public Text? mTextNum;
    public Transform? mLeft;
    public Transform? mRight;
    public Transform? mAnimal;
    public List<GameObject> mAnimal_List = new();
#pragma warning restore CS0649

    public RankingRow? Row { get; private set; }
    public float Fraction { get; private set; }

    /// <summary>The animal a row of <paramref name="id"/> runs as, of <paramref name="kinds"/>.</summary>
    public static int AnimalOf(string id, int kinds) => kinds <= 0 ? 0 : CupRankingDataManager.GetIdHash(id) % kinds;

    public void SetRunner(RankingRow row, float fraction)
    {
        Row = row;
        Fraction = Math.Clamp(fraction, 0f, 1f);
        Refresh();
    }

    public void Refresh()
    {
        if (Row is not { } row) return;
        RankingRowView.Set(mTextName, RankingRowView.NameOrMe(row));
        RankingRowView.Set(mTextNum, RankingRowView.Number(row.DisplayScore));
        if (mAnimal.IsAlive() && mLeft.IsAlive() && mRight.IsAlive())
        {
            var p = mAnimal!.LocalPosition;
            var left = mLeft!.LocalPosition.X;
            mAnimal.LocalPosition = new(left + (mRight!.LocalPosition.X - left) * Fraction, p.Y, p.Z);
        }
        var shown = AnimalOf(row.Id, mAnimal_List.Count);
        for (var i = 0; i < mAnimal_List.Count; i++) RankingRowView.Show(mAnimal_List[i], i == shown);
    }
}

/// <summary>
/// Who runs on the zoo track: the first six rows on the leaders' page, or the rows beside the own place on the
/// own page, each at its score's fraction between the last and the first chosen row.
/// </summary>
public static class ZooTrack
{
    public const int Lanes = 6;
    /// <summary>An own place up to this one (0-based) is on the leaders' page, which is then the only page.</summary>
    public const int LastLeaderPlace = 4;

    public static bool HasPages(int ownPlace) => ownPlace > LastLeaderPlace;

    public static List<RankingRow> Chosen(IReadOnlyList<RankingRow> rows, int ownPlace, int page)
    {
        if (page == 0) return rows.Take(Lanes).ToList();
        var chosen = new List<RankingRow>(3);
        // A missing own place (int.MaxValue) chooses nothing and must not wrap around.
        for (long i = (long)ownPlace - 1; i <= (long)ownPlace + 1; i++)
            if (i >= 0 && i < rows.Count) chosen.Add(rows[(int)i]);
        return chosen;
    }

    /// <summary>The fraction of the track each chosen row runs: the first at 1, the last at 0; a span of 1 or less counts as 1.</summary>
    public static float[] Fractions(IReadOnlyList<RankingRow> chosen)
    {
        if (chosen.Count == 0) return [];
        var low = chosen[^1].DisplayScore;
        var span = chosen[0].DisplayScore - low;
        if (span <= 1) span = 1;
        return chosen.Select(r => (float)(r.DisplayScore - low) / span).ToArray();
    }
}

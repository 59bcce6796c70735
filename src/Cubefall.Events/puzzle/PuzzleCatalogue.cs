namespace Cubefall.Puzzle;

/// <summary>The dated puzzles and the coming-soon placeholders, in the order the list shows them.</summary>
public static class PuzzleCatalogue
{
    public const int PlaceholderFirst = 100, PlaceholderLast = 107;
    /// <summary>Puzzles up to this id are shown complete, whatever their keys hold.</summary>
    public const int AlwaysCompleteLast = 6;
    public const string IndependenceDayPicture = "IndependenceDay_Pic";
    public const string StayTunedKey = "StayTuned";
    /// <summary>The notice announces the puzzle that follows it.</summary>
    public const int NoticePicture = 11;

    private sealed record Entry(int Id, string Theme, string Picture, string First, string Last, string KeyPrefix, int Shapes);

    private static readonly Entry[] Dated =
    [
        new(0, "FatherDay", "fatherDay_Pic", "2020-06-12", "2020-06-21", "PuzzleFatherDay", 0),
        new(1, "SummerDay", "summerDay_Pic", "2020-07-01", "2020-07-12", "PuzzleSummerDay", 1),
        new(2, "Anniversary", "Anniversary_Pic", "2020-08-15", "2020-09-07", "PuzzleAnniversary", 2),
        new(3, "MaritimeFestival", "Navigation_Pic", "2020-09-23", "2020-10-12", "PuzzleNavigation", 3),
        new(4, "Thanksgiving", "Thanksgiving_Pic", "2020-11-13", "2020-11-29", "PuzzleThanksgiving", 4),
        new(5, "Christmas", "Christmas_Pic", "2020-12-11", "2020-12-20", "PuzzleChristmas", 5),
        new(6, "SpringFestival", "SpringFestival_Pic", "2021-01-25", "2021-02-07", "PuzzleSpringFestival", 6),
        new(7, "Anniversary", "Anniversary_21", "2021-08-02", "2021-08-15", "PuzzleAnniversary_21", 7),
        new(8, "HalloweenCollectTitle", "Halloween_21", "2021-10-18", "2021-10-28", "PuzzleHalloween_2021", 8),
        new(9, "Christmas", "Christmas_2021_Pic", "2021-12-10", "2022-01-02", "PuzzleChristmas_2021", 5),
        new(10, "EasterDay", "Easter_2022", "2022-04-16", "2022-04-24", "PuzzleEaster_2022", 9),
        new(11, "SummerDay", "summerDay_2022_Pic", "2022-07-09", "2022-07-17", "PuzzleSummerDay_2022", 1),
        new(12, "Anniversary", "Anniversary_2022", "2022-08-19", "2022-09-04", "PuzzleAnniversary_2022", 2),
    ];

    /// <summary>The dated puzzles, built fresh (each reads its stored pieces).</summary>
    public static List<PuzzleState> BuildDated()
    {
        var list = new List<PuzzleState>(Dated.Length);
        foreach (var e in Dated)
        {
            var puzzle = new PuzzleState(e.Id, e.Theme, e.Picture, Day(e.First), Day(e.Last).AddDays(1).AddSeconds(-1), e.KeyPrefix);
            puzzle.SetShapes(PuzzleShapeTables.Get(e.Shapes));
            if (e.Id <= AlwaysCompleteLast) puzzle.MarkAllPlaced();
            list.Add(puzzle);
        }
        return list;
    }

    /// <summary>The coming-soon entries: never started, never targeted.</summary>
    public static IEnumerable<PuzzleState> BuildPlaceholders()
    {
        for (int id = PlaceholderFirst; id <= PlaceholderLast; id++)
            yield return new PuzzleState(id, StayTunedKey, "", DateTime.MaxValue, DateTime.MinValue, "PuzzleGameTest_" + id);
    }

    // "yyyy-MM-dd", read by hand: the catalogue is built while the game starts, before the date parser is needed.
    private static DateTime Day(string text) =>
        new(Digits(text, 0, 4), Digits(text, 5, 2), Digits(text, 8, 2));

    private static int Digits(string text, int from, int count)
    {
        var value = 0;
        for (var i = from; i < from + count; i++)
        {
            var c = text[i];
            if (c is < '0' or > '9') throw new FormatException($"\"{text}\" is not a yyyy-MM-dd day");
            value = value * 10 + (c - '0');
        }
        return value;
    }
}

using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.LevelTool;

/// <summary>
/// A summary of the level set by ranges of levels: moves, goals, colours, board sizes and the kinds in play; then
/// the set's difficulty as the difficulty benchmark last measured it (recipes/difficulty.txt, written by its --table).
/// </summary>
internal static class SetStats
{
    public static void Print(TextWriter o, int rangeSize = 500)
    {
        o.WriteLine("levels      moves(min/avg/max) goals(avg) colours(avg) cells(avg) hard  top kinds");
        for (int start = 1; start <= LevelFiles.MainLineCount; start += rangeSize)
        {
            int end = Math.Min(LevelFiles.MainLineCount, start + rangeSize - 1);
            var recipes = Enumerable.Range(start, end - start + 1).Select(LevelSetGenerator.Make).ToList();
            var moves = recipes.Select(r => r.file.moveLimit).ToList();
            var kinds = recipes.SelectMany(r => r.file.ParseTargets().Select(t => t.itemType)).Where(k => k != EItemType.cube)
                .GroupBy(k => k).OrderByDescending(g => g.Count()).Take(5).Select(g => $"{g.Key} {g.Count()}");
            o.WriteLine($"{start,4}-{end,-5} {moves.Min(),5} {moves.Average(),5:F1} {moves.Max(),3}      {recipes.Average(r => r.file.ParseTargets().Count),5:F2}" +
                $"      {recipes.Average(r => r.file.ParseDropList().Count),5:F2}     {recipes.Average(r => r.file.cells.Count),5:F1}  {recipes.Count(r => r.difficulty != LevelDifficulty.normal),4}  {string.Join(", ", kinds)}");
        }
        if (!RecipeFiles.Exists(DifficultyTable)) return;
        o.WriteLine();
        o.WriteLine("pass rates of the search player (difficulty benchmark):");
        o.Write(RecipeFiles.Read(DifficultyTable));
    }

    public const string DifficultyTable = "difficulty.txt";
}

using System.Text;
using Cubefall.Board;
using Cubefall.Level;
using static Cubefall.Level.EColorType;

namespace Cubefall.LevelTool;

/// <summary>
/// Makes every main-line level: the hand recipes for the first levels, the generator for the rest.
/// The generator draws from one seeded source per level, so the same level number always gives the same bytes.
/// </summary>
internal static partial class LevelSetGenerator
{
    public const int HandLevels = 16;
    public const int CentreX = 50, CentreY = 84;
    private const ulong Seed = 0xC0BEFA11UL;

    private static readonly EColorType[] CubeColours = { yellow, red, blue, green, purple, orange };

    public static LevelRecipe Make(int level)
    {
        LevelRecipe r;
        if (level <= HandLevels && RecipeFiles.Exists(RecipeFiles.HandLevelName(level)))
        {
            r = RecipeText.Parse(RecipeFiles.Read(RecipeFiles.HandLevelName(level)));
            r.title = level.ToString();
            r.difficulty = Difficulty(level);
        }
        else r = IsTall(level) ? GenerateTall(level) : Generate(level);
        LevelTuning.Apply(level, r.file);
        return r;
    }

    /// <summary>Position within the block of ten: easy start, a rise, a breather, a hard end.</summary>
    private static readonly double[] Wave = { 0.10, 0.25, 0.35, 0.50, 0.30, 0.55, 0.65, 0.75, 0.45, 1.00 };

    public static double WaveAt(int level) => Wave[(level - 1) % 10];

    /// <summary>0 (easiest) to 1: the wave of the block, scaled by a base that creeps up over the main line.</summary>
    public static double Strength(int level)
    {
        double progress = 1 - Math.Exp(-level / 700.0);
        return Math.Min(1, 0.15 * progress + Wave[(level - 1) % 10] * (0.25 + 0.62 * progress));
    }

    /// <summary>The tag of the hardness list: every tenth level is hard, every fiftieth very hard.</summary>
    public static LevelDifficulty Difficulty(int level)
    {
        if (level < 20) return LevelDifficulty.normal;
        if (level % 50 == 0) return LevelDifficulty.veryHard;
        if (level % 10 == 0) return LevelDifficulty.hard;
        if (level > 300 && level % 10 == 8 && level % 30 == 8) return LevelDifficulty.hard;
        return LevelDifficulty.normal;
    }

    private static SplitMixRandom RngFor(int level) => new(Seed ^ ((ulong)level * 0x9E3779B97F4A7C15UL));

    /// <summary>
    /// A level of an event's own list: made as the main-line level <paramref name="likeLevel"/> would be (its kinds and
    /// strength), from a seed of its own file number, so it is a new board.
    /// </summary>
    public static LevelRecipe MakeCopy(int fileNumber, int likeLevel)
    {
        var r = Generate(likeLevel, RngFor(fileNumber * 31 + 7));
        r.title = fileNumber.ToString();
        return r;
    }

    /// <summary>Below every draw: each count of a piece at its least.</summary>
    private const double Least = -1;

    private static LevelRecipe Generate(int level, SplitMixRandom? seeded = null)
    {
        int redraw = LevelTuning.Redraw(level);
        var rng = seeded ?? (redraw == 0 ? RngFor(level) : new SplitMixRandom(Seed ^ ((ulong)level * 0x9E3779B97F4A7C15UL) ^ ((ulong)redraw * 0xD1B54A32D192ED03UL)));
        var intro = KindPlan.All.FirstOrDefault(k => k.intro == level);
        double d = intro != null ? 0.05 : Strength(level);
        var kinds = ChooseKinds(level, intro, rng);
        // A level eased this far keeps one kind, a layer or a plain piece before a big piece or a mechanism.
        bool single = intro == null && LevelTuning.EaseOf(level) >= LevelTuning.SingleKindEase;
        if (single && kinds.LastOrDefault(k => k.HasGoal) is { } kept) kinds = new List<KindSpec> { kept };
        var shape = ChooseShape(level, d, kinds, rng);
        var board = new BoardBuilder(shape, CentreX, CentreY, !rng.Chance(0.12), rng);

        var colours = WithKeyColours(ChooseColours(level, d, rng), kinds);
        // Goals and blockers of an eased level are drawn as for an easier one.
        double counts = LevelTuning.EaseOf(level) >= LevelTuning.LeastEase ? Least : d * LevelTuning.EaseFactor(level);
        var placed = new List<(KindSpec spec, List<LevelCellInfo> cells, int goalCount)>();
        foreach (var spec in kinds)
        {
            var cells = PiecePlacer.Place(board, spec, counts, colours, rng);
            if (cells.Count == 0 && spec.place != "portal") continue;
            placed.Add((spec, cells, PiecePlacer.GoalAmount(spec, counts, rng)));
        }

        var f = new LevelFile { cells = board.Records() };
        var goals = new StringBuilder();
        int goalCount = 0;
        double effort = 3;
        foreach (var (spec, cells, amount) in placed)
        {
            if (!spec.HasGoal || goalCount >= 4) continue;
            int n = CheckLevelFile.AvailableCount(f.cells, spec.goalKind, spec.goal == "none" ? none : autoMax, amount);
            if (n <= 0) continue;
            goals.Append(spec.goalKind).Append(',').Append(spec.goal).Append(',').Append(n).Append('\n');
            goalCount++;
            effort += PiecePlacer.Effort(spec, n, cells);
        }
        double groupSize = 5.2 - 0.55 * colours.Count;
        int cubeGoals = goalCount == 0 ? (d > 0.5 && rng.Chance(0.5) ? 2 : 1) : goalCount < 3 && rng.Chance(0.25 + d * 0.3) ? 1 : 0;
        if ((intro != null || single) && goalCount > 0) cubeGoals = 0;
        var goalColours = colours.ToList();
        rng.Shuffle(goalColours);
        for (int i = 0; i < cubeGoals && goalCount < 4; i++, goalCount++)
        {
            int n = (int)Math.Round((10 + 28 * counts) * Math.Sqrt(f.cells.Count / 64.0) / (placed.Count > 0 ? 1.4 : 1.0));
            n = Math.Max(8, n / 2 * 2);
            goals.Append("cube,").Append(goalColours[i % goalColours.Count]).Append(',').Append(n).Append('\n');
            effort += n * colours.Count / (groupSize * 2.2);
        }
        f.targetsText = goals.ToString();
        f.dropText = DropText(colours, rng);
        f.moveLimit = MoveLimit(effort, d, level, rng);
        SetScores(f, rng);
        f.openingMoves = d < 0.3 ? 3 : 0;

        var recipe = new LevelRecipe { title = level.ToString(), file = f, difficulty = Difficulty(level) };
        if (intro != null) recipe.guide = IntroGuide.For(intro, placed.FirstOrDefault().cells ?? new List<LevelCellInfo>());
        return recipe;
    }

    private static List<KindSpec> ChooseKinds(int level, KindSpec? intro, SplitMixRandom rng)
    {
        if (intro != null) return new List<KindSpec> { intro };
        var pool = KindPlan.All.Where(k => k.intro < level).ToList();
        var recent = pool.Where(k => k.intro > HandLevels && level - k.intro <= 5).OrderByDescending(k => k.intro).FirstOrDefault();
        var chosen = new List<KindSpec>();
        if (recent != null)
        {
            chosen.Add(recent);
            var partner = Weighted(pool.Where(k => k != recent && !(k.IsMechanism && recent.IsMechanism) && k.place != recent.place).ToList(), level, rng);
            if (partner != null) chosen.Add(partner);
            return chosen;
        }
        double d = Strength(level);
        int wanted = 1 + (d > 0.3 ? 1 : 0) + (d > 0.65 && level > 60 ? 1 : 0);
        if (level > 40 && rng.Chance(0.15)) wanted = Math.Max(1, wanted - 1);
        for (int i = 0; i < wanted; i++)
        {
            var next = Weighted(pool.Where(k => !chosen.Contains(k)
                && !(k.IsMechanism && chosen.Any(c => c.IsMechanism))
                && !chosen.Any(c => c.place == k.place && k.IsLayer)
                && !(k.place.StartsWith("big", StringComparison.Ordinal) && chosen.Any(c => c.place.StartsWith("big", StringComparison.Ordinal)))).ToList(), level, rng);
            if (next == null) break;
            chosen.Add(next);
        }
        // Layers are laid before elements, so that elements never land on a layered cell's mirror only.
        return chosen.OrderBy(k => k.IsMechanism ? 0 : k.place.StartsWith("big", StringComparison.Ordinal) ? 1 : k.IsLayer ? 3 : 2).ToList();
    }

    // Kinds met lately come up more often; the common kinds never fade out.
    private static KindSpec? Weighted(List<KindSpec> pool, int level, SplitMixRandom rng)
    {
        if (pool.Count == 0) return null;
        var weights = pool.Select(k => 1.0 + 3.0 * Math.Exp(-(level - k.intro) / 80.0) + (k.intro <= 100 ? 0.8 : 0)).ToArray();
        double pick = rng.Value * weights.Sum();
        for (int i = 0; i < pool.Count; i++)
        {
            pick -= weights[i];
            if (pick <= 0) return pool[i];
        }
        return pool[^1];
    }

    private static Shape ChooseShape(int level, double d, List<KindSpec> kinds, SplitMixRandom rng)
    {
        var all = ShapeBook.All;
        bool wantsPortal = kinds.Any(k => k.place == "portal");
        IEnumerable<Shape> fit = wantsPortal ? all.Where(s => s.tags.Contains("portal")) : all.Where(s => !s.tags.Contains("portal"));
        // Easy levels and the start of the main line play on smaller boards.
        if (level < 60 || d < 0.3) fit = fit.Where(s => s.Count <= 64 || s.tags.Contains("small")).DefaultIfEmpty(all[0]);
        if (kinds.Any(k => k.place == "big3")) fit = fit.Where(s => s.Width >= 7 && s.Height >= 7 && s.Count >= 56);
        // Asymmetric shapes are a rare surprise.
        var list = fit.Where(s => s.IsSymmetric() || rng.Chance(0.25)).ToList();
        if (list.Count == 0) list = fit.ToList();
        if (list.Count == 0) list = all.Where(s => s.name == "square9").ToList();
        // Never the same silhouette twice running: the pick is a pure function of the level number,
        // so the neighbour's pick on the same list is known without making the neighbour.
        int Roll(int n) => (int)(RngFor(n * 7919 + 13).Range(0, 1 << 30) % list.Count);
        int index = Roll(level);
        if (list.Count > 1 && index == Roll(level - 1)) index = (index + 1) % list.Count;
        return list[index];
    }

    private static List<EColorType> ChooseColours(int level, double d, SplitMixRandom rng)
    {
        int n = d < 0.22 ? 3 : d < 0.55 ? 4 : d < 0.85 ? 5 : 6;
        if (level < 40) n = Math.Min(n, 4);
        var colours = CubeColours.ToList();
        rng.Shuffle(colours);
        return colours.Take(n).OrderBy(c => (int)c).ToList();
    }

    /// <summary>The kinds whose parts only a blast of their own colours breaks from the side: all of yellow, red, blue, green.</summary>
    private static readonly EItemType[] ColourKeyed = { EItemType.windmill, EItemType.huoJian, EItemType.dieHanTa, EItemType.paint_box, EItemType.nuclear_device };

    /// <summary>
    /// A colour-keyed kind needs every colour it asks for in the drop list, or its parts wait for explosions alone:
    /// those four colours come first, then the picked ones, as many as were picked and at least four.
    /// </summary>
    private static List<EColorType> WithKeyColours(List<EColorType> colours, List<KindSpec> kinds)
    {
        if (!kinds.Any(k => ColourKeyed.Contains(k.kind))) return colours;
        var keyed = new List<EColorType> { yellow, red, blue, green };
        keyed.AddRange(colours.Where(c => !keyed.Contains(c)));
        return keyed.Take(Math.Max(4, colours.Count)).OrderBy(c => (int)c).ToList();
    }

    private static string DropText(List<EColorType> colours, SplitMixRandom rng)
    {
        var sb = new StringBuilder();
        int heavy = rng.Chance(0.3) ? rng.Range(0, colours.Count) : -1;
        for (int i = 0; i < colours.Count; i++)
            sb.Append("cube,").Append(colours[i]).Append(",1,").Append(i == heavy ? 130 : 100).Append('\n');
        return sb.ToString();
    }

    public const int MaxGeneratedMoves = 75;

    /// <summary>
    /// The move limit for an effort estimate: the slack shrinks with the strength of the level, and a factor
    /// measured with the headless auto-player of the levels benchmark (which needs far more moves than the effort
    /// estimate says) brings its win rate from about 90 % on the first levels down to about a third later on.
    /// </summary>
    private static int MoveLimit(double effort, double d, int level, SplitMixRandom rng)
    {
        double slack = 1.75 - 0.75 * d;
        if (level <= 60) slack += 0.25;
        double played = 2.4 + 0.9 * Math.Exp(-level / 250.0);
        int moves = (int)Math.Round(effort * slack * played + rng.Range(-1f, 1f));
        return Math.Clamp(moves, 12, MaxGeneratedMoves);
    }

    private static void SetScores(LevelFile f, SplitMixRandom rng)
    {
        int full = (int)Math.Round((f.moveLimit * 420 + f.cells.Count * 60) / 500.0) * 500;
        f.scoreTarget3 = Math.Max(2000, full);
        f.scoreTarget1 = f.scoreTarget3 / 3 / 100 * 100;
        f.scoreTarget2 = f.scoreTarget3 * 2 / 3 / 100 * 100;
    }
}

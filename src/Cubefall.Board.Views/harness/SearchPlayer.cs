using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Harness;

/// <summary>
/// Plays a level headless as a player who thinks ahead: at each move it tries the most promising taps (every
/// group once, every ready special, touching specials together) on copies of the resting board, each over a
/// few refill seeds, scores where each leaves the play (<see cref="SearchScore"/>) and takes the best; with
/// <see cref="Deep"/> it looks a second move ahead on the best few. It declines the out-of-moves offer. The
/// board it leaves at the end is the real play's, as if it had never tried anything.
/// </summary>
public sealed class SearchPlayer
{
    /// <summary>Frames a tried tap may run before the board rests.</summary>
    public const int TryFrames = 1500;

    private readonly AutoPlayer _ranker;
    private readonly List<(GridPos cell, int score)> _ranked = new();
    private readonly List<(GridPos cell, double value)> _values = new();
    private int _seedBase;

    public SearchPlayer(BoardHarness harness)
    {
        Harness = harness;
        // Goal units count when they are removed; their flights to the HUD would only hold every try.
        harness.Views.FlyCollects = false;
        _ranker = new AutoPlayer(harness);
    }

    public BoardHarness Harness { get; }
    public GamePlay Game => Harness.Game;
    /// <summary>Most taps tried at each move, the best-looking first.</summary>
    public int Candidates { get; set; } = 5;
    /// <summary>Refill seeds each tried tap is played with.</summary>
    public int Seeds { get; set; } = 2;
    /// <summary>Tried taps looked at a second move ahead (0: one move only).</summary>
    public int Deep { get; set; } = 3;
    /// <summary>Where the refill seeds of the tries start; plays with different values try different refills.</summary>
    public int SeedBase { get; set; } = 1;
    /// <summary>
    /// Game time per frame in the tries, as a multiple of the real moves' 1/60 s: fewer frames per try, at the
    /// price of a coarser fall (a window game on a slow machine steps as coarsely). The real moves always run at 1.
    /// </summary>
    public float TryTimeScale { get; set; } = 1;
    /// <summary>Frames run by all plays, real moves and tries.</summary>
    public long Frames { get; private set; }
    /// <summary>Real moves made, over all plays.</summary>
    public long Moves { get; private set; }
    /// <summary>Taps tried on copies, over all plays.</summary>
    public long Tries { get; private set; }
    /// <summary>The score of the last play when it ended.</summary>
    public int LastScore { get; private set; }

    public AutoPlayResult Play(LevelInfo info)
    {
        if (!Harness.Start(info)) return new AutoPlayResult(info.index + 1, AutoPlayEnd.notLoaded, 0, 0, 0, "did not load");
        _seedBase = SeedBase * 7919 + info.index * 104729;
        int frames = 0, idle = 0;
        bool declined = false;
        while (true)
        {
            var s = Harness.Status;
            if (s.levelWon || Game.Outcomes.Opened.Contains("FailWindow")) break;
            if (s.levelEnded && !declined && Game.Outcomes.Opened.Count > 0 && Game.Outcomes.Opened[^1] == "MovesUseOutWindow")
            {
                declined = true;
                Game.DeclineMoreMoves();
            }
            bool tapped = false;
            if (CanTap() && Game.IsQuiet() && Choose() is { } cell)
            {
                tapped = Harness.Tap(cell.x, cell.y);
                if (tapped) Moves++;
            }
            else Harness.Host.Step();
            frames++;
            idle = tapped ? 0 : idle + 1;
            if (idle > AutoPlayer.StuckFrames)
                return End(info, AutoPlayEnd.stuck, frames, "no tap for 60 s:\n" + Harness.Dump());
        }
        var end = Harness.Status.levelWon ? AutoPlayEnd.won : AutoPlayEnd.lost;
        for (int i = 0; i < AutoPlayer.SettleFrames && !Game.IsQuiet() && Harness.Status.playState == PlayState.running; i++)
        {
            Harness.Host.Step();
            frames++;
        }
        return End(info, end, frames, null);
    }

    private AutoPlayResult End(LevelInfo info, AutoPlayEnd end, int frames, string? fault)
    {
        var s = Harness.Status;
        Frames += frames;
        LastScore = s.score;
        return new AutoPlayResult(info.index + 1, end, s.movesUsed, Math.Max(0, s.moveLimit - s.movesUsed), frames, fault);
    }

    private bool CanTap()
    {
        var s = Harness.Status;
        return Game.Input.IsOpen && s.busyCount == 0 && s.movesUsed < s.moveLimit && !s.levelEnded && Game.IsBoardSettled();
    }

    /// <summary>The tap to make now on the quiet board, which it leaves as it found it; null when nothing can be tapped.</summary>
    public GridPos? Choose()
    {
        Rank(_ranked);
        if (_ranked.Count <= 1) return _ranked.Count == 0 ? null : _ranked[0].cell;
        var start = Harness.CopyPlay();
        int move = Harness.Status.movesUsed;
        _values.Clear();
        GridPos? winner = null;
        foreach (var (cell, _) in _ranked)
        {
            double sum = 0;
            int wins = 0;
            for (int k = 0; k < Seeds; k++)
            {
                double v = Try(start, cell, _seedBase + move * 131 + k);
                sum += v;
                if (v >= SearchScore.Win) wins++;
            }
            _values.Add((cell, sum / Seeds));
            // A tap that wins whatever falls needs no rival.
            if (wins == Seeds)
            {
                winner = cell;
                break;
            }
        }
        if (winner == null && Deep > 0) LookSecondMove(start, move);
        Time.TimeScale = 1;
        Harness.RestorePlay(start);
        if (winner != null) return winner;
        int best = 0;
        for (int i = 1; i < _values.Count; i++)
            if (_values[i].value > _values[best].value) best = i;
        return _values[best].cell;
    }

    // The best few by their first move are scored by the best second move after them, on one refill.
    private void LookSecondMove(PlayCopy start, int move)
    {
        _values.Sort((a, b) => b.value.CompareTo(a.value));
        int few = Math.Min(Deep, _values.Count);
        var second = new List<(GridPos cell, int score)>();
        for (int i = 0; i < few; i++)
        {
            var (cell, first) = _values[i];
            if (first >= SearchScore.Win) continue;
            Try(start, cell, _seedBase + move * 131);
            if (!Harness.Game.IsQuiet() || Harness.Status.levelEnded) continue;
            var after = Harness.CopyPlay();
            Rank(second);
            double best = first;
            foreach (var (next, _) in second) best = Math.Max(best, Try(after, next, _seedBase + move * 131 + 1));
            _values[i] = (cell, best);
        }
        // Taps not looked at twice are not compared with ones that were.
        _values.RemoveRange(few, _values.Count - few);
    }

    private void Rank(List<(GridPos cell, int score)> into)
    {
        into.Clear();
        into.AddRange(_ranker.Candidates());
        into.Sort((a, b) => b.score.CompareTo(a.score));
        if (into.Count > Candidates) into.RemoveRange(Candidates, into.Count - Candidates);
    }

    /// <summary>Plays the tap on a fresh copy with its own refills until the board rests or the level ends; the score of where it got.</summary>
    private double Try(PlayCopy start, GridPos cell, int seed)
    {
        Harness.RestorePlay(start);
        Game.Random = new SeededRandom(seed);
        Time.TimeScale = TryTimeScale;
        Tries++;
        int before = Harness.Status.movesUsed;
        Harness.Tap(cell.x, cell.y);
        int frames = 1;
        while (frames < TryFrames && !Harness.Status.levelEnded && !Game.IsQuiet())
        {
            Harness.Host.Step();
            frames++;
        }
        Frames += frames;
        if (Harness.Status.movesUsed == before) return SearchScore.Refused;
        int promise = 0;
        if (!Harness.Status.levelEnded)
            foreach (var (_, score) in _ranker.Candidates()) promise = Math.Max(promise, score);
        return SearchScore.Of(Game, promise);
    }
}

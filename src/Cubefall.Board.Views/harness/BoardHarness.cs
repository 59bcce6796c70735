using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Harness;

/// <summary>
/// A board in the headless host for tests and benchmarks: build it from a picture or a level file, tap cells,
/// run until it rests, dump it as a picture. Nothing of the game's managers, files or preferences is touched.
/// </summary>
public sealed class BoardHarness
{
    public const string TestLevelName = "test_level";

    private readonly TapQueue _taps = new();

    /// <param name="onHost">Runs on the new host before the board is made (a test world installs its services on it).</param>
    public BoardHarness(int seed = 1, int currentLevel = 50, Action<HeadlessHost>? onHost = null)
    {
        Host = new HeadlessHost();
        onHost?.Invoke(Host);
        // A new board starts on a fresh status, whatever a board before it left in the shared one.
        GamePlay.mGameStatus = new GameStatus();
        var go = new GameObject("GamePlay");
        Game = go.AddComponent<GamePlay>();
        Game.Effects = new HeadlessEffects(Game);
        Views = (HeadlessBoardViews)Game.Views;
        Game.Random = new SeededRandom(seed);
        Game.Taps = _taps;
        Game.Outcomes = BoardOutcomes.Detached();
        CurrentLevel = currentLevel;
        Game.Env = BoardEnvironment.Detached(Find, () => CurrentLevel) with
        {
            TakeDifficultyStrategy = () => Strategy,
            IsStrategyActive = ActiveStrategies.Contains,
            SetGameMode = GameModes.Add,
        };
    }

    /// <summary>The difficulty strategy that the next start takes.</summary>
    public StrategyId Strategy { get; set; }
    /// <summary>The remote strategies that count as active.</summary>
    public HashSet<StrategyId> ActiveStrategies { get; } = new();
    /// <summary>The difficulty-test game modes reported, in order.</summary>
    public List<string> GameModes { get; } = new();

    public HeadlessHost Host { get; }
    public GamePlay Game { get; }
    public HeadlessBoardViews Views { get; }
    /// <summary>The board's random source (a restored copy brings its own).</summary>
    public IRandomSource Random => Game.Random;
    public GameStatus Status => Game.Status;
    public int CurrentLevel { get; set; }
    /// <summary>Level files by resource name; looked up before the shipped resources.</summary>
    public Dictionary<string, byte[]> Files { get; } = new();

    private byte[]? Find(string name) => Files.TryGetValue(name, out var b) ? b : Resources.LoadBytes(name);

    /// <summary>Starts a level from a picture (see <see cref="BoardPicture"/>) and runs the first frame.</summary>
    public bool Load(string picture, string? covers = null, string targets = "cube,red,999\n", string drop = BoardPicture.DefaultDrop, int moves = 30) =>
        Load(BoardPicture.Parse(picture, covers, targets: targets, drop: drop, moves: moves));

    /// <summary>Writes the level file, starts it on a fresh game status and runs the first frame.</summary>
    public bool Load(LevelFile file, LevelInfo? info = null, bool runFirstFrame = true)
    {
        info ??= NewLevelInfo();
        Files[GamePlay.ResPath_A + info.fileName] = LevelFileWriter.Write(file);
        return Start(info, runFirstFrame);
    }

    /// <summary>A level record of the current level that reads the file written by <see cref="Load(LevelFile, LevelInfo, bool)"/>.</summary>
    public LevelInfo NewLevelInfo() => new() { index = CurrentLevel, fileName = TestLevelName, guideFileName = "none" };

    /// <summary>
    /// Starts a level (shipped or written to <see cref="Files"/>) on a fresh game status and runs the first frame,
    /// so the groups that the first tap reads are labelled.
    /// </summary>
    public bool Start(LevelInfo info, bool runFirstFrame = true)
    {
        GamePlay.mGameStatus = new GameStatus();
        GamePlay.mLevelInfo = info;
        bool ok = Game.StartLevel(false);
        if (runFirstFrame) Host.Step();
        return ok;
    }

    /// <summary>Taps the cell (x, y) in the next frame; true when the tap used a move. <paramref name="overUi"/>: the release lands on a HUD element over the cell.</summary>
    public bool Tap(int x, int y, bool overUi = false)
    {
        int before = Status.movesUsed;
        _taps.Add(new GridPos(x, y), overUi);
        Host.Step();
        _taps.Clear();
        return Status.movesUsed > before;
    }

    /// <summary>Nothing holds, moves or waits: counters at 0, no lock, nothing launched on its way, every element landed, no free head, nothing can fall.</summary>
    public bool IsAtRest()
    {
        var s = Status;
        if (s.busyCount > 0 || s.comboBusyCount > 0 || s.movingCount > 0 || s.animationLock) return false;
        if (!Game.IsBoardSettled() || Views.IsCollecting || Views.IsPanning || Game.Effects.AnyInFlight) return false;
        foreach (var path in s.dropPaths)
            if (path.Count > 0 && Gravity.IsFree(Game.CellAt(path[0].x, path[0].y))) return false;
        foreach (var e in Game.elements)
        {
            if (e is not { falls: true, pathIndex: >= 0 } || Game.CellAt(e.x, e.y) is { cage: > 0 } or { chains: > 0 }) continue;
            if (Game.Gravity.CanAdvanceOnPath(e.x, e.y, e.size, e.pathIndex, e.pathPos, out _)) return false;
        }
        return s.turnStepMoves == s.movesUsed || s.playState != PlayState.running;
    }

    /// <summary>Runs frames until the board rests; false when it still moves after <paramref name="maxFrames"/>.</summary>
    public bool RunUntilSettled(int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (IsAtRest()) return true;
            Host.Step();
        }
        return IsAtRest();
    }

    /// <summary>Runs frames until the board is quiet (<see cref="GamePlay.IsQuiet"/>) or the level has ended; false when neither came within <paramref name="maxFrames"/>.</summary>
    public bool RunUntilQuiet(int maxFrames = 1200)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (Game.IsQuiet()) return true;
            Host.Step();
        }
        return Game.IsQuiet();
    }

    /// <summary>A copy of the play state of the quiet board.</summary>
    public PlayCopy CopyPlay() => Game.CopyPlay();

    /// <summary>Puts a fresh copy of <paramref name="copy"/> on the board, which plays on from there.</summary>
    public void RestorePlay(PlayCopy copy) => Game.RestorePlay(copy);

    public string Dump() => BoardPicture.Dump(Game);

    /// <summary>A cell of each resting cube group of two or more that a tap would blast (an uncovered member).</summary>
    public List<GridPos> LegalTaps(List<GridPos>? into = null)
    {
        var result = into ?? new List<GridPos>();
        result.Clear();
        foreach (var g in Game.groups)
        {
            if (g.members.Count < 2) continue;
            foreach (var id in g.members)
            {
                var e = Game.elements[id];
                if (e == null || e.itemType != EItemType.cube) break;
                var c = Game.CellAt(e.x, e.y);
                if (c == null || c.cage > 0 || c.chains > 0 || c.grass > 0 || c.chainNet > 0) continue;
                result.Add(new GridPos(e.x, e.y));
                break;
            }
        }
        return result;
    }

    private sealed class TapQueue : IBoardTapSource
    {
        private readonly Queue<(GridPos cell, bool overUi)> _queue = new();

        public void Add(GridPos p, bool overUi) => _queue.Enqueue((p, overUi));
        public void Clear() => _queue.Clear();

        public bool TryTakeTap(out GridPos cell, out bool overUi)
        {
            bool any = _queue.TryDequeue(out var tap);
            (cell, overUi) = tap;
            return any;
        }
    }
}

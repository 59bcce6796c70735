using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.App;

/// <summary>Starts the level once the scene's objects are awake, then puts the developer entry's specials.</summary>
public sealed class GamePlaySceneStart : Behaviour
{
    protected override void Start()
    {
        var game = GetComponent<GamePlay>()!;
        var info = GamePlayScene.LevelToPlay();
        if (info == null)
        {
            Log.Warn("board scene opened without a level");
            return;
        }
        GamePlay.mLevelInfo = info;
        // A fresh status for the play that keeps what the preview handed over: the chosen boosters and the map marker.
        var handed = GamePlay.mGameStatus;
        GamePlay.mGameStatus = new GameStatus
        {
            startBoosters = handed.startBoosters,
            mapFromLevel = handed.mapFromLevel,
            mapToLevel = handed.mapToLevel,
        };
        // Scripted taps play on a board dealt from the level number, so they hit the same pieces every run.
        if (LaunchOptions.Current.Taps.Count > 0) game.Random = new SeededRandom(7919 + info.index);
        var loaded = Cubefall.InGame.GamePlayLoaded.GetInstance();
        if (!(loaded != null ? loaded.StartScene(game) : game.StartLevel(false))) return;
        var b = game.mBorder;
        // A scripted tap or put that misses this level's board is a usage error, as one that misses every board is.
        if (LaunchOptions.Current.CellOffLevelBoard(b.maxX - b.minX + 1, b.maxY - b.minY + 1, info.numberText) is { } usage)
        {
            Console.Error.WriteLine("Cubefall: " + usage);
            GameHost.Current?.Quit(2);
            return;
        }
        PutSpecials(game);
    }

    /// <summary>
    /// The pieces of the developer entry (--put), each on a cube's cell: a special (a colour ball in that cube's
    /// colour), or an element of any kind (one that shows a colour in that cube's).
    /// </summary>
    private static void PutSpecials(GamePlay game)
    {
        var b = game.mBorder;
        foreach (var p in LaunchOptions.Current.Puts)
        {
            int x = b.minX + p.X, y = b.minY + p.Y;
            var color = game.ElementAt(x, y) is { itemType: EItemType.cube } cube ? cube.colorType : EColorType.yellow;
            if (!p.IsSpecial)
            {
                if (DevPut.KindNamed(p.Kind) is { } element && game.PutElementAt(x, y, element, color) < 0)
                    Log.Warn($"--put {p.X},{p.Y}={p.Kind}: its square does not fit on the board");
                continue;
            }
            var kind = p.Kind == "bomb" ? EItemType.bomb : p.Kind == "colorBall" ? EItemType.colorBall : EItemType.rocket;
            int id = game.PutSpecialAt(x, y, kind, color);
            if (game.GetElementData(id) is not { } e) continue;
            if (kind == EItemType.rocket)
            {
                e.rocketType = p.Kind == "rocket_v" ? ERocketType.vertical : ERocketType.horizontal;
                game.elementObjects[id]?.Destroy();
                game.elementObjects[id] = game.Views.CreateElementView(e, x * GamePlay.Scale_X, y * GamePlay.Scale_Y);
            }
        }
    }

    private int _logged;
    private bool _shown;

    // --show with --level: the window opens over the board once its level has started.
    private void ShowOverLevel(GamePlay game)
    {
        var name = LaunchOptions.Current.Show;
        if (_shown || name == null || LaunchOptions.Current.Level == null || game.Stage != GamePlay.StartStage.playing) return;
        _shown = true;
        if (!Cubefall.InGame.InGameUi.Open(name, go => go?.GetComponent<Core.Dev.IDevShowSample>()?.ShowSample()))
            Log.Warn("--show: no window template " + name);
    }

    // For scripting taps: where the groups that make specials stand once the board first rests.
    protected override void Update()
    {
        ShowOverLevel(GetComponent<GamePlay>()!);
        if (!Log.DevEnabled || _logged > 0 || Time.FrameCount < 90) return;
        _logged = 1;
        var game = GetComponent<GamePlay>()!;
        var b = game.mBorder;
        var line = new System.Text.StringBuilder("board groups (size@x,y from the bottom-left):");
        foreach (var g in game.groups)
        {
            if (g.members.Count < 2 || game.GetElementData(g.members[0]) is not { } e) continue;
            line.Append($" {g.members.Count}@{e.x - b.minX},{e.y - b.minY}");
        }
        Log.Dev(line.ToString());
    }
}

using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.InGame.Endings;

/// <summary>
/// A board scene for the level-end windows: fresh services and data, a board on a small picture, and the
/// window manager with the scene's template table. Windows open through the table by name, as the board does.
/// </summary>
public class EndingsFixture : IDisposable
{
    protected readonly TestWorld World = new();
    protected readonly BoardHarness Board;
    protected readonly PanelHelper Panels;

    protected HeadlessHost Host => Board.Host;
    protected GameStatus Status => GamePlay.mGameStatus;
    protected static PlayerData Data => PlayerDataManager.GetInstance().GetData();
    protected static ProgressManager Progress => ProgressManager.GetInstance();

    /// <summary>A 5 × 5 board of two colours whose goal can never be met.</summary>
    protected const string Picture = "RRBBR\nBBRRB\nRRBBR\nBBRRB\nRRBBR";

    protected EndingsFixture(int currentLevel = 40)
    {
        EngineRuntime.Reset();
        Board = World.NewBoard(currentLevel: currentLevel);
        Log.ClearRecent();
        LanguageManager.GetInstance().Init();
        AudioManager.CreateForStartScene();
        PlayerDataManager.GetInstance().Load();
        Progress.Load();
        SetCurrentLevel(currentLevel);
        // Every small game won already: no unlock tip or token joins the level-end flow these tests follow.
        Cubefall.Core.Services.Prefs.SetString(Cubefall.MiniGames.SmallGameManager.KeyHasDone, "0,1,2,3,4,");
        Cubefall.MiniGames.SmallGameManager.GetInstance().Load();
        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        Panels = root.AddComponent<PanelHelper>();
        // The end of the play opens the real windows and takes the real life.
        Board.Game.Outcomes = BoardWiring.Outcomes();
        Board.Game.Hud = InGameFlow.Instance;
        Assert.True(Board.Load(Picture, targets: "cube,yellow,5\n", moves: 3));
    }

    public virtual void Dispose() => World.Dispose();

    /// <summary>Stars on every level before <paramref name="level"/>, so it is the player's current level.</summary>
    protected static void SetCurrentLevel(int level)
    {
        var levels = Progress.GetLevels();
        for (int i = 0; i < levels.Count; i++) levels[i].stars = i < level ? 2 : 0;
        Progress.RecomputeCurrentLevel();
        Assert.Equal(level, Progress.CurrentLevel);
    }

    /// <summary>Plays on a shipped level record of the main line.</summary>
    protected static LevelInfo UseLevel(int index)
    {
        var info = Progress.GetLevel(index)!;
        GamePlay.mLevelInfo = info;
        return info;
    }

    protected T Open<T>() where T : Component
    {
        T? got = null;
        Panels.OpenWindow(TemplateRegistry.Window(typeof(T).Name), go => got = go.GetComponent<T>());
        Assert.NotNull(got);
        return got!;
    }

    protected bool IsShown(string window) => Panels.FindWindow(window) is { ActiveInHierarchy: true };

    protected void Wait(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60) + 1);

    /// <summary>Uses every move; the board's turn end then opens the out-of-moves offer.</summary>
    protected void RunOutOfMoves()
    {
        Status.movesUsed = Status.moveLimit;
        Host.RunFrames(2);
        Assert.True(Status.levelEnded);
        Assert.True(IsShown("MovesUseOutWindow"));
    }

    protected bool Click(string path)
    {
        var ok = Host.Click(path);
        Host.RunFrames(1);
        return ok;
    }
}

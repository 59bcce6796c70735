using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;
using Cubefall.MiniGames;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;

namespace Cubefall.Tests.MiniGames;

/// <summary>
/// A board scene playing a time-limited level: the window manager with the scene's templates, the mine cart, the
/// board wired to the clock overlay and the real end windows, and a sound device that writes down the music.
/// </summary>
public sealed class TimeLimitedFixture : IDisposable
{
    /// <summary>Reds are only on the starting board: the drop never brings one.</summary>
    public const string NoRedDrop = "cube,yellow,1,100\ncube,blue,1,100\n";

    public TestWorld World { get; } = new();
    public BoardHarness H { get; }
    public PanelHelper Panels { get; }
    public MineObject Mine { get; }
    public RecordingAudioBackend Device { get; } = new();

    public TimeLimitedFixture(int currentLevel = 40)
    {
        EngineRuntime.Reset();
        H = World.NewBoard(currentLevel: currentLevel);
        AudioOutput.Use(Device);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        AudioManager.ResetInstance();
        AudioResContainer.ResetInstance();
        AudioManager.CreateForStartScene(new[] { "music_gaming_time_limit", "qm_music_gaming", "qm_game_win", "qm_game_lose", "qm_sound_button_clicked" }
            .Select(n => new AudioClip(n, 1000, new float[10])));
        PlayerDataManager.GetInstance().Load();
        ProgressManager.GetInstance().Load();
        ProgressManager.GetInstance().CurrentLevel = currentLevel;
        TimeLimitedLevelManager.GetInstance().Load();
        SmallGameManager.GetInstance().Load();
        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        Panels = root.AddComponent<PanelHelper>();
        Mine = MineObject.Build();
        H.Game.Outcomes = BoardWiring.Outcomes();
        H.Game.Hud = new TimeLimitedFlow(InGameFlow.Instance);
        H.Game.Env = H.Game.Env with { SetInLevel = f => PlayerDataManager.GetInstance().SetPlayerIsInGame(f) };
    }

    public TimeLimitedLevelGamingWindow Overlay => TimeLimitedLevelGamingWindow.GetInstance() ?? throw new InvalidOperationException("no overlay");

    /// <summary>
    /// Starts time-limit game 3 (or 4) on a board picture, with its own clock; the guide that comes at every start
    /// is read and closed with Next, unless <paramref name="keepGuide"/>.
    /// </summary>
    public void Start(string picture, string targets, int seconds = 60, int gameId = 3, string drop = NoRedDrop, bool keepGuide = false,
        Action<LevelFile>? patch = null)
    {
        var games = SmallGameManager.GetInstance();
        games.currentGameId = gameId;
        var info = TimeLimitedLevelManager.Record(games.GetGame(gameId)!.levelIndex);
        info.fileName = "test_timed";
        info.timeLimit = seconds;
        H.Files[GamePlay.ResPath_A + info.guideFileName] = GuideFile.Write(new GuideStep { cells = { new GridPos(0, 0) } });
        var file = BoardPicture.Parse(picture, targets: targets, drop: drop, moves: 30);
        patch?.Invoke(file);
        Assert.True(H.Load(file, info));
        Assert.True(IsOpen("GuideWindow_Simple"), "no guide at the start");
        if (!keepGuide) CloseGuide();
    }

    /// <summary>The player presses Next on the guide.</summary>
    public void CloseGuide()
    {
        Cubefall.InGame.Tutorials.GuideWindow_Simple.GetInstance()!.OnNextClicked();
        H.Host.RunFrames(8);
        Assert.False(IsOpen("GuideWindow_Simple"));
    }

    /// <summary>Opens a stand-in window under a template name (a tutorial step) and answers it.</summary>
    public GameObject OpenNamed(string name)
    {
        GameObject? got = null;
        Panels.OpenWindow(new Template(name, _ => { }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p)), go => got = go);
        return got!;
    }

    public void Seconds(float s) => H.Host.RunFrames((int)MathF.Round(s * 60));

    public bool IsOpen(string window) => Panels.FindWindow(window) is { ActiveInHierarchy: true };

    public T Window<T>(string name) where T : Component => Panels.FindWindow(name)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + name);

    public void Dispose()
    {
        AudioOutput.Use(null);
        World.Dispose();
    }
}

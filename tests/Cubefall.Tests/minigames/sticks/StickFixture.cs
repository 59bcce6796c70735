using System.Numerics;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.MiniGames;
using Cubefall.MiniGames.Sticks;
using Cubefall.Player;

namespace Cubefall.Tests.MiniGames.Sticks;

/// <summary>
/// The stick puzzles' scene in a headless host on a fresh world: the real scene builder with its camera, root,
/// effects and overlay, a sound device that writes down what plays, and helpers that touch the world as a finger would.
/// </summary>
public sealed class StickFixture : IDisposable
{
    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }
    public RecordingAudioBackend Device { get; } = new();
    public LevelManager Scenes { get; }

    public StickFixture(int gameId = 0, bool build = true, int currentLevel = 30)
    {
        Host = new HeadlessHost(World.Clock);
        World.UseHost(Host);
        AudioOutput.Use(Device);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        AudioManager.ResetInstance();
        AudioResContainer.ResetInstance();
        AudioManager.CreateForStartScene(new[] { "small_game_bgm", "small_game_scream", "small_game_fallToWater", "small_game_fireExtinguisher",
                "small_game_explode", "qm_game_win", "qm_game_lose", "qm_sound_button_clicked", "qm_sound_gold_collect" }
            .Select(n => new AudioClip(n, 1000, new float[10])));
        PlayerDataManager.GetInstance().Load();
        ProgressManager.GetInstance().Load();
        ProgressManager.GetInstance().CurrentLevel = currentLevel;
        Games.Load();
        Games.UnlockByLevel();
        foreach (var scene in Enum.GetValues<SceneIndex>())
            SceneManager.Register((int)scene, scene.ToString(), _ => new GameObject(scene + "StandIn"));
        SmallGameScene.Register();
        Scenes = LevelManager.Ensure();
        Games.currentGameId = gameId;
        if (!build) return;
        Scenes.mPreviousScene = SceneIndex.level_Main;
        Scenes.mTargetScene = SceneIndex.level_SmallGame;
        SmallGameScene.Build(null!);
        Host.Step();
    }

    public static SmallGameManager Games => SmallGameManager.GetInstance();
    public static SmallGameRunningManager Running => SmallGameRunningManager.GetInstance() ?? throw new InvalidOperationException("no puzzle scene");
    public static GameObject Game => Running.currentGame ?? throw new InvalidOperationException("no puzzle");

    public T Piece<T>(string name) where T : Component =>
        Game.Transform.Find(name)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " " + name);

    public T Part<T>() where T : class => Game.GetComponentInChildren<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    /// <summary>Runs until the camera intro is over and nothing moves.</summary>
    public void Settle(float seconds = 10)
    {
        Assert.True(Host.RunUntil(() => Running.IsBusy == 0, seconds), "the puzzle stays busy");
        Host.RunFrames(2);
    }

    public Vector2 WindowAt(Vector3 world)
    {
        var camera = Camera.Main!;
        return ReferenceScreen.Current.UiToWindow(camera.WorldToUi(world));
    }

    /// <summary>A finger put on a world point and drawn by a world offset, then lifted.</summary>
    public void Drag(Vector3 from, Vector2 by, int frames = 8)
    {
        var a = WindowAt(from);
        var b = WindowAt(from + new Vector3(by, 0));
        Host.Drag(a, b, frames);
    }

    /// <summary>A finger put on the middle of a piece's stick and drawn a world offset.</summary>
    public void Drag(Component piece, Vector2 by, int frames = 8) => Drag(StickCentre(piece), by, frames);

    public void Tap(Vector3 at) => Host.Tap(WindowAt(at));

    public static Vector3 StickCentre(Component piece) =>
        piece.GetComponentInChildren<StickRoot>()?.Transform.Position ?? piece.Transform.Position;

    public bool IsOpen(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { } go && go.ActiveInHierarchy;

    public int Played(string sound) => Device.Calls.Count(c => c.StartsWith("play " + sound + " ", StringComparison.Ordinal));

    public void Dispose()
    {
        AudioOutput.Use(null);
        World.Dispose();
    }
}

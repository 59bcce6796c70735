using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Views;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Widgets;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.Engine.Warmup;
using Cubefall.Level;

namespace Cubefall.App;

/// <summary>
/// The board scene <see cref="SceneIndex.level_GamePlay"/>: the board camera, the backdrop, and the board
/// controller with its views in the world, its mask and its taps. It plays <see cref="GamePlay.mLevelInfo"/>,
/// or the level of the developer entry (--level N: a main-line level or a time-limit game's level).
/// </summary>
public static class GamePlayScene
{
    public static void Register() =>
        SceneManager.Register((int)SceneIndex.level_GamePlay, nameof(SceneIndex.level_GamePlay), Build);

    public static void Build(Scene scene)
    {
        // A warm-up begun at start-up is done by now in play; a developer's direct start finishes it here, at the level's load.
        if (!BoardWarmup.Run())
        {
            var wait = System.Diagnostics.Stopwatch.StartNew();
            if (!JitWarmup.WaitForGenerics(TimeSpan.FromSeconds(3))) Log.Warn("board: the generic warm-up is still running");
            else if (wait.ElapsedMilliseconds > 0) Log.Dev($"board: waited {wait.ElapsedMilliseconds} ms for the generic warm-up");
        }
        var camGo = new GameObject("GameCamera") { Tag = "MainCamera" };
        var camera = camGo.AddComponent<Camera>();
        camGo.AddComponent<CameraViewPort>();

        AddBackdrop(camGo, "BoardBackground");

        var root = new GameObject("GamePlay");
        var views = root.AddComponent<BoardViews>();
        views.CollectOverlay = () => Cubefall.InGame.ItemCollectWindow.Instance;
        var mask = root.AddComponent<SpriteMask>();
        mask.Area = new Rect(0, 0, 0, 0);
        var game = root.AddComponent<GamePlay>();
        BoardWiring.Wire(game);
        game.mGameCamera = camera;
        game.mMask = mask;
        game.Effects = new Cubefall.Board.Effects.BoardEffects(game, views.Content);
        game.Taps = LaunchOptions.Current.Taps.Count > 0 ? new ScriptedTaps(game, LaunchOptions.Current.Taps) : new PointerTapSource(game);
        // The mine cart of time-limited levels: the board's level start shows it on such a level only.
        MiniGames.Windows.MineObject.Build();
        root.AddComponent<GamePlaySceneStart>();
        Cubefall.InGame.GamePlayLoaded.BuildUiRoot();
        _ = views;
        if (AudioManager.GetInstance() == null) AudioManager.CreateForStartScene();
    }

    /// <summary>The board's backdrop under a camera: it follows the camera and covers any window shape.</summary>
    public static void AddBackdrop(GameObject camera, string name)
    {
        var back = new GameObject(name, camera.Transform);
        back.Transform.LocalPosition = new Vector3(0, 0, 50);
        var bg = back.AddComponent<SpriteRenderer>();
        bg.Sprite = Sprites.Get(ArtNames.BoardBackground);
        bg.SortingOrder = -100;
        back.Transform.LocalScale = new Vector3(60, 8, 1);
        back.AddComponent<BGImageSize>().mRenderer = bg;
    }

    /// <summary>The level the scene plays: the one handed over, else the developer entry's level (main line, copy, gold or time-limit).</summary>
    public static LevelInfo? LevelToPlay()
    {
        if (GamePlay.mLevelInfo != null) return GamePlay.mLevelInfo;
        if (LaunchOptions.Current.Level is not { } n) return null;
        if (LevelFiles.IsCopyNumber(n)) return Events.LevelModes.CopyLevels.ForFile(n);
        if (LevelFiles.IsGoldPoolNumber(n)) return Events.LevelModes.GoldLevelManager.GetInstance().FirstPlaying(n);
        if (!LevelFiles.IsTimeLimitedNumber(n)) return LevelInfo.MainLine(n - 1);
        // A time-limit level opened directly plays as its small game does when the preview starts it.
        int index = n - LevelFiles.TimeLimitedFirst;
        var games = MiniGames.SmallGameManager.GetInstance();
        games.currentGameId = games.gameList.Find(g => g.type == MiniGames.SmallGameType.timeLimitGame && g.levelIndex == index)?.id ?? -1;
        return MiniGames.TimeLimitedLevelManager.GetInstance().GetLevel(index);
    }
}

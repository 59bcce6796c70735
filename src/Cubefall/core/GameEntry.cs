using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>Where a host hands the game over: services installed, scenes registered, the start scene opened.</summary>
public static class GameEntry
{
    public static void Start(GameHost host, LaunchOptions options)
    {
        LaunchOptions.Current = options;
        var clock = options.CreateClock();
        Services.Reset(ServiceSet.Desktop(DataFolder.Ensure(), clock, RandomGen.Source,
            a => EngineRuntime.Current.MainThread.Post(a)));
        Log.Dev($"start: device clock reads {clock.LocalNow:yyyy-MM-dd HH:mm:ss} local");
        GameArt.RegisterAll();
        RegisterScenes();
        // The developer entry opens one window or the board on a level at once; the start-up road comes first otherwise.
        if (options.Show != null) DevShowScene.Start(options.Show, options.Language);
        else if (options.Dev && options.Level != null) SceneManager.LoadScene((int)SceneIndex.level_GamePlay);
        else
        {
            SceneManager.LoadScene((int)SceneIndex.level_Init);
            if (options.Dev && options.Autoplay is { } levels) ScreenAutoPlayer.Begin(levels);
        }
    }

    public static void RegisterScenes()
    {
        InitScene.Register();
        LoadingScene.Register();
        Map.MainScene.Register();
        // The board scene with its real views.
        Cubefall.Board.Views.GamePlayScene.Register();
    }
}

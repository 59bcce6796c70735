using System.Globalization;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Bench;

/// <summary>
/// A player at level 40 on the map headless, its pop-ups declined, then on each tab of the home screen: the managed
/// bytes the main thread allocates per frame at rest on the map and on every tab, after a settling while.
/// Options: --frames N (600 measured a screen), --settle N (300 before each).
/// </summary>
public static class HomeBench
{
    public static int Run(string[] args)
    {
        int frames = BenchArgs.Int(args, "frames", 600);
        int settle = BenchArgs.Int(args, "settle", 300);
        using var world = new WindowBenchWorld("home", new DateTime(2023, 5, 10, 10, 0, 0));
        var host = world.Host;
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Repeat(3, 40)));
        Services.Prefs.SetInt(Events.Rewards.PassManager.KeyFirstGuide, 1);
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        var current = ProgressManager.GetInstance().CurrentLevel;
        GamePlay.mGameStatus = new GameStatus { mapFromLevel = current, mapToLevel = current };
        GamePlay.mLevelInfo = null;
        KeptObjects.Ensure();
        LoadingScene.Register();
        MainScene.Register();
        SceneManager.Register((int)SceneIndex.level_GamePlay, nameof(SceneIndex.level_GamePlay), _ => new GameObject("BoardStandIn"));
        LongMapLoaded.mWaitTime = 0;
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        host.RunFrames(3);
        // The map's own pop-ups are declined, as a player closes them.
        host.RunUntil(() =>
        {
            ScreenAutoPlayer.DismissTopPopup();
            return LongMapLoaded.GetInstance()?.PopupsDone == true;
        }, 5f);
        host.RunUntil(() => LongMapLoaded.GetInstance()?.PopupsDone != false, 3f);

        var line = new System.Text.StringBuilder("home:");
        void Measure(string screen)
        {
            host.RunFrames(settle);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(frames);
            double perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{screen}: {perFrame:F2} B/frame at rest"));
            line.Append(string.Create(CultureInfo.InvariantCulture, $" {screen}_bytes_per_frame={perFrame:F2}"));
        }
        Measure("map");
        var window = MainGroupWindow.GetInstance() ?? throw new InvalidOperationException("the home screen did not open");
        foreach (var tab in new[] { MainGroupTab.shop, MainGroupTab.ranking, MainGroupTab.team, MainGroupTab.config })
        {
            window.SwitchTo(tab);
            Measure(tab.ToString());
        }
        Console.WriteLine(line);
        return 0;
    }
}

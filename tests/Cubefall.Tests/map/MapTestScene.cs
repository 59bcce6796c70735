using Cubefall.Board.Harness;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Map;

/// <summary>The map scene in the headless host over a fresh data folder, with the player's progress given as stars per won level.</summary>
internal sealed class MapTestScene : IDisposable
{
    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }

    public MapTestScene(params int[] stars)
    {
        Host = new HeadlessHost(World.Clock);
        World.UseHost(Host);
        GameArt.RegisterAll();
        if (stars.Length > 0) Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", stars));
        // The season pass's news was seen before.
        Services.Prefs.SetInt(Cubefall.Events.Rewards.PassManager.KeyFirstGuide, 1);
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        var current = ProgressManager.GetInstance().CurrentLevel;
        // The level chests below the player were taken on the way.
        PlayerDataManager.GetInstance().GetData().GoldLevelMark = current >= 9 ? (current - 9) / 10 * 10 + 9 : 0;
        GamePlay.mGameStatus = new GameStatus { mapFromLevel = current, mapToLevel = current };
        GamePlay.mLevelInfo = null;
        KeptObjects.Ensure();
        LoadingScene.Register();
        MainScene.Register();
        SceneManager.Register((int)SceneIndex.level_GamePlay, nameof(SceneIndex.level_GamePlay), _ => new GameObject("BoardStandIn"));
        LongMapLoaded.mWaitTime = 0;
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        Host.RunFrames(3);
        // The map's own pop-ups (offers of the day) are declined, so every test starts on the bare map.
        Host.RunUntil(() =>
        {
            ScreenAutoPlayer.DismissTopPopup();
            return LongMapLoaded.GetInstance()?.PopupsDone == true;
        }, 5f);
        Host.RunFrames(2);
        // The pop-up sequence blocks the screen's input until it has run.
        Host.RunUntil(() => LongMapLoaded.GetInstance()?.PopupsDone != false, 3f);
        // The home tab's bars come after the map first stopped: it moves on to where it rests with them.
        Host.RunFrames((int)((LongMap.RestCheckSeconds + LongMap.ScrollSeconds) / HeadlessHost.FixedStep) + 10);
    }

    public LongMap Map => LongMap.GetInstance()!;

    public void Dispose() => World.Dispose();

    /// <summary>Puts the content at a scroll position and lets the scroll view report it.</summary>
    public void ScrollTo(float contentY)
    {
        Map.mContent!.AnchoredPosition = new System.Numerics.Vector2(0, contentY);
        Host.Step();
    }

    /// <summary>The live level point bound to a level, or null when its block is not shown.</summary>
    public LevelPoint? PointOf(int level)
    {
        foreach (var view in Map.mMapEntity_List)
        {
            if (!view.GameObject.ActiveSelf || !view.HasPoints) continue;
            foreach (var p in view.GetLevelPoints())
                if (p.Record?.index == level) return p;
        }
        return null;
    }
}

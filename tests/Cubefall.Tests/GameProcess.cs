using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.Map;

namespace Cubefall.Tests;

public static class GameProcess
{
    /// <summary>
    /// A new process of the whole game in the headless host on the world's data folder: developer mode, the real
    /// scenes, nothing handed over to the board, from the start scene. Reset <see cref="LaunchOptions.Current"/> after.
    /// </summary>
    public static HeadlessHost StartGame(this TestWorld w)
    {
        var host = new HeadlessHost(w.Clock);
        w.UseHost(host);
        LaunchOptions.Current = new LaunchOptions { Dev = true };
        GameArt.RegisterAll();
        GameEntry.RegisterScenes();
        GamePlay.mLevelInfo = null;
        GamePlay.mGameStatus = new GameStatus();
        // A new process starts with the map's entry wait unset; other tests leave their own value behind.
        LongMapLoaded.mWaitTime = 0;
        SceneManager.LoadScene((int)SceneIndex.level_Init);
        return host;
    }
}

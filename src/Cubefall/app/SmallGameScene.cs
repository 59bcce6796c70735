using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.MiniGames.Sticks;
using Cubefall.Widgets;

namespace Cubefall.App;

/// <summary>
/// The stick puzzles' scene <see cref="SceneIndex.level_SmallGame"/>: the camera over the sky, the scene root that
/// builds the current puzzle, the effects, and the UI root with the overlay of Reset and Exit.
/// </summary>
public static class SmallGameScene
{
    public const float CameraSize = 6.4f;

    public static void Register() =>
        SceneManager.Register((int)SceneIndex.level_SmallGame, nameof(SceneIndex.level_SmallGame), Build);

    public static void Build(Scene scene)
    {
        // A puzzle is no level: nothing of the last board leads on from here.
        GamePlay.mLevelInfo = null;
        var camGo = new GameObject("SmallGameCamera") { Tag = "MainCamera" };
        var camera = camGo.AddComponent<Camera>();
        camGo.AddComponent<Core.Widgets.CameraViewPort>();
        camera.OrthographicSize = CameraSize;
        camGo.Transform.Position = new Vector3(0, 0, -10);
        var sky = new GameObject("Sky", camGo.Transform);
        sky.Transform.LocalPosition = new Vector3(0, 0, 50);
        StickBuild.Picture(sky, StickArt.Sky, new Vector2(30, 16), -100);

        StickGames.Effects(new GameObject("SmallGameEffectManager"));
        var ui = Ui.Panel("UIRoot").Stretch().Build();
        ui.AddComponent<UIRefManager>();
        ui.AddComponent<PanelHelper>();
        if (AudioManager.GetInstance() == null) AudioManager.CreateForStartScene();
        var root = new GameObject("SmallGameRunningManager");
        root.AddComponent<SmallGameRunningManager>().mGameTemplates = StickGames.Templates();
        WindowKit.Open("SmallGameWindow");
        if (Core.Dev.LaunchOptions.Current.Dev && FPSManager.GetInstance().IsShowFps()) WindowKit.Open("FPSWindow");
    }
}

using System.Numerics;
using Cubefall.Art;
using Cubefall.Core.Audio;
using Cubefall.Core.Scenes;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.DevTools.Panels;
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Widgets;

namespace Cubefall.App;

/// <summary>
/// The level editor scene <see cref="SceneIndex.level_Editor"/>: the editor camera over the grid, the board with its
/// cell views and group lines, the UI root with its window manager and template table, the toast and the icons.
/// </summary>
public static class EditorScene
{
    public const float CameraX = 50 * LevelEditorBoard.CellSize + LevelEditorBoard.CellSize * 0.5f;
    public const float CameraZ = -10f;
    public const float ContentDrop = -0.6f;

    public static void Register() =>
        SceneManager.Register((int)SceneIndex.level_Editor, nameof(SceneIndex.level_Editor), Build);

    public static void Build(Scene scene)
    {
        EditorArt.Ensure();
        var camGo = new GameObject("EditorCamera") { Tag = "MainCamera" };
        var camera = camGo.AddComponent<Camera>();
        camGo.AddComponent<Core.Widgets.CameraViewPort>();
        camera.OrthographicSize = LevelEditorBoard.ZoomBase;
        camGo.Transform.Position = new Vector3(CameraX, 0, CameraZ);

        GamePlayScene.AddBackdrop(camGo, "EditorBackground");

        var root = new GameObject("LevelEditor");
        root.SetActive(false);
        var content = new GameObject("Content", root.Transform);
        // The grid stands a little low, clear of the settings panel; strokes read cells relative to it.
        content.Transform.LocalPosition = new Vector3(0, ContentDrop, 0);
        for (int i = 0; i < LevelEditorBoard.MarkerLimit; i++)
        {
            var line = new GameObject("line" + i, content.Transform);
            line.AddComponent<SpriteRenderer>().Sprite = Sprites.Get(EditorArt.Line);
            line.GetComponent<SpriteRenderer>()!.SortingOrder = 20;
            line.SetActive(false);
        }
        var board = root.AddComponent<LevelEditorBoard>();
        board.mGameCamera = camera;
        board.mContent = content.Transform;
        board.mPrefabCell = CellTemplate;

        var ui = Ui.Panel("UIRoot").Stretch().Build();
        ui.AddComponent<UIRefManager>();
        ui.AddComponent<PanelHelper>();
        CueDialog.Create();
        EditorToast.Sink = CueDialog.ShowToast;
        KeptObjects.Ensure();
        if (IconContainer.GetInstance() == null) IconContainer.Create();
        if (AudioManager.GetInstance() == null) AudioManager.CreateForStartScene();
        AddScreenshotTool(root, camera);
        root.SetActive(true);
    }

    // --level-shots DIR: the editor photographs its level files and the run ends after the last one.
    private static void AddScreenshotTool(GameObject root, Camera camera)
    {
        var options = Core.Dev.LaunchOptions.Current;
        if (!options.Dev || options.LevelShotsDir == null) return;
        var tool = root.AddComponent<LevelScreenshotTool>();
        tool.mCamera = camera;
        tool.OutputFolder = options.LevelShotsDir;
        tool.OnFinished = () => GameHost.Current?.Quit(0);
    }

    /// <summary>One cell view: its parts are made when first needed.</summary>
    public static readonly Template CellTemplate = new("CardEditElement", go =>
    {
        new GameObject("mGroup", go.Transform);
        go.AddComponent<CardEditElement>();
    });
}

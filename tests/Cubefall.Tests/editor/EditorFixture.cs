/*
 * Sets up the editor board that the editor tests share. The constructor hands the host to the
 * world, registers the art, points the static editor settings at a folder inside that world, and
 * wires camera, content and cell template into the board before the first step. Dispose puts the
 * static settings back, so a test class must call it after every test.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Editor;

/// <summary>An editor board in a headless host, with the editor folder inside a fresh test world and the toasts kept.</summary>
public sealed class EditorFixture : IDisposable
{
    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }
    public LevelEditorBoard Board { get; }
    public Camera Camera { get; }
    public List<string> Toasts { get; } = new();
    public string Folder { get; }

    public EditorFixture(bool editorMode = false)
    {
        Host = new HeadlessHost(World.Clock);
        World.UseHost(Host);
        GameArt.RegisterAll();
        Folder = Path.Combine(World.Folder, "LevelFile");
        EditorMode.FolderOverride = Folder;
        EditorMode.IsEditorMode = editorMode;
        EditorToast.Sink = Toasts.Add;
        var camGo = new GameObject("EditorCamera");
        Camera = camGo.AddComponent<Camera>();
        Camera.OrthographicSize = LevelEditorBoard.ZoomBase;
        // Cells are 0.76 wide, so x is 38.38, the middle of column 50, and y is 38, the lower edge
        // of row 50.
        camGo.Transform.Position = new Vector3(50 * 0.76f + 0.38f, 38f, -10);
        var root = new GameObject("LevelEditor");
        var content = new GameObject("Content", root.Transform);
        for (int i = 0; i < 3; i++) new GameObject("line" + i, content.Transform).SetActive(false);
        Board = root.AddComponent<LevelEditorBoard>();
        Board.OpensWindows = false;
        Board.mGameCamera = Camera;
        Board.mContent = content.Transform;
        Board.mPrefabCell = Cubefall.App.EditorScene.CellTemplate;
        Host.Step();
    }

    /// <summary>
    /// The caller must name a cell that exists; for any other the null check is suppressed and the
    /// first use fails.
    /// </summary>
    public LevelCellInfo Cell(int x, int y) => Board.CellAt(x, y)!;

    /// <summary>The window point over the middle of a cell.</summary>
    public Vector2 At(int x, int y) =>
        ReferenceScreen.Current.UiToWindow(Camera.WorldToUi(new Vector3((x + 0.5f) * 0.76f, (y + 0.5f) * 0.76f, 0)));

    /// <summary>
    /// Builds the list of cards anew on each call and takes the id as an index into it.
    /// </summary>
    public EditorCard Card(int id) => EditorCards.Build()[id];

    /// <summary>
    /// Level 1 gives qm_level_0001.bytes in the editor folder. The file need not exist.
    /// </summary>
    public string PathOf(int level) => Path.Combine(Folder, LevelFiles.LevelFileName(level) + ".bytes");

    /// <summary>Goals and moves that a save takes: one red-cube goal.</summary>
    public void SetPlayableSettings()
    {
        Board.mEditorLevelInfo.targets[0] = new EditorTarget(EItemType.cube, EColorType.red, 20);
        Board.mEditorLevelInfo.moveLimit = 20;
    }

    public void Dispose()
    {
        // Without this the static sink would go on adding toasts to this fixture's list.
        EditorToast.Sink = static _ => { };
        EditorMode.IsEditorMode = false;
        EditorMode.FolderOverride = null;
        World.Dispose();
    }
}

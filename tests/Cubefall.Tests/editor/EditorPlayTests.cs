/*
 * Opens the editor scene as a developer launch does, saves a changed level 2 and plays it from the
 * editor window. OpenEditor waits for the scene and PaintAndSave writes a level that differs from
 * the default board. The tests then call Play and run the headless host until the outcome can be
 * read. Launch options, toast sink and editor mode are static, so Dispose resets them before the
 * world goes.
 */
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Editor;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Editor;

/// <summary>The editor scene through the developer entry, and the test play of what it saved.</summary>
public class EditorPlayTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;
    private readonly string _folder;
    private readonly List<string> _toasts = new();

    public EditorPlayTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        GameArt.RegisterAll();
        _folder = Path.Combine(_w.Folder, "LevelFile");
    }

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        EditorToast.Sink = static _ => { };
        EditorMode.IsEditorMode = false;
        EditorMode.FolderOverride = null;
        _w.Dispose();
    }

    /// <summary>
    /// Opens level 2 and waits up to 10 seconds of host time for both board and window. The toast
    /// sink is set after that, so _toasts holds nothing from the opening itself.
    /// </summary>
    private LevelEditorBoard OpenEditor(bool editorMode)
    {
        GameEntry.Open(new LaunchOptions { Dev = true, Editor = true, EditorMode = editorMode, Level = 2, LevelFilesDir = _folder });
        Assert.True(_host.RunUntil(() => LevelEditorBoard.GetInstance() != null && LevelEditorWindow.GetInstance() != null, 10f), "the editor did not open");
        _host.RunFrames(2);
        EditorToast.Sink = _toasts.Add;
        var board = LevelEditorBoard.GetInstance()!;
        Assert.Equal(2, board.mEditorLevelInfo.levelId);
        Assert.NotNull(CardSelectWindow.GetInstance());
        return board;
    }

    // A 9 x 8 board: the top row of the default board taken off; one goal of red cubes.
    private static void PaintAndSave(LevelEditorBoard board)
    {
        // Delete mode makes the board card take cells off, here the nine cells of row 53, so the
        // height falls from 9 to 8. The play test recognises the saved level by this height.
        board.dragMode = EditorDragMode.delete;
        var boardCard = EditorCards.Build()[0];
        for (int x = 46; x <= 54; x++) board.ApplyCard(boardCard, x, 53);
        board.UpdateBounds();
        board.ApplyCard(EditorCards.Build()[12], 50, 46);
        board.mEditorLevelInfo.targets[0] = new EditorTarget(EItemType.cube, EColorType.red, 15);
        // A save needs a goal and moves. The 17 is also looked for later as the start limit of the
        // game.
        board.mEditorLevelInfo.moveLimit = 17;
        Assert.True(board.SaveLevel("qm_level_0002"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_plays_the_saved_level_in_editor_mode_and_the_shipped_one_without(bool editorMode)
    {
        var board = OpenEditor(editorMode);
        PaintAndSave(board);
        LevelEditorWindow.GetInstance()!.Play();
        // The active scene and the playing stage are both awaited, because the limits and borders
        // are read right after this.
        Assert.True(_host.RunUntil(() => SceneManager.GetActiveScene().Name == nameof(Cubefall.Core.Scenes.SceneIndex.level_GamePlay)
            && GamePlay.Instance is { Stage: GamePlay.StartStage.playing }, 30f), "the level never reached play");
        var game = GamePlay.Instance!;
        var shipped = LevelFileReader.Read(Resources.LoadBytes(LevelFiles.Folder + "qm_level_0002")!)!;
        // The saved file lies in the editor folder in both cases. With editor mode on, play shows
        // its height of 8 and its 17 moves; with it off, the numbers must be those of the shipped
        // level.
        if (editorMode)
        {
            Assert.Equal(8, game.mBorder.Height);
            Assert.Equal(17, game.Status.startMoveLimit);
        }
        else
        {
            Assert.Equal(shipped.Bounds.Height, game.mBorder.Height);
            Assert.Equal(shipped.moveLimit, game.Status.startMoveLimit);
        }
    }

    [Fact]
    public void Play_past_the_main_line_only_says_so()
    {
        var board = OpenEditor(true);
        // One past the last main-line level, the smallest number that Play has to turn down.
        board.mEditorLevelInfo.levelId = LevelFiles.MainLineCount + 1;
        LevelEditorWindow.GetInstance()!.Play();
        _host.RunFrames(5);
        Assert.Contains(_toasts, t => t.StartsWith("主线关卡中没有这一关", StringComparison.Ordinal));
        // After five more frames the board still exists, so Play has not left the editor scene.
        Assert.NotNull(LevelEditorBoard.GetInstance());
    }
}

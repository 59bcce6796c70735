/*
 * Plays the real game without a window, from the start of a process to a resting board, and then
 * checks that the pieces can be seen. Three roads are covered: Next after a win, Try again after a
 * loss, and Play from the map. Each test starts the game with `NewProcess`, presses the windows'
 * own buttons, waits in `RunUntilAtRest` and ends in `AssertEveryPieceDrawn`, which asks `Fault`
 * about each piece. The order matters, because during the curtain or the board's entry the pieces
 * are not yet in their places.
 */
using Cubefall.Board.Views;
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.App;
using Cubefall.Board.Elements;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Board.Views;

/// <summary>
/// The board is drawn on every road onto it: every piece has a live, shown view on its cell that the board camera
/// sees and the board mask lets through, after Next on the victory window, after Try again and from the map.
/// </summary>
public class BoardDrawnTests : IDisposable
{
    private readonly TestWorld _w = new();
    /// <summary>
    /// Set by `NewProcess`, which must run before anything that steps frames or taps.
    /// </summary>
    private HeadlessHost _host = null!;

    /// <summary>
    /// The launch options are static and would outlive this test, so they go back to their defaults
    /// before the world is closed.
    /// </summary>
    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    private void NewProcess() => _host = _w.StartGame();

    /// <summary>
    /// Read afresh on each use, so the checks follow the current status object even if a restart
    /// puts in another.
    /// </summary>
    private static GameStatus Status => GamePlay.mGameStatus;

    /// <summary>
    /// A missing panel helper or a missing window counts as not shown, so waits can use this before
    /// the interface exists.
    /// </summary>
    private static bool Shown(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveInHierarchy: true };

    /// <summary>
    /// Taps the screen at the button's centre instead of calling its handler, so the press takes
    /// the same road as a player's. The test fails if the button is missing or has no place in the
    /// window.
    /// </summary>
    private void Press(GameObject? button)
    {
        Assert.NotNull(button);
        var at = _host.WindowCentreOf(button!);
        Assert.NotNull(at);
        _host.Tap(at!.Value);
    }

    /// <summary>A new player wins level 1 with the auto-player, then presses Next; level 2 starts on the same board.</summary>
    private GamePlay WinLevelOneAndPressNext()
    {
        NewProcess();
        var player = ScreenAutoPlayer.Begin(1);
        // An exit code only says that the auto-player has finished; whether it won is checked
        // separately below.
        Assert.True(_host.RunUntil(() => player.ExitCode != null, 240f), "level 1 was not played out");
        Assert.True(Status.levelWon, "the auto-player lost level 1");
        Assert.True(_host.RunUntil(() => Shown(nameof(VictoryWindow)), 60f), "no victory window");
        var board = GamePlay.Instance!;
        _host.RunFrames(60);
        Press(VictoryWindow.GetInstance()!.mButtonNext);
        // Level indexes count from 0, so level 2 has index 1. The same `GamePlay` must serve it,
        // as these tests are about a board that is used again.
        Assert.True(_host.RunUntil(() => GamePlay.mLevelInfo?.index == 1 && Status.playState == PlayState.running, 10f), "level 2 did not start");
        Assert.Same(board, GamePlay.Instance);
        return board;
    }

    /// <summary>Runs until the curtain and the end windows are gone and the board rests after its start.</summary>
    private void RunUntilAtRest(GamePlay board)
    {
        var content = board.GetComponent<BoardViews>()!.Content;
        // No single sign is enough: the windows must be gone, the start stage over, nothing busy,
        // moving or locked, and the content back at height 0 after its entry.
        Assert.True(_host.RunUntil(() =>
            !Shown(nameof(CurtainCoverWindow)) && !Shown(nameof(VictoryWindow)) && !Shown(nameof(FailWindow))
            && board.Stage == GamePlay.StartStage.playing && Status.busyCount == 0 && Status.movingCount == 0
            && !Status.animationLock && board.IsBoardSettled() && content.LocalPosition.Y == 0, 20f), "the board never came to rest");
        _host.RunFrames(30);
    }

    [Fact]
    public void Next_on_the_victory_window_draws_every_piece_of_the_next_level()
    {
        var board = WinLevelOneAndPressNext();
        RunUntilAtRest(board);
        AssertEveryPieceDrawn(board);
    }

    [Fact]
    public void Try_again_after_a_loss_on_a_level_reached_by_next_draws_every_piece()
    {
        var board = WinLevelOneAndPressNext();
        RunUntilAtRest(board);
        // Uses up the moves by hand, so the level runs out without any taps and without depending
        // on how the board plays.
        Status.movesUsed = Status.moveLimit;
        Assert.True(_host.RunUntil(() => Shown(nameof(MovesUseOutWindow)), 10f), "no out-of-moves offer");
        _host.RunFrames(70);
        // Closing the offer turns it down, which leads to the fail window.
        MovesUseOutWindow.GetInstance()!.OnClose();
        Assert.True(_host.RunUntil(() => Shown(nameof(FailWindow)), 10f), "no fail window");
        _host.RunFrames(60);
        Press(FailWindow.GetInstance()!.mButtonReplay);
        // `movesUsed` tells the new run from the old one, which stood at its move limit.
        Assert.True(_host.RunUntil(() => Status is { playState: PlayState.running, movesUsed: 0 }, 5f), "Try again did not restart");
        Assert.Same(board, GamePlay.Instance);
        Assert.Equal(1, GamePlay.mLevelInfo!.index);
        RunUntilAtRest(board);
        AssertEveryPieceDrawn(board);
    }

    [Fact]
    public void A_level_started_from_the_map_draws_every_piece()
    {
        // The progress is saved before the game starts, so the new process finds it already there.
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, "3");
        Services.Prefs.Save();
        NewProcess();
        Assert.True(_host.RunUntil(() => LongMapLoaded.GetInstance()?.PopupsDone == true && LongMap.GetInstance() != null, 10f), "the map never came");
        while (ScreenAutoPlayer.DismissTopPopup()) _host.RunFrames(30);
        LongMap.GetInstance()!.OnMarkerClick();
        Assert.True(_host.RunUntil(() => LevelPreviewWindow.GetInstance()?.GameObject.ActiveInHierarchy == true, 5f), "no preview");
        _host.RunFrames(60);
        Press(LevelPreviewWindow.GetInstance()!.mButtonPlay);
        // `IsSwitching` must be exactly false: while there is no level manager the comparison
        // gives false and the wait goes on.
        Assert.True(_host.RunUntil(() => GamePlay.Instance != null && Status.playState == PlayState.running
            && LevelManager.GetInstance()?.IsSwitching == false, 20f), "Play never reached the board");
        Assert.Equal(1, GamePlay.mLevelInfo!.index);
        var board = GamePlay.Instance!;
        RunUntilAtRest(board);
        AssertEveryPieceDrawn(board);
    }

    /// <summary>
    /// Every cell with an element: its view is alive, active and on the element's cell, shows a sprite, and that
    /// sprite lies in the board camera's view and, when it is clipped to the board mask, inside the mask.
    /// </summary>
    private static void AssertEveryPieceDrawn(GamePlay board)
    {
        var camera = Camera.Main;
        Assert.Same(board.mGameCamera, camera);
        var mask = board.GetComponent<SpriteMask>();
        Assert.NotNull(mask);
        Assert.True(mask!.Enabled && mask.GameObject.ActiveInHierarchy, "the board mask is off");
        var maskArea = WorldRect(mask.Transform, mask.LocalArea);
        var cp = camera!.Transform.Position;
        // The camera's size is half its height. At (0, 0) with a half width of 3 and a size of 5
        // it sees x from -3 to 3 and y from -5 to 5.
        var seen = Rect.FromMinMax(cp.X - camera.HalfWidth, cp.Y - camera.OrthographicSize, cp.X + camera.HalfWidth, cp.Y + camera.OrthographicSize);

        var faults = new List<string>();
        var checkedIds = new HashSet<int>();
        var b = board.mBorder;
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++)
            {
                // Skips empty cells, and checks an element found on more than one cell only once,
                // by its id.
                if (board.ElementAt(x, y) is not { } e || !checkedIds.Add(e.id)) continue;
                var fault = Fault(board, e, seen, maskArea);
                if (fault != null) faults.Add($"{e.itemType} at ({x - b.minX},{y - b.minY}): {fault}");
            }
        // Without this, a board with no pieces would pass with no faults.
        Assert.True(checkedIds.Count > 0, "the board has no pieces");
        Assert.True(faults.Count == 0, $"{faults.Count} of {checkedIds.Count} pieces not drawn (level {GamePlay.mLevelInfo?.numberText}, "
            + $"mask {maskArea}, camera {seen}):\n" + string.Join("\n", faults.Take(10)));
    }

    /// <summary>
    /// Returns the first reason why the piece cannot be seen, or null when it can. The view is
    /// looked up by the element's id, and the checks go from the view's existence to its place and
    /// then to its sprites, since each needs the ones before it.
    /// </summary>
    private static string? Fault(GamePlay board, ElementData e, Rect seen, Rect maskArea)
    {
        if (e.id >= board.elementObjects.Count || board.elementObjects[e.id] is not BoardElement view) return "no view";
        if (!view.IsAlive()) return "its view is destroyed";
        if (!view.GameObject.ActiveInHierarchy || !view.Enabled) return "its view is hidden";
        var at = view.Transform.LocalPosition;
        var place = new Vector2(e.x * BoardElement.Cell, e.y * BoardElement.Cell);
        if (Vector2.Distance(new Vector2(at.X, at.Y), place) > 0.01f) return $"its view stands at {at}, not on {place}";
        // A sprite that is almost transparent counts as not shown, so a view stuck at the start of
        // a fade-in is reported.
        var shown = view.GameObject.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.Enabled && r.GameObject.ActiveInHierarchy && r.Sprite != null && r.Color.A > 0.01f).ToList();
        if (shown.Count == 0) return "its view shows no sprite";
        // One visible sprite is enough for the piece. Only its centre is tested, so a sprite cut
        // by the edge still counts, and the mask matters only to sprites that are clipped by it.
        foreach (var r in shown)
        {
            var centre = r.Transform.Position;
            if (!seen.Contains(new Vector2(centre.X, centre.Y))) continue;
            if (r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask && !maskArea.Contains(new Vector2(centre.X, centre.Y))) continue;
            return null;
        }
        var first = shown[0].Transform.Position;
        return $"no sprite seen: at ({first.X:0.##}, {first.Y:0.##}), {shown[0].MaskInteraction}";
    }

    /// <summary>
    /// Carries two opposite corners into the world and sorts them, so a mirrored transform still
    /// gives a proper area: x from 1 to 3 under a scale of -1 becomes -3 to -1.
    /// </summary>
    private static Rect WorldRect(Transform t, Rect local)
    {
        var a = t.TransformPoint(new Vector2(local.X, local.Y));
        var c = t.TransformPoint(new Vector2(local.XMax, local.YMax));
        return Rect.FromMinMax(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y));
    }
}

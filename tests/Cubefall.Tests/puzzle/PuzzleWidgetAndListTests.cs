/*
 * Tests the puzzle panel that follows a win and the window that lists the puzzles. The constructor
 * fixes the clock, stores a first-run time, restarts the world, then loads player, progress and
 * puzzles before trying to open an activity at level 40. The tests share that puzzle state and the
 * fixture's Status. Animations advance through the host's frames, so the frame counts decide which
 * stage an assertion sees.
 */
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.Puzzle;
using Cubefall.Puzzle.Windows;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Puzzle;

/// <summary>The victory screen's puzzle panel and the collection list.</summary>
public class PuzzleWidgetAndListTests : EndingsFixture
{
    private static PuzzleActivityManager Puzzles => PuzzleActivityManager.GetInstance();

    /// <summary>
    /// The order matters: the first-run time is saved before the restart, and the level is set and
    /// the puzzles loaded before TryOpen looks for an activity to open.
    /// </summary>
    public PuzzleWidgetAndListTests()
    {
        World.Clock.SetUtc(new DateTime(2022, 8, 25, 12, 0, 0, DateTimeKind.Utc));
        TimeText.Set(Services.Prefs, AppOpenCountManager.KeyFirstRunTime, new DateTime(2022, 7, 1, 10, 0, 0));
        Services.Prefs.Save();
        World.Restart();
        Cubefall.Player.PlayerDataManager.GetInstance().Load();
        Progress.Load();
        SetCurrentLevel(40);
        Puzzles.Load();
        Puzzles.TryOpen();
    }

    /// <summary>
    /// Builds a new panel from its node on each call, so an earlier flight or count text is not
    /// carried into the next check.
    /// </summary>
    private static GetPuzzleWidget Widget() => GetPuzzleWidget.Node("mPuzzleWidget").Build().GetComponent<GetPuzzleWidget>()!;

    [Fact]
    public void The_count_reads_wins_toward_the_piece_and_an_award_flies_2_of_2_then_0_of_2()
    {
        var widget = Widget();
        // Two wins earn one piece: this first call returns false and the second returns true. The
        // out arguments write straight into Status, which ShowWin then reads.
        Assert.False(Puzzles.OnLevelWon(out Status.puzzlePieceId, out Status.puzzlePieceIndex));
        widget.ShowWin(12, Status);
        Assert.Equal(("1/2", false), (widget.CountText, widget.Flying));

        Assert.True(Puzzles.OnLevelWon(out Status.puzzlePieceId, out Status.puzzlePieceIndex));
        widget = Widget();
        widget.ShowWin(12, Status);
        Assert.Equal(("2/2", true), (widget.CountText, widget.Flying));
        Assert.True(widget.mPuzzlePiece!.GameObject.ActiveSelf);
        // 200 frames outlast the flight. Landing changes the text from 2/2 to 0/2, ready for the
        // next piece, and hides the flying picture.
        Host.RunFrames(200);
        Assert.Equal(("0/2", false), (widget.CountText, widget.Flying));
        Assert.False(widget.mPuzzlePiece.GameObject.ActiveSelf);

        // Hidden mid-flight: the flight stops and the piece hides.
        widget = Widget();
        widget.PlayPieceFly();
        Host.RunFrames(30);
        widget.GameObject.SetActive(false);
        Assert.False(widget.Flying);
        Assert.False(widget.mPuzzlePiece!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_list_shows_a_row_per_puzzle_with_its_picture_and_the_coming_soon_rows_with_their_cover()
    {
        Panels.OpenWindow(TemplateRegistry.Window(nameof(PuzzleListWindow)), _ => { });
        Host.RunFrames(2);
        var list = PuzzleListWindow.GetInstance()!;
        Assert.Equal(Puzzles.GetPuzzles().Count, list.Rows.Count);
        // Single also proves that puzzle 12 has exactly one row.
        var anniversary = list.Rows.Single(r => r.Puzzle!.id == 12);
        Assert.Equal(("0/64", false), (anniversary.mTextProgress!.Value, anniversary.mUnknow!.ActiveSelf));
        // Compares by reference: the row must show the very sprite the manager hands out, not an
        // equal copy.
        Assert.Same(PinTuManager.GetInstance().GetGreyPicture(12), anniversary.mIcon!.Sprite);
        var soon = list.Rows.First(r => r.Puzzle!.IsPlaceholder);
        Assert.True(soon.mUnknow!.ActiveSelf);
        Assert.Equal(LanguageTexts.Get("StayTuned", "?"), soon.mTextName!.Value);
        soon.OnClick();
        var tip = Panels.FindWindow(nameof(SimpleInfoTipWindow))?.GetComponent<SimpleInfoTipWindow>();
        Assert.Equal(LanguageTexts.Get("StayTuned", "?"), tip!.mTextTip!.Value);
        anniversary.OnClick();
        Host.RunFrames(2);
        Assert.True(IsShown(nameof(PinTuWindow)));
    }

    [Fact]
    public void The_list_fades_in_and_out_in_a_quarter_second_and_its_close_takes_one_tap()
    {
        Panels.OpenWindow(TemplateRegistry.Window(nameof(PuzzleListWindow)), _ => { });
        var list = PuzzleListWindow.GetInstance()!;
        // The 8th frame falls partway through the fade, hence the wide range; after 18 frames it
        // has ended and alpha is exactly 1.
        Host.RunFrames(8);
        Assert.InRange(list.mCanvasGroup!.Alpha, 0.2f, 0.8f);
        Host.RunFrames(10);
        Assert.Equal(1f, list.mCanvasGroup.Alpha);
        var close = list.mButtonClose!.GetComponent<Cubefall.Engine.Image>()!;

        list.OnCloseClick();
        // The tap stops the button from taking further taps while the window fades out. It is
        // switched on again by the time the window is hidden, or a reopened list could not be
        // closed.
        Assert.False(close.RaycastTarget);
        Host.RunFrames(8);
        Assert.True(IsShown(nameof(PuzzleListWindow)));
        Assert.True(Host.RunUntil(() => !IsShown(nameof(PuzzleListWindow)), 1f), "the list did not close");
        Assert.True(close.RaycastTarget);
    }
}

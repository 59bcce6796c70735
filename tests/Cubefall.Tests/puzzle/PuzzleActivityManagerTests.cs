/*
 * Checks the puzzle event's rules through its manager, from counted wins to pieces, prizes and
 * stored text. xUnit builds the class anew for each case, so a test begins in the fixture's state:
 * clock at noon on 2022-08-25, level 31, puzzle 12 already open. From there At moves the clock and
 * MapStart runs the event's open and close checks, while Start restarts on the same stored data
 * and so shows what was really kept. Fresh wipes the preferences first, for tests that need
 * another first run or opening level.
 */
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Puzzle;

namespace Cubefall.Tests.Puzzle;

/// <summary>The puzzle event on a fake clock: counted wins and pieces, the catalogue's targets, the stages and bad stored input.</summary>
public class PuzzleActivityManagerTests : PuzzleFixture
{
    /// <summary>
    /// Two wins make a piece, so 5 wins from level 31 give 2 pieces and leave Count at 1. At 29
    /// nothing is counted. At 600 each win pays at once and Count stays 0. The 499/520 row proves
    /// that the pace is fixed at the opening: 4 wins at level 520 still give only 2 pieces.
    /// </summary>
    [Theory]
    // level at the opening, level when winning, wins, Count after, pieces won
    [InlineData(29, 29, 1, 0, 0)]
    [InlineData(31, 31, 1, 1, 0)]
    [InlineData(31, 31, 2, 0, 1)]
    [InlineData(31, 31, 5, 1, 2)]
    [InlineData(600, 600, 3, 0, 3)]
    [InlineData(499, 520, 4, 0, 2)]
    public void Counted_wins_bring_a_piece_every_second_win_or_every_win_from_level_500_at_the_opening(
        int openLevel, int winLevel, int wins, int count, int pieces)
    {
        // The fixture has already opened puzzle 12 at level 31, so the stored state must be wiped
        // for the opening to happen again at openLevel.
        Fresh(FirstRun, "2022-08-25T12:00:00", openLevel);
        ProgressManager.GetInstance().CurrentLevel = winLevel;
        var awarded = 0;
        for (int i = 0; i < wins; i++) if (Puzzles.OnLevelWon()) awarded++;
        Assert.Equal((count, pieces, pieces), (Puzzles.Count, awarded, Puzzles.GetPuzzle(12)!.won.Count));
        // The restart comes with no save by the test, so the count and the pieces must have been
        // stored by the wins themselves.
        Start("2022-08-25T12:00:00", winLevel);
        Assert.Equal((count, pieces), (Puzzles.Count, Puzzles.GetPuzzle(12)!.won.Count));
    }

    [Theory]
    [InlineData(0, "2020-06-12T00:00:00", "2020-06-21T23:59:59")]
    [InlineData(9, "2021-12-10T00:00:00", "2022-01-02T23:59:59")]
    [InlineData(12, "2022-08-19T00:00:00", "2022-09-04T23:59:59")]
    public void A_dated_puzzle_runs_from_the_start_of_its_first_day_to_the_last_second_of_its_last(int id, string start, string end)
    {
        // Single also fails the test if the id is missing from the catalogue or appears twice.
        var puzzle = PuzzleCatalogue.BuildDated().Single(p => p.id == id);
        Assert.Equal((DateTime.Parse(start, System.Globalization.CultureInfo.InvariantCulture),
            DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture)), (puzzle.start, puzzle.end));
    }

    [Fact]
    public void A_fully_won_current_puzzle_sends_pieces_to_the_latest_started_incomplete_one_and_with_none_the_counter_still_resets()
    {
        // A first run in December 2021 keeps puzzles 9 to 12 in the list, which gives the pieces
        // somewhere to go once 12 is full.
        Fresh("2021-12-01T10:00:00", "2022-08-25T12:00:00", 31);
        Assert.Equal(12, Puzzles.CurActivityID);
        GivePieces(12, 64);
        Assert.True(Puzzles.GetPieceTargetPuzzle(out var target));
        Assert.Equal(11, target);
        // The first win only raises Count to 1; the second completes the pair and its piece lands
        // in puzzle 11, not in the running one.
        Assert.False(Puzzles.OnLevelWon());
        Assert.True(Puzzles.OnLevelWon(out var id, out var piece));
        Assert.Equal(11, id);
        Assert.Contains(piece, Puzzles.GetPuzzle(11)!.won);
        // Puzzle 11 already holds the piece just won. GivePieces stops on the size of the won set,
        // not on the number of calls, so it still ends at 64.
        foreach (var other in new[] { 9, 10, 11 }) GivePieces(other, 64);
        Assert.False(Puzzles.GetPieceTargetPuzzle(out target));
        Assert.Equal(-1, target);
        // Count goes to 1 and then back to 0 on the second win, although there is no puzzle left
        // to take the piece.
        Puzzles.OnLevelWon();
        Assert.False(Puzzles.OnLevelWon());
        Assert.Equal(0, Puzzles.Count);
    }

    [Fact]
    public void The_catalogue_keeps_the_puzzles_met_shows_the_oldest_complete_and_never_starts_a_placeholder()
    {
        Fresh("2020-06-15T10:00:00", "2022-08-25T12:00:00", 31);
        var ids = Puzzles.GetPuzzles().Select(p => p.id).ToArray();
        Assert.Equal(Enumerable.Range(0, 13).Concat(Enumerable.Range(100, 8)), ids);
        // Puzzles 0 to 6 show 64 won and 64 placed pieces with no stored won key, so their
        // completeness does not come from the player's saved pieces.
        for (int id = 0; id <= 6; id++)
        {
            var p = Puzzles.GetPuzzle(id)!;
            Assert.Equal((64, 64), (p.won.Count, p.placed.Count));
            Assert.False(Services.Prefs.HasKey(p.wonKey));
        }
        Assert.All(Puzzles.GetPuzzles().Where(p => p.id >= 100), p => Assert.False(p.started));
        Assert.All(Puzzles.GetPuzzles().Where(p => p.id <= 12), p => Assert.True(p.started));

        // A later first run leaves out every puzzle that ended before it; the latest run meets none but the placeholders.
        Assert.Equal([12, 100, 101, 102, 103, 104, 105, 106, 107], FreshPlayer("2022-08-25T12:00:00"));
        Assert.Equal(Enumerable.Range(100, 8), FreshPlayer("2026-03-10T09:00:00"));
        Assert.False(Puzzles.GetPieceTargetPuzzle(out _));
        // The second call runs only because the first returns false, so a full pair of wins is
        // tried and neither may award a piece.
        Assert.False(Puzzles.OnLevelWon() || Puzzles.OnLevelWon());
        Assert.Equal(0, Puzzles.IsValid);
    }

    private int[] FreshPlayer(string firstRun)
    {
        Fresh(firstRun, firstRun, 31);
        return Puzzles.GetPuzzles().Select(p => p.id).ToArray();
    }

    [Fact]
    public void An_opening_happens_once_per_puzzle_and_not_while_another_runs()
    {
        Assert.Equal((1, 12), (Puzzles.IsValid, Puzzles.CurActivityID));
        // One second after puzzle 12's last second, 2022-09-04 23:59:59, so the map start has to
        // close it.
        At("2022-09-05T00:00:00");
        MapStart();
        Assert.Equal((0, -1), (Puzzles.IsValid, Puzzles.CurActivityID));
        // Running on a broken end: the next check closes it; running, a second period holding now does not replace it.
        Services.Prefs.SetInt(PuzzleActivityManager.KeyIsValid, 1);
        Services.Prefs.SetInt(PuzzleActivityManager.KeyCurActivityID, 11);
        Services.Prefs.SetString(PuzzleActivityManager.KeyEndTime, "not a time");
        Services.Prefs.Save();
        // The clock is back inside puzzle 12's period, yet nothing opens once 11 is closed: 12 is
        // already listed in OpenStatus, which bars a second opening.
        Start("2022-08-25T12:00:00", 31);
        Assert.Equal((0, -1), (Puzzles.IsValid, Puzzles.CurActivityID));
        Assert.Equal("12,", Puzzles.OpenStatus);
        // With the list emptied, puzzle 12 could open again by date. Only the running puzzle 11,
        // whose end now lies in 2030, keeps it out, and OpenStatus stays empty because no opening
        // took place.
        Services.Prefs.SetString(PuzzleActivityManager.KeyOpenStatus, "");
        Services.Prefs.SetInt(PuzzleActivityManager.KeyIsValid, 1);
        Services.Prefs.SetInt(PuzzleActivityManager.KeyCurActivityID, 11);
        Cubefall.Core.Texts.TimeText.Set(Services.Prefs, PuzzleActivityManager.KeyEndTime, new DateTime(2030, 1, 1));
        Services.Prefs.Save();
        Start("2022-08-25T12:00:00", 31);
        Assert.Equal((1, 11, ""), (Puzzles.IsValid, Puzzles.CurActivityID, Puzzles.OpenStatus));
    }

    [Fact]
    public void Each_stage_pays_once_per_opening_at_its_won_pieces_and_none_after_the_close()
    {
        // The stages are reached at 8, 32 and 64 won pieces, so 31 is enough for stage 0 and one
        // short of stage 1.
        GivePieces(12, 31);
        Assert.True(Puzzles.CanClaimPrize(0));
        Assert.False(Puzzles.CanClaimPrize(1));
        var gold = Data.GetGold();
        var bombs = Data.GetRandomBombCount();
        Assert.Equal(0, Puzzles.ClaimPrize(0).Stage);
        Assert.Equal(bombs + 1, Data.GetRandomBombCount());
        Assert.True(Puzzles.ClaimPrize(0).IsEmpty);
        Assert.Equal(bombs + 1, Data.GetRandomBombCount());
        Assert.False(Puzzles.HasClaimablePrize());

        GivePieces(12, 32);
        // No piece has been placed on the board, which shows that stages go by won pieces alone.
        Assert.Empty(Puzzles.GetPuzzle(12)!.placed);
        Assert.True(Puzzles.HasClaimablePrize());
        Assert.Equal(1, Puzzles.ClaimPrize(1).Stage);
        // The gold was read before stage 0 was claimed, so the 100 comes from stage 1 only.
        Assert.Equal(gold + 100, Data.GetGold());
        // Stages run from 0 to 2; an index on either side gives an empty prize instead of
        // throwing.
        Assert.True(Puzzles.ClaimPrize(3).IsEmpty);
        Assert.True(Puzzles.ClaimPrize(-1).IsEmpty);

        At("2022-09-05T00:00:00");
        MapStart();
        GivePieces(12, 63);
        // The single bar makes both calls run whatever the first returns. After the close puzzle
        // 12 can still gain pieces, and this pair of wins brings it from 63 to 64.
        Assert.True(Puzzles.OnLevelWon() | Puzzles.OnLevelWon());
        Assert.Equal(64, Puzzles.GetPuzzle(12)!.won.Count);
        // Stage 2 has its 64 pieces, but prizes can be claimed only while the event is open.
        Assert.False(Puzzles.CanClaimPrize(2));
        Assert.True(Puzzles.ClaimPrize(2).IsEmpty);
        Assert.Equal(gold + 100, Data.GetGold());
    }

    [Fact]
    public void A_claim_holds_the_grant_and_its_mark_together_across_a_kill()
    {
        GivePieces(12, 8);
        var rockets = Data.GetRandomRocketCount();
        Puzzles.ClaimPrize(0);
        // Nothing is saved here by the test, so the rocket and the claim mark survive only if
        // ClaimPrize stored them.
        Start("2022-08-25T12:00:00", 31);
        Assert.Equal((rockets + 1, "0,"), (Data.GetRandomRocketCount(), Puzzles.GetPrizeStatus));
        Assert.False(Puzzles.CanClaimPrize(0));

        GivePieces(12, 32);
        var gold = Data.GetGold();
        // The exception cuts the held save after the claim but before its end. Following the
        // restart neither the gold nor the mark may be there: gold without the mark could be
        // claimed twice, and the mark without gold would lose the prize.
        Assert.Throws<InvalidOperationException>(() => HeldSave.Run(() =>
        {
            Puzzles.ClaimPrize(1);
            throw new InvalidOperationException("cut");
        }));
        Start("2022-08-25T12:00:00", 31);
        Assert.Equal((gold, "0,"), (Data.GetGold(), Puzzles.GetPrizeStatus));
        Assert.True(Puzzles.CanClaimPrize(1));
    }

    [Fact]
    public void A_broken_stored_piece_entry_is_dropped_with_one_line_and_the_rest_stands()
    {
        var key = Puzzles.GetPuzzle(12)!.wonKey;
        // Only 3 and 5 survive: x is no number, 70 and -1 lie outside 0 to 63, the second 3 is a
        // duplicate and one entry is blank. That is five entries dropped before the trailing comma
        // but four log lines, so not every kind of dropped entry is logged.
        Services.Prefs.SetString(key, "3,x,70,3,,5,-1,");
        Services.Prefs.Save();
        Log.ClearRecent();
        Start("2022-08-25T12:00:00", 31);
        Assert.Equal([3, 5], Puzzles.GetPuzzle(12)!.won);
        Assert.Equal(4, Log.RecentLines().Count(l => l.Contains(key, StringComparison.Ordinal)));
        Assert.Null(Puzzles.GetPuzzle(13));
    }

    [Fact]
    public void The_notice_opens_for_its_one_day_and_pops_once()
    {
        var notice = PuzzleActivityNoticeManager.GetInstance();
        Assert.False(notice.IsValidNow);
        Start("2022-07-08T12:00:00", 31);
        // Read again after Start, because the restart loads the manager that GetInstance returns
        // from then on.
        notice = PuzzleActivityNoticeManager.GetInstance();
        Assert.True(notice.ShouldAutoPop());
        Assert.Equal("qm_PuzzleNotice_ID_2022_7_8_to_7_8", notice.ActivityID);
        notice.AddPopCount();
        Assert.False(notice.ShouldAutoPop());
        // One second into the next day the notice is over, and its ActivityID is empty rather than
        // that of the past day.
        Start("2022-07-09T00:00:01", 31);
        Assert.Equal(("", false), (PuzzleActivityNoticeManager.GetInstance().ActivityID, PuzzleActivityNoticeManager.GetInstance().IsValidNow));
    }
}

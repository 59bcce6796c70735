/*
 * Tests the player that tries moves out before choosing, and the score it steers by. Player tests
 * compare it with the simpler auto-player or set up boards where the biggest group is the wrong
 * choice. Score tests load a board, read the score, change one thing by hand and read it again.
 * They check the order of scores or a least gap and no exact values, so weights may be tuned as
 * long as the order holds.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class SearchPlayerTests
{
    [Fact]
    public void Search_player_wins_more_of_a_fixed_sample_than_the_auto_player()
    {
        int searchWins = 0, autoWins = 0;
        var lines = new List<string>();
        // Twelve levels spread over the set, ordinary and hard, three refill seeds each; a small budget keeps it quick.
        for (int i = 0; i < 12; i++)
        {
            // Runs from level 253 to level 3366, which with three seeds makes 36 games for each
            // player.
            int level = 253 + 283 * i;
            for (int seed = 1; seed <= 3; seed++)
            {
                // Each player gets a harness of its own with the same seed and level, so neither
                // starts from what the other left behind.
                var auto = new AutoPlayer(new BoardHarness(seed, currentLevel: level - 1)).Play(LevelInfo.MainLine(level - 1));
                var search = new SearchPlayer(new BoardHarness(seed, currentLevel: level - 1)) { Candidates = 4, Seeds = 1, Deep = 0 }
                    .Play(LevelInfo.MainLine(level - 1));
                // A fault in the search must show up as such and not pass for a lost game.
                Assert.True(search.fault == null, $"level {level} seed {seed}: {search.fault}");
                autoWins += auto.end == AutoPlayEnd.won ? 1 : 0;
                searchWins += search.end == AutoPlayEnd.won ? 1 : 0;
                lines.Add($"{level}/{seed}: auto {auto.end} search {search.end}");
            }
        }
        // Just the totals are compared, so the search may lose single games that the auto-player
        // wins. The message lists each game.
        Assert.True(searchWins > autoWins, $"search {searchWins} against auto {autoWins}:\n" + string.Join("\n", lines));
    }

    [Fact]
    public void One_tap_that_wins_is_taken_over_the_biggest_group()
    {
        // The two blue cubes are the whole goal; the red group is the biggest on the board.
        var h = RulesBoard.Load("RRRRG\nRRRRY\nGYBBG", targets: "cube,blue,2\n", drop: RulesBoard.OrangeDrop, moves: 5);
        // Checks the set-up: if the auto-player took the blue pair too, the test would say nothing
        // about searching.
        Assert.False(new AutoPlayer(h).PickTap() is { y: 0, x: 2 or 3 }, "the auto-player already takes the winning tap");
        var player = new SearchPlayer(h);
        var tap = player.Choose();
        Assert.True(tap is { y: 0, x: 2 or 3 }, $"took {tap}");
        // Choosing tries taps out, but the play must come back with no move spent.
        Assert.Equal(0, h.Status.movesUsed);
        Assert.True(h.Tap(tap!.Value.x, tap.Value.y));
        Assert.True(h.Host.RunUntil(() => h.Status.levelWon, 5));
        Assert.Equal(1, h.Status.movesUsed);
    }
    [Fact]
    public void Specials_that_reach_a_goal_piece_are_fired_rather_than_kept()
    {
        // A metal box of two hits that cube blasts beside it never touch; one rocket in its row, one in its column,
        // two moves: only firing both wins, and looking one move ahead shows a kept rocket as no progress.
        var h = RulesBoard.Load("RRYBB\nGYvGY\nYBRYG\nhRmBR\nBGYRR", null, f => f.Put(2, 1, EItemType.metalBox, count: 2),
            targets: "metalBox,none,1\n", drop: RulesBoard.OrangeDrop, moves: 2);
        var player = new SearchPlayer(h) { Seeds = 1, Deep = 0 };
        // The level may end before both moves are used, and then no further tap is asked for.
        for (int i = 0; i < 2 && !h.Status.levelEnded; i++)
        {
            Assert.True(player.Choose() is { } tap && h.Tap(tap.x, tap.y));
            h.RunUntilQuiet();
        }
        Assert.True(h.Status.levelWon, h.Dump());
    }
    [Fact]
    public void A_time_bomb_gone_off_scores_below_any_play_still_going()
    {
        var h = RulesBoard.Load("RRYBB\nGYRGY\nYBRYG", targets: "cube,red,4\n", drop: RulesBoard.OrangeDrop, moves: 5);
        // Three of the four red cubes are in, so the play scores well before the bomb goes off and
        // the loss has to outweigh that.
        h.Game.mTargetList[0].removedCount = 3;
        double going = SearchScore.Of(h.Game);
        // The flag is all that changes between the two scores, and it must cost more than 1000.
        h.Status.timeBombExploded = true;
        Assert.True(SearchScore.Of(h.Game) < going - 1000, "a lost play must not look like progress");
    }

    [Fact]
    public void Each_step_of_working_a_bread_machine_scores_as_progress()
    {
        var h = RulesBoard.Load("RRYBB\nGYRGY\nYBRYG", patch: f => f.Put(2, 1, EItemType.breadMachine), targets: "bread,none,3\n",
            drop: RulesBoard.OrangeDrop);
        var machine = h.At(2, 1);
        double idle = SearchScore.Of(h.Game);
        machine.breadLoaded = true;
        double loaded = SearchScore.Of(h.Game);
        // Unloaded again, so the next score owes its rise to the loaf alone.
        machine.breadLoaded = false;
        h.Replace(0, 0, EItemType.bread);
        double made = SearchScore.Of(h.Game);
        // The corner gets back its yellow cube from the picture, so no loaf is left when the
        // collected one is scored.
        h.Replace(0, 0, EItemType.cube, color: EColorType.yellow);
        h.Game.mTargetList[0].removedCount = 1;
        double collected = SearchScore.Of(h.Game);
        Assert.True(idle < loaded && loaded < made && made < collected, $"idle {idle}, loaded {loaded}, loaf {made}, collected {collected}");
    }

    /// <summary>
    /// With a cannon the goal is 3 and the board holds 2 bubbles, so a third is progress. Without
    /// one the goal of 2 is already covered by the bubbles there, and another must not raise the
    /// score.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bubble_is_a_step_to_its_goal_only_where_a_cannon_makes_them(bool cannon)
    {
        // Two bubbles from the start; a cannon's goal asks for one more than the board holds.
        var h = RulesBoard.Load("RRYBB\nGYRGY\nYBRYG", patch: f =>
        {
            foreach (var c in f.cells.Where(c => c.x == 4 && c.y < 2)) c.bubble = 1;
            if (cannon) f.Put(0, 1, EItemType.bubbleCannon_left);
        }, targets: cannon ? "bubble,none,3\n" : "bubble,none,2\n", drop: RulesBoard.OrangeDrop);
        double before = SearchScore.Of(h.Game);
        h.Game.CellAt(3, 2)!.bubble = 1;
        Assert.Equal(cannon, SearchScore.Of(h.Game) > before);
    }

    [Fact]
    public void A_time_bomb_weighs_more_as_its_counter_runs_down()
    {
        var h = RulesBoard.Load("RRYBB\nGYRGY\nYBRYG", patch: f => f.Put(2, 1, EItemType.timeBomb, EColorType.red, counter: 10),
            targets: "timeBomb,autoMax,1\n", drop: RulesBoard.OrangeDrop);
        double far = SearchScore.Of(h.Game);
        // Nothing but the counter changes, from 10 to 2, so the fall in score comes from the
        // bomb's urgency.
        h.At(2, 1).counter = 2;
        Assert.True(SearchScore.Of(h.Game) < far - 1, "a bomb about to go off must look worse than one far from it");
    }

    [Fact]
    public void A_bear_further_down_scores_higher_and_the_group_under_it_is_a_candidate_first()
    {
        // Two equal yellow pairs; only the left one stands under the bear, which comes down two rows but not out.
        var h = RulesBoard.Load("RbGBR\nGYBRG\nBYRYY\nRGBGR", targets: "bear,none,1\n", drop: RulesBoard.OrangeDrop);
        // Candidates come with the auto-player's own scores; sorting them shows which the search
        // would look at first.
        var ranked = new AutoPlayer(h).Candidates().OrderByDescending(c => c.score).ToList();
        Assert.True(ranked[0].cell.x == 1, $"first candidate {ranked[0].cell}");
        double high = SearchScore.Of(h.Game);
        // Clears the yellow cubes at (1, 1) and (1, 2), so the bear falls from row 3 to row 1.
        Assert.True(h.Tap(1, 1));
        h.RunUntilQuiet();
        Assert.True(h.Game.ElementAt(1, 1)?.itemType == EItemType.bear, h.Dump());
        Assert.True(SearchScore.Of(h.Game) > high, "a bear that came down must score higher");
    }
}

using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class SpecialActivationTests
{
    public static TheoryData<int, int, int, EItemType, float> Combinations() => new()
    {
        { 1, 0, 0, EItemType.rocket, 0f },
        { 2, 0, 0, EItemType.rocket_2, 0f },
        { 5, 0, 0, EItemType.rocket_2, 0f },
        { 0, 1, 0, EItemType.bomb, 0f },
        { 1, 1, 0, EItemType.rocket_bomb, 1.7f },
        { 3, 1, 0, EItemType.rocket_bomb, 1.7f },
        { 0, 2, 0, EItemType.bomb_2, 1.9f },
        { 2, 3, 0, EItemType.bomb_2, 1.9f },
        { 0, 0, 1, EItemType.colorBall, 0f },
        { 2, 0, 1, EItemType.colorBall_rocket, 0f },
        { 2, 1, 1, EItemType.colorBall_bomb, 0f },
        { 0, 3, 1, EItemType.colorBall_bomb, 0f },
        { 0, 0, 2, EItemType.colorBall_2, 3.4f },
        { 4, 4, 2, EItemType.colorBall_2, 3.4f },
        { 0, 0, 0, EItemType.none, 0f },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void Mix_chooses_the_combination(int rockets, int bombs, int balls, EItemType expected, float lockSeconds)
    {
        var combination = SpecialActivation.CombinationOf(rockets, bombs, balls);
        Assert.Equal(expected, combination);
        Assert.Equal(lockSeconds, SpecialActivation.LockSecondsOf(combination));
    }

    [Fact]
    public void A_combinations_lock_ends_on_time_and_the_next_lock_makes_nothing()
    {
        var h = RulesBoard.Load("BBRGR\nRGYPG", drop: RulesBoard.OrangeDrop);
        // The frames until the lock is let go, and the bytes its start made.
        (int frames, long made) Lock(float seconds)
        {
            h.Status.animationLock = true;
            long before = GC.GetAllocatedBytesForCurrentThread();
            h.Game.ReleaseAnimationLockAfter(seconds);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            int frames = 0;
            while (h.Status.animationLock && frames < 600)
            {
                h.Frames(1);
                frames++;
            }
            return (frames, made);
        }
        var first = Lock(1.9f);
        // A 1.9 s wait at 60 frames a second, as the routine the lock had of its own let it go.
        Assert.Equal(114, first.frames);
        h.Frames(2);
        Assert.Equal((first.frames, 0L), Lock(1.9f));
        // A wait of a length the process never waited before is made once for the whole process; after that, a lock of
        // another length makes nothing either.
        Engine.Wait.Seconds(3.4f);
        Assert.Equal(0L, Lock(3.4f).made);

        // A lock started while the last still waits ends on its own time too.
        h.Status.animationLock = true;
        h.Game.ReleaseAnimationLockAfter(1f);
        h.Seconds(0.5f);
        h.Game.ReleaseAnimationLockAfter(1f);
        h.Seconds(0.6f);
        Assert.False(h.Status.animationLock);
        h.Status.animationLock = true;
        h.Seconds(0.5f);
        Assert.False(h.Status.animationLock);
    }

    // Each picture has the tapped special at (0, 0); the rest of the bottom row is filler that never joins, and
    // the blue pair above keeps the board from being stuck (a stuck board shuffles and locks the taps).
    [Theory]
    [InlineData("h*hGP", "rocket_bomb", 3, 1, 0, true)]
    [InlineData("hhGYP", "rocket_2", 2, 0, 0, false)]
    [InlineData("**GYP", "bomb_2", 2, 1, 0, true)]
    [InlineData("@*hGP", "colorBall_bomb", 3, 1, 1, false)]
    [InlineData("@hGYP", "colorBall_rocket", 2, 1, 1, false)]
    [InlineData("@@*GP", "colorBall_2", 3, 1, 0, true)]
    [InlineData("hGYPG", "rocket", 1, 0, 0, false)]
    [InlineData("*GYPG", "bomb", 1, 0, 0, false)]
    [InlineData("@GYPG", "colorBall", 1, 1, 1, false)]
    public void Tapped_group_leaves_and_starts_one_effect(string row, string effect, int members, int busy, int comboBusy, bool locked)
    {
        var h = RulesBoard.Load("BBRGR\n" + row, drop: RulesBoard.OrangeDrop);
        Assert.True(h.Tap(0, 0));

        Assert.Equal(new Dictionary<string, int> { [effect] = 1 }, h.Effects().Started);
        // Every member left the board in the frame of the tap.
        for (int x = 0; x < members; x++) Assert.False(GamePlay.IsSpecialType(h.Game.ElementAt(x, 0)?.itemType ?? EItemType.none));
        // The cross rocket raises its own busy count when it starts.
        Assert.Equal(effect == "rocket_2" ? 1 : busy, h.Status.busyCount);
        Assert.Equal(comboBusy, h.Status.comboBusyCount);
        Assert.Equal(locked, h.Status.animationLock);
        Assert.Equal(effect == "colorBall_2" ? 1 : 0, h.Status.doubleBallEffects);
        Assert.Equal(1, h.Status.movesUsed);
    }

    [Fact]
    public void Special_that_is_not_ready_fires_alone_and_leaves_its_neighbours()
    {
        var h = RulesBoard.Load("BBRGR\nh*GYP", drop: RulesBoard.OrangeDrop);
        h.At(0, 0).specialReady = false;
        h.Host.Step();
        Assert.True(h.Tap(0, 0));
        Assert.Equal(new Dictionary<string, int> { ["rocket"] = 1 }, h.Effects().Started);
        Assert.Equal(EItemType.bomb, h.At(1, 0).itemType);
    }

    [Fact]
    public void Lone_rocket_clears_its_row_one_cell_at_a_time_and_holds_the_row_until_both_heads_are_out()
    {
        var h = RulesBoard.Load("BRBRBRBRBRBR\nYYYYYYhYYYYY", drop: RulesBoard.OrangeDrop);
        Assert.True(h.Tap(6, 0));
        var emptied = new int[12];
        Array.Fill(emptied, -1);
        for (int f = 0; f < 40; f++)
        {
            for (int x = 0; x < 12; x++)
                if (emptied[x] < 0 && h.Game.ElementAt(x, 0) == null) emptied[x] = f;
            // While a head flies the row is held: nothing falls into it from above.
            if (h.Game.CellAt(0, 0)!.refillHold > 0) Assert.Equal(12, Enumerable.Range(0, 12).Count(x => h.Game.ElementAt(x, 1) != null));
            h.Host.Step();
        }
        Assert.All(emptied, f => Assert.True(f >= 0));
        // The heads reach the cells one after another, outward from the rocket.
        Assert.True(emptied.Distinct().Count() > 3, string.Join(",", emptied));
        for (int x = 0; x < 6; x++) Assert.True(emptied[x] >= emptied[x + 1]);
        for (int x = 6; x < 11; x++) Assert.True(emptied[x] <= emptied[x + 1]);
        Assert.True(h.RunUntilSettled());
        Assert.All(Enumerable.Range(0, 12), x => Assert.Equal(0, h.Game.CellAt(x, 0)!.refillHold));
    }

    [Fact]
    public void Lone_colour_ball_clears_the_cubes_of_its_own_colour()
    {
        // The ball is red; the blue cubes stay.
        var h = RulesBoard.Load("RRBBR\nBBRRB\n@RBBR", drop: RulesBoard.OrangeDrop);
        h.At(0, 0).colorType = EColorType.red;
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled());
        Assert.Empty(h.Game.GetCubesOfColor(EColorType.red, true, true));
        Assert.Equal(7, h.Game.GetCubesOfColor(EColorType.blue, true, true).Count);
        Assert.Equal(7, h.Game.mTargetList[0].removedCount);
        Assert.Equal(0, h.Status.busyCount);
        Assert.Equal(0, h.Status.comboBusyCount);
    }

    [Fact]
    public void Colour_ball_with_rocket_turns_its_targets_into_rockets_that_all_fire()
    {
        var h = RulesBoard.Load("GYGYG\nYRYGY\n@hYRY", drop: RulesBoard.OrangeDrop);
        h.At(0, 0).colorType = EColorType.red;
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled(1200));
        // Two red cubes and the two combination cells became rockets, and each fired alone.
        Assert.Equal(4, h.Effects().Started.GetValueOrDefault("rocket"));
        Assert.Empty(h.Game.GetCubesOfColor(EColorType.red, true, true));
        Assert.Equal(0, h.Status.comboBusyCount);
    }

    [Fact]
    public void Double_colour_ball_clears_the_board_in_rings_and_lowers_its_counters()
    {
        var h = RulesBoard.Load("RRBBR\nBBRRB\nRB@@R\nBRRBB", drop: RulesBoard.OrangeDrop);
        Assert.True(h.Tap(2, 1));
        h.Seconds(2.4f);
        Assert.True(h.Game.GetCubesOfColor(EColorType.red, true, true).Count > 0);
        Assert.True(h.RunUntilSettled(1200));
        Assert.Equal(0, h.Game.GetCubesOfColor(EColorType.red, true, true).Count + h.Game.GetCubesOfColor(EColorType.blue, true, true).Count);
        Assert.Equal(0, h.Status.doubleBallEffects);
        Assert.Equal(0, h.Status.busyCount);
    }

    [Fact]
    public void Activate_first_special_skips_removed_ids_and_waits_for_a_falling_one()
    {
        var h = RulesBoard.Load("BBRGR\nhGYPG", drop: RulesBoard.OrangeDrop);
        var rocket = h.At(0, 0);
        Assert.False(h.Game.ActivateFirstSpecial(new List<int> { -1, 999 }));
        rocket.isMoving = true;
        Assert.True(h.Game.ActivateFirstSpecial(new List<int> { -3, rocket.id }));
        Assert.Empty(h.Effects().Started);
        rocket.isMoving = false;
        Assert.True(h.Game.ActivateFirstSpecial(new List<int> { rocket.id }));
        Assert.Equal(1, h.Effects().Started["rocket"]);
        Assert.False(h.Game.ActivateFirstSpecial(new List<int> { rocket.id }));
    }

    [Fact]
    public void Fired_special_pops_the_bubble_on_its_cell()
    {
        var h = RulesBoard.Load("BBRGR\nhGYPG", "....." + "\nu....", targets: "bubble,none,1\ncube,red,999\n", drop: RulesBoard.OrangeDrop);
        Assert.True(h.Tap(0, 0));
        Assert.Equal(0, h.Game.CellAt(0, 0)!.bubble);
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
    }
}

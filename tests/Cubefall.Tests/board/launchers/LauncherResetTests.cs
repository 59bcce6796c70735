/*
 * Launches pieces of each kind, loads another level while they are out, and checks that nothing of
 * the old board reaches the new one. The table pairs a name with an action that leaves pieces in
 * several stages at once; LauncherOverlayTests reuses it. The new board is dumped right after the
 * load and again three seconds later, and the two dumps must be equal. The launchers' own counts,
 * reservations and queues are checked as well, since leftovers there need not show on the board.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Board.Launchers;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

/// <summary>A level load while launchers have pieces out: none of them touches the next board.</summary>
public class LauncherResetTests
{
    internal const string Cubes = "RBGRB\nGRBGR\nBGRBG\nRBGRB";
    private const string Boxes = "wwwww\nwwwww\nwwwww\nwwwww";
    /// <summary>
    /// The next board is 5 by 4 boxes, hence a goal of 20; any stray hit or lost ball would move
    /// one of its numbers.
    /// </summary>
    private const string NextGoals = "box,none,20\n";

    internal static readonly Dictionary<string, Action<BoardHarness>> Launches = new()
    {
        ["rocket box, fuse and missiles"] = h =>
        {
            h.Replace(0, 0, EItemType.rocketBox);
            h.Game.HitCell(0, 0, 1);
            // Half a second is enough for the first box to have its missiles out, so the second
            // hit adds a freshly lit fuse beside them.
            h.Seconds(0.5f);
            h.Replace(4, 0, EItemType.rocketBox);
            h.Game.HitCell(4, 0, 1);
        },
        ["big-rocket charges, delayed, queued and flying"] = h =>
        {
            var c = h.Launchers().Charges;
            c.StartChargeFly(new BigRocketChargeFly(3, EColorType.red, Vector3.Zero, Vector3.One, -1));
            // This frame sends the first charge off, so that the next two join it as one delayed
            // and one queued.
            h.Frames(1);
            c.StartChargeFly(new BigRocketChargeFly(3, EColorType.red, Vector3.Zero, Vector3.One, 0.5f));
            c.StartChargeFly(new BigRocketChargeFly(3, EColorType.blue, Vector3.Zero, Vector3.One, -1));
        },
        ["balls"] = h => h.Game.Effects.ShootBallsFrom(1, 1, 3),
        ["bubbles of a cannon, a container and a box"] = h =>
        {
            var cannon = h.Replace(0, 0, EItemType.bubbleCannon_left);
            cannon.shotCount = 2;
            h.Game.Effects.ShootBubblesFrom(1, 1, 2);
            h.Game.Effects.LaunchBubblesAt(new List<GridPos> { new(2, 2), new(3, 3) }, 1, 1);
            h.Game.Effects.FireBubbleCannon(cannon);
        },
        ["balloons, inflating and flying"] = h =>
        {
            // This balloon is launched directly, while the launcher fired next has to inflate its
            // own first.
            h.Launchers().Balloons.LaunchBalloons(Vector3.One, EDir.left, 0);
            h.Game.Effects.FireBalloonLauncher(h.Replace(0, 0, EItemType.balloonLauncher_right));
        },
        ["loaves, queued and flying"] = h =>
        {
            var b = h.Launchers().Bread;
            b.DropBreadFrom(Vector3.Zero, 1);
            h.Frames(1);
            // Holding a cell once the first loaf is flying keeps the second in the queue. Nothing
            // here lets go of it, so the load must clear the hold.
            h.Game.HoldCells(new List<GridPos> { new(4, 3) }, false);
            b.DropBreadFrom(Vector3.Zero, 2);
        },
    };

    public static TheoryData<string, bool> Rows()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var name in Launches.Keys) rows.Add(name, false);
        rows.Add("bubbles of a cannon, a container and a box", true);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_level_load_drops_every_piece_and_the_new_board_stays_untouched(string launch, bool restartInPlace)
    {
        var h = RulesBoard.Load(Cubes, targets: "cube,red,99\n", drop: RulesBoard.OrangeDrop);
        Assert.True(h.RunUntilSettled());
        Launches[launch](h);
        h.Frames(2);
        var set = h.Launchers();
        // Without this check a launch that had already finished would pass for one that was
        // dropped. Waiting bread is asked for separately because it does not count as in flight.
        Assert.True(h.Game.Effects.AnyInFlight || set.Bread.PendingCount > 0, "nothing was out");

        var next = BoardPicture.Parse(Boxes, targets: NextGoals, drop: RulesBoard.OrangeDrop);
        // The next level is written under the test level's own name, so both a restart in place
        // and a fresh start read the new board.
        h.Files[GamePlay.ResPath_A + BoardHarness.TestLevelName] = LevelFileWriter.Write(next);
        Assert.True(restartInPlace ? h.Game.StartLevel(true) : h.Start(h.NewLevelInfo()));
        var board = h.Dump();
        h.Seconds(3);

        Assert.Equal(board, h.Dump());
        Assert.Equal((20, 0), (h.Game.mTargetList[0].targetCount, h.Game.mTargetList[0].removedCount));
        Assert.False(h.Game.Effects.AnyInFlight);
        Assert.Empty(set.Live);
        Assert.Equal(0, set.Bread.PendingCount);
        foreach (var rules in new FlightRules[] { set.RocketBoxes, set.Charges, set.Balls, set.Bubbles, set.Balloons, set.Bread })
        {
            Assert.Equal(0, rules.GetFlyingCount());
            Assert.Empty(rules.ReservedCells);
        }
        Assert.Equal(0, set.Charges.QueuedCount + set.Charges.DelayedCount);
        // A cell hold or reservation carried over from the old board would keep the new one from
        // settling.
        Assert.True(h.Game.IsBoardSettled());
    }
}

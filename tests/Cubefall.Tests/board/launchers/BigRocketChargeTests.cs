/*
 * Follows the charges that fly from cleared cubes to big rockets: how they queue, stagger, wait
 * out a delay, land and let the rocket fire, and what they allocate on the way. A hit or a
 * StartChargeFly call hands a charge over, a host step launches what is queued, and a landing
 * raises the rocket's charge. The rocket keeps two numbers that move at different times: count
 * falls when cubes are cleared, charge rises when their charges arrive. Tests that must not see a
 * rocket fire give it a need above the charges sent, such as 9 for 5.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Board;
using Cubefall.Board.Launchers;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

public class BigRocketChargeTests
{
    // Reds on the left column, blues in the middle; the rockets stand on the right.
    private const string Picture = "RB.\nRBY\nRBG\nRB.\nRBY";

    /// <summary>
    /// The red rocket stands at (2, 3) and the blue one, placed when blueNeeds is above zero, at
    /// (2, 0). The picture leaves the cell directly above each of them, (2, 4) and (2, 1), as a
    /// dot.
    /// </summary>
    private static BoardHarness Rockets(int redNeeds, int blueNeeds = 0) => RulesBoard.Load(Picture, patch: f =>
    {
        f.Put(2, 3, EItemType.big_rocket, EColorType.red, redNeeds, EDir.up);
        if (blueNeeds > 0) f.Put(2, 0, EItemType.big_rocket, EColorType.blue, blueNeeds, EDir.up);
    }, drop: RulesBoard.OrangeDrop);

    /// <summary>The part of each charge's time beyond its path, in order of start height.</summary>
    private static List<float> Stagger(BoardHarness h, EColorType color) => h.Flying<RocketPowerCollectElement>()
        .Where(c => c.Flight!.colorType == color)
        .OrderBy(c => c.Curve.Start.Y)
        .Select(c => MathF.Round(c.Curve.Duration - CurveFlight.PathLength(c.Curve.Start, c.Curve.Control, c.Curve.End) / BigRocketCharges.Speed, 3))
        .ToList();

    /// <summary>
    /// A charge takes its path length divided by Speed, plus 0.1 s for each charge of its colour
    /// that starts lower. Five reds therefore get 0 to 0.4 s extra, while the two blues start again
    /// from 0.
    /// </summary>
    [Fact]
    public void Cubes_cleared_in_one_frame_set_off_together_at_its_end_the_higher_ones_slower_and_by_colour()
    {
        var h = Rockets(9, 9);
        // The rows are hit out of order so that the stagger can come from the height alone, not
        // from the order of the hits.
        foreach (var y in new[] { 3, 0, 4, 1, 2 }) h.Game.HitCell(0, y, 1);
        foreach (var y in new[] { 2, 0 }) h.Game.HitCell(1, y, 1);
        var charges = h.Launchers().Charges;
        Assert.Equal(7, charges.QueuedCount);
        Assert.Empty(h.Flying<RocketPowerCollectElement>());
        // Hits only queue their charges; this step launches the seven together, which is what lets
        // them be ranked as one batch.
        h.Host.Step();
        Assert.Equal(0, charges.QueuedCount);
        Assert.Equal(7, charges.GetFlyingCount());
        Assert.Equal(new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f }, Stagger(h, EColorType.red));
        Assert.Equal(new[] { 0f, 0.1f }, Stagger(h, EColorType.blue));
        Assert.True(h.RunUntilLanded());
        Assert.Equal(5, h.At(2, 3).charge);
        Assert.Equal(2, h.At(2, 0).charge);
    }

    /// <summary>
    /// Five charges go to each rocket, below its need of 9, so no rocket can fire and add its own
    /// allocations to the flight.
    /// </summary>
    [Fact]
    public void Charges_in_flight_allocate_nothing_per_frame()
    {
        var h = Rockets(9, 9);
        Assert.True(h.RunUntilSettled());
        var charges = h.Launchers().Charges;
        // A batch of each colour from the left column's cells, as cleared cubes send them.
        for (int y = 0; y < 5; y++)
        {
            charges.StartChargeFly(new BigRocketChargeFly(h.At(2, 3).id, EColorType.red, TargetPicker.GetCellPosition(0, y, 1), TargetPicker.GetCellPosition(2, 3, 1), 0));
            charges.StartChargeFly(new BigRocketChargeFly(h.At(2, 0).id, EColorType.blue, TargetPicker.GetCellPosition(0, y, 1), TargetPicker.GetCellPosition(2, 0, 1), 0));
        }
        // The launch frame builds the charges, and their first frame starts them.
        h.Frames(2);
        Assert.Equal(10, charges.GetFlyingCount());
        int frames = 0;
        long bytes = 0;
        while (true)
        {
            // The counter covers this thread and keeps growing, so the difference around one step
            // is what that frame allocated.
            var before = GC.GetAllocatedBytesForCurrentThread();
            h.Host.Step();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            // A landing charges its rocket: the frames before it are the flight's.
            if (charges.GetFlyingCount() < 10) break;
            bytes += spent;
            frames++;
        }
        // Guards against an empty proof: if the charges landed at once, the sum would be zero
        // without any flight having been measured.
        Assert.True(frames >= 10, $"the charges were in the air for only {frames} frames");
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Measures a whole batch, from launch through landing, against the same number of idle frames.
    /// The goal of 999 and the needs of 99 keep the level from ending and the rockets from firing,
    /// as two batches bring each rocket just 10 charges.
    /// </summary>
    [Fact]
    public void A_later_batch_of_charges_on_their_pictures_allocates_nothing_from_its_launch_to_its_landing()
    {
        // The board's own effects and pool, with the charges' overlay open.
        using var w = new Cubefall.Tests.InGame.InGameFixture(seed: 1);
        w.Panels.OpenWindow(w.Refs.GetTemplate(nameof(BigRocketPowerCollectWindow))!, _ => { });
        var fx = new Cubefall.Board.Effects.BoardEffects(w.H.Game, new Cubefall.Engine.GameObject("content").Transform);
        // The effects must be in place before the level loads, because the load fills their pool
        // with charge pictures.
        w.H.Game.Effects = fx;
        var level = BoardPicture.Parse(Picture, null, targets: "cube,red,999\n", drop: RulesBoard.OrangeDrop, moves: 30);
        level.Put(2, 3, EItemType.big_rocket, EColorType.red, 99, EDir.up);
        level.Put(2, 0, EItemType.big_rocket, EColorType.blue, 99, EDir.up);
        var h = w.H;
        Assert.True(h.Load(level));
        Assert.True(h.RunUntilSettled());
        var charges = fx.Launchers.Charges;
        Assert.NotNull(charges.Overlay);
        int red = h.At(2, 3).id, blue = h.At(2, 0).id;
        // Sends five charges to each rocket. The blue one from row 0 waits 0.2 s, so the
        // measurement covers the delayed path as well.
        void Batch()
        {
            for (int y = 0; y < 5; y++)
            {
                charges.StartChargeFly(red, EColorType.red, TargetPicker.GetCellPosition(0, y, 1), TargetPicker.GetCellPosition(2, 3, 1), 0);
                charges.StartChargeFly(blue, EColorType.blue, TargetPicker.GetCellPosition(0, y, 1), TargetPicker.GetCellPosition(2, 0, 1), y == 0 ? 0.2f : 0);
            }
        }
        bool Landed()
        {
            for (int i = 0; i < 600 && charges.IsBusy; i++) h.Host.Step();
            return !charges.IsBusy;
        }
        // The charge pictures the level filled ahead carry their flight before the first batch.
        var carried = fx.Pool.Transform.GameObject.GetComponentsInChildren<RocketPowerCollectElement>(true);
        Assert.True(carried.Count >= 10, $"{carried.Count} charge pictures carry a flight");
        // This first batch is a warm-up: whatever is allocated once, on first use, falls outside
        // the measurement that follows.
        Batch();
        Assert.True(Landed());
        var before = GC.GetAllocatedBytesForCurrentThread();
        Batch();
        int frames = 0;
        for (; frames < 600 && charges.IsBusy; frames++) h.Host.Step();
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(charges.IsBusy);
        // The screens around the board spend what they spend on any frame; the charges add nothing to it.
        before = GC.GetAllocatedBytesForCurrentThread();
        // Running exactly as many frames as the batch took makes the two byte counts comparable,
        // so they can be tested for equality.
        h.Frames(frames);
        long idle = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((10, 10), (h.At(2, 3).charge, h.At(2, 0).charge));
        Assert.Equal(idle, spent);
        // Back in the pool, in whatever order, are the flights the pictures carried from the start, and no others.
        Assert.True(carried.ToHashSet().SetEquals(fx.Pool.Transform.GameObject.GetComponentsInChildren<RocketPowerCollectElement>(true)));
    }

    [Fact]
    public void A_delayed_charge_is_busy_from_the_start_and_a_bad_colour_is_dropped()
    {
        var h = Rockets(9);
        var charges = h.Launchers().Charges;
        charges.StartChargeFly(new BigRocketChargeFly(h.At(2, 3).id, EColorType.red, Vector3.Zero, Vector3.One, 0.5f));
        Assert.True(charges.IsBusy);
        Assert.True(h.Game.Effects.AnyInFlight);
        // At 0.45 s the delay of 0.5 s is still running; the next 0.1 s takes it to 0.55 s, when
        // the charge must be flying.
        h.Seconds(0.45f);
        Assert.Empty(h.Flying<RocketPowerCollectElement>());
        h.Seconds(0.1f);
        Assert.Single(h.Flying<RocketPowerCollectElement>());

        // Colour 9 is refused before it reaches the queue, which is why the count is checked
        // without stepping a frame.
        charges.StartChargeFly(new BigRocketChargeFly(0, (EColorType)9, Vector3.Zero, Vector3.One, -1));
        Assert.Equal(0, charges.QueuedCount);
    }

    /// <summary>
    /// With a need of 2, count reaches 0 as soon as both reds are cleared, while their charges are
    /// still to fly. Count alone must therefore not fire the rocket; the loop checks each frame
    /// until nothing is in flight.
    /// </summary>
    [Fact]
    public void A_charged_rocket_fires_only_once_every_charge_has_landed()
    {
        var h = Rockets(2);
        var rocket = h.At(2, 3);
        h.Game.HitCell(0, 0, 1);
        h.Game.HitCell(0, 1, 1);
        Assert.Equal(0, rocket.count);
        while (h.Game.Effects.AnyInFlight)
        {
            Assert.False(h.Effects().Started.ContainsKey("big_rocket"), "the rocket fired with charges on the way");
            h.Host.Step();
        }
        Assert.Equal(2, rocket.charge);
        h.Frames(5);
        Assert.Equal(1, h.Effects().Started["big_rocket"]);
    }

    /// <summary>
    /// The rocket is removed after the charge has launched. The flight must still end and be
    /// counted off, or the launcher would stay busy and hold up the board.
    /// </summary>
    [Fact]
    public void A_charge_for_a_rocket_gone_meanwhile_still_lands_and_counts_down()
    {
        var h = Rockets(9);
        h.Game.HitCell(0, 0, 1);
        h.Host.Step();
        h.Game.RemoveElementAt(2, 3);
        Assert.True(h.RunUntilLanded());
        Assert.Equal(0, h.Launchers().Charges.GetFlyingCount());
    }
}

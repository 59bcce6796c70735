/*
 * Follows a 3 × 3 nuclear device from its last hit to the removal of its view, and checks that a
 * mere tap does it no harm. The hit starts the detonation on the headless view at once; the blast,
 * the release of the board and the removal then come as frames run. Times are therefore checked
 * just before and just after each moment, in order, on one running clock.
 */
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class NuclearDetonationTests
{
    // A 3 × 3 device in the bottom-left corner under rows of cubes.
    private const string Picture = "BBRGR\nRGYRY\nNNNYG\nNNNBY\nNNNGB";

    [Fact]
    public void A_spent_device_holds_the_board_two_seconds_blasts_once_and_goes_two_seconds_later()
    {
        var h = RulesBoard.Load(Picture, drop: RulesBoard.OrangeDrop);
        var device = h.At(0, 0);
        var view = (HeadlessElementView)h.Game.elementObjects[device.id]!;
        // One layer of one colour is left, so the single hit below spends the device.
        device.count = 1;
        device.layerColors.Clear();
        device.layerColors.Add(EColorType.red);
        var fx = h.Effects();
        h.Game.HitCell(0, 0, 1);
        Assert.Equal(0, device.count);
        Assert.NotNull(view.Detonation);
        // The detonation holds the board through this count, which is up before any frame has run.
        Assert.Equal(1, h.Status.busyCount);
        // A refresh after the first one does not start a second blast.
        view.Refresh();
        h.Seconds(0.9f);
        Assert.False(fx.Started.ContainsKey("nuclear_blast"));
        // The clock now stands at about 1.1 seconds, so the blast started between 0.9 and 1.1.
        h.Seconds(0.2f);
        Assert.Equal(1, fx.Started["nuclear_blast"]);
        Assert.True(h.Status.busyCount >= 1);
        h.Seconds(1f);
        // At about 2.1 seconds the board is free again although the view is still there; it goes
        // by 4.1.
        Assert.Equal(0, h.Status.busyCount);
        Assert.False(view.Gone);
        h.Seconds(2f);
        Assert.True(view.Gone);
        Assert.Equal(1, fx.Started["nuclear_blast"]);
    }

    [Fact]
    public void A_tap_on_the_device_changes_nothing_on_the_board()
    {
        var h = RulesBoard.Load(Picture, drop: RulesBoard.OrangeDrop);
        var device = h.At(0, 0);
        var view = (HeadlessElementView)h.Game.elementObjects[device.id]!;
        var before = h.Dump();
        int count = device.count;
        // The cell (1, 1) is the middle of the device, whose element is read at (0, 0). The tap
        // reaches the view, which counts it, yet is refused as a move.
        Assert.False(h.Tap(1, 1));
        Assert.Equal(1, view.Taps);
        Assert.Equal(before, h.Dump());
        Assert.Equal(count, device.count);
        Assert.Null(view.Detonation);
    }
}

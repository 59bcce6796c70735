/*
 * Builds the views of machine elements from records, changes a record, calls Refresh and steps the
 * host until the animation has settled, then reads which parts are shown and where they stand. The
 * view keeps reading the record it was made from, so editing that record and refreshing stands in
 * for a hit. xUnit constructs the class anew for each case, which gives each its own harness and
 * content root, with the art registered before a view is built.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Board.Elements;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

public class MachineViewTests
{
    private readonly BoardHarness _h = new();
    private readonly Transform _content = new GameObject("content").Transform;

    public MachineViewTests() => GameArt.RegisterAll();

    /// <summary>
    /// Places the view at its cell, scaled to board units. The cast also checks that the kind's
    /// template yields the expected view class.
    /// </summary>
    private T View<T>(ElementData e) where T : BoardElement =>
        (T)ElementTemplates.Create(e, _content, e.x * GamePlay.Scale_X, e.y * GamePlay.Scale_Y, _h.Game, null);

    /// <summary>
    /// Runs whole steps at 60 a second, rounded up so the wait is not cut short: 0.55 s gives 33
    /// steps.
    /// </summary>
    private void Seconds(float s)
    {
        for (int i = 0; i < (int)Math.Ceiling(s * 60); i++) _h.Host.Step();
    }

    [Fact]
    public void Nuclear_device_lights_a_lamp_per_layer_and_darkens_only_the_spent_one()
    {
        var e = ElementDefaults.Create(EItemType.nuclear_device);
        // Leaves exactly four layers, whatever the default record carries, to agree with the count
        // of 4.
        e.layerColors.Clear();
        e.layerColors.AddRange(new[] { EColorType.red, EColorType.blue, EColorType.green, EColorType.yellow });
        e.count = 4;
        var view = View<NuclearDeviceElement>(e);
        Assert.Equal(new[] { true, true, true, true, false, false, false, false },
            Enumerable.Range(0, 8).Select(i => view.mObjectList[i].GameObject.ActiveSelf));
        Assert.Equal("elem_nuclear_body", view.mBody.Sprite?.Name);
        Assert.Equal(-1, SimpleElement.BadgeNumber(e));

        // The spent layer stays in the list as none, so the later layers keep their lamps. Lamp 3
        // must stay lit although the count is 3; lighting lamps by count alone would give 0, 1 and
        // 2.
        e.layerColors[2] = EColorType.none;
        e.count = 3;
        view.Refresh();
        Seconds(0.3f);
        Assert.Equal(new[] { true, true, false, true }, Enumerable.Range(0, 4).Select(view.IsLampLit));
        for (int i = 0; i < 4; i++)
        {
            // Only the spent lamp, index 2, ends lower than its seat, by SinkDepth; the others
            // have not moved.
            float sunk = i == 2 ? NuclearDeviceElement.SinkDepth : 0;
            Assert.Equal(NuclearDeviceElement.LampSeat(i).Y - sunk, view.mObjectList[i].Transform.LocalPosition.Y, 3);
        }
        // Three layers remain, so the device must not have started to go off.
        Assert.Null(view.Detonation);
    }

    [Fact]
    public void Ice_breaker_track_slides_a_cell_toward_the_machine_and_grinds_the_block_that_arrives()
    {
        var e = ElementDefaults.Create(EItemType.ice_breaker_right);
        e.count = 2;
        var view = View<IceBreakerElement>(e);
        Assert.Equal(2, view.mIceBlocks.Count);
        Assert.All(view.mIceBlocks, b => Assert.True(b.GameObject.ActiveSelf));
        e.count = 1;
        view.Refresh();
        // Long enough for the slide to reach its end value of 1, where the track stands one whole
        // cell to the right and block 0, the one ground, is hidden.
        Seconds(0.55f);
        Assert.Equal(1f, view.Slide!.Current, 3);
        // The track lies left of a right-facing machine and slides right.
        Assert.Equal(BoardElement.Cell, view.mMoveGroup.LocalPosition.X, 3);
        Assert.False(view.mIceBlocks[0].GameObject.ActiveSelf);
        Assert.True(view.mIceBlocks[1].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The angle changes between counts 2 and 1, and stays at 2 degrees for zero and below.
    /// </summary>
    [Theory]
    [InlineData(2, 1f)]
    [InlineData(1, 2f)]
    [InlineData(0, 2f)]
    [InlineData(-1, 2f)]
    public void Ice_breaker_rocks_wider_as_its_count_runs_out(int count, float degrees) =>
        Assert.Equal(degrees, IceBreakerElement.ShakeAngle(count));

    /// <summary>
    /// The rack has ten pins, so a count of 12 shows ten and puts 12 on the badge, while 10 needs
    /// no badge. A colour without art, here 9, shows no pin even with three hits left.
    /// </summary>
    [Theory]
    [InlineData(EColorType.red, 2, "elem_bowling_pin_red", 2)]
    [InlineData(EColorType.none, 10, "elem_bowling_pin", 10)]
    [InlineData(EColorType.none, 12, "elem_bowling_pin", 10)]
    [InlineData((EColorType)9, 3, null, 0)]
    public void Bowling_rack_stands_a_pin_of_its_colour_per_hit_left(EColorType color, int count, string? sprite, int shown)
    {
        var e = ElementDefaults.Create(EItemType.bowling);
        e.colorType = color;
        e.count = count;
        var view = View<BowlingElement>(e);
        Assert.Equal(Enumerable.Range(0, BowlingElement.Pins).Select(i => i < shown),
            view.mPins.Select(p => p.GameObject.ActiveSelf));
        if (sprite != null) Assert.Equal(sprite, view.mPins[0].Sprite?.Name);
        Assert.False(view.mBody.GameObject.ActiveSelf);
        Assert.Equal(count > BowlingElement.Pins ? count : -1, SimpleElement.BadgeNumber(e));
        // Pins - 1 is the last valid index; an index on either side of the range answers zero
        // instead of throwing.
        Assert.Equal(Vector3.Zero, view.GetPinPosition(BowlingElement.Pins));
        Assert.Equal(Vector3.Zero, view.GetPinPosition(-1));
    }

    [Fact]
    public void Bowling_pin_answers_where_it_stands_under_the_board_content()
    {
        // The record sits away from cell (0, 0), so the answer has to add the pin's seat to the
        // cell's own world position.
        var e = ElementDefaults.Create(EItemType.bowling);
        e.x = 2;
        e.y = 1;
        e.count = 10;
        var view = View<BowlingElement>(e);
        var (cx, cy, _) = e.GetWorldPosition();
        var front = view.GetPartPosition(9);
        Assert.Equal(cx + BowlingElement.PinSeat(9).X, front.X, 3);
        Assert.Equal(cy + BowlingElement.PinSeat(9).Y, front.Y, 3);
        Assert.Equal(Vector3.Zero, view.GetPartPosition(10));
    }
}

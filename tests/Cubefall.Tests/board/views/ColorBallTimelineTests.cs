using System.Text;
using Cubefall.Board.Effects;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

/// <summary>
/// A colour ball's steps (its wait, the rays one by one, the clear, the specials fired one after another, its end),
/// and two colour balls' (their wait, the rings, their end), fall in the frames of the routines they were first
/// written as. The expected traces were recorded from those routines (for one ball an intro with the clear nested in
/// it, and a routine of its own for a lone ball's last wait; for two, a run and the rings' routine it starts and stops).
/// </summary>
public class ColorBallTimelineTests
{
    // A colour ball next to a bomb, next to a rocket, alone (its neighbours are cubes), and next to another.
    private const string BallBomb = "YBGYBGYBG\nGYBGYBYGB\nBGYB@*BGY\nYBGYBGYBG\nGYBGYBYGB";
    private const string BallRocket = "YBGYBGYBG\nGYBGYBYGB\nBGYB@hBGY\nYBGYBGYBG\nGYBGYBYGB";
    private const string Ball = "YBGYBGYBG\nGYBGYBYGB\nBGYB@GBGY\nYBGYBGYBG\nGYBGYBYGB";
    private const string BallBall = "YBGYBGYBG\nGYBGYBYGB\nBGYB@@BGY\nYBGYBGYBG\nGYBGYBYGB";

    /// <summary>
    /// Frame by frame from the tap, with a slow frame now and then: the hits, the copies out of the effects' pool,
    /// the busy and combination counters, the specials on the board and whether the ball's holder shows its group.
    /// A line is written only when something in it changed.
    /// </summary>
    internal static string Trace(string picture, int trips = 1)
    {
        var f = new EffectFixture(picture);
        var sb = new StringBuilder();
        for (int trip = 0; trip < trips; trip++)
        {
            if (trip > 0)
            {
                f.H.Game.ClearBoard();
                Assert.True(f.H.Load(Cubefall.Board.BoardPicture.Parse(picture, null, targets: "cube,red,999\n", drop: "cube,orange,1,100\n", moves: 99)));
                Assert.True(f.H.RunUntilSettled(2400), f.CountersText);
            }
            f.Hits.Clear();
            f.Tap(4, 2);
            string last = "";
            for (int frame = 1; frame <= 420; frame++)
            {
                f.Frame = frame;
                f.H.Host.Frame(frame % 23 == 7 ? 0.1f : 1f / 60);
                var line = new StringBuilder();
                foreach (var h in f.Hits) line.Append(' ').Append(h.x).Append(',').Append(h.y);
                f.Hits.Clear();
                int specials = 0;
                foreach (var e in f.H.Game.elements)
                    if (e != null && e.itemType is EItemType.bomb or EItemType.rocket or EItemType.colorBall) specials++;
                var ball = f.Fx.Content.GameObject.GetComponentsInChildren<ColorBallEffect>(true).FirstOrDefault(b => b.GameObject.ActiveInHierarchy);
                var group = ball?.Transform.Find("group");
                line.Append(" out=").Append(f.Fx.Pool.OutCount).Append(' ').Append(f.CountersText)
                    .Append(" specials=").Append(specials)
                    .Append(" ball=").Append(ball == null ? "-" : group != null && group.GameObject.ActiveSelf ? "group" : "bare");
                var text = line.ToString();
                if (text == last) continue;
                last = text;
                sb.Append(frame).Append(':').Append(text).Append('\n');
            }
            sb.Append("--\n");
        }
        return sb.ToString();
    }

    private static string Expected(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "board", "views", "fixtures", name + ".txt")).Replace("\r", "");

    [Theory]
    [InlineData("ball_bomb", BallBomb)]
    [InlineData("ball_rocket", BallRocket)]
    [InlineData("ball", Ball)]
    [InlineData("ball_ball", BallBall)]
    public void A_colour_ball_takes_its_steps_in_the_frames_of_its_routines_on_every_trip(string name, string picture)
    {
        var expected = Expected(name).Split('\n');
        var actual = Trace(picture, trips: 2).Split('\n');
        for (int i = 0; i < Math.Min(expected.Length, actual.Length); i++)
            Assert.True(expected[i] == actual[i], $"line {i}:\nexpected {expected[i]}\nactual   {actual[i]}");
        Assert.Equal(expected.Length, actual.Length);
    }
}

/// <summary>What a colour ball's own steps allocate on a trip of its kept effect, once the first trip has run.</summary>
public class ColorBallStepsAllocationTests
{
    // No purple cube and no combination cell: the ball finds nothing to aim at, so the trip is its steps alone.
    private const string Picture = "YBGYBGYBG\nGYBGYBYGB\nBGYBGYBGY\nYBGYBGYBG\nGYBGYBYGB";

    [Theory]
    [InlineData(EItemType.none)]
    [InlineData(EItemType.bomb)]
    public void A_trip_of_a_kept_colour_ball_makes_nothing(EItemType kind)
    {
        var f = new EffectFixture(Picture);
        var cells = new List<GridPos>();
        long Trip()
        {
            f.H.Game.BeginBusy();
            f.H.Game.BeginComboBusy();
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Fx.PlayColorBall(kind, EColorType.purple, SpecialActivationDelay(kind), cells, 4, 2);
            // Past its end: 0.4 + 0.1 + 0.5 + 0.3 + 1 s at most.
            for (int i = 0; i < 180; i++) f.H.Host.Frame(1f / 60);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(f.Counters0, f.CountersText);
            Assert.Equal(0, f.Fx.Pool.OutCount);
            return made;
        }
        Trip();
        Assert.Equal(0, Trip());
    }

    private static float SpecialActivationDelay(EItemType kind) => kind == EItemType.none ? 0f : Cubefall.Board.SpecialActivation.CombinationDelay;
}

/// <summary>What a double colour ball's own steps allocate on a trip of its kept effect, once the first trip has run.</summary>
public class DoubleColorBallStepsAllocationTests
{
    [Fact]
    public void A_trip_of_a_kept_double_colour_ball_makes_nothing_beyond_the_refill_of_what_it_clears()
    {
        // A board of holes but one cube: the rings clear it, and the board refills it, which is the board's own cost.
        var f = new EffectFixture("---------\n---------\n----Y----\n---------\n---------");
        long Frames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Past the trip's end: 0.4 + 2 + 1 s, and the last ring's picture.
            for (int i = 0; i < 300; i++) f.H.Host.Frame(1f / 60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        long Trip()
        {
            f.H.Game.BeginBusy();
            f.Status.doubleBallEffects++;
            long before = GC.GetAllocatedBytesForCurrentThread();
            f.Fx.PlayDoubleColorBall(4, 2, Cubefall.Board.SpecialActivation.CombinationDelay);
            long made = GC.GetAllocatedBytesForCurrentThread() - before + Frames();
            Assert.True(f.Counters0, f.CountersText);
            Assert.Equal(0, f.Fx.Pool.OutCount);
            return made;
        }
        long Refill()
        {
            f.H.Game.RemoveElementAt(4, 2);
            return Frames();
        }
        Trip();
        Refill();
        long refill = Refill();
        long trip = Trip();
        Assert.True(trip <= refill, $"the trip made {trip} B, the refill alone {refill} B");
    }
}

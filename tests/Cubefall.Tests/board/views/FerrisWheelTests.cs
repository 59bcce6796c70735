using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Board.Effects;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

public class FerrisWheelTests
{
    // Nine red cubes, none touching another.
    private const string Picture = "RBRBR\nBGBGB\nRBRBR\nGBGBG\nRBRBR";

    private readonly BoardHarness _h = RulesBoard.Load(Picture, drop: RulesBoard.OrangeDrop);

    private EffectHost Fx => (EffectHost)_h.Game.Effects;
    private List<PropColorBallRay> Rays => Fx.Content.GameObject.GetComponentsInChildren<PropColorBallRay>();

    private PropColorBallEffect Use(int x, int y)
    {
        _h.Status.propMode = PropMode.ferrisWheel;
        // A booster takes no move.
        Assert.False(_h.Tap(x, y));
        return Fx.Content.GameObject.GetComponentsInChildren<PropColorBallEffect>().Single();
    }

    [Fact]
    public void Rays_leave_one_by_one_the_cubes_clear_a_second_after_the_last_and_the_counters_fall_back_once()
    {
        var fx = Use(0, 0);
        Assert.Equal((1, 1), (_h.Status.busyCount, _h.Status.comboBusyCount));
        float t = 0, lastRay = -1, cleared = -1, counters = -1;
        int rays = 0, prev = 0, launched = 0;
        const float Frame = 1f / 60;
        while (t < 4 && counters < 0)
        {
            _h.Host.Step();
            t += Frame;
            int now = Rays.Count;
            // At most one ray leaves the wheel in a frame; once the cubes go, their rays go with them.
            Assert.True(now - prev <= 1);
            if (now > prev)
            {
                lastRay = t;
                launched++;
            }
            prev = now;
            rays = Math.Max(rays, now);
            if (fx.Cleared && cleared < 0) cleared = t;
            if (cleared >= 0 && _h.Status.busyCount == 0 && _h.Status.comboBusyCount == 0) counters = t;
        }
        Assert.Equal((9, 9), (launched, rays));
        Assert.InRange(cleared - lastRay, 1f, 1.02f + 2 * Frame);
        Assert.InRange(counters - cleared, 0.3f - Frame, 0.3f + 2 * Frame);
        Assert.Empty(_h.Game.GetCubesOfColor(EColorType.red, false, true));
        _h.Seconds(2);
        Assert.Equal((0, 0), (_h.Status.busyCount, _h.Status.comboBusyCount));
    }

    [Fact]
    public void Ray_on_a_cube_blasted_meanwhile_goes_at_once_and_its_cell_is_left_alone()
    {
        Use(2, 2);
        _h.Seconds(0.8f);
        var ray = Rays.First(r => (r.mTarget!.Value.x, r.mTarget.Value.y) != (2, 2));
        var (x, y) = (ray.mTarget!.Value.x, ray.mTarget.Value.y);
        int before = Rays.Count;
        _h.Game.RemoveElementAt(x, y);
        _h.Host.Step();
        Assert.Equal(before - 1, Rays.Count);
        Assert.DoesNotContain(Rays, r => (r.mTarget!.Value.x, r.mTarget.Value.y) == (x, y));
    }

    // Frame by frame from the booster's use until the board rests: the rays out, whether the cubes went, the counters.
    private static uint Fnv(string s)
    {
        uint h = 2166136261;
        foreach (var c in s) h = (h ^ c) * 16777619;
        return h;
    }

    /// <summary>
    /// Two boosters, one after the other on one board, with a slow frame every seventh, fall in the frames of the
    /// routines the wheel was first written as: the trace (rays out and where, wiggles, the clear, the pool's copies
    /// out, the counters, the board) was recorded from them.
    /// </summary>
    [Fact]
    public void The_wheels_steps_fall_in_the_frames_they_always_did()
    {
        var sb = new System.Text.StringBuilder();
        var f = new EffectFixture(Picture, drop: RulesBoard.OrangeDrop);
        for (int trip = 0; trip < 2; trip++)
        {
            var fx = Use(f, trip * 2, 0);
            for (int frame = 0; frame < 300; frame++)
            {
                f.H.Host.Frame(frame % 7 == 3 ? 0.05f : 1f / 60);
                var rays = f.Fx.Content.GameObject.GetComponentsInChildren<PropColorBallRay>();
                float sx = 0, sy = 0;
                foreach (var r in rays) (sx, sy) = (sx + r.Transform.LocalPosition.X, sy + r.Transform.LocalPosition.Y);
                sb.Append(System.FormattableString.Invariant($"{trip} {frame}: rays={rays.Count} pos={sx:F3},{sy:F3} wig={f.H.Game.Wiggled} cleared={fx.Cleared}"))
                    .Append($" kind={fx.mKind} created={fx.mCreated.Count} out={f.Fx.Pool.OutCount} {f.CountersText} board={Fnv(BoardPicture.Dump(f.H.Game))}\n");
            }
        }
        var expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "board", "views", "fixtures", "ferris_wheel.txt")).Replace("\r", "").Split('\n');
        var actual = sb.ToString().Split('\n');
        for (int i = 0; i < Math.Min(expected.Length, actual.Length); i++) Assert.Equal(expected[i], actual[i]);
        Assert.Equal(expected.Length, actual.Length);
    }

    private static string Trip(EffectFixture f, PropColorBallEffect fx)
    {
        var sb = new System.Text.StringBuilder();
        for (int frame = 0; frame < 300; frame++)
        {
            f.H.Host.Step();
            int rays = f.Fx.Content.GameObject.GetComponentsInChildren<PropColorBallRay>().Count;
            sb.Append(frame).Append(": rays=").Append(rays).Append(" cleared=").Append(fx.Cleared).Append(' ').Append(f.CountersText).Append('\n');
        }
        return sb.ToString();
    }

    private static PropColorBallEffect Use(EffectFixture f, int x, int y)
    {
        f.Status.propMode = PropMode.ferrisWheel;
        Assert.False(f.H.Tap(x, y));
        return f.Fx.Content.GameObject.GetComponentsInChildren<PropColorBallEffect>().Single();
    }

    [Fact]
    public void The_effect_kept_on_its_holder_plays_the_next_booster_as_the_first()
    {
        var f = new EffectFixture(Picture);
        var first = Use(f, 0, 0);
        string expected = Trip(f, first);
        Assert.True(f.Counters0, f.CountersText);
        var holder = first.GameObject;
        Assert.False(holder.ActiveSelf);
        // Back idle with its effect, which holds nothing of the trip.
        Assert.Same(first, holder.GetComponent<PropColorBallEffect>());
        Assert.True(first is { Cleared: false, mKind: EItemType.none, mTargets.Count: 0, mRayTargets.Count: 0, mCreated.Count: 0 });

        // The same board again; with the other holders out, the next booster takes the one back last, and its effect.
        f.H.Game.ClearBoard();
        Assert.True(f.H.Load(BoardPicture.Parse(Picture, null, targets: "cube,red,999\n", drop: RulesBoard.OrangeDrop, moves: 99)));
        var pool = f.Fx.Pool;
        for (int i = pool.IdleCount(EffectPictures.ColorBallHolder); i > 1; i--) pool.Take(EffectPictures.ColorBallHolder, pool.Transform, System.Numerics.Vector3.Zero);
        var second = Use(f, 0, 0);
        Assert.Same(first, second);
        Assert.Equal(expected, Trip(f, second));
    }

    [Fact]
    public void The_rays_of_a_kept_wheel_fly_and_land_without_allocating()
    {
        var f = new EffectFixture(Picture, drop: RulesBoard.OrangeDrop);
        var first = Use(f, 0, 0);
        for (int frame = 0; frame < 300; frame++) f.H.Host.Frame(1f / 60);
        Assert.True(f.Counters0, f.CountersText);
        // The same nine red cubes again, and with the other holders out the booster takes the same holder and wheel.
        f.H.Game.ClearBoard();
        Assert.True(f.H.Load(BoardPicture.Parse(Picture, null, targets: "cube,red,999\n", drop: RulesBoard.OrangeDrop, moves: 99)));
        for (int i = 0; i < 10; i++) f.H.Host.Frame(1f / 60);
        var pool = f.Fx.Pool;
        for (int i = pool.IdleCount(EffectPictures.ColorBallHolder); i > 1; i--) pool.Take(EffectPictures.ColorBallHolder, pool.Transform, System.Numerics.Vector3.Zero);
        int wiggled = f.H.Game.Wiggled;
        Assert.Same(first, Use(f, 0, 0));
        var before = GC.GetAllocatedBytesForCurrentThread();
        // In a second the wheel shows and its nine rays leave one by one and land; the cubes go only a second after the last.
        for (int frame = 0; frame < 60; frame++) f.H.Host.Frame(1f / 60);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        var rays = f.Fx.Content.GameObject.GetComponentsInChildren<PropColorBallRay>();
        Assert.Equal((9, 0, 9, false), (rays.Count, rays.Count(r => r.IsFlying), f.H.Game.Wiggled - wiggled, first.Cleared));
        Assert.Equal(0, made);
    }
}

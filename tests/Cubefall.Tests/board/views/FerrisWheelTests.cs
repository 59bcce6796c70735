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
}

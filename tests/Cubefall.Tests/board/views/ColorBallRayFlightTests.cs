/*
 * Flies a colour ball's rays in two ways, by the ball's own LaunchRay and by a plain move tween,
 * and compares the two as text. Trace sets up a fresh fixture, queues one launch per target, runs
 * a fixed list of frame lengths and writes down each launched ray after every frame. The rays are
 * then released and the trip is repeated, so rays taken back from the pool are compared too. Both
 * runs must use the same targets and frames, or their lines no longer match up.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Cubefall.Board.Effects;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

/// <summary>A colour ball's ray, moved by its ball, flies frame by frame as the move tween it stands for, trip after trip.</summary>
public class ColorBallRayFlightTests
{
    private const string Picture = "YBGYBGYBG\nGYBGYBYGB\nBGYBGYBGY\nYBGYBGYBG\nGYBGYBYGB";

    // The ray as it was written: a move tween with its arrival as the tween's end.
    private sealed class TweenRay : Behaviour
    {
        /// <summary>
        /// Owner and Target have to be set before Launch, which reads both at once.
        /// </summary>
        public ColorBallEffect Owner = null!;
        public ColorBallTarget Target;
        /// <summary>
        /// Stays null until Launch, and LateUpdate leaves the beam alone until then.
        /// </summary>
        private Transform? _beam;

        public void Launch()
        {
            _beam = Transform.Find("beam");
            // The goal is taken relative to the ball, and its z is dropped: the targets lie at z
            // -1, but the ray flies at z 0.
            var to = Target.worldPos - Owner.Transform.LocalPosition;
            Transform.DoLocalMove(new Vector3(to.X, to.Y, 0), ColorBallRay.Seconds).OnComplete(Arrive);
        }

        private void Arrive()
        {
            Owner.OnRayArrived(Target);
            Owner.Fx.Picture(EffectPictures.RayEnd, Transform, Vector3.Zero);
            if (GameObject.GetComponentInChildren<ParticleEmitter>() is { } sparks)
            {
                // Stop ends the emission and Clear removes the sparks still in the air; the trace
                // shows the emitting flag, so the frame of arrival is compared as well.
                sparks.Stop();
                sparks.Clear();
            }
        }

        protected override void LateUpdate()
        {
            if (_beam != null) ColorBallRay.StretchBeam(Transform, _beam);
        }
    }

    // Launches one ray a frame, in an update, as the ball's routine does one after another.
    private sealed class Launcher : Behaviour
    {
        /// <summary>
        /// Holds functions instead of finished rays, so that a ray is taken and launched inside
        /// Update and not while the queue is being filled.
        /// </summary>
        public readonly Queue<Func<GameObject>> Next = new();
        public readonly List<GameObject> Rays = new();

        protected override void Update()
        {
            // At most one launch a frame, so the four targets start in four successive frames and
            // are at different points of their flight when a slow frame comes.
            if (Next.Count > 0) Rays.Add(Next.Dequeue()());
        }
    }

    /// <summary>
    /// Includes (4, 2), the ball's own cell, besides a corner on either side and a near cell.
    /// </summary>
    private static readonly (int x, int y)[] Targets = { (8, 4), (4, 2), (0, 0), (5, 3) };
    // Mostly even frames, a slow one in the middle of the flights and one at the end.
    private static readonly float[] FrameSeconds = { 1f / 60, 1f / 60, 1f / 60, 1f / 20, 1f / 60, 1f / 60, 1f / 30, 1f / 60, 1f / 60, 1f / 60, 1f / 60, 1f / 60, 1f / 60, 0.1f, 1f / 60, 1f / 60, 1f / 60, 1f / 60 };

    /// <summary>
    /// Returns one line per frame and a closing line per trip with the pool's build count.
    /// </summary>
    private static string Trace(bool tweened, int trips)
    {
        var f = new EffectFixture(Picture);
        var ball = f.Fx.Spawn<ColorBallEffect>(EffectPictures.ColorBallHolder, "colorBall", 4, 2);
        ball.mColor = EColorType.red;
        var launcher = ball.GameObject.AddComponent<Launcher>();
        var sb = new StringBuilder();
        for (int trip = 0; trip < trips; trip++)
        {
            foreach (var (x, y) in Targets)
            {
                var target = new ColorBallTarget(EffectHost.Centre(x, y) with { Z = -1 }, x, y);
                launcher.Next.Enqueue(() =>
                {
                    if (!tweened) return ball.LaunchRay(target, ball.Transform).GameObject;
                    var go = f.Fx.TakeRay(ball.mColor, ball.Transform);
                    var ray = go.AddComponent<TweenRay>();
                    ray.Owner = ball;
                    ray.Target = target;
                    ray.Launch();
                    return go;
                });
            }
            // The eighteen frames last about 0.43 s in all.
            foreach (var dt in FrameSeconds)
            {
                f.H.Host.Frame(dt);
                for (int i = 0; i < launcher.Rays.Count; i++)
                {
                    var ray = launcher.Rays[i].Transform;
                    var beam = ray.Find("beam")!;
                    var sparks = ray.GameObject.GetComponentInChildren<ParticleEmitter>();
                    // The index is the launch order, which keeps a ray's entries comparable
                    // between the runs. A ray without an emitter leaves the sparks value blank.
                    sb.Append(i).Append(" p=").Append(V(ray.LocalPosition)).Append(" beam=").Append(V(beam.LocalPosition)).Append(' ').Append(F(beam.LocalRotationZ))
                      .Append(' ').Append(V(beam.LocalScale)).Append(" parts=").Append(ray.ChildCount).Append(" sparks=").Append(sparks?.IsEmitting).Append(" | ");
                }
                sb.Append('\n');
            }
            // The rays go back with the ball's end, and the next trip takes them again.
            foreach (var go in launcher.Rays) f.Fx.Release(go);
            // Without this the next trip would go on tracing rays already given back, under the
            // indexes of the new ones.
            launcher.Rays.Clear();
            // Both ways have to build the same number of pooled objects, on the second trip too.
            sb.Append("built=").Append(f.Fx.Pool.Built).Append('\n');
        }
        return sb.ToString();
    }

    [Fact]
    public void A_ray_moved_by_its_ball_flies_and_arrives_in_the_frames_of_the_tween_it_replaced_on_every_trip()
    {
        var expected = Trace(tweened: true, trips: 2).Split('\n');
        var actual = Trace(tweened: false, trips: 2).Split('\n');
        // Equal lengths are checked first, so the loop can index both arrays by the same i.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Assert.True(expected[i] == actual[i], $"line {i}:\nexpected {expected[i]}\nactual   {actual[i]}");
    }

    /// <summary>
    /// Five decimals hide tiny float differences between the two ways of moving, and the invariant
    /// culture fixes the decimal point: 1/60 becomes 0.01667.
    /// </summary>
    private static string F(float v) => MathF.Round(v, 5).ToString("0.#####", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";
}

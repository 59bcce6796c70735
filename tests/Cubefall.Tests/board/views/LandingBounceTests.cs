/*
 * Plays one landing twice in one headless host, on two equal trees of root, group and sprites: one
 * tree is moved by a LandingBounce stepped in an update, the other by a tween sequence. Both
 * behaviours idle until the test raises their Begin flags together between two host steps, so both
 * landings start in the same update. After each of the following steps the group positions and
 * sprite scales must agree, and at the end the bounce must have stopped with its parts at rest.
 */
using System.Numerics;
using Cubefall.Board.Elements;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

/// <summary>An element's landing bounce, played by its fall step, moves its parts frame by frame as the sequence of tweens it stands for.</summary>
public class LandingBounceTests
{
    private sealed class Bouncer : Behaviour
    {
        public LandingBounce Bounce;
        public Transform Group = null!, Sprites = null!;
        public bool Begin;
        public EDir Gravity;
        public float Height, Part;

        /// <summary>
        /// The running bounce is stepped before Begin is looked at, and a new one is stepped again
        /// straight after it begins. The new bounce therefore already has this frame's delta in it
        /// when the frame is compared. Begin is cleared, so one raised flag starts one landing.
        /// </summary>
        protected override void Update()
        {
            Bounce.Step(Time.DeltaTime);
            if (!Begin) return;
            Begin = false;
            Bounce.Begin(Group, Sprites, Gravity, Height, Part);
            Bounce.Step(Time.DeltaTime);
        }
    }

    private static (Transform group, Transform sprites) Parts(string name, Vector3 groupAt, Vector3 scale)
    {
        var root = new GameObject(name);
        var group = new GameObject("group", root.Transform).Transform;
        var sprites = new GameObject("sprites", group).Transform;
        group.LocalPosition = groupAt;
        sprites.LocalScale = scale;
        return (group, sprites);
    }

    // The landing as it was written with tweens, made in an update as the fall step made it.
    private sealed class Tweened : Behaviour
    {
        public Transform Group = null!, Sprites = null!;
        public bool Begin;
        public EDir Gravity;
        public float Height, Part;

        protected override void Update()
        {
            if (!Begin) return;
            Begin = false;
            var seq = Tween.Sequence();
            bool vertical = Gravity is EDir.down or EDir.up;
            // The group moves against gravity: landing with gravity down and height 0.2 goes to y
            // = 0.2, with gravity right to x = -0.2.
            float to = Gravity is EDir.down or EDir.left ? Height : -Height, d = Part;
            seq.Append((vertical ? Group.DoLocalMoveY(to, d) : Group.DoLocalMoveX(to, d)).SetEase(Ease.OutQuad));
            seq.Append((vertical ? Group.DoLocalMoveY(0, d) : Group.DoLocalMoveX(0, d)).SetEase(Ease.InQuad));
            // Joined to the return leg, the squash takes half its time: with a part of 0.161 s it
            // runs from 0.161 to about 0.242 s, and the scale is restored only from 0.322 s on.
            seq.Join(Sprites.DoScale(new Vector3(1.06f, 0.92f, 1), d * 0.5f).SetEase(Ease.OutQuad));
            seq.Append(Sprites.DoScale(Vector3.One, d).SetEase(Ease.OutQuad));
            seq.SetEase(Ease.Linear);
        }
    }

    public static TheoryData<EDir, float, float, float> Landings => new()
    {
        // gravity, height, part length (s), the group's offset as it lands (a landing cut short before)
        { EDir.down, 0.039f, 0.057f, 0f },
        { EDir.down, 0.312f, 0.161f, 0f },
        { EDir.up, 0.2f, 0.129f, 0.05f },
        { EDir.left, 0.1f, 0.0913f, -0.02f },
        { EDir.right, 0.312f, 0.161f, 0f },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_bounce_moves_the_group_and_the_sprites_as_the_tweens_did(EDir gravity, float height, float part, float offset)
    {
        var host = new HeadlessHost();
        // The offset lies on gravity's axis and the other axis starts at 0, so a bounce that moves
        // one axis can still end at exactly zero.
        var start = gravity is EDir.down or EDir.up ? new Vector3(0, offset, 0) : new Vector3(offset, 0, 0);
        var (g1, s1) = Parts("tweened", start, new Vector3(1.02f, 0.98f, 1));
        var (g2, s2) = Parts("bounced", start, new Vector3(1.02f, 0.98f, 1));
        var tweened = g1.Parent!.GameObject.AddComponent<Tweened>();
        var bounced = g2.Parent!.GameObject.AddComponent<Bouncer>();
        tweened.Group = g1; tweened.Sprites = s1; tweened.Gravity = gravity; tweened.Height = height; tweened.Part = part;
        bounced.Group = g2; bounced.Sprites = s2; bounced.Gravity = gravity; bounced.Height = height; bounced.Part = part;
        host.Step();
        tweened.Begin = bounced.Begin = true;
        var moved = false;
        // A landing lasts three parts. At 60 steps a second the longest, 3 × 0.161 = 0.483 s,
        // needs 29 steps, so 40 reach past the end.
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            Assert.True(Vector3.Distance(g1.LocalPosition, g2.LocalPosition) < 1e-5f, $"frame {frame}: group {g1.LocalPosition} against {g2.LocalPosition}");
            Assert.True(Vector3.Distance(s1.LocalScale, s2.LocalScale) < 1e-5f, $"frame {frame}: sprites {s1.LocalScale} against {s2.LocalScale}");
            moved |= g2.LocalPosition != start;
        }
        // Two groups that both stood still would pass the comparison above; this rules that out.
        Assert.True(moved);
        Assert.False(bounced.Bounce.Running);
        Assert.Equal(Vector3.Zero, g2.LocalPosition);
        Assert.Equal(Vector3.One, s2.LocalScale);
    }
}

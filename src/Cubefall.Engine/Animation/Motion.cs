using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// A procedural animation chosen by the words in its name: hops for joy, shakes for upset, pops for
/// appearing, shrinks for leaving, bobs for moving; anything else is a gentle idle breath.
/// </summary>
public sealed class Motion
{
    private readonly Func<float, Pose> _pose;

    public string Kind { get; }
    public float Duration { get; }

    private Motion(string kind, float duration, Func<float, Pose> pose)
    {
        Kind = kind;
        Duration = duration;
        _pose = pose;
    }

    /// <summary>The pose at a fraction 0..1 of one pass; <paramref name="unit"/> is how far a hop goes.</summary>
    public Pose At(float t, float unit)
    {
        var p = _pose(Mathf.Clamp01(t));
        return p with { Offset = p.Offset * unit };
    }

    private static readonly (string[] words, Motion motion)[] Kinds =
    {
        (new[] { "disappear", "hide", "out", "close", "vanish", "exit" }, new("leave", 0.3f, t => Scaled(1 - Ease(t)))),
        (new[] { "appear", "show", "open", "enter", "born", "in" }, new("pop", 0.4f, t => Scaled(t < 0.7f ? 1.1f * Ease(t / 0.7f) : 1.1f - 0.1f * Ease((t - 0.7f) / 0.3f)))),
        (new[] { "jump", "happy", "win", "cheer", "celebrate", "joy", "success" }, new("hop", 0.6f, Hop)),
        (new[] { "shake", "hit", "hurt", "sad", "fail", "angry", "lose", "cry", "no", "scared", "jingkong" }, new("shake", 0.5f, t => new(Vector2.Zero, 8f * MathF.Sin(t * 6 * MathF.PI) * (1 - t), Vector2.One))),
        (new[] { "walk", "run", "move", "fly", "swim" }, new("bob", 0.5f, t => new(new Vector2(0, 0.2f * MathF.Abs(MathF.Sin(t * 2 * MathF.PI))), 3f * MathF.Sin(t * 2 * MathF.PI), Vector2.One))),
        (new[] { "attack", "throw", "fire", "shoot", "click", "tap", "touch" }, new("pulse", 0.4f, t => Scaled(1 + 0.2f * MathF.Sin(t * MathF.PI)))),
        (new[] { "talk", "speak", "say" }, new("chatter", 0.3f, t => Scaled(1 + 0.05f * MathF.Sin(t * 2 * MathF.PI)))),
        (new[] { "sleep", "rest", "wait" }, new("doze", 3f, t => new(Vector2.Zero, 2f * MathF.Sin(t * 2 * MathF.PI), new Vector2(1, 1 + 0.02f * MathF.Sin(t * 2 * MathF.PI))))),
    };

    /// <summary>The gentle idle: a slow breath.</summary>
    public static Motion Idle { get; } = new("idle", 2f, t =>
    {
        var s = MathF.Sin(t * 2 * MathF.PI);
        return new Pose(Vector2.Zero, 0, new Vector2(1 - 0.015f * s, 1 + 0.03f * s));
    });

    /// <summary>The motion for an animation name (by whole words of it, any case; "in" matches only as a word).</summary>
    public static Motion For(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Idle;
        var words = Words(name);
        foreach (var (keys, motion) in Kinds)
            foreach (var w in words)
                foreach (var k in keys)
                    if (w == k || (k.Length > 3 && w.StartsWith(k, StringComparison.Ordinal))) return motion;
        return Idle;
    }

    private static List<string> Words(string name)
    {
        var list = new List<string>();
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            var c = name[i];
            var boundary = !char.IsLetter(c) || (char.IsUpper(c) && i > 0 && char.IsLower(name[i - 1]));
            if (boundary && sb.Length > 0) { list.Add(sb.ToString()); sb.Clear(); }
            if (char.IsLetter(c)) sb.Append(char.ToLowerInvariant(c));
        }
        if (sb.Length > 0) list.Add(sb.ToString());
        return list;
    }

    private static Pose Scaled(float s) => new(Vector2.Zero, 0, new Vector2(s, s));

    private static float Ease(float t) => 1 - (1 - t) * (1 - t);

    private static Pose Hop(float t)
    {
        var h = MathF.Sin(t * MathF.PI);
        // Squash at take-off and landing, stretch in the air.
        var squash = t < 0.15f || t > 0.85f ? 0.08f * MathF.Sin((t < 0.15f ? t / 0.15f : (1 - t) / 0.15f) * MathF.PI) : -0.05f * h;
        return new Pose(new Vector2(0, h), 0, new Vector2(1 + squash, 1 - squash));
    }
}

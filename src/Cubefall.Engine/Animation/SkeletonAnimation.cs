using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// Stands in for a skeletal animation: the named animations of its tracks move, turn and scale its
/// target (by default its own object) procedurally. It changes the target by the difference from the
/// pose it applied last frame, so tweens on the same object still add up.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private readonly PoseDriver _driver = new();

    public AnimationState AnimationState { get; } = new();

    /// <summary>Played looping when the object wakes, if set.</summary>
    public string? StartingAnimation { get; set; }
    public bool StartingLoop { get; set; } = true;
    /// <summary>What moves; the object's own transform when not set.</summary>
    public Transform? Target { get; set; }
    /// <summary>How far a hop goes: world units, or UI units for a rect transform (a quarter unit or 25 px by default).</summary>
    public float MotionUnit { get; set; } = -1;
    public float TimeScale { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    public TrackEntry SetAnimation(int track, string name, bool loop) => AnimationState.SetAnimation(track, name, loop);
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AnimationState.AddAnimation(track, name, loop, delay);
    public void ClearTracks() => AnimationState.ClearTracks();

    protected internal override void Awake()
    {
        if (!string.IsNullOrEmpty(StartingAnimation)) AnimationState.SetAnimation(0, StartingAnimation, StartingLoop);
    }

    protected internal override void Update()
    {
        var dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * TimeScale;
        AnimationState.Update(dt);
        var t = Target ?? Transform;
        _driver.Apply(t, AnimationState.Pose(_driver.Unit(t, MotionUnit)));
    }

    protected internal override void OnDisable() => _driver.Apply(Target ?? Transform, Pose.Rest);

    /// <summary>
    /// Moves a transform by the difference between a pose and the one it applied last, so other changes to
    /// the same transform (tweens, game code) still add up.
    /// </summary>
    internal sealed class PoseDriver
    {
        private Pose _applied = Pose.Rest;

        /// <summary>How far a hop goes: the given unit, else a quarter world unit or 25 UI units.</summary>
        public float Unit(Transform t, float unit) => unit >= 0 ? unit : t is RectTransform ? 25f : 0.25f;

        public void Apply(Transform t, Pose pose)
        {
            if (!t.IsAlive()) return;
            var d = pose.Offset - _applied.Offset;
            if (d != Vector2.Zero) t.LocalPosition += new Vector3(d.X, d.Y, 0);
            if (pose.Rotation != _applied.Rotation) t.LocalRotationZ += pose.Rotation - _applied.Rotation;
            if (pose.Scale != _applied.Scale)
            {
                var s = t.LocalScale;
                var old = _applied.Scale;
                // A scale of zero cannot be divided out; rebuild from the new pose.
                float sx = old.X == 0 ? pose.Scale.X : s.X / old.X * pose.Scale.X;
                float sy = old.Y == 0 ? pose.Scale.Y : s.Y / old.Y * pose.Scale.Y;
                t.LocalScale = new Vector3(sx, sy, s.Z);
            }
            _applied = pose;
        }
    }
}

namespace Cubefall.Engine;

/// <summary>What an animator layer is playing.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}

/// <summary>
/// Stands in for a state-machine animator: <see cref="Play"/> starts a named state on a layer, played as
/// the procedural motion its name suggests (states named idle or loop repeat, others play once and hold).
/// Triggers play the state of the same name.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly SkeletonAnimation.PoseDriver _driver = new();

    public AnimationState State { get; } = new();

    /// <summary>Played when the object wakes, if set.</summary>
    public string? DefaultState { get; set; }
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }
    public float MotionUnit { get; set; } = -1;

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0..1) of its length.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        var e = State.SetAnimation(layer, state, Loops(state));
        if (normalizedTime > 0) e.TrackTime = normalizedTime * e.Duration;
    }

    public void SetTrigger(string name) => Play(name);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var e = State.GetCurrent(layer);
        if (e == null) return new AnimatorStateInfo("", 0, 0, false);
        var d = e.Duration <= 0 ? 1 : e.Duration;
        return new AnimatorStateInfo(e.Animation, e.TrackTime / d, e.Duration, e.Loop);
    }

    private static bool Loops(string state) =>
        state.Contains("idle", StringComparison.OrdinalIgnoreCase) || state.Contains("loop", StringComparison.OrdinalIgnoreCase);

    protected internal override void Awake()
    {
        if (!string.IsNullOrEmpty(DefaultState)) Play(DefaultState);
    }

    protected internal override void Update()
    {
        State.Update((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed);
        _driver.Apply(Transform, State.Pose(_driver.Unit(Transform, MotionUnit)));
    }

    protected internal override void OnDisable() => _driver.Apply(Transform, Pose.Rest);
}

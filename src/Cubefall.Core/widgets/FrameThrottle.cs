using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// While it exists, tells work that need not run every frame to skip: <see cref="IsThrottled"/> is false only on
/// frames whose number is a multiple of 30.
/// </summary>
public sealed class FrameThrottle : Behaviour
{
    public const int Period = 30;

    private static readonly LiveInstance<FrameThrottle> Live = new();

    public bool IsThrottled { get; private set; }

    public static FrameThrottle? GetInstance() => Live.Value;

    /// <summary>True on the frames where throttled work runs: every frame without a throttle.</summary>
    public static bool MayRun() => Live.Value is not { } t || !t.IsThrottled;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    protected override void Update() => IsThrottled = Time.FrameCount % Period != 0;
}

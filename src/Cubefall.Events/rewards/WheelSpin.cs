namespace Cubefall.Events.Rewards;

/// <summary>Where a prize wheel is in its spin.</summary>
public enum WheelSpinState { none = 0, speedUp = 1, uniformSpeed = 2, speedDown = 3, toStop = 4 }

/// <summary>
/// The turning of a prize wheel: it speeds up to a drawn top speed, holds it one second, slows down and then
/// approaches the target angle so that it rests exactly on it, whatever the frame rate. The total rotation is kept
/// across spins, so each spin goes on from where the last one stopped. Both wheels use it with their own angle.
/// </summary>
public sealed class WheelSpin
{
    public const float Acceleration = 1200f, Deceleration = 200f, StopApproachSpeed = 150f, HoldSeconds = 1f, MinSpeed = 10f;

    public WheelSpinState State { get; private set; }
    public float Speed { get; private set; }
    public float TopSpeed { get; private set; }
    /// <summary>Degrees turned clockwise since the wheel was made.</summary>
    public float TotalRotation { get; private set; }
    public float Remaining { get; private set; }
    public float TargetAngle { get; private set; }
    private float _decel, _held;

    public bool IsSpinning => State != WheelSpinState.none;

    /// <summary>Starts a spin that will rest at <paramref name="targetAngle"/> degrees (mod 360).</summary>
    public void Start(float topSpeed, float targetAngle)
    {
        Speed = 0;
        TopSpeed = topSpeed;
        TargetAngle = ((targetAngle % 360f) + 360f) % 360f;
        _held = 0;
        State = WheelSpinState.speedUp;
    }

    /// <summary>Advances by one frame of <paramref name="dt"/> seconds; answers the degrees turned and whether the wheel just came to rest.</summary>
    public (float Turned, bool Stopped) Step(float dt)
    {
        float turn = 0;
        switch (State)
        {
            case WheelSpinState.speedUp:
                Speed += Acceleration * dt;
                turn = Speed * dt;
                if (Speed >= TopSpeed) State = WheelSpinState.uniformSpeed;
                break;
            case WheelSpinState.uniformSpeed:
                turn = Speed * dt;
                _held += dt;
                if (_held >= HoldSeconds) State = WheelSpinState.speedDown;
                break;
            case WheelSpinState.speedDown:
                Speed -= Deceleration * dt;
                turn = Speed * dt;
                if (StopApproachSpeed > Speed)
                {
                    TotalRotation += turn;
                    BeginApproach();
                    return (turn, false);
                }
                break;
            case WheelSpinState.toStop:
                Speed = MathF.Max(MinSpeed, Speed - _decel * dt);
                turn = Math.Clamp(Speed * dt, 0, Remaining);
                Remaining -= turn;
                if (Remaining < 0.001f)
                {
                    turn += Remaining;
                    TotalRotation += turn;
                    // Rest exactly on the target: the float sum of the frames must not drift.
                    TotalRotation = MathF.Floor(TotalRotation / 360f + 0.5f - TargetAngle / 360f) * 360f + TargetAngle;
                    Remaining = 0;
                    State = WheelSpinState.none;
                    return (turn, true);
                }
                break;
        }
        TotalRotation += turn;
        return (turn, false);
    }

    private void BeginApproach()
    {
        var t = TotalRotation;
        var k = MathF.Floor(t / 360f);
        var c = t - 360f * k;
        Remaining = c < TargetAngle ? TargetAngle - c : 360f * (k + 1) - t + TargetAngle;
        if (Remaining <= 0) Remaining = 360f;
        _decel = Speed * Speed / (2 * Remaining);
        State = WheelSpinState.toStop;
    }

    /// <summary>The wheel's resting angle in [0, 360).</summary>
    public float RestAngle => ((TotalRotation % 360f) + 360f) % 360f;
}

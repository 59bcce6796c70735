/*
 * Maps fluent calls on a transform to the tween classes: each Do method that animates picks a
 * channel, axis or shake kind and passes its arguments on. The tween constructors record the
 * transform as their target, and DoKill hands that same transform to Tween.Kill. Range checks and
 * clamping are left to the tween classes.
 */
using System.Numerics;

namespace Cubefall.Engine;

/// <summary>The tweens of a transform in the familiar fluent form.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The vector replaces all three components, z included, so pass the current z to keep the
    /// depth.
    /// </summary>
    public static TransformTween DoMove(this Transform t, Vector3 to, float seconds) => new(t, TransformChannel.Position, to, seconds);
    public static TransformTween DoLocalMove(this Transform t, Vector3 to, float seconds) => new(t, TransformChannel.LocalPosition, to, seconds);
    public static TransformTween DoScale(this Transform t, Vector3 to, float seconds) => new(t, TransformChannel.Scale, to, seconds);
    /// <summary>
    /// The one number is used for x, y and z alike.
    /// </summary>
    public static TransformTween DoScale(this Transform t, float to, float seconds) => new(t, TransformChannel.Scale, new Vector3(to), seconds);

    /// <summary>
    /// The single-axis forms leave the other components alone, so an x and a y tween can run side
    /// by side with different eases.
    /// </summary>
    public static TransformAxisTween DoMoveX(this Transform t, float to, float seconds) => new(t, TransformAxis.PositionX, to, seconds);
    public static TransformAxisTween DoMoveY(this Transform t, float to, float seconds) => new(t, TransformAxis.PositionY, to, seconds);
    public static TransformAxisTween DoLocalMoveX(this Transform t, float to, float seconds) => new(t, TransformAxis.LocalPositionX, to, seconds);
    public static TransformAxisTween DoLocalMoveY(this Transform t, float to, float seconds) => new(t, TransformAxis.LocalPositionY, to, seconds);
    public static TransformAxisTween DoScaleX(this Transform t, float to, float seconds) => new(t, TransformAxis.ScaleX, to, seconds);
    public static TransformAxisTween DoScaleY(this Transform t, float to, float seconds) => new(t, TransformAxis.ScaleY, to, seconds);

    /// <summary>Turns to <paramref name="angle"/> degrees about z (world), the short way round unless told otherwise.</summary>
    public static TransformAxisTween DoRotateZ(this Transform t, float angle, float seconds, RotateMode mode = RotateMode.Fast) =>
        new(t, TransformAxis.RotationZ, angle, seconds, mode);

    /// <summary>
    /// In Fast mode a turn from 0 to 270 runs to -90 instead.
    /// </summary>
    public static TransformAxisTween DoLocalRotateZ(this Transform t, float angle, float seconds, RotateMode mode = RotateMode.Fast) =>
        new(t, TransformAxis.LocalRotationZ, angle, seconds, mode);

    /// <summary>
    /// Each hop peaks at jumpPower above the eased path, since 4 × 0.5 × 0.5 is 1 at mid-hop. A
    /// jump count below 1 is taken as 1.
    /// </summary>
    public static JumpTween DoJump(this Transform t, Vector3 to, float jumpPower, int jumps, float seconds) =>
        new(t, TransformChannel.Position, to, jumpPower, jumps, seconds);

    public static JumpTween DoLocalJump(this Transform t, Vector3 to, float jumpPower, int jumps, float seconds) =>
        new(t, TransformChannel.LocalPosition, to, jumpPower, jumps, seconds);

    /// <summary>Moves along a Catmull-Rom curve from the current local position through <paramref name="waypoints"/>.</summary>
    public static PathTween DoLocalPath(this Transform t, Vector3[] waypoints, float seconds) =>
        new(t, TransformChannel.LocalPosition, waypoints, seconds);

    /// <summary>
    /// The tween keeps the array itself and samples it at startup, so changes made to it before
    /// then alter the path.
    /// </summary>
    public static PathTween DoPath(this Transform t, Vector3[] waypoints, float seconds) =>
        new(t, TransformChannel.Position, waypoints, seconds);

    /// <summary>
    /// The number of steps is vibrato × seconds, cut to a whole number and at least 2: 0.5 seconds
    /// at 10 gives 5 steps, with 4 random points between the resting ends. Snapping rounds the
    /// offsets, not the final position.
    /// </summary>
    public static ShakeTween DoShakePosition(this Transform t, float seconds, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(t, ShakeKind.Position, seconds, new Vector3(strength, strength, 0), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Only x and y of the strength are used; the z offset of a position shake is 0.
    /// </summary>
    public static ShakeTween DoShakePosition(this Transform t, float seconds, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new(t, ShakeKind.Position, seconds, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the z rotation by up to <paramref name="strength"/> degrees.</summary>
    public static ShakeTween DoShakeRotation(this Transform t, float seconds, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new(t, ShakeKind.Rotation, seconds, new Vector3(0, 0, strength), vibrato, randomness, false, fadeOut);

    /// <summary>
    /// The strength is added to the scale rather than multiplied: at scale 1, a strength of 0.2
    /// without fading stays within 0.8 to 1.2 on x and y.
    /// </summary>
    public static ShakeTween DoShakeScale(this Transform t, float seconds, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new(t, ShakeKind.Scale, seconds, new Vector3(strength, strength, 0), vibrato, randomness, false, fadeOut);

    /// <summary>
    /// As with positions, the z strength has no effect. Snapping is off, because rounding would
    /// turn offsets below one half into 0.
    /// </summary>
    public static ShakeTween DoShakeScale(this Transform t, float seconds, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new(t, ShakeKind.Scale, seconds, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Kills the tweens of this transform; answers how many.</summary>
    public static int DoKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);
}

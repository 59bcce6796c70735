/*
 * Maps a channel to its Transform property, so callers can read and write three different vectors
 * through one pair of methods.
 */
using System.Numerics;

namespace Cubefall.Engine;

internal static class TransformValues
{
    public static Vector3 Read(Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalPosition => t.LocalPosition,
        _ => t.LocalScale,
    };

    public static void Write(Transform t, TransformChannel channel, Vector3 value)
    {
        switch (channel)
        {
            case TransformChannel.Position: t.Position = value; break;
            case TransformChannel.LocalPosition: t.LocalPosition = value; break;
            // Scale lands here, as would any channel added without its own case; Read falls back
            // likewise.
            default: t.LocalScale = value; break;
        }
    }
}

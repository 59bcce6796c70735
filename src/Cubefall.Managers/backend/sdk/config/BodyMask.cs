namespace Cubefall.Backend.Sdk.Config;

/// <summary>The one-byte mask laid over every body on the wire, both ways; applying it twice gives the bytes back.</summary>
public static class BodyMask
{
    public static byte[] Apply(ReadOnlySpan<byte> data, byte mask) => Wire.BodyMask.Apply(data, mask);
}

namespace Cubefall.Backend.Wire;

/// <summary>The one-byte mask laid over every MessagePack body on the wire, both ways; applying it twice gives the bytes back.</summary>
public static class BodyMask
{
    public static byte[] Apply(ReadOnlySpan<byte> data, byte mask)
    {
        var result = new byte[data.Length];
        for (int i = 0; i < data.Length; i++) result[i] = (byte)(data[i] ^ mask);
        return result;
    }
}

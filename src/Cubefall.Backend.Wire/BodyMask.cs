using System.Numerics;

namespace Cubefall.Backend.Wire;

/// <summary>The one-byte mask laid over every MessagePack body on the wire, both ways; applying it twice gives the bytes back.</summary>
public static class BodyMask
{
    public static byte[] Apply(ReadOnlySpan<byte> data, byte mask)
    {
        var result = new byte[data.Length];
        int i = 0;
        // A ranking reply is tens of kilobytes: a vector's width at a time, then the bytes after the last whole one.
        if (Vector.IsHardwareAccelerated && data.Length >= Vector<byte>.Count)
        {
            var masks = new Vector<byte>(mask);
            for (; i <= data.Length - Vector<byte>.Count; i += Vector<byte>.Count)
                (new Vector<byte>(data[i..]) ^ masks).CopyTo(result.AsSpan(i));
        }
        for (; i < data.Length; i++) result[i] = (byte)(data[i] ^ mask);
        return result;
    }
}

using System.Buffers.Binary;
using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// MD5 and SHA-256 digests in managed code. The game hashes only short ids and names (the public form of a user
/// id, analytics tokens, ranking buckets), never for secrecy; the system's crypto library, which the runtime's
/// own hashes load, costs a few megabytes of memory for that.
/// </summary>
public static class Digests
{
    private static readonly uint[] Md5Sines = MakeMd5Sines();
    private static readonly int[] Md5Shifts = { 7, 12, 17, 22, 5, 9, 14, 20, 4, 11, 16, 23, 6, 10, 15, 21 };
    private static readonly uint[] Sha256Rounds = MakeSha256Rounds();
    private static readonly uint[] Sha256Start = MakeSha256Start();

    /// <summary>The 16 bytes of the MD5 digest of the bytes.</summary>
    public static byte[] Md5(ReadOnlySpan<byte> data)
    {
        uint a0 = 0x67452301, b0 = 0xefcdab89, c0 = 0x98badcfe, d0 = 0x10325476;
        Span<uint> m = stackalloc uint[16];
        var padded = Padded(data, bigEndian: false);
        for (int at = 0; at < padded.Length; at += 64)
        {
            for (int i = 0; i < 16; i++) m[i] = BinaryPrimitives.ReadUInt32LittleEndian(padded.AsSpan(at + i * 4));
            uint a = a0, b = b0, c = c0, d = d0;
            for (int i = 0; i < 64; i++)
            {
                uint f;
                int g;
                switch (i >> 4)
                {
                    case 0: f = (b & c) | (~b & d); g = i; break;
                    case 1: f = (d & b) | (~d & c); g = (5 * i + 1) & 15; break;
                    case 2: f = b ^ c ^ d; g = (3 * i + 5) & 15; break;
                    default: f = c ^ (b | ~d); g = (7 * i) & 15; break;
                }
                f += a + Md5Sines[i] + m[g];
                a = d;
                d = c;
                c = b;
                b += BitOperations.RotateLeft(f, Md5Shifts[(i >> 4) * 4 + (i & 3)]);
            }
            a0 += a;
            b0 += b;
            c0 += c;
            d0 += d;
        }
        var digest = new byte[16];
        BinaryPrimitives.WriteUInt32LittleEndian(digest, a0);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(4), b0);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(8), c0);
        BinaryPrimitives.WriteUInt32LittleEndian(digest.AsSpan(12), d0);
        return digest;
    }

    /// <summary>The 32 bytes of the SHA-256 digest of the bytes.</summary>
    public static byte[] Sha256(ReadOnlySpan<byte> data)
    {
        Span<uint> h = stackalloc uint[8];
        Sha256Start.CopyTo(h);
        Span<uint> w = stackalloc uint[64];
        var padded = Padded(data, bigEndian: true);
        for (int at = 0; at < padded.Length; at += 64)
        {
            for (int i = 0; i < 16; i++) w[i] = BinaryPrimitives.ReadUInt32BigEndian(padded.AsSpan(at + i * 4));
            for (int i = 16; i < 64; i++)
            {
                uint s0 = BitOperations.RotateRight(w[i - 15], 7) ^ BitOperations.RotateRight(w[i - 15], 18) ^ (w[i - 15] >> 3);
                uint s1 = BitOperations.RotateRight(w[i - 2], 17) ^ BitOperations.RotateRight(w[i - 2], 19) ^ (w[i - 2] >> 10);
                w[i] = w[i - 16] + s0 + w[i - 7] + s1;
            }
            uint a = h[0], b = h[1], c = h[2], d = h[3], e = h[4], f = h[5], g = h[6], k = h[7];
            for (int i = 0; i < 64; i++)
            {
                uint t1 = k + (BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25)) +
                          ((e & f) ^ (~e & g)) + Sha256Rounds[i] + w[i];
                uint t2 = (BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22)) +
                          ((a & b) ^ (a & c) ^ (b & c));
                (k, g, f, e, d, c, b, a) = (g, f, e, d + t1, c, b, a, t1 + t2);
            }
            h[0] += a; h[1] += b; h[2] += c; h[3] += d; h[4] += e; h[5] += f; h[6] += g; h[7] += k;
        }
        var digest = new byte[32];
        for (int i = 0; i < 8; i++) BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(i * 4), h[i]);
        return digest;
    }

    // The data padded to whole 64-byte blocks as both digests pad it: a one bit, zeros, and the length in bits in
    // the last 8 bytes (little-endian for MD5, big-endian for SHA-256).
    private static byte[] Padded(ReadOnlySpan<byte> data, bool bigEndian)
    {
        var bytes = new byte[(data.Length + 8) / 64 * 64 + 64];
        data.CopyTo(bytes);
        bytes[data.Length] = 0x80;
        ulong bits = (ulong)data.Length * 8;
        if (bigEndian) BinaryPrimitives.WriteUInt64BigEndian(bytes.AsSpan(bytes.Length - 8), bits);
        else BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(bytes.Length - 8), bits);
        return bytes;
    }

    // The integer part of 2^32 times |sin(i + 1)|.
    private static uint[] MakeMd5Sines()
    {
        var k = new uint[64];
        for (int i = 0; i < 64; i++) k[i] = (uint)(long)Math.Floor(Math.Abs(Math.Sin(i + 1)) * 4294967296.0);
        return k;
    }

    // The first 32 bits of the fractional parts of the cube roots of the first 64 primes.
    private static uint[] MakeSha256Rounds() => FirstPrimes(64).Select(p => Fraction32(Math.Cbrt(p))).ToArray();

    // The same of the square roots of the first 8 primes.
    private static uint[] MakeSha256Start() => FirstPrimes(8).Select(p => Fraction32(Math.Sqrt(p))).ToArray();

    private static uint Fraction32(double root) => (uint)(long)Math.Floor((root - Math.Floor(root)) * 4294967296.0);

    private static IEnumerable<int> FirstPrimes(int count)
    {
        int found = 0;
        for (int n = 2; found < count; n++)
        {
            bool prime = true;
            for (int d = 2; d * d <= n && prime; d++) prime = n % d != 0;
            if (!prime) continue;
            found++;
            yield return n;
        }
    }
}

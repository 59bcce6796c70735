namespace Cubefall.Platform;

/// <summary>
/// Unguessable random bytes from the system's secure generator, by way of new GUIDs (which the runtime draws from
/// it on every system), so making an id does not load the system's crypto library just for that.
/// </summary>
public static class SecureRandom
{
    /// <summary>Fills the bytes; each comes from a byte of a new GUID that holds no version or variant bits.</summary>
    public static void Fill(Span<byte> bytes)
    {
        Span<byte> guid = stackalloc byte[16];
        int at = 0;
        while (at < bytes.Length)
        {
            Guid.NewGuid().TryWriteBytes(guid);
            for (int i = 0; i < 16 && at < bytes.Length; i++)
                // Bytes 7 and 8 of a GUID's stored form carry its version and variant.
                if (i is not (7 or 8)) bytes[at++] = guid[i];
        }
    }

    /// <summary><paramref name="digits"/> lower-case hex digits, each of four random bits.</summary>
    public static string Hex(int digits)
    {
        Span<byte> bytes = stackalloc byte[(digits + 1) / 2];
        Fill(bytes);
        return Convert.ToHexStringLower(bytes)[..digits];
    }
}

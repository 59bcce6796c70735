using System.Security.Cryptography;
using System.Text;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// The server's own key, made once and kept in "standin.key" of the data folder (readable by its owner alone). It
/// keys the handles by which a reply names another player, the log's caller tags and the stored proofs of social
/// logins, so none of them can be worked back to an id without the key. Servers that share one PostgreSQL database
/// share this file too, so that a player keeps one handle whichever of them answers.
/// </summary>
public sealed class ServerSecret
{
    public const string FileName = "standin.key";

    private readonly byte[] _key;

    private ServerSecret(byte[] key) => _key = key;

    /// <summary>The folder's key, made when the folder has none (or one that does not read as 64 hex digits).</summary>
    public static ServerSecret Load(string folder, Action<string> log)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (text.Length == 64 && text.All(char.IsAsciiHexDigit))
                {
                    OwnerOnly.Restrict(path);
                    return new ServerSecret(Convert.FromHexString(text));
                }
                log($"stand-in: {FileName} does not read as a key; a new one is made (handles and social proofs made under the old one no longer match)");
            }
            var key = RandomNumberGenerator.GetBytes(32);
            OwnerOnly.WriteAllText(path, Convert.ToHexStringLower(key));
            return new ServerSecret(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder the key cannot be kept in still serves, with a key of this run: handles change at the next start.
            log($"stand-in: the key {path} cannot be kept ({e.Message}); a key of this run is used");
            return new ServerSecret(RandomNumberGenerator.GetBytes(32));
        }
    }

    /// <summary>A key of this run alone, for a server without a data folder of its own.</summary>
    public static ServerSecret Ephemeral() => new(RandomNumberGenerator.GetBytes(32));

    /// <summary>The first <paramref name="digits"/> lower-case hex digits of the keyed hash of the text under its purpose.</summary>
    public string Hash(string purpose, string text, int digits = 32)
    {
        var mac = HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(purpose + "\n" + text));
        return Convert.ToHexStringLower(mac)[..digits];
    }

    /// <summary>The handle of a ranking player: 32 hex digits, the shape of the ids the client reads.</summary>
    public string PlayerHandle(string playerId) => Hash("ranking-player", playerId);

    /// <summary>Eight hex digits that follow one caller through the log and name nobody.</summary>
    public string LogTag(string userId) => Hash("log", userId, 8);

    /// <summary>What the store keeps of a social login's token: its keyed hash, never the token.</summary>
    public string SocialProof(string category, string uid, string token) => Hash("social-proof|" + category + "|" + uid, token, 64);
}

/// <summary>Files of the server that hold players' data: readable and writable by the account that runs it alone.</summary>
public static class OwnerOnly
{
    private const UnixFileMode Mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the file (empty) when it is missing and takes every right from others; nothing on Windows, whose ACLs the folder gives.</summary>
    public static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        if (!File.Exists(path)) new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = Mode }).Dispose();
        if (File.GetUnixFileMode(path) != Mode) File.SetUnixFileMode(path, Mode);
    }

    public static void WriteAllText(string path, string text)
    {
        var temp = path + ".new";
        File.Delete(temp);
        Restrict(temp);
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}

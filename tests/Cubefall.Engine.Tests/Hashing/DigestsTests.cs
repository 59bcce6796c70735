using System.Security.Cryptography;
using System.Text;

namespace Cubefall.Engine.Tests.Hashing;

/// <summary>The game's own digests must give the very bytes the system's give: stored ids and tokens are made of them.</summary>
public class DigestsTests
{
    // Around the padding's edges (55 and 56 bytes leave the length in the same block or the next), several blocks, and text.
    public static TheoryData<string> Inputs => new()
    {
        "", "a", "abc", new string('x', 55), new string('x', 56), new string('x', 57), new string('y', 63), new string('y', 64),
        new string('y', 65), new string('z', 119), new string('z', 120), new string('q', 1000), "日本語 ключ 🎲", "5d41402abc4b2a76b9719d911017c592",
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Md5_and_sha256_give_the_systems_digests(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Assert.Equal(Convert.ToHexString(MD5.HashData(bytes)), Convert.ToHexString(Digests.Md5(bytes)));
        Assert.Equal(Convert.ToHexString(SHA256.HashData(bytes)), Convert.ToHexString(Digests.Sha256(bytes)));
    }
}

using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>A default user name: "Player_" and four random lower-case letters or digits.</summary>
public static class DefaultPlayerName
{
    private const string Chars = "0123456789abcdefghijklmnopqrstuvwxyz";

    public static string Generate()
    {
        var c = new char[4];
        for (var i = 0; i < c.Length; i++) c[i] = Chars[Services.Random.Range(0, Chars.Length)];
        return "Player_" + new string(c);
    }
}

using System.Text;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Teams;

/// <summary>
/// How the team screens show what other players wrote (team names, descriptions, member names, chat lines): as plain
/// text, with rich-text tags drawn as they stand and control characters left out, held to the length of its field.
/// </summary>
public static class TeamTexts
{
    /// <summary>The longest player or team name a label shows: the names' own rule.</summary>
    public const int NameMax = TeamTextRules.NameMaxLength;

    public static void ShowPlain(Text? label, string? text, int max = ShownText.Longest)
    {
        if (!label.IsAlive()) return;
        label!.RichText = false;
        label.Value = Plain(text, max);
    }

    /// <summary>A player's or a team's name as <see cref="ShowPlain"/> shows it.</summary>
    public static void ShowName(Text? label, string? name) => ShowPlain(label, name, NameMax);

    /// <summary>The text held to <paramref name="max"/> characters and without its control characters (line breaks included).</summary>
    public static string Plain(string? text, int max = ShownText.Longest)
    {
        text = ShownText.Clamp(text, max);
        if (!HasControl(text)) return text;
        var sb = new StringBuilder(text.Length);
        foreach (var ch in text)
            if (!char.IsControl(ch)) sb.Append(ch);
        return sb.ToString();
    }

    // A plain loop: a chat line shown makes no enumerator.
    private static bool HasControl(string text)
    {
        foreach (var ch in text)
            if (char.IsControl(ch)) return true;
        return false;
    }

    /// <summary>A name as <see cref="ShowName"/> shows it.</summary>
    public static string PlainName(string? name) => Plain(name, NameMax);
}

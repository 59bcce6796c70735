using System.Text;
using Cubefall.Engine;

namespace Cubefall.Teams;

/// <summary>
/// How the team screens show what other players wrote (team names, descriptions, member names, chat lines): as plain
/// text, with rich-text tags drawn as they stand and control characters left out.
/// </summary>
public static class TeamTexts
{
    public static void ShowPlain(Text? label, string? text)
    {
        if (!label.IsAlive()) return;
        label!.RichText = false;
        label.Value = Plain(text);
    }

    /// <summary>The text without its control characters (line breaks included).</summary>
    public static string Plain(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (!text.Any(char.IsControl)) return text;
        var sb = new StringBuilder(text.Length);
        foreach (var ch in text)
            if (!char.IsControl(ch)) sb.Append(ch);
        return sb.ToString();
    }
}

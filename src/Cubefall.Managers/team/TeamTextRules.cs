using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>
/// What a team name, a search text and a description may be, as the key of the tip that refuses one (null when it
/// passes), and the filter the team inputs apply on every change.
/// </summary>
public static class TeamTextRules
{
    public const int NameMinLength = 3;
    public const int NameMaxLength = 11;
    public const int DescriptionMaxLength = 30;
    public const int ChatMaxLength = 150;

    /// <summary>The refusal of a team name (trimmed first); the first rule that fails names the tip.</summary>
    public static string? NameRefusal(string? text, int min = NameMinLength, int max = NameMaxLength)
    {
        var name = (text ?? "").Trim();
        if (name.Length == 0) return "NameCanNotBeEmpty";
        if (name.Length < min) return "NameTooShort";
        if (name.Length > max) return "NameTooLong";
        UserNameManager.FilterCharacters(name, out var allKept, extended: false);
        if (!allKept) return UnsupportedCharacterTip;
        return Forbidden(name) ? "SensitiveWordsTip" : null;
    }

    /// <summary>The refusal of a description (trimmed first); an empty one passes.</summary>
    public static string? DescriptionRefusal(string? text, int max = DescriptionMaxLength)
    {
        var desc = (text ?? "").Trim();
        if (desc.Length > max) return "NameTooLong";
        UserNameManager.FilterCharacters(desc, out var allKept, extended: true);
        if (!allKept) return UnsupportedCharacterTip;
        return Forbidden(desc) ? "SensitiveWordsTip" : null;
    }

    /// <summary>The tip of a text with a character outside its set.</summary>
    public const string UnsupportedCharacterTip = "CharacterNotSupported";

    private static bool Forbidden(string text) => SensitiveWordFilter.CheckOrMask(text, 1, "*");

    /// <summary>A typed text cut to <paramref name="limit"/> characters and cleared of those outside the set; null when it stays as typed.</summary>
    public static string? Filtered(string text, int limit, bool extended)
    {
        var cut = text.Length > limit ? text[..limit] : text;
        var kept = UserNameManager.FilterCharacters(cut, out var allKept, extended);
        return allKept && cut.Length == text.Length ? null : kept;
    }
}

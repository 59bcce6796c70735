using Cubefall.Engine;

namespace Cubefall.Core.Texts;

/// <summary>Puts language texts into labels: the text of a key in the current language, in its font style.</summary>
public static class LanguageTexts
{
    /// <summary>
    /// Sets the label to the key's text, with <paramref name="prefix"/> and <paramref name="suffix"/> around it; a
    /// missing key or label leaves the label as it is. Answers whether the text was set.
    /// </summary>
    public static bool Apply(Text? label, string key, string suffix = "", string prefix = "") => Write(label, key, prefix, "", suffix);

    /// <summary>
    /// Sets the label to <paramref name="name"/>, a blank and the key's text ("Ann joined the team."), as
    /// <see cref="Apply"/> does; answers whether the text was set.
    /// </summary>
    public static bool ApplyAfterName(Text? label, string key, string name) => Write(label, key, name, " ", "");

    private static bool Write(Text? label, string key, string prefix, string gap, string suffix)
    {
        if (!label.IsAlive()) return false;
        var manager = LanguageManager.GetInstance();
        if (manager.GetEntry(key) == null) return false;
        // Labels written every second (a login button's) take the row's text as it stands, with no text object around
        // it; one with a name or a number around it is written into the label's own string.
        var text = manager.GetString(key);
        var front = prefix.Length + gap.Length;
        var length = front + text.Length + suffix.Length;
        if (length == text.Length) label!.Value = text;
        else if (length <= WrittenChars)
        {
            Span<char> chars = stackalloc char[WrittenChars];
            prefix.CopyTo(chars);
            gap.CopyTo(chars[prefix.Length..]);
            text.CopyTo(chars[front..]);
            suffix.CopyTo(chars[(front + text.Length)..]);
            label!.SetChars(chars[..length]);
        }
        else label!.Value = prefix + gap + text + suffix;
        if (manager.GetFont() is { } font) label.Font = font;
        label.Bold = manager.GetFontStyle() == FontStyle.Bold;
        return true;
    }

    private const int WrittenChars = 256;

    /// <summary>The key's text, or <paramref name="fallback"/> when the table lacks it.</summary>
    public static string Get(string key, string fallback = "")
    {
        var manager = LanguageManager.GetInstance();
        return manager.GetEntry(key) != null ? manager.GetString(key) : fallback;
    }
}

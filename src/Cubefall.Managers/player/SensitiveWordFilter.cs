using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Player;

/// <summary>The blocked words that ship with the game, loosely matched in typed texts.</summary>
public sealed class SensitiveWordFilter
{
    public const string ResourceName = "BlackListSym";

    private string[]? _words;

    public static SensitiveWordFilter GetInstance() => Services.Single(() => new SensitiveWordFilter());

    public void Init() => Load();

    public void Load()
    {
        var text = Resources.LoadText(ResourceName);
        if (text == null)
        {
            Log.Dev("文件不存在：" + ResourceName);
            _words = Array.Empty<string>();
            return;
        }
        SetWords(text.Split(new[] { "\r\n", "\n" }, StringSplitOptions.RemoveEmptyEntries));
    }

    public void SetWords(IEnumerable<string> words) => _words = words.Where(w => w.Length > 0).ToArray();

    public IReadOnlyList<string> Words => _words ?? Array.Empty<string>();

    /// <summary>True when the text holds a blocked word, with at most <paramref name="maxGap"/> characters between its letters.</summary>
    public static bool CheckOrMask(string text, int maxGap, string mask) =>
        GetInstance().Contains(text, maxGap, mask);

    public bool Contains(string text, int maxGap, string mask)
    {
        if (_words == null || string.IsNullOrEmpty(text)) return false;
        foreach (var raw in _words)
        {
            var word = string.IsNullOrEmpty(mask) ? raw : raw.Replace(mask, "", StringComparison.Ordinal);
            if (word.Length == 0) continue;
            if (Matches(text, word, maxGap)) return true;
        }
        return false;
    }

    // The first letter is its first occurrence in the text and each further letter its first occurrence after the
    // letter before; a letter found too far away fails the word, with no second try from a later first letter.
    private static bool Matches(string text, string word, int maxGap)
    {
        var prev = IndexOfLetter(text, word[0], 0);
        if (prev < 0) return false;
        for (var k = 1; k < word.Length; k++)
        {
            if (prev == text.Length - 1) return false;
            var found = IndexOfLetter(text, word[k], prev + 1);
            if (found < 0 || found - prev > maxGap + 1) return false;
            prev = found;
        }
        return true;
    }

    private static int IndexOfLetter(string text, char letter, int from)
    {
        for (var i = from; i < text.Length; i++)
            if (SameLetter(text[i], letter)) return i;
        return -1;
    }

    private static bool SameLetter(char a, char b) =>
        a == b || char.ToUpperInvariant(a) == char.ToUpperInvariant(b);
}

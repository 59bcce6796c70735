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

    // Every occurrence of the first letter is tried as a start, so "aab" cannot hide "ab".
    private static bool Matches(string text, string word, int maxGap)
    {
        for (var start = 0; start < text.Length; start++)
        {
            if (!SameLetter(text[start], word[0])) continue;
            if (MatchFrom(text, word, start, maxGap)) return true;
        }
        return false;
    }

    private static bool MatchFrom(string text, string word, int start, int maxGap)
    {
        var prev = start;
        for (var k = 1; k < word.Length; k++)
        {
            var found = -1;
            var limit = Math.Min(text.Length - 1, prev + maxGap + 1);
            for (var i = prev + 1; i <= limit; i++)
                if (SameLetter(text[i], word[k])) { found = i; break; }
            if (found < 0) return false;
            prev = found;
        }
        return true;
    }

    private static bool SameLetter(char a, char b) =>
        a == b || char.ToUpperInvariant(a) == char.ToUpperInvariant(b);
}

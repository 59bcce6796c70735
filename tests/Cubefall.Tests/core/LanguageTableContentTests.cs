/*
 * Checks the content of the language table that ships with the game, not the code that reads it.
 * The text is loaded once into Raw and parsed once into Table, and the tests share both without
 * changing them. Tests of the file's layout work on Raw, because parsing hides faults such as
 * repeated keys, while tests of the wording work on Table. Faults are mostly gathered into a list
 * and asserted at the end, so one run shows every bad row.
 */
using System.Text.RegularExpressions;
using System.Text;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

/// <summary>Checks of the shipped language table itself.</summary>
public class LanguageTableContentTests
{
    /// <summary>
    /// If the resource is missing, the exception escapes from the static initialiser and the tests
    /// of this class fail with it.
    /// </summary>
    private static readonly string Raw = Resources.LoadText(LanguageManager.TableResource)
        ?? throw new InvalidOperationException("the language table is not shipped");

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one must stay below
    /// Raw.
    /// </summary>
    private static readonly Dictionary<string, LanguageTextRow> Table = LanguageTable.Parse(Raw);

    /// <summary>Keys the game's screens look up so far.</summary>
    public static readonly string[] RequiredKeys =
    {
        "Players", "Teams", "Global", "Local", "ViewTeam", "Top", "Bottom", "rankingText", "Star",
        "Loading", "Locked", "channel001_name", "channel001_desc", "Level", "Anniversary", "Christmas",
        "MaritimeFestival", "HalloweenCollectTitle", "NewYear", "PuzzleNoticeWindowTitle", "Hard", "VeryHard", "Goal",
        "SelectBoosters", "PurchaseSuccess", "PurchaseSuccessDesc", "Continue", "BuyMonthSignSuccess",
        "BuyTokenSuccess", "DailyActivity", "DailyActivityDesc", "NewLevelTip", "NewLevelTipDesc", "NextLifeIn",
    };

    /// <summary>Texts that really are the same word as in English.</summary>
    private static readonly HashSet<(string Key, LanguageType Language)> SameAsEnglish = new()
    {
        ("Level", LanguageType.German),
        // The planets keep their names.
        ("SpaceMissionMars", LanguageType.French), ("SpaceMissionMars", LanguageType.German), ("SpaceMissionSaturn", LanguageType.German),
        // The same word in these languages.
        ("Description", LanguageType.French), ("No", LanguageType.Italian), ("No", LanguageType.Spanish),
        ("Teams", LanguageType.German), ("Global", LanguageType.Spanish), ("Local", LanguageType.French), ("Local", LanguageType.Spanish),
    };

    [Fact]
    public void Every_row_ends_in_crlf_and_has_twenty_columns()
    {
        Assert.EndsWith("\r\n", Raw);
        // The closing CRLF leaves an empty last piece after the split, which the filter drops.
        var rows = Raw.Split("\r\n").Where(r => r.Length > 0).ToArray();
        Assert.All(rows, r => Assert.Equal(LanguageTable.ColumnCount, r.Split('\t').Length));
        // After the split at CRLF, any carriage return still left is a stray one inside a row.
        Assert.All(rows, r => Assert.DoesNotContain('\r', r));
        // Repeated keys must be looked for in the raw rows, as the parser keeps only the later row
        // and the table would look correct.
        Assert.Equal(rows.Length, rows.Select(r => r.Split('\t')[0]).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Every_key_the_game_shows_is_present()
    {
        var missing = RequiredKeys.Where(k => !Table.ContainsKey(k)).ToList();
        Assert.True(missing.Count == 0, "missing keys: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_language_has_its_own_text()
    {
        var faults = new List<string>();
        foreach (var row in Table.Values)
        {
            var english = row.GetText(LanguageType.English);
            foreach (var language in Enum.GetValues<LanguageType>())
            {
                var text = row.GetText(language);
                // Trimming makes a text of nothing but spaces count as empty. Such a text is
                // reported once, since the comparison with English is in the else branch.
                if (text.Trim().Length == 0) faults.Add($"{row.Key}/{language}: empty");
                else if (language != LanguageType.English && text == english && !SameAsEnglish.Contains((row.Key, language)))
                    faults.Add($"{row.Key}/{language}: same as English");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Each_column_is_written_in_its_languages_script()
    {
        var faults = new List<string>();
        foreach (var row in Table.Values)
        {
            foreach (var language in Enum.GetValues<LanguageType>())
            {
                var text = row.GetText(language);
                if (!ScriptFits(language, text)) faults.Add($"{row.Key}/{language}: '{text}'");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Only letters are judged, so digits, signs and spaces fit in any language. A text without
    /// letters, such as "100%", passes for the Latin-script languages, where All is true on an
    /// empty list, but fails for Chinese, Japanese, Korean and Russian, which need at least one
    /// letter of their own.
    /// </summary>
    private static bool ScriptFits(LanguageType language, string text)
    {
        // Runes are used instead of chars so that a character stored as a surrogate pair counts as
        // one letter.
        var letters = text.EnumerateRunes().Where(Rune.IsLetter).ToArray();
        bool Any(Func<int, bool> f) => letters.Any(r => f(r.Value));
        bool All(Func<int, bool> f) => letters.All(r => f(r.Value));
        // The rules leave room for mixed texts: Latin letters may stand in any language, and
        // Korean may contain ideographs. Japanese passes on ideographs alone, so a Chinese text in
        // the Japanese column is not caught here.
        return language switch
        {
            LanguageType.SimplifiedChinese or LanguageType.ChineseTraditional =>
                Any(IsIdeograph) && !Any(IsKana) && !Any(IsHangul),
            LanguageType.Japanese => Any(c => IsKana(c) || IsIdeograph(c)) && !Any(IsHangul),
            LanguageType.Korean => Any(IsHangul) && !Any(IsKana),
            LanguageType.Russian => Any(IsCyrillic) && All(c => IsCyrillic(c) || IsLatin(c)),
            _ => All(IsLatin),
        };
    }

    /// <summary>
    /// The limit lies above the accented letters of French, German, Italian and Spanish; é, for
    /// example, is 0xE9.
    /// </summary>
    private static bool IsLatin(int c) => c < 0x250;
    private static bool IsCyrillic(int c) => c is >= 0x400 and < 0x530;
    /// <summary>
    /// The range covers hiragana and katakana together.
    /// </summary>
    private static bool IsKana(int c) => c is >= 0x3040 and < 0x3100;
    /// <summary>
    /// In a pattern "and" binds tighter than "or", so this reads as three separate ranges: whole
    /// syllables, then the two blocks of single letters.
    /// </summary>
    private static bool IsHangul(int c) => c is >= 0xAC00 and < 0xD7B0 or >= 0x1100 and < 0x1200 or >= 0x3130 and < 0x3190;
    /// <summary>
    /// Two ranges, the main block of ideographs and its first extension; 你, for example, is 0x4F60
    /// and falls in the first.
    /// </summary>
    private static bool IsIdeograph(int c) => c is >= 0x4E00 and < 0xA000 or >= 0x3400 and < 0x4DC0;

    [Fact]
    public void Traditional_chinese_texts_use_no_simplified_only_characters()
    {
        // A handful of common simplified forms whose traditional forms differ.
        var simplified = new Regex("[们这个为关语图锁继续购买奖励惊级线来设选择载节万圣极难标广谢开]");
        // The pattern is a character class, so one listed character anywhere in a text is enough
        // to report the row. It is a sample, and a character that is also correct in Traditional
        // Chinese must not be added to it.
        var faults = Table.Values
            .Where(r => simplified.IsMatch(r.GetText(LanguageType.ChineseTraditional)))
            .Select(r => $"{r.Key}: {r.GetText(LanguageType.ChineseTraditional)}")
            .ToList();
        Assert.Empty(faults);
    }
}

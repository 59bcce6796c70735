/*
 * Tests the language table parser and the LanguageManager built on it: choosing a start language,
 * looking texts up, storing a choice and raising the change event. Tests of the parser feed
 * LanguageTable.Parse with rows made by Row, while tests of the manager go through Start, which
 * sets the device culture and then calls Init. Stored preferences, the glyph registry and the log
 * outlive a single manager, so tests that depend on them reset, clear or restore them around the
 * step they check.
 */
using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class LanguageManagerTests : LanguageTestBase
{
    /// <summary>
    /// The order matters: Row writes the text at index i into the column of the language with value
    /// i, so index 0 is English, 1 Simplified Chinese and 9 Korean.
    /// </summary>
    private static readonly string[] Hello =
        { "Hello", "你好", "你好嗎", "Bonjour", "Hallo", "Привет", "Ciao", "Hola", "こんにちは", "안녕하세요" };

    [Fact]
    public void Table_rows_split_at_crlf_keep_empty_cells_and_bare_line_feeds()
    {
        // Texts and numbers alternate after the key. Cell 2 becomes Numbers[0] and cell 18 becomes
        // Numbers[8], while a blank number cell reads as -1.
        var cells = Row("Greeting", Hello).Split('\t');
        cells[2] = "7";
        cells[18] = "12";
        var text = string.Join('\t', cells) + "\r\n\r\n" + Row("Two", "first\nsecond") + "\r\n";

        var table = LanguageTable.Parse(text);

        Assert.Equal(new[] { "Greeting", "Two" }, table.Keys.Order(StringComparer.Ordinal));
        var row = table["Greeting"];
        Assert.Equal(Hello, row.Texts.Take(10));
        Assert.Equal("", row.Texts[10]);
        Assert.Equal(new[] { 7, -1, -1, -1, -1, -1, -1, -1, 12, -1 }, row.Numbers);
        // Rows are split at CRLF only, so a bare line feed stays inside its cell as a line break
        // in the text.
        Assert.Equal("first\nsecond", table["Two"].GetText(LanguageType.English));
        Assert.Equal("", table["Two"].GetText(LanguageType.Korean));
    }

    [Fact]
    public void A_table_read_ahead_on_a_worker_gives_the_same_texts_and_glyphs_as_one_read_at_init()
    {
        GlyphRegistry.Reset();
        var direct = Start("fr-FR");
        var keys = direct.Keys.Order(StringComparer.Ordinal).ToList();
        var texts = keys.Select(k => direct.GetEntry(k)!.Texts).ToList();
        // The copy has to be taken before the registry is reset below, as it is what the second
        // run is compared with.
        var glyphs = GlyphRegistry.CodePoints.ToArray();
        Restart();
        // Emptying the registry means that glyphs found later can only have been announced by the
        // second run.
        GlyphRegistry.Reset();

        LanguageManager.PreloadTable();
        var ahead = Start("fr-FR");

        Assert.Equal(LanguageType.French, ahead.GetLanguage());
        Assert.Equal(keys, ahead.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(texts, keys.Select(k => ahead.GetEntry(k)!.Texts));
        // Only one direction is checked: each glyph of the direct read must be present, and extra
        // ones are allowed.
        Assert.All(glyphs, cp => Assert.True(GlyphRegistry.Contains(cp), $"U+{cp:X4} not announced"));
        // What was read ahead is used once: a later init reads the table itself.
        Restart();
        Assert.Equal(keys.Count, Start("fr-FR").Count);
    }

    [Fact]
    public void A_text_asked_for_again_and_again_makes_nothing()
    {
        var manager = Start("fr-FR");
        var key = manager.Keys.First(k => manager.GetString(k).Length > 0);
        var label = new GameObject("label").AddComponent<Text>();
        // One Apply and one GetString run before the measurement, so that first-use allocations
        // are not counted against the loop.
        LanguageTexts.Apply(label, key);
        var text = manager.GetString(key);
        // The home tab's buttons read their words every second.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            LanguageTexts.Get(key);
            LanguageTexts.Apply(label, key);
        }
        // The counter covers just this thread, and a single allocated byte in the ten rounds fails
        // the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(text, label.Value);
        Assert.Equal(manager.GetEntry(key)!.GetText(LanguageType.French), text);
    }

    [Fact]
    public void Short_rows_read_missing_cells_as_empty_and_are_logged()
    {
        // The first row has four cells: the key, the English text, an empty number and the
        // Simplified Chinese text. The second has just its key. Both stay in the table, with the
        // missing cells read as empty.
        using var _ = LoggedErrors.Expect("'Short' has 4 columns", "'KeyOnly' has 1 columns");
        var table = LanguageTable.Parse("Short\tYes\t\t是\r\nKeyOnly\r\n" + Row("Full", Hello));

        Assert.Equal("Yes", table["Short"].GetText(LanguageType.English));
        Assert.Equal("是", table["Short"].GetText(LanguageType.SimplifiedChinese));
        Assert.Equal("", table["Short"].GetText(LanguageType.Korean));
        Assert.All(table["KeyOnly"].Texts, t => Assert.Equal("", t));
        Assert.Equal("안녕하세요", table["Full"].GetText(LanguageType.Korean));
    }

    [Fact]
    public void A_duplicate_key_keeps_the_later_row_and_is_logged()
    {
        // The expected message is Chinese for a duplicate key, followed by the key itself.
        using var _ = LoggedErrors.Expect("多语言，键值重复：Ok");
        var table = LanguageTable.Parse(Row("Ok", "first") + "\r\n" + Row("Ok", "second"));

        Assert.Equal("second", table["Ok"].GetText(LanguageType.English));
    }

    [Fact]
    public void Bad_number_cells_and_rows_without_a_key_do_not_break_the_table()
    {
        var cells = Row("N", Hello).Split('\t');
        cells[4] = "x";
        using var _ = LoggedErrors.Expect("row 'N' has the number column 'x'", "a row without a key was skipped");
        var table = LanguageTable.Parse(string.Join('\t', cells) + "\r\n" + Row("", "orphan") + "\r\n" + Row("After", "after"));

        // Cell 4 holds Numbers[1]. Text that is no number gives -1, the same value as a blank
        // cell.
        Assert.Equal(-1, table["N"].Numbers[1]);
        Assert.Equal("after", table["After"].GetText(LanguageType.English));
        Assert.DoesNotContain("", table.Keys);
    }

    /// <summary>
    /// Chinese is split by region or script: TW, HK and Hant give Traditional, CN and plain zh give
    /// Simplified. For the other languages the region is ignored, as with fr-CA. A language the
    /// game lacks (pt-BR) and the invariant culture both give English.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", LanguageType.English)]
    [InlineData("en-US", LanguageType.English)]
    [InlineData("zh-TW", LanguageType.ChineseTraditional)]
    [InlineData("zh-HK", LanguageType.ChineseTraditional)]
    [InlineData("zh-Hant", LanguageType.ChineseTraditional)]
    [InlineData("zh-CN", LanguageType.SimplifiedChinese)]
    [InlineData("zh", LanguageType.SimplifiedChinese)]
    [InlineData("fr-CA", LanguageType.French)]
    [InlineData("de-AT", LanguageType.German)]
    [InlineData("ru-RU", LanguageType.Russian)]
    [InlineData("it-IT", LanguageType.Italian)]
    [InlineData("es-MX", LanguageType.Spanish)]
    [InlineData("ja-JP", LanguageType.Japanese)]
    [InlineData("ko-KR", LanguageType.Korean)]
    [InlineData("", LanguageType.English)]
    public void The_device_language_picks_the_start_language(string culture, LanguageType expected)
    {
        Assert.Equal(expected, Start(culture).GetLanguage());
    }

    /// <summary>
    /// The cases 10 and -1 lie just outside the range on either side and fall back to the Japanese
    /// device. The case 0 shows that English is a real stored choice and is not taken for "nothing
    /// stored".
    /// </summary>
    [Theory]
    [InlineData(7, LanguageType.Spanish)]
    [InlineData(0, LanguageType.English)]
    [InlineData(10, LanguageType.Japanese)]
    [InlineData(-1, LanguageType.Japanese)]
    public void A_stored_choice_from_0_to_9_overrides_the_device_language(int stored, LanguageType expected)
    {
        Prefs.SetInt(LanguageManager.KeyCurrentLanguageType, stored);

        Assert.Equal(expected, Start("ja-JP").GetLanguage());
    }

    [Fact]
    public void Choosing_a_language_raises_the_event_persists_and_survives_a_restart()
    {
        var m = Start("en-GB");
        int raised = 0;
        m.LanguageChanged += () => raised++;

        // English is already the current language, so this call must change nothing: no event, no
        // stored preference and no reported user property.
        m.SetLanguage(LanguageType.English);
        Assert.Equal(0, raised);
        Assert.False(Prefs.HasKey(LanguageManager.KeyCurrentLanguageType));
        Assert.Empty(World.UserSets("language"));

        // The handlers now run in the order counting, throwing, counting. A plain multicast call
        // would stop at the exception and leave raised at 1, so the expected 2 shows that each
        // handler is called on its own and the error is logged.
        m.LanguageChanged += () => throw new InvalidOperationException("a broken window");
        using var _ = LoggedErrors.Expect("a broken window");
        m.LanguageChanged += () => raised++;
        m.SetLanguage(LanguageType.Korean);
        Assert.Equal(2, raised);
        Assert.Equal("계속", m.GetText("Continue")!.Text);
        // Exactly one report is expected, from the switch to Korean, and it carries the name of
        // the enum value.
        Assert.Equal("Korean", Assert.Single(World.UserSets("language")).Text("language"));

        // A new process on the same data, the device still English.
        Restart();
        Assert.Equal(LanguageType.Korean, Start("en-GB").GetLanguage());
    }

    [Fact]
    public void A_language_outside_the_ten_is_refused_and_not_stored()
    {
        var m = Start("fr-FR");

        // A cast lets any number into the enum type, so SetLanguage has to check the range itself.
        // The refusal must leave both the current language and the stored preference untouched.
        using (LoggedErrors.Expect("language 12 is not one of the game's languages"))
            m.SetLanguage((LanguageType)12);

        Assert.Equal(LanguageType.French, m.GetLanguage());
        Assert.False(Prefs.HasKey(LanguageManager.KeyCurrentLanguageType));
    }

    [Fact]
    public void The_unlock_text_check_speaks_only_in_development()
    {
        var m = Start("en-GB");
        // Nine of the ten texts contain 55; the Korean one, last in the row, does not. "Gone" has
        // no row at all, so the check has one fault of each kind to report.
        m.LoadTable(Row("Unlock", "Level 55", "第55关", "第55關", "Niveau 55", "Level 55", "Уровень 55", "Livello 55", "Nivel 55", "レベル55", "레벨"));
        // The switch is global, so the old value is kept and put back in the finally block, or a
        // failed assert here would change the tests that run afterwards.
        var dev = Log.DevEnabled;
        try
        {
            Log.DevEnabled = false;
            m.CheckTexts(new[] { "Unlock", "Gone" });
            Assert.Empty(Log.RecentLines());

            Log.DevEnabled = true;
            using (LoggedErrors.Expect("the Korean text has no 55", "找不到文字：Gone"))
                m.CheckTexts(new[] { "Unlock", "Gone" });
            Assert.Equal(new[] { "ERROR Unlock: the Korean text has no 55", "ERROR 找不到文字：Gone" }, Log.RecentLines());
        }
        finally
        {
            Log.DevEnabled = dev;
        }
    }

    [Fact]
    public void Cleared_language_handlers_are_not_called()
    {
        var m = Start("en-GB");
        int raised = 0;
        m.LanguageChanged += () => raised++;
        m.ClearLanguageChanged();

        m.SetLanguage(LanguageType.French);

        Assert.Equal(0, raised);
    }

    /// <summary>
    /// Font and style vary independently: Russian shares its font with English but is bold, while
    /// Korean and Traditional Chinese are bold in the other font.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "Continue", "Poet", FontStyle.Normal)]
    [InlineData(LanguageType.Korean, "계속", "Arial", FontStyle.Bold)]
    [InlineData(LanguageType.Russian, "Продолжить", "Poet", FontStyle.Bold)]
    [InlineData(LanguageType.ChineseTraditional, "繼續", "Arial", FontStyle.Bold)]
    public void A_lookup_answers_the_current_languages_text_font_and_style(LanguageType language, string text, string font, FontStyle style)
    {
        // Without a font manager the answer would carry a null font, so one is created before the
        // lookup.
        CreateFontManager();
        var m = Start("en-GB");
        m.SetLanguage(language);

        var answer = m.GetText("Continue");

        Assert.NotNull(answer);
        Assert.Equal(text, answer.Text);
        Assert.Equal(font, answer.Font?.Name);
        Assert.Equal(style, m.GetFontStyle());
    }

    [Fact]
    public void Unknown_and_empty_keys_answer_nothing()
    {
        var m = Start("en-GB");

        using (LoggedErrors.Expect("找不到文字：NoSuchKey"))
        {
            Assert.Null(m.GetText("NoSuchKey"));
            Assert.Equal("", m.GetString("NoSuchKey"));
        }
        // The unknown key above left a line in the log. Clearing it lets the last check prove that
        // null and empty keys log nothing.
        Log.ClearRecent();
        Assert.Null(m.GetText(""));
        Assert.Null(m.GetText(null));
        Assert.Empty(Log.RecentLines());
    }

    [Fact]
    public void Without_a_font_manager_lookups_still_answer_the_text()
    {
        var answer = Start("de-DE").GetText("Continue");

        Assert.Equal("Weiter", answer?.Text);
        Assert.Null(answer?.Font);
    }

    [Fact]
    public void A_missing_table_leaves_every_lookup_empty_without_crashing()
    {
        var root = Resources.Root;
        try
        {
            // The world's own folder has no language table in it, so Init finds the resource
            // missing and the manager ends up with zero rows.
            Resources.Root = World.Folder;
            using var _ = LoggedErrors.Expect("'LanguageInfo_2010' is missing", "找不到文字：Loading");
            var m = Start("fr-FR");
            Assert.Equal(0, m.Count);
            Assert.Null(m.GetText("Loading"));
        }
        finally
        {
            Resources.Root = root;
        }
    }

    [Fact]
    public void The_code_point_list_holds_every_language_and_the_interface_characters()
    {
        var m = Start("en-GB");
        m.LoadTable(Row("Greeting", Hello) + "\r\n" + Row("Lines", "a\nb"));

        var points = m.GetCodePoints();

        // Equality with the sorted, distinct copy checks two things at once: the list is in
        // ascending order and has no repeats.
        Assert.Equal(points.Order().Distinct(), points);
        // Neither row loaded here has a digit or the infinity sign, yet the interface needs them
        // in the list.
        foreach (var c in "你嗎Привеこ안녕0123456789∞") Assert.Contains((int)c, points);
        // The "Lines" row does contain a line feed, so control characters must be filtered out of
        // the list.
        Assert.DoesNotContain('\n', points);
        Assert.DoesNotContain('\t', points);
    }

    [Fact]
    public void A_lookup_before_start_up_initialises_from_the_device_and_the_shipped_table()
    {
        var m = LanguageManager.GetInstance();
        // Init is deliberately not called. The culture has to be set before the first lookup,
        // because that lookup triggers the initialisation and reads the device language then.
        m.DeviceCulture = () => CultureInfo.GetCultureInfo("it-IT");

        Assert.Equal("Caricamento...", m.GetText("Loading")?.Text);
        Assert.Equal(LanguageType.Italian, m.GetLanguage());
    }
}

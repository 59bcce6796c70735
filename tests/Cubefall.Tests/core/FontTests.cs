/*
 * Checks that the shipped font files can draw the game's texts and that the engine follows the
 * player's language. The first tests read each face's character coverage through the cached Map
 * and compare it with the language table and with the order of faces in each font's chain. The
 * later ones start a LanguageManager through the base class, switch languages, and look at two
 * pieces of static state: Font.Default and the GlyphRegistry. Those that read the registry reset
 * it before the language starts, because characters announced earlier would spoil the result.
 */
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class FontTests : LanguageTestBase
{
    /// <summary>
    /// Static, because xUnit builds a new instance of the class for each case and the same font
    /// files come up in many of them.
    /// </summary>
    private static readonly Dictionary<string, FontCoverage?> Maps = new();

    /// <summary>
    /// Gives the coverage of a font file, read on first use. A null from FromFile is cached as
    /// well, so a file that gave none is not read again.
    /// </summary>
    private static FontCoverage? Map(string path)
    {
        if (!Maps.TryGetValue(path, out var m)) Maps[path] = m = FontCoverage.FromFile(path);
        return m;
    }

    /// <summary>
    /// Distinct matters for the size total: a face named by several fonts, or as both regular and
    /// bold, is counted once.
    /// </summary>
    private static IEnumerable<string> FaceFiles() =>
        ShippedFonts.All.SelectMany(f => new[] { f.Regular, f.Bold }).Distinct();

    [Fact]
    public void Every_face_ships_with_its_licence_and_the_set_stays_small()
    {
        // Summed over the distinct faces and held under 30,000,000 bytes at the end, so adding a
        // large face fails here.
        long total = 0;
        foreach (var face in FaceFiles())
        {
            var bytes = Resources.LoadBytes(face);
            Assert.True(bytes != null, $"{face} is not shipped");
            total += bytes.Length;
            // LicenceOf is keyed by bare file name, so a new face needs an entry there; without
            // one, a plain dictionary lookup would throw before the assert.
            var licence = Resources.LoadText(ShippedFonts.Folder + ShippedFonts.LicenceOf[Path.GetFileName(face)]);
            Assert.True(licence != null && licence.Contains("License", StringComparison.OrdinalIgnoreCase), $"{face} has no licence text");
        }
        Assert.True(total < 30_000_000, $"fonts take {total} bytes");
    }

    /// <summary>
    /// The third column holds characters the face must lack, which is why the chains need a further
    /// face for them. An empty string there checks nothing.
    /// </summary>
    [Theory]
    [InlineData("DejaVuSans.ttf", "AzЖж€∞é", "가か语")]
    [InlineData("DroidSansFallbackFull.ttf", "语語かカ", "나한")]
    [InlineData("NanumSquareRoundB.ttf", "가힣한국", "")]
    [InlineData("Comfortaa-Bold.ttf", "Az09Жж", "语가")]
    public void Each_face_holds_the_scripts_it_is_chosen_for(string file, string has, string lacks)
    {
        var map = Map(Resources.PathOf(ShippedFonts.Folder + file)!);

        Assert.NotNull(map);
        foreach (var c in has) Assert.True(map.Contains(c), $"{file} should have U+{(int)c:X4}");
        foreach (var c in lacks) Assert.False(map.Contains(c), $"{file} should lack U+{(int)c:X4}");
    }

    /// <summary>
    /// Every language once regular and once bold, taken from the enum so that a new language is
    /// covered without editing the test.
    /// </summary>
    public static TheoryData<LanguageType, bool> Styles()
    {
        var data = new TheoryData<LanguageType, bool>();
        foreach (var l in Enum.GetValues<LanguageType>())
        {
            data.Add(l, false);
            data.Add(l, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void Each_languages_font_draws_every_character_of_its_texts(LanguageType language, bool bold)
    {
        var table = LanguageTable.Parse(Resources.LoadText(LanguageManager.TableResource));
        var font = new FontManager().GetFontFor(language);
        // A language without a bold chain is drawn from its regular faces, so its bold case checks
        // those again.
        if (bold) font = font.Bold ?? font;
        // The interface characters are added because they are drawn in every language, whether or
        // not a table text contains them.
        var points = LanguageTable.CodePointsOf(table.Values.Select(r => r.GetText(language)).Append(LanguageManager.InterfaceCharacters));

        // A code point is missing only if no face in the chain has it. A face without a coverage
        // map gives null, which counts as not having the character.
        var missing = points.Where(cp => !font.FacePaths.Any(p => Map(p)?.Contains(cp) == true));

        Assert.Empty(missing.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'"));
    }

    [Theory]
    [InlineData(LanguageType.SimplifiedChinese, '가', "DroidSansFallbackFull.ttf")]
    [InlineData(LanguageType.Japanese, 'か', "DroidSansFallbackFull.ttf")]
    [InlineData(LanguageType.Korean, '가', "NanumSquareRoundR.ttf")]
    [InlineData(LanguageType.Korean, 'か', "NanumSquareRoundR.ttf")]
    [InlineData(LanguageType.Korean, '语', "DroidSansFallbackFull.ttf")]
    [InlineData(LanguageType.Russian, 'Ж', "Comfortaa-Bold.ttf")]
    [InlineData(LanguageType.English, '7', "Comfortaa-Bold.ttf")]
    [InlineData(LanguageType.Japanese, '7', "DejaVuSans.ttf")]
    [InlineData(LanguageType.SimplifiedChinese, '7', "DejaVuSans.ttf")]
    public void A_character_is_drawn_from_the_first_face_of_the_chain_that_has_it(LanguageType language, char c, string face)
    {
        var font = new FontManager().GetFontFor(language);

        // Follows the chain in order, as in the Korean case with 语: NanumSquareRoundR lacks it, so
        // the answer is DroidSansFallbackFull. First throws if no face has the character, which
        // also fails the test.
        var first = font.FacePaths.First(p => Map(p)?.Contains(c) == true);

        Assert.Equal(face, Path.GetFileName(first));
    }

    [Theory]
    [InlineData(LanguageType.French)]
    [InlineData(LanguageType.German)]
    [InlineData(LanguageType.Russian)]
    [InlineData(LanguageType.Italian)]
    [InlineData(LanguageType.Spanish)]
    public void Latin_and_Cyrillic_languages_draw_every_letter_of_their_texts_in_the_rounded_face(LanguageType language)
    {
        var table = LanguageTable.Parse(Resources.LoadText(LanguageManager.TableResource));
        var font = new FontManager().GetFontFor(language).Bold!;
        var rounded = Map(Resources.PathOf(ShippedFonts.Comfortaa.Bold)!)!;
        // Only letters and digits have to be in the rounded face; punctuation and symbols may come
        // from a later one. The string overload of IsLetterOrDigit is used because a code point
        // above U+FFFF takes two chars.
        var letters = LanguageTable.CodePointsOf(table.Values.Select(r => r.GetText(language))).Where(c => char.IsLetterOrDigit(char.ConvertFromUtf32(c), 0));

        // Coverage alone is not enough: the rounded face must also stand first, or an earlier face
        // would draw the letters.
        Assert.Equal(ShippedFonts.Comfortaa.Bold, ResourceOf(font.FacePaths[0]));
        Assert.Empty(letters.Where(c => !rounded.Contains(c)).Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'"));
    }

    [Theory]
    [InlineData(LanguageType.SimplifiedChinese)]
    [InlineData(LanguageType.ChineseTraditional)]
    [InlineData(LanguageType.Japanese)]
    public void Bold_Chinese_and_Japanese_texts_draw_digits_and_ideographs_in_regular_faces_of_one_weight(LanguageType language)
    {
        var font = new FontManager().GetFontFor(language);

        // No bold chain: the renderer overprints these faces for bold, the same for digits and ideographs.
        Assert.Null(font.Bold);
        Assert.DoesNotContain(font.FacePaths, p => Path.GetFileName(p).Contains("Bold", StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns a full file path back into the resource name that ShippedFonts uses, so the two can be
    /// compared.
    /// </summary>
    private static string ResourceOf(string path) => ShippedFonts.Folder + Path.GetFileName(path);

    [Fact]
    public void The_font_manager_keeps_the_default_font_on_the_current_language()
    {
        // Russian and English share mPoet, so the first switch must leave the default as it is;
        // Korean and Japanese each bring another font.
        var m = Start("ru-RU");
        var fonts = CreateFontManager();
        Assert.Same(fonts.mPoet, Font.Default);

        m.SetLanguage(LanguageType.English);
        Assert.Same(fonts.mPoet, Font.Default);
        m.SetLanguage(LanguageType.Korean);
        Assert.Same(fonts.mARIAL_Korean, Font.Default);
        m.SetLanguage(LanguageType.Japanese);
        Assert.Same(fonts.mARIAL_CJK, Font.Default);

        // The default is read after one stepped frame, when the manager's object is gone and the
        // engine's own font must be back.
        EngineObject.Destroy(fonts.GameObject);
        EngineRuntime.Current.Step(1 / 60f);
        Assert.Same(Font.Builtin, Font.Default);
    }

    [Theory]
    // The language's own letters are announced, another script's are not (so its face and atlas stay unloaded).
    [InlineData("en-GB", "Level", "載입к")]
    [InlineData("ru-RU", "к", "載입")]
    [InlineData("ko-KR", "입", "載к")]
    [InlineData("zh-CN", "关卡", "입к")]
    public void Loading_the_table_announces_the_characters_of_the_players_language_only(string culture, string announced, string left)
    {
        // Has to come before Start, which loads the table and announces its characters. Otherwise
        // letters left by another test would fail the second loop.
        GlyphRegistry.Reset();

        Start(culture);

        foreach (var c in announced) Assert.True(GlyphRegistry.Contains(c), $"U+{(int)c:X4} not announced");
        foreach (var c in left) Assert.False(GlyphRegistry.Contains(c), $"U+{(int)c:X4} announced");
    }

    [Fact]
    public void A_language_switch_drops_the_glyphs_of_the_language_left_but_keeps_those_of_texts_set()
    {
        GlyphRegistry.Reset();
        var m = Start("zh-CN");
        // A text component set while Chinese is current. Its characters must outlast the switch
        // because the component still shows them.
        var name = GameObject.CreateWith<RectTransform>("PlayerName").AddComponent<Text>();
        name.Value = "玩家";

        m.SetLanguage(LanguageType.Korean);

        // 入 is not the point here but its Korean reading: the new column must be announced, while
        // 关, which only the Chinese column brought in, must go.
        Assert.True(GlyphRegistry.Contains('입'));
        Assert.False(GlyphRegistry.Contains('关'), "the Chinese column's glyphs stayed");
        Assert.All("玩家", c => Assert.True(GlyphRegistry.Contains(c), "a text set before the switch lost its glyphs"));
    }
}

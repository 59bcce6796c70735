using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class FontTests
{
    private static readonly Dictionary<string, TrueTypeCmap?> Maps = new();

    private static TrueTypeCmap? Map(string resource)
    {
        if (!Maps.TryGetValue(resource, out var m)) Maps[resource] = m = FontManager.LoadCmap(resource);
        return m;
    }

    private static IEnumerable<string> FaceFiles() =>
        ShippedFonts.All.SelectMany(f => new[] { f.Regular, f.Bold }).Distinct();

    [Fact]
    public void Every_face_ships_with_its_licence_and_the_set_stays_small()
    {
        long total = 0;
        foreach (var face in FaceFiles())
        {
            var bytes = Resources.LoadBytes(face);
            Assert.True(bytes != null, $"{face} is not shipped");
            total += bytes.Length;
            var licence = Resources.LoadText(ShippedFonts.Folder + ShippedFonts.LicenceOf[Path.GetFileName(face)]);
            Assert.True(licence != null && licence.Contains("License", StringComparison.OrdinalIgnoreCase), $"{face} has no licence text");
        }
        Assert.True(total < 30_000_000, $"fonts take {total} bytes");
    }

    [Theory]
    [InlineData("DejaVuSans.ttf", "AzЖж€∞é", "가か语")]
    [InlineData("DroidSansFallbackFull.ttf", "语語かカ", "나한")]
    [InlineData("NanumSquareRoundB.ttf", "가힣한국", "")]
    [InlineData("Comfortaa-Bold.ttf", "Az09Жж", "语가")]
    public void The_character_map_reader_sees_what_a_face_has(string file, string has, string lacks)
    {
        var map = Map(ShippedFonts.Folder + file);

        Assert.NotNull(map);
        foreach (var c in has) Assert.True(map.Contains(c), $"{file} should have U+{(int)c:X4}");
        foreach (var c in lacks) Assert.False(map.Contains(c), $"{file} should lack U+{(int)c:X4}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(300)]
    public void Truncated_or_foreign_bytes_read_as_no_map(int length)
    {
        var bytes = Resources.LoadBytes(ShippedFonts.Folder + "Comfortaa-Bold.ttf")!;
        Assert.Null(TrueTypeCmap.Read(bytes[..length]));
        Assert.Null(TrueTypeCmap.Read(System.Text.Encoding.UTF8.GetBytes("not a font at all, only text")));
    }

    public static TheoryData<LanguageType, FontStyle> Styles()
    {
        var data = new TheoryData<LanguageType, FontStyle>();
        foreach (var l in Enum.GetValues<LanguageType>())
        {
            data.Add(l, FontStyle.Normal);
            data.Add(l, FontStyle.Bold);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void Each_languages_font_draws_every_character_of_its_texts(LanguageType language, FontStyle style)
    {
        var table = LanguageTable.Parse(Resources.LoadText(LanguageManager.TableResource));
        var font = new FontManager().GetFontFor(language);
        var points = LanguageTable.CodePointsOf(table.Values.Select(r => r.GetText(language)).Append(LanguageManager.InterfaceCharacters));

        var plan = FontManager.PlanGlyphs(font, style, points, Map);

        Assert.Empty(plan.Missing.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'"));
    }

    [Fact]
    public void Glyphs_go_to_the_first_face_that_has_them()
    {
        int[] points = { 'A', '语', '가', '나', 'か', 0xE000 };
        var cjk = FontManager.PlanGlyphs(ShippedFonts.Arial(), FontStyle.Normal, points, Map);
        var korean = FontManager.PlanGlyphs(ShippedFonts.ArialKorean(), FontStyle.Normal, points, Map);

        Assert.Equal("A|语가か|나", string.Join('|', cjk.PerFace.Select(f => string.Concat(f.Select(c => (char)c)))));
        Assert.Equal("A|가나か|语", string.Join('|', korean.PerFace.Select(f => string.Concat(f.Select(c => (char)c)))));
        Assert.Equal(new[] { 0xE000 }, cjk.Missing);
    }
}

using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class TemplateTableTests : IDisposable
{
    private readonly TestWorld _w = new();

    public TemplateTableTests() => EngineRuntime.Reset();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_window_table_holds_its_184_names_in_order_and_fills_the_built_ones()
    {
        var names = UIRefManager.Names;
        Assert.Equal(184, names.Count);
        Assert.Equal(184, names.Distinct().Count());
        Assert.Equal(("FPSWindow", "SimpleInfoTipWindow", "LavaCompleteWindow"), (names[0], names[97], names[^1]));

        var refs = new GameObject("UIRefManager").AddComponent<UIRefManager>();
        Assert.Same(refs, UIRefManager.GetInstance());
        foreach (var name in names)
        {
            var t = refs.GetTemplate(name);
            Assert.Same(TemplateRegistry.Window(name), t);
            if (t != null) Assert.Equal(name, t.Name);
        }
        refs.Enabled = false;
        Assert.Null(UIRefManager.GetInstance());
    }

    [Fact]
    public void The_board_table_holds_159_entries_with_two_lists()
    {
        var singles = typeof(PrefabManager).GetFields().Where(f => f.FieldType == typeof(Template)).ToList();
        var lists = typeof(PrefabManager).GetFields().Where(f => f.FieldType == typeof(List<Template>)).Select(f => f.Name).ToList();
        Assert.Equal(157, singles.Count);
        Assert.Equal(new[] { "mEffect_ColorBall_Line", "mEffect_ColorChange_3_3_Single_Destroy" }, lists);

        var prefabs = new GameObject("PrefabManager").AddComponent<PrefabManager>();
        Assert.Same(prefabs, PrefabManager.GetInstance());
        Assert.NotNull(prefabs.mEffect_ColorBall_Line);
    }

    [Theory]
    [InlineData(0, "0m")]
    [InlineData(60, "60m")]
    [InlineData(61, "1h1m")]
    [InlineData(120, "2h")]
    [InlineData(1440, "24h")]
    [InlineData(1441, "1d")]
    [InlineData(1500, "1d1h")]
    [InlineData(4380, "3d1h")]
    [InlineData(-5, "0m")]
    public void Infinite_lives_show_as_minutes_hours_or_days(int minutes, string text)
    {
        var n = VersionUpdateNotice.InfiniteLives(minutes);
        Assert.Equal((SpriteNames.qm_heart_Infinite, text), (n.mIconName, n.mCountText));
    }

    [Fact]
    public void Gold_shows_the_plain_number_and_a_booster_a_times_sign()
    {
        Assert.Equal("1200", VersionUpdateNotice.Gold(1200).mCountText);
        Assert.Equal("×3", VersionUpdateNotice.Booster(SpriteNames.qm_shopItem_Rocket, 3).mCountText);
        Assert.Equal(("", ""), (VersionUpdateNotice.Empty.mIconName, VersionUpdateNotice.Empty.mCountText));
    }
}

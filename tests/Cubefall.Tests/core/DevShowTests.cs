/*
 * Checks the development launch that opens windows by name without the usual way through the game.
 * The first tests only parse flags. The others build a headless host on the test world's clock,
 * hand it to the world, call DevShowScene.Start and then run frames, since windows are looked up
 * only after the scene has had frames to open them. What happened is read from the window manager,
 * the windows' own instances and the recorded service entries.
 */
using Cubefall.App;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Platform;

namespace Cubefall.Tests.Core;

public class DevShowTests : LanguageTestBase
{
    [Theory]
    [InlineData("ja", LanguageType.Japanese)]
    [InlineData("ko", LanguageType.Korean)]
    [InlineData("ru", LanguageType.Russian)]
    [InlineData("zh", LanguageType.SimplifiedChinese)]
    [InlineData("zh-TW", LanguageType.ChineseTraditional)]
    [InlineData("en", LanguageType.English)]
    [InlineData("German", LanguageType.German)]
    public void The_language_flag_takes_a_culture_or_a_language_name(string value, LanguageType expected)
    {
        var o = LaunchOptions.Parse(new[] { "--dev", "--lang", value }, out var error);
        Assert.True(o != null, error);
        Assert.Equal(expected, o!.Language);
    }

    /// <summary>
    /// The number 5 matters here: .NET's enum parsing accepts digits, so a parser resting on that
    /// alone would let it through as a language.
    /// </summary>
    [Theory]
    [InlineData("--lang", "xx-nowhere")]
    [InlineData("--lang", "5")]
    public void An_unknown_language_is_refused(string flag, string value) =>
        Assert.Null(LaunchOptions.Parse(new[] { "--dev", flag, value }, out _));

    [Theory]
    [InlineData("--show", "SimpleInfoTipWindow")]
    [InlineData("--lang", "ja")]
    public void Show_and_language_flags_need_the_development_flag(string flag, string value)
    {
        // The value is valid in both rows, so the missing development flag is the sole reason for
        // the refusal, and the message has to name it.
        Assert.Null(LaunchOptions.Parse(new[] { flag, value }, out var error));
        Assert.Contains("--dev", error);
    }

    [Fact]
    public void The_show_scene_opens_the_window_alone_in_the_chosen_language_and_keeps_its_sample_coming()
    {
        var host = new HeadlessHost(World.Clock);
        World.UseHost(host);
        DevShowScene.Start(nameof(SimpleInfoTipWindow), LanguageType.Korean);
        host.RunFrames(2);

        var tip = PanelHelper.GetInstance()!.FindWindow(nameof(SimpleInfoTipWindow))!.GetComponent<SimpleInfoTipWindow>()!;
        Assert.True(tip.IsShowing);
        Assert.Equal(LanguageManager.GetInstance().GetString("Locked"), tip.mTextTip!.Value);
        // The range is that of the Hangul syllables. The comparison above would also hold if both
        // sides had fallen back to another language; this one would not.
        Assert.Contains(tip.mTextTip.Value, c => c is >= '\uAC00' and <= '\uD7A3');
        // A tip lasts 2.2 s; the show scene brings it back.
        host.RunFrames(60 * 4);
        Assert.True(tip.IsShowing);
    }

    [Fact]
    public void A_window_shown_alone_reports_to_the_analytics_as_it_does_on_the_start_up_road()
    {
        var host = new HeadlessHost(World.Clock);
        World.UseHost(host, analyticsOn: false);
        DevShowScene.Start(nameof(SevenDayPrizeWindow), null);
        host.RunFrames(2);

        // The window has to be open before the entry means anything. The entry is expected even
        // though the host was set up with analyticsOn: false.
        Assert.NotNull(PanelHelper.GetInstance()!.FindWindow(nameof(SevenDayPrizeWindow)));
        // Its opening attribution token is logged, not dropped with an error.
        Assert.Contains(World.Entries, e => e.Service == DesktopMobileAnalytics.ServiceName && e.Name == "t_2_open_signpage_op_imp");
    }

    [Fact]
    public void A_purchase_in_the_shop_shown_alone_is_delivered_into_the_players_record_in_the_same_run()
    {
        // Saved before the scene starts, so the show scene has to load the player's stored record
        // for the sum at the end to come out.
        Cubefall.Core.Services.Prefs.SetInt(Cubefall.Player.PlayerDataStore.KeyGold, 321);
        Cubefall.Core.Services.Prefs.Save();
        var host = new HeadlessHost(World.Clock);
        World.UseHost(host);
        // The store answers every request with a purchase, so no dialog has to be operated.
        Cubefall.Core.Services.Store!.Answer = StoreAnswer.Buy;
        DevShowScene.Start(nameof(Cubefall.Shop.ShopWindow), null);
        host.RunFrames(2);
        var shop = Cubefall.Shop.ShopWindow.GetInstance()!;
        var pack = Cubefall.Shop.ShopManager.GetInstance().FindCommodity(2)!;

        shop.OnBuy(pack);
        // Delivery takes some frames, so this waits up to three seconds for both signs: no
        // purchase left open in the store's record, and more gold than before.
        Assert.True(host.RunUntil(() => Cubefall.Core.Services.Store!.Record.Open.Count == 0 && Data.Gold > 321, 3f), "not delivered");

        // The gold went onto the player's own 321, and what was written is what the next start reads.
        Assert.Equal(321 + pack.Gold, Data.Gold);
        // The record in memory and the stored value must agree, or the gold would be gone at the
        // next start.
        Assert.Equal(321 + pack.Gold, Cubefall.Core.Services.Prefs.GetInt(Cubefall.Player.PlayerDataStore.KeyGold, 0));
    }

    /// <summary>
    /// Asks the manager again on each use, so a check never holds on to a record fetched earlier.
    /// </summary>
    private static Cubefall.Player.PlayerData Data => Cubefall.Player.PlayerDataManager.GetInstance().GetData();

    [Fact]
    public void A_window_that_is_not_built_yet_is_reported_on_an_empty_backdrop()
    {
        var host = new HeadlessHost(World.Clock);
        World.UseHost(host);
        // A slot of the window table that no template fills yet (they fill up as the game grows).
        var name = UIRefManager.Names.FirstOrDefault(n => TemplateRegistry.Window(n) == null && n != DevShowDriver.LoadingOverlay);
        // Once every window has a template there is no case left to try, and the test passes
        // without checking anything.
        if (name == null) return;
        // The scope encloses both the start and the frame, because the expected error is logged
        // while they run.
        using (LoggedErrors.Expect($"the window '{name}' is not built yet"))
        {
            DevShowScene.Start(name, null);
            host.RunFrames(1);
        }
        Assert.Empty(PanelHelper.GetInstance()!.OpenWindowNames);
    }

    [Fact]
    public void The_loading_overlay_is_shown_as_a_scene_switch_lays_it_over_the_screen()
    {
        var host = new HeadlessHost(World.Clock);
        World.UseHost(host);
        DevShowScene.Start(DevShowDriver.LoadingOverlay, null);
        // The overlay is then looked up through its own instance, since the window manager does
        // not know it.
        host.RunFrames(60);

        // No error line: the overlay is its own scene, laid over the backdrop, covering it with a picture and the text.
        var overlay = Cubefall.Core.Scenes.LoadingWindow.GetInstance();
        Assert.NotNull(overlay);
        Assert.True(Cubefall.Core.Scenes.LoadingWindow.mIsLoading);
        Assert.NotNull(overlay!.ShownPicture);
        Assert.Equal(LanguageManager.GetInstance().GetString("Loading"), overlay.mTextLoading!.Value);
        // It is no window of the table, so the window manager opened nothing.
        Assert.Empty(PanelHelper.GetInstance()!.OpenWindowNames);
    }

    [Fact]
    public void Several_names_open_in_order_with_the_mask_kept_up_over_them()
    {
        var host = new HeadlessHost(World.Clock);
        World.UseHost(host);
        // The unknown name costs one logged error and must not keep the two names before it from
        // opening.
        using (LoggedErrors.Expect("no window template is named 'NoSuchWindow'"))
        {
            DevShowScene.Start("SimpleInfoTipWindow+LoadingMask+NoSuchWindow", null);
            // Five seconds outlast the tip's 2.2, so this also checks that the tip is brought back
            // when it stands among several names.
            host.RunFrames(60 * 5);
        }

        Assert.Equal(new[] { nameof(SimpleInfoTipWindow) }, PanelHelper.GetInstance()!.OpenWindowNames);
        // The mask is no entry in the window manager's list above, so it has to be asked for
        // itself.
        Assert.True(LoadingMask.GetInstance()!.IsShowing);
    }
}

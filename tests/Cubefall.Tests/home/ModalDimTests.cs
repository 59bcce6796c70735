/*
 * Checks that a modal's dim covers the main screen by looking at paint order rather than pixels. A
 * test brings the game to the map or shop tab, opens the modal, and hands its name to
 * AssertDimOverMainScreen. That helper renames the main screen's visible labels, renders the
 * canvas once into a DrawOrder recorder, and requires the marked texts to come before the dim in
 * the recorded list. The modal must already be open when the helper runs, since it opens nothing
 * itself.
 */
using System.Numerics;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Shop;

namespace Cubefall.Tests.Home;

/// <summary>A modal window over the map or the shop tab dims everything under it, the top bar and the tab bar too.</summary>
public class ModalDimTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("TreasureChestWindow")]
    [InlineData("ReturnRewardWindow")]
    [InlineData("FreeCoinsWindow")]
    [InlineData("SevenDayPrizeWindow")]
    public void The_dim_of_a_modal_over_the_map_is_drawn_over_both_bars(string window)
    {
        _f.ReachLevel(12);
        _f.OffersShownBefore();
        _f.EnterMap();
        // Windows of the entry sequence have to be finished first, or one of them could supply the
        // dim that is being looked for.
        Assert.True(_f.Host.RunUntil(() => LongMapLoaded.GetInstance()?.PopupsDone == true, 10f));
        PanelHelper.GetInstance()!.OpenWindow(TemplateRegistry.Window(window), _ => { });
        // Runs 60 frames so that an opening fade has time to reach the 0.6 alpha the helper
        // demands.
        _f.Host.RunFrames(60);
        AssertDimOverMainScreen(window);
    }

    [Fact]
    public void The_rewards_of_a_purchase_in_the_shop_tab_are_shown_over_a_dim_that_covers_the_tab()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        _f.ReachLevel(5);
        _f.EnterMap();
        Cubefall.App.GameInterfaceManager.Create();
        // The store is told beforehand to answer with a purchase, so the tap below leads on to the
        // reward window without a real shop.
        Cubefall.Core.Services.Store!.Answer = Cubefall.Platform.StoreAnswer.Buy;
        MainGroupWindow.GetInstance()!.SwitchToShopTab();
        _f.Host.RunFrames(30);
        var starter = MainGroup_Shop.GetInstance()!.mElementList.First(r => r.Commodity?.Id == ShopPurchases.StarterPack);
        _f.Host.Tap(_f.Host.WindowCentreOf(starter.mButtonBuy!)!.Value);
        Assert.True(_f.Host.RunUntil(() => MultiItemGetWindow.GetInstance()?.TapTextShown == true, 10f));
        AssertDimOverMainScreen(nameof(MultiItemGetWindow));
    }

    private void AssertDimOverMainScreen(string window)
    {
        // Every label of the main screen is marked, so its draws can be told from the modal's.
        var main = MainGroupWindow.GetInstance()!;
        var marks = new List<string>();
        foreach (var label in main.GameObject.GetComponentsInChildren<Text>())
        {
            // Labels that are hidden draw nothing, so marking them would let the NotEmpty check
            // pass without a single visible label.
            if (!label.GameObject.ActiveInHierarchy) continue;
            // The count before the Add serves as the suffix, which makes the texts unique:
            // main-label-0, main-label-1 and so on.
            label.Value = "main-label-" + marks.Count;
            marks.Add(label.Value);
        }
        Assert.NotEmpty(marks);

        var render = new DrawOrder(_f.Host.Window.Width, _f.Host.Window.Height);
        new CanvasRenderPass().Render(render, _f.Host.Window.Width, _f.Host.Window.Height);
        // An index in Calls is a position in paint order, and FindIndex gives the first match or
        // -1. Black is judged by the red channel alone.
        var dim = render.Calls.FindIndex(c => c.Kind == "quad" && c.Color.R8 == 0 && c.Color.A >= 0.6f && render.CoversWindow(c));
        Assert.True(dim >= 0, $"{window} draws no dim over the whole window");
        var mainDraws = render.Calls.Select((c, i) => (c, i)).Where(x => x.c.Kind == "text" && marks.Contains(x.c.Text!)).ToList();
        // Assert.All passes on an empty list, so this check is what proves that the main screen
        // was drawn at all.
        Assert.NotEmpty(mainDraws);
        Assert.All(mainDraws, x => Assert.True(x.i < dim, $"'{x.c.Text}' of the main screen is drawn over {window}'s dim"));
    }

    private sealed class DrawOrder(int width, int height) : IRenderBackend
    {
        public readonly record struct Call(string Kind, Vector2 Position, Vector2 Size, Vector2 Origin, Color Color, string? Text);

        public readonly List<Call> Calls = new();
        /// <summary>
        /// The top left corner is Position minus Origin, with half a unit of tolerance per edge. In
        /// a 400 by 800 window, a quad at (200, 400) with that same origin and size (400, 800) runs
        /// from 0 to 400 and from 0 to 800, so it covers. Rotation is not recorded and plays no
        /// part.
        /// </summary>
        public bool CoversWindow(Call c) =>
            c.Position.X - c.Origin.X <= 0.5f && c.Position.Y - c.Origin.Y <= 0.5f
            && c.Position.X - c.Origin.X + c.Size.X >= width - 0.5f && c.Position.Y - c.Origin.Y + c.Size.Y >= height - 0.5f;

        public void BeginFrame(Color clear) { }
        public void EndFrame() { }
        public void DrawQuad(Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color color) =>
            Calls.Add(new("quad", position, size, origin, color, null));
        public void DrawGradientRect(Rect rect, Color top, Color bottom) { }
        public void DrawRoundedRect(Rect rect, float radius, Color color) { }
        public void DrawCircle(Vector2 center, float radius, Color color) { }
        public void DrawTexture(int texture, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color tint) =>
            Calls.Add(new("texture", position, size, origin, tint, null));
        public int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => 0;
        public int LoadFont(string path, int pixelSize, ReadOnlySpan<int> codePoints) => 0;
        public void DrawText(int font, ReadOnlySpan<char> text, Vector2 position, float size, float spacing, Color color) =>
            Calls.Add(new("text", position, default, default, color, text.ToString()));
        /// <summary>
        /// Gives layout a predictable size without a font: four characters at size 20 measure 40 by
        /// 20, whatever the spacing.
        /// </summary>
        public Vector2 MeasureText(int font, ReadOnlySpan<char> text, float size, float spacing) => new(text.Length * size * 0.5f, size);
        public void PushScissor(Rect rect) { }
        public void PopScissor() { }
    }
}

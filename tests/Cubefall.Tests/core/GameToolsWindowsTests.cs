/*
 * Checks the window animations and the tree-wide colour helpers of GameTools against a headless
 * host. The constructor builds the host on the test world's clock and gives it to the world, so
 * RunFrames can carry an animation from its start values to its end values without a real window.
 * The colour and sorting tests need no frames, because they read the components straight after the
 * call.
 */
using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;
using Color = Cubefall.Engine.Color;

namespace Cubefall.Tests.Core;

public class GameToolsWindowsTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    public GameToolsWindowsTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The background is a sibling of the panel, not its child, so scaling the panel leaves it
    /// alone and each can be checked separately.
    /// </summary>
    private static (GameObject Window, GameObject Panel, Image Bg) Window()
    {
        var window = new GameObject("Win");
        var bg = new GameObject("mBG", window.Transform).AddComponent<Image>();
        var panel = new GameObject("mUI", window.Transform);
        return (window, panel, bg);
    }

    [Fact]
    public void The_open_animation_pops_the_panel_to_full_size_and_dims_the_background()
    {
        var (_, panel, bg) = Window();
        var seq = GameTools.PlayWindowOpenAnimation(panel.Transform, bg.GameObject);
        // These two checks run before the first frame: the call itself must put the panel at 0.2
        // and the background at alpha 0, or the window would flash at full size.
        Assert.Equal(new Vector3(0.2f), panel.Transform.LocalScale);
        Assert.Equal(0f, bg.Color.A);

        _host.RunFrames(40);

        Assert.Equal(1f, panel.Transform.LocalScale.X, 3);
        Assert.Equal(0.8f, bg.Color.A, 3);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void The_close_animation_shrinks_the_panel_then_calls_back_once()
    {
        var (_, panel, bg) = Window();
        bg.Color = new Color(0, 0, 0, 0.8f);
        var closed = 0;
        var seq = GameTools.PlayWindowCloseAnimation(panel.Transform, bg.GameObject, () => closed++);
        _host.RunFrames(40);
        Assert.Equal(1, closed);
        Assert.Equal(0.2f, panel.Transform.LocalScale.X, 3);
        Assert.Equal(0f, bg.Color.A, 3);
        Assert.False(seq.IsActive);

        // With neither a background nor a callback the sequence must still run to its end and
        // become inactive.
        var quiet = GameTools.PlayWindowCloseAnimation(panel.Transform, null, null);
        _host.RunFrames(40);
        Assert.False(quiet.IsActive);
    }

    [Fact]
    public void Ui_tint_keeps_alphas_and_gives_level_captions_their_warm_colour()
    {
        var root = new GameObject("root");
        var image = new GameObject("img", root.Transform).AddComponent<Image>();
        image.Color = new Color(1, 1, 1, 0.5f);
        var plain = new GameObject("Label", root.Transform).AddComponent<Text>();
        var caption = new GameObject("TextLevel", root.Transform).AddComponent<Text>();
        caption.Outline = true;
        var hidden = new GameObject("off", root.Transform);
        var hiddenImage = hidden.AddComponent<Image>();
        hidden.SetActive(false);

        GameTools.SetUITint(root, GameTools.DimColor);
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 0.5f), image.Color);
        // This image sits on an inactive object, so the tint has to reach hidden children as well.
        Assert.Equal(0.4f, hiddenImage.Color.R);
        // A caption's tint is multiplied into its own warm colour channel by channel: green is
        // 0.925 * 0.4 = 0.37, while alpha stays 1.
        Assert.Equal(new Color(0.4f, 0.925f * 0.4f, 0.843f * 0.4f, 1f), caption.Color);
        Assert.Equal(new Color(0.43f * 0.4f, 0.06f * 0.4f, 0f, 1f), caption.OutlineColor);

        // Tinting white after dimming must bring back the full warm colour. That works only if the
        // tint starts from the fixed base colour; multiplying the current one would leave red at
        // 0.4.
        GameTools.SetUITint(root, Color.White);
        Assert.Equal(new Color(1f, 0.925f, 0.843f, 1f), caption.Color);
        Assert.Equal(new Color(0.43f, 0.06f, 0f, 1f), caption.OutlineColor);
        Assert.Equal(Color.White, plain.Color);
        GameTools.SetUITint(null, Color.White); // a missing object is ignored
    }

    [Fact]
    public void Sprite_colour_and_sorting_order_reach_the_whole_tree()
    {
        var root = new GameObject("root");
        var a = root.AddComponent<SpriteRenderer>();
        var child = new GameObject("c", root.Transform);
        var b = child.AddComponent<SpriteRenderer>();
        // The child is switched off before the calls, so both helpers must also visit inactive
        // objects.
        child.SetActive(false);
        GameTools.SetSpriteColor(root, Color.Red);
        GameTools.SetSortingOrder(root, 12);
        Assert.Equal((Color.Red, Color.Red), (a.Color, b.Color));
        Assert.Equal((12, 12), (a.SortingOrder, b.SortingOrder));
    }
}

namespace Cubefall.Engine.Tests.Art;

/// <summary>
/// The atlas across scene switches: what the scene that went alone drew leaves the pages, and a sprite taken off
/// is drawn with its own pixels again as soon as it is wanted, never as a flat quad.
/// </summary>
public sealed class AtlasSwitchTests : IDisposable
{
    private const int Board = 1, Map = 2, Beach = 3, Sky = 4;
    private static readonly Color Red = Color.Red, Blue = Color.Blue, Green = Color.Green;
    private readonly TextureRecorder _render = new();
    private readonly GameHost _host;
    private readonly SpriteAtlas _atlas;

    public AtlasSwitchTests()
    {
        SpriteArt.Clear();
        Sprites.Reset();
        SceneManager.ClearRegistry();
        _host = new GameHost(new HeadlessWindow(720, 1280), new ScriptedInput(), _render, new HeadlessAudio());
        // A tile or an island fills a page of its own; the small ones share.
        SpriteArt.Register("tile", 100, 100, c => Solid(c, Red));
        SpriteArt.Register("island", 100, 100, c => Solid(c, Blue));
        SpriteArt.Register("curtain", 24, 24, c => Solid(c, Green));
        SpriteArt.Register("shell", 24, 24, c => Solid(c, Blue));
        SpriteArt.Register("star", 24, 24, c => Solid(c, Red));
        _atlas = new SpriteAtlas(_render, 128, 4) { Parallel = false };
        Sprites.UseAtlas(_atlas);
        SceneManager.Register(Board, "board", _ => Show("tile", 100));
        SceneManager.Register(Map, "map", _ => Show("island", -100));
        SceneManager.Register(Beach, "beach", _ => { Show("shell", -100); Show("star", 100); });
        SceneManager.Register(Sky, "sky", _ => Show("star", 100));
    }

    public void Dispose()
    {
        SceneManager.ClearRegistry();
        SpriteArt.Clear();
        Sprites.Reset();
    }

    private static void Solid(PixelCanvas c, Color color) => c.Fill(Shapes.Rect(0, 0, c.Width, c.Height), color);

    private static Image Show(string sprite, float y)
    {
        var canvas = GameObject.CreateWith<RectTransform>($"{sprite} canvas");
        canvas.AddComponent<Canvas>();
        var box = GameObject.CreateWith<RectTransform>(sprite, canvas.Transform);
        ((RectTransform)box.Transform).SizeDelta = new System.Numerics.Vector2(60, 60);
        ((RectTransform)box.Transform).AnchoredPosition = new System.Numerics.Vector2(0, y);
        var image = box.AddComponent<Image>();
        image.Sprite = Sprites.Get(sprite);
        return image;
    }

    private static Sprite Named(string name) => SpriteArt.Entries.Single(e => e.Name == name).Sprite;

    // One frame; every textured quad drawn names a live texture and shows its own sprite's colour there.
    private void Frame(params (string Sprite, Color Color)[] expected)
    {
        _host.Frame(1f / 60f);
        Assert.Equal(0, _render.FlatQuads);
        Assert.Equal(expected.Length, _render.Drawn.Count);
        foreach (var (name, color) in expected)
        {
            var s = Named(name);
            Assert.Contains((s.Texture, s.Source), _render.Drawn);
            var px = _render.PixelAt(s.Texture, (int)s.Source.X + 10, (int)s.Source.Y + 10);
            Assert.Equal(new[] { color.R8, color.G8, color.B8, (byte)255 }, px);
        }
        Assert.Equal(0, _render.Overwritten);
    }

    [Fact]
    public void A_switch_drops_what_only_the_old_scene_drew_and_a_dropped_sprite_comes_back_when_its_scene_does()
    {
        SceneManager.LoadScene(Board);
        Frame(("tile", Red));
        var boardPage = Named("tile").Texture;

        SceneManager.LoadScene(Map);
        Frame(("island", Blue));
        Assert.False(Named("tile").IsBaked);
        Assert.Contains(boardPage, _render.Deleted);
        Assert.Equal(1, _atlas.PageCount);

        SceneManager.LoadScene(Board);
        Frame(("tile", Red));
        Assert.False(Named("island").IsBaked);
        Assert.Equal(0, _atlas.PutBackOnDraw);
    }

    [Fact]
    public void A_switch_that_would_free_no_page_leaves_the_kept_sprites_where_they_are()
    {
        SceneManager.LoadScene(Beach);
        Frame(("shell", Blue), ("star", Red));
        var star = (Named("star").Texture, Named("star").Source);

        SceneManager.LoadScene(Sky);
        Frame(("star", Red));
        Assert.Equal(star, (Named("star").Texture, Named("star").Source));
        Assert.False(Named("shell").IsBaked);
        Assert.Empty(_render.Deleted);

        // Back, the shell gets a spot of its own: the one it left is never written again.
        SceneManager.LoadScene(Beach);
        Frame(("shell", Blue), ("star", Red));
        Assert.Equal(1, _atlas.PageCount);
    }

    [Fact]
    public void A_kept_object_whose_sprite_was_taken_off_at_a_switch_draws_it_again_from_its_kept_pixels()
    {
        var curtain = Show("curtain", 300);
        SceneManager.DontDestroyOnLoad(curtain.GameObject.Transform.Parent!.GameObject);
        SceneManager.LoadScene(Board);
        Frame(("curtain", Green), ("tile", Red));

        // The switch's release runs in the same frame as the load, before the curtain is drawn again.
        SceneManager.LoadScene(Map);
        Assert.False(Named("curtain").IsBaked);
        var putBack = _atlas.PutBackOnDraw;
        Frame(("curtain", Green), ("island", Blue));
        Assert.Equal(putBack + 1, _atlas.PutBackOnDraw);
        // Once back, it stays for the rest of the scene.
        Frame(("curtain", Green), ("island", Blue));
        Assert.Equal(putBack + 1, _atlas.PutBackOnDraw);
    }
}

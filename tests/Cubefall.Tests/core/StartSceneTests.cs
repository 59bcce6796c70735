/*
 * Checks the start screen: how it is built, how its bar fills, and what is ready at which step of
 * the start-up. Boot makes a host with the given window size, registers the art and the scenes,
 * loads the init scene and returns the host with the LoadScene controller. The tests then step the
 * host and watch the controller's Step, where the language table has been read by 6 and the bar
 * starts at 19. Boot comes before any look at the controller, since LoadScene.Instance comes with
 * the loaded scene.
 */
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Tests.Core;

public class StartSceneTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    private (HeadlessHost host, LoadScene controller) Boot(int width = 720, int height = 1280)
    {
        var host = new HeadlessHost(_w.Clock, width: width, height: height);
        _w.UseHost(host);
        GameArt.RegisterAll();
        InitScene.Register();
        // The start-up goes on to the board or the map; stand-ins take their places.
        foreach (var next in new[] { SceneIndex.level_GamePlay, SceneIndex.level_Main })
            SceneManager.Register((int)next, next.ToString(), _ => new GameObject(next + "StandIn"));
        var scene = SceneManager.LoadScene((int)SceneIndex.level_Init);
        Assert.NotNull(scene);
        Assert.Equal("level_Init", scene!.Name);
        Assert.Equal(0, scene.BuildIndex);
        // Already set when the load returns, with no frame run yet, so callers can examine the
        // screen in its first state.
        var controller = LoadScene.Instance;
        Assert.NotNull(controller);
        return (host, controller!);
    }

    [Fact]
    public void The_bar_fills_linearly_over_three_seconds()
    {
        var (host, controller) = Boot();
        Assert.Equal(0f, controller.mProgressFG!.FillAmount);
        // The bar waits at its first fill while the services and managers come up.
        Assert.True(host.RunUntil(() => controller.Step == 19, 1f));
        // One frame of a three-second fill is 1/180, so the bound of 1/170 allows one frame's
        // worth and not two.
        Assert.InRange(controller.mProgressFG!.FillAmount, 0f, 1 / 170f);

        // Half of the 180 frames of a fill; the tolerance of 0.01 is a little under two frames
        // either way.
        host.RunFrames(90); // 1.5 s of updates
        Assert.InRange(controller.mProgressFG!.FillAmount, 0.49f, 0.51f);

        var frameAtFull = 0;
        Assert.True(host.RunUntil(() => { frameAtFull++; return controller.mProgressFG!.FillAmount >= 1f; }, 2f));
        // The first frame of the fill and the 90 run above give the 91, to which the polled frames
        // are added. Three seconds are 180 frames, with two to spare.
        Assert.InRange(91 + frameAtFull - 1, 180, 182);

        // Half a second past full, the bar must rest at exactly 1 and not run on.
        host.RunFrames(30);
        Assert.Equal(1f, controller.mProgressFG!.FillAmount);
    }

    /// <summary>
    /// Sizes are measured against 720 x 1280, and the side that needs more sets the scale for both
    /// axes. 540 x 960 has the same shape and stays at 1, 1080 / 720 gives 1.5, and 1600 / 1280
    /// gives 1.25.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(540, 960, 1f)]
    [InlineData(1080, 1280, 1.5f)]   // wide window: the background grows to fill the width
    [InlineData(720, 1600, 1.25f)]   // tall window: it grows to fill the height
    public void TheBackgroundIsScaledToCoverTheScreen(int width, int height, float scale)
    {
        var (host, controller) = Boot(width, height);
        host.RunFrames(2);

        Assert.Equal(scale, controller.mBgImage!.Transform.LocalScale.X, 4);
        Assert.Equal(scale, controller.mBgImage.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void The_sky_covers_the_window_and_its_two_cloud_bands_drift_left_each_at_its_pace()
    {
        var (host, controller) = Boot(1080, 1280);
        Assert.NotNull(controller.mBgImage!.GetComponent<Cubefall.Core.Widgets.BGImageSize>());
        var bands = GameObject.Find("LoadScene/Clouds")!.GetComponentsInChildren<Cubefall.Core.Widgets.UVMove>();
        Assert.Equal(2, bands.Count);
        // The starting offsets are subtracted below, so a band need not begin at 0.
        var start = bands.Select(b => b.GetComponent<Image>()!.UvOffset.X).ToArray();
        host.RunFrames(61);
        for (int i = 0; i < bands.Count; i++)
        {
            // About a second of frames, each moving the picture by the band's speed.
            var moved = (bands[i].GetComponent<Image>()!.UvOffset.X - start[i]) / bands[i].horizontalSpeed;
            // Dividing by the band's own speed turns the distance into a number of frames, so one
            // range near 61 fits both bands although their speeds differ.
            Assert.InRange(moved, 59.5f, 61.5f);
            Assert.Equal(0f, bands[i].GetComponent<Image>()!.UvOffset.Y);
        }
        Assert.NotEqual(bands[0].horizontalSpeed, bands[1].horizontalSpeed);
    }

    [Fact]
    public void A_light_turns_behind_the_loading_pictures_and_each_picture_keeps_what_it_is_made_of()
    {
        // Built straight from the layout on a bare canvas, since the pictures belong to the
        // loading overlay and not to the start screen.
        var root = Ui.Canvas("Overlay", 1).Children(CurtainLayout.Pictures()).Build();
        var light = root.Transform.Find("Pictures/Light")!;
        Assert.Same(light, light.GameObject.GetComponent<Cubefall.Core.Widgets.LightSelfRotate>()!.mT);
        // The first sibling is drawn first, which puts the light behind the pictures.
        Assert.Equal(0, light.GetSiblingIndex());
        Assert.All(CurtainLayout.PictureList(root), p => Assert.NotEmpty(p.GetComponent<Cubefall.Core.Widgets.PicPathHolder>()!.mPicPath));
    }

    [Fact]
    public void The_scene_shows_background_bar_and_loading_text_on_a_canvas()
    {
        var (_, controller) = Boot();

        Assert.NotNull(controller.GameObject.GetComponent<Canvas>());
        Assert.Equal("bg_sky", GameObject.Find("LoadScene/BgFrame/BgImage")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Same(controller.mProgressFG, GameObject.Find("LoadScene/Progress/ProgressFG")!.GetComponent<Image>());
        Assert.Equal(ImageType.Filled, controller.mProgressFG!.Type);
        Assert.Equal(FillMethod.Horizontal, controller.mProgressFG.FillMethod);
        Assert.Equal("Loading...", controller.mTextLoading!.Value);
        Assert.Same(controller.mTextLoading, GameObject.Find("LoadScene/TextLoading")!.GetComponent<Text>());
    }

    [Fact]
    public void The_tagline_reads_the_players_language_once_the_table_is_read()
    {
        var (host, controller) = Boot();
        // Stored after Boot but before a frame has run, so the start-up still finds it when it
        // reads the language. Until then the tagline stands in English.
        Services.Prefs.SetInt(LanguageManager.KeyCurrentLanguageType, (int)LanguageType.Japanese);
        Assert.Equal("Tap groups, clear the board!", controller.mTextTagline!.Value);
        Assert.True(host.RunUntil(() => controller.Step >= 6, 1f));
        Assert.Equal("読み込み中...", controller.mTextLoading!.Value);
        Assert.Equal("グループをタップして盤面をクリア！", controller.mTextTagline.Value);
    }

    [Fact]
    public void Every_sprite_the_start_screen_shows_is_among_the_sprites_painted_first()
    {
        // The window paints these before the others; one missing would hold the first frame until all are painted.
        var (host, controller) = Boot();
        Assert.True(host.RunUntil(() => controller.Step == 19, 1f));
        host.RunFrames(2);
        // Goes through all loaded scenes and leaves out images with no sprite or under an inactive
        // parent, since those do not show.
        var shown = host.Runtime.Scenes.LoadedScenes()
            .SelectMany(s => s.Roots)
            .SelectMany(r => r.GetComponentsInChildren<Image>())
            .Where(i => i.Sprite != null && i.GameObject.ActiveInHierarchy)
            .Select(i => i.Sprite!.Name)
            .ToHashSet();
        Assert.Contains("bg_sky", shown);
        // Subset takes the larger set first: each sprite shown must be in SpriteNames, which may
        // hold more. An empty set would pass this too, and the check for bg_sky above rules that
        // out.
        Assert.Subset(InitScene.SpriteNames.ToHashSet(), shown);
    }

    [Fact]
    public void The_sprites_held_back_behind_the_start_screen_are_let_go_when_the_bar_starts()
    {
        GameArt.RegisterAll();
        // Made and put in use before Boot, so the init scene runs with this prepaint. With
        // holdRest, the sprites outside SpriteNames wait until they are released.
        var prepaint = AtlasPrepaint.Start(InitScene.SpriteNames, holdRest: true);
        Sprites.UseAtlas(new SpriteAtlas(new HeadlessRender(), prepaint: prepaint));
        // The atlas is set for the whole process, so the finally takes it out again even when an
        // assert fails.
        try
        {
            var (host, controller) = Boot();
            host.RunFrames(2);
            // Checked while the start-up is still on its way, so the release can be pinned to the
            // wait for step 19 that follows.
            Assert.True(prepaint.RestHeld);
            Assert.True(host.RunUntil(() => controller.Step == 19, 1f));
            Assert.False(prepaint.RestHeld);
        }
        finally { Sprites.UseAtlas(null); }
    }
}

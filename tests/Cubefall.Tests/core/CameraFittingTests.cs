/*
 * Checks how the camera view and the background fit the screen, which picture a level puts behind
 * the board, and how a camera travels to its target. ViewportFor is plain arithmetic; the other
 * tests build objects and let a headless host step them, counting time in frames at 60 to the
 * second. xUnit makes a new instance of the class for each test case, so the host in the field is
 * not shared between them.
 */
using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Core;

public class CameraFittingTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// At 1080 × 2340 the 9:16 design fills 1920 rows, a height of 1920 / 2340 = 0.8205, and the
    /// remaining 420 rows split into two bars of 210 / 2340 = 0.0897. Screens wider than the design
    /// keep the full view.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 2340, 0.0897f, 0.8205f)]
    [InlineData(1536, 2048, 0f, 1f)]
    [InlineData(1920, 1080, 0f, 1f)]
    public void Screens_taller_than_the_design_get_equal_bars_above_and_below(int w, int h, float y, float height)
    {
        var v = CameraViewPort.ViewportFor(w, h);
        Assert.Equal((0f, 1f), (v.X, v.Width));
        Assert.Equal(y, v.Y, 4);
        Assert.Equal(height, v.Height, 4);
    }

    [Fact]
    public void In_the_letterboxed_window_the_camera_keeps_its_full_view()
    {
        var tall = new HeadlessHost(width: 1080, height: 2340);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // Starts from a cut-down view, so the full one found later must have been set by the
        // component.
        cam.Viewport = new Rect(0, 0.2f, 1, 0.6f);
        cam.GameObject.AddComponent<CameraViewPort>();
        tall.RunFrames(2);
        Assert.Equal(new Rect(0, 0, 1, 1), cam.Viewport);
    }

    [Theory]
    [InlineData(1440, 2560, 2f)]
    [InlineData(720, 1600, 1.25f)]
    [InlineData(720, 1280, 1f)]
    public void A_background_covers_its_parent_and_follows_it_within_a_second(float w, float h, float scale)
    {
        var parent = Ui.Panel("Root", 720, 1280).Build();
        var bg = Ui.Image("Bg").Size(720, 1280).Build(parent.Transform).AddComponent<BGImageSize>();
        _host.RunFrames(1);
        Assert.Equal(1f, bg.Transform.LocalScale.X);

        ((RectTransform)parent.Transform).SizeDelta = new Vector2(w, h);
        // A little more than one second, because the background may take that long to notice the
        // new size. The scale is the larger of the two ratios: 720 × 1600 gives 1 across and 1.25
        // down, so 1.25 covers both.
        _host.RunFrames(61);
        Assert.Equal(scale, bg.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_time_limited_level_shows_the_black_picture_and_the_next_level_its_own()
    {
        var own = new Sprite("bg_board", 720, 1280);
        var black = new Sprite("black", 4, 4);
        var go = Ui.Image("Bg").Build();
        var image = go.GetComponent<Image>()!;
        image.Sprite = own;
        var bg = go.AddComponent<BGImageSize>();
        bg.mImage = image;
        bg.mSp_Black = black;
        Assert.Same(bg, BGImageSize.GetInstance());

        bg.ApplyLevelBackground(LevelKind.time_limited_level);
        // The second call must not take the black picture for the level's own, or the normal level
        // below could not bring the own one back.
        bg.ApplyLevelBackground(LevelKind.time_limited_level);
        Assert.Same(black, image.Sprite);
        bg.ApplyLevelBackground(new LevelInfo { levelKind = LevelKind.normal });
        Assert.Same(own, image.Sprite);
    }

    [Fact]
    public void A_follow_camera_moves_onto_its_target_after_its_delay()
    {
        var target = new GameObject("Goal");
        target.Transform.Position = new Vector3(4, -3, 0);
        var follow = new GameObject("Camera").AddComponent<CameraFollow>();
        follow.mTarget = target.Transform;
        follow.mDelay = 0.5f;
        follow.mMoveDuration = 0.5f;
        int done = 0;
        follow.mAc_Done = () => done++;
        var alone = new GameObject("Lone").AddComponent<CameraFollow>();
        alone.mDelay = 0.5f;
        int aloneDone = 0;
        alone.mAc_Done = () => aloneDone++;

        // 30 frames are the 0.5 s delay, at the end of which the camera has not moved yet.
        _host.RunFrames(30);
        Assert.Equal(Vector3.Zero, follow.Transform.Position);
        Assert.Equal(0, done);
        _host.RunFrames(2);
        // Without a target its end step runs as soon as the wait is over.
        Assert.Equal(1, aloneDone);
        // That makes 70 frames, past the 60 that delay and movement need together, and the end
        // callback must have run exactly once.
        _host.RunFrames(38);
        Assert.Equal(new Vector3(4, -3, 0), follow.Transform.Position);
        Assert.Equal(1, done);
    }
}

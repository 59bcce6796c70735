/*
 * Tests the developer extras on the in-game window: a line with target percentage and speed, and a
 * slider that zooms the board camera. The fixture loads a small board, the switch and the
 * developer run are set before that, and one host step lets the window update.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.DevTools;
using Cubefall.InGame;
using Cubefall.Tests.InGame;

namespace Cubefall.Tests.DevTools;

public class DeveloperHudTests : IDisposable
{
    private readonly InGameFixture _f = new();

    public void Dispose()
    {
        // The theory starts a developer run without keeping it, so default launch options are put
        // back here for the next test.
        Cubefall.Core.Dev.LaunchOptions.Current = new();
        _f.Dispose();
    }

    private GameWindow Hud => _f.Hud!;

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void The_difficulty_line_and_the_zoom_show_only_with_the_switch_in_a_developer_run(bool dev, int showDebugInfo, bool shown)
    {
        if (dev) DevRun.Start();
        DebugSwitches.GetInstance().SetShowDebugInfo(showDebugInfo);
        GameSpeedFactor.GetInstance().SetFactor(0.75f);
        _f.Load("RRB\nBBG");
        // A marker text tells "never written" apart from "written with some value".
        Hud.mTextDifficultyInfo!.Value = "untouched";
        _f.H.Host.Step();
        var expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, "target percent:{0:f2}  rate:{1:f2}",
            GamePlay.GetInstance()!.GetTargetProgress(), 0.75f);
        Assert.Equal(shown ? expected : "untouched", Hud.mTextDifficultyInfo.Value);
        Assert.Equal(shown, Hud.mSliderCameraSize!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_zoom_slider_sizes_the_board_camera_and_the_board_scale()
    {
        using var _ = DevRun.Start();
        _f.Load("RRB\nBBG");
        var camera = new Cubefall.Engine.GameObject("Cam").AddComponent<Cubefall.Engine.Camera>();
        GamePlay.GetInstance()!.mGameCamera = camera;
        Hud.OnCameraSizeSlider(0.5f);
        Assert.Equal(11.4f, camera.OrthographicSize, 4);
        // The scale is 6.4 divided by the camera size, so zooming out to 11.4 shrinks it to about
        // 0.56.
        Assert.Equal(6.4f / 11.4f, GamePlay.mGameStatus.boardScale, 4);
    }
}

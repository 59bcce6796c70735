using Cubefall.Core.Platform;

namespace Cubefall.Tests.InGame;

/// <summary>The board is shown between the HUD's score bar and its booster bar, with the banner under it or not.</summary>
public class BoardFitTests
{
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    [InlineData(9, true)]
    public void The_board_lies_between_the_score_bar_and_the_booster_bar(int rows, bool banner)
    {
        using var f = new InGameFixture();
        NativeBridge.State.BannerAllowed = banner;
        NativeBridge.BannerHeightOffset = 100;
        f.Load(string.Join("\n", Enumerable.Repeat("RGBYRGBYR", rows)));
        f.Seconds(0.5f);

        var band = f.Hud!.BoardBand()!.Value;
        var g = f.H.Game;
        Assert.Equal(band, g.HudBand);
        // The board's cells in UI space (reference pixels from the screen's centre, y up), with the camera as it stands.
        float perUnit = 640f / g.cameraSize;
        float bottom = (g.mBorder.minY * 0.76f - g.cameraY) * perUnit;
        float top = ((g.mBorder.maxY + 1) * 0.76f - g.cameraY) * perUnit;
        Assert.InRange(bottom, band.Bottom, band.Top);
        Assert.InRange(top, band.Bottom, band.Top);
        // Nothing is shrunk that fits as it is.
        if (!banner) Assert.Equal(6.4f, g.cameraSize, 3);
    }

    [Fact]
    public void The_board_grows_back_when_the_banner_goes()
    {
        using var f = new InGameFixture();
        NativeBridge.State.BannerAllowed = true;
        NativeBridge.BannerHeightOffset = 100;
        f.Load(string.Join("\n", Enumerable.Repeat("RGBYRGBYR", 9)));
        f.Seconds(0.5f);
        Assert.True(f.H.Game.cameraSize > 6.4f);

        NativeBridge.State.BannerAllowed = false;
        f.Hud!.OnBannerRemoved();
        Assert.Equal(6.4f, f.H.Game.cameraSize, 3);
        Assert.Equal(1f, f.Status.boardScale, 3);
    }
}

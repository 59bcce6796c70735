using Cubefall.Core.Dev;

namespace Cubefall.Tests.Board.Views;

public class DevTapTests
{
    [Theory]
    [InlineData("3,4@120", true, 3, 4, 120)]
    [InlineData("0,0@1", true, 0, 0, 1)]
    [InlineData("3,4", false, 0, 0, 0)]
    [InlineData("3,4@0", false, 0, 0, 0)]
    [InlineData("-1,4@10", false, 0, 0, 0)]
    [InlineData("3;4@10", false, 0, 0, 0)]
    [InlineData("3,4@10@2", false, 0, 0, 0)]
    [InlineData("100,4@10", false, 0, 0, 0)]
    public void Tap_reads_cell_and_frame(string text, bool ok, int x, int y, int frame)
    {
        Assert.Equal(ok, DevTap.TryParse(text, out var t));
        if (ok) Assert.Equal(new DevTap(x, y, frame), t);
    }

    [Fact]
    public void Taps_are_repeatable_and_need_dev()
    {
        var o = LaunchOptions.Parse(new[] { "--dev", "--level", "12", "--tap", "1,2@100", "--tap=3,4@160" }, out _)!;
        Assert.Equal(new[] { new DevTap(1, 2, 100), new DevTap(3, 4, 160) }, o.Taps);
        Assert.Null(LaunchOptions.Parse(new[] { "--tap", "1,2@100" }, out var error));
        Assert.Contains("--dev", error);
        Assert.Null(LaunchOptions.Parse(new[] { "--dev", "--tap", "x" }, out error));
        Assert.Contains("X,Y@FRAME", error);
    }

    [Theory]
    [InlineData("4,4=colorBall", true)]
    [InlineData("0,3=rocket_v", true)]
    [InlineData("4,4=cube", false)]
    [InlineData("4=bomb", false)]
    [InlineData("4,4", false)]
    public void Put_reads_cell_and_special(string text, bool ok) => Assert.Equal(ok, DevPut.TryParse(text, out _));
}

/*
 * Covers the opening order of the board scene's windows, the choice of level music and the
 * floating achievement tips. The scene test prepares level info and a level file, calls StartScene
 * and reads back the order in which windows were requested. The tip tests open the tip window
 * themselves through OpenTips, because the fixture does not, and then follow single tips as time
 * passes.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.Tests.InGame;

public class SceneStartAndTipsTests : IDisposable
{
    private readonly InGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Scene_start_opens_the_overlays_before_the_level_and_the_tip_layers_after()
    {
        var loaded = new GameObject("Loaded").AddComponent<GamePlayLoaded>();
        // Both the static level info and the file entry must be in place before StartScene, which
        // loads the level on its way.
        GamePlay.mLevelInfo = _f.H.NewLevelInfo();
        _f.H.Files[GamePlay.ResPath_A + BoardHarness.TestLevelName] = Cubefall.Level.LevelFileWriter.Write(BoardPicture.Parse("RRB\nBBG"));
        Assert.True(loaded.StartScene(_f.H.Game));
        var order = loaded.Requested;
        // The split at 7 is the length of Overlays, so adding an overlay means changing both
        // numbers here.
        Assert.Equal(GamePlayLoaded.Overlays, order.Take(7));
        Assert.Equal(new[] { "PropCollectWindow", nameof(AchievementTipWindow) }, order.Skip(7));
        Assert.NotNull(GameWindow.GetInstance());
        Assert.NotNull(AchievementTipWindow.GetInstance());
    }

    [Theory]
    [InlineData(LevelKind.time_limited_level, GamePlayLoaded.MusicTimeLimit)]
    [InlineData(LevelKind.gold_level, GamePlayLoaded.Music)]
    [InlineData(LevelKind.normal, GamePlayLoaded.Music)]
    public void The_level_music_suits_the_level_kind(LevelKind kind, string music) =>
        Assert.Equal(music, GamePlayLoaded.MusicFor(kind, false));

    /// <summary>
    /// ShowTip answers null for a kind without a picture, so callers must be ready to get no tip
    /// back.
    /// </summary>
    [Theory]
    [InlineData(AchievementType.star_3, false)]
    [InlineData(AchievementType.mvoes, false)]
    [InlineData(AchievementType.none, false)]
    [InlineData(AchievementType.rocket, true)]
    [InlineData(AchievementType.bell, true)]
    public void Only_kinds_with_a_picture_show_a_tip(AchievementType kind, bool shows)
    {
        var tips = OpenTips();
        Assert.Equal(shows, tips.ShowTip(new AchievementTipInfo(kind, 2, Vector3.Zero)) != null);
    }

    /// <summary>
    /// Both tips start at the same point, so the older one stands higher purely through its half
    /// second of extra rise, and neither pushes the other. When the first is gone at 2.1 s the
    /// second is 1.6 s old and still alive; it is gone by 2.2 s.
    /// </summary>
    [Fact]
    public void Cube_tips_take_their_colour_and_two_tips_rise_and_fade_apart()
    {
        Assert.Equal("cube_red", AchievementTipWindow.GetTemplate(AchievementType.cube_red));
        Assert.Equal("cube_orange", AchievementTipWindow.GetTemplate(AchievementType.cube_orange));
        var tips = OpenTips();
        var a = tips.ShowTip(new AchievementTipInfo(AchievementType.rocket, 1, new Vector3(300, 600, 0)))!;
        _f.Seconds(0.5f);
        var b = tips.ShowTip(new AchievementTipInfo(AchievementType.rocket, 3, new Vector3(300, 600, 0)))!;
        Assert.Equal("+3", b.Transform.Find("mTextNum")!.GameObject.GetComponent<Text>()!.Value);
        Assert.True(a.Transform.LocalPosition.Y > b.Transform.LocalPosition.Y);
        _f.Seconds(1.6f);
        Assert.False(a.IsAlive());
        Assert.True(b.IsAlive());
        _f.Seconds(0.6f);
        Assert.False(b.IsAlive());
    }

    /// <summary>
    /// Like the fixture's own helper, this needs the open callback to run before OpenWindow
    /// returns.
    /// </summary>
    private AchievementTipWindow OpenTips()
    {
        AchievementTipWindow? w = null;
        _f.Panels.OpenWindow(_f.Refs.AchievementTipWindow, go => w = go.GetComponent<AchievementTipWindow>());
        return w!;
    }
}

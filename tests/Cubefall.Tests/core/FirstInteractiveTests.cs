using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Tests.Core;

/// <summary>
/// The start-up figure on the headless frame loop, whose wall clock here is the frames run at 1/60 s each: it ends
/// with the frame after the first map or board scene is built, and only waits that ran are taken off.
/// </summary>
public sealed class FirstInteractiveTests : IDisposable
{
    private static readonly DateTime ProcessStart = new(2026, 3, 10, 8, 0, 0, DateTimeKind.Utc);
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;
    private int? _builtOnFrame;

    public FirstInteractiveTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        GameArt.RegisterAll();
        GamePlay.mLevelInfo = null;
        GamePlay.mGameStatus = new GameStatus();
        SceneManager.SceneLoaded += NoteBuilt;
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= NoteBuilt;
        FirstInteractive.Stop();
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    private void NoteBuilt(Scene scene, LoadSceneMode mode)
    {
        if (scene.BuildIndex is (int)SceneIndex.level_Main or (int)SceneIndex.level_GamePlay) _builtOnFrame ??= Time.FrameCount;
    }

    private void Watch() =>
        FirstInteractive.Watch(_host, ProcessStart, () => ProcessStart + TimeSpan.FromSeconds(_host.Stats.Frames * (double)HeadlessHost.FixedStep));

    [Theory]
    [InlineData(false, SceneIndex.level_GamePlay)]
    [InlineData(true, SceneIndex.level_Main)]
    public void On_the_start_up_road_the_bar_and_the_activation_delay_are_taken_off(bool returning, SceneIndex first)
    {
        if (returning)
        {
            Services.Prefs.SetString(ProgressManager.KeyGameProgress, "3");
            Services.Prefs.Save();
            _w.UseHost(_host);
        }
        Watch();
        GameEntry.Open(new LaunchOptions());
        Assert.True(_host.RunUntil(() => FirstInteractive.Seconds != null, 8f), "no first scene");
        Assert.NotNull(SceneManager.GetSceneByBuildIndex((int)first));

        Assert.Equal(LoadScene.FillSeconds + LoadScene.ActivateDelaySeconds, FirstInteractive.DesignedWaits, 5);
        // Counted to the end of the frame after the one that built the scene, the frame that runs its Start calls.
        var expected = (_builtOnFrame!.Value + 1) * (double)HeadlessHost.FixedStep - FirstInteractive.DesignedWaits;
        Assert.Equal(expected, FirstInteractive.Seconds!.Value, 5);
        Assert.InRange(FirstInteractive.Seconds!.Value, 0.01, 0.5);
    }

    [Fact]
    public void The_board_opened_from_the_command_line_counts_its_real_time_with_nothing_taken_off()
    {
        Watch();
        GameEntry.Open(new LaunchOptions { Dev = true, Level = 2 });
        _host.RunFrames(3);
        Assert.Equal(0, FirstInteractive.DesignedWaits);
        Assert.Equal((_builtOnFrame!.Value + 1) * (double)HeadlessHost.FixedStep, FirstInteractive.Seconds!.Value, 5);
    }

    [Fact]
    public void A_window_shown_alone_never_reaches_a_first_scene()
    {
        Watch();
        GameEntry.Open(new LaunchOptions { Dev = true, Show = "SimpleInfoTipWindow" });
        _host.RunFrames(30);
        Assert.Null(FirstInteractive.Seconds);
    }
}

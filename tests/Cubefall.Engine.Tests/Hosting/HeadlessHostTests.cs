/*
 * Runs the engine without a window and checks what tests built on HeadlessHost rely on: frame
 * counts, time, the device clock, scripted input and the quiet backends. Each host call that
 * simulates input runs frames itself, so the tests can add up exactly how many have passed. The
 * second class checks FrameStats, which keeps the latest Capacity frames, counts all of them, and
 * derives its percentiles and long-frame figures from the kept ones.
 */
using System.Numerics;

namespace Cubefall.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>Writes down what the input backend showed on each frame.</summary>
    private sealed class InputProbe : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override void Update()
        {
            var input = GameHost.Current!.Input;
            var p = input.PointerPosition;
            // The chain writes at most one pointer entry per frame, with a press ahead of a
            // release and a release ahead of a hold. Back is tested separately.
            if (input.PointerPressedThisFrame) Seen.Add($"down {p.X},{p.Y}");
            else if (input.PointerReleasedThisFrame) Seen.Add($"up {p.X},{p.Y}");
            else if (input.PointerHeld) Seen.Add($"held {p.X},{p.Y}");
            if (input.BackPressedThisFrame) Seen.Add("back");
        }
    }

    [Fact]
    public void Run_until_stops_when_the_condition_holds_or_gives_up_at_the_time_limit()
    {
        var host = new HeadlessHost();
        var start = host.Clock.UtcNow;
        Assert.True(host.RunUntil(() => Time.FrameCount >= 30, 1f));
        Assert.Equal(30, Time.FrameCount);

        // The condition is tested before any frame runs, so a zero limit still succeeds and
        // FramesRun stays at 30.
        Assert.True(host.RunUntil(() => true, 0f));
        Assert.Equal(30, host.FramesRun);

        // Two seconds at 60 frames a second is 120 frames: 30 + 120 = 150, and 150 / 60 = 2.5
        // seconds in all.
        Assert.False(host.RunUntil(() => false, 2f));
        Assert.Equal(150, host.FramesRun);
        Assert.Equal(2.5f, Time.UnscaledTime, 3);
        // The device clock moves with the frames, exactly.
        Assert.Equal(TimeSpan.FromSeconds(2.5), host.Clock.UtcNow - start);
    }

    [Fact]
    public void Clock_can_be_held_still_and_moved_by_hand()
    {
        var host = new HeadlessHost(new FakeClock(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc))) { ClockFollowsFrames = false };
        // These frames would move a following clock by two seconds.
        host.RunFrames(120);
        Assert.Equal(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc), host.Clock.UtcNow);
        host.Clock.AdvanceSeconds(3600);
        Assert.Equal(1, host.Clock.UtcNow.Hour);
    }

    [Fact]
    public void Pointer_and_back_arrive_on_successive_frames()
    {
        var host = new HeadlessHost();
        var probe = new GameObject("probe").AddComponent<InputProbe>();
        // The probe gets its first Update with no input, which writes nothing but counts as a
        // frame in the sum below.
        host.RunFrames(1);

        host.Tap(new Vector2(100, 200));
        // Two drag frames split the 40 units into steps of 20. With the press and the release,
        // that takes four frames.
        host.Drag(new Vector2(0, 0), new Vector2(40, 0), frames: 2);
        host.PointerDown(new Vector2(5, 5));
        host.RunFrames(1);
        host.PointerUp(new Vector2(6, 6));
        host.PressBack();

        Assert.Equal(new[]
        {
            "down 100,200", "up 100,200",
            "down 0,0", "held 20,0", "held 40,0", "up 40,0",
            "down 5,5", "held 5,5", "up 6,6",
            "back",
        }, probe.Seen);
        // In order: the empty frame, the tap, the drag, the pointer down, the held frame, the
        // pointer up and back, 11 in all.
        Assert.Equal(1 + 2 + 4 + 1 + 1 + 1 + 1, host.FramesRun);
    }

    [Fact]
    public void Headless_backends_are_quiet_and_measure_text()
    {
        var host = new HeadlessHost();
        Assert.Equal((720, 1280), (host.Window.Width, host.Window.Height));
        Assert.False(host.Audio.IsReady);
        // Five characters have four gaps between them, each 2 wide. The empty string below must
        // give width 0, not a negative gap.
        Assert.Equal(new Vector2(5 * 20 * HeadlessRender.CharWidth + 4 * 2, 20), host.Render.MeasureText(0, "hello", 20, 2));
        Assert.Equal(new Vector2(0, 20), host.Render.MeasureText(0, "", 20, 2));
        host.RunFrames(3);
        Assert.Equal(3, ((HeadlessRender)host.Render).FramesDrawn);
    }
}

public class FrameStatsTests
{
    [Fact]
    public void Counts_every_frame_and_reports_percentiles_of_the_kept_ones()
    {
        var stats = new FrameStats();
        Assert.Equal(0, stats.UpdateMedian);
        for (int i = 0; i < 10; i++) stats.Add(1000, 1000);
        // One frame in a hundred takes 50, which is enough to lift the 99th percentile to 50 while
        // the median stays at 1.
        for (int i = 0; i < FrameStats.Capacity; i++) stats.Add(i % 100 == 0 ? 50 : 1, 2);
        Assert.Equal(FrameStats.Capacity + 10, stats.Frames);
        // The ten slow frames at the start have been overwritten.
        Assert.Equal(1, stats.UpdateMedian);
        Assert.Equal(50, stats.UpdateP99);
        Assert.Equal(2, stats.DrawP99);
    }

    [Theory]
    [InlineData(0, 3, 40.0)]   // every frame: the slow first one too
    [InlineData(1, 2, 20.0)]   // from the second on: update and draw together pass the limit
    [InlineData(3, 0, 9.0)]    // from the fourth: none over, the longest named
    [InlineData(5, 0, 0.0)]    // past the last frame: nothing
    public void Long_frames_are_counted_from_a_given_frame_by_update_and_draw_together(int first, int over, double max)
    {
        var stats = new FrameStats();
        // The sums are 40, 20, 17.5, 9 and 2. Against the limit of 17 the first three are over,
        // though 17.5 comes from update alone.
        foreach (var (update, draw) in new[] { (30.0, 10.0), (10.0, 10.0), (17.5, 0.0), (4.0, 5.0), (1.0, 1.0) })
            stats.Add(update, draw);
        Assert.Equal((over, max), stats.LongFramesFrom(first, 17));
    }

    [Fact]
    public void Long_frames_count_only_the_kept_frames()
    {
        var stats = new FrameStats();
        stats.Add(100, 0);
        for (int i = 0; i < FrameStats.Capacity; i++) stats.Add(1, 1);
        // The frame of 100 has been pushed out, so even from frame 0 the longest is 1 + 1 = 2.
        Assert.Equal((0, 2.0), stats.LongFramesFrom(0, 17));
    }
}

/*
 * Checks small separate behaviours: a stored switch, a stopwatch log, a frame counter, and widgets
 * that move or fill in texts. Each test builds its objects by hand on a new TestWorld; where time
 * matters it steps the headless host at 60 frames a second or advances the world's clock. Ranges
 * in the asserts leave room for a timer that fires a frame or so early or late.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Motion;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.Widgets;

namespace Cubefall.Tests.Core;

public class SmallBehaviourTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    public SmallBehaviourTests()
    {
        _host = new HeadlessHost(_w.Clock);
        _w.UseHost(_host);
        GameArt.RegisterAll();
    }

    public void Dispose() => _w.Dispose();

    [Fact]
    public void The_vibration_switch_is_stored_at_once_and_read_back_on_the_next_start()
    {
        var shake = ShakeManager.GetInstance();
        Assert.False(shake.IsEnabled());
        shake.SetEnabled(true);
        shake.SetEnabled(false);
        // Prefs that are not dirty right after the call show that SetEnabled wrote them itself,
        // without waiting for a later save.
        Assert.False(Services.Prefs.IsDirty);
        _w.Restart();
        // Off is also what a first start gives, so this alone would not prove that the value was
        // read back. The test therefore stores on as well and restarts once more.
        Assert.Equal(0, ShakeManager.GetInstance().isEnabled);
        ShakeManager.GetInstance().SetEnabled(true);
        _w.Restart();
        Assert.True(ShakeManager.GetInstance().IsEnabled());
    }

    [Fact]
    public void The_stopwatch_marks_the_milliseconds_since_the_last_mark()
    {
        var log = StopwatchLog.GetInstance();
        log.Begin();
        _w.Clock.Advance(TimeSpan.FromMilliseconds(1750));
        log.Mark("a");
        _w.Clock.Advance(TimeSpan.FromMilliseconds(20));
        log.Mark("b");
        // A mark counts from the mark before it and not from Begin, so b is 20 and not 1770. The
        // line ends are \r\n on whatever platform the test runs.
        Assert.Equal("a:1750\r\nb:20\r\n", log.Text);
        log.Clear();
        Assert.Equal("", log.Text);
    }

    [Fact]
    public void A_second_frame_counter_removes_itself_and_the_first_keeps_counting_across_scenes()
    {
        var first = new GameObject("Fps").AddComponent<FpsCounter>();
        _host.RunFrames(130);
        // Precision 0 compares the rates rounded to whole frames, so a small drift from 60 passes.
        Assert.Equal(60, first.GetAverageRate(), 0);
        Assert.Equal(0, first.GetSlowIntervals());

        SceneManager.Register(9, "Other", _ => new GameObject("Fps2").AddComponent<FpsCounter>());
        SceneManager.LoadScene(9);
        _host.RunFrames(2);
        Assert.True(first.IsAlive());
        // The object Fps2 is still found; only its counter component has gone.
        Assert.Null(GameObject.Find("Fps2")!.GetComponent<FpsCounter>());
        Assert.Equal(60, first.GetAverageRate(), 0);
    }

    [Fact]
    public void A_target_icon_shows_what_is_left_or_a_tick_once_the_goal_is_met()
    {
        var go = GameObject.CreateWith<RectTransform>("Target");
        var widget = go.AddComponent<TargetIconWidget>();
        widget.mIcon = GameObject.CreateWith<RectTransform>("Icon", go.Transform).AddComponent<Image>();
        widget.mTextNum = GameObject.CreateWith<RectTransform>("Num", go.Transform).AddComponent<Text>();
        widget.mTick = new GameObject("Tick", go.Transform);
        // 12 wanted less 5 removed leaves 7.
        widget.Show(new LevelItemRecord(EItemType.cube, EColorType.red, 12) { removedCount = 5 });
        Assert.Equal("7", widget.mTextNum.Value);
        Assert.False(widget.mTick.ActiveSelf);
        // 15 removed is past the goal of 12. The difference would be -3, so the widget has to show
        // an empty text and the tick instead of a negative number.
        widget.Show(new LevelItemRecord(EItemType.cube, EColorType.red, 12) { removedCount = 15 });
        Assert.Equal("", widget.mTextNum.Value);
        Assert.True(widget.mTick.ActiveSelf);
        Assert.Equal(new Vector2(80, 80), ((RectTransform)widget.mIcon.Transform).SizeDelta);
    }

    [Fact]
    public void The_curtain_window_runs_its_action_while_covered_and_hides_itself_a_second_later()
    {
        var panels = Ui.Panel("UIRoot").Stretch().Build().AddComponent<PanelHelper>();
        // Stays -1 if the action does not run, and the range check below then fails.
        var covered = -1;
        var frame = 0;
        panels.OpenWindow<CurtainCoverWindow>(CurtainCoverWindow.Template, w => w!.mAc_Covered = () => covered = frame);
        var window = panels.FindWindow(nameof(CurtainCoverWindow))!;
        // The run should take about 3.1 s, or some 187 frames; the limit of 400 ends the loop if
        // the window does not hide.
        while (window.ActiveSelf && frame < 400)
        {
            _host.Step();
            frame++;
        }
        // 2.1 s and a frame after it opened, and it is gone one second later.
        Assert.InRange(covered / 60f, 2.1f, 2.1f + 3 / 60f);
        Assert.InRange((frame - covered) / 60f, 0.98f, 1.05f);
        Assert.Equal("open", window.GetComponent<CurtainCoverWindow>()!.mSpine_Loading!.Current);
    }

    [Fact]
    public void The_loading_indicator_turns_in_45_degree_clicks_ten_times_a_second()
    {
        var go = new GameObject("Rotate");
        var spinner = new GameObject("Spin", go.Transform);
        go.AddComponent<LoadingRotate>().mLoadingObj = spinner;
        // Just over one second, so ten clicks are due, and the range below allows one more or
        // less.
        _host.RunFrames(61);
        // In C# the remainder keeps the sign of its left side, so a value of 0 or less shows that
        // the spinner turns in the negative direction.
        Assert.InRange(spinner.Transform.LocalRotationZ % 360, -360, 0);
        // Ten clicks add up to -450 degrees. The count works because the rotation is not folded
        // back into one turn; folded to -90 it would give 2.
        var clicks = MathF.Round(-spinner.Transform.LocalRotationZ / 45f);
        Assert.InRange(clicks, 9, 11);
    }

    [Fact]
    public void A_cloud_that_reaches_its_left_end_wraps_to_the_right_end()
    {
        var cloud = new GameObject("Cloud").AddComponent<CloudMove>();
        cloud.mSpeed = 30;
        cloud.mMin_X = 10;
        cloud.mMax_X = 400;
        // X starts at 5, already beyond the left end at 10, so the first step puts the cloud
        // exactly on 400 with no movement added, and Y stays as it was.
        cloud.Transform.LocalPosition = new Vector3(5, 7, 0);
        _host.Step();
        Assert.Equal(new Vector3(400, 7, 0), cloud.Transform.LocalPosition);
        _host.RunFrames(60);
        // One second at 30 units a second takes it from 400 to 370.
        Assert.Equal(370, cloud.Transform.LocalPosition.X, 0);
    }

    [Fact]
    public void A_light_particle_bends_upward_flickers_and_is_freed_after_its_two_halves()
    {
        var go = GameObject.CreateWith<RectTransform>("Light");
        // Kept inactive until mImage is set. The asserts read the starting place and scale right
        // after activation, with no frame between, so activation is what sets them.
        go.SetActive(false);
        var light = go.AddComponent<LightFlicker>();
        light.mImage = go.AddComponent<Image>();
        go.SetActive(true);
        var start = go.Transform.LocalPosition;
        Assert.InRange(start.X, -20, 20);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        var alphas = new List<float>();
        // These samples cover the first 1.5 s. With the 120 frames further down the light has had
        // 3.5 s, and by then its object must be inactive, which is what counts as freed here.
        for (int i = 0; i < 90; i++)
        {
            _host.Step();
            alphas.Add(light.mImage.Color.A);
        }
        Assert.True(go.Transform.LocalPosition.Y > start.Y + 20);
        Assert.InRange(alphas.Min(), 0.27f, 1f);
        // A spread above 0.2 tells a flicker from an alpha that merely stays inside the range.
        Assert.True(alphas.Max() - alphas.Min() > 0.2f);
        _host.RunFrames(120);
        Assert.False(go.ActiveSelf);
    }
}

/// <summary>
/// Checks the captions of the replay header. They draw on the language table and on the level in
/// the static GamePlay.mLevelInfo, so both are set up before Apply is called.
/// </summary>
public class CaptionTextsTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(LevelDifficulty.normal, 15f, "")]
    [InlineData(LevelDifficulty.hard, 30f, "Hard")]
    [InlineData(LevelDifficulty.veryHard, 30f, "Very Hard")]
    public void The_replay_header_names_the_level_and_lifts_its_caption_for_a_hard_one(LevelDifficulty d, float y, string label)
    {
        var host = new HeadlessHost(_w.Clock);
        _w.UseHost(host);
        LanguageManager.GetInstance().Init();
        // The caption has to come from numberText: built from index it would read 41.
        GamePlay.mLevelInfo = new LevelInfo { index = 41, numberText = "42", difficulty = d };
        var go = GameObject.CreateWith<RectTransform>("Header");
        var header = go.AddComponent<ReplayHeaderTexts>();
        header.mTextGuanKa = GameObject.CreateWith<RectTransform>("Caption", go.Transform).AddComponent<Text>();
        header.mTextHard = GameObject.CreateWith<RectTransform>("Hard", go.Transform).AddComponent<Text>();
        header.mTextGoal = GameObject.CreateWith<RectTransform>("Goal", go.Transform).AddComponent<Text>();
        // Left over on purpose: the normal level has an empty label, so the assert shows that
        // Apply clears the field and does not just skip it.
        header.mTextHard.Value = "placeholder";
        header.Apply();
        Assert.Equal("Level 42", header.mTextGuanKa.Value);
        Assert.Equal(new Vector2(0, y), ((RectTransform)header.mTextGuanKa.Transform).AnchoredPosition);
        Assert.Equal(label, header.mTextHard.Value);
        Assert.Equal("Goal", header.mTextGoal.Value);
        // Static, so a level left here would carry over into later tests.
        GamePlay.mLevelInfo = null;
    }
}

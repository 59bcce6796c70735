/*
 * Two event widgets are built from their layouts and checked without a screen: the reward badge on
 * the level preview and the anniversary entry on the map. The badge combines the level's
 * difficulty with the double prize time held by DoublePrizeManager. The anniversary entry reads
 * stage and progress from its own manager. A headless host on the test world's clock runs the
 * frames for whatever changes over time.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Map;

namespace Cubefall.Tests.Events;

public class PreviewEventWidgetTests : IDisposable
{
    private readonly EventTestWorld _w = new("2026-03-10T09:00:00");
    private readonly HeadlessHost _host;

    public PreviewEventWidgetTests()
    {
        // Host and world share one clock, so the frames run and the countdown shown are measured
        // on the same time.
        _host = new HeadlessHost(_w.World.Clock);
        _w.World.UseHost(_host);
        EventTestWorld.OpenGates();
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        DoublePrizeManager.GetInstance().Load();
    }

    public void Dispose() => _w.Dispose();

    private static LevelPreviewDoubleWidget Widget()
    {
        // The widget is created inactive and switched on once it is complete.
        var go = LevelPreviewDoubleWidget.Layout().ToTemplate().InstantiateInactive(null);
        go.SetActive(true);
        return go.GetComponent<LevelPreviewDoubleWidget>()!;
    }

    /// <summary>
    /// SingleOrDefault throws if two badges are active, so this also checks that at most one shows;
    /// null means none.
    /// </summary>
    private static LevelPreviewDoubleElement? Shown(LevelPreviewDoubleWidget w) =>
        new[] { w.mRate_2, w.mRate_3, w.mRate_5, w.mRate_More }.SingleOrDefault(e => e!.GameObject.ActiveSelf);

    /// <summary>
    /// Hard counts 3 times and very hard 5, and double time multiplies that by 2, so very hard
    /// becomes 5 × 2 = 10. The +10 and +15 depend on the difficulty alone.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficulty.normal, false, null, "", "")]
    [InlineData(LevelDifficulty.hard, false, "mRate_3", "Rewards ×3", "+10")]
    [InlineData(LevelDifficulty.veryHard, false, "mRate_5", "Rewards ×5", "+15")]
    [InlineData(LevelDifficulty.normal, true, "mRate_2", "Rewards ×2", "")]
    [InlineData(LevelDifficulty.veryHard, true, "mRate_More", "Rewards ×10", "+15")]
    public void One_badge_says_how_many_times_the_win_counts(LevelDifficulty difficulty, bool doubleTime, string? badge, string reward, string prize)
    {
        // The minutes are added before the widget exists, and no frame runs before the check, so
        // the countdown still reads the full 30:00.
        if (doubleTime) DoublePrizeManager.GetInstance().AddMinutes(30);
        var w = Widget();
        w.SetDifficulty(difficulty);
        var shown = Shown(w);
        Assert.Equal(badge, shown?.GameObject.Name);
        if (shown == null)
        {
            Assert.False(w.mDetail!.GameObject.ActiveSelf);
            return;
        }
        Assert.Equal(reward, shown.mTextReward!.Value);
        Assert.Equal(prize, shown.mTextPrizeDesc!.Value);
        if (doubleTime) Assert.Equal("30:00", shown.mTextCountDown!.Value);

        shown.OnDetailClicked();
        Assert.True(w.mDetail!.GameObject.ActiveSelf);
        // The number after the sign is cut from the expected text, so the detail panel is held to
        // the same multiplier as the badge.
        var multiplier = reward[(reward.IndexOf('×') + 1)..];
        Assert.Contains("×" + multiplier, w.mDetail.mTextDesc!.Value);
        Assert.All(w.mDetail.mTextNumList, t => Assert.Equal("×" + multiplier, t.Value));
        Assert.Equal(210, w.mDetail.mBG!.SizeDelta.Y);
    }

    [Fact]
    public void The_badge_changes_within_a_second_when_double_time_begins_and_hiding_closes_the_detail()
    {
        var w = Widget();
        w.SetDifficulty(LevelDifficulty.hard);
        // The detail is opened first so that hiding the widget has something to close.
        w.ShowDetail();
        DoublePrizeManager.GetInstance().AddMinutes(5);
        // SetDifficulty is not called again: the widget has to notice the double time by itself
        // while the frames run, and move from mRate_3 to mRate_More.
        _host.RunFrames(65);
        Assert.Equal("mRate_More", Shown(w)!.GameObject.Name);
        w.GameObject.SetActive(false);
        Assert.False(w.mDetail!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_anniversary_entry_shows_the_current_stage_and_counts_up_to_its_progress()
    {
        EventTestWorld.Store(Anniversary2022Manager.GetInstance(), ("IsValid", 1), ("CurStage", 3), ("ProgressInCurStage", 120));
        Anniversary2022Manager.GetInstance().Load();
        var go = ActivityEntryWidget.Layout().ToTemplate().InstantiateInactive(null);
        var entry = go.GetComponent<ActivityEntryWidget>()!;
        // The object is still inactive here, so its parts are bound by hand before the refresh
        // uses them.
        entry.BindParts();
        entry.RefreshAnniversaryProgress();
        Assert.Equal("120/300", entry.mTextAnniversary2022!.Value);
        // 120 of 300 fills 0.4 of the bar, and of the targets only the blue cube of stage 3 shows.
        Assert.Equal(0.4f, entry.mAnniversary2022Progress!.FillAmount, 3);
        Assert.Equal([(int)AnniversaryCollectKind.cube_blue], entry.mTargetList.Select((m, i) => (m, i)).Where(p => p.m.ActiveSelf).Select(p => p.i));

        // The entry still shows 120 when the progress jumps to 1200, so that is where the count
        // starts. Partway it must lie strictly between the two, and the final text is not capped
        // at the goal of 300.
        Anniversary2022Manager.GetInstance().SetProgressInCurStage(1200);
        go.SetActive(true);
        entry.AnimateAnniversaryProgress(0.5f);
        _host.RunFrames(15);
        Assert.InRange(entry.AnniversaryShown, 121, 1199);
        _host.RunFrames(30);
        Assert.Equal("1200/300", entry.mTextAnniversary2022.Value);
    }
}

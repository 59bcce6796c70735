/*
 * Holds the fixture shared by the mission's window and widget tests, and the tests of the mission
 * window and its invitation. The fixture's constructor prepares clock, art, texts and managers,
 * then a UI root through which windows open. A test calls Group to plant the stage and the
 * members' streaks, opens a window, and feeds later changes through another Group followed by
 * OnGroupDataReceived. Animations advance only while the host runs frames, so layout and movement
 * are read after a chosen stretch of time.
 */
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Races;

/// <summary>A headless window world at an odd-week Friday with the mission loaded, over a root that opens windows.</summary>
public abstract class SpaceMissionWindowFixture : IDisposable
{
    protected readonly TestWorld _world = new();
    protected readonly HeadlessHost _host;

    /// <summary>
    /// The host and clock are in place before the managers load, since their state depends on the
    /// date. The current level is set to the unlock level so that the mission may open, and the
    /// root carries the two components that Open later reaches through GetInstance.
    /// </summary>
    protected SpaceMissionWindowFixture()
    {
        _host = new HeadlessHost(_world.Clock);
        _world.UseHost(_host);
        _host.Clock.SetUtc(new DateTime(2023, 9, 15, 10, 0, 0, DateTimeKind.Utc));
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        ProgressManager.GetInstance().CurrentLevel = SpaceMissionManager.UnlockLevel;
        PlayerDataManager.GetInstance().Load();
        SkyRaceManager.GetInstance().Load();
        SpaceMissionManager.GetInstance().Load();
        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        root.AddComponent<PanelHelper>();
        _host.RunFrames(1);
    }

    public void Dispose() => _world.Dispose();

    protected static SpaceMissionManager Mission => SpaceMissionManager.GetInstance();

    /// <summary>Opens the mission at a stage with a group of members and their streaks ("me" is the player).</summary>
    protected void Group(int stage, params (string Id, int Streak)[] rows)
    {
        var account = ZarnitHelper.GetInstance();
        // UserId is set before UserIdMD5 is read below, because the reply's row for the player is
        // keyed by that value.
        account.UserId = "me";
        Mission.TryOpen();
        Mission.SetLevel(stage);
        account.GroupId[SpaceMissionManager.Category] = "g2";
        // Feeds the reply handler directly, with no server. With the two dollar signs only doubled
        // braces are filled in, so the single ones stay as JSON. Ids must differ, as ToDictionary
        // throws on a repeated key.
        account._onGetGroupMemberData(SpaceMissionManager.Category, rows.ToDictionary(r => r.Id == "me" ? account.UserIdMD5 : r.Id,
            r => (string?)$$"""{"Name":"{{r.Id}}","SpaceMissionCnt":{{r.Streak}}}"""));
    }

    /// <summary>
    /// The window arrives through the callback, and two frames run before it is returned. If the
    /// callback passed on nothing, the caller gets null despite the return type.
    /// </summary>
    protected T Open<T>(Template? template) where T : BaseWindow
    {
        T? window = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template, w => window = w);
        _host.RunFrames(2);
        return window!;
    }

    protected SpaceMissionWindow Open() => Open<SpaceMissionWindow>(UIRefManager.GetInstance()!.Window<SpaceMissionWindow>());
}

/// <summary>The mission window over a small group: its stage layout, its description and its rockets' moves.</summary>
public sealed class SpaceMissionWindowTests : SpaceMissionWindowFixture
{
    /// <summary>
    /// Columns are 144, 180 or 240 apart for five, four or three members, and lines stand midway:
    /// -288 + 72 = -216. Lines not needed are parked at 1000, while spare rows simply continue the
    /// spacing. Stage 5 has no planet of its own and takes the moon's layout with the general title
    /// and an empty name.
    /// </summary>
    [Theory]
    [InlineData(0, "SpaceMission1", "SpaceMissionMoon", new float[] { -288, -144, 0, 144, 288 }, new float[] { -216, -72, 72, 216 })]
    [InlineData(1, "SpaceMission2", "SpaceMissionMars", new float[] { -270, -90, 90, 270, 450 }, new float[] { -180, 0, 180, 1000 })]
    [InlineData(2, "SpaceMission3", "SpaceMissionSaturn", new float[] { -240, 0, 240, 480, 720 }, new float[] { -120, 120, 1000, 1000 })]
    [InlineData(5, "SpaceMissionTittle", "", new float[] { -288, -144, 0, 144, 288 }, new float[] { -216, -72, 72, 216 })]
    public void Each_stage_lays_out_its_columns_lines_title_and_planet(int stage, string title, string name, float[] rows, float[] lines)
    {
        Group(stage, ("a", 1), ("b", 2), ("me", 0));
        var w = Open();
        Assert.Equal(LanguageTexts.Get(title), w.mTextTitle!.Value);
        Assert.Equal(name.Length > 0 ? LanguageTexts.Get(name) : "", w.mTextTitle_2!.Value);
        Assert.Equal(rows, w.mElementList.Select(r => r.Transform.LocalPosition.X));
        Assert.Equal(lines, w.mV_LineList.Select(l => l.Transform.LocalPosition.X));
        Assert.Equal(stage == 1, w.mBG_Mars!.ActiveSelf);
        Assert.Equal(stage == 2, w.mBG_Saturn!.ActiveSelf);
        Assert.Equal(stage is not (1 or 2), w.mBG_Moon!.ActiveSelf);
        // Three members: rows 3 and 4 are hidden; the player's streak of 0 shows no counter.
        Assert.Equal([true, true, true, false, false], w.mElementList.Select(r => r.GameObject.ActiveSelf));
        Assert.False(w.mElementList.Single(r => r.CurrentMember.isSelf).mCount!.ActiveSelf);
    }

    [Fact]
    public void The_description_follows_the_state_and_another_first_finisher_marks_the_end_pop()
    {
        Group(0, ("a", 1), ("me", 2));
        var w = Open();
        Assert.Equal(RaceUi.Fill(LanguageTexts.Get("SpaceMissionRankDesc"), 3), w.mTextDesc!.Value);
        Assert.Equal(0, Mission.EndPop);

        // Member a now has the full 3 while the player has 2, so the text turns to the failed one
        // and the end pop is marked.
        Group(0, ("a", 3), ("me", 2));
        w.OnGroupDataReceived();
        Assert.Equal(LanguageTexts.Get("SpaceMissionFailedDesc"), w.mTextDesc.Value);
        Assert.Equal(1, Mission.EndPop);
    }

    [Fact]
    public void One_short_to_the_finish_counts_after_half_a_second_flies_to_the_burst_and_the_box_slides_in_a_fall_drops_by_its_steps()
    {
        // Both start level at 4 of 5. The second reply then lifts the player to 5 and drops a to
        // 1, giving one rise to the finish and one fall in the same update.
        Group(1, ("a", 4), ("me", 4));
        Mission.SetProgress(4);
        var w = Open();
        var rows = w.mElementList;
        // The ranking is built on the old streaks before the new reply replaces them.
        Mission.BuildRanking();
        Group(1, ("a", 1), ("me", 5));
        Mission.SetProgress(5);
        w.OnGroupDataReceived();
        var a = rows.Single(r => r.CurrentMember.userId == "a");
        var me = rows.Single(r => r.CurrentMember.isSelf);
        Assert.Equal((0.5f, 0.75f, 1.95f), me.LastMove!.Value, new FloatTriple());
        Assert.Equal((0.5f, 2.25f, 2.25f), a.LastMove!.Value, new FloatTriple());
        Assert.True(me.mRanking_1!.ActiveSelf);
        // A condition that is never true makes the host run for the full time given, here one
        // second, which is while both rockets are moving.
        _host.RunUntil(() => false, 1f);
        Assert.Equal(SpaceMissionElement.FallingTrail, a.TrailStretch, 2);
        Assert.Equal(SpaceMissionElement.RisingTrail, me.TrailStretch, 2);
        var box = me.mPrizeElement!.mGroup!;
        // Stops as soon as the box shows, or after 3 s. It must be caught at this moment, since
        // the box still has to slide down from above 100 to 0.
        _host.RunUntil(() => me.mPrizeElement.GameObject.ActiveSelf, 3f);
        Assert.True(me.BurstPlayed);
        Assert.False(me.mRanking_1.ActiveSelf);
        Assert.True(box.LocalPosition.Y > 100, "the box starts from above");
        // Lets the moves finish, so that each rocket stands at the height of its new streak and
        // the fallen one's trail is back to its normal length of 1.
        _host.RunUntil(() => false, 3f);
        Assert.Equal(me.RowY(5), me.mRocketGroup!.LocalPosition.Y, 1);
        Assert.Equal(a.RowY(1), a.mRocketGroup!.LocalPosition.Y, 1);
        Assert.Equal(0, box.LocalPosition.Y, 1);
        Assert.False(a.mPrizeElement!.GameObject.ActiveSelf);
        Assert.Equal(1f, a.TrailStretch, 2);
    }

    /// <summary>
    /// Compares the move times part by part within a thousandth, since sums of floats need not
    /// match exactly.
    /// </summary>
    private sealed class FloatTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;

        /// <summary>
        /// One constant hash keeps equal values on equal hashes; with a tolerance, two triples that
        /// count as equal could otherwise hash differently.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}

/// <summary>The mission's invitation: its stage's description, its start and its close.</summary>
public sealed class SpaceMissionJoinWindowTests : SpaceMissionWindowFixture
{
    /// <summary>
    /// Runs after the fixture's constructor, so the managers are loaded by the time the mission
    /// opens.
    /// </summary>
    public SpaceMissionJoinWindowTests() => SpaceMissionManager.GetInstance().TryOpen();

    [Fact]
    public void Start_runs_its_callback_at_once_and_a_later_close_runs_none_and_mars_names_its_goal()
    {
        SpaceMissionManager.GetInstance().SetLevel(1);
        SpaceMissionJoinWindow? window = null;
        var (started, closed) = (0, 0);
        PanelHelper.GetInstance()!.OpenWindow<SpaceMissionJoinWindow>(UIRefManager.GetInstance()!.Window<SpaceMissionJoinWindow>(), w =>
        {
            window = w;
            // The callbacks are handed over while the window opens, before any frame or click
            // could need them.
            w?.SetCallbacks(() => started++, () => closed++);
        });
        _host.RunFrames(2);
        // The text carries 55 as a marker for the goal, replaced here by the title of stage 1.
        var expected = LanguageTexts.Get("SpaceMissionDesc").Replace("55", LanguageTexts.Get("SpaceMission2"), StringComparison.Ordinal);
        Assert.Equal(expected, window!.mTextDesc!.Value);
        // Needed beside the equality: if the text lost its marker, Replace would change nothing
        // and the two could still match.
        Assert.Contains(LanguageTexts.Get("SpaceMission2"), window.mTextDesc.Value);

        UIClickListener.Get(window.mButtonStart!).onClick?.Invoke(window.mButtonStart!);
        Assert.Equal(1, started);
        window.OnCloseButton();
        // A full second passes before the check, so a close callback that came late would be
        // caught too.
        _host.RunUntil(() => false, 1f);
        Assert.Equal(0, closed);
    }
}

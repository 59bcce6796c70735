/*
 * Runs the sky race window on a headless host whose clock stands inside a race weekend. The
 * constructor loads the managers and builds the UI root; Group then opens the race and hands the
 * account a made-up group reply, and Open shows the window over it. That order matters, because
 * the rows come from the standings the race holds by then. Race, account and panel state sit in
 * singletons, so a test changes them directly and reads the effect from the window.
 */
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Events.Races;

/// <summary>The race window over a small group: its rows, the flights of its planes and the claim's road to the reward window.</summary>
public sealed class SkyRaceWindowTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly HeadlessHost _host;

    public SkyRaceWindowTests()
    {
        _host = new HeadlessHost(_world.Clock);
        _world.UseHost(_host);
        _host.Clock.SetUtc(new DateTime(2023, 9, 8, 10, 0, 0, DateTimeKind.Utc));
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        // Set after Load, so loaded progress cannot replace it, and before Group calls TryOpen.
        ProgressManager.GetInstance().CurrentLevel = SkyRaceManager.UnlockLevel;
        PlayerDataManager.GetInstance().Load();
        SkyRaceManager.GetInstance().Load();
        var root = Ui.Panel("UIRoot").Stretch().Build();
        // Open fetches both components through GetInstance()!, so they must sit on a root, with a
        // frame run, before a window is asked for.
        root.AddComponent<UIRefManager>();
        root.AddComponent<PanelHelper>();
        _host.RunFrames(1);
    }

    public void Dispose() => _world.Dispose();

    private static SkyRaceManager Race => SkyRaceManager.GetInstance();

    /// <summary>
    /// The id "me" is swapped for the account's UserIdMD5, which marks that row as the player's
    /// own; other ids are used as they are. So ("a", 4) becomes key "a" with
    /// {"Name":"a","SkyRaceCnt":4}. A repeated id makes ToDictionary throw.
    /// </summary>
    private void Group(params (string Id, int Wins)[] rows)
    {
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        Race.TryOpen();
        account.GroupId[SkyRaceManager.Category] = "g1";
        account._onGetGroupMemberData(SkyRaceManager.Category, rows.ToDictionary(r => r.Id == "me" ? account.UserIdMD5 : r.Id,
            r => (string?)$$"""{"Name":"{{r.Id}}","SkyRaceCnt":{{r.Wins}}}"""));
    }

    /// <summary>
    /// The window arrives through the callback and is captured there; if none came, the null shows
    /// up at the test's first use of it.
    /// </summary>
    private SkyRaceWindow Open(Action? close = null)
    {
        SkyRaceWindow? window = null;
        PanelHelper.GetInstance()!.OpenWindow<SkyRaceWindow>(UIRefManager.GetInstance()!.Window<SkyRaceWindow>(), w =>
        {
            window = w;
            w?.SetCloseCallback(close);
        });
        _host.RunFrames(2);
        return window!;
    }

    [Fact]
    public void Three_members_fill_three_rows_and_the_others_stay_hidden()
    {
        Group(("a", 4), ("me", 2), ("b", 0));
        var w = Open();
        Assert.Equal(3, w.mElementList.Count(r => r.GameObject.ActiveSelf));
        Assert.False(w.mElementList[3].GameObject.ActiveSelf);
        Assert.False(w.mElementList[4].GameObject.ActiveSelf);
        Assert.True(w.mElementList[1].CurrentMember.isSelf);
        // A hidden row still has a PreviousMember to read, with zero wins, not null.
        Assert.Equal(0, w.mElementList[3].PreviousMember.progress);
    }

    [Fact]
    public void A_pilots_name_keeps_its_ink_on_a_rim_that_parts_it_from_the_sky()
    {
        Group(("a", 4), ("me", 2));
        var w = Open();
        // Relative luminance with a plain 2.2 power for the sRGB curve. The ratio below adds 0.05
        // to both sides, so white on black gives 1.05 / 0.05 = 21. The rim is on top of the
        // fraction, so a rim darker than the ink falls below 1 and fails.
        static float Luminance(Color c) => 0.2126f * MathF.Pow(c.R, 2.2f) + 0.7152f * MathF.Pow(c.G, 2.2f) + 0.0722f * MathF.Pow(c.B, 2.2f);
        foreach (var (row, ink) in new[] { (w.mElementList[0], SkyRaceElement.OtherName), (w.mElementList[1], SkyRaceElement.OwnName) })
        {
            var name = row.mTextName!;
            Assert.Equal(ink, name.Color);
            Assert.True(name.Outline);
            // A rim as dark as the ink only thickens the letters; this one is at least four times as bright.
            Assert.True((Luminance(name.OutlineColor) + 0.05f) / (Luminance(ink) + 0.05f) >= 4f, $"rim {name.OutlineColor} on ink {ink}");
        }
    }

    /// <summary>
    /// Rising wins wait 0.5 and count for 0.3 per win gained: 3 to 7 gives 4 × 0.3 = 1.2. The step
    /// from 14 to 15 also counts 0.3 but flies for 1.5. Falling wins, 5 to 3, give three zeros.
    /// </summary>
    [Theory]
    [InlineData(14, 15, 0.5f, 0.3f, 1.5f)]
    [InlineData(5, 3, 0f, 0f, 0f)]
    [InlineData(3, 7, 0.5f, 1.2f, 1.2f)]
    public void A_row_flies_from_the_wins_shown_last_to_the_fresh_ones(int before, int now, float delay, float count, float flight)
    {
        Group(("me", now));
        var w = Open();
        var row = w.mElementList[0];
        // The flight comes from the difference between these two calls, so the previous member
        // must be shown first.
        row.ShowPrevious(new SkyRaceMember { progress = before, isSelf = true });
        row.ShowCurrent(new SkyRaceMember { progress = now, isSelf = true, place = 0 });
        var (d, c, f) = row.LastFlight!.Value;
        Assert.Equal((delay, count, flight), (d, c, f), new FloatTriple());
        // With no flight the plane must already stand at its place: 3 wins put it 3/14 of the way
        // from StartX to Wins14X.
        if (now < before) Assert.Equal(SkyRaceWindow.StartX + (SkyRaceWindow.Wins14X - SkyRaceWindow.StartX) * now / 14f, row.mPlaneGroup!.LocalPosition.X, 1);
    }

    [Fact]
    public void Equal_wins_move_nothing()
    {
        Group(("me", 15));
        var w = Open();
        var row = w.mElementList[0];
        row.ShowPrevious(new SkyRaceMember { progress = 15, isSelf = true });
        row.ShowCurrent(new SkyRaceMember { progress = 15, isSelf = true });
        // Null here, unlike the zero triple a drop in wins leaves behind.
        Assert.Null(row.LastFlight);
        Assert.False(row.mRanking_1!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0)] // the ended race, seen with nothing to take, closes with the window
    [InlineData(false, 1)] // without the server's word on the clock it stays for the next showing
    public void Closing_an_ended_race_window_closes_the_race_only_with_a_confirmed_clock(bool confirmed, int openAfter)
    {
        Group(("me", 3), ("a", 5));
        // The clock moves to Monday only after Group, because the race has to open before its end
        // passes.
        _host.Clock.SetUtc(new DateTime(2023, 9, 11, 9, 0, 0, DateTimeKind.Utc));
        var closed = 0;
        var w = Open(() => closed++);
        Assert.Equal(1, Race.EndPop);
        // Set between opening and closing, since the close button acts on its value at that
        // moment. The window hides and its callback runs once either way; only the race and its
        // group id depend on it.
        w.Clock.TimeValid = confirmed;

        w.OnCloseButton();

        Assert.Equal((openAfter, 1), (Race.IsValid, closed));
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(confirmed, ZarnitHelper.GetInstance().GroupId[SkyRaceManager.Category].Length == 0);
    }

    [Fact]
    public void A_claim_waits_for_the_clock_then_pays_and_the_reward_window_closes_the_race_window_once()
    {
        Group(("me", 15), ("a", 3));
        Race.SetProgress(15);
        var closed = 0;
        var w = Open(() => closed++);
        Assert.True(Race.CanClaimPrize());

        w.ClaimOwnPrize(null);
        // The refused claim leaves no received mark, so the same call can succeed once the clock
        // is valid.
        Assert.Equal(0, Race.HasReceivePrize);

        w.Clock.TimeValid = true;
        w.ClaimOwnPrize(null);
        Assert.Equal(1, Race.HasReceivePrize);
        _host.RunFrames(2);
        var reward = MultiItemGetWindow.GetInstance();
        Assert.NotNull(reward);
        reward!.TapClose();
        // Closing the reward window also closes the race window; these frames let that happen
        // before the callback is counted.
        _host.RunFrames(3);
        Assert.Equal(1, closed);
        Assert.False(w.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_failed_join_or_query_closes_the_invitation_and_an_open_race_window_keeps_its_rows()
    {
        Group(("a", 4), ("me", 2));
        var w = Open();
        SkyRaceDetailWindow? detail = null;
        PanelHelper.GetInstance()!.OpenWindow<SkyRaceDetailWindow>(UIRefManager.GetInstance()!.Window<SkyRaceDetailWindow>(), d => detail = d);
        _host.RunFrames(2);
        Assert.True(SkyRaceDetailWindow.IsShowing);

        RaceGroupHooks.OnGroupQueried(SkyRaceManager.Category, false);
        _host.RunFrames(1);
        Assert.False(SkyRaceDetailWindow.IsShowing);
        // The failed query closes just the invitation; both rows and their wins stay as the
        // earlier reply left them.
        Assert.Equal(2, w.mElementList.Count(r => r.GameObject.ActiveSelf));
        Assert.Equal(4, w.mElementList[0].CurrentMember.progress);
    }

    [Fact]
    public void A_reply_while_the_window_shows_moves_its_rows_to_the_fresh_standings_where_the_next_showing_starts()
    {
        Group(("a", 4), ("me", 2));
        var w = Open();
        Group(("a", 4), ("me", 6), ("b", 1));
        // Group alone only replaces what the account holds; this hook makes the open window take
        // it over.
        RaceGroupHooks.OnGroupQueried(SkyRaceManager.Category, true);
        _host.RunFrames(1);

        // Places count from zero by wins: 6, 4, 1 give "me" 0, "a" 1, "b" 2. Both sides are sorted
        // by name, so the order of the rows on screen is not part of the check.
        var fresh = new[] { ("a", 4, 1), ("b", 1, 2), ("me", 6, 0) };
        Assert.Equal(fresh, w.mElementList.Where(r => r.GameObject.ActiveSelf)
            .Select(r => (r.CurrentMember.displayName, r.CurrentMember.progress, r.CurrentMember.place)).OrderBy(m => m.displayName));
        Assert.Equal(fresh, Race.ShownMembers.Select(m => (m.displayName, m.progress, m.place)).OrderBy(m => m.displayName));
        Assert.Equal(0, Race.AinRanking);
    }

    /// <summary>
    /// Compares each part within 1e-4, because products such as 4 × 0.3f need not equal the written
    /// literal.
    /// </summary>
    private sealed class FloatTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-4 && MathF.Abs(a.Item2 - b.Item2) < 1e-4 && MathF.Abs(a.Item3 - b.Item3) < 1e-4;

        /// <summary>
        /// Two values equal within the tolerance could hash differently, so one constant keeps the
        /// hash in step with Equals.
        /// </summary>
        public int GetHashCode((float, float, float) v) => 0;
    }
}

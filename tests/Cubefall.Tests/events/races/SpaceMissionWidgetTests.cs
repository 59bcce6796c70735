/*
 * Exercises the space mission's home-tab widgets on a headless host: the banner, the ticket fly-in
 * and the entry rocket. Banner tests plant a stage, a group and a streak through the fixture, call
 * Refresh and read which parts are active. The animation tests step the host by frames and check
 * values shortly before and after an expected moment. Mission and account state sit in singletons
 * shared with the widget, so a change shows once the widget refreshes or a group reply arrives.
 */
using Cubefall.Backend.Account;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Races;

/// <summary>The mission's home-tab banner: its states, its chips by stage, its title and its claim.</summary>
public sealed class SpaceMissionJoinWidgetTests : SpaceMissionWindowFixture
{
    private readonly SpaceMissionJoinWidget _widget;

    /// <summary>
    /// The widget is built under a canvas and given one frame before a test touches it.
    /// </summary>
    public SpaceMissionJoinWidgetTests()
    {
        var root = Ui.Canvas("Root").Stretch().Build();
        _widget = SpaceMissionWidgets.JoinWidget("Banner").Build(root.Transform).GetComponent<SpaceMissionJoinWidget>()!;
        _host.RunFrames(1);
    }

    /// <summary>
    /// The order is whole banner, invitation, joined chips, claim; the expected arrays below rely
    /// on it.
    /// </summary>
    private bool[] States() => [_widget.mGroup!.ActiveSelf, _widget.mNoJoinGroup!.ActiveSelf, _widget.mHasJoinGroup!.ActiveSelf, _widget.mGetPrizeGroup!.ActiveSelf];

    [Fact]
    public void Closed_hides_the_banner_open_invites_and_joined_shows_the_chips_then_the_claim()
    {
        // The mission is not opened yet, so this refresh must hide the whole banner.
        _widget.Refresh();
        Assert.False(_widget.mGroup!.ActiveSelf);

        Mission.TryOpen();
        _widget.Refresh();
        Assert.Equal([true, true, false, false], States());

        Group(0, ("a", 1), ("me", 2));
        // The player's streak is set on the mission as well as in the group's rows, and the chip
        // then reads 2 of the moon's target of 3.
        Mission.SetProgress(2);
        _widget.Refresh();
        Assert.Equal([true, false, true, false], States());
        Assert.Equal(LanguageTexts.Get("SpaceMissionTittle"), _widget.mTextTitle!.Value);
        Assert.Equal("", _widget.mTextRanking!.Value);
        Assert.Equal([true, false, false], _widget.mBoxList.Select(b => b.GameObject.ActiveSelf));
        var me = _widget.mElementList.Single(c => c.GameObject.ActiveSelf && c.Member.isSelf);
        Assert.Equal("2/3", me.mTextRaceNum!.Value);

        // At 3 of 3 the chips give way to the claim, and the ranking text goes from empty to the
        // first-finisher line.
        Mission.SetProgress(3);
        Group(0, ("a", 1), ("me", 3));
        _widget.Refresh();
        Assert.Equal([true, false, false, true], States());
        Assert.Equal(LanguageTexts.Get("FinishFirstDesc"), _widget.mTextRanking.Value);
        Assert.Equal(LanguageTexts.Get("SpaceMissionTittle"), _widget.mTextTitle.Value);
    }

    [Fact]
    public void Four_members_on_mars_stand_at_their_places_from_the_right_and_the_fifth_chip_hides()
    {
        Group(1, ("a", 4), ("b", 1), ("c", 2), ("me", 0));
        _widget.Refresh();
        var shown = _widget.mElementList.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(4, shown.Count);
        Assert.False(_widget.mElementList[4].GameObject.ActiveSelf);
        // Chips stand 180 apart and centred on zero, highest streak on the right: a with 4, c with
        // 2, b with 1, then the player with 0.
        Assert.Equal([270f, 90f, -90f, -270f], shown.Select(c => c.Transform.LocalPosition.X));
        Assert.Equal(["a", "c", "b"], shown.Take(3).Select(c => c.Member.userId));
        Assert.Equal("4/5", shown[0].mTextRaceNum!.Value);
        Assert.Equal([false, true, false], _widget.mBoxList.Select(b => b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Pairs each visible chip's member with its x position, so two layouts can be compared as
    /// whole lists.
    /// </summary>
    private List<(string, float)> Chips() => _widget.mElementList.Where(c => c.GameObject.ActiveSelf)
        .Select(c => (c.Member.userId, c.Transform.LocalPosition.X)).ToList();

    [Fact]
    public void A_group_reply_lays_the_shown_banner_out_as_its_own_refresh_does()
    {
        Mission.TryOpen();
        _widget.Refresh();
        Group(1, ("a", 4), ("b", 1), ("c", 2), ("me", 0));
        // The hook runs with no Refresh in between, so the layout read next comes from the reply
        // alone.
        new SpaceMissionGroupHook().OnReceived();
        var fromReply = Chips();
        // Only three ids are compared because the player's row is keyed by UserIdMD5, not by "me";
        // its place is checked separately.
        Assert.Equal([("a", 270f), ("c", 90f), ("b", -90f)], fromReply.Take(3));
        Assert.Equal(-270f, fromReply[3].Item2);

        _widget.Refresh();
        Assert.Equal(fromReply, Chips());
    }

    [Fact]
    public void Another_first_finisher_turns_the_title_to_finished_before_the_weekend_ends()
    {
        // Member a has the moon's full 3 while the player has 1, so there is a finisher although
        // the mission's time is not over.
        Group(0, ("a", 3), ("me", 1));
        _widget.Refresh();
        Assert.True(Mission.HasFinisher());
        Assert.False(Mission.HasEnded());
        Assert.Equal(LanguageTexts.Get("Finished"), _widget.mTextTitle!.Value);
    }

    [Fact]
    public void The_banner_claims_once_and_the_mission_moves_on_to_mars()
    {
        Group(0, ("a", 1), ("me", 3));
        Mission.SetProgress(3);
        _widget.Refresh();
        // Taken before the claim, so the test checks the one hammer gained and not a fixed total.
        var hammers = PlayerDataManager.GetInstance().GetData().HammerNum;
        _widget.ClaimAndShow(null);
        Assert.Equal(hammers + 1, PlayerDataManager.GetInstance().GetData().HammerNum);
        Assert.Equal(1, Mission.HasReceivePrize);
        // The second claim must pay nothing, leaving the hammer count at one above the start.
        _widget.ClaimAndShow(null);
        Assert.Equal(hammers + 1, PlayerDataManager.GetInstance().GetData().HammerNum);

        // CheckEnd comes before TryOpen: the claimed moon mission is closed first, then the next
        // opens at stage 1 with no group joined, which brings the invitation back.
        Mission.CheckEnd();
        Mission.TryOpen();
        Assert.Equal(1, Mission.Level);
        _widget.Refresh();
        Assert.Equal([true, true, false, false], States());
    }

    [Fact]
    public void A_failed_join_from_the_banner_hides_it_until_it_shows_again()
    {
        Mission.TryOpen();
        _widget.Refresh();
        UIClickListener.Get(_widget.mButtonStart!).onClick?.Invoke(_widget.mButtonStart!);
        Assert.True(_widget.IsJoining);
        Assert.True(_widget.mLoading!.ActiveSelf);
        // The failed reply hides the banner while the widget itself stays active; switching the
        // widget off and on brings back both the banner and its start button.
        new SpaceMissionGroupHook().OnFailed();
        Assert.False(_widget.mGroup!.ActiveSelf);
        _widget.GameObject.SetActive(false);
        _widget.GameObject.SetActive(true);
        Assert.True(_widget.mGroup.ActiveSelf);
        Assert.True(_widget.mButtonStart!.ActiveSelf);
    }
}

/// <summary>The mission's fly-in and the home tab's hopping rocket.</summary>
public sealed class SpaceMissionFlyInTests : SpaceMissionWindowFixture
{
    private readonly SpaceMissionCollectWidget _widget;

    public SpaceMissionFlyInTests()
    {
        var root = Ui.Canvas("Root").Stretch().Build();
        _widget = SpaceMissionWidgets.CollectWidget("Fly").Build(root.Transform).GetComponent<SpaceMissionCollectWidget>()!;
        _host.RunFrames(1);
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 a second, rounding to the nearest: 0.72 becomes 43
    /// frames and 0.12 becomes 7.
    /// </summary>
    private void RunSeconds(float seconds) => _host.RunFrames((int)MathF.Round(seconds * 60));

    [Fact]
    public void One_ticket_starts_at_the_source_and_lands_after_0_781_s_when_the_done_action_runs()
    {
        var done = 0;
        _widget.PlayCollect(1, () => done++);
        _host.RunFrames(1);
        var ticket = Assert.Single(_widget.GameObject.GetComponentsInChildren<SpaceMissionCollectElement>());
        Assert.Equal(_widget.mSrc!.LocalPosition.X, ticket.Transform.LocalPosition.X, 1);
        Assert.Equal("", _widget.mTextNum!.Value);
        // With the frame already run this makes 44 frames, about 0.73 s, just short of landing.
        // The next 7 reach 0.85 s, past 0.781, so the action has run once and the ticket is gone.
        RunSeconds(0.72f);
        Assert.Equal(0, done);
        RunSeconds(0.12f);
        Assert.Equal(1, done);
        Assert.Empty(_widget.GameObject.GetComponentsInChildren<SpaceMissionCollectElement>());
    }

    /// <summary>
    /// The hint is the stage's target less the streak: 5 - 3 = 2 on stage 1 and 7 - 6 = 1 on stage
    /// 2. A streak of 1 gives 0 although four wins remain, and so does a finished stage.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(2, 6, 1)]
    public void The_hint_counts_the_wins_in_a_row_left_in_the_stage(int stage, int streak, int left)
    {
        Mission.TryOpen();
        Mission.SetLevel(stage);
        Mission.SetProgress(streak);
        _widget.PlayCollect(1, null);
        // The hint is still hidden at 0.4 s, up by 0.6 s when any wins are left, and gone again by
        // 2.7 s.
        RunSeconds(0.4f);
        Assert.False(_widget.mTipTextGroup!.ActiveSelf);
        RunSeconds(0.2f);
        Assert.Equal(left > 0, _widget.mTipTextGroup.ActiveSelf);
        Assert.Equal(left, _widget.HintShown);
        if (left > 0) Assert.Equal(RaceUi.Fill(LanguageTexts.Get("SpaceMissionEntryHint"), left), _widget.mText_TipText!.Value);
        RunSeconds(2.1f);
        Assert.False(_widget.mTipTextGroup.ActiveSelf);
    }

    [Fact]
    public void The_entry_rocket_hops_a_second_after_it_shows_then_every_eight_seconds_and_starts_over_when_shown_again()
    {
        var root = Ui.Canvas("Home").Stretch().Build();
        var rocket = Ui.Panel("Entry", 100, 100).Controller<SpaceMissionEntryAnimation>().Children(
            Ui.Panel("mTrail", 30, 40), Ui.Panel("mBody", 60, 98)).Build(root.Transform).GetComponent<SpaceMissionEntryAnimation>()!;
        // The checks fall at 0.9 s with no hop, 1.25 s in mid-hop, 2.25 s back at rest and 9.25 s,
        // just after the second hop due at 1 + 8 = 9 s.
        RunSeconds(0.9f);
        Assert.Equal(0, rocket.Hops);
        RunSeconds(0.35f);
        Assert.Equal(1, rocket.Hops);
        Assert.True(rocket.mBody!.LocalPosition.Y > 0);
        RunSeconds(1f);
        Assert.Equal(0, rocket.mBody.LocalPosition.Y, 1);
        RunSeconds(7f);
        Assert.Equal(2, rocket.Hops);

        // Hiding and showing resets both the count and the wait, so the first hop again comes
        // between 0.9 and 1.1 s.
        rocket.GameObject.SetActive(false);
        rocket.GameObject.SetActive(true);
        RunSeconds(0.9f);
        Assert.Equal(0, rocket.Hops);
        RunSeconds(0.2f);
        Assert.Equal(1, rocket.Hops);
    }
}

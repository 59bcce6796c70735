/*
 * Drives the snowman event's window on the map and checks its buttons, progress bar, claim flow
 * and texts. The constructor enters the map and opens the event period; Stage then writes a stage
 * over that running event, and Open shows the window and lets it settle for 30 frames. A claim
 * takes one of two ways: with no video loaded the reward window opens directly, otherwise an offer
 * to double the prize comes first. Prizes are checked in the player's data and timed boosters, not
 * just in what the window shows.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Snowman;

/// <summary>The spring snowman's window on the map over a stored stage, its period running.</summary>
public class Snowman2021WindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    /// <summary>
    /// The clock moves into the period after the map has been entered. The gates must be open and
    /// the manager loaded before MapStart, which then opens the event that Stage builds on.
    /// </summary>
    public Snowman2021WindowTests()
    {
        _f.EnterMap();
        At("2023-04-10T10:00:00");
        EventTestWorld.OpenGates();
        Snowman.Load();
        EventTestWorld.MapStart();
    }

    public void Dispose() => _f.Dispose();

    private static Snowman2021Manager Snowman => Snowman2021Manager.GetInstance();
    /// <summary>
    /// A missing object counts as hidden. ActiveSelf reads the object's own flag, so something
    /// under a hidden parent can still count as shown.
    /// </summary>
    private static bool Shown(GameObject? go) => go is { ActiveSelf: true };
    private static bool Shown(Component? c) => c != null && Shown(c.GameObject);
    private void At(string local) => _f.World.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Replaces the stage values alone and loads them in the same process; the validity and end
    /// time set by the constructor's map start stay in force.
    /// </summary>
    private static void Stage(int stage, int progress, int completed = 0, int paid = 0, string completedAt = "2023-04-10T09:00:00")
    {
        EventTestWorld.Store(Snowman, ("CurStage", stage), ("ProgressInCurStage", progress), ("CurStageCompleted", completed),
            ("CurStageReceivePrize", paid), ("CompletedTime", DateTime.Parse(completedAt, System.Globalization.CultureInfo.InvariantCulture)));
        Snowman.Load();
    }

    private Snowman2021Window Open(Action? play = null)
    {
        Snowman2021Window.OpenWindow(play);
        _f.Host.RunFrames(30);
        return Snowman2021Window.GetInstance()!;
    }

    private static (bool Close, bool Claim, bool Play, bool Continue) Buttons(Snowman2021Window w) =>
        (Shown(w.mButtonClose), Shown(w.mButtonClaim), Shown(w.mButtonPlay), Shown(w.mButtonContinue));

    [Fact]
    public void From_the_entry_it_offers_Close_and_Continue_never_Play_and_holds_an_overfull_bar_at_the_goal()
    {
        // 900 is beyond the last stage's goal of 800, so both the text and the bar have to stop at
        // the goal.
        Stage(4, 900);
        var pops = Snowman.PopCount;
        var w = Open();
        Assert.Equal((true, false, false, true), Buttons(w));
        Assert.Equal("800/800", w.mTextProgress!.Value);
        Assert.Equal(1f, w.mProgressFG!.FillAmount);
        // Opening the window counts as one pop and sends one sakura_act report.
        Assert.Equal(pops + 1, Snowman.PopCount);
        Assert.Single(_f.World.Events("sakura_act"));
        Assert.True(Shown(w.mBoxList[4]) && !Shown(w.mBoxList[0]));
        Assert.True(Shown(w.mEggList_2[4]) && !Shown(w.mEggList_2[3]));
        // The eggs before are painted whole, the current one up to its share.
        Assert.Equal(1f, w.mMaterial_List[0].FillAmount);
        // Even at full progress the current egg's paint stops at 0.92, while finished eggs are
        // filled to 1.
        Assert.Equal(0.92f, w.mMaterial_List[4].FillAmount, 3);

        // With a play action Play takes Continue's place.
        w.OnCloseClicked();
        _f.Host.RunFrames(30);
        w = Open(play: () => { });
        Assert.Equal((true, false, true, false), Buttons(w));
    }

    [Fact]
    public void The_holiday_hub_opens_the_window_without_a_play_action()
    {
        // The hub's click opens the window with no play action, which is the case where Continue
        // is offered instead of Play.
        FatherDayWidget.OnSnowmanClicked();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(Snowman2021Window)));
        Assert.False(Snowman2021Window.GetInstance()!.HasPlayAction);
    }

    [Fact]
    public void A_waiting_prize_offers_only_Claim_and_the_back_key_does_nothing()
    {
        // A completed, unpaid stage hides every way out but Claim, so the back key must not close
        // the window either.
        Stage(1, 50, completed: 1);
        var w = Open();
        Assert.Equal((false, true, false, false), Buttons(w));
        w.OnEscape();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(Snowman2021Window)));
    }

    [Fact]
    public void Without_a_video_the_claim_opens_the_reward_window_and_the_next_stage_waits_for_the_next_day()
    {
        // The ads are not initialized in this test, so no video is ready and the claim goes
        // straight to the reward window.
        Stage(0, 410, completed: 1, completedAt: "2023-04-10T09:30:00");
        var w = Open();
        w.OnClaimClicked();
        _f.Host.RunFrames(5);
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        Assert.False(Shown(w.mAdsWidget));
        // The reward window is closed first; the snowman window behind it then changes to its
        // message for tomorrow.
        MultiItemGetWindow.GetInstance()!.TapClose();
        _f.Host.RunFrames(10);
        Assert.Equal("SeeYouTomorrow", LanguageKeyOf(w.mText_2!));
        Assert.False(Shown(w.mProgressGroup));
        Assert.Equal(0, Snowman.CurStage);

        w.OnCloseClicked();
        _f.Host.RunFrames(30);
        // A second past midnight the window is opened again, and by then the event has moved to
        // stage 1 with a goal of 50.
        At("2023-04-11T00:00:01");
        w = Open();
        Assert.Equal(1, Snowman.CurStage);
        Assert.Equal("0/50", w.mTextProgress!.Value);
        Assert.True(Shown(w.mProgressGroup));
    }

    [Fact]
    public void After_the_last_claim_it_congratulates()
    {
        Stage(4, 800, completed: 1, paid: 1);
        var w = Open();
        Assert.Equal("Congratulations", LanguageKeyOf(w.mText_2!));
        Assert.Equal((true, false, false, true), Buttons(w));
    }

    [Fact]
    public void With_a_video_ready_the_items_pop_in_then_Double_and_No_thanks_and_one_video_doubles_once()
    {
        // The video has to be loaded before the claim, because that decides whether the doubling
        // offer appears.
        var ads = SelfMaxSDK.GetInstance();
        ads.Init();
        Assert.True(_f.Host.RunUntil(() => ads.IsRewardedReady(""), 2f), "no video loaded");
        Stage(4, 800, completed: 1);
        var w = Open();
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        w.OnClaimClicked();
        var offer = w.mAdsWidget!;
        Assert.True(Shown(offer));
        Assert.Equal(5, offer.Items.Count);
        // The claim pays its 1000 gold at once, before the player answers the offer.
        Assert.Equal(gold + 1000, PlayerDataManager.GetInstance().GetData().GetGold());
        _f.Host.RunFrames(3);
        // The buttons come in steps: none while the five items pop in, then Double, and No thanks
        // about two seconds later.
        Assert.False(Shown(offer.mButtonAds));
        _f.Host.RunFrames(30); // 5 items, 0.1 s apart
        Assert.True(Shown(offer.mButtonAds));
        Assert.False(Shown(offer.mButtonNoThanks));
        Assert.Equal("*1000", offer.mElementList[0].GetComponent<Snowman2021AdsElement>()!.mTextNum!.Value);
        _f.Host.RunFrames(125);
        Assert.True(Shown(offer.mButtonNoThanks));
        Assert.Single(_f.World.Events("ad_show_button"));

        // The list shows totals after doubling: 30 minutes of lives become 60 and each 15 minutes
        // of a booster becomes 30, but the gold stays at 1000 because the second grant leaves it
        // out.
        Assert.Equal(["1000", "60m", "30m", "30m", "30m"], w.DoubledRewards.Select(i => i.amountText));
        var timed = ReturnRewardManager.GetInstance();
        // Taken after the claim's own grant, so the later range measures the video's share alone.
        var bombs = timed.GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosBomb);
        // Calls the button's click handler directly, which starts the video that the next step
        // waits for.
        offer.mButtonAds!.GetComponent<Cubefall.Core.Widgets.UIClickListener>()!.onClick!(offer.mButtonAds);
        // The stand-in's video plays to its end and reports once.
        Assert.True(_f.Host.RunUntil(() => !Shown(offer), 30f), "the video never paid");
        _f.Host.RunFrames(5);
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        Assert.Equal(gold + 1000, PlayerDataManager.GetInstance().GetData().GetGold());
        // The video adds 15 more minutes of bombs, less up to a minute that ran off while it
        // played.
        Assert.InRange(timed.GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosBomb), bombs + 14 * 60, bombs + 15 * 60);
        bombs = timed.GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosBomb);

        // A second result of the same video pays nothing.
        GameInterfaceManager.PlayVideoComplete("true");
        _f.Host.RunFrames(5);
        // Compared with a new reading: the time may run down by up to two seconds, but another
        // grant would add 15 minutes.
        Assert.InRange(timed.GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosBomb), bombs - 2, bombs);
    }

    [Fact]
    public void A_damaged_stage_draws_a_number_on_its_bar()
    {
        // Stage 9 has no target of its own, and an empty target's goal of 0 would make the bar's
        // share a division by zero. Read as stage 4, it gives 30 of 800.
        EventTestWorld.Store(Snowman, ("CurStage", 9), ("ProgressInCurStage", 30));
        Snowman.Load();
        var w = Open();
        Assert.True(float.IsFinite(w.mProgressFG!.FillAmount));
        Assert.Equal("30/800", w.mTextProgress!.Value);
    }

    [Fact]
    public void The_description_marks_its_highlight_once_in_every_language()
    {
        var p = "CherryBlossomFestivalDesc";
        // Single fails both when the key is missing and when the file holds it twice.
        var line = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Content", "LanguageInfo_2010.txt"))
            .Single(l => l.StartsWith(p + "\t", StringComparison.Ordinal));
        // After the key, the columns alternate, and those at even positions hold the ten texts to
        // check.
        var texts = line.Split('\t').Skip(1).Where((_, i) => i % 2 == 0).ToList();
        Assert.Equal(10, texts.Count);
        Assert.All(texts, t => Assert.Equal((1, 1), (t.Count(c => c == '#'), t.Count(c => c == '&'))));
        // Highlight turns # into the opening color tag and & into the closing one, so a text
        // missing either mark would leave the tags unpaired.
        Assert.Equal("Collect the <color=#FFDF47FF>target</color> now", Snowman2021Window.Highlight("Collect the #target& now"));
    }

    // The key whose text a label shows in the running language.
    private static string LanguageKeyOf(Text label)
    {
        // Tries the two messages the tests expect. If neither matches, the label's own text is
        // returned, so a failed check shows what was on screen.
        foreach (var key in new[] { "SeeYouTomorrow", "Congratulations" })
            if (LanguageManager.GetInstance().GetString(key) == label.Value) return key;
        return label.Value;
    }
}

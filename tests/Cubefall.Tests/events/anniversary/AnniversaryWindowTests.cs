/*
 * Drives the anniversary windows by calling their button handlers and running frames in between.
 * StoreStage puts an event into a chosen stage, and Open shows the window over it. A claim pays
 * the prize and advances the stage at once; the prize widget then plays the old prize, waits for
 * Continue, shows the next prize if there is one, and the window redraws. The regular event and
 * its New Year twin share that widget, which has to know whose prizes it shows.
 */
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events;

/// <summary>The anniversary windows over a stored state on the map, with the gate open: the stage, the claim and its prize sequence.</summary>
public class AnniversaryWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public AnniversaryWindowTests()
    {
        _f.EnterMap();
        _f.World.Clock.SetUtc(new DateTime(2022, 12, 15, 10, 0, 0));
        // The date and gates come before the two loads, and MapStart follows them, so that the
        // managers judge their events by the date set here.
        EventTestWorld.OpenGates();
        Anniversary.Load();
        Twin.Load();
        EventTestWorld.MapStart();
    }

    public void Dispose() => _f.Dispose();

    private static Anniversary2022Manager Anniversary => Anniversary2022Manager.GetInstance();
    private static Anniversary2022_NewYear_2023 Twin => Anniversary2022_NewYear_2023.GetInstance();
    private static bool Shown(GameObject? go) => go is { ActiveSelf: true };

    /// <summary>
    /// The template is looked up at the moment of opening, and the callbacks are attached in the
    /// open callback. Thirty frames let the window settle before it is returned.
    /// </summary>
    private T Open<T>(Func<UIRefManager, Template?> template, Action? play = null, Action? close = null) where T : AnniversaryEventWindow
    {
        T? window = null;
        PanelHelper.GetInstance()!.OpenWindow<T>(template(UIRefManager.GetInstance()!), w =>
        {
            window = w;
            w!.SetCloseCallbacks(play, close);
        });
        _f.Host.RunFrames(30);
        return window!;
    }

    private Anniversary2022Window OpenAnniversary(Action? play = null, Action? close = null) =>
        Open<Anniversary2022Window>(t => t.Window<Anniversary2022Window>(), play, close);

    /// <summary>
    /// Writes the stage as stored data with its prize not yet received, then reloads so that the
    /// manager works from it. Without an end argument no end time is written. It must run before
    /// the window opens, since the window draws what the manager holds.
    /// </summary>
    private static void StoreStage<T>(StagedCollectEvent<T> manager, int stage, int progress, bool completed, string? end = null) where T : struct, Enum
    {
        var fields = new List<(string, object)>
        {
            ("CurStage", stage), ("ProgressInCurStage", progress), ("CurStageCompleted", completed ? 1 : 0), ("CurStageReceivePrize", 0),
        };
        if (end != null) fields.Add(("EndTime", DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture)));
        EventTestWorld.Store(manager, fields.ToArray());
        manager.Load();
    }

    /// <summary>
    /// From 86400 seconds on, only whole days are shown, so the extra hour in the first row is
    /// dropped. One second less switches to the clock, and a negative rest reads as zero.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 3600, "2 days")]
    [InlineData(86400, "1 days")]
    [InlineData(86399, "23:59:59")]
    [InlineData(-1, "00:00")]
    public void The_countdown_reads_whole_days_from_a_day_on_and_the_clock_below(int seconds, string text) =>
        Assert.Equal(text, AnniversaryEventWindow.CountdownText(seconds));

    [Fact]
    public void Each_showing_counts_and_reports_and_draws_the_stored_stage_with_its_prize()
    {
        StoreStage(Anniversary, stage: 3, progress: 120, completed: false);
        // Read before opening, because the showing itself raises the count by one; the reported
        // event must carry the raised number.
        int pops = Anniversary.PopCount;
        var w = OpenAnniversary();
        Assert.Equal(pops + 1, Anniversary.PopCount);
        var shown = _f.World.Events(AnniversaryEventWindow.ShowEvent).Last();
        Assert.Equal((3, pops + 1), ((int)shown.Data["winLevel_stage"]!, (int)shown.Data["UI_showTimeToday"]!));
        Assert.Equal("120/300", w.mTextProgress!.Value);
        // 120 of 300 is 0.4 of the bar.
        Assert.Equal(0.4f, w.mImageProgress!.FillAmount, 3);
        Assert.Equal("×100", w.mTextPrize!.Value);
        // The target pictures are indexed by the collect kind, and stage 3 asks for blue cubes.
        Assert.True(Shown(w.mTargetList[(int)AnniversaryCollectKind.cube_blue]));
        Assert.Equal((true, true, false), (Shown(w.mButtonPlay), Shown(w.mButtonClose), Shown(w.mButtonClaim)));
    }

    [Fact]
    public void A_closed_event_still_shows_its_stored_stage_and_says_its_time_is_up()
    {
        StoreStage(Anniversary, stage: 1, progress: 10, completed: false);
        // The clock moves beyond the event only after the stage is stored, and MapStart lets the
        // manager notice it.
        _f.World.Clock.SetUtc(new DateTime(2023, 2, 1, 10, 0, 0));
        EventTestWorld.MapStart();
        var w = OpenAnniversary();
        // A little over a second of frames, so that the countdown text has been refreshed before
        // it is read.
        _f.Host.RunFrames(70);
        Assert.Equal("10/80", w.mTextProgress!.Value);
        Assert.Equal(Cubefall.Core.Texts.LanguageTexts.Get("Finished"), w.mTextCountDown!.Value);
    }

    [Fact]
    public void After_the_last_stage_the_bar_gives_way_to_the_all_done_line()
    {
        // Stages count from 0 and the last is 21, so 22 stands for everything done.
        StoreStage(Anniversary, stage: 22, progress: 0, completed: false);
        var w = OpenAnniversary();
        // The bar's parent is checked, so the frame around the fill has to disappear as well.
        Assert.False(Shown(w.mImageProgress!.Transform.Parent!.GameObject));
        Assert.True(Shown(w.mTextAllIsComplete!.GameObject));
        Assert.True(Shown(w.mTargetList[0]));
    }

    [Fact]
    public void A_completed_stage_offers_only_Claim_whose_sequence_holds_the_back_key_and_shows_the_next_prize()
    {
        StoreStage(Anniversary, stage: 0, progress: 60, completed: true);
        int closed = 0;
        var w = OpenAnniversary(close: () => closed++);
        Assert.Equal((false, false, true), (Shown(w.mButtonPlay), Shown(w.mButtonClose), Shown(w.mButtonClaim)));
        int hammers = PlayerDataManager.GetInstance().GetData().GetHammerCount();

        w.OnClaimClicked();
        _f.Host.RunFrames(3);
        var sequence = w.mGetPrizeWidget!;
        Assert.True(Shown(sequence.GameObject));
        // The hammer and the new stage are there three frames after the click: payment does not
        // wait for the animation.
        Assert.Equal(hammers + 1, PlayerDataManager.GetInstance().GetData().GetHammerCount());
        Assert.Equal(1, Anniversary.CurStage);
        // While the sequence is showing, the back key must not close the window underneath it.
        w.OnEscape();
        _f.Host.RunFrames(10);
        Assert.True(_f.IsOpen(nameof(Anniversary2022Window)));

        // The claimed prize lands after 0.5 s; Continue waits another 0.5 s.
        _f.Host.RunFrames(36);
        // About 49 frames, some 0.8 s, have passed since the claim, less than the full second of
        // both waits. The press below must therefore be ignored, and the old prize is still there
        // 15 frames later.
        Assert.True(sequence.Blocked);
        sequence.OnContinueClicked();
        _f.Host.RunFrames(15);
        Assert.True(Shown(sequence.mOldPrize!.GameObject));
        Assert.Equal(3f, sequence.mOldPrize.Transform.LocalScale.X, 1);
        _f.Host.RunFrames(15);
        Assert.False(sequence.Blocked);
        sequence.OnContinueClicked();
        _f.Host.RunFrames(20);
        Assert.True(Shown(sequence.mNewPrize!.GameObject));
        // The stage has already advanced, so this is the prize of stage 1; a prize in minutes
        // carries no ×.
        Assert.Equal("60m", sequence.mNewPrize.mTextPrize!.Value);
        _f.Host.RunFrames(90);
        Assert.False(Shown(sequence.GameObject));
        // Once the sequence has gone, the window is redrawn for the new stage, with Play back in
        // place of Claim.
        Assert.Equal((true, false), (Shown(w.mButtonPlay), Shown(w.mButtonClaim)));
        Assert.Equal("0/80", w.mTextProgress!.Value);

        // Without the sequence the back key closes, and the close action runs once.
        w.OnEscape();
        _f.Host.RunFrames(40);
        Assert.False(_f.IsOpen(nameof(Anniversary2022Window)));
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Claiming_the_last_stage_finds_no_next_prize_and_the_sequence_fades_out_to_the_done_action()
    {
        // Stage 21 is the last one, so the claim moves past the end of the prize list.
        StoreStage(Anniversary, stage: 21, progress: 3000, completed: true);
        var w = OpenAnniversary();
        w.OnClaimClicked();
        var sequence = w.mGetPrizeWidget!;
        // Seventy frames exceed the full second during which Continue is blocked, so the next
        // press counts.
        _f.Host.RunFrames(70);
        sequence.OnContinueClicked();
        _f.Host.RunFrames(15);
        // Fifteen frames after Continue the sequence is still fading; 25 more finish it without a
        // next prize having appeared.
        Assert.True(Shown(sequence.GameObject));
        Assert.False(Shown(sequence.mNewPrize!.GameObject));
        _f.Host.RunFrames(25);
        Assert.False(Shown(sequence.GameObject));
        Assert.True(Shown(w.mTextAllIsComplete!.GameObject));
        Assert.NotNull(w.LastBurst);
    }

    [Fact]
    public void While_the_New_Year_twin_runs_its_window_claims_from_it_and_the_next_prize_is_its_own()
    {
        // At the constructor's date the regular event is used; on this one the twin is valid too,
        // once MapStart has looked at the clock again.
        _f.World.Clock.SetUtc(new DateTime(2022, 12, 28, 10, 0, 0));
        EventTestWorld.MapStart();
        Assert.Equal(1, Twin.IsValid);
        StoreStage(Twin, stage: 2, progress: 80, completed: true);
        var w = Open<Anniversary2022Window_NewYear_2023>(t => t.Window<Anniversary2022Window_NewYear_2023>());
        Assert.Equal(LanguageTexts.Get("CrazyNewYear", "Crazy New Year"), w.mTextTitle!.Value);
        w.OnClaimClicked();
        Assert.Equal(3, Twin.CurStage);
        // The prize widget's manager is static state, so the claim has to point it at the twin, or
        // the next prize would come from the other event.
        Assert.Same(Twin, Anniversary2022GetPrizeWidget.ManagerInUse);
        // The expected prize is taken from the twin's own stage list. The widget puts a × before
        // its text, as it is a plain amount and not minutes.
        var next = StagePrizeItems.Of(Twin.GetStagePrize(3));
        _f.Host.RunFrames(70);
        w.mGetPrizeWidget!.OnContinueClicked();
        _f.Host.RunFrames(20);
        Assert.Equal("×" + next[0].amountText, w.mGetPrizeWidget.mNewPrize!.mTextPrize!.Value);
    }

    [Fact]
    public void From_the_older_home_window_Play_opens_its_level_entry_and_a_claim_redraws_its_widget()
    {
        StoreStage(Anniversary, stage: 0, progress: 60, completed: true);
        PanelHelper.GetInstance()!.OpenWindow(Cubefall.Home.MainWindow.Template, _ => { });
        _f.Host.RunFrames(5);
        var widget = Cubefall.Home.MainAnniversary2022Widget.GetInstance()!;
        Assert.Equal("60/60", widget.mTextProgress!.Value);
        widget.OnSelect();
        _f.Host.RunFrames(30);
        // The home widget opened this window itself and gave it its play action, so the window is
        // looked up by name instead of going through Open.
        var w = (Anniversary2022Window)PanelHelper.GetInstance()!.FindWindow(nameof(Anniversary2022Window))!.GetComponent<Anniversary2022Window>()!;
        Assert.NotNull(w.playAction);

        w.OnClaimClicked();
        _f.Host.RunFrames(70);
        w.mGetPrizeWidget!.OnContinueClicked();
        _f.Host.RunFrames(90);
        // The claim must reach the widget behind the window too: it now shows stage 1 with its
        // goal of 80.
        Assert.Equal("0/80", widget.mTextProgress.Value);
        ProgressManager.GetInstance().CurrentLevel = 0;
        w.OnPlayClicked();
        _f.Host.RunFrames(40);
        Assert.False(_f.IsOpen(nameof(Anniversary2022Window)));
        Assert.True(_f.IsOpen("LevelPreviewWindow"));
        // The play action is cleared once used, so it cannot open the level entry a second time.
        Assert.Null(w.playAction);
    }

    [Fact]
    public void The_decorations_keep_their_normal_look_and_the_effect_stays_away()
    {
        var w = OpenAnniversary();
        var theme = w.GetComponentInChildren<AnniversaryThemeSwitch>()!;
        Assert.True(Shown(theme.mNormal));
        Assert.False(Shown(theme.mAnniversary));
        var effect = w.GetComponentInChildren<AnniversaryEffectWindow>()!;
        // Eleven seconds at sixty frames each, so an effect that came with a delay of some seconds
        // would show up here.
        _f.Host.RunFrames(11 * 60);
        Assert.False(Shown(effect.mEffectObj));
    }
}

using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Home;
using Cubefall.InGame.Endings;
using Cubefall.InGame.Tutorials;
using Cubefall.Shop;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

/// <summary>A gold level through the screens on 28 August 2022, standing at level 40 with the chests up to level 30 taken.</summary>
public class GoldLevelRoadTests : IDisposable
{
    private readonly TestWorld _w = new();
    private readonly HeadlessHost _host;

    public GoldLevelRoadTests()
    {
        _w.Clock.SetUtc(new DateTime(2022, 8, 28, 10, 0, 0));
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Concat(Enumerable.Repeat("1,", 39)));
        Services.Prefs.SetInt(PlayerDataStore.KeyGoldLevelMark, 29);
        // The social prize and remove ads, each offered once, were offered before.
        Services.Prefs.SetInt(Cubefall.Events.Rewards.FaceBookPrize.KeyPopCount, 1);
        Services.Prefs.SetInt(Cubefall.Shop.ShopManager.KeyRemoveAdsPop, 1);
        // The level gift box was offered a moment ago, so its pause keeps it back.
        Cubefall.Ads.DailyCount.WriteTime(Cubefall.Ads.LevelGiftBoxManager.KeyLastPopTime, Services.Clock.LocalNow);
        Races.LavaRaceDone.ForToday();
        // The team invitation was offered before.
        Services.Prefs.SetInt(Cubefall.Teams.TeamDataManager.KeyJoinTeamTip, 1);
        // The season pass's news was seen before.
        Services.Prefs.SetInt(Cubefall.Events.Rewards.PassManager.KeyFirstGuide, 1);
        Services.Prefs.Save();
        _host = _w.StartGame();
        // The map start opens the activity, and its pop-up shows the gold levels' door with nothing to play.
        Assert.True(_host.RunUntil(() => Shown(nameof(GoldLevelEntryWindow)), 60f), "the activity did not pop up");
        var popped = Live<GoldLevelEntryWindow>();
        Assert.Null(popped.Record);
        Assert.True(popped.mButtonContinue!.ActiveSelf);
        popped.OnCloseClicked();
        // The day's free reward, with a video ready, comes after it; the player leaves it.
        Assert.True(_host.RunUntil(() =>
        {
            if (Shown("FreeRewardWindow")) PanelHelper.GetInstance()!.CloseTopWindow();
            return LongMapLoaded.GetInstance()?.PopupsDone == true;
        }, 10f), "the map did not settle");
        Assert.Equal(39, ProgressManager.GetInstance().CurrentLevel);
    }

    public void Dispose()
    {
        LaunchOptions.Current = new LaunchOptions();
        _w.Dispose();
    }

    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();
    private static GameStatus Status => GamePlay.mGameStatus;
    private static bool Shown(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveInHierarchy: true };
    private static T Live<T>() where T : Component => PanelHelper.GetInstance()!.FindWindow(typeof(T).Name)!.GetComponent<T>()!;

    /// <summary>The home entry opens the gold level's door, whose Play enters the board even without a life.</summary>
    private GamePlay EnterGoldLevel(int lives)
    {
        Data.Live = lives;
        PlayerDataManager.GetInstance().SetData(Data);
        MainGroup_Home.ShowCurrentLevelEntry();
        Assert.True(_host.RunUntil(() => Shown(nameof(GoldLevelEntryWindow)), 2f), "no gold entry window");
        var entry = Live<GoldLevelEntryWindow>();
        Assert.Equal(LevelKind.gold_level, entry.Record!.levelKind);
        Assert.Equal(39, entry.Record.index);
        Assert.True(entry.mButtonPlay!.ActiveSelf);
        entry.OnPlayClicked();
        Assert.True(_host.RunUntil(() => GamePlay.Instance.IsAlive() && GamePlay.Instance!.Stage == GamePlay.StartStage.playing && Status.busyCount == 0, 30f),
            "the gold level never reached play");
        Assert.Equal("qm_level_20001", GamePlay.mLevelInfo!.fileName);
        Assert.Equal(lives, Data.Live);
        // The gold levels' guide shows once, on the first one met.
        Assert.True(_host.RunUntil(() => Shown(nameof(GuideWindow_Simple)), 5f), "no gold level guide");
        _host.RunFrames(60);
        GuideWindow_Simple.GetInstance()!.OnNextClicked();
        Assert.True(_host.RunUntil(() => !Shown(nameof(GuideWindow_Simple)), 2f));
        return GamePlay.Instance!;
    }

    [Fact]
    public void The_auto_player_plays_the_gold_level_in_front_of_the_next_level_and_then_that_level()
    {
        var player = ScreenAutoPlayer.Begin(2);
        Assert.True(_host.RunUntil(() => player.ExitCode != null, 900f), "the auto-player never finished");
        Assert.True(player.ExitCode == 0, player.Outcome);
        Assert.Equal(2, player.LevelsPlayed);
        // The last level played was the main-line level behind the gold level.
        Assert.Equal(Cubefall.Level.LevelKind.normal, GamePlay.mLevelInfo!.levelKind);
        Assert.Equal(39, GamePlay.mLevelInfo.index);
    }

    [Fact]
    public void A_gold_level_ends_in_its_victory_when_the_moves_run_out_and_the_next_map_start_pays_its_gold()
    {
        var board = EnterGoldLevel(lives: 0);
        Assert.False(Shown("TargetsIntroWindow"));
        var goal = board.mTargetList.Single(t => t.itemType == EItemType.gold_element);
        int start = goal.targetCount - goal.removedCount;
        for (int i = 0; i < 7; i++) board.CollectTarget(EItemType.gold_element, EColorType.none, 1, EDir.up, 0, 0, false);
        Assert.Equal(start + 7, goal.targetCount - goal.shownCount);
        Assert.False(board.AreTargetsComplete());

        Status.movesUsed = Status.moveLimit;
        Assert.True(_host.RunUntil(() => Shown(nameof(GoldLevelVictoryWindow)), 10f), "no gold victory");
        Assert.False(Shown(nameof(MovesUseOutWindow)) || Shown(nameof(FailWindow)));
        var victory = GoldLevelVictoryWindow.GetInstance()!;
        int total = start + 7;
        Assert.Equal(total, victory.Total);
        Assert.InRange(victory.Shown, 0, total * 0.2f);
        _host.RunFrames(70);
        Assert.Equal(total, victory.Shown);
        Assert.Equal(39, Data.GoldLevelMark);
        Assert.Equal(0, PlayerDataManager.GetInstance().PlayerIsInGame);
        Assert.Equal((total, 0), (GoldLevelManager.GetInstance().GetGoldNum(), GoldLevelManager.GetInstance().GetAdsGoldNum()));

        // Double: the stand-in's video plays to its end and pays the doubling.
        Assert.True(victory.mButtonAds!.ActiveSelf);
        victory.OnDoubleClicked();
        Assert.True(_host.RunUntil(() => GoldLevelManager.GetInstance().GetAdsGoldNum() == total,
            Cubefall.Platform.DesktopAdMediationSdk.DefaultVideoSeconds + 2f), "the video did not double the gold");
        _host.RunFrames(70);
        Assert.Equal(total * 2, victory.Shown);
        Assert.Equal((total, total), (GoldLevelManager.GetInstance().GetGoldNum(), GoldLevelManager.GetInstance().GetAdsGoldNum()));

        // Next: the map pays both counters as two coin gains, then opens the same main-line level's preview.
        int gold = Data.Gold;
        int gains = _w.Events("coin_gain").Count;
        victory.OnNextClicked();
        Assert.True(_host.RunUntil(() => MultiItemGetWindow.GetInstance()?.GameObject.ActiveInHierarchy == true, 30f), "the gold was not shown paid");
        _host.RunFrames(90);
        MultiItemGetWindow.GetInstance()!.TapClose();
        // The endless treasure's run and the anniversary puzzle, open from level 30, pop once on this map start; the player leaves them.
        Assert.True(_host.RunUntil(() =>
        {
            if (Shown(nameof(Cubefall.Events.Rewards.EndlessTreasureWindow)) || Shown(nameof(Cubefall.Puzzle.Windows.PuzzleNoticeWindow)))
                PanelHelper.GetInstance()!.CloseTopWindow();
            return Shown(nameof(LevelPreviewWindow));
        }, 30f), "the preview did not follow the pop-ups");
        Assert.Equal(gold + 2 * total, Data.Gold);
        Assert.Equal((0, 0), (GoldLevelManager.GetInstance().GetGoldNum(), GoldLevelManager.GetInstance().GetAdsGoldNum()));
        var paid = _w.Events("coin_gain").Skip(gains).Select(e => e.Data["source"] + ":" + e.Data["amount"]).ToList();
        Assert.Equal(new[] { "bonusLevel:" + total, "ad_bounslevel:" + total }, paid);
        Assert.Equal(LevelKind.normal, LevelPreviewWindow.GetInstance()!.Record.levelKind);
        Assert.Equal(39, LevelPreviewWindow.GetInstance()!.Record.index);

        // Played: the entry now opens the main-line preview, and a restart costs no life.
        int lives = Data.Live;
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Assert.Equal(lives, PlayerDataManager.GetInstance().GetData().Live);
    }

    [Fact]
    public void Leaving_a_gold_level_costs_a_life_and_its_replay_window_tries_it_again_in_place()
    {
        var board = EnterGoldLevel(lives: 5);
        _host.RunFrames(30);
        _host.PressBack();
        Assert.True(_host.RunUntil(() => Shown(nameof(QuitConfirmWindow)), 2f));
        _host.RunFrames(40);
        Live<QuitConfirmWindow>().Quit();
        Assert.Equal(4, Data.Live);
        Assert.True(_host.RunUntil(() => Shown(nameof(GoldLevelReplayWindow)), 2f), "no gold replay window");
        var replay = Live<GoldLevelReplayWindow>();
        Assert.Equal("10/10", replay.mTextProgressNum!.Value);

        replay.OnReplayClicked();
        Assert.True(_host.RunUntil(() => !Shown(nameof(GoldLevelReplayWindow)), 2f));
        Assert.Same(board, GamePlay.Instance);
        Assert.Equal(LevelKind.gold_level, GamePlay.mLevelInfo!.levelKind);
        Assert.Equal((0, 4), (Status.movesUsed, Data.Live));
    }
}

using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Events.Rewards;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Backend.Account;
using Cubefall.Tests.Events.Races;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The season pass on its map road against the stand-in: the season's news, a win's tickets flying home, the delivered pass.</summary>
public sealed class PassRoadTests : IDisposable
{
    private readonly AccountRig _rig = new();

    public PassRoadTests()
    {
        _rig.Host.ClockFollowsFrames = false;
        var at = new DateTime(2023, 5, 10, 10, 0, 0, DateTimeKind.Utc);
        _rig.Host.Clock.SetUtc(at);
        _rig.Server!.Time.Now = at;
        RaceRoad.StandAtLevel26();
        var progress = ProgressManager.GetInstance();
        for (var i = 0; i < 32; i++) progress.SetStars(i, 3);
        progress.RecomputeCurrentLevel();
        // The level chests up to here were taken.
        var data = PlayerDataManager.GetInstance().GetData();
        while (Cubefall.Events.LevelModes.GoldLevelList.GetNextGoldLevel() is var next && next > 0 && next <= progress.CurrentLevel) data.GoldLevelMark = next;
        Pass.Load();
        RaceRoad.ReadyTheMap();
    }

    public void Dispose() => _rig.Dispose();

    private static PassManager Pass => PassManager.GetInstance();
    private static bool IsOpen(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveSelf: true };

    private void EnterMap()
    {
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        _rig.Host.RunFrames(3);
    }

    // The chain ends; the cup race's and the lava race's offers of the same days are closed on the way, and so is the
    // endless treasure's, which takes a counted place in the chain when the stand-in's race replies come late.
    private void Done()
    {
        for (var i = 0; i < 6; i++)
        {
            _rig.Until(() => LongMapLoaded.GetInstance() is { PopupsDone: true } || IsOpen(nameof(LavaActivityStartWindow))
                || IsOpen(nameof(CupRaceDetailWindow)) || IsOpen(nameof(CupRaceLife30Window)) || IsOpen(nameof(EndlessTreasureWindow)),
                "the pop-ups never finished: " + string.Join(", ", PanelHelper.GetInstance()!.OpenWindowNames.Where(IsOpen)));
            if (LongMapLoaded.GetInstance() is { PopupsDone: true }) return;
            _rig.Host.RunFrames(30);
            if (IsOpen(nameof(CupRaceDetailWindow))) CupRaceDetailWindow.GetInstance()!.OnCloseButton();
            else if (IsOpen(nameof(CupRaceLife30Window))) CupRaceLife30Window.GetInstance()!.OnClose();
            else if (IsOpen(nameof(EndlessTreasureWindow))) EndlessTreasureWindow.GetInstance()!.Close();
            else LavaActivityStartWindow.GetInstance()!.OnCloseButton();
            _rig.Host.RunFrames(30);
        }
    }

    [Fact]
    public void The_season_opens_with_its_news_a_win_flies_its_tickets_home_and_the_pass_sells_with_a_gold_frame()
    {
        // The heat of the day is open before the first entry: its explanation counts in that entry's pop-ups.
        RaceRoad.OpenTheWeek(_rig);
        EnterMap();
        _rig.Host.RunUntilReal(() => IsOpen(nameof(PassWindow)));
        Assert.True(IsOpen(nameof(PassWindow)), "no pass news: " + (LongMapLoaded.GetInstance()?.PopupsDone) + " " + string.Join(", ", PanelHelper.GetInstance()!.OpenWindowNames.Where(IsOpen)));
        Assert.Equal(1, Pass.IsValid);
        var window = PassWindow.GetInstance()!;
        Assert.True(window.GuideUp);
        window.rowViews[0].OnFreeClicked();
        _rig.Host.RunFrames(60);
        window.Close();
        _rig.Host.RunFrames(60);
        Assert.False(IsOpen(nameof(PassWindow)), "still open: busy " + window.Busy + " guide " + window.GuideUp + " alpha " + window.mCanvasGroup?.Alpha);
        Done();
        var home = MainGroup_Home.GetInstance()!;
        Assert.True(home.mButtonPass!.Transform.Parent!.GameObject.ActiveSelf);

        // A hard level won: three tickets fly to the pass button, whose fill moves.
        Pass.SyncShownProgress();
        BoardLink.Status.passTicketsGained = 3;
        Pass.AddTickets(3);
        EnterMap();
        home = MainGroup_Home.GetInstance()!;
        var fill = home.PassFillShown;
        _rig.Until(() => PassTicketCollectWidget.GetInstance() is { Arrived: 3 }, "the tickets never landed");
        Assert.Equal(0, BoardLink.Status.passTicketsGained);
        _rig.Host.RunFrames(20);
        Assert.True(home.PassFillShown > fill);
        // Stage 2 was completed: the stage-up window opens later in the chain.
        _rig.Until(() => IsOpen(nameof(PassWindow)) || IsOpen(nameof(EndlessTreasureWindow)), "no window after the fly-in");
        if (IsOpen(nameof(EndlessTreasureWindow)))
        {
            _rig.Host.RunFrames(30);
            EndlessTreasureWindow.GetInstance()!.Close();
            _rig.Host.RunUntilReal(() => IsOpen(nameof(PassWindow)));
        }
        Assert.True(IsOpen(nameof(PassWindow)), "no stage-up window: " + Pass.ShownTickets + " " + Pass.GetTickets() + " " + string.Join(", ", PanelHelper.GetInstance()!.OpenWindowNames.Where(IsOpen)));
        _rig.Host.RunFrames(400);
        PassWindow.GetInstance()!.Close();
        Done();

        // Bought: the shop row goes, the settings tab frames the portrait in gold.
        Assert.True(Cubefall.Shop.MainGroup_PassElement.IsOnSale());
        Cubefall.Shop.SpecialDeliveries.DeliverGoldenPass();
        Assert.Equal(1, Pass.HasBuy);
        Assert.False(Cubefall.Shop.MainGroup_PassElement.IsOnSale());
        var config = MainGroupWindow.GetInstance()!.mConfig!;
        config.RefreshPortrait();
        Assert.True(config.mIconFrame_Gold!.ActiveSelf);
        Assert.False(config.mIconFrame_Normal!.ActiveSelf);
        _rig.Until(() => _rig.Document(_rig.Account.UserId).Contains("\"GoldPortrait\"", StringComparison.Ordinal), "the golden portrait never reached the stand-in");
    }
}

using Cubefall.App;
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Backend.Account;

namespace Cubefall.Tests.Events.Races;

/// <summary>A cup race heat on the map against the stand-in: its explanation, a first win's cups, lives and join, and the window after the heat.</summary>
public sealed class CupRaceRoadTests : IDisposable
{
    private static readonly DateTime Monday = new(2023, 9, 11, 10, 0, 0, DateTimeKind.Utc);
    private readonly AccountRig _rig = new();

    public CupRaceRoadTests()
    {
        _rig.Host.ClockFollowsFrames = false;
        At(Monday);
        RaceRoad.StandAtLevel26();
        Race.Load();
        RaceRoad.ReadyTheMap();
    }

    public void Dispose() => _rig.Dispose();

    private static CupRaceManager Race => CupRaceManager.GetInstance();
    private static bool IsOpen(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveSelf: true };

    private void At(DateTime utc)
    {
        _rig.Host.Clock.SetUtc(utc);
        _rig.Server!.Time.Now = utc;
    }

    private void EnterMap()
    {
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        _rig.Host.RunFrames(3);
    }

    // The chain ends with the day's lava race offer, which the player closes.
    private void Done()
    {
        _rig.Until(() => LongMapLoaded.GetInstance() is { PopupsDone: true } || IsOpen(nameof(LavaActivityStartWindow)), "the pop-ups never finished: "
            + string.Join(", ", PanelHelper.GetInstance()!.OpenWindowNames.Where(IsOpen)));
        if (!IsOpen(nameof(LavaActivityStartWindow))) return;
        _rig.Host.RunFrames(30);
        LavaActivityStartWindow.GetInstance()!.OnCloseButton();
        _rig.Until(() => LongMapLoaded.GetInstance() is { PopupsDone: true }, "the lava offer did not end the pop-ups");
    }

    [Fact]
    public void A_heat_explains_itself_once_a_first_win_flies_cups_gives_lives_once_and_joins_and_the_end_shows_the_ranking()
    {
        RaceRoad.OpenTheWeek(_rig);
        EnterMap();
        _rig.Until(() => Race.IsValid == 1, "the heat never opened");
        _rig.Until(() => IsOpen(nameof(CupRaceDetailWindow)), "no explanation");
        Assert.Equal(1, Race.HasTip);
        _rig.Host.RunFrames(30);
        var tip = CupRaceDetailWindow.GetInstance()!;
        Assert.True(tip.mButtonContinue!.ActiveSelf);
        tip.OnCloseButton();
        _rig.Host.RunFrames(30);
        Done();
        Assert.False(Race.HasJoinedGroup()); // no cups, no group

        // A hard level won: 3 cups fly to the button, the lives notice follows and the map joins the heat's group.
        BoardLink.Status.cupRaceGained = Race.CountFirstWin(3);
        Assert.Equal(3, Race.Progress);
        EnterMap();
        _rig.Until(() => CupRaceCollectWidget.GetInstance() is { Arrived: 3 }, "the cups never landed");
        Assert.Equal(0, BoardLink.Status.cupRaceGained);
        _rig.Until(() => IsOpen(nameof(CupRaceLife30Window)), "no lives notice");
        Assert.Equal(1, Race._Life_30_Minute);
        Assert.True(PlayerDataManager.GetInstance().IsInfiniteLivesRunning());
        _rig.Until(() => Race.HasJoinedGroup(), "the heat's group was never joined");
        _rig.Until(() => Race.OwnRow is { isSelf: true, cupCount: 3 }, "the group was not asked after the cups");
        Assert.Single(_rig.World.Events("cup_join"));
        var lives = PlayerDataManager.GetInstance().GetInfiniteLivesEndTime();
        _rig.Host.RunFrames(2);
        CupRaceLife30Window.GetInstance()!.OnClose();
        Done();

        // The next map start shows neither notice again.
        EnterMap();
        Done();
        Assert.False(IsOpen(nameof(CupRaceDetailWindow)) || IsOpen(nameof(CupRaceLife30Window)));
        Assert.Equal(lives, PlayerDataManager.GetInstance().GetInfiniteLivesEndTime());

        // After the heat the map opens the ranking; once it was shown the next start closes the heat and opens the next.
        At(new DateTime(2023, 9, 13, 9, 0, 0, DateTimeKind.Utc));
        EnterMap();
        _rig.Until(() => IsOpen(nameof(CupRaceWindow)), "no ranking after the heat");
        Assert.Equal(1, Race.EndPop);
        var window = CupRaceWindow.GetInstance()!;
        _rig.Until(() => window.Clock.TimeValid, "the window's clock check never passed");
        _rig.Host.RunFrames(30);
        if (Race.CanClaimPrize())
        {
            // A prize place (the stand-in's members race slowly): claimed once, and the reward window goes on.
            Assert.True(window.mButtonClaim!.ActiveInHierarchy);
            window.ClaimOwnPrize();
            Assert.Equal(1, Race.HasReceivePrize);
            _rig.Host.RunFrames(30);
            Cubefall.Shop.MultiItemGetWindow.GetInstance()!.TapClose();
        }
        else window.Close();
        Done();
        EnterMap();
        _rig.Until(() => Race.IsValid == 1 && Race.StartTime == new DateTime(2023, 9, 13, 8, 0, 0), "the Wednesday heat never opened: "
            + $"valid {Race.IsValid} start {Race.StartTime:O} claim {Race.CanClaimPrize()} endpop {Race.EndPop} place {Race.AinRanking} joined {Race.HasJoinedGroup()}");
        Assert.Equal(0, Race.Progress);
        Assert.False(Race.HasJoinedGroup());
    }
}

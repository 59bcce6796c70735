using Cubefall.App;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Backend.Account;

namespace Cubefall.Tests.Events.Races;

/// <summary>What the races' map roads start from: a player at level 26 who took the chests and saw the offers already.</summary>
public static class RaceRoad
{
    public static void StandAtLevel26()
    {
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        var progress = ProgressManager.GetInstance();
        progress.Load();
        PlayerDataManager.GetInstance().Load();
        for (var i = 0; i < 26; i++) progress.SetStars(i, 3);
        progress.RecomputeCurrentLevel();
        // The level chests on the way were taken and the offers and the team invitation shown before: the race's windows
        // are the only ones.
        PlayerDataManager.GetInstance().GetData().GoldLevelMark = 19;
        Services.Prefs.SetInt(Cubefall.Events.Rewards.FaceBookPrize.KeyPopCount, 1);
        Services.Prefs.SetInt(Cubefall.Shop.ShopManager.KeyRemoveAdsPop, 1);
        Cubefall.Ads.DailyCount.WriteTime(Cubefall.Ads.LevelGiftBoxManager.KeyLastPopTime, Services.Clock.LocalNow);
        Cubefall.Shop.ShopManager.GetInstance().Load();
        Cubefall.Events.Rewards.FaceBookPrize.GetInstance().Load();
        FreeRewardManager.GetInstance().Load();
        Cubefall.Teams.TeamDataManager.GetInstance().SetJoinTeamTipShown(1);
        TeamEventsAnnounced();
    }

    /// <summary>
    /// A team battle runs (to the end of the century) and its announcement was shown in this run, so neither team
    /// event's announcement comes first: the team treasure does not open while the battle runs.
    /// </summary>
    public static void TeamEventsAnnounced()
    {
        var battle = Cubefall.Teams.TeamBattleManager.GetInstance();
        Services.Prefs.SetInt(Cubefall.Teams.TeamBattleManager.KeyOf("IsValid"), 1);
        Cubefall.Core.Texts.TimeText.Set(Services.Prefs, Cubefall.Teams.TeamBattleManager.KeyOf("EndTime"), new DateTime(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc));
        battle.Load();
        battle.JoinPopShown = true;
    }

    /// <summary>The game's and the stand-in's clocks stand at <paramref name="utc"/> and keep still while frames run.</summary>
    public static void StopClocksAt(AccountRig rig, DateTime utc)
    {
        rig.Host.ClockFollowsFrames = false;
        rig.Host.Clock.SetUtc(utc);
        rig.Server!.Time.Now = utc;
    }

    /// <summary>
    /// The weekly events stand as an earlier entry's clock check left them: each one whose week runs is open. An
    /// entry's own check answers over loopback while its pop-ups run, and what it opens is offered on that entry only
    /// when the answer comes before the pop-ups reach the event's step, else on the next entry; a road that looks for
    /// such a window on its first entry opens the week first, so the window does not hang on how soon the stand-in answers.
    /// </summary>
    public static void OpenTheWeek(AccountRig rig) => rig.OnFrame(() => LongMapLoaded.OnTimeValidated(true));

    public static void EnterMap(AccountRig rig)
    {
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        rig.Host.RunFrames(3);
    }

    public static bool IsOpen(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveSelf: true };

    public static void Tap(GameObject? button) => UIClickListener.Get(button!).onClick!(button!);

    /// <summary>The map enters with nothing left from a level and no wait.</summary>
    public static void ReadyTheMap()
    {
        var status = BoardLink.Status;
        status.mapFromLevel = status.mapToLevel = 0;
        status.returnFromWin = false;
        status.starsGained = 0;
        LongMapLoaded.mWaitTime = 0;
        MainScene.Register();
    }
}

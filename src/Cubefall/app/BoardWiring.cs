using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.InGame.Endings;
using Cubefall.InGame;
using Cubefall.MiniGames.Windows;

namespace Cubefall.App;

/// <summary>
/// What a board of the game scene is wired to: the platform's banner gate, game mode and level-start reports,
/// the in-level windows, and the window manager for the end of a level.
/// </summary>
public static class BoardWiring
{
    public static void Wire(GamePlay game)
    {
        game.Env = Environment();
        game.Outcomes = Outcomes();
        game.Hud = new TimeLimitedFlow(InGameFlow.Instance);
    }

    public static BoardEnvironment Environment() => new()
    {
        BannerAllowed = () => NativeBridge.BannerAllowed,
        SetGameMode = NativeBridge.SetAbTestGameMode,
        ReportStart = (game, inPlace) =>
        {
            LevelStartReports.Send(game, inPlace);
            Core.Widgets.BGImageSize.GetInstance()?.ApplyLevelBackground(GamePlay.mLevelInfo);
        },
        TakeDifficultyStrategy = () => FeatureAndStrategyManager.GetInstance()?.TakeDifficultyForLevelStart() ?? StrategyId.none,
        IsStrategyActive = id => FeatureAndStrategyManager.GetInstance()?.IsStrategyActive(id) ?? false,
        Events = new BoardEventHooks(),
        StreakWins = () => PushLevelStreakManager.GetInstance().GetWinCount(),
        GiftBoxLevelStart = () => GiftBoxInGameManager.GetInstance().ResetIfNewDay(),
        CanOfferGiftBox = () => GiftBoxInGameManager.GetInstance().CanOffer(),
        StampGiftBoxOffer = () => GiftBoxInGameManager.GetInstance().StampOffer(),
        CanOfferGiftBoxCoins = () => GameWindow.GetInstance()?.IsGiftBoxShown == true
            && NativeBridge.IsRewardedVideoReady(GiftBoxInGameManager.CoinAdPlacement)
            && Player.PlayerDataManager.GetInstance().IsNonPayer(),
    };

    public static BoardOutcomes Outcomes() => new()
    {
        OpenWindow = OpenFromTemplates,
        HideLevelDialogs = HideDialogs,
        // A time-limited level writes nothing to the main-line progress: its small game pays through its own window.
        RecordWin = (info, status) =>
        {
            if (info.levelKind != Level.LevelKind.time_limited_level) LevelWonBookkeeping.RecordWin(info, status);
        },
        CountStrategyWin = () =>
        {
            var strategy = FeatureAndStrategyManager.GetInstance();
            strategy?.CountWin();
            strategy?.ResetFailStreak();
        },
        CountStrategyFail = FeatureAndStrategyManager.CountGivenUpOrLost,
        StreakWon = () => PushLevelStreakManager.GetInstance().AddWin(),
        StreakLost = LostLevelNotices.RunFirst,
        LevelLost = LostLevelNotices.RunRest,
        InLavaRace = () => Events.Races.LavaActivityManager.GetInstance() is { IsValid: 1, IsStart: 1 },
        // A level's end wrote up to ten saves in its frame, each the whole file synced to disk; held, they are one,
        // on disk when the end returns, and the in-level flag never reaches the disk without the life or the win.
        InOneSave = end =>
        {
            var prefs = Services.Prefs;
            prefs.Hold();
            try { end(); }
            finally { prefs.Release(keep: true); }
        },
    };

    private static void OpenFromTemplates(string name, Action? done)
    {
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.GetTemplate(name);
        if (panels == null || template == null)
        {
            Log.Dev("window not there: " + name);
            return;
        }
        // A window that hands back takes its completion action; the others only open.
        panels.OpenWindow(template, go =>
        {
            if (done == null) return;
            if (go.GetComponent<IWindowFinish>() is { } finish) finish.SetOnFinished(done);
            else go.GetComponent<ICloseCallbackWindow>()?.SetCloseCallback(done);
        });
    }

    private static readonly string[] LevelDialogs =
        { "GamePauseWindow", "QuitConfirmWindow", "BuyLiveWindow", "BuyPropWindow", "ShopWindow", "ReplayWindow" };

    private static void HideDialogs()
    {
        // Windows register under their template names; hiding one never opened is ignored.
        var panels = PanelHelper.GetInstance();
        if (panels == null) return;
        foreach (var name in LevelDialogs) panels.FindWindow(name)?.SetActive(false);
    }
}

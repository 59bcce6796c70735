using System.Collections;
using Cubefall.Ads;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Events.Tournaments;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Widgets;

namespace Cubefall.Map;

// The pop-up sequence of a map entry: first what the last won level earned flies in and the marker walks to the new
// level, then the pending windows are offered one after another, each continuing the chain when it closes.
public sealed partial class LongMapLoaded : IPopupChain
{
    /// <summary>Counted windows after which the limited steps end the sequence.</summary>
    public const int PopLimit = 2;
    /// <summary>The return reward is offered from this current level on.</summary>
    public const int ReturnRewardFromLevel = FeatureLevels.ReturnReward;
    public const float CollectStagger = 0.3f;
    public const float CollectSecondsPerItem = 0.2f;
    public const float SettleSeconds = 0.5f;

    // Sent when the map offers the free reward by itself, and again when that reward is already unlocked.
    private const string FreeRewardPopToken = "mfr4pz";
    private const string FreeRewardUnlockedToken = "mfr7ul";

    private static IReadOnlyList<PopupStep>? _steps;
    private bool _chainEnded;

    /// <summary>The window steps in the order they are tried, with whether each tests the limit and counts its window.</summary>
    public IReadOnlyList<(string Name, bool Limited, bool Counted)> WindowStepRules =>
        Steps.Select(s => (s.Name, s.Limited, s.Counted)).ToArray();

    /// <summary>The map's own steps and the events' registered ones (<see cref="EventTables.Popups"/>), by step number.</summary>
    private static IReadOnlyList<PopupStep> Steps => _steps ??= OwnSteps().With(EventFeatures.Tables.Popups).Items;

    // The game's own steps among the events' (results and prizes first, never cut by the limit, then sign-in and
    // offers, then the notices, the joins and the race results): the return and version prizes, the level chest, the
    // shop's offers, the free reward and the team invitation. Each step stands at its number.
    private static PlacedTable<PopupStep> OwnSteps() => new()
    {
        { 2, new PopupStep("TryReturnReward", Limited: false, Counted: false,
            Condition: () => ReturnRewardManager.GetInstance().GetCanGetPrize() == 1 &&
                             ProgressManager.GetInstance().CurrentLevel >= ReturnRewardFromLevel,
            Before: null,
            Open: next => PopupStep.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.Window<ReturnRewardWindow>(), w => w.SetCloseCallback(next))) },
        { 3, new PopupStep("TryVersionPrize", Limited: false, Counted: false,
            Condition: () => Player.VersionUpdateManager.GetInstance().HasUpdatePrize(),
            Before: null,
            Open: next => PopupStep.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.VersionUpdatePrizeWindow, w => w.SetCloseCallback(next))) },
        { 5, new PopupStep("TryLevelChest", Limited: false, Counted: true,
            Condition: LevelChestReady,
            Before: null,
            Open: next => PopupStep.OpenWindow<TreasureChestWindow>(UIRefManager.GetInstance()?.Window<TreasureChestWindow>(),
                w => w.Setup(TreasureChestKind.progressPrize, AfterLevelChest, next))) },
        { 12, new PopupStep("TryLevelGiftBox", Limited: true, Counted: true,
            Condition: () =>
            {
                var box = LevelGiftBoxManager.GetInstance();
                box.ResetIfNewDay();
                return box.CanOffer();
            },
            Before: () => LevelGiftBoxManager.GetInstance().StampOffer(),
            Open: next => PopupStep.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.GiftBox_Lv_Window, w => w.SetCloseCallback(next))) },
        { 13, new PopupStep("TryGiftPackage", Limited: true, Counted: true,
            Prelude: () => GiftPackageLink.L.ResetDailyCounts(),
            Condition: () => GiftPackageLink.L.ShouldPopUp(),
            Before: () => GiftPackageLink.L.MarkPopped(),
            Open: next => GiftPackageLink.OpenWindow(next, next)) },
        { 14, new PopupStep("TryRemoveAds", Limited: true, Counted: true,
            Condition: () => ProgressManager.GetInstance().CurrentLevel >= FeatureLevels.RemoveAdsOffer
                             && PlayerDataManager.GetInstance().GetData().GetAdsRemoved() != 1
                             && ShopLink.RemoveAdsPops == 0,
            Before: () => ShopLink.SetRemoveAdsPops(ShopLink.RemoveAdsPops + 1),
            Open: next => PopupStep.OpenWindow<IRemoveAdsOffer>(UIRefManager.GetInstance()?.RemoveAdsWindow, w => w.SetCallbacks(next, next))) },
        { 18, new PopupStep("TryFreeReward", Limited: true, Counted: true,
            Prelude: () => FreeRewardManager.GetInstance().ResetIfNewDay(),
            Condition: () => FreeRewardManager.GetInstance().IsRewardReady(),
            Before: () =>
            {
                var manager = FreeRewardManager.GetInstance();
                manager.AddViewRequest();
                NativeBridge.SetAdjustEvent(FreeRewardPopToken);
                if (manager.GetLockSecondsLeft() < 0) NativeBridge.SetAdjustEvent(FreeRewardUnlockedToken);
            },
            Open: next => PopupStep.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.FreeRewardWindow, w => w.SetCloseCallback(next))) },
        // The team invitation, once: a player already in a team is marked as invited without it; a join ends the chain.
        { 28, new PopupStep("TryTeamJoinTip", Limited: true, Counted: true,
            Condition: TeamJoinTipDue,
            Before: () => TeamDataManager.GetInstance().SetJoinTeamTipShown(1),
            Open: (chain, next) => PopupStep.OpenWindow<IJoinOfferWindow>(UIRefManager.GetInstance()?.TeamJoinTipWindow, w => w.SetCallbacks(chain.End, next))) },
    };

    private static bool TeamJoinTipDue()
    {
        var teams = TeamDataManager.GetInstance();
        if (!teams.ShouldShowJoinTeamTip()) return false;
        if (!teams.GetHasJoinedTeam()) return true;
        teams.SetJoinTeamTipShown(1);
        return false;
    }

    // The chest taken moves the mark on: the map's chest points and the home tab's count both follow it.
    private static void AfterLevelChest()
    {
        LongMap.GetInstance()?.RefreshLevelPoints();
        ScreenWindows.MainScreen?.HomeTab?.RefreshProgress();
    }

    /// <summary>
    /// The level chest offers itself once the player stands at or past the next chest's level, unless the gold-level
    /// activity runs (its gold levels then take the chests' place).
    /// </summary>
    public static bool LevelChestReady()
    {
        if (GoldLevelActivityManager.GetInstance().IsValidNow) return false;
        var next = GoldLevelList.GetNextGoldLevel();
        return next > 0 && Player.ProgressManager.GetInstance().CurrentLevel >= next;
    }

    /// <summary>The routine the map entry runs: the collect steps, the marker walk, then the window steps.</summary>
    public IEnumerator StartPopupChain()
    {
        _chainEnded = false;
        SetBlock(true);
        mCollectWait = 0;
        yield return null;
        if (mWaitTime > 0) yield return Wait.Seconds(mWaitTime);

        yield return FlyInStars();
        yield return StepCommitCubeParty();
        yield return MapCollectRows.Run(MapCollectRows.Table, GamePlay.mGameStatus, ExtendCollectWait);

        if (mCollectWait > 0) yield return Wait.Seconds(mCollectWait);
        var map = LongMap.GetInstance();
        var status = GamePlay.mGameStatus;
        if (map != null)
        {
            var walked = false;
            map.WalkMarkerToTargetLevel(() => walked = true);
            yield return Wait.Until(() => walked || !map.IsAlive());
        }

        status.mapFromLevel = status.mapToLevel;
        if (map.IsAlive()) using (FrameSteps.Time("level points")) map!.RefreshLevelPoints();
        yield return Wait.Seconds(SettleSeconds);
        RunWindowStep(0);
    }

    /// <summary>
    /// A won level's cube party count joins its stage and the claim plays on the home tab's bar; the count is set to
    /// 0 once it ends. Without the bar (or its counter) the completed stages are paid at once, each once.
    /// </summary>
    public static IEnumerator StepCommitCubeParty()
    {
        var party = CubePartyManager.GetInstance();
        if (party.TempNum < 1) yield break;
        party.CommitLevelProgress();
        var widget = CubePartyGetPrizeWidget.Instance;
        if (widget != null)
        {
            var done = false;
            widget.PlayClaimSequence(() => done = true);
            yield return Wait.Until(() => done || !widget.IsAlive() || !widget.Playing);
        }
        CubePartyGetPrizeWidget.ClaimAllNow();
        party.SetTempNum(0);
    }

    /// <summary>
    /// The stars of the won level fly from its point on the map into the home tab's star prize, counted there one by
    /// one; the chain goes on once they have all arrived. Below the star prize's level nothing flies and the count stays.
    /// </summary>
    private static IEnumerator FlyInStars()
    {
        var status = GamePlay.mGameStatus;
        var home = ScreenWindows.MainScreen?.HomeTab;
        if (status.starsGained < 1 || home == null || ProgressManager.GetInstance().CurrentLevel < home.StarPrizeFromLevel) yield break;
        StarCollectWindow? window = null;
        PanelHelper.GetInstance()?.OpenWindow<StarCollectWindow>(UIRefManager.GetInstance()?.Window<StarCollectWindow>(), w => window = w);
        if (window == null) yield break;
        var done = false;
        if (LongMap.GetInstance() is { } map) window.StartScreenPoint = map.GetLevelScreenPosition(status.mapFromLevel);
        window.Show(Math.Min(status.starsGained, 3), () =>
        {
            status.starsGained = 0;
            done = true;
        });
        yield return Wait.Until(() => done || !window.IsAlive() || !window.GameObject.ActiveInHierarchy);
    }

    /// <summary>The longest fly-in asked for so far decides how long the marker waits.</summary>
    public void ExtendCollectWait(float seconds) => mCollectWait = Math.Max(mCollectWait, seconds);

    private void RunWindowStep(int index)
    {
        if (_chainEnded || !this.IsAlive()) return;
        var steps = Steps;
        if (index >= steps.Count)
        {
            FinishPopupChain();
            return;
        }
        var step = steps[index];
        var checking = FrameSteps.Begin();
        step.Prelude?.Invoke();
        if (step.Limited && mPopCount >= PopLimit)
        {
            FrameSteps.End(checking, "pop-up check", step.Name);
            FinishPopupChain();
            return;
        }
        var due = step.Condition();
        FrameSteps.End(checking, "pop-up check", step.Name);
        if (!due)
        {
            RunWindowStep(index + 1);
            return;
        }
        if (step.Counted) mPopCount++;
        var before = FrameSteps.Begin();
        step.Before?.Invoke();
        FrameSteps.End(before, "pop-up before", step.Name);
        var ran = false;
        void Next()
        {
            if (ran) return;
            ran = true;
            RunWindowStep(index + 1);
        }
        var opening = FrameSteps.Begin();
        var opened = step.Open(this, Next);
        FrameSteps.End(opening, "pop-up open", step.Name);
        if (!opened)
        {
            Log.Dev($"pop-up {step.Name}: its window is missing, going on");
            Next();
        }
    }

    /// <summary>The normal end: the block goes, and the next level's preview opens when the victory asked for it.</summary>
    public void FinishPopupChain()
    {
        if (!EndChain()) return;
        var status = GamePlay.mGameStatus;
        if (status.returnFromWin)
        {
            status.returnFromWin = false;
            ScreenWindows.MainScreen?.HomeTab?.OpenCurrentLevelEntry();
        }
        RaiseFinished();
    }

    /// <summary>The end taken when the player leaves for a feature from a join or start window: nothing opens.</summary>
    public void EndPopupChain()
    {
        if (!EndChain()) return;
        GamePlay.mGameStatus.returnFromWin = false;
        RaiseFinished();
    }

    void IPopupChain.Finish() => FinishPopupChain();

    void IPopupChain.End() => EndPopupChain();

    private bool EndChain()
    {
        if (_chainEnded) return false;
        _chainEnded = true;
        SetBlock(false);
        return true;
    }

    private static void SetBlock(bool on) => ScreenWindows.MainScreen?.SetBlock(on);
}

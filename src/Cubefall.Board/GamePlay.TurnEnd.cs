using Cubefall.Core;
using Cubefall.Level;

namespace Cubefall.Board;

// The turn end, every frame once the board rests: items at the exit leave, charged big rockets fire, ovens and
// bird houses burst when their goals are done, and the level goes on, is won, is lost to a time bomb, or runs
// out of moves and offers more.
public sealed partial class GamePlay
{
    public const int ExtraMovesOffered = 5;

    public void ResolveTurnEnd()
    {
        var s = Status;
        if (s.playState != PlayState.running || s.animationLock || s.busyCount > 0) return;
        CollectExitItems();
        if (s.comboBusyCount > 0 || !IsBoardSettled() || _views.IsCollecting || Effects.AnyInFlight) return;
        if (s.timeBombExploded)
        {
            if (s.levelEnded) return;
            s.levelEnded = true;
            Outcomes.InOneSave(() =>
            {
                OnLevelLost();
                OpenFailWindow();
                HideLevelDialogs();
                Outcomes.TakeLife();
            });
            Outcomes.Mood = MascotMood.Sad;
            return;
        }
        FireChargedBigRockets();
        if (BurstOvensIfCakesDone() || BurstBirdHousesIfBirdsDone() || _views.IsCollecting || Effects.AnyInFlight) return;
        if (Hud.HoldsTurnEnd) return;
        if (!AreTargetsComplete())
        {
            OnMovesUsedUp();
            ShuffleIfStuck();
            ScrollBoardIfCleared();
            return;
        }
        if (s.levelEnded) return;
        s.levelEnded = true;
        s.levelWon = true;
        OnLevelWon();
        HideLevelDialogs();
        // A time-limited level ends in its overlay: no rocket bonus, the Stop button instead.
        if (mLevelInfo?.levelKind == LevelKind.time_limited_level)
        {
            Hud.OnTimedTargetsMet();
            return;
        }
        s.movesLeftAtWin = Math.Max(0, s.moveLimit - s.movesUsed);
        Outcomes.Open("EndRocketWindow", OnRocketBonusDone);
        Outcomes.Mood = MascotMood.smile;
    }

    /// <summary>The rocket bonus has played out: the victory window follows.</summary>
    /// <summary>
    /// The rocket bonus has played out: the victory window follows, after the unopened gift box's coin offer when
    /// it may open.
    /// </summary>
    public void OnRocketBonusDone()
    {
        if (OfferGiftBoxCoins(() => Outcomes.Open("VictoryWindow", null))) return;
        Outcomes.Open("VictoryWindow", null);
    }

    /// <summary>Opens the gift-box-to-coins offer with its finish action when it may open; false when it may not.</summary>
    private bool OfferGiftBoxCoins(Action finished)
    {
        if (!Env.CanOfferGiftBoxCoins()) return false;
        CooldownStamp.Stamp();
        Outcomes.Open(GiftBoxCoinsWindow, finished);
        return true;
    }

    public const string GiftBoxCoinsWindow = "GiftBoxInGameToCoinWindow";

    public static bool IsExitKind(ElementData e) => e.itemType is EItemType.bear or EItemType.helicopter
        or EItemType.small_panda_2022_5_17 or EItemType.big_panda_2022_5_17 || e.itemType == EItemType.bird && e.count == 1;

    public static int ExitScore(ElementData e) => e.itemType switch
    {
        EItemType.bear or EItemType.small_panda_2022_5_17 or EItemType.big_panda_2022_5_17 => e.size == 1 ? 20 : e.size == 2 ? 100 : 0,
        EItemType.helicopter => 50,
        _ => 0,
    };

    /// <summary>Every item resting at the exit leaves in this pass (walked by index: leaving empties its slot).</summary>
    public void CollectExitItems()
    {
        var s = Status;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e == null || e.isMoving || !IsExitKind(e)) continue;
            if (e.pathIndex < 0 || e.pathIndex >= s.dropPaths.Count) continue;
            int last = s.dropPaths[e.pathIndex].Count;
            bool atExit = s.gravityDir switch
            {
                EDir.down or EDir.left => e.viewPathPos >= last - 1,
                EDir.up or EDir.right => e.viewPathPos >= last - 2,
                _ => false,
            };
            if (!atExit || CellAt(e.x, e.y) is { cage: >= 1 }) continue;
            var (wx, wy, _) = e.GetWorldPosition();
            CollectTarget(e.itemType, e.colorType, e.size, e.dir, wx, wy, true);
            s.score += ExitScore(e);
            ClearCells(e, e.size == 2 ? 2 : 1);
            DropElement(e.id);
        }
    }

    private void ClearCells(ElementData e, int size)
    {
        for (int i = 0; i < size; i++)
            for (int j = 0; j < size; j++)
                if (CellAt(e.x + i, e.y + j) is { } c && c.elementId == e.id) c.elementId = -1;
    }

    /// <summary>Fires the first fully charged big rocket, at most one per call, once no charge is on its way.</summary>
    public void FireChargedBigRockets()
    {
        if (Effects.AnyInFlight) return;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            if (e is not { itemType: EItemType.big_rocket, count: < 1 }) continue;
            var (wx, wy, _) = e.GetWorldPosition();
            Effects.PlayBigRocketShot(e.colorType, e.dir, wx, wy);
            var second = e.dir is EDir.right or EDir.left ? new GridPos(e.x + 1, e.y) : new GridPos(e.x, e.y + 1);
            if (CellAt(e.x, e.y) is { } a && a.elementId == e.id) a.elementId = -1;
            if (CellAt(second.x, second.y) is { } b && b.elementId == e.id) b.elementId = -1;
            DropElement(e.id);
            return;
        }
    }

    public bool BurstOvensIfCakesDone() => BurstWhenDone(EItemType.oven, EItemType.cake, "qm_sound_oven_destroy");

    public bool BurstBirdHousesIfBirdsDone() => BurstWhenDone(EItemType.birdHouse, EItemType.flyBird, "qm_sound_birdHouse_destroy");

    private bool BurstWhenDone(EItemType machine, EItemType goal, string sound)
    {
        foreach (var t in mTargetList)
            if (t.itemType == goal && t.removedCount < t.targetCount) return false;
        if (CountElementsOfType(machine, true) == 0) return false;
        var found = GetElementsOfType(machine, true, true, false);
        if (found.Count == 0) return false;
        foreach (var e in found)
        {
            if (CellAt(e.x, e.y) is { } c && c.elementId == e.id) c.elementId = -1;
            PlayDestroyEffect(e.itemType, e.colorType, e.size, e.x, e.y, 0);
            Status.score += e.scoreValue;
            PopBubble(e.x, e.y);
            DropElement(e.id);
        }
        _views.PlaySound(sound);
        return true;
    }

    public void OnMovesUsedUp()
    {
        var s = Status;
        if (s.movesUsed < s.moveLimit && !OutOfTaps || _views.IsCollecting || Effects.AnyInFlight) return;
        if (s.levelEnded) return;
        s.levelEnded = true;
        if (mLevelInfo?.levelKind == LevelKind.gold_level)
        {
            Outcomes.Open("GoldLevelVictoryWindow", null);
            return;
        }
        if (s.outOfMovesDeclined)
        {
            // The in-level flag goes, the life is taken and the loss's notices reset their streaks in one save.
            void Fail() => Outcomes.InOneSave(() =>
            {
                RunFailFlow();
                HideLevelDialogs();
                Outcomes.TakeLife();
            });
            // The unopened gift box is offered as coins first, the fail flow after it.
            if (!OfferGiftBoxCoins(Fail)) Fail();
        }
        else
        {
            s.outOfMovesOffers++;
            Outcomes.Open("MovesUseOutWindow", null);
            HideLevelDialogs();
        }
        Outcomes.Mood = MascotMood.Sad;
    }

    /// <summary>The out-of-moves offer was taken (bought or watched): more moves, and the level goes on.</summary>
    public void BuyMoreMoves(int moves = ExtraMovesOffered)
    {
        var s = Status;
        if (!s.levelEnded || s.levelWon || s.movesUsed < s.moveLimit && !OutOfTaps) return;
        s.moveLimit = Math.Max(s.moveLimit, s.movesUsed) + moves;
        s.levelEnded = false;
        if (!OutOfTaps) return;
        // A board that had nothing to tap tries its shuffle again.
        OutOfTaps = false;
        s.lastShuffleMove = -1;
    }

    /// <summary>The out-of-moves offer was declined: the next turn end runs the fail flow.</summary>
    public void DeclineMoreMoves()
    {
        var s = Status;
        if (!s.levelEnded || s.levelWon || s.outOfMovesDeclined) return;
        s.outOfMovesDeclined = true;
        s.levelEnded = false;
    }

    public void RunFailFlow()
    {
        OnLevelLost();
        if (Outcomes.InLavaRace()) Outcomes.Open("LavaActivityWindow", OpenFailWindow);
        else OpenFailWindow();
    }

    public void OpenFailWindow() => Outcomes.Open("FailWindow", null);

    public void HideLevelDialogs() => Outcomes.HideLevelDialogs();

    public void OnLevelLost()
    {
        SetPandasTo(BoardMood.fail);
        Env.SetInLevel(0);
        Outcomes.StreakLost();
        if (IsCurrentLevel()) Outcomes.CountStrategyFail();
        if (mLevelInfo is { levelKind: LevelKind.normal } info) Outcomes.AddFailCount(info.index);
        Outcomes.LevelLost();
    }

    public void OnLevelWon() => Outcomes.InOneSave(RecordLevelWon);

    private void RecordLevelWon()
    {
        // Asked before the win is recorded, which moves the current level on.
        bool current = IsCurrentLevel();
        // The streak opens by the current level before this win: the win of level 20 (index 19) opens it, uncounted.
        if (current) Outcomes.StreakWon();
        GiveSkippedBoosterTutorialsBooster();
        // The win is kept with the in-level flag's end, in one save: a game closed from here on has won the level.
        if (mLevelInfo != null) Outcomes.RecordWin(mLevelInfo, Status);
        Env.SetInLevel(0);
        if (current) Outcomes.CountStrategyWin();
    }

    private bool IsCurrentLevel() => mLevelInfo != null && mLevelInfo.index == Env.CurrentLevel();
}

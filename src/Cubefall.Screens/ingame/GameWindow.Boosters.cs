using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.InGame;

/// <summary>A tutorial window that steps on when the player acts.</summary>
public interface IGuideNext
{
    void GuideNext();
}

// The booster bar: arm, buy, disarm, and use (the charge and the hammer strike).
public sealed partial class GameWindow
{
    /// <summary>The slot of each in-level booster, with its tutorial window and the level index of that tutorial.</summary>
    public static readonly (RewardKind kind, string tutorial, int tutorialLevel)[] BoosterSlots =
    {
        (RewardKind.prop_hammer, "GuideWindow_Hammer", 9),
        (RewardKind.prop_rocket_cross, "GuideWindow_CrossRocket", 11),
        (RewardKind.prop_ferrisWheel, "GuideWindow_FerrisWheel", 15),
    };

    /// <summary>Attribution tokens of the three booster uses, the gift box shown and the gift button.</summary>
    public const string TokenHammer = "hm4k7q", TokenCrossRocket = "cr8p2w", TokenFerrisWheel = "fw3n9x";
    public const string TokenGiftShown = "gb5t1m", TokenGiftButton = "gb6v2r";

    public List<PropElement> mPropElementList = new();
    public GameObject? mHammerObj;

    private GridPos _lastCell;
    private Vector3 _lastWorld;
    private bool _hasLastCell;
    private Sequence? _hammerSequence;
    private Tween? _pendingBlockRelease;

    private void InitBoosterSlots()
    {
        foreach (var slot in mPropElementList)
        {
            if (!slot.IsAlive()) continue;
            slot.mRoot = this;
            slot.Init();
        }
        InitGiftBox();
    }

    public void RefreshBoosterSlots()
    {
        for (int i = 0; i < mPropElementList.Count && i < BoosterSlots.Length; i++)
            if (mPropElementList[i].IsAlive()) mPropElementList[i].Refresh(BoosterSlots[i].kind);
    }

    public void OnBoosterSlotClicked(RewardKind kind)
    {
        if (!CanUseControls()) return;
        GuideNext();
        if (PropElement.CountOf(kind) < 1)
        {
            var difficulty = GamePlay.mLevelInfo?.difficulty ?? LevelDifficulty.normal;
            InGameUi.Open("BuyPropWindow", go => go.GetComponent<IBoosterPurchase>()?.Setup(kind, difficulty, OnBoosterBought));
            return;
        }
        var s = Status;
        var mode = PropElement.ModeOf(kind);
        if (s.propMode == PropMode.none)
        {
            s.propMode = mode;
            DimForBooster(SlotOf(kind));
        }
        else if (s.propMode == mode)
        {
            s.propMode = PropMode.none;
            EndBoosterDim();
        }
    }

    /// <summary>The buy window's answer: a bought booster arms at once; a closed window (none) leaves the bar as it was.</summary>
    public void OnBoosterBought(RewardKind kind)
    {
        if (kind != RewardKind.none) OnBoosterSlotClicked(kind);
    }

    private static int SlotOf(RewardKind kind) => Array.FindIndex(BoosterSlots, b => b.kind == kind);

    public void GuideNext()
    {
        foreach (var (_, tutorial, _) in BoosterSlots)
            if (InGameUi.FindWindow(tutorial) is { ActiveInHierarchy: true } w) w.GetComponent<IGuideNext>()?.GuideNext();
    }

    private void DimForBooster(int slot)
    {
        GameTools.SetUITint(GameObject, UsingProp_Black);
        if (slot >= 0 && slot < mPropElementList.Count && mPropElementList[slot].IsAlive())
            GameTools.SetUITint(mPropElementList[slot].GameObject, Color.White);
        GameTools.SetUITint(mPropTip, Color.White);
        SetPauseTappable(false);
    }

    private void EndBoosterDim()
    {
        SetTint(Color.White);
        SetPauseTappable(true);
    }

    /// <summary>Tints the whole HUD (a tutorial's dim); white gives back its own look, the banner strip black.</summary>
    public void SetTint(Color tint)
    {
        GameTools.SetUITint(GameObject, tint);
        if (tint == Color.White && mBannerBlack?.GetComponent<Image>() is { } strip) strip.Color = new Color(0, 0, 0, strip.Color.A);
    }

    /// <summary>Whether the pause button takes taps: not while a booster is armed or a tutorial dims the scene.</summary>
    public void SetPauseTappable(bool on)
    {
        if (mButtonConfig?.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    /// <summary>Whether the pause button takes taps (it does not while a booster is armed).</summary>
    public bool PauseTappable => mButtonConfig?.GetComponent<Image>() is { RaycastTarget: true };

    /// <summary>
    /// The board has applied the armed booster to a cell: undim, block the HUD, take the booster from the stock
    /// (free in its own tutorial) and, for the hammer, strike the cell.
    /// </summary>
    public void PlayPropEffect(PropMode mode, Vector3 world, GridPos cell)
    {
        _lastCell = cell;
        _lastWorld = world;
        _hasLastCell = mode == PropMode.hammer;
        var screen = InGameUi.BoardToScreen(world);
        var pdm = PlayerDataManager.GetInstance();
        var data = pdm.GetData();
        switch (mode)
        {
            case PropMode.hammer:
                EndBoosterDim();
                InGameUi.SetActive(mBlock, true);
                PlayHammerStrike(screen);
                data.SetHammerCount(Math.Max(0, data.GetHammerCount() - GetBoosterUseCost(RewardKind.prop_hammer)));
                pdm.SetData(data);
                NativeBridge.SetAdjustEvent(TokenHammer);
                break;
            case PropMode.rocket_cross:
                EndBoosterDim();
                BlockFor(1f);
                data.SetCrossRocketCount(Math.Max(0, data.GetCrossRocketCount() - GetBoosterUseCost(RewardKind.prop_rocket_cross)));
                pdm.SetData(data);
                NativeBridge.SetAdjustEvent(TokenCrossRocket);
                break;
            case PropMode.ferrisWheel:
                EndBoosterDim();
                BlockFor(1f);
                data.SetFerrisWheelCount(Math.Max(0, data.GetFerrisWheelCount() - GetBoosterUseCost(RewardKind.prop_ferrisWheel)));
                pdm.SetData(data);
                NativeBridge.SetAdjustEvent(TokenFerrisWheel);
                break;
        }
    }

    /// <summary>0 for the booster of the running booster tutorial on its own level, else 1.</summary>
    public static int GetBoosterUseCost(RewardKind kind)
    {
        int current = ProgressManager.GetInstance().CurrentLevel;
        foreach (var (k, tutorial, level) in BoosterSlots)
        {
            if (k != kind || current != level || GamePlay.mLevelInfo?.index != level) continue;
            if (InGameUi.IsWindowShown(tutorial)) return 0;
        }
        return 1;
    }

    /// <summary>Drops what the last play left pending: the hammer strike and its hit, the gift box and its flight.</summary>
    public void CancelPlay()
    {
        _hasLastCell = false;
        _hammerSequence?.Kill();
        _hammerSequence = null;
        Tween.Kill(this);
        OnHammerReturned();
        _pendingBlockRelease?.Kill();
        _pendingBlockRelease = null;
        HideGiftBox();
        StopAllRoutines();
        foreach (var f in GameObject.GetComponentsInChildren<GiftBoxBoosterFlight>(true)) Destroy(f.GameObject);
        EndBoosterDim();
    }

    private void BlockFor(float seconds)
    {
        InGameUi.SetActive(mBlock, true);
        _pendingBlockRelease?.Kill();
        _pendingBlockRelease = Tween.DelayedCall(seconds, () =>
        {
            _pendingBlockRelease = null;
            InGameUi.SetActive(mBlock, false);
        });
    }

    private void PlayHammerStrike(Vector2 screen)
    {
        if (!mHammerObj.IsAlive() || mPropElementList.Count == 0)
        {
            OnHammerArrived();
            return;
        }
        var parent = mHammerObj!.Transform.Parent;
        var start = InGameUi.ScreenToLocal(parent, InGameUi.ScreenOf(mPropElementList[0].Transform));
        var end = InGameUi.ScreenToLocal(parent, screen);
        mHammerObj.SetActive(true);
        var t = mHammerObj.Transform;
        t.LocalPosition = start;
        _hammerSequence?.Kill();
        var seq = Tween.Sequence();
        seq.Append(t.DoLocalMove(end, 0.25f).SetEase(Ease.OutQuad))
           .AppendCallback(OnHammerArrived)
           .AppendInterval(1f)
           .Append(t.DoLocalMove(start, 0.25f).SetEase(Ease.OutQuad))
           .AppendCallback(OnHammerReturned);
        _hammerSequence = seq;
    }

    private void OnHammerArrived()
    {
        // The swing: the head lifts back and comes down on the cell.
        if (mHammerObj?.Transform.Find("hammer") is { } head)
        {
            var swing = Tween.Sequence();
            swing.Append(head.DoLocalRotateZ(40f, 0.35f).SetEase(Ease.OutQuad))
                 .Append(head.DoLocalRotateZ(-30f, 0.25f).SetEase(Ease.InQuad))
                 .Append(head.DoLocalRotateZ(0f, 0.2f).SetEase(Ease.OutQuad));
        }
        Tween.DelayedCall(0.6f, () =>
        {
            if (!_hasLastCell) return;
            _hasLastCell = false;
            GamePlay.Instance?.HitCell(_lastCell.x, _lastCell.y, 1);
            InGameArt.PlayHammerHit(_lastWorld);
            InGameUi.PlaySound("qm_sound_UI_daoju_hammer");
        }).SetTarget(this);
    }

    private void OnHammerReturned()
    {
        InGameUi.SetActive(mHammerObj, false);
        if (mHammerObj?.Transform.Find("hammer") is { } head) head.LocalRotationZ = 0;
        InGameUi.SetActive(mBlock, false);
        if (mBlock?.GetComponent<Image>() is { } block) block.Color = new Color(0, 0, 0, 0);
    }
}

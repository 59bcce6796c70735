/*
 * Shows one booster slot and decides whether it takes taps. Init hooks the tap on mBG; Refresh
 * then sets the kind and works out badges, lock, mark and tap permission from the player's data,
 * the game status, the level info and the static mCurCanUseProp. Nothing here watches those
 * sources, so a change in them shows only after another Refresh. A tap passes the slot's kind to
 * mRoot; the slot itself changes no count and no mode.
 */
using System.Globalization;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.InGame;

/// <summary>
/// One slot of the HUD's booster bar: the player's count of an in-level booster, its lock until the unlock
/// level, the selection mark while it is armed; taps go to the HUD.
/// </summary>
public sealed class PropElement : Behaviour
{
    /// <summary>The only booster that may be tapped during a booster tutorial; autoMax: any, none: no slot.</summary>
    public static RewardKind mCurCanUseProp = RewardKind.autoMax;

    /// <summary>The board window whose booster bar holds the slot.</summary>
    [SetByOwner]
    public GameWindow? mRoot;
    public GameObject? mBG;
    public GameObject? mIcon;
    public Transform? mSelectPosScale;
    public Text? mTextNum;
    public GameObject? mNumBG_Yellow;
    public GameObject? mNumBG_Red;
    public GameObject? mIsLock;
    public GameObject? mLockBG;
    public GameObject? mActiveBG;

    private RewardKind _kind = RewardKind.none;
    private GameObject? _selectMark;

    public RewardKind Kind => _kind;
    public bool TakesTaps => mBG?.GetComponent<Image>() is { RaycastTarget: true };
    public bool IsSelected => _selectMark is { ActiveSelf: true };

    public void Init()
    {
        // The handler reads _kind when the tap comes, so Init can run before the first Refresh and
        // a later change of kind needs no new handler.
        InGameUi.OnClick(mBG, () => mRoot?.OnBoosterSlotClicked(_kind));
        EnsureSelectMark();
    }

    /// <summary>The level index from which a booster's slot opens (9 for the hammer, 10 on gold levels); never for other kinds.</summary>
    public static int UnlockLevel(RewardKind kind, bool goldLevel) => kind switch
    {
        RewardKind.prop_hammer => goldLevel ? FeatureLevels.HammerBoosterOnGoldLevels : FeatureLevels.HammerBooster,
        RewardKind.prop_rocket_cross => FeatureLevels.RocketCrossBooster,
        RewardKind.prop_ferrisWheel => FeatureLevels.FerrisWheelBooster,
        _ => int.MaxValue,
    };

    public static int CountOf(RewardKind kind)
    {
        var d = PlayerDataManager.GetInstance().GetData();
        return kind switch
        {
            RewardKind.prop_hammer => d.GetHammerCount(),
            RewardKind.prop_rocket_cross => d.GetCrossRocketCount(),
            RewardKind.prop_ferrisWheel => d.GetFerrisWheelCount(),
            _ => 0,
        };
    }

    public static PropMode ModeOf(RewardKind kind) => kind switch
    {
        RewardKind.prop_hammer => PropMode.hammer,
        RewardKind.prop_rocket_cross => PropMode.rocket_cross,
        RewardKind.prop_ferrisWheel => PropMode.ferrisWheel,
        _ => PropMode.none,
    };

    public void Refresh(RewardKind kind)
    {
        _kind = kind;
        EnsureSelectMark();
        int count = CountOf(kind);
        var mode = GamePlay.mGameStatus.propMode;
        bool armed = mode != PropMode.none;
        bool gold = GamePlay.mLevelInfo?.levelKind == LevelKind.gold_level;
        // The unlock level itself is open: with 9 for the hammer, level index 8 is locked and 9 is
        // not.
        bool locked = ProgressManager.GetInstance().CurrentLevel < UnlockLevel(kind, gold);
        string text;
        bool yellow, red;
        // A locked slot, or any armed mode, hides both badges; otherwise a count of 0 gives the
        // red badge without a number and 3 gives the yellow one with "3".
        if (locked || armed) { text = ""; yellow = red = false; }
        else if (count < 1) { text = ""; yellow = false; red = true; }
        else { text = count.ToString(CultureInfo.InvariantCulture); yellow = true; red = false; }
        if (mTextNum.IsAlive() && mTextNum!.Value != text) mTextNum.Value = text;
        InGameUi.SetActive(mNumBG_Yellow, yellow);
        InGameUi.SetActive(mNumBG_Red, red);

        // In a mode other than none and the three boosters neither branch runs, so the mark keeps
        // its last state.
        if (!armed) InGameUi.SetActive(_selectMark, false);
        else if (mode is PropMode.hammer or PropMode.rocket_cross or PropMode.ferrisWheel) InGameUi.SetActive(_selectMark, ModeOf(kind) == mode);

        InGameUi.SetActive(mIsLock, locked);
        InGameUi.SetActive(mLockBG, locked);
        InGameUi.SetActive(mActiveBG, !locked);
        InGameUi.SetActive(mIcon, !locked);
        bool taps = !locked;
        // While one of the three boosters is armed only its own slot keeps its taps: with the
        // hammer armed, the rocket slot goes dead but the hammer slot can still be tapped.
        if (mode is PropMode.hammer or PropMode.rocket_cross or PropMode.ferrisWheel && ModeOf(kind) != mode) taps = false;
        if (mCurCanUseProp is RewardKind.prop_hammer or RewardKind.prop_rocket_cross or RewardKind.prop_ferrisWheel && mCurCanUseProp != kind) taps = false;
        if (mCurCanUseProp == RewardKind.none) taps = false;
        if (mBG?.GetComponent<Image>() is { } bg) bg.RaycastTarget = taps;
    }

    private void EnsureSelectMark()
    {
        // Init and Refresh both call this; the mark is built once, and a call made without a live
        // mBG leaves it to the next one.
        if (_selectMark != null || !mBG.IsAlive()) return;
        _selectMark = InGameArt.SelectMark(mBG!.Transform);
        if (mSelectPosScale.IsAlive())
        {
            _selectMark.Transform.LocalPosition = mSelectPosScale!.LocalPosition;
            _selectMark.Transform.LocalScale = mSelectPosScale.LocalScale;
        }
        _selectMark.Transform.SetAsLastSibling();
        // The mark lies over the slot, so its graphics, inactive ones included, must let taps
        // through to mBG.
        foreach (var g in _selectMark.GetComponentsInChildren<Graphic>(true)) g.RaycastTarget = false;
        _selectMark.SetActive(false);
    }
}

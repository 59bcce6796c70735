/*
 * Shows one booster slot and turns taps on it into calls to its owner. SetSlot stores the slot and
 * its picture, then RefreshView derives count, badges, tick, countdown and lock from the player's
 * data; a routine repeats that each second while the view is enabled, so countdowns and stock stay
 * current. RefreshView also leaves ShownCount and Locked behind, and OnSlotClicked decides from
 * these two, so a tap acts on what was last drawn.
 */
using System.Collections;
using System.Globalization;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Widgets;

/// <summary>
/// One pre-level booster slot of the level preview and of the fail and replay windows: picture, stock badge (red
/// when empty), tick when chosen, lock while the boosters are not unlocked yet. An empty slot opens the purchase, a
/// stocked one toggles.
/// </summary>
public abstract class BoosterSlotView : Behaviour
{
    /// <summary>
    /// Stands in for the stock while a timed booster runs. A real stock this large is also drawn as
    /// "~".
    /// </summary>
    public const int InfiniteCount = 99999;
    /// <summary>Slots stay locked up to this current level (0-based).</summary>
    public const int LockedUpToLevel = FeatureLevels.PreLevelBoosters - 1;
    /// <summary>The lock's caption, when the slot has one, names the level from which the slots open.</summary>
    public const string UnlockCaptionName = "UnlockLevel";

    private const string ClickSound = "qm_sound_button_clicked";

#pragma warning disable CS0649
    public Image? mBG;
    public Image? mIcon;
    public GameObject? mLock;
    public Text? mTextNum;
    public GameObject? mNumBG_Yellow;
    public GameObject? mNumBG_Red;
    public GameObject? mTick;
    public Text? mTextCountDown;
    public Transform? mGroup;
    public Transform? mPos_Normal;
    public Transform? mPos_Infinite;
#pragma warning restore CS0649

    /// <summary>The window the slot reports its taps to.</summary>
    public IBoosterSlotOwner? Owner { get; set; }
    public PreviewBoosterSlot? Slot { get; private set; }
    /// <summary>
    /// The count from the last refresh, or InfiniteCount during a timed booster; it keeps its value
    /// even when a tick hides the number.
    /// </summary>
    public int ShownCount { get; private set; }
    public bool Locked { get; private set; }

    /// <summary>
    /// The owner that taps go to; a subclass can override it to find its window in another way.
    /// </summary>
    protected virtual IBoosterSlotOwner? SlotOwner => Owner;

    /// <summary>The player's stock of a pre-level booster.</summary>
    public static int Stock(RewardKind kind)
    {
        var data = PlayerDataManager.GetInstance().GetData();
        return kind switch
        {
            RewardKind.prop_RandomPosRocket => data.GetRandomRocketCount(),
            RewardKind.prop_RandomPosBomb => data.GetRandomBombCount(),
            RewardKind.prop_RandomPosBall => data.GetRandomBallCount(),
            _ => 0,
        };
    }

    protected override void Awake()
    {
        if (mBG.IsAlive()) UIClickListener.Get(mBG!.GameObject, true, 0.9f).onClick = _ => OnSlotClicked();
    }

    protected override void OnEnable() => StartRoutine(RefreshEverySecond());

    /// <summary>
    /// Ends the refresh loop, so enabling the view again does not leave two running.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator RefreshEverySecond()
    {
        while (true)
        {
            // Waits before refreshing, so a slot's first drawing comes from SetSlot and not from
            // this loop.
            yield return Wait.Seconds(1f);
            RefreshView();
        }
    }

    public void SetSlot(PreviewBoosterSlot slot)
    {
        Slot = slot;
        var sprite = GameTools.GetPropSpriteName(slot.kind);
        if (mIcon.IsAlive()) mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(sprite) ?? Sprites.Get(sprite);
        RefreshView();
    }

    public void RefreshView()
    {
        // The loop may run before SetSlot has supplied anything to draw.
        if (Slot == null) return;
        var count = Stock(Slot.kind);
        var seconds = ReturnRewardManager.GetInstance().GetTimedBoosterSecondsLeft(Slot.kind);
        var timed = seconds >= 1;
        // The text's parent is the countdown panel, so toggling it hides everything inside along
        // with the clock.
        var countdown = mTextCountDown?.Transform.Parent?.GameObject;
        Show(countdown, timed);
        if (timed)
        {
            count = InfiniteCount;
            CountText.ShowClock(mTextCountDown, seconds);
        }
        var place = timed ? mPos_Infinite : mPos_Normal;
        // Moves the whole badge group to the marker for the current state, as the countdown needs
        // room of its own.
        if (mGroup.IsAlive() && place.IsAlive()) mGroup!.LocalPosition = place!.LocalPosition;
        ShownCount = count;
        var empty = count < 1;
        SetNum(empty ? "" : count >= InfiniteCount ? "~" : count.ToString(CultureInfo.InvariantCulture));
        Show(mNumBG_Red, empty);
        Show(mNumBG_Yellow, !empty);
        Show(mTick, Slot.selected);
        // The tick takes the badge's place, so number and both badges go; this has to follow the
        // lines that switch them on.
        if (Slot.selected)
        {
            SetNum("");
            Show(mNumBG_Red, false);
            Show(mNumBG_Yellow, false);
        }
        Locked = ProgressManager.GetInstance().CurrentLevel <= LockedUpToLevel;
        Show(mLock, Locked);
        // CurrentLevel is 0-based, while the caption counts from 1. If LockedUpToLevel were 5,
        // level index 6 would be the first open one and the caption would say 7, hence the 2.
        if (Locked && mLock?.Transform.Find(UnlockCaptionName)?.GameObject.GetComponent<Text>() is { } unlock)
            LanguageTexts.Apply(unlock, "Level", " " + (LockedUpToLevel + 2).ToString(CultureInfo.InvariantCulture));
        // With raycasts off, the background of a locked slot takes no taps.
        if (mBG.IsAlive()) mBG!.RaycastTarget = !Locked;
        Show(mIcon?.GameObject, !Locked);
        Show(mTextNum?.GameObject, !Locked);
        // The steps above may have switched on countdown, badge or tick, so a locked slot hides
        // them again last.
        if (!Locked) return;
        Show(countdown, false);
        Show(mNumBG_Red, false);
        Show(mNumBG_Yellow, false);
        Show(mTick, false);
    }

    public void OnSlotClicked()
    {
        if (Slot == null || Locked) return;
        AudioManager.GetInstance()?.PlaySound(ClickSound);
        var owner = SlotOwner;
        // An owner that is a component may already be destroyed although the reference is not
        // null, so it is checked for being alive as well.
        if (owner == null || owner is Component c && !c.IsAlive()) return;
        // A running timed booster has ShownCount at InfiniteCount, so it toggles even when the
        // real stock is 0.
        if (ShownCount < 1) owner.OpenBuyBooster(Slot.kind);
        else owner.ToggleSlot(Slot.kind);
    }

    private void SetNum(string text)
    {
        if (mTextNum.IsAlive()) mTextNum!.Value = text;
    }

    private static void Show(GameObject? go, bool on)
    {
        // Calls SetActive only on a real change, as this runs for several objects on each refresh.
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}

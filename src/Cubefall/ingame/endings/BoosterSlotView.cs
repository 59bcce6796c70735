using System.Collections;
using System.Globalization;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.InGame.Endings;

/// <summary>
/// One pre-level booster slot of the fail and replay windows: picture, stock badge (red when empty), tick when
/// chosen, lock while the boosters are not unlocked yet. An empty slot opens the purchase, a stocked one toggles.
/// </summary>
public abstract class BoosterSlotView : Behaviour
{
    public const int InfiniteCount = 99999;
    /// <summary>Slots stay locked up to this current level (0-based).</summary>
    public const int LockedUpToLevel = 5;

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

    public BoosterSlotOwner? Owner { get; set; }
    public PreviewBoosterSlot? Slot { get; private set; }
    public int ShownCount { get; private set; }
    public bool Locked { get; private set; }

    protected override void Awake()
    {
        if (mBG.IsAlive()) UIClickListener.Get(mBG!.GameObject, true, 0.9f).onClick = _ => OnSlotClicked();
    }

    protected override void OnEnable() => StartRoutine(RefreshEverySecond());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator RefreshEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            RefreshView();
        }
    }

    public void SetSlot(PreviewBoosterSlot slot)
    {
        Slot = slot;
        RefreshView();
        var sprite = GameTools.GetPropSpriteName(slot.kind);
        if (mIcon.IsAlive()) mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(sprite) ?? Sprites.Get(sprite);
    }

    public void RefreshView()
    {
        if (Slot == null) return;
        var count = EndingsUi.BoosterStock(Slot.kind);
        // Timed free boosters come with the return reward; until then no countdown runs.
        EndingsUi.Show(mTextCountDown?.Transform.Parent?.GameObject, false);
        if (mGroup.IsAlive() && mPos_Normal.IsAlive()) mGroup!.LocalPosition = mPos_Normal!.LocalPosition;
        ShownCount = count;
        var empty = count < 1;
        EndingsUi.SetText(mTextNum, empty ? "" : count > InfiniteCount - 1 ? "~" : count.ToString(CultureInfo.InvariantCulture));
        EndingsUi.Show(mNumBG_Red, empty);
        EndingsUi.Show(mNumBG_Yellow, !empty);
        EndingsUi.Show(mTick, Slot.selected);
        if (Slot.selected)
        {
            EndingsUi.SetText(mTextNum, "");
            EndingsUi.Show(mNumBG_Red, false);
            EndingsUi.Show(mNumBG_Yellow, false);
        }
        Locked = ProgressManager.GetInstance().CurrentLevel <= LockedUpToLevel;
        EndingsUi.Show(mLock, Locked);
        if (mBG.IsAlive()) mBG!.RaycastTarget = !Locked;
        if (!Locked) return;
        EndingsUi.Show(mIcon, false);
        EndingsUi.SetText(mTextNum, "");
        EndingsUi.Show(mNumBG_Red, false);
        EndingsUi.Show(mNumBG_Yellow, false);
        EndingsUi.Show(mTick, false);
    }

    public void OnSlotClicked()
    {
        if (Slot == null || Locked || !Owner.IsAlive()) return;
        EndingsUi.Sound(EndingsUi.ClickSound);
        if (ShownCount < 1) Owner!.OpenBuyBooster(Slot.kind);
        else Owner!.ToggleSlot(Slot.kind);
    }
}

/// <summary>A slot of the fail window.</summary>
public sealed class FailElement : BoosterSlotView { }

/// <summary>A slot of the replay window.</summary>
public sealed class ReplayElement : BoosterSlotView { }

using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Map;

/// <summary>One pre-level booster slot of the preview: picture, count badge, selected tick and lock.</summary>
public sealed class LevelPreviewElement : Behaviour
{
    /// <summary>A count at or above this shows "~" (a running free trial).</summary>
    public const int InfiniteCount = 99999;

    public LevelPreviewWindow? mRoot;
    public Image? mBG;
    public Image? mIcon;
    public GameObject? mLock;
    public Text? mTextNum;
    public GameObject? mNumBG_Yellow;
    public GameObject? mNumBG_Red;
    public GameObject? mTick;
    public Text? mTextCountDown;

    private PreviewBoosterSlot? _slot;
    private Routine? _refresh;

    public PreviewBoosterSlot? Slot => _slot;
    public int ShownCount { get; private set; }

    protected override void Awake()
    {
        if (mBG.IsAlive()) UIClickListener.Get(mBG!.GameObject, true, 0.9f).onClick = _ => OnClicked();
    }

    protected override void OnEnable() => _refresh = StartRoutine(RefreshEverySecond());

    protected override void OnDisable()
    {
        StopRoutine(_refresh);
        _refresh = null;
    }

    private IEnumerator RefreshEverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            Refresh();
        }
    }

    public void SetSlot(PreviewBoosterSlot slot)
    {
        _slot = slot;
        if (mIcon.IsAlive()) mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(GameTools.GetPropSpriteName(slot.kind)) ?? Sprites.Get(GameTools.GetPropSpriteName(slot.kind));
        Refresh();
    }

    public void Refresh()
    {
        if (_slot == null) return;
        var data = PlayerDataManager.GetInstance().GetData();
        var count = _slot.kind switch
        {
            RewardKind.prop_RandomPosBall => data.GetRandomBallCount(),
            RewardKind.prop_RandomPosBomb => data.GetRandomBombCount(),
            RewardKind.prop_RandomPosRocket => data.GetRandomRocketCount(),
            _ => 0,
        };
        // Timed free trials join with the return reward; without them the countdown stays hidden.
        ShownCount = count;
        Show(mTextCountDown?.GameObject.Transform.Parent?.GameObject, false);
        if (count < 1)
        {
            SetNum("");
            Show(mNumBG_Yellow, false);
            Show(mNumBG_Red, true);
        }
        else
        {
            SetNum(count >= InfiniteCount ? "~" : count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Show(mNumBG_Yellow, true);
            Show(mNumBG_Red, false);
        }
        Show(mTick, _slot.selected);
        if (_slot.selected)
        {
            SetNum("");
            Show(mNumBG_Yellow, false);
            Show(mNumBG_Red, false);
        }
        var locked = ProgressManager.GetInstance().CurrentLevel < LevelPreviewWindow.BoosterUnlockLevel;
        Show(mLock, locked);
        // Under the lock: the level from which the slots open.
        if (locked && mLock?.Transform.Find("UnlockLevel")?.GameObject.GetComponent<Text>() is { } unlock)
            LanguageTexts.Apply(unlock, "Level", " " + (LevelPreviewWindow.BoosterUnlockLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (mBG.IsAlive()) mBG!.RaycastTarget = !locked;
        Show(mIcon?.GameObject, !locked);
        if (locked)
        {
            Show(mTextNum?.GameObject, false);
            Show(mNumBG_Yellow, false);
            Show(mNumBG_Red, false);
            Show(mTick, false);
        }
        else Show(mTextNum?.GameObject, true);
    }

    public void OnClicked()
    {
        if (_slot == null) return;
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        if (!mRoot.IsAlive()) return;
        if (ShownCount < 1) mRoot!.OpenBuyBooster(_slot.kind);
        else mRoot!.ToggleBooster(_slot.kind);
    }

    private void SetNum(string text)
    {
        if (mTextNum.IsAlive()) mTextNum!.Value = text;
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}

/// <summary>The view of one level goal: its picture and its count. The victory and replay windows use it too.</summary>
public sealed class LevelPreviewTargetElement : Behaviour
{
    public Image? mIcon;
    public Text? mTextNum;

    public LevelItemRecord? Target { get; private set; }

    public void SetTarget(LevelItemRecord goal)
    {
        Target = goal;
        if (mIcon.IsAlive())
        {
            mIcon!.Sprite = TargetIcons.Get(goal);
            // No picture rather than a blank square.
            mIcon.Enabled = mIcon.Sprite != null;
        }
        if (mTextNum.IsAlive())
        {
            mTextNum!.Value = goal.targetCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            mTextNum.Bold = false;
        }
    }
}

/// <summary>A level target in a list: the picture, and the count still to go or a tick once it is done.</summary>
public sealed class TargetIconWidget : Behaviour
{
    public Image? mIcon;
    public Text? mTextNum;
    public GameObject? mTick;

    public void Show(LevelItemRecord record)
    {
        if (mIcon.IsAlive())
        {
            mIcon!.Sprite = TargetIcons.Get(record);
            if (mIcon.Transform is RectTransform rt) rt.SizeDelta = new System.Numerics.Vector2(80, 80);
            mIcon.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        var done = record.removedCount >= record.targetCount;
        if (mTextNum.IsAlive()) mTextNum!.Value = done ? "" : (record.targetCount - record.removedCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mTick.IsAlive()) mTick!.SetActive(done);
    }
}

/// <summary>The registry picture of a level goal, null when the registry has none.</summary>
public static class TargetIcons
{
    public static Sprite? Get(LevelItemRecord goal)
    {
        // A goal kind without a target picture of its own shows the element as the board draws it.
        return Lookup(GameTools.GetTargetSpriteName(goal.itemType, goal.colorType))
            ?? Lookup(Art.ElementSprites.For(goal.itemType, goal.colorType));
    }

    private static Sprite? Lookup(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var registry = IconContainer.GetInstance();
        // Windows looked at alone (the developer --show scene) have no registry: the art serves them.
        return registry != null ? registry.GetSprite(name) : SpriteArt.Contains(name) ? Sprites.Get(name) : null;
    }
}

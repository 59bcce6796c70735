using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>
/// One stage row of the endless treasure: three backgrounds (the stage to take now, the next one, the rest), its
/// prizes, its free or paid button with the lock drawn on it, and the tick of a claimed stage.
/// </summary>
public sealed class EndlessTreasureElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    public Image? mBG_1, mBG_2, mBG_3;
    public GameObject? mButtonFree, mButtonCash;
    public Text? mTextFree, mTextCash;
    public GameObject? mLock_Free, mLock_Cash;
    public GameObject? mTick;
    public Transform? mEffectContent, mLockPos;
    public GameObject? mGroup_5;
    public List<EndlessTreasurePrizeElement> mPrizeList_5 = new();
    public GameObject? mLights;
#pragma warning restore CS0649

    /// <summary>The window the row belongs to.</summary>
    [SetByOwner]
    public EndlessTreasureWindow? mRoot;

    private EndlessTreasureStage? _stage;
    private Action? _onClaimed;
    private Vector3? _home;

    public EndlessTreasureStage? Stage => _stage;
    /// <summary>Whether the row's button takes a tap now: only the stage to take, and not while it unlocks.</summary>
    public bool Touchable { get; private set; }

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonFree, OnFree);
        UIClickListener.OnTap(mButtonCash, OnCash);
    }

    public void SetStage(EndlessTreasureStage stage)
    {
        _stage = stage;
        Refresh();
    }

    private static int Progress => EndlessTreasureManager.GetInstance().Progress;

    public void Refresh()
    {
        if (_stage == null) return;
        int p = Progress, i = _stage.Index;
        SetBackgrounds(p, fade: false);
        var rows = _stage.GetPrizeRows();
        for (int k = 0; k < mPrizeList_5.Count; k++)
        {
            RewardsUi.Show(mPrizeList_5[k].GameObject, k < rows.Count);
            if (k >= rows.Count) continue;
            mPrizeList_5[k].Show(rows[k]);
            mPrizeList_5[k].Transform.LocalPosition = new Vector3(SlotAt(k, rows.Count), 0);
        }
        SetTouchable(i == p);
        RewardsUi.Show(mButtonFree, _stage.IsFree);
        RewardsUi.Show(mButtonCash, !_stage.IsFree);
        if (!EndlessTreasureWindow.IsOpen) ShowEnded();
        RewardsUi.SetText(mTextFree, Core.Texts.LanguageTexts.Get("Free", "Free"));
        RewardsUi.SetText(mTextCash, _stage.IsFree ? "" : ShopLink.GetPriceText(_stage.CommodityId));
        RewardsUi.Show(mTick, false);
        RewardsUi.Show(mLights, i == p);
        RewardsUi.Show(mGroup, p <= i && i <= p + 2);
        if (mGroup.IsAlive()) mGroup!.Transform.LocalScale = Vector3.One;
        SlideIn(Math.Max(0, i - p) * 0.1f);
    }

    /// <summary>A run that has ended offers nothing more: the row keeps its prizes but loses its button and lock.</summary>
    public void ShowEnded()
    {
        Touchable = false;
        foreach (var part in new[] { mButtonFree, mButtonCash, mLock_Free, mLock_Cash, mLights }) RewardsUi.Show(part, false);
    }

    /// <summary>Where prize slot <paramref name="k"/> of <paramref name="n"/> stands: two by two, three over two for five.</summary>
    public static Vector2 SlotAt(int k, int n) => n switch
    {
        1 => new Vector2(0, 0),
        2 => new Vector2(0, k == 0 ? 42 : -42),
        <= 4 => new Vector2(k % 2 == 0 ? -72 : 72, k < 2 ? 42 : -42),
        _ => k < 3 ? new Vector2(-100 + 100 * k, 42) : new Vector2(-50 + 100 * (k - 3), -42),
    };

    // The stage to take now is lit with the first background, the next with the second, the rest with the third.
    private void SetBackgrounds(int p, bool fade)
    {
        if (_stage == null) return;
        int i = _stage.Index;
        var lit = i == p ? mBG_1 : i == p + 1 ? mBG_2 : mBG_3;
        foreach (var bg in new[] { mBG_1, mBG_2, mBG_3 })
        {
            if (!bg.IsAlive()) continue;
            float alpha = bg == lit ? 1 : 0;
            Tween.Kill(bg!);
            if (!fade) bg!.Color = Color.White.WithAlpha(alpha);
            else Tween.Float(bg!.Color.A, alpha, 0.5f, a => bg.Color = Color.White.WithAlpha(a)).SetTarget(bg);
        }
    }

    // A stage not yet open wears its lock, and its button is dimmed.
    private void SetTouchable(bool on)
    {
        Touchable = on;
        RewardsUi.Show(mLock_Free, !on);
        RewardsUi.Show(mLock_Cash, !on);
        foreach (var button in new[] { mButtonFree, mButtonCash })
            if (button.IsAlive() && button!.GetComponent<Image>() is { } look) look.Color = on ? Color.White : Color.FromBytes(200, 200, 200);
    }

    private void OnFree()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (Touchable && _stage != null) mRoot?.ClaimFreeStage(_stage, GetPrizeSlotPositions());
    }

    private void OnCash()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (Touchable && _stage != null) mRoot?.BuyStage(_stage, GetPrizeSlotPositions());
    }

    /// <summary>Where the shown prize slots stand, in the window's coordinates.</summary>
    public List<Vector2> GetPrizeSlotPositions()
    {
        var window = mRoot?.Transform;
        return mPrizeList_5.Where(p => p.IsAlive() && p.GameObject.ActiveSelf)
            .Select(p => new Vector2(p.Transform.Position.X, p.Transform.Position.Y))
            .Select(w => window != null ? window.InverseTransformPoint(w) : w).ToList();
    }

    /// <summary>The claimed row: its button goes, its tick pops in, and then the row shrinks away (from stage 12 on it stays).</summary>
    public void PlayClaimed(Action? then)
    {
        _onClaimed = then;
        StartRoutine(ClaimedRoutine());
    }

    private IEnumerator ClaimedRoutine()
    {
        SetTouchable(false);
        RewardsUi.Show(mLock_Free, false);
        RewardsUi.Show(mLock_Cash, false);
        RewardsUi.Show(mButtonFree, false);
        RewardsUi.Show(mButtonCash, false);
        RewardsUi.Show(mLights, false);
        yield return Wait.Seconds(0.2f);
        if (mTick.IsAlive())
        {
            RewardsUi.Show(mTick, true);
            mTick!.Transform.LocalScale = Vector3.Zero;
            mTick.Transform.DoScale(1f, 0.4f).SetEase(Ease.OutBack);
        }
        SpawnCollectEffect(mEffectContent);
        WindowKit.Sound("qm_sound_StarArrival");
        yield return Wait.Seconds(1f);
        if (_stage is { Index: > EndlessTreasureWindow.LastScrolledStage - 1 } || !mGroup.IsAlive()) RunClaimed();
        else mGroup!.Transform.DoScale(0f, 0.2f).OnComplete(RunClaimed);
    }

    private void RunClaimed()
    {
        var action = _onClaimed;
        _onClaimed = null;
        action?.Invoke();
    }

    /// <summary>The new stage to take: after a second its lock breaks and falls, a second later its button takes taps.</summary>
    public void PlayUnlock() => StartRoutine(UnlockRoutine());

    private IEnumerator UnlockRoutine()
    {
        yield return Wait.Seconds(1f);
        RewardsUi.Show(mLock_Free, false);
        RewardsUi.Show(mLock_Cash, false);
        SpawnCollectEffect(mLockPos);
        WindowKit.Sound("qm_sound_cage_destroy");
        if (mLockPos.IsAlive()) mRoot?.SpawnLockDrop(mLockPos!);
        yield return Wait.Seconds(1f);
        if (_stage != null && _stage.Index == Progress) SetTouchable(true);
    }

    /// <summary>The backgrounds fade to the stage's place against the new progress (held at 12, where the list stops).</summary>
    public void FadeBackgrounds()
    {
        SetBackgrounds(Math.Min(Progress, EndlessTreasureWindow.LastScrolledStage), fade: true);
        if (_stage != null) RewardsUi.Show(mLights, _stage.Index == Progress);
    }

    /// <summary>A row coming into view pops in.</summary>
    public void ShowAnimated()
    {
        if (!mGroup.IsAlive() || mGroup!.ActiveSelf) return;
        mGroup.SetActive(true);
        mGroup.Transform.LocalScale = Vector3.Zero;
        mGroup.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutSine);
    }

    // The short sparkle of a claim or a broken lock.
    private void SpawnCollectEffect(Transform? parent)
    {
        if (!parent.IsAlive()) return;
        var effect = Instantiate(EndlessTreasureWindow.CollectEffect, parent!, Vector3.Zero);
        effect.SetActive(true);
        Destroy(effect, 1f);
    }

    // The row's body comes in from the right.
    private void SlideIn(float delay)
    {
        if (!mGroup.IsAlive()) return;
        var t = mGroup!.Transform;
        var home = _home ??= t.LocalPosition;
        Tween.Kill(t);
        t.LocalPosition = home + new Vector3(1000, 0, 0);
        t.DoLocalMove(home, 0.5f).SetDelay(delay).SetEase(Ease.OutBack);
    }
}

/// <summary>One prize slot of a stage row: its picture and count.</summary>
public sealed class EndlessTreasurePrizeElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextNum;
#pragma warning restore CS0649

    public void Show(EndlessTreasurePrizeRow row) => Fill(mIcon, mTextNum, row);

    /// <summary>A prize's picture and count into an icon and a text.</summary>
    public static void Fill(Image? icon, Text? text, EndlessTreasurePrizeRow row)
    {
        if (icon.IsAlive()) icon!.Sprite = IconContainer.GetInstance()?.GetSprite(row.Icon) ?? Sprites.Get(row.Icon);
        RewardsUi.SetText(text, row.Text);
    }
}

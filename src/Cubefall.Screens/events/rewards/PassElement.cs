/*
 * Draws one stage row of the pass window and answers its taps. SetData stores the row's data and
 * Refresh redraws from it, while the tap handlers read the same data to choose between a claim, a
 * tip, a chest's bubble and the buying window. Claims are handed to the owning window with the
 * stage index and the anchor points; the row doesn't change its own data. Before a tip or bubble
 * opens, the window is asked to close the open ones. The line and fill animations are separate
 * public calls that move the same objects Refresh sets.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>
/// One stage row of the pass window: the stage number, the free prize and the paid one with their claim marks, the
/// row's part of the progress line, the frame of the current stage and the row's tips.
/// </summary>
public sealed class PassElement : Behaviour
{
    /// <summary>
    /// Sideways distance the two frame lines travel: the top one leaves to the left, the bottom one
    /// to the right.
    /// </summary>
    public const float LineTravel = 1200f;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextIndex;
    public GameObject? mIndex_First, mIndexBG_Dark, mIndexBG_Light;
    public Image? mIcon_Free, mIcon_Cash;
    public Text? mText_Free, mText_Cash;
    public GameObject? mLive_8;
    public GameObject? mBox_Free, mBox_Cash;
    [SetByOwner]
    public Image? mBoxImage_Cash;
    public GameObject? mButton_Free, mButton_Cash;
    public GameObject? mHasGet_Free, mCanReceive_Free, mHasGet_Cash, mCanReceive_Cash;
    public Text? mTextCanReceive_Free, mTextCanReceive_Cash;
    public GameObject? mCashLock;
    public GameObject? mLine_Top, mLine_Bottom;
    public Image? mImage_Back;
    public Image? mImage_V_Progress;
    public GameObject? mTip;
    public Text? mTextTip;
    public PassPrizeDetailBG_Free? mPrize_Free;
    public PassPrizeDetailBG_Cash? mPrize_Cash;
    [SetByOwner]
    public List<Transform> mPrizePos_List_Free = new(), mPrizePos_List_Cash = new();
#pragma warning restore CS0649

    /// <summary>The owning window.</summary>
    [SetByOwner]
    public PassWindow? mRoot;

    /// <summary>
    /// Null until SetData is called; Refresh and the prize taps do nothing with it until then.
    /// </summary>
    private PassRowData? _data;
    /// <summary>
    /// Taken once in Awake, before the lines move. The line animations start or end at these
    /// points, so repeated runs don't drift.
    /// </summary>
    private Vector3 _topRest, _bottomRest;
    /// <summary>
    /// Keeps its value after the tip is hidden, which is why ShownTip also checks that the tip is
    /// active.
    /// </summary>
    private string _tipKey = "";

    public PassRowData? Data => _data;
    /// <summary>The key of the tip shown now, or "" for none.</summary>
    public string ShownTip => mTip.IsAlive() && mTip!.ActiveSelf ? _tipKey : "";
    public bool DetailShown => Shown(mPrize_Free) || Shown(mPrize_Cash);

    private static bool Shown(Component? popup) => popup.IsAlive() && popup!.GameObject.ActiveSelf;

    private static readonly Color[] CashChests =
    [
        Color.FromBytes(255, 210, 120), Color.FromBytes(150, 210, 255), Color.FromBytes(190, 255, 170),
        Color.FromBytes(255, 170, 210), Color.FromBytes(210, 180, 255), Color.FromBytes(255, 235, 90),
    ];

    protected override void Awake()
    {
        UIClickListener.OnTap(mButton_Free, OnFreeClicked);
        UIClickListener.OnTap(mButton_Cash, OnCashClicked);
        // Just the dark knob answers taps: Refresh shows it for stages not yet reached, the ones
        // whose tip asks for more tickets.
        UIClickListener.OnTap(mIndexBG_Dark, OnIndexClicked);
        if (mLine_Top.IsAlive()) _topRest = mLine_Top!.Transform.LocalPosition;
        if (mLine_Bottom.IsAlive()) _bottomRest = mLine_Bottom!.Transform.LocalPosition;
        RefreshTexts();
    }

    /// <summary>
    /// Ends a pending LightLater, so a row that was switched off doesn't light its number
    /// afterwards.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    public void RefreshTexts()
    {
        LanguageTexts.Apply(mTextCanReceive_Free, "receive");
        LanguageTexts.Apply(mTextCanReceive_Cash, "receive");
    }

    public void SetData(PassRowData data)
    {
        _data = data;
        Refresh();
    }

    public void Refresh()
    {
        var d = _data;
        if (d == null) return;
        ShowSingle(mIcon_Free, mText_Free, d.GetFreePrizeItems());
        ShowSingle(mIcon_Cash, mText_Cash, d.GetPaidPrizeItems());
        RewardsUi.Show(mLive_8, d.paidPrize.maxLives8 > 0);
        // A negative box index means the prize has no chest.
        RewardsUi.Show(mBox_Free, d.freeBoxIndex >= 0);
        RewardsUi.Show(mBox_Cash, d.paidBoxIndex >= 0);
        // The index wraps around the six colours, so box 7 takes the second one (7 % 6 = 1).
        if (d.paidBoxIndex >= 0 && mBoxImage_Cash.IsAlive()) mBoxImage_Cash!.Color = CashChests[d.paidBoxIndex % CashChests.Length];
        // The bubbles are filled here, ahead of time, so a tap merely has to choose the upper or
        // lower one and show it.
        mPrize_Free?.Fill(d.GetFreePrizeItems());
        mPrize_Cash?.Fill(d.GetPaidPrizeItems());
        // On a reached stage each side shows one mark: claimed, ready to claim or, on the paid
        // side without the pass, the lock. Before that no claim mark shows, and the lock depends
        // on the purchase alone.
        if (d.isReached)
        {
            RewardsUi.Show(mHasGet_Free, d.isFreeClaimed);
            RewardsUi.Show(mCanReceive_Free, !d.isFreeClaimed);
            RewardsUi.Show(mHasGet_Cash, d.isPaidClaimed);
            RewardsUi.Show(mCanReceive_Cash, !d.isPaidClaimed && d.isPassBought);
            RewardsUi.Show(mCashLock, !d.isPaidClaimed && !d.isPassBought);
        }
        else
        {
            RewardsUi.Show(mHasGet_Free, false);
            RewardsUi.Show(mCanReceive_Free, false);
            RewardsUi.Show(mHasGet_Cash, false);
            RewardsUi.Show(mCanReceive_Cash, false);
            RewardsUi.Show(mCashLock, !d.isPassBought);
        }
        // Full or empty here; part-filled values come from PlayFill alone.
        if (mImage_V_Progress.IsAlive()) mImage_V_Progress!.FillAmount = d.isReached ? 1 : 0;
        RewardsUi.SetText(mTextIndex, d.index.ToString(CultureInfo.InvariantCulture));
        // Stage 0 has a knob of its own, so both numbered backgrounds stay hidden for it.
        RewardsUi.Show(mIndex_First, d.index == 0);
        RewardsUi.Show(mIndexBG_Light, d.index != 0 && d.isReached);
        RewardsUi.Show(mIndexBG_Dark, d.index != 0 && !d.isReached);
        RewardsUi.Show(mLine_Top, d.isCurrent);
        RewardsUi.Show(mLine_Bottom, d.isCurrent);
        // The current stage's back fades in, the others' out; a back already there starts no fade.
        if (mImage_Back.IsAlive())
        {
            var back = mImage_Back!;
            var alpha = d.isCurrent ? 1f : 0f;
            // Stops a fade still running on this image, which would otherwise go on writing its
            // alpha against the new one. It is found through the SetTarget call made when a fade
            // starts.
            Tween.Kill(back);
            if (back.Color.A != alpha)
            {
                Tween.Float(back.Color.A, alpha, 0.5f, a => back.Color = back.Color.WithAlpha(a)).SetEase(Ease.OutSine).SetTarget(back);
            }
        }
    }

    // One item shows its icon and amount; a prize of several shows its chest instead.
    private static void ShowSingle(Image? icon, Text? text, List<PassPrizeItem> items)
    {
        // No items and several items are treated alike: the placeholder sprite and an empty
        // amount. If a sprite isn't found, the icon keeps the one it has.
        var single = items.Count == 1;
        if (icon.IsAlive()) icon!.Sprite = Sprites.Get(single ? items[0].iconName : SpriteNames.qm_nullPic) ?? icon.Sprite;
        RewardsUi.SetText(text, single ? items[0].amountText : "");
    }

    public void HidePopups()
    {
        // Kills the growing tween from Pop before hiding, so it doesn't go on scaling a hidden
        // object.
        if (mTip.IsAlive()) { mTip!.Transform.DoKill(); mTip.SetActive(false); }
        foreach (var panel in new PassPrizeDetailBG?[] { mPrize_Free, mPrize_Cash })
            if (panel.IsAlive()) { panel!.Transform.DoKill(); panel.GameObject.SetActive(false); }
    }

    private void Click() => AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");

    public void OnFreeClicked()
    {
        Click();
        var d = _data;
        if (d == null) return;
        // The order of the cases matters: a claim comes first, then a claimed prize says so even
        // if it has a chest. What remains isn't reached: with freeBoxIndex 2 it opens the bubble,
        // with -1 it shows the ticket tip.
        if (d.isReached && !d.isFreeClaimed) mRoot?.ClaimFreePrize(d.index, GetPrizeAnchors(mPrizePos_List_Free));
        else if (d.isFreeClaimed) ShowTip("RewardHasCollected", left: true);
        else if (d.freeBoxIndex >= 0) ShowDetail(mPrize_Free);
        else ShowTip("CollectMoreTicket", left: true);
    }

    public void OnCashClicked()
    {
        Click();
        var d = _data;
        if (d == null) return;
        if (d.isPaidClaimed) ShowTip("RewardHasCollected", left: false);
        else if (d.isReached && d.isPassBought) mRoot?.ClaimPaidPrize(d.index, GetPrizeAnchors(mPrizePos_List_Cash));
        else if (d.paidBoxIndex >= 0) ShowDetail(mPrize_Cash);
        else if (!d.isPassBought && d.index == 0 && !PassManager.GetInstance().IsSeasonOver()) PassWindows.OpenBuy();
        else if (d.isPassBought) { if (!d.isReached) ShowTip("CollectMoreTicket", left: false); }
        else ShowTip("BuyPassTip", left: false);
    }

    /// <summary>Where a stage's tip opens: right of the track, clear of its knob.</summary>
    public const float IndexTipX = 190;

    public void OnIndexClicked()
    {
        Click();
        ShowTip("CollectMoreTicket2", left: null);
    }

    private void ShowTip(string key, bool? left)
    {
        // A second tap on the same spot leaves the open tip alone instead of restarting its pop.
        if (!mTip.IsAlive() || ShownTip == key) return;
        // Runs before the new key and text are set and the tip is popped, so the closing can't
        // hide the tip being opened.
        mRoot?.CloseAllPrizeDetails();
        _tipKey = key;
        var text = LanguageTexts.Get(key);
        if (text.Length > 0 && mTextTip.IsAlive()) mTextTip!.Value = text.Replace("@", "<color=#ae1715ff>").Replace("&", "</color>");
        // A stage's own tip opens right of the track, clear of the next stage's knob.
        mTip!.Transform.LocalPosition = new Vector3(left switch { true => -170, false => 170, null => IndexTipX }, PopupY(), 0);
        Pop(mTip);
    }

    // The panel was filled with the row; it shows the bubble on the side of the row with room.
    private void ShowDetail(PassPrizeDetailBG? panel)
    {
        // A panel already open stays as it is, without a new pop.
        if (!panel.IsAlive() || Shown(panel)) return;
        mRoot?.CloseAllPrizeDetails();
        panel!.ShowBubble(upper: OpensAbove());
        Pop(panel.GameObject);
    }

    // Rows high in the list open their pop-ups below, the others above.
    private bool OpensAbove()
    {
        // Adds the list's scroll offset to the row's own position. A row at -300 with the content
        // at 250 gives -50 and opens below; with the content at 100 it gives -200 and opens above.
        // Without a window or content the offset counts as 0.
        var contentY = mRoot?.mContent.IsAlive() == true ? mRoot.mContent!.LocalPosition.Y : 0;
        return Transform.LocalPosition.Y + contentY < -80;
    }

    /// <summary>
    /// Shares its test with the bubbles, so a row's tip and its bubble open on the same side.
    /// </summary>
    private float PopupY() => OpensAbove() ? 150 : -150;

    private void Pop(GameObject popup)
    {
        popup.SetActive(true);
        var t = popup.Transform;
        t.LocalScale = Vector3.Zero;
        t.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        // Moves the whole row, not the popup, to the end of its siblings so that the popup is
        // drawn over neighbouring rows. Sibling order therefore can't be taken for stage order.
        Transform.SetAsLastSibling();
    }

    /// <summary>The anchors' points in the pass window's space, in order.</summary>
    public List<Vector2> GetPrizeAnchors(List<Transform> anchors)
    {
        // One point per anchor, with the depth dropped. Without an owning window the world
        // positions are returned unconverted.
        var points = new List<Vector2>(anchors.Count);
        var window = mRoot?.Transform;
        foreach (var a in anchors)
        {
            var w = a.Position;
            points.Add(window != null ? window.InverseTransformPoint(new Vector2(w.X, w.Y)) : new Vector2(w.X, w.Y));
        }
        return points;
    }

    public void PlayLinesOut()
    {
        // Starts from the rest position whatever the line's present place, and leaves it active
        // off to the side: a top line resting at x 0 ends at -1200.
        MoveLine(mLine_Top, _topRest, _topRest - new Vector3(LineTravel, 0, 0));
        MoveLine(mLine_Bottom, _bottomRest, _bottomRest + new Vector3(LineTravel, 0, 0));
        FadeBack(0);
        SoundThrottle.GetInstance().PlaySound("sound_lock_open", 0.1f);
    }

    public void PlayLinesIn()
    {
        // The reverse of PlayLinesOut: each line is first put at its far side, then slides back to
        // rest.
        MoveLine(mLine_Top, _topRest - new Vector3(LineTravel, 0, 0), _topRest);
        MoveLine(mLine_Bottom, _bottomRest + new Vector3(LineTravel, 0, 0), _bottomRest);
        FadeBack(1);
        SoundThrottle.GetInstance().PlaySound("sound_lock_close", 0.1f);
    }

    private static void MoveLine(GameObject? line, Vector3 from, Vector3 to)
    {
        if (!line.IsAlive()) return;
        // Refresh hides the lines of a row that isn't current, so they must be switched on before
        // they can be seen moving.
        line!.SetActive(true);
        line.Transform.LocalPosition = from;
        line.Transform.DoLocalMove(to, 0.5f).SetEase(Ease.OutSine);
    }

    private void FadeBack(float alpha)
    {
        if (!mImage_Back.IsAlive()) return;
        var back = mImage_Back!;
        // Starts from the alpha at the time of the call, and names the image as target so that
        // Refresh can stop the fade.
        Tween.Float(back.Color.A, alpha, 0.5f, a => back.Color = back.Color.WithAlpha(a)).SetEase(Ease.OutSine).SetTarget(back);
    }

    /// <summary>Fills the row's part of the line after <paramref name="delay"/>, lighting the number halfway.</summary>
    public void PlayFill(float duration, float delay)
    {
        if (mImage_V_Progress.IsAlive())
        {
            var bar = mImage_V_Progress!;
            // The start value is read now, before the delay. With duration 0.6 and delay 0.2 the
            // bar fills from 0.2 to 0.8 seconds and the number lights at 0.5.
            Tween.Float(bar.FillAmount, 1f, duration, f => bar.FillAmount = f).SetDelay(delay).SetTarget(bar);
        }
        StartRoutine(LightLater(duration * 0.5f + delay));
    }

    private IEnumerator LightLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // Shows the light background without touching the dark one, which Refresh switches from
        // the row's data.
        RewardsUi.Show(mIndexBG_Light, true);
    }
}

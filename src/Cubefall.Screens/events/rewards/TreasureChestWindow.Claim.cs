/*
 * Takes the chest from its last revealed card to its cleared state. ShowClaimOffer puts up Claim
 * and, when a video is ready, the video button beside it; OnAdRewarded raises the drawn prizes
 * before they are paid. OnClaim pays once, shrinks everything away and ends in Finish, which runs
 * the close callback, starts the gold's flight and hides the window. When the window is disabled,
 * ResetLook clears the state shared with the opening half, so the next showing starts empty.
 */
using Cubefall.Analytics;
using Cubefall.Ads;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

// The end of the chest: the claim offer (with the extra-gold video when one is ready), the claim and the gold's flight.
public sealed partial class TreasureChestWindow
{
    // Sent when the extra-gold video is offered and when it is clicked, by chest.
    private const string AdsOfferedStarToken = "tcs4of";
    private const string AdsOfferedLevelToken = "tcl4of";
    private const string AdsClickedStarToken = "tcs7ck";
    private const string AdsClickedLevelToken = "tcl7ck";

    /// <summary>
    /// Set by OnClaim before it pays and cleared only by ResetLook, so one showing pays once.
    /// </summary>
    private bool _claimed;

    /// <summary>Whether a rewarded video for the extra gold could be shown now, for the chest's ad placement.</summary>
    public static Func<string, bool> VideoReady { get; set; } = static placement =>
        NativeBridge.IsRewardedVideoReady(placement) && FeatureAndStrategyManager.GetInstance()?.IsStrategyActive(StrategyId.no_ads_double) != true;

    /// <summary>
    /// The same name is used to test readiness and to ask for the video, so both concern one
    /// placement.
    /// </summary>
    private string AdsName => _kind == TreasureChestKind.starPrize ? AdsName_Star : AdsName_Level;

    private void ShowClaimOffer()
    {
        // Asked once and kept, so the buttons and their places agree: with a video they stand at
        // -165 and 165, without one Claim stands alone at 0.
        var video = VideoReady(AdsName);
        Pop(mButtonClaim);
        if (video)
        {
            Pop(mButtonAds);
            NativeBridge.SetAdjustEvent(_kind == TreasureChestKind.starPrize ? AdsOfferedStarToken : AdsOfferedLevelToken);
        }
        else Show(mButtonAds, false);
        Place(mButtonAds, -165);
        Place(mButtonClaim, video ? 165 : 0);
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
    }

    private static void Place(GameObject? button, float x)
    {
        if (button.IsAlive()) button!.Transform.LocalPosition = new Vector3(x, ButtonY, 0);
    }

    private static void Pop(GameObject? button)
    {
        if (!button.IsAlive()) return;
        button!.SetActive(true);
        // Only the "Image" child is scaled, from 0.2 through 1.04 and 0.96 to 1 in 0.47 s; the
        // button's own transform keeps the place given by Place.
        if (button.Transform.Find("Image") is not { } image) return;
        image.LocalScale = new Vector3(0.2f);
        Tween.Sequence()
            .Append(image.DoScale(1.04f, 0.15f).SetEase(Ease.OutSine))
            .Append(image.DoScale(0.96f, 0.16f).SetEase(Ease.InOutSine))
            .Append(image.DoScale(1f, 0.16f).SetEase(Ease.OutQuad))
            .SetTarget(image);
    }

    private void OnAds()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        NativeBridge.SetAdjustEvent(_kind == TreasureChestKind.starPrize ? AdsClickedStarToken : AdsClickedLevelToken);
        VideoAds.Offer(VideoPlacement.treasureBoxAds, AdsName);
    }

    /// <summary>The extra-gold video completed: 20 more gold on the first gold card, and Claim stands alone.</summary>
    public void OnAdRewarded()
    {
        // The buttons are rearranged before the gold is tried, so Claim ends up centred even when
        // AddFreeGold answers false and no card plays its badge.
        Show(mButtonAds, false);
        Place(mButtonClaim, 0);
        if (!TreasureChestPrizes.AddFreeGold(_prizes)) return;
        // All cards are told, and those that hold no gold return at once.
        foreach (var card in _cards) card.PlayFreeGold();
    }

    public void OnClaim()
    {
        // The buttons stay active while they shrink, so a second tap or TapShownButton could come
        // back here; the flag stops it. An empty list means nothing has been drawn yet.
        if (_claimed || _prizes.Count == 0) return;
        _claimed = true;
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        // Read before Grant changes the balance, because the flight needs the old sum to count up
        // from.
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        TreasureChestPrizes.Grant(_kind, _prizes);
        var gold = TreasureChestPrizes.GoldOf(_prizes);
        var seq = Tween.Sequence();
        foreach (var button in new[] { mButtonClaim, mButtonAds })
            if (button.IsAlive() && button!.Transform.Find("Image") is { } image)
            {
                // The shrinking picture takes no more taps; ResetLook turns this on again.
                if (image.GameObject.GetComponent<Graphic>() is { } g) g.RaycastTarget = false;
                seq.Insert(0, image.DoScale(0f, 0.2f).SetEase(Ease.Linear));
            }
        // Cards leave 0.1 s apart and the chest follows the last. With three cards they start at
        // 0.2, 0.3 and 0.4 s and the chest at 0.5 s, so Finish runs at 0.7 s.
        for (int i = 0; i < _cards.Count; i++)
            seq.Insert(0.2f + 0.1f * i, _cards[i].Transform.DoScale(0f, 0.2f).SetEase(Ease.InBack));
        if (_chest.IsAlive()) seq.Insert(0.2f + 0.1f * _cards.Count, _chest!.Transform.DoScale(0f, 0.2f).SetEase(Ease.InBack));
        seq.AppendCallback(() => Finish(goldBefore, gold)).SetTarget(this);
    }

    private void Finish(int goldBefore, int gold)
    {
        mAc_Close?.Invoke();
        // Moved to a local and cleared, so the callback runs once at most: handed to the flyer, or
        // called directly when there is no gold or no flyer.
        var after = _afterGold;
        _afterGold = null;
        var fly = gold > 0 ? ScreenWindows.Find<ICoinFlyer>(t => t.PropCollectWindow) : null;
        if (fly != null)
        {
            var from = mCoinStartPos is RectTransform rt ? ReferenceScreen.Current.UiToScreen(rt.WorldCenter) : Vector2.Zero;
            // The second argument is a fifth of the gold, rounded down but at least 1: 3 gold
            // gives 1 and 24 gives 4. The new balance is read here, after Grant.
            fly.FlyCoins(from, Math.Max(1, gold / 5), goldBefore, PlayerDataManager.GetInstance().GetData().GetGold(), after);
        }
        else after?.Invoke();
        PanelHelper.GetInstance()?.HideWindow<TreasureChestWindow>();
    }

    /// <summary>Taps Open or Claim, whichever shows; answers whether one did.</summary>
    public bool TapShownButton()
    {
        // Answers false while the cards are being revealed, when both buttons are hidden, and
        // after a claim, when Claim is still active but shrinking.
        if (mButtonOpen is { ActiveSelf: true }) OnOpen();
        else if (mButtonClaim is { ActiveSelf: true } && !_claimed) OnClaim();
        else return false;
        return true;
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive()) go!.SetActive(on);
    }

    // Hidden: the buttons and cards go back to rest, the chest goes, and the next showing draws afresh.
    private void ResetLook()
    {
        foreach (var button in new[] { mButtonOpen, mButtonClaim, mButtonAds })
        {
            Show(button, false);
            if (button.IsAlive() && button!.Transform.Find("Image") is { } image)
            {
                // A claim leaves the pictures at scale 0 and deaf to taps, so both are put back or
                // the next showing would have unusable buttons.
                image.LocalScale = Vector3.One;
                if (image.GameObject.GetComponent<Graphic>() is { } g) g.RaycastTarget = true;
            }
        }
        if (mUI != null) mUI.LocalScale = Vector3.One;
        // Goes through the three template cards by name, not through _cards, so each is reset
        // however many were drawn.
        for (int i = 0; i < 3; i++)
            if (mUI?.Find("element_" + i) is { } card)
            {
                // FlyOut's sequence has this transform as its target; it is ended first, or a
                // flight cut short could overwrite the values set below.
                card.DoKill();
                card.LocalScale = Vector3.One;
                card.LocalRotationZ = 0;
                card.GameObject.SetActive(false);
            }
        // MakeChest builds a new chest for each showing, so the old one is destroyed and not just
        // hidden.
        if (_chest.IsAlive()) EngineObject.Destroy(_chest!.GameObject);
        _chest = null;
        _chestImage = null;
        ChestAnimation = null;
        _revealed = 0;
        _claimed = false;
        _prizes.Clear();
        _cards.Clear();
    }

    /// <summary>A level chest, opened at once, so its cards fly out.</summary>
    public void ShowSample()
    {
        Setup(TreasureChestKind.progressPrize, null, null);
        StartRoutine(OpenSoon());
    }

    private System.Collections.IEnumerator OpenSoon()
    {
        // Longer than the 0.9 s of waits before ShowRoutine offers Open, so the chest has normally
        // dropped in by then.
        yield return Wait.Seconds(1.2f);
        // If Open was already tapped the prizes are drawn, and opening again would replace them.
        if (_prizes.Count == 0) OnOpen();
    }
}

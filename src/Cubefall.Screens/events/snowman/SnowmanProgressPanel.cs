/*
 * Runs the bottom panel by itself once it is enabled: one routine waits, shows the panel and
 * slides it in, while another polls until the ads are removed and then takes the offer away. Both
 * place the bar through PlaceBar, so its position always follows whether the offer shows. Awake
 * does the lasting set-up and OnDestroy undoes the language subscription. RefreshProgress reads
 * SnowmanManager and can be called again at any time.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>
/// The winter snowman's bottom panel: the stage's wins with a tick per win, the snowman, and beside them the
/// remove-ads offer from level 21 until the ads are removed.
/// </summary>
public sealed class SnowmanProgressPanel : Behaviour
{
    /// <summary>
    /// The offer starts one level after FeatureLevels.RemoveAdsOffer.
    /// </summary>
    public const int RemoveAdsCommodity = 0, ShopFromLevel = FeatureLevels.RemoveAdsOffer + 1;
    /// <summary>
    /// Width in the tick list's own units. The layout scales that list by 0.75 and makes the fill
    /// 671 * 0.75 = 503.25 wide, so ticks and fill cover the same stretch.
    /// </summary>
    public const float BarWidth = 671f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBottom, mShopItemGroup, mButtonBuy;
    public Transform? mBG;
    public Text? mText_1, mTextPrice, mTextSnowmanProgress;
    public Image? mSnowmanProgressFG;
    public List<RectTransform> mV_LineList = new();
    public SkeletonAnimation? mSnowman;
#pragma warning restore CS0649

    /// <summary>
    /// Set at the end of Awake, so OnDestroy unsubscribes only what was subscribed.
    /// </summary>
    private bool _wired;

    protected override void Awake()
    {
        WindowKit.OnClick(mButtonBuy, () =>
        {
            WindowKit.Sound(Snowman2021Window.ClickSound);
            ShopLink.BuyProduct(RemoveAdsCommodity);
        });
        // The offset is added to the current position, so it belongs in Awake; in OnEnable the
        // panel would climb with each showing.
        if (mBottom.IsAlive() && SafeAreaManager.GetInstance() is { } safe)
            mBottom!.Transform.LocalPosition += new Vector3(0, safe.GetBottomOffset(), 0);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        _wired = true;
    }

    protected override void OnDestroy()
    {
        if (_wired) LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mText_1, "RemoveADS");
        WindowKit.SetText(mTextPrice, ShopLink.GetPriceText(RemoveAdsCommodity));
    }

    private static bool AdsRemoved => PlayerDataManager.GetInstance().GetData().GetAdsRemoved() == 1;

    /// <summary>Whether the remove-ads offer shows beside the progress.</summary>
    public static bool OffersRemoveAds() => !AdsRemoved && ProgressManager.GetInstance().CurrentLevel >= ShopFromLevel;

    protected override void OnEnable()
    {
        StartRoutine(Appear());
        StartRoutine(WatchPurchase());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.Kill(this);
        // Hidden again so that the next enabling starts with the half-second wait and the slide.
        WindowKit.Show(mBottom, false);
    }

    private IEnumerator Appear()
    {
        yield return Wait.Seconds(0.5f);
        WindowKit.Show(mBottom, true);
        // Asked after the wait, so a purchase made in that half second already counts.
        bool shop = OffersRemoveAds();
        WindowKit.Show(mShopItemGroup, shop);
        PlaceBar(shop);
        if (mBG.IsAlive())
        {
            mBG!.LocalPosition = new Vector3(0, -300, 0);
            // Slides up from -300 to 200 with the offer, or to 100 without it.
            mBG.DoLocalMove(new Vector3(0, shop ? 200 : 100, 0), 0.2f).SetEase(Ease.OutSine).SetTarget(this);
        }
        RefreshProgress();
    }

    /// <summary>
    /// Checks once a second. If the ads are already gone, the loop is skipped and the panel takes
    /// its form without the offer at once.
    /// </summary>
    private IEnumerator WatchPurchase()
    {
        while (!AdsRemoved) yield return Wait.Seconds(1f);
        WindowKit.Show(mShopItemGroup, false);
        PlaceBar(false);
        mBG?.DoLocalMove(new Vector3(0, 100, 0), 0.2f).SetEase(Ease.OutSine).SetTarget(this);
    }

    // The bar and the snowman sit above the offer, or in the middle of the panel when it has none.
    private void PlaceBar(bool shop)
    {
        if (!mBG.IsAlive()) return;
        // Found by the node name "Frame" from the layout; under another name the bar would not
        // move.
        if (mBG!.Find("Frame") is RectTransform bar) bar.AnchoredPosition = new Vector2(40, shop ? 30 : 0);
        if (mSnowman.IsAlive() && mSnowman!.Transform is RectTransform man) man.AnchoredPosition = new Vector2(-290, shop ? 20 : 0);
    }

    /// <summary>The ticks between the wins of a stage of <paramref name="goal"/>: none for a goal of 1.</summary>
    public static IEnumerable<float> TickPlaces(int goal)
    {
        // A goal of 4 gives 167.75, 335.5 and 503.25; the end of the bar gets no tick, and a goal
        // of 0 gives none.
        for (int l = 0; l < goal - 1; l++) yield return BarWidth / goal * (l + 1);
    }

    public void RefreshProgress()
    {
        var m = SnowmanManager.GetInstance();
        int goal = m.GetStageGoal();
        WindowKit.SetText(mTextSnowmanProgress, m.ProgressInCurStage.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture));
        if (mSnowmanProgressFG.IsAlive()) mSnowmanProgressFG!.FillAmount = goal > 0 ? (float)m.ProgressInCurStage / goal : 0;
        var places = TickPlaces(goal).ToList();
        // Places the ready-made lines and hides the spare ones. The layout makes 34, enough for a
        // goal of up to 35.
        for (int i = 0; i < mV_LineList.Count; i++)
        {
            bool shown = i < places.Count;
            WindowKit.Show(mV_LineList[i], shown);
            if (shown) mV_LineList[i].AnchoredPosition = new Vector2(places[i], 0);
        }
        // The finished stage, equal to StageCount, still gets its animation and picture.
        if (!mSnowman.IsAlive() || m.CurStage > SnowmanManager.StageCount) return;
        mSnowman!.ClearTracks();
        mSnowman.SetAnimation(0, "normal_stage" + m.CurStage, true);
        if (mSnowman.GetComponent<Image>() is { } image) image.Sprite = Sprites.Get(SnowmanArt.Snowman(m.CurStage));
    }
}

/*
 * Runs the remove-ads bar through two routines started on every enable. One waits, checks
 * ownership and level, and slides the bar in; the other polls ownership and hides it after a
 * purchase. Buying only starts the purchase, and the bar learns of the result through the player
 * data.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// The remove-ads bar at the bottom of a screen: it slides in half a second after the screen opens while the
/// player may buy remove ads (past level 20), and leaves within a second once remove ads is owned.
/// </summary>
public sealed partial class RemoveAdsWidget : Behaviour
{
    public const float ShowDelaySeconds = 0.5f;
    public const float SlideSeconds = 0.2f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBottom;
    public GameObject? mBG;
    public GameObject? mButtonBuy;
    public Text? mTextPrice;
    public Text? mTextGoldNum;
    public Text? mTextNoAds;
#pragma warning restore CS0649

    /// <summary>
    /// Looked up once in Awake; null when the shop has no such record, which leaves the price blank
    /// and the gold at +0.
    /// </summary>
    private ShopCommodity? _record;

    /// <summary>Whether the bar shows now.</summary>
    public bool IsShown => mBottom is { ActiveSelf: true };

    protected override void Awake()
    {
        _record = ShopManager.GetInstance().FindCommodity(RemoveAdsWindow.Commodity);
        ShopUi.SetText(mTextPrice, _record?.GetPriceText() ?? "");
        ShopUi.SetText(mTextGoldNum, "+" + (_record?.Gold ?? 0).ToString(CultureInfo.InvariantCulture));
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        if (mButtonBuy.IsAlive()) UIClickListener.Get(mButtonBuy!, true, 0.9f).onClick = _ => OnBuy();
        if (mBottom.IsAlive())
        {
            var p = mBottom!.Transform.LocalPosition;
            // Lifts the bar above the safe area once, in Awake. The slide moves the child mBG
            // instead, so it doesn't undo this offset.
            mBottom.Transform.LocalPosition = p with { Y = p.Y + (SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0) };
        }
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (this.IsAlive()) ShopUi.Apply(mTextNoAds, "NoAds");
    }

    protected override void OnEnable()
    {
        // Hidden first, so a bar left from an earlier showing can't appear before the checks.
        ShopUi.Show(mBottom, false);
        StartRoutine(ShowAfterDelay());
        StartRoutine(WatchOwned());
    }

    protected override void OnDisable()
    {
        // Both routines stop here, so that enabling again doesn't leave two sets running.
        StopAllRoutines();
        ShopUi.Show(mBottom, false);
    }

    private static bool Owned => PlayerDataManager.GetInstance().GetData().GetAdsRemoved() == 1;

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.Seconds(ShowDelaySeconds);
        // A player exactly at the limit still sees no bar; it starts one level later.
        if (Owned || ProgressManager.GetInstance().CurrentLevel <= FeatureLevels.RemoveAdsOffer)
        {
            ShopUi.Show(mBottom, false);
            yield break;
        }
        ShopUi.Show(mBottom, true);
        if (!mBG.IsAlive()) yield break;
        // Starts 250 units below the resting height of 50, from where the tween raises it.
        mBG!.Transform.LocalPosition = new Vector3(0, -200, 0);
        mBG.Transform.DoLocalMoveY(50, SlideSeconds).SetEase(Ease.OutSine);
    }

    private IEnumerator WatchOwned()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            // Keeps polling until remove ads is owned, then hides the bar and ends; the next
            // enable starts a new watch.
            if (!Owned) continue;
            ShopUi.Show(mBottom, false);
            yield break;
        }
    }

    public void OnBuy()
    {
        ShopUi.Click();
        ShopPurchases.BuyProduct(_record?.Id ?? RemoveAdsWindow.Commodity);
    }
}

using Cubefall.Core;
using System.Globalization;
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>One shop row: its name, gold, hours of infinite lives, boosters, corner tag and price button.</summary>
public sealed class MainGroup_ShopElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name; a row without one skips it
    public GameObject? mBG_Normal;
    public GameObject? mBG_Special;
    public Text? mTextName;
    public GameObject? mButtonBuy;
    public Text? mTextPrice;
    public Text? mTextGold;
    public Text? mTextLiveTime;
    public GameObject? mLiveGroup;
    public GameObject? mInfinite;
    public GameObject? mHot;
    public Text? mTextHot;
    public GameObject? mBest;
    public Text? mTextBest;
    public GameObject? mValue;
    public Text? mTextValue;
    public GameObject? mRocket;
    public Text? mTextRocket;
    public GameObject? mBomb;
    public Text? mTextBomb;
    public GameObject? mColorBall;
    public Text? mTextColorBall;
    public GameObject? mHammer;
    public Text? mTextHammer;
    public GameObject? mCrossRocket;
    public Text? mTextCrossRocket;
    public GameObject? mFerrisWheel;
    public Text? mTextFerrisWheel;
#pragma warning restore CS0649

    private static readonly string[] NameKeys = { "NovicePack", "AdvancedPack", "PreferentialPack", "SupervalvePack", "DeluxePack", "UltimatePack" };

    private Action<ShopCommodity>? _onBuy;

    public ShopCommodity? Commodity { get; private set; }

    protected override void Awake()
    {
        if (mButtonBuy.IsAlive())
            UIClickListener.Get(mButtonBuy!, true, 0.9f).onClick = _ =>
            {
                ShopUi.Click();
                if (Commodity != null) _onBuy?.Invoke(Commodity);
            };
        RefreshTags();
        LanguageManager.GetInstance().LanguageChanged += RefreshTags;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTags;

    private void RefreshTags()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextBest, "Best");
        ShopUi.Apply(mTextHot, "Hot");
        ShopUi.Apply(mTextValue, "Value");
        if (Commodity != null) SetName(Commodity);
    }

    /// <summary>The name key of a pack (commodities 7 to 12); empty for every other commodity.</summary>
    public static string GetNameKey(int commodityId) => commodityId is >= 7 and <= 12 ? NameKeys[commodityId - 7] : "";

    /// <summary>Hours as the row shows them: "2h" below a day, "3d" up to 24,000 hours, else the infinity sign.</summary>
    public static string LiveTimeText(float hours) =>
        hours < 24 ? Num(hours) + "h" : hours <= 24000 ? Num(hours / 24) + "d" : "∞";

    /// <summary>Hours as the in-level pack rows show them: "24h" up to a whole day, "3d" up to 24,000 hours, else "~".</summary>
    public static string PackLiveTimeText(float hours) =>
        hours <= 24 ? Num(hours) + "h" : hours <= 24000 ? Num(hours / 24) + "d" : "~";

    /// <summary>Fills the row from a record; <paramref name="packRow"/> writes the hours as the in-level pack rows do.</summary>
    public void Setup(ShopCommodity c, Action<ShopCommodity>? onBuy, bool packRow = false)
    {
        Commodity = c;
        _onBuy = onBuy;
        SetName(c);
        ShopUi.SetText(mTextGold, c.Gold.ToString("N0", CultureInfo.InvariantCulture));
        var live = packRow ? PackLiveTimeText(c.InfiniteLifeHours) : LiveTimeText(c.InfiniteLifeHours);
        var infinite = live == "∞";
        ShopUi.SetText(mTextLiveTime, infinite ? "" : live);
        ShopUi.Show(mInfinite, infinite);
        ShopUi.Show(mLiveGroup, c.InfiniteLifeHours > 0);
        _busy = false;
        ShopUi.SetText(mTextPrice, c.GetPriceText());
        if (mTextPrice.IsAlive()) mTextPrice!.Font = GameFonts.Display();
        ShopUi.Show(mHot, c.HotTag);
        ShopUi.Show(mBest, c.BestTag);
        ShopUi.Show(mValue, c.ValueTag);
        ShopUi.Show(mBG_Special, c.HasTag);
        ShopUi.Show(mBG_Normal, !c.HasTag);
        Booster(mRocket, mTextRocket, Math.Max(c.RandomRocketCount, c.ExtraRocketCount));
        Booster(mBomb, mTextBomb, c.RandomBombCount);
        Booster(mColorBall, mTextColorBall, Math.Max(c.RandomBallCount, c.ExtraBallCount));
        Booster(mHammer, mTextHammer, c.HammerCount);
        Booster(mCrossRocket, mTextCrossRocket, c.CrossRocketCount);
        Booster(mFerrisWheel, mTextFerrisWheel, c.FerrisWheelCount);
        PlaceBoosters();
    }

    // The places of the boosters in the row's template, in reading order, taken at the first fill.
    private GameObject?[]? _boosters;
    private Vector3[]? _places;

    /// <summary>
    /// The boosters a pack holds take the template's places in reading order, so a pack of a few shows no holes
    /// between them; three or fewer stand in one row, centred, halfway between the template's two rows.
    /// </summary>
    private void PlaceBoosters()
    {
        if (_boosters == null)
        {
            _boosters = [mRocket, mHammer, mBomb, mCrossRocket, mColorBall, mFerrisWheel];
            _places = new Vector3[_boosters.Length];
            for (int i = 0; i < _boosters.Length; i++)
                _places[i] = _boosters[i].IsAlive() ? _boosters[i]!.Transform.LocalPosition : Vector3.Zero;
        }
        var places = _places!;
        int shown = 0;
        foreach (var b in _boosters)
            if (b.IsAlive() && b!.ActiveSelf) shown++;
        const int perRow = 3;
        var oneRow = shown <= perRow && places.Length >= 2 * perRow;
        var middleY = oneRow ? (places[0].Y + places[perRow].Y) / 2 : 0;
        var shiftX = oneRow && shown > 0 ? (places[perRow - 1].X - places[shown - 1].X) / 2 : 0;
        int at = 0;
        foreach (var b in _boosters)
        {
            if (!b.IsAlive() || !b!.ActiveSelf) continue;
            var place = places[at++];
            b.Transform.LocalPosition = oneRow ? new Vector3(place.X + shiftX, middleY, place.Z) : place;
        }
    }

    /// <summary>What the price button shows while a purchase of its pack waits for the store's answer.</summary>
    public const string BusyPrice = "...";

    private bool _busy;

    // The price button shows it is busy until the store answers its purchase.
    protected override void Update()
    {
        if (Commodity == null) return;
        var busy = Cubefall.Core.Platform.PurchaseLedger.GetInstance().IsAwaitingAnswer(Commodity.Id);
        if (busy == _busy) return;
        _busy = busy;
        ShopUi.SetText(mTextPrice, busy ? BusyPrice : Commodity.GetPriceText());
    }

    private void SetName(ShopCommodity c)
    {
        var key = GetNameKey(c.Id);
        var text = key.Length == 0 ? null : LanguageManager.GetInstance().GetText(key);
        ShopUi.SetText(mTextName, text?.Text ?? "");
        if (text != null) UiFonts.ApplyLanguage(mTextName);
    }

    private static void Booster(GameObject? icon, Text? label, int count)
    {
        ShopUi.Show(icon, count > 0);
        ShopUi.SetText(label, CountText.Of(count));
    }

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);
}

/*
 * Runs one booster sale from Setup to a single answer to the opener. Setup stores the offer, the
 * difficulty and the callback, and Fill draws them. OnBuy and OnClose each end the showing: they
 * take the callback out of _onDone, start the closing animation and report the bought kind or
 * none. The flags _bought and _closing shut out further taps until OnDisable clears them. A player
 * short of gold goes to the shop instead, with the offer and callback kept for another try.
 */
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>Sells one booster kind, three at a time, for gold; short of gold it sends the player to the shop and stays.</summary>
public sealed partial class BuyPropWindow : BaseWindow, IBoosterPurchase, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public GameObject? mButtonClose;
    public GameObject? mButtonBuy;
    public Text? mTextBuy;
    public Text? mTextName;
    public Text? mTextDesc;
    public Text? mTextPrice;
    public Text? mTextCount;
    public Image? mIcon;
    public Text? mTextHard;
    public Text? mTextVeryHard;
    /// <summary>
    /// Awake fills those still null with the offers' icons, and SpriteOf reads them back by kind.
    /// </summary>
    public Sprite? mSp_Hammer, mSp_RandomPosRocket, mSp_RandomPosBomb, mSp_RandomPosBall, mSp_CrossRocket, mSp_FerrisWheel;
#pragma warning restore CS0649

    /// <summary>One decoration per difficulty, in the order normal, hard, very hard.</summary>
    public List<GameObject> mHardList = new();

    /// <summary>
    /// Awake reads entries 0 to 5 by position, so the list needs at least six offers in the order
    /// hammer, random rocket, random bomb, random ball, cross rocket, ferris wheel.
    /// </summary>
    private readonly List<BoosterOffer> _offers = new(BoosterOffer.All);
    private Action<RewardKind>? _onDone;
    /// <summary>
    /// Set before any gold is taken, so a second tap during the closing animation cannot charge
    /// again, and OnClose cannot report none after a sale.
    /// </summary>
    private bool _bought;
    private bool _closing;

    /// <summary>
    /// Null until Setup has matched a kind; Fill then hides the icon and OnBuy buys nothing.
    /// </summary>
    public BoosterOffer? Selected { get; private set; }
    public LevelDifficulty Difficulty { get; private set; }

    protected override void Awake()
    {
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        if (mButtonBuy.IsAlive()) UIClickListener.Get(mButtonBuy!, true, 0.9f).onClick = _ => OnBuy();
        mAc_ESC = _ => OnClose();
        foreach (var (field, offer) in new[] { (nameof(mSp_Hammer), 0), (nameof(mSp_RandomPosRocket), 1), (nameof(mSp_RandomPosBomb), 2),
                     (nameof(mSp_RandomPosBall), 3), (nameof(mSp_CrossRocket), 4), (nameof(mSp_FerrisWheel), 5) })
            SetSprite(field, Sprites.Get(_offers[offer].Icon));
        // Runs before any Setup on a new window, which is why Fill has to cope with no offer.
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// Pairs with the subscription in Awake; without it the language manager would go on holding
    /// and calling a destroyed window.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnEnable()
    {
        _closing = false;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    protected override void OnDisable()
    {
        // Setup does not reset the flags, so a window that is hidden and shown again relies on
        // this to accept taps.
        _bought = false;
        _closing = false;
    }

    /// <inheritdoc />
    public void Setup(RewardKind kind, LevelDifficulty difficulty, Action<RewardKind> onBought)
    {
        // A kind without an offer keeps the earlier selection, which is null if there was none.
        Selected = _offers.Find(o => o.Kind == kind) ?? Selected;
        Difficulty = difficulty;
        _onDone = onBought;
        Fill();
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextBuy, "Buy");
        ShopUi.Apply(mTextHard, "Hard");
        ShopUi.Apply(mTextVeryHard, "VeryHard");
        // The name and description come from language keys as well, so the offer is drawn again
        // after a language change.
        Fill();
    }

    private void Fill()
    {
        // Exactly the matching ribbon is shown: difficulty 1 shows entry 1 and hides 0 and 2. This
        // comes before the offer check, so the ribbon is right even with nothing selected.
        for (var i = 0; i < mHardList.Count; i++) ShopUi.Show(mHardList[i], i == (int)Difficulty);
        var offer = Selected;
        ShopUi.Show(mIcon?.GameObject, offer != null);
        if (offer == null) return;
        ShopUi.Apply(mTextName, offer.NameKey);
        ShopUi.Apply(mTextDesc, offer.DescKey);
        ShopUi.SetText(mTextPrice, offer.Gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShopUi.SetText(mTextCount, CountText.Of(offer.Count));
        if (mIcon.IsAlive() && SpriteOf(offer.Kind) is { } sprite)
        {
            mIcon!.Sprite = sprite;
            // The icon is drawn at the sprite's size divided by 0.7, so a 140 by 70 sprite becomes
            // 200 by 100 and keeps its proportions.
            if (mIcon.RectTransform is { } rt) rt.SizeDelta = new System.Numerics.Vector2(sprite.Width / 0.7f, sprite.Height / 0.7f);
        }
    }

    private Sprite? SpriteOf(RewardKind kind) => kind switch
    {
        RewardKind.prop_hammer => mSp_Hammer,
        RewardKind.prop_RandomPosRocket => mSp_RandomPosRocket,
        RewardKind.prop_RandomPosBomb => mSp_RandomPosBomb,
        RewardKind.prop_RandomPosBall => mSp_RandomPosBall,
        RewardKind.prop_rocket_cross => mSp_CrossRocket,
        RewardKind.prop_ferrisWheel => mSp_FerrisWheel,
        _ => null,
    };

    /// <summary>
    /// Uses ??=, so a field that already holds a sprite keeps it.
    /// </summary>
    private void SetSprite(string field, Sprite? sprite)
    {
        switch (field)
        {
            case nameof(mSp_Hammer): mSp_Hammer ??= sprite; break;
            case nameof(mSp_RandomPosRocket): mSp_RandomPosRocket ??= sprite; break;
            case nameof(mSp_RandomPosBomb): mSp_RandomPosBomb ??= sprite; break;
            case nameof(mSp_RandomPosBall): mSp_RandomPosBall ??= sprite; break;
            case nameof(mSp_CrossRocket): mSp_CrossRocket ??= sprite; break;
            case nameof(mSp_FerrisWheel): mSp_FerrisWheel ??= sprite; break;
        }
    }

    /// <summary>Close or back: the caller hears none at once, then the window closes.</summary>
    public void OnClose()
    {
        if (_closing || _bought) return;
        _closing = true;
        ShopUi.Click();
        // The field is emptied before the call, so a callback that runs Setup again does not have
        // its new callback wiped.
        var done = _onDone;
        _onDone = null;
        CloseAnimated();
        done?.Invoke(RewardKind.none);
    }

    public void OnBuy()
    {
        if (_bought || _closing) return;
        ShopUi.Click();
        var offer = Selected;
        if (offer == null) return;
        var manager = PlayerDataManager.GetInstance();
        var data = manager.GetData();
        // Gold equal to the price is enough: 200 gold buys at 200 and leaves 0. The short branch
        // returns before _bought is set, so the buy button still works after the shop, and it
        // records the purchase source before the shop opens.
        if (data.GetGold() < offer.Gold)
        {
            if (BoosterOffer.ShortGoldSource(offer.Kind, PurchaseContext.OnMap) is { } source) PurchaseContext.GetInstance().SetSource(source);
            ShopWindows.OpenShop();
            return;
        }
        _bought = true;
        data.SetGold(data.GetGold() - offer.Gold);
        PlayerData.LogCoinCost(CoinUseType.props, offer.Gold);
        AddBoosters(data, offer);
        PurchaseAnalytics.SendToken(BoosterOffer.TokenName(offer.Kind));
        // Gold and boosters are both changed before the data is handed back, and listeners hear
        // the new balance only after that.
        manager.SetData(data);
        manager.NotifyGoldChanged(data.GetGold());
        var done = _onDone;
        _onDone = null;
        // Unlike OnClose, the opener hears of the sale only after the window has been told to
        // hide. The local copy is needed because _onDone is already null by then.
        CloseAnimated(() => done?.Invoke(offer.Kind));
    }

    /// <summary>
    /// Adds the offer's count to what is owned, so 2 hammers and an offer of 3 give 5. A new
    /// booster kind needs a case here and in SpriteOf, plus a sprite field filled in Awake.
    /// </summary>
    private static void AddBoosters(PlayerData d, BoosterOffer offer)
    {
        switch (offer.Kind)
        {
            case RewardKind.prop_hammer: d.SetHammerCount(d.HammerNum + offer.Count); break;
            case RewardKind.prop_RandomPosRocket: d.SetRandomRocketCount(d.RandomPosRocket + offer.Count); break;
            case RewardKind.prop_RandomPosBomb: d.SetRandomBombCount(d.RandomPosBomb + offer.Count); break;
            case RewardKind.prop_RandomPosBall: d.SetRandomBallCount(d.RandomPosBall + offer.Count); break;
            case RewardKind.prop_rocket_cross: d.SetCrossRocketCount(d.CrossRocketNum + offer.Count); break;
            case RewardKind.prop_ferrisWheel: d.SetFerrisWheelCount(d.FerrisWheelNum + offer.Count); break;
        }
    }

    private void CloseAnimated(Action? after = null)
    {
        void Done()
        {
            PanelHelper.GetInstance()?.HideWindow<BuyPropWindow>();
            after?.Invoke();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Done);
    }

    private int _sample;

    /// <summary>Each showing the next difficulty look with the next offer.</summary>
    public void ShowSample()
    {
        // Offer and look advance together and wrap separately: with six offers, the fourth call (i
        // = 3) pairs offer 3 with difficulty 0.
        var i = _sample++;
        Setup(_offers[i % _offers.Count].Kind, (LevelDifficulty)(i % 3), _ => { });
    }

    public float SampleRepeatSeconds => 3f;
}

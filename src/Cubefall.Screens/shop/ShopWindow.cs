/*
 * Runs the shop window from opening to closing. Awake binds buttons and events once; each OnEnable
 * starts the fade and slide, then calls Refresh, where BuildLayout picks the places and FillRows
 * applies them to the rows. In the game-play scene ShopPackPanel decides the arrangement,
 * elsewhere the full or short list of MainGroup_Shop does. A price tap goes through OnBuy to
 * ShopPurchases, and new gold comes back through the player data's event. Close plays the
 * animation backwards and CloseDone hides the window and runs the callback. The entry source has
 * to be set before opening, since OnEnable reports it and OnDisable clears it.
 */
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>
/// The shop opened over other screens: the packs, the coin packs and remove ads, in the short list or (after
/// Show all, for the rest of the run) the full one. A price starts the store purchase.
/// </summary>
public sealed partial class ShopWindow : BaseWindow, ICoinTarget, ICloseCallbackWindow, IDevShowSample
{
    /// <summary>
    /// The two full heights differ by 340, the room given up once the starter pack is bought. An
    /// offered pass adds PassHeight, so the unbought starter and the pass together make 3440.
    /// </summary>
    public const float FullHeightStarter = 3100;
    public const float FullHeight = 2760;
    public const float PassHeight = 340;
    /// <summary>
    /// Shared by the fade and the slide so that both end together. CloseDone hangs on the fade, so
    /// a longer slide would be cut off when the window hides.
    /// </summary>
    public const float SlideSeconds = 0.3f;
    public const float SlideOffset = 500;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG;
    public GameObject? mTop;
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public GameObject? mScrollRect;
    public GameObject? mTopGroup;
    public RectTransform? mContent;
    public GameObject? mButtonShowAll;
    public Text? mTextShowAll;
    public GameObject? mShowAllParent;
    public MainGroup_PassElement? mPassElement;
    public GameObject? mCoin;
    // The rows hold gold counts of the same name: the bar's own is taken by its path.
    [SetByOwner]
    public Text? mTextGold;
    public GameObject? mRemoveAdsLine;
    public Text? mTextRemoveAdsText;
#pragma warning restore CS0649

    /// <summary>
    /// Kept outside the window object, because the source is set before a window opens and ShowAll
    /// has to outlast its closing.
    /// </summary>
    private sealed class Statics { public string EnterSource = ""; public bool ShowAll; }

    private static Statics S => Services.Single(() => new Statics());

    /// <summary>Where the player came from, reported when the shop opens ("TopBarWidget", "BuyLiveWindow", ...).</summary>
    public static string Enter_Store_Source { get => S.EnterSource; set => S.EnterSource = value ?? ""; }

    /// <summary>Once Show all was pressed, every later opening in the run shows the full list.</summary>
    public static bool ShowAll_Item { get => S.ShowAll; set => S.ShowAll = value; }

    /// <summary>
    /// Filled once in Awake, in the child order of mContent. The index ties a row to its offer and
    /// its slot.
    /// </summary>
    private readonly List<MainGroup_ShopElement> _rows = new();
    /// <summary>
    /// Its Expanded flag belongs to this window object, unlike ShowAll_Item, which is shared by all
    /// openings.
    /// </summary>
    private readonly ShopPackPanel _pack = new();
    // The level's arrangement starts below the top bar and its remove-ads line.
    private const float PackTop = 200;
    private Action? _onClose;
    /// <summary>
    /// The resting place, read in Awake before the first slide. Every slide is worked out from it,
    /// so a slide stopped halfway cannot shift the next one.
    /// </summary>
    private Vector3 _topRest;
    private DateTime _openedAt;
    /// <summary>
    /// Set from the first Close until the next OnEnable, so a second tap or ESC during the fade
    /// does not report leave_shop twice.
    /// </summary>
    private bool _closing;

    public ShopLayout Layout { get; private set; } = new();

    /// <summary>True while the shop shows the level's pack arrangement (in the game-play scene).</summary>
    public bool ShowsPackPanel { get; private set; }
    public ShopPackPanel PackPanel => _pack;
    public Vector2 ContentSize => mContent.IsAlive() ? mContent!.SizeDelta : Vector2.Zero;
    public IReadOnlyList<MainGroup_ShopElement> Rows => _rows;

    public static ShopWindow? GetInstance() => ScreenWindows.Find<ShopWindow>(t => t.ShopWindow);

    /// <summary>
    /// Holds one action: a later call replaces the earlier one, and null removes it.
    /// </summary>
    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void Awake()
    {
        mTextGold = Transform.Find("mTop/GoldPlate/mTextGold")?.GameObject.GetComponent<Text>();
        if (mContent.IsAlive())
            foreach (var child in mContent!.Transform.Children)
                if (child.GameObject.GetComponent<MainGroup_ShopElement>() is { } row) _rows.Add(row);
        if (mTopGroup.IsAlive()) _topRest = mTopGroup!.Transform.LocalPosition;
        var safe = SafeAreaManager.GetInstance();
        // Done in Awake because it subtracts from the current place: in OnEnable the bar would
        // sink further at each opening. An offset of 60 moves it from 0 to -60.
        if (safe != null && mTop.IsAlive() && mTop!.Transform is RectTransform top)
            top.AnchoredPosition -= new Vector2(0, safe.GetTopOffset());
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => Close();
        if (mButtonShowAll.IsAlive()) UIClickListener.Get(mButtonShowAll!, true, 0.9f).onClick = _ => ShowAll();
        mAc_ESC = _ => Close();
        RefreshTexts();
        // Both events belong to objects that outlive the window, so each subscription here needs
        // its counterpart in OnDestroy.
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        PlayerDataManager.GetInstance().mAc_RefreshGold += SetGold;
    }

    protected override void OnDestroy()
    {
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        PlayerDataManager.GetInstance().mAc_RefreshGold -= SetGold;
    }

    private void RefreshTexts()
    {
        // The event can still reach a window that is already destroyed, whose labels must not be
        // touched.
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextTitle, "Shop");
        ShopUi.Apply(mTextShowAll, "ShowAll");
    }

    private void SetGold(int gold) => ShopUi.SetText(mTextGold, gold.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void OnEnable()
    {
        _closing = false;
        _openedAt = Services.Clock.UtcNow;
        NativeBridge.HideBanner();
        PurchaseAnalytics.SendToken("2_open_shoppage_op_imp");
        if (GetComponent<CanvasGroup>() is { } group)
        {
            // Starts from 0 before the tween is made, so the window does not flash at full
            // strength first.
            group.Alpha = 0;
            Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, SlideSeconds).SetEase(Ease.Linear).SetTarget(this);
        }
        if (mTopGroup.IsAlive())
        {
            var t = mTopGroup!.Transform;
            t.LocalPosition = _topRest + new Vector3(0, SlideOffset, 0);
            t.DoLocalMove(_topRest, SlideSeconds).SetEase(Ease.OutBack).SetTarget(this);
        }
        // The gold event tells only of later changes, so the present count is set by hand.
        SetGold(PlayerDataManager.GetInstance().ShownGold);
        Refresh();
        if (Enter_Store_Source.Length > 0)
            AnalyticsSdk.TrackEvent("enter_store", new Dictionary<string, object> { ["enter"] = Enter_Store_Source });
    }

    protected override void OnDisable()
    {
        Enter_Store_Source = "";
        PurchaseContext.GetInstance().SetSource("");
        // Stops the fades and slides, which were all given this window as their target.
        Tween.Kill(this);
        StopAllRoutines();
        NativeBridge.UpdateBannerAllowed();
        // Must follow UpdateBannerAllowed, which comes first so that BannerAllowed is read after
        // it. The banner hidden by OnEnable returns here only in the game-play scene.
        if (NativeBridge.BannerAllowed && SceneManager.GetActiveScene().Name == nameof(SceneIndex.level_GamePlay)) NativeBridge.ShowBanner();
    }

    /// <summary>
    /// The order is fixed: FillRows reads the Layout and ShowsPackPanel that BuildLayout sets.
    /// </summary>
    public void Refresh()
    {
        BuildLayout();
        FillRows();
    }

    public void BuildLayout()
    {
        // Any value other than 1 counts as not bought.
        var starterUnbought = PlayerDataManager.GetInstance().GetData().HasBuyFirstPackInShop != 1;
        var passShown = MainGroup_PassElement.IsOnSale();
        ShowsPackPanel = SceneManager.GetActiveScene().Name == nameof(SceneIndex.level_GamePlay);
        ShopUi.Show(mRemoveAdsLine, ShowsPackPanel);
        if (ShowsPackPanel)
        {
            ShopUi.Apply(mTextRemoveAdsText, RemoveAdsTextKey());
            var variant = ShopPackPanel.CurrentVariant();
            var ys = ShopPackPanel.BuildPositions(variant, _pack.Expanded, ShopPackPanel.IsNonPayer(), !starterUnbought, passShown);
            // Visible rows have a y of 0 or less and hidden ones 1000, so the test against 100
            // parts them. All places then move down by PackTop. For variant 11, not expanded and
            // without a pass, rows 1, 2, 6 and 7 go from 0, -330, -670 and -800 to -200, -530,
            // -870 and -1000, and the button lands at -1190. With a pass everything but the pass
            // itself is 340 lower.
            Layout = new ShopLayout
            {
                slots = ys.Select(y => new ShopSlot(y < 100, y - PackTop)).ToList(),
                showAllSlot = new ShopSlot(ShopPackPanel.ShowsMoreButton(variant, _pack.Expanded), (passShown ? -1330 : -990) - PackTop),
                passSlot = new ShopSlot(passShown, MainGroup_Shop.PassY - PackTop),
            };
            // Adds PackTop because the rows were shifted by it; otherwise the end of the list
            // could not be scrolled to. The example above gives 1200 + 200 = 1400.
            SetContentSize(Width, ShopPackPanel.ContentHeight(variant, _pack.Expanded, !starterUnbought, passShown) + PackTop);
            ShopUi.Apply(mTextShowAll, "MoreOffers");
            return;
        }
        ShopUi.Apply(mTextShowAll, "ShowAll");
        if (ShowAll_Item)
        {
            Layout = MainGroup_Shop.BuildFullLayout(starterUnbought, passShown);
            SetContentSize(Width, (starterUnbought ? FullHeightStarter : FullHeight) + (passShown ? PassHeight : 0));
        }
        else
        {
            Layout = MainGroup_Shop.BuildShortLayout(starterUnbought, passShown);
            SetContentSize(Width, ShortHeight);
        }
    }

    /// <summary>"EnjoyYourGame" once ads are removed (or the remote switch turns them off), else "RemoveAdsTextDesc".</summary>
    public static string RemoveAdsTextKey() =>
        PlayerDataManager.GetInstance().GetData().GetAdsRemoved() == 1 || !NativeBridge.IsRemoteRemoveAdsOff() ? "EnjoyYourGame" : "RemoveAdsTextDesc";

    private void SetContentSize(float w, float h)
    {
        if (mContent.IsAlive()) mContent!.SizeDelta = new Vector2(w, h);
    }

    public void FillRows()
    {
        var records = ShopManager.GetInstance().GetCommodities();
        // Stops at the shorter list. Hidden rows are set up too, so they are ready when Show all
        // reveals them.
        for (var i = 0; i < _rows.Count && i < records.Count; i++) _rows[i].Setup(records[i], OnBuy, ShowsPackPanel);
        // A hidden row keeps its old place, since only visible slots carry a usable y.
        for (var i = 0; i < _rows.Count && i < Layout.slots.Count; i++)
        {
            var slot = Layout.slots[i];
            _rows[i].GameObject.SetActive(slot.visible);
            if (slot.visible) MainGroup_Shop.Move(_rows[i].Transform, slot);
        }
        ShopUi.Show(mButtonShowAll, Layout.showAllSlot.visible);
        if (mShowAllParent.IsAlive()) MainGroup_Shop.Move(mShowAllParent!.Transform, Layout.showAllSlot);
        if (mPassElement.IsAlive())
        {
            mPassElement!.GameObject.SetActive(Layout.passSlot.visible);
            if (Layout.passSlot.visible) MainGroup_Shop.Move(mPassElement.Transform, Layout.passSlot);
        }
    }

    public void OnBuy(ShopCommodity record)
    {
        // Only starts the purchase and gets no result back. BuyProduct itself turns down a starter
        // pack already bought or an offer still waiting for the store.
        if (record.Id <= 99) ShopPurchases.BuyProduct(record.Id);
    }

    public void ShowAll()
    {
        // Ignores the tap while the main screen is being dragged.
        if (ScreenWindows.MainScreen is { } main && main.GetDragState() != MainGroupDragState.none) return;
        ShopUi.Click();
        // In a level only this window's pack list expands; elsewhere the choice holds for the
        // whole run.
        if (ShowsPackPanel) _pack.Expanded = true;
        else ShowAll_Item = true;
        Refresh();
    }

    public void Close()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        // The cast cuts off the fraction, so a stay of 12.9 seconds is reported as 12.
        var stay = (int)(Services.Clock.UtcNow - _openedAt).TotalSeconds;
        AnalyticsSdk.TrackEvent("leave_shop", new Dictionary<string, object> { ["stay_time"] = stay });
        if (mTopGroup.IsAlive())
            mTopGroup!.Transform.DoLocalMove(_topRest + new Vector3(0, SlideOffset, 0), SlideSeconds).SetEase(Ease.InBack).SetTarget(this);
        // The window hides when the fade completes, or at once when there is no CanvasGroup to
        // fade.
        if (GetComponent<CanvasGroup>() is { } group)
            Tween.To(() => group.Alpha, a => group.Alpha = a, 0f, SlideSeconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(CloseDone);
        else CloseDone();
    }

    public void CloseDone()
    {
        PanelHelper.GetInstance()?.HideWindow<ShopWindow>();
        var action = _onClose;
        // Cleared before the call, so the action runs once and may set a new callback without
        // losing it.
        _onClose = null;
        action?.Invoke();
    }

    /// <summary>The screen point of the shop's gold counter, where flying coins land.</summary>
    public Vector3 GetCoinScreenPosition()
    {
        // Without a coin node the result is the zero point, not an error.
        if (!mCoin.IsAlive() || mCoin!.Transform is not RectTransform rt) return Vector3.Zero;
        var at = ReferenceScreen.Current.UiToScreen(rt.WorldCenter);
        return new Vector3(at.X, at.Y, 0);
    }

    public void ShowSample()
    {
        // Fills the store list first if it is empty, then sets up the rows again so that they are
        // built with it in place.
        if (CommodityManager.GetInstance().StoreList.Count == 0) CommodityManager.GetInstance().Init();
        Refresh();
    }
}

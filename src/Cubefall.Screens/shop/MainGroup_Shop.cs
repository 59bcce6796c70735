/*
 * Runs the shop tab by turning player and pass state into a layout, then applying that layout to
 * the row views. Refresh is the full path: it builds missing rows, chooses the layout and content
 * height, then fills and places the rows. Opening the tab and pressing Show all both go through
 * it. Rows, commodity records and layout slots are matched by index alone, so the three must keep
 * the same order. Drags that start on the content go to the main screen, which can return them
 * through the Forward methods.
 */
using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>
/// The main screen's first tab: the shop's rows in a scroll view, the short list or (after Show all, for the rest
/// of the run) the full one, with the season-pass row on top while the pass can be bought.
/// </summary>
public sealed partial class MainGroup_Shop : MainGroup_SubUI
{
    public const float Width = 720;
    public const float ShortHeight = 1400;
    /// <summary>
    /// The two full heights differ by 340, the one row step that closes up once the starter pack is
    /// bought.
    /// </summary>
    public const float FullHeightStarter = 3200;
    public const float FullHeight = 2860;
    public const float PassHeight = 340;

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mTop;
    public Text? mTextTitle;
    public ScrollRect? mScrollRect;
    public RectTransform? mContent;
    public MainGroup_PassElement? mPassElement;
    public GameObject? mButtonShowAll;
    public Text? mTextShowAll;
    public GameObject? mShowAllParent;
#pragma warning restore CS0649
    /// <summary>
    /// BuildRows appends here in row order, and the count tells it which row comes next, so
    /// reordering or removing entries would break both building and the match with slots.
    /// </summary>
    [SetByOwner]
    public List<MainGroup_ShopElement> mElementList = new();

    /// <summary>
    /// Kept outside the instance so the Show all choice survives when the tab is destroyed and
    /// created again.
    /// </summary>
    private sealed class Statics { public bool ShowAll; public readonly LiveInstance<MainGroup_Shop> Live = new(); }

    private static Statics S => Services.Single(() => new Statics());

    /// <summary>Once Show all was pressed, the tab shows the full list until the game restarts.</summary>
    public static bool ShowAll_Item { get => S.ShowAll; set => S.ShowAll = value; }

    public static MainGroup_Shop? GetInstance() => S.Live.Value;

    public ShopLayout Layout { get; private set; } = new();

    public Vector2 ContentSize => mContent.IsAlive() ? mContent!.SizeDelta : Vector2.Zero;

    protected override void Awake()
    {
        S.Live.Set(this);
        mAc_Open = OnOpen;
        mAc_Close = StopAllRoutines;
    }

    protected override void OnDestroy()
    {
        S.Live.Clear(this);
        // Start subscribes this handler; without the removal the language manager would keep the
        // destroyed tab referenced.
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void Start()
    {
        if (mButtonShowAll.IsAlive()) UIClickListener.Get(mButtonShowAll!, true, 0.9f).onClick = _ => OnShowAll();
        // Drags over the rows and their buttons go to the main screen, which swipes the tabs or hands them back to the list.
        if (mContent.IsAlive())
        {
            var drag = DragListener.Get(mContent!.GameObject);
            drag.beginDrag = (_, e) => ScreenWindows.MainScreen?.OnBeginDrag(e);
            drag.onDrag = (_, e) => ScreenWindows.MainScreen?.OnDrag(e);
            drag.endDrag = (_, e) => ScreenWindows.MainScreen?.OnEndDrag(e);
        }
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        var safe = SafeAreaManager.GetInstance();
        if (safe == null) return;
        // The safe-area offsets are added to the template's positions rather than set, so this
        // must run only once per instance. The title and the list's top edge move down together,
        // and the list's bottom edge moves up.
        if (mTop != null) mTop.AnchoredPosition -= new Vector2(0, safe.GetTopOffset());
        if (mScrollRect.IsAlive() && mScrollRect!.Transform is RectTransform scroll)
        {
            scroll.OffsetMax -= new Vector2(0, safe.GetTopOffset());
            scroll.OffsetMin += new Vector2(0, safe.GetBottomOffset());
        }
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextTitle, "Shop");
        ShopUi.Apply(mTextShowAll, "ShowAll");
    }

    private void OnOpen()
    {
        Refresh();
        AnalyticsSdk.TrackEvent("ui_show", new Dictionary<string, object> { ["ui_type"] = "main_shop_window" });
    }

    public void Refresh()
    {
        EnsureBuilt();
        RebuildLayout();
        RefreshRows();
    }

    /// <summary>
    /// Only computes the layout and resizes the content; the rows stay where they are until
    /// RefreshRows applies the result.
    /// </summary>
    public void RebuildLayout()
    {
        // Any stored value other than 1 counts as unbought.
        var starterUnbought = PlayerDataManager.GetInstance().GetData().HasBuyFirstPackInShop != 1;
        var passShown = MainGroup_PassElement.IsOnSale();
        if (ShowAll_Item)
        {
            Layout = BuildFullLayout(starterUnbought, passShown);
            // With the starter bought and the pass shown this gives 2860 + 340 = 3200.
            SetContentSize((starterUnbought ? FullHeightStarter : FullHeight) + (passShown ? PassHeight : 0));
        }
        else
        {
            Layout = BuildShortLayout(starterUnbought, passShown);
            // The pass adds no height here, because it takes over a row's place in the short
            // layout.
            SetContentSize(ShortHeight);
        }
    }

    private void SetContentSize(float h)
    {
        if (mContent.IsAlive()) mContent!.SizeDelta = new Vector2(mContent.SizeDelta.X, h);
    }

    /// <summary>
    /// Applies the current Layout without recomputing it, so call RebuildLayout first when a
    /// purchase or the pass state may have changed it.
    /// </summary>
    public void RefreshRows()
    {
        EnsureBuilt();
        var records = ShopManager.GetInstance().GetCommodities();
        // Both loops stop at the shorter list, so a row without a record keeps its old content and
        // one without a slot stays where it is.
        for (var i = 0; i < mElementList.Count && i < records.Count; i++) mElementList[i].Setup(records[i], OnBuyCommodity);
        for (var i = 0; i < mElementList.Count && i < Layout.slots.Count; i++) Place(mElementList[i], Layout.slots[i]);
        ShopUi.Show(mButtonShowAll, Layout.showAllSlot.visible);
        if (mShowAllParent.IsAlive()) Move(mShowAllParent!.Transform, Layout.showAllSlot);
        if (mPassElement.IsAlive()) Place(mPassElement!, Layout.passSlot);
    }

    private static void Place(Behaviour view, ShopSlot slot)
    {
        view.GameObject.SetActive(slot.visible);
        // A hidden view keeps its old position, since the coordinates of an invisible slot are
        // only fillers such as 0.
        if (slot.visible) Move(view.Transform, slot);
    }

    /// <summary>Puts a row, the show-all button or the pass row where its slot says.</summary>
    internal static void Move(Transform t, ShopSlot slot)
    {
        if (t is RectTransform rt) rt.AnchoredPosition = new Vector2(slot.position.X, slot.position.Y);
        else t.LocalPosition = slot.position;
    }

    public void OnBuyCommodity(ShopCommodity c) => ShopPurchases.BuyProduct(c.Id);

    public void OnShowAll()
    {
        // A press that belongs to a drag in progress must not expand the list.
        if (ScreenWindows.MainScreen is { } main && main.GetDragState() != MainGroupDragState.none) return;
        ShopUi.Click();
        // Must be set before Refresh, because RebuildLayout reads it to choose the full list.
        ShowAll_Item = true;
        Refresh();
    }

    /// <summary>
    /// These three feed the scroll view directly, as the content's own drag listener sends its
    /// events to the main screen.
    /// </summary>
    public override void ForwardBeginDrag(PointerEventData e) => mScrollRect?.OnBeginDrag(e);
    public override void ForwardDrag(PointerEventData e) => mScrollRect?.OnDrag(e);
    public override void ForwardEndDrag(PointerEventData e) => mScrollRect?.OnEndDrag(e);
}

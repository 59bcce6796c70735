using System.Collections;
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Backend.Account;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>
/// The main screen of the map scene: five tab panels side by side on a content that moves sideways, a tab bar with a
/// sliding selection, swipes between the tabs, and the exit confirmation on the back key.
/// </summary>
public sealed partial class MainGroupWindow : BaseWindow, IMainScreen
{
    public const float SwitchSeconds = 0.3f;
    public const float DragThreshold = 10f;
    public const float SwipeThreshold = 30f;
    public const string Click = MapSounds.Click;

    private static readonly string[] TabKeys = { "Shop", "Rank", "Home", "Team", "Setting" };

    private static readonly LiveInstance<MainGroupWindow> Live = new();

    public GameObject? mBlock;
    // The settings tab has a top of the same name: the window's own is taken by its path.
    [SetByOwner]
    public RectTransform? mTop;
    public RectTransform? mBottom;
    [SetByOwner]
    public MainGroup_SubUI? mShop;
    [SetByOwner]
    public MainGroup_SubUI? mRanking;
    public MainGroup_Home? mHome;
    [SetByOwner]
    public MainGroup_SubUI? mTeam;
    public MainGroup_Config? mConfig;
    [SetByOwner]
    public List<Text> mTextType_List = new();
    public Image? mDragBG;
    public RectTransform? mContent;
    [SetByOwner]
    public List<RectTransform> mSubUIList = new();
    [SetByOwner]
    public List<MainGroup_SubUI?> mSubUI_Base = new();
    public RectTransform? mBG_Left;
    public RectTransform? mBG_Right;
    public GameObject? mButtonShop;
    public GameObject? mButtonRanking;
    public GameObject? mButtonHome;
    public GameObject? mButtonTeam;
    public GameObject? mButtonConfig;
    [SetByOwner]
    public List<RectTransform> mButtonList = new();
    [SetByOwner]
    public List<RectTransform> mSelectList = new();
    [SetByOwner]
    public List<RectTransform> mLineList = new();
    public RectTransform? mSelectBG;
    public RectTransform? mBlackCover;
    public GameObject? mPrompt_normal;
    public Text? mTextPrompt_normal;
    public GameObject? mPrompt_select;
    public Text? mTextPrompt_select;

    private MainGroupTab _current = MainGroupTab.home;
    private MainGroupDragState _drag = MainGroupDragState.none;
    private Vector2 _lastPoint;
    private Vector2 _accumulated;
    private float _w = ScreenFit.ReferenceWidth;
    private float _s = ScreenFit.ReferenceWidth / 5.5f;
    private Routine? _badge;
    private TopBarWidget? _shopTopBar;

    public static MainGroupWindow? GetInstance() => Live.Value;

    /// <summary>The level map's scroll view, handed over by the map when it opens this screen.</summary>
    public ScrollRect? MapScroll { get; set; }

    IHomeTab? IMainScreen.HomeTab => MainGroup_Home.GetInstance();

    void IMainScreen.SetBlock(bool on) => SetActive(mBlock, on);

    public MainGroupTab GetCurrentTab() => _current;
    public MainGroupDragState GetDragState() => _drag;
    public float TabWidth => _w;
    public float SlotWidth => _s;

    protected override void Awake()
    {
        Live.Set(this);
        mTop = Transform.Find("mTop") as RectTransform;
        var own = Transform as RectTransform;
        var size = own?.Rect.Size ?? new Vector2(ScreenFit.ReferenceWidth, ScreenFit.ReferenceHeight);
        var safe = SafeAreaManager.GetInstance();
        if (safe != null)
        {
            if (mTop != null) mTop.SizeDelta += new Vector2(0, safe.GetTopOffset());
            if (mBottom != null) mBottom.SizeDelta += new Vector2(0, safe.GetBottomOffset());
        }
        _w = size.X;
        _s = _w / 5.5f;
        for (int k = 0; k < mSubUIList.Count; k++)
        {
            mSubUIList[k].AnchoredPosition = new Vector2((k - 3) * _w, 0);
            mSubUIList[k].SizeDelta = size;
        }
        if (mContent != null) mContent.SizeDelta = new Vector2(7 * _w, size.Y);
        foreach (var (bg, x) in new[] { (mBG_Left, -2 * _w), (mBG_Right, 2 * _w) })
        {
            if (bg == null) continue;
            bg.SizeDelta = new Vector2(3 * _w, size.Y);
            bg.AnchoredPosition = new Vector2(x, 0);
        }
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        DropBannerListener();
    }

    protected override void Start()
    {
        var buttons = new[] { mButtonShop, mButtonRanking, mButtonHome, mButtonTeam, mButtonConfig };
        for (int i = 0; i < buttons.Length; i++)
        {
            var tab = (MainGroupTab)(i + 1);
            if (buttons[i].IsAlive()) UIClickListener.Get(buttons[i]!, true, 0.95f).onClick = _ => SwitchByButton(tab);
        }
        if (mDragBG.IsAlive())
        {
            var drag = DragListener.Get(mDragBG!.GameObject);
            drag.beginDrag = (_, e) => OnBeginDrag(e);
            drag.onDrag = (_, e) => OnDrag(e);
            drag.endDrag = (_, e) => OnEndDrag(e);
        }
        RefreshTabLabels();
        LanguageManager.GetInstance().LanguageChanged += RefreshTabLabels;
        RefreshTabButtons(pop: false);
        LayoutTabBar(animated: false);
        if (mBlackCover != null)
        {
            var h = (Transform as RectTransform)?.Rect.Height ?? ScreenFit.ReferenceHeight;
            var k = MathF.Max(_w / 960f, h / 1280f);
            mBlackCover.LocalScale = new Vector3(k, k, 1);
        }
        UpdatePanelVisibility();
        mAc_ESC = _ => OnBackKey();
        StartBanner();
    }

    protected override void OnEnable()
    {
        _badge = StartRoutine(BadgeRoutine());
        if (!TabsBuilt) StartRoutine(PlaceTabsOverFrames());
    }

    protected override void OnDisable()
    {
        StopRoutine(_badge);
        _badge = null;
    }

    /// <summary>The team badge, at once and then every second.</summary>
    private IEnumerator BadgeRoutine()
    {
        while (true)
        {
            RefreshTeamBadge();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>In a team from level 19: the mates' requests the player has not helped, and one more while asking for lives is open.</summary>
    public void RefreshTeamBadge()
    {
        var count = TeamBadgeCount();
        // Every second: the two badges one by one, with no list of them made.
        ShowBadge(mPrompt_normal, mTextPrompt_normal, count);
        ShowBadge(mPrompt_select, mTextPrompt_select, count);
    }

    private void ShowBadge(GameObject? badge, Text? label, int count)
    {
        SetActive(badge, count > 0);
        if (count > 0 && label.IsAlive()) label!.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static int TeamBadgeCount()
    {
        if (!TeamDataManager.GetInstance().GetHasJoinedTeam() || ProgressManager.GetInstance().CurrentLevel < FeatureLevels.TeamTab) return 0;
        var count = 0;
        if (ZarnitHelper.GetInstance()?.GetTeamMsgList() is { } messages)
            foreach (var msg in messages)
                if (msg.MsgType == ZarnitDefine.TeamMsgType.Help && !msg.IsMe && !msg.HasHelped) count++;
        if (TeamLifeRequest.GetInstance().IsRequestAllowed() && !TeamGiveLifeMailManager.GetInstance().IsBoxFull()) count++;
        return count;
    }

    /// <summary>Shows a tab as its button in the bar does.</summary>
    public void SwitchTo(MainGroupTab tab) => SwitchByButton(tab);

    public void SwitchToShopTab() => SwitchByButton(MainGroupTab.shop);
    public void SwitchToTeamTab() => SwitchByButton(MainGroupTab.team);

    private void SwitchByButton(MainGroupTab tab)
    {
        EnsureTabs();
        AudioManager.GetInstance()?.PlaySound(Click);
        _current = tab;
        RefreshTabButtons(pop: true);
        MoveToCurrentTab();
    }

    /// <summary>Where flying coins land: the screen point of the gold picture of the shop tab while it shows, else of the home tab.</summary>
    public Vector3 GetGoldTargetPosition()
    {
        var bar = mShop.IsAlive() && mShop!.IsShown && _shopTopBar.IsAlive() ? _shopTopBar : mHome.IsAlive() ? mHome!.mTopBarWidget : null;
        return bar.IsAlive() ? bar!.GetCoinScreenPosition() : Vector3.Zero;
    }

    public bool IsHomeOrShopShowing() => mHome.IsAlive() && mHome!.IsShown || mShop.IsAlive() && mShop!.IsShown;

    private void OnBackKey()
    {
        if (mBlock.IsAlive() && mBlock!.ActiveSelf) return;
        // A bubble open on the tab closes first; only then does the key ask to leave the game.
        if (CurrentPanel?.TakeBackKey() == true) return;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.ExitConfirmWindow, static _ => { });
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}

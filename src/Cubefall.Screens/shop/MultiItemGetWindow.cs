using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>
/// The window that shows what the player just received: the items pop in one after another, then a tap closes
/// it, flying the coins to the gold counter when one is on the screen, and runs the caller's close action once.
/// </summary>
public sealed partial class MultiItemGetWindow : BaseWindow, IRewardWindow, IDevShowSample
{
    public const float PopStep = 0.1f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG, mPanel;
    public Text? mTextTitle;
    public GameObject? mElementList;
    public GameObject? mCoinStartPos;
    public Text? mTapToContinue;
#pragma warning restore CS0649

    private readonly List<MultiItemGetElement> _slots = new();
    private IReadOnlyList<RewardItem> _items = Array.Empty<RewardItem>();
    private int _goldBefore;
    private Action? _onClose;
    private bool _closing;

    public static MultiItemGetWindow? GetInstance() => ScreenWindows.Find<MultiItemGetWindow>(t => t.MultiItemGetWindow);

    public IReadOnlyList<MultiItemGetElement> Slots => _slots;
    public int GoldBefore => _goldBefore;
    public bool TapTextShown => mTapToContinue.IsAlive() && mTapToContinue!.GameObject.ActiveSelf;

    /// <summary>What the last close asked the coin window for: icons, gold from and to; null when no coins flew.</summary>
    public (int Icons, int From, int To)? LastFly { get; private set; }

    protected override void Awake()
    {
        if (mElementList.IsAlive())
            foreach (var child in mElementList!.Transform.Children)
                if (child.GameObject.GetComponent<MultiItemGetElement>() is { } e) _slots.Add(e);
        if (mBG.IsAlive()) UIClickListener.Get(mBG!, false).onClick = _ => TapClose();
        mAc_ESC = _ => TapClose();
        if (mTapToContinue.IsAlive())
            mTapToContinue!.RectTransform!.AnchoredPosition += new Vector2(0, SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTapToContinue, "TapToContinue");
        ShopUi.Apply(mTextTitle, "Rewards");
    }

    /// <summary>Shows the items (granted already by the caller), counting the gold up from <paramref name="goldBefore"/>.</summary>
    public void ShowItems(IReadOnlyList<RewardItem> items, int goldBefore, Action? onClose)
    {
        _items = items;
        _goldBefore = goldBefore;
        _onClose = onClose;
        _closing = false;
        LastFly = null;
        StopAllRoutines();
        var shown = Math.Min(items.Count, _slots.Count);
        var firstRow = Math.Min(shown, 4);
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (i >= shown)
            {
                slot.GameObject.SetActive(false);
                continue;
            }
            var row = i < 4 ? 0 : 1;
            var inRow = row == 0 ? firstRow : shown - 4;
            if (slot.Transform is RectTransform rt)
                rt.AnchoredPosition = new Vector2(SlotX(i % 4, inRow), shown > 4 ? 95 - row * 190 : 0);
            slot.GameObject.SetActive(true);
            slot.Setup(items[i], i * PopStep);
        }
        FitPanel(shown > 4 ? TwoRowHeight : OneRowHeight);
        ShopUi.Show(mTapToContinue?.GameObject, false);
        StartRoutine(ShowTapText(shown * PopStep));
    }

    // The panel holds the rows, the ribbon sits on its top edge and the tap line under it.
    private void FitPanel(float height)
    {
        if (mPanel.IsAlive() && mPanel!.Transform is RectTransform panel) panel.SizeDelta = new Vector2(PanelWidth, height);
        if (Transform.Find("Ribbon") is RectTransform ribbon) ribbon.AnchoredPosition = new Vector2(0, 20 + height / 2 + 20);
    }

    private IEnumerator ShowTapText(float after)
    {
        if (after > 0) yield return Wait.Seconds(after);
        ShopUi.Show(mTapToContinue?.GameObject, true);
    }

    /// <summary>The background tap or the back key: closes once per showing.</summary>
    public void TapClose()
    {
        if (_closing || !GameObject.ActiveInHierarchy) return;
        _closing = true;
        ShopUi.Click();
        StartRoutine(HideNextFrame());
        var onClose = _onClose;
        _onClose = null;
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        var coins = _items.Where(i => i.rewardKind == RewardKind.gold).Sum(i => i.count);
        if (CoinsMayFly() && coins > 0)
        {
            var start = StartScreenPosition();
            var from = _goldBefore;
            LastFly = (coins / 5, from, gold);
            PanelHelper.GetInstance()?.OpenWindow<ICoinFlyer>(UIRefManager.GetInstance()?.PropCollectWindow ?? TemplateRegistry.Window("PropCollectWindow"),
                w => w?.FlyCoins(start, coins / 5, from, gold, onClose));
            return;
        }
        onClose?.Invoke();
        PlayerDataManager.GetInstance().NotifyGoldChanged(gold);
    }

    /// <summary>Coins fly only to a gold counter on the screen: the home or shop tab, or the shop window.</summary>
    public static bool CoinsMayFly()
    {
        // The treasure's, the luck draw's, the pass's, the two zoo skins' and the deep sea's windows keep the coins over
        // the home tab.
        if (WindowKit.IsSeen(Events.Rewards.EndlessTreasureWindow.GetInstance()?.GameObject)
            || WindowKit.IsSeen(Events.Rewards.LuckDrawWindow.GetInstance()?.GameObject)
            || WindowKit.IsSeen(Events.Rewards.PassWindow.GetInstance()?.GameObject)
            || WindowKit.IsSeen(Events.Tournaments.ChrismasZooWindow.GetInstance()?.GameObject)
            || WindowKit.IsSeen(Events.Tournaments.NewYear2023ZooWindow.GetInstance()?.GameObject)
            || WindowKit.IsSeen(Events.DeepSeaWindow.GetInstance()?.GameObject)) return false;
        if (ScreenWindows.MainScreen is Behaviour main && main.GameObject.ActiveInHierarchy
            && ScreenWindows.MainScreen.IsHomeOrShopShowing()) return true;
        return ShopWindow.GetInstance() is { } shop && shop.GameObject.ActiveInHierarchy;
    }

    private Vector2 StartScreenPosition()
    {
        if (!mCoinStartPos.IsAlive() || mCoinStartPos!.Transform is not RectTransform rt) return Vector2.Zero;
        return ReferenceScreen.Current.UiToScreen(rt.WorldCenter);
    }

    private IEnumerator HideNextFrame()
    {
        yield return null;
        PanelHelper.GetInstance()?.HideWindow<MultiItemGetWindow>();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var slot in _slots) slot.GameObject.SetActive(false);
        ShopUi.Show(mTapToContinue?.GameObject, false);
    }

    public void ShowSample()
    {
        var sample = ShopManager.GetInstance().FindCommodity(7) ?? ShopCommodity.Records[7];
        ShowItems(PurchaseGoods.RewardItems(sample), PlayerDataManager.GetInstance().GetData().GetGold(), null);
    }
}

/*
 * Takes a typed code through OrderInquireManager and shows the outcome. Awake wires the buttons,
 * the back key and the language event. OnGet either shows a tip or grants the order and opens the
 * reward window, and leaves this window open in both cases. Closing goes through OnClose, which
 * plays the closing animation, and then Closed, which hides the window and runs the caller's
 * action.
 */
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>The player types the code of a compensation order and receives its goods once.</summary>
public sealed partial class OrderWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mText_1;
    public GameObject? mButtonGet;
    public Text? mTextGet;
    public GameObject? mButtonClose;
    public GameObject? mInputField_Order;
#pragma warning restore CS0649

    private Action? _onClose;

    public void SetCloseCallback(Action? action) => _onClose = action;

    /// <summary>
    /// Null when the input object is gone; OnGet then treats the code as empty.
    /// </summary>
    public InputField? Field => mInputField_Order.IsAlive() ? mInputField_Order!.GetComponent<InputField>() : null;

    protected override void Awake()
    {
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        if (mButtonGet.IsAlive()) UIClickListener.Get(mButtonGet!, true, 0.9f).onClick = _ => OnGet();
        mAc_ESC = _ => OnClose();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// The language manager's event would otherwise keep this destroyed window referenced and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextTitle, "OrderInquire");
        ShopUi.Apply(mText_1, "OrderInquireDesc");
        ShopUi.Apply(mTextGet, "Inquire");
    }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    /// <summary>The code exactly as typed: empty, unknown and already granted codes answer with a tip.</summary>
    public void OnGet()
    {
        ShopUi.Click();
        var code = Field?.Value ?? "";
        var orders = OrderInquireManager.GetInstance();
        // The checks run in this order because GrantOrder needs an existing, unused code. A used
        // code that is no longer published therefore answers "NoOrderFind", not "HasGetOrder".
        if (code.Length == 0) Tip("RedemptionCodeCannotBeEmpty");
        else if (!orders.HasOrder(code)) Tip("NoOrderFind");
        else if (orders.IsGranted(code)) Tip("HasGetOrder");
        else
        {
            // Read before the grant, which raises the gold: with 200 held and an order of 500, the
            // reward window gets 200 as its starting gold while the player already has 700.
            var gold = PlayerDataManager.GetInstance().GetData().GetGold();
            var o = orders.GrantOrder(code);
            // Removed ads and restored progress are not passed on, so the reward window does not
            // list them.
            var items = RewardLists.Goods(o.GoldCount, o.RandomProp1, o.RandomProp2, o.RandomProp3, o.GameProp1, o.GameProp2,
                o.GameProp3, o.LifeTime);
            if (items.Count > 0) RewardWindows.Show(items, gold, null);
        }
    }

    /// <summary>The last tip key shown (tests).</summary>
    public string LastTip { get; private set; } = "";

    private void Tip(string key)
    {
        LastTip = key;
        var text = LanguageManager.GetInstance().GetText(key)?.Text;
        // A key without a text shows no tip, though LastTip already holds it.
        if (text == null) return;
        PanelHelper.GetInstance()?.OpenWindow<SimpleInfoTipWindow>(UIRefManager.GetInstance()?.SimpleInfoTipWindow, w => w?.ShowTip(text));
    }

    public void OnClose()
    {
        ShopUi.Click();
        GameTools.CloseWindowPanel(mUI, mBG, Closed);
    }

    private void Closed()
    {
        PanelHelper.GetInstance()?.HideWindow<OrderWindow>();
        var action = _onClose;
        // Cleared before the call, so the action runs once, and a new callback set from inside it
        // is not wiped.
        _onClose = null;
        action?.Invoke();
    }

    public void ShowSample() { }
}

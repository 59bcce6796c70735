/*
 * Shows the outcome of a purchase in one reusable window. An opener calls Setup or one of the two
 * success methods, each of which picks text keys and an icon for Texts. The button and the escape
 * action both end in OnContinue, which plays the close animation and then hides the window.
 */
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>Tells the player a purchase failed, or that remove ads, the golden pass or a sign-in track was bought.</summary>
public sealed partial class PurchaseResultWindow : BaseWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Image? mIcon;
    public Text? mTextDesc;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
#pragma warning restore CS0649

    private bool _closing;

    /// <summary>
    /// Null until Setup runs; the token and month-sign messages leave it unchanged.
    /// </summary>
    public bool? Success { get; private set; }

    protected override void Awake()
    {
        if (mButtonContinue.IsAlive()) UIClickListener.Get(mButtonContinue!, true, 0.9f).onClick = _ => OnContinue();
        mAc_ESC = _ => OnContinue();
    }

    protected override void OnEnable()
    {
        // Cleared on each opening, or a window shown again after closing would ignore its button.
        _closing = false;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    public void Setup(bool success)
    {
        Success = success;
        Texts(success ? "PurchaseSuccess" : "PurchaseFail", success ? "PurchaseSuccessDesc" : "PurchaseFailDesc",
            success ? "remove_ads" : "qm_shopItem_Coin3");
    }

    public void ShowTokenSuccess() => Texts("PurchaseSuccess", "BuyTokenSuccess", "qm_shopItem_Coin3");

    public void ShowMonthSignSuccess() => Texts("PurchaseSuccess", "BuyMonthSignSuccess", "qm_shopItem_Coin3");

    private void Texts(string title, string desc, string icon)
    {
        ShopUi.Apply(mTextTitle, title);
        ShopUi.Apply(mTextDesc, desc);
        ShopUi.Apply(mTextContinue, "Continue");
        // An icon that can't be found leaves the present picture in place.
        if (mIcon.IsAlive()) mIcon!.Sprite = Sprites.Get(icon) ?? mIcon.Sprite;
    }

    public void OnContinue()
    {
        // A second tap or escape during the close animation is ignored.
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        GameTools.CloseWindowPanel(mUI, mBG, Hide);
    }

    private static void Hide() => PanelHelper.GetInstance()?.HideWindow<PurchaseResultWindow>();

    public void ShowSample() => Setup(success: false);
}

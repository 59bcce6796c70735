/*
 * Explains the piggy bank in a dialog that changes no game data. Awake wires the OK button and the
 * back key to Close and fills the texts, which are filled again at each language change until
 * OnDestroy unsubscribes. Close hides the window and then runs the action given to SetOnClose.
 */
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>How the piggy bank works: coins for each star of a won level, sold once it holds its minimum.</summary>
public sealed partial class PiggyBankDetailWindow : BaseWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI, mBG, mButtonOK;
    public Text? mTextTitle, mTextOK, mTextDesc, mTextEach, mTextNum;
#pragma warning restore CS0649

    private readonly CloseAction _onClose = new();

    protected override void Awake()
    {
        if (mButtonOK.IsAlive()) UIClickListener.Get(mButtonOK!, true, 0.9f).onClick = _ => Close();
        mAc_ESC = _ => Close();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextTitle, "PiggyBankDetailTitle");
        ShopUi.Apply(mTextOK, "OK");
        ShopUi.Apply(mTextDesc, "PiggyBankTitleDesc_2");
        ShopUi.Apply(mTextEach, "Each");
        // Taken from the manager's constant, so the help shows the rate the code defines; the
        // invariant culture keeps the number's format the same on each device.
        ShopUi.SetText(mTextNum, PiggyBankManager.CoinsPerStar.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetOnClose(Action? onClose) => _onClose.Set(onClose);

    private void Close()
    {
        ShopUi.Click();
        // Hides directly, without the closing animation OrderWindow plays, and before the caller's
        // action, so whatever that opens comes after this window's hide call.
        PanelHelper.GetInstance()?.HideWindow<PiggyBankDetailWindow>();
        _onClose.Run();
    }

    public void ShowSample() { }
}

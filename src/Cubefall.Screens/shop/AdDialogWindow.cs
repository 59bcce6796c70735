using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>What the small ad windows share: the panel's open and close, the close button and the back key, the texts on a language change.</summary>
public abstract class AdDialogWindow : BaseWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public GameObject? mButtonClose;
    public Text? mTextTitle;
    public Text? mText_1;
#pragma warning restore CS0649

    private bool _closing;

    protected override void Awake()
    {
        OnPress(mButtonClose, OnClose);
        mAc_ESC = _ => OnClose();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected static void OnPress(GameObject? button, Action action)
    {
        UIClickListener.OnTap(button, action);
    }

    private void RefreshTexts()
    {
        if (this.IsAlive()) ApplyTexts();
    }

    protected abstract void ApplyTexts();

    protected override void OnEnable()
    {
        _closing = false;
        if (!mUI.IsAlive()) return;
        var p = mUI!.Transform.LocalPosition;
        mUI.Transform.LocalPosition = new Vector3(0, p.Y, 0);
        GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
    }

    public void OnClose()
    {
        if (_closing) return;
        _closing = true;
        ShopUi.Click();
        GameTools.CloseWindowPanel(mUI, mBG, Closed);
    }

    /// <summary>The window has gone by its close button or the back key.</summary>
    protected abstract void Closed();
}

/*
 * Shows a short notice with two buttons that, like the back key, all lead to OnClose. Awake wires
 * them and fills the texts, OnEnable plays the opening, and OnClose plays the closing animation
 * and hands it Hide.
 */
using System.Numerics;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>Says that no video is ready now; the offer that asked stays as it was.</summary>
public sealed partial class NoAdsTipWindow : BaseWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextTitle;
    public Text? mText_1;
    public Text? mTextContinue;
#pragma warning restore CS0649

    /// <summary>
    /// Blocks repeated closing while the animation runs; OnEnable clears it, otherwise a window
    /// shown again could not be closed.
    /// </summary>
    private bool _closing;

    protected override void Awake()
    {
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        if (mButtonContinue.IsAlive()) UIClickListener.Get(mButtonContinue!, true, 0.9f).onClick = _ => OnClose();
        mAc_ESC = _ => OnClose();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// Undoes the subscription made in Awake, so the language manager does not hold on to a
    /// destroyed window.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        ShopUi.Apply(mTextTitle, "Tips");
        ShopUi.Apply(mText_1, "noVideoText");
        ShopUi.Apply(mTextContinue, "Continue");
    }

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
        // Without a live panel there is nothing to animate, so the window is hidden directly.
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, Hide);
        else Hide();
    }

    /// <summary>
    /// Does nothing when there is no panel helper.
    /// </summary>
    private static void Hide() => PanelHelper.GetInstance()?.HideWindow<NoAdsTipWindow>();

    /// <summary>
    /// Nothing to prepare: the window takes no data, and Awake has already set its texts.
    /// </summary>
    public void ShowSample() { }
}

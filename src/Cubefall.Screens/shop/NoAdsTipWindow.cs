/*
 * Adds a continue button and its texts to the shared ad dialog; the button runs the same OnClose
 * as the dialog's own closing, and Closed hides the window.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>Says that no video is ready now; the offer that asked stays as it was.</summary>
public sealed partial class NoAdsTipWindow : AdDialogWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
#pragma warning restore CS0649

    protected override void Awake()
    {
        base.Awake();
        OnPress(mButtonContinue, OnClose);
    }

    protected override void ApplyTexts()
    {
        ShopUi.Apply(mTextTitle, "Tips");
        ShopUi.Apply(mText_1, "noVideoText");
        ShopUi.Apply(mTextContinue, "Continue");
    }

    /// <summary>
    /// Only hides the window: no result goes back to the offer that opened it.
    /// </summary>
    protected override void Closed() => PanelHelper.GetInstance()?.HideWindow<NoAdsTipWindow>();

    public void ShowSample() { }
}

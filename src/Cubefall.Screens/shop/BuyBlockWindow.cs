using Cubefall.Core.Dev;
using Cubefall.Core.Windows;

namespace Cubefall.Shop;

/// <summary>Takes every tap while a store purchase runs; the back key does nothing. The purchase callbacks hide it.</summary>
public sealed partial class BuyBlockWindow : BaseWindow, IDevShowSample
{
    // No back handler: the back key passes over this window and reaches none below it while it shows.
    protected override void Awake() => mAc_ESC = _ => { };

    /// <summary>Hides the blocking window when it shows; nothing otherwise.</summary>
    public static void HideIfShown() => PanelHelper.GetInstance()?.HideWindow<BuyBlockWindow>();

    public void ShowSample() { }
}

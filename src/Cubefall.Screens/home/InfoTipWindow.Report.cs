/*
 * Shows a one-button tip through Setup with no actions, so confirming it only closes it.
 */
using Cubefall.Widgets;

namespace Cubefall.Home;

public sealed partial class InfoTipWindow : IInfoTip
{
    public void ShowOneButton(string titleKey, string text, string confirmKey, string cancelKey) =>
        Setup(InfoTipButtonLayout.one_button, null, null, titleKey, text, confirmKey, cancelKey);
}

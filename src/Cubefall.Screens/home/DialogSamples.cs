/*
 * Lets two windows open as developer samples: InfoTipWindow fills in fixed two-button texts,
 * ExitConfirmWindow sets nothing up.
 */
using Cubefall.Core.Dev;

namespace Cubefall.Home;

public sealed partial class InfoTipWindow : IDevShowSample
{
    public void ShowSample() =>
        Setup(InfoTipButtonLayout.two_button, null, null, "Exit", "qm_level_0042: the drop list has no cubes.", "Confirm", "Cancel");
}

public sealed partial class ExitConfirmWindow : IDevShowSample
{
    public void ShowSample() { }
}

using Cubefall.Core.Windows;

namespace Cubefall.Events.LevelModes;

/// <summary>The father's-day flowers: thirty copy levels and one prize at the tenth.</summary>
public sealed partial class FatherDayCopyWindow : BoxedCopyEventWindow
{
    public override CopyLevelEvent Event => FatherDayCopyManager.GetInstance();
    protected override string TitleKey => "CollectFlowers";

    protected override bool OpenPrizeWindow(Action closed) =>
        OpenPrize<FatherDayCopyGetPrizeWindow>(UIRefManager.GetInstance()?.Window<FatherDayCopyGetPrizeWindow>(), closed);
}

using Cubefall.Core.Windows;

namespace Cubefall.Events.LevelModes;

/// <summary>The summer-day copy levels: thirty of them and one prize at the tenth.</summary>
public sealed partial class SummerDayCopyWindow : BoxedCopyEventWindow
{
    public override CopyLevelEvent Event => SummerDayCopyManager.GetInstance();
    protected override string TitleKey => "SummerDay";

    protected override bool OpenPrizeWindow(Action closed) =>
        OpenPrize<SummerDayCopyGetPrizeWindow>(UIRefManager.GetInstance()?.Window<SummerDayCopyGetPrizeWindow>(), closed);
}

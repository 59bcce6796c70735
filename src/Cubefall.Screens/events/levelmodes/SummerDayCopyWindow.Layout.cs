using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class SummerDayCopyWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(SummerDayCopyWindow), root =>
    {
        Layout<SummerDayCopyWindow, SummerDayCopyLevelElement>(nameof(SummerDayCopyWindow), "Summer Day", SummerDayCopyManager.PrizeList[0]).BuildInto(root);
        Bind<SummerDayCopyLevelElement>(root);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
}

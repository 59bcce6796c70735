/*
 * Makes the summer-day prize window's template from the shared prize layout, passed as a lambda
 * that describes the nodes.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class SummerDayCopyGetPrizeWindow
{
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SummerDayCopyGetPrizeWindow), () => Layout<SummerDayCopyGetPrizeWindow>(nameof(SummerDayCopyGetPrizeWindow)));
}

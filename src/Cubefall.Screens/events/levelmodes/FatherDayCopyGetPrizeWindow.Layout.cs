/*
 * Builds the father's-day prize window from the shared prize layout, adding no nodes of its own
 * here.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class FatherDayCopyGetPrizeWindow
{
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(FatherDayCopyGetPrizeWindow), () => Layout<FatherDayCopyGetPrizeWindow>(nameof(FatherDayCopyGetPrizeWindow)));
}

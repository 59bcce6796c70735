/*
 * Builds the father's-day level window from the shared boxed layout, using the event's first
 * prize.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class FatherDayCopyWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(FatherDayCopyWindow), root =>
    {
        // The tree must be built before Bind, which works on the nodes under root.
        Layout<FatherDayCopyWindow, FatherDayCopyLevelElement>(nameof(FatherDayCopyWindow), "Father Day", FatherDayCopyManager.PrizeList[0]).BuildInto(root);
        Bind<FatherDayCopyLevelElement>(root);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
}

/*
 * Takes its whole node tree from the shared holiday pack layout, passing two percentage texts.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class FatherDayPackWindow
{
    [WindowTemplate]
    public static Template Template { get; } = HolidayPackLayout.Template<FatherDayPackWindow>("90%", "80%");
}

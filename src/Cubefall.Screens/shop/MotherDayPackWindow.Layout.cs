/*
 * Builds the window's template through the shared HolidayPackLayout, passing three percentage
 * texts.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

public sealed partial class MotherDayPackWindow
{
    [WindowTemplate]
    public static Template Template { get; } = HolidayPackLayout.Template<MotherDayPackWindow>("90%", "80%", "70%");
}

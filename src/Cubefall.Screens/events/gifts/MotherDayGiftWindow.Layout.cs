/*
 * Builds the Mother's Day window's template from the shared gift layout, with violet boxes, its
 * own cell type and hints.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events;

public sealed partial class MotherDayGiftWindow
{
    [WindowTemplate]
    public static Template Template { get; } = HolidayGiftLayout.Template<MotherDayGiftWindow, MotherDayGiftElement>(ChestArt.VioletBox, "Tap a box!", "Watch a video to open the others!");
}

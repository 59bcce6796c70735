/*
 * Builds the Father's Day window's template from the shared gift layout, with red boxes, its own
 * cell type and hints.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events;

public sealed partial class FatherDayGiftWindow
{
    [WindowTemplate]
    public static Template Template { get; } = HolidayGiftLayout.Template<FatherDayGiftWindow, FatherDayGiftElement>(ChestArt.RedBox, "Tap a box!", "Watch a video to open the others!");
}

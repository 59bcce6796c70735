/*
 * Builds the Easter egg window's template from the shared gift layout, with egg art, its own cell
 * type and hints.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events;

public sealed partial class EasterEggWindow
{
    [WindowTemplate]
    public static Template Template { get; } = HolidayGiftLayout.Template<EasterEggWindow, EasterEggElement>(CopyLevelArt.Egg, "Tap an egg!", "Watch a video to open the others!");
}

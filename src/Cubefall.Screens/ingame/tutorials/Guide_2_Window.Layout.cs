/*
 * Builds two bubbles, at y 400 and 360, and the hand, without a Next button.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class Guide_2_Window
{
    [WindowTemplate]
    public static Template Template { get; } = TutorialLayout.Template<Guide_2_Window>(nameof(Guide_2_Window), second: true);
}

/*
 * Pairs the first bubble with a second one 40 units lower, and adds the hand.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class Guide_3_Window
{
    [WindowTemplate]
    public static Template Template { get; } = TutorialLayout.Template<Guide_3_Window>(nameof(Guide_3_Window), second: true);
}

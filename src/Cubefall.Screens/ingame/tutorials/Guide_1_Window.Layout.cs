/*
 * Builds two bubbles, the hand and Next, which sits at y 260, the second bubble's lower edge.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class Guide_1_Window
{
    [WindowTemplate]
    public static Template Template { get; } = TutorialLayout.Template<Guide_1_Window>(nameof(Guide_1_Window), second: true, next: true);
}

/*
 * Keeps the layout's defaults: a single bubble at y 400 and the hand.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class Guide_5_Window
{
    [WindowTemplate]
    public static Template Template { get; } = TutorialLayout.Template<Guide_5_Window>(nameof(Guide_5_Window));
}

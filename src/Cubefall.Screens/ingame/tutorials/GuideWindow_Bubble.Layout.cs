/*
 * Builds the bubble tutorial's template from the shared tutorial layout's default options.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class GuideWindow_Bubble
{
    [WindowTemplate]
    public static Template Template { get; } = TutorialLayout.Template<GuideWindow_Bubble>(nameof(GuideWindow_Bubble));
}

/*
 * Builds the bear tutorial's template with a Next button and without the pointing hand.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class GuideWindow_Bear
{
    [WindowTemplate]
    public static Template Template { get; } = TutorialLayout.Template<GuideWindow_Bear>(nameof(GuideWindow_Bear), next: true, hand: false);
}

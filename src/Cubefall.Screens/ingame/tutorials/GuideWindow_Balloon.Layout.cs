/*
 * Builds the balloon tutorial's template with a Next button, which step 0 then hides.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class GuideWindow_Balloon
{
    [WindowTemplate]
    public static Template Template { get; } = TutorialLayout.Template<GuideWindow_Balloon>(nameof(GuideWindow_Balloon), next: true);
}

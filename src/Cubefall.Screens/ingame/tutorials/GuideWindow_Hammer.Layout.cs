/*
 * Builds the hammer tutorial's template, its arrow at x = 40 + (0 - 1) * 142 = -102.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class GuideWindow_Hammer
{
    [WindowTemplate]
    public static Template Template { get; } = BoosterGuideLayout.Template<GuideWindow_Hammer>(nameof(GuideWindow_Hammer), 0);
}

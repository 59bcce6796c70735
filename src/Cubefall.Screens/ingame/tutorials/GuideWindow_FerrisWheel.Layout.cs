/*
 * Builds the ferris wheel tutorial's template, its arrow at x = 40 + (2 - 1) * 142 = 182.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class GuideWindow_FerrisWheel
{
    [WindowTemplate]
    public static Template Template { get; } = BoosterGuideLayout.Template<GuideWindow_FerrisWheel>(nameof(GuideWindow_FerrisWheel), 2);
}

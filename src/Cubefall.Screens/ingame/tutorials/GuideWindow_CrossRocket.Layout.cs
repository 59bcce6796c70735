/*
 * Builds the cross rocket tutorial's template, its arrow at x = 40 + (1 - 1) * 142 = 40.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

public sealed partial class GuideWindow_CrossRocket
{
    [WindowTemplate]
    public static Template Template { get; } = BoosterGuideLayout.Template<GuideWindow_CrossRocket>(nameof(GuideWindow_CrossRocket), 1);
}

/*
 * Builds the shared series layout with its fireworks look, then calls Bind, which finds the steps
 * and lights by path and so comes second.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class SeriesPushLv_NewYear_2023_Window
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(SeriesPushLv_NewYear_2023_Window), root =>
    {
        Layout<SeriesPushLv_NewYear_2023_Window>(nameof(SeriesPushLv_NewYear_2023_Window), fireworks: true).BuildInto(root);
        Bind(root);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
}

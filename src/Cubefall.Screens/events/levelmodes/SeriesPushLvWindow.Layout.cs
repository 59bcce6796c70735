/*
 * Builds the tree look of the shared series layout into the root, then binds its lists, which
 * needs the nodes in place.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

public sealed partial class SeriesPushLvWindow
{
    [WindowTemplate]
    public static Template Template { get; } = new(nameof(SeriesPushLvWindow), root =>
    {
        Layout<SeriesPushLvWindow>(nameof(SeriesPushLvWindow), fireworks: false).BuildInto(root);
        Bind(root);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
}

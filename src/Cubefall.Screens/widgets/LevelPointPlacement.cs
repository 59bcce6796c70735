using System.Globalization;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>
/// Where a block's level points go: one per slot marker ("pos-3"), named after it ("LvPoint-3"), at the marker's
/// place and drawn behind its siblings. The map's views and the block authoring tools place them the same way.
/// </summary>
public static class LevelPointPlacement
{
    public const string MarkerPrefix = "pos-";
    public const string PointPrefix = "LvPoint-";

    /// <summary>The slot offset a marker's name carries; false when the rest of the name is not a whole number.</summary>
    public static bool TryOffset(string markerName, out int offset)
    {
        offset = -1;
        return markerName.StartsWith(MarkerPrefix, StringComparison.Ordinal)
            && int.TryParse(markerName.AsSpan(MarkerPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out offset);
    }

    /// <summary>The point's name for a marker's name: "pos-" becomes "LvPoint-".</summary>
    public static string PointName(string markerName) => PointPrefix + markerName[MarkerPrefix.Length..];

    /// <summary>Makes one level point under <paramref name="parent"/> at the marker's local position, active and first among its siblings.</summary>
    public static GameObject Place(Template template, Transform marker, Transform parent)
    {
        var go = template.Instantiate(parent);
        go.Name = PointName(marker.GameObject.Name);
        go.Transform.LocalPosition = marker.LocalPosition;
        go.Transform.LocalScale = Vector3.One;
        go.SetActive(true);
        go.Transform.SetAsFirstSibling();
        return go;
    }
}

using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Editor;

/// <summary>A map-authoring helper on a map segment: puts a level point on every "pos-" marker below it.</summary>
public sealed class EditorAddLevelElement : Behaviour
{
    public Template? mLvPointTemplate;

    /// <summary>Every transform below this one (itself included, inactive ones too) named "pos-…", in hierarchy order.</summary>
    public List<Transform> CollectPositionMarkers()
    {
        var found = new List<Transform>();
        Collect(Transform, found);
        return found;
    }

    private static void Collect(Transform t, List<Transform> found)
    {
        if (t.GameObject.Name.StartsWith(LevelPointPlacement.MarkerPrefix, StringComparison.Ordinal)) found.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), found);
    }

    /// <summary>A level point on each marker, under the marker's parent.</summary>
    public List<GameObject> PlaceLevelPoints()
    {
        var made = new List<GameObject>();
        if (mLvPointTemplate == null) return made;
        foreach (var marker in CollectPositionMarkers())
            made.Add(LevelPointPlacement.Place(mLvPointTemplate, marker, marker.Parent ?? Transform));
        return made;
    }
}

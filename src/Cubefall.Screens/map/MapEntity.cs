using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>The view of one block shape of the map: its art, its slot markers and the level points made on them.</summary>
public sealed class MapEntity : Behaviour
{
    public Template? mLvPointTemplate;
    /// <summary>The slot markers in slot order.</summary>
    public List<Transform> mPosList = new();
    /// <summary>Where the points are made; the view itself unless its art needs them in a layer above it.</summary>
    public Transform? mPointRoot;
    /// <summary>Lays the points on the markers in place of the view's own making (an authoring tool); null: the view makes them.</summary>
    public Func<List<GameObject>>? mPointLayout;

    private List<LevelPoint>? _points;

    public bool HasPoints => _points != null;

    /// <summary>Makes the level points on the first call, one per marker; later calls answer the same list.</summary>
    public List<LevelPoint> GetLevelPoints()
    {
        if (_points != null) return _points;
        _points = new List<LevelPoint>(mPosList.Count);
        if (mLvPointTemplate == null) return _points;
        foreach (var go in mPointLayout?.Invoke() ?? MakePoints(mLvPointTemplate))
        {
            var point = go.GetComponent<LevelPoint>();
            if (point == null)
            {
                Log.Error("严重错误，长地图 " + GameObject.Name);
                continue;
            }
            _points.Add(point);
        }
        return _points;
    }

    private List<GameObject> MakePoints(Template template) =>
        mPosList.Select(marker => LevelPointPlacement.Place(template, marker, mPointRoot ?? Transform)).ToList();

    /// <summary>The marker of a slot offset within this shape, or null outside it.</summary>
    public Transform? GetSlotMarker(int i) => i >= 0 && i < mPosList.Count ? mPosList[i] : null;
}

using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>
/// One block of an authored block column: while it is active the map shows block view <see cref="mEntity_Index"/>
/// where the block stands, with its first level slot <see cref="mStartIndex"/>.
/// </summary>
public sealed class MapBlock : Behaviour
{
    public LongMap? mRoot;
    public int mEntity_Index;
    public int mStartIndex;

    /// <summary>A block template whose copies show their views on <paramref name="map"/>.</summary>
    public static Template Template(LongMap? map) =>
        new(nameof(MapBlock), go => go.AddComponent<MapBlock>().mRoot = map, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    protected override void OnEnable()
    {
        if (mRoot.IsAlive()) mRoot!.ShowBlockView(State());
    }

    protected override void OnDisable()
    {
        if (mRoot.IsAlive()) mRoot!.HideBlockView(State());
    }

    private MapBlockState State() => new()
    {
        viewIndex = mEntity_Index,
        firstSlot = mStartIndex,
        position = Transform.LocalPosition,
        size = mEntity_Index >= 0 && mEntity_Index < MapBlockTable.Shapes.Length ? MapBlockTable.Shapes[mEntity_Index].GetSize() : default,
    };
}

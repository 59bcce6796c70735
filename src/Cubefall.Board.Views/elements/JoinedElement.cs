using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// A blocker that joins the blockers of its kind beside it: a joint toward a neighbour on the left and one
/// toward a neighbour below, and with the one below, corner patches toward the neighbours beside both. The
/// neighbours are read from the board's map of where the level placed the kind; a cell outside the map is none.
/// </summary>
public abstract class JoinedElement : SimpleElement
{
    public SpriteRenderer mLeftObj = null!, mDownObj = null!;
    public readonly List<SpriteRenderer> mMaskList = new();
    private bool _joined;

    /// <summary>The joint pictures: the part name before "_joint_h", "_joint_v" and "_corner".</summary>
    protected abstract string JointArt { get; }
    /// <summary>The board's map of this kind.</summary>
    protected abstract byte[,]? Map(GamePlay board);

    protected override void Awake()
    {
        base.Awake();
        float half = Cell / 2, units = Units(1), corner = ElementArt.JointWidth / (float)ElementArt.Cell * units;
        mLeftObj = ElementParts.Sprite(mSpriteGroup, "left", JointArt + "_joint_h", units, 0, -half, 0);
        mDownObj = ElementParts.Sprite(mSpriteGroup, "down", JointArt + "_joint_v", units, 0, 0, -half);
        const float Inset = 0.06f;
        foreach (var (x, y) in new[] { (-half, -half + Inset), (half, -half + Inset), (-half, -half - Inset), (half, -half - Inset) })
            mMaskList.Add(ElementParts.Sprite(mSpriteGroup, "mask" + mMaskList.Count, JointArt + "_corner", corner, 0, x, y));
        ElementParts.Show(mLeftObj, false);
        ElementParts.Show(mDownObj, false);
        foreach (var m in mMaskList) ElementParts.Show(m, false);
    }

    protected override void RefreshParts()
    {
        if (_joined || mData == null || Board == null || Map(Board) is not { } map) return;
        _joined = true;
        Join(map, mData.x, mData.y);
        OnJoined();
    }

    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        _joined = false;
    }

    /// <summary>What a kind does once it has joined its neighbours.</summary>
    protected virtual void OnJoined() { }

    private void Join(byte[,] map, int x, int y)
    {
        bool At(int cx, int cy) => cx >= 0 && cy >= 0 && cx < map.GetLength(0) && cy < map.GetLength(1) && map[cx, cy] != 0;
        ElementParts.Show(mLeftObj, At(x - 1, y));
        bool down = At(x, y - 1);
        ElementParts.Show(mDownObj, down);
        if (!down) return;
        ElementParts.Show(mMaskList[0], At(x - 1, y));
        ElementParts.Show(mMaskList[1], At(x + 1, y));
        ElementParts.Show(mMaskList[2], At(x - 1, y - 1));
        ElementParts.Show(mMaskList[3], At(x + 1, y - 1));
    }
}

using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The compass: its needle turns to the direction a blast must come from, a quarter turn each move.</summary>
public sealed class CompassElement : SimpleElement
{
    public const float PointerSeconds = 0.2f;
    public Transform mCompassPointer = null!;
    // The record (and its life: a record is used again for later elements) whose direction the needle shows.
    private ElementData? _pointed;
    private int _pointedLife;

    public static void Build(GameObject root)
    {
        Build<CompassElement>(root, 1);
        var s = root.Transform.Find("group/sprites")!;
        ElementParts.Sprite(s, "compassPointer", "elem_compass_pointer", ElementParts.Fill, 1).Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -0.001f);
    }

    protected override void Awake()
    {
        base.Awake();
        mCompassPointer = mSpriteGroup.Find("compassPointer")!;
    }

    protected override string? BodySprite(ElementData e, BoardMood mood) => "elem_compass_face";

    /// <summary>The needle's turn for a direction: drawn pointing left, it turns a quarter clockwise to point up.</summary>
    public static float PointerAngle(EDir dir) => dir switch
    {
        EDir.up => -90,
        EDir.right => -180,
        EDir.down => 90,
        _ => 0,
    };

    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        _pointed = null;
    }

    protected override void RefreshParts()
    {
        if (mData == null || mData.dir == EDir.none) return;
        float angle = PointerAngle(mData.dir);
        // A new record shows its needle where it points; a turn of the same record swings it there.
        if (!ReferenceEquals(_pointed, mData) || _pointedLife != mData.Life)
        {
            _pointed = mData;
            _pointedLife = mData.Life;
            Tween.Kill(mCompassPointer);
            mCompassPointer.LocalRotationZ = _aim = angle;
            return;
        }
        if (_aim == angle) return;
        _aim = angle;
        Tween.Kill(mCompassPointer);
        // The needle swings the short way round and rests on the direction's own angle.
        float from = mCompassPointer.LocalRotationZ;
        float turn = ((angle - from) % 360 + 540) % 360 - 180;
        mCompassPointer.DoLocalRotateZ(from + turn, PointerSeconds).OnComplete(() => mCompassPointer.LocalRotationZ = angle);
    }

    private float _aim = float.NaN;
}

using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// An ice breaker: the machine on its cell and its track of ice blocks, which slides one cell toward the machine on
/// every hit. The slide itself (the cells it lets go, the last run and the goal item) is the board's
/// <see cref="IceBreakerSlide"/>; this view draws it.
/// </summary>
public sealed class IceBreakerElement : SimpleElement
{
    public const float BlockUnits = 0.7f;

    public Transform mMoveGroup = null!;
    public readonly List<SpriteRenderer> mIceBlocks = new();
    public IceBreakerSlide? Slide { get; private set; }
    private Sequence? _shake;

    protected override bool Falls => false;

    protected override void Awake()
    {
        base.Awake();
        mMoveGroup = new GameObject("move", mSpriteGroup).Transform;
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        if (Slide == null)
        {
            Slide = new IceBreakerSlide(Board, mData);
            BuildTrack(mData);
            return;
        }
        Slide.HitTo(mData.count);
        if (mData.itemType is EItemType.ice_breaker_up or EItemType.ice_breaker_down) PlayState("An_suibingji");
        Shake(mData.count);
        Sound?.Invoke("sound_ice_break");
    }

    /// <summary>Which way, in cells, the track lies from the machine.</summary>
    public static Vector2 TrackSide(EItemType kind) => kind switch
    {
        EItemType.ice_breaker_up => new Vector2(0, -1),
        EItemType.ice_breaker_down => new Vector2(0, 1),
        EItemType.ice_breaker_left => new Vector2(1, 0),
        _ => new Vector2(-1, 0),
    };

    private void BuildTrack(ElementData e)
    {
        var side = TrackSide(e.itemType) * Cell;
        for (int a = 1; a <= e.count; a++)
        {
            // The decorations vary along the track but stay put from one play of the level to the next.
            int look = (e.x * 7 + e.y * 3 + a) % ElementArt.IceBlockLooks;
            var block = ElementParts.Sprite(mMoveGroup, "ice_" + a, "elem_iceblock_" + look, BlockUnits, 0, side.X * a, side.Y * a);
            // Behind the machine, which grinds each block as it arrives.
            block.Transform.LocalPosition += new Vector3(0, 0, 0.002f);
            mIceBlocks.Add(block);
        }
    }

    public override void OnTap() => Shake(mData?.count ?? 0);

    /// <summary>The machine rocks twice; the fewer hits left, the wider.</summary>
    public void Shake(int count)
    {
        _shake?.Kill();
        float angle = ShakeAngle(count);
        var g = mSpriteGroup;
        _shake = Tween.Sequence()
            .Append(g.DoLocalRotateZ(angle, 0.033f)).Append(g.DoLocalRotateZ(-angle, 0.08f)).Append(g.DoLocalRotateZ(0, 0.033f))
            .Append(g.DoLocalRotateZ(angle, 0.033f)).Append(g.DoLocalRotateZ(-angle, 0.08f)).Append(g.DoLocalRotateZ(0, 0.033f));
        _shake.OnComplete(() => _shake = null);
        Sound?.Invoke("qm_sound_button_clicked");
    }

    public static float ShakeAngle(int count) => count < 1 ? 2f : 2f / count;

    protected override void StepView()
    {
        if (Slide == null || mData == null) return;
        bool done = Slide.Step(Time.DeltaTime);
        float d = Slide.Travelled;
        var side = TrackSide(mData.itemType);
        mMoveGroup.LocalPosition = new Vector3(-side.X * d * Cell, -side.Y * d * Cell, 0);
        // A block is ground away once it reaches the machine.
        for (int i = 0; i < mIceBlocks.Count; i++) ElementParts.Show(mIceBlocks[i], i + 1 - d > 0.13f);
        if (!done) return;
        Sound?.Invoke("qm_sound_oven_destroy");
        GoAway();
    }

    // The pool has taken away the blocks of the last track.
    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        Slide = null;
        mIceBlocks.Clear();
        _shake = null;
    }

    // Put away before its run ends (given back, or the board torn down), it leaves the board free.
    protected override void OnDisable() => Slide?.Abandon();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _shake?.Kill();
        Slide?.Abandon();
    }
}

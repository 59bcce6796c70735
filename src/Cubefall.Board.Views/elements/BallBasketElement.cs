using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>A ball basket: a tap rocks it, and when it breaks its picture stays a moment on the board and fades.</summary>
public sealed class BallBasketElement : SimpleElement
{
    public Animator mObj = null!;

    protected override void Awake()
    {
        base.Awake();
        mObj = mBody.GameObject.AddComponent<Animator>();
    }

    public const float FadeSeconds = 0.25f;

    /// <summary>How far each half of a broken basket slides aside, and how far it tips, as it fades.</summary>
    public const float SplitDistance = 0.18f, SplitDegrees = 18f;

    /// <summary>A broken basket falls apart into two halves that slide aside and fade on the board.</summary>
    protected override void LeaveBehind()
    {
        if (Transform.Parent == null || mData is not { itemType: EItemType.ball_basket, count: <= 0 }) return;
        var at = mBody.Transform.Position;
        float units = ElementParts.Fill;
        foreach (var (name, side) in new[] { ("elem_ball_basket_left", -1f), ("elem_ball_basket_right", 1f) })
        {
            var half = ElementParts.Sprite(Transform.Parent, "basket_half", name, units, 3);
            half.Transform.Position = at;
            half.MaskInteraction = SpriteMaskInteraction.None;
            var t = half.Transform;
            t.DoLocalMoveX(t.LocalPosition.X + side * SplitDistance, FadeSeconds);
            t.DoLocalRotateZ(-side * SplitDegrees, FadeSeconds);
            half.DoFade(0, FadeSeconds);
            Destroy(half.GameObject, FadeSeconds);
        }
        ElementParts.Show(mBody, false);
    }

    public override void OnTap()
    {
        mObj.Play("vfx_ball_idle", 0, 0);
        Sound?.Invoke("qm_sound_button_clicked");
    }
}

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

    protected override void LeaveBehind()
    {
        if (Transform.Parent == null || mData is not { itemType: EItemType.ball_basket, count: <= 0 }) return;
        var basket = mBody.Transform;
        basket.SetParent(Transform.Parent, true);
        mBody.SortingOrder = 3;
        mBody.MaskInteraction = SpriteMaskInteraction.None;
        mBody.DoFade(0, FadeSeconds);
        Destroy(basket.GameObject, FadeSeconds);
    }

    public override void OnTap()
    {
        mObj.Play("vfx_ball_idle", 0, 0);
        Sound?.Invoke("qm_sound_button_clicked");
    }
}

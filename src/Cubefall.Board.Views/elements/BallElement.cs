using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>A ball on the board: a tap bounces it.</summary>
public sealed class BallElement : SimpleElement
{
    public Animator mObj = null!;

    protected override void Awake()
    {
        base.Awake();
        mObj = mBody.GameObject.AddComponent<Animator>();
    }

    public override void OnTap()
    {
        mObj.Play("vfx_ball_click", 0, 0);
        Sound?.Invoke("qm_sound_button_clicked");
    }
}

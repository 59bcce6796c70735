using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The bird house, which jolts as each hit lets a bird fly out.</summary>
public sealed class BirdHouseElement : SimpleElement
{
    public Animator mObj = null!;

    protected override void Awake()
    {
        base.Awake();
        mObj = mBody.GameObject.AddComponent<Animator>();
    }

    public override void PlayState(string state)
    {
        if (state != OvenElement.HitState) return;
        mObj.Play(state, 0, 0);
        PlayHitShake();
    }
}

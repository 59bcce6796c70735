using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>A bubble cannon, which kicks back as it shoots.</summary>
public sealed class BubbleCannon_LR_Element : SimpleElement
{
    public Animator mBubbleCannon = null!;

    protected override void Awake()
    {
        base.Awake();
        mBubbleCannon = mBody.GameObject.AddComponent<Animator>();
    }

    public override void PlayState(string state) => mBubbleCannon.Play(state, 0, 0);
}

using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>One bubble of the rising bubbles: it rises 200 units a second until it stands 300 above the top.</summary>
public sealed class BubbleEffectElement : Behaviour
{
    public const float RiseSpeed = 200f, Overshoot = 300f;

    [SetByOwner]
    public BubbleEffectWidget? mRoot;
    [SetByOwner]
    public Transform? mBubble;

    protected override void Update()
    {
        if (mRoot?.mTop is not { } top) return;
        var p = Transform.LocalPosition;
        if (p.Y >= top.LocalPosition.Y + Overshoot) return;
        Transform.LocalPosition = p with { Y = p.Y + RiseSpeed * Time.DeltaTime };
    }
}

using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>The wobble of a reward box <see cref="mBox"/>.</summary>
public sealed class BoxShake : WobbleBehaviour
{
    [SetByOwner]
    public Transform? mBox;

    protected override Transform? Wobbled => mBox;
}

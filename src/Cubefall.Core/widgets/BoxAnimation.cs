using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>The wobble of a box <see cref="mBox"/>, as <see cref="BoxShake"/>, under the name the box windows use.</summary>
public sealed class BoxAnimation : WobbleBehaviour
{
    [SetByOwner]
    public Transform? mBox;

    protected override Transform? Wobbled => mBox;

    /// <summary>One wiggle now.</summary>
    public void PlayShake() => Play();
}

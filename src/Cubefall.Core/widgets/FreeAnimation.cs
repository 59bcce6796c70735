using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>A decorative wobble of <see cref="mObj"/>.</summary>
public sealed class FreeAnimation : WobbleBehaviour
{
    public Transform? mObj;

    protected override Transform? Wobbled => mObj;
}

using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>Keeps its object upright on the screen however its parents turn, as the labels on a spinning wheel.</summary>
public sealed class KeepUpright : Behaviour
{
    protected override void OnEnable() => Straighten();

    protected override void LateUpdate() => Straighten();

    private void Straighten()
    {
        if (MathF.Abs(Transform.RotationZ) > 0.01f) Transform.RotationZ = 0;
    }
}

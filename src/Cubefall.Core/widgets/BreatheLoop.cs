using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>Pulses its object's scale down to half and back, 2 s each way, for as long as it is enabled.</summary>
public sealed class BreatheLoop : Behaviour
{
    private Sequence? _breath;

    protected override void OnEnable()
    {
        _breath = Tween.Sequence()
            .Append(Transform.DoScale(0.5f, 2f))
            .Append(Transform.DoScale(1f, 2f))
            .SetLoops(-1);
    }

    protected override void OnDisable()
    {
        _breath?.Kill();
        _breath = null;
    }
}

using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>A loading indicator that turns clockwise in 45-degree clicks, ten clicks a second.</summary>
public sealed class LoadingRotate : Behaviour
{
    public GameObject? mLoadingObj;

    private float _accumulated;
    private int _lastStep;

    protected override void Update()
    {
        _accumulated += Time.DeltaTime * 10f;
        var step = (int)_accumulated;
        if (step == _lastStep) return;
        _lastStep = step;
        if (mLoadingObj.IsAlive()) mLoadingObj!.Transform.LocalRotationZ -= 45f;
    }
}

using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>A prize's detail bubble: it pops from a fifth of its size each time it shows.</summary>
public class PushLvPrizePanel : Behaviour
{
    private Tween? _pop;

    protected override void OnEnable()
    {
        Transform.LocalScale = new System.Numerics.Vector3(0.2f);
        _pop = Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        _pop?.Kill();
        _pop = null;
    }
}

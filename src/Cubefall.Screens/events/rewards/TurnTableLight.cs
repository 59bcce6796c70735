using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>Two sets of lights that take turns every half second while shown.</summary>
public abstract class BlinkingLights : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mLight_1;
    public GameObject? mLight_2;
#pragma warning restore CS0649

    public const float Period = 0.5f;

    protected override void OnEnable() => StartRoutine(Blink());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Blink()
    {
        // One wait, yielded again each time: the loop allocates nothing per step.
        var wait = Wait.Seconds(Period);
        while (true)
        {
            Toggle();
            yield return wait;
        }
    }

    /// <summary>The lit set goes dark and the other lights up.</summary>
    public void Toggle()
    {
        var first = mLight_1.IsAlive() && mLight_1!.ActiveSelf;
        RewardsUi.Show(mLight_1, !first);
        RewardsUi.Show(mLight_2, first);
    }
}

/// <summary>The wheel's rim bulbs.</summary>
public sealed class TurnTableLight : BlinkingLights { }

/// <summary>The little wheel on the home buttons: after a second, two turns in two seconds every four seconds.</summary>
public sealed class TurnTable_Turn : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Transform? mObj;
#pragma warning restore CS0649

    private Tween? _turn;

    protected override void OnEnable() => StartRoutine(Turn());

    protected override void OnDisable()
    {
        StopAllRoutines();
        _turn?.Kill();
        _turn = null;
        if (mObj.IsAlive()) mObj!.LocalRotationZ = 0;
    }

    private IEnumerator Turn()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            if (mObj.IsAlive()) _turn = mObj!.DoLocalRotateZ(mObj!.LocalRotationZ - 720f, 2f, RotateMode.FastBeyond360).SetEase(Ease.OutSine);
            yield return Wait.Seconds(4f);
        }
    }
}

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

/// <summary>
/// The little wheel on the home buttons: after a second, two turns in two seconds (easing out) every four seconds.
/// It turns itself frame by frame, as it does for as long as the home tab shows: a tween a turn would be garbage.
/// </summary>
public sealed class TurnTable_Turn : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Transform? mObj;
#pragma warning restore CS0649

    public const float FirstDelay = 1f, Every = 4f, TurnSeconds = 2f, Degrees = 720f;

    private float _shown;
    private int _turnsBegun;
    private bool _turning;
    private float _from;

    protected override void OnEnable()
    {
        _shown = 0;
        _turnsBegun = 0;
        _turning = false;
    }

    protected override void OnDisable()
    {
        if (mObj.IsAlive()) mObj!.LocalRotationZ = 0;
    }

    protected override void Update()
    {
        if (!mObj.IsAlive()) return;
        _shown += Time.DeltaTime;
        var since = _shown - FirstDelay;
        if (since < 0) return;
        int turn = (int)(since / Every);
        if (turn >= _turnsBegun)
        {
            _turnsBegun = turn + 1;
            // A whole number of turns later it stands where it stood: the angle is kept small.
            _from = mObj!.LocalRotationZ % 360f;
            _turning = true;
        }
        if (!_turning) return;
        var k = Math.Min(1f, (since - turn * Every) / TurnSeconds);
        mObj!.LocalRotationZ = _from - Degrees * EasingFunctions.Evaluate(Ease.OutSine, k);
        if (k >= 1) _turning = false;
    }
}

using System.Collections;
using Cubefall.Core.Pools;
using Cubefall.Engine;

namespace Cubefall.Board;

/// <summary>Returns its pooled object to the pool after a delay (the board's break effects, after 3 s).</summary>
public sealed class DelayRunner : Behaviour
{
    public const float EffectSeconds = 3f;

    public static DelayRunner Get(GameObject target) => target.GetComponent<DelayRunner>() ?? target.AddComponent<DelayRunner>();

    public void Run(float seconds) => StartRoutine(RecycleAfter(seconds));

    private IEnumerator RecycleAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PoolTools.Recycle(GameObject);
    }
}

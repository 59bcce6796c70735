using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Board.Effects;

/// <summary>Runs an action once after a delay, then removes its object.</summary>
public sealed class DelayedAction : Behaviour
{
    public void Run(float seconds, Action then) => StartRoutine(Go(seconds, then));

    private IEnumerator Go(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
        Destroy(GameObject);
    }
}

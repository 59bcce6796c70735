using System.Collections;
using Cubefall.Engine;

namespace Cubefall.Player;

/// <summary>Runs the lives loop of the player data manager once a second while its object is enabled.</summary>
public sealed class PlayerDataManagerDriver : Behaviour
{
    private Routine? _loop;

    protected override void OnEnable() => _loop = StartRoutine(LivesLoop());

    protected override void OnDisable()
    {
        StopRoutine(_loop);
        _loop = null;
    }

    private static IEnumerator LivesLoop()
    {
        while (true)
        {
            var manager = PlayerDataManager.GetInstance();
            if (manager.IsLoaded) manager.TickLives();
            yield return Wait.SecondsRealtime(1f);
        }
    }
}

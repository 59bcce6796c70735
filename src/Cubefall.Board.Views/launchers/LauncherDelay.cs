namespace Cubefall.Board.Launchers;

/// <summary>A launcher's short wait before it shoots (a cannon's recoil, an inflator, a fuse), in game time.</summary>
public sealed class LauncherDelay : LauncherFlight
{
    private float _left;
    private Action? _then;

    public void Run(float seconds, Action then)
    {
        _left = seconds;
        _then = then;
        Set.Pending++;
    }

    protected override void Update()
    {
        _left -= Cubefall.Engine.Time.DeltaTime;
        if (_left > 0) return;
        var then = _then;
        _then = null;
        Set.Pending = Math.Max(0, Set.Pending - 1);
        Finish();
        then?.Invoke();
    }
}

using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>The lit fuse on an opened rocket box: after it burns, the three rockets on it take off.</summary>
public sealed class RocketBoxLauncher : LauncherFlight
{
    private int _x, _y;
    private float _left;

    public void Light(int x, int y)
    {
        _x = x;
        _y = y;
        _left = RocketBoxFlights.FuseSeconds;
        Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1);
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left > 0) return;
        var at = Transform.LocalPosition;
        Finish();
        Set.RocketBoxes.FuseBurnt(_x, _y, at);
    }
}

using Cubefall.Engine;

namespace Cubefall.Board.Launchers;

/// <summary>Spins a picture four turns a second (a loaf in the air).</summary>
public sealed class BreadSelfRotate : Behaviour
{
    public const float DegreesPerSecond = 1440f;

    public Transform? mT;

    protected override void Update()
    {
        if (mT != null) mT.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
    }
}

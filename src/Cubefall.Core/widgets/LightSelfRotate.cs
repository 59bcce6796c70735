using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>Turns <see cref="mT"/> by −80° per second about z, every frame: the slow sweep of a light behind a prize.</summary>
public sealed class LightSelfRotate : Behaviour
{
    public const float DegreesPerSecond = -80f;

    [SetByOwner]
    public Transform? mT;

    protected override void Update()
    {
        if (mT.IsAlive()) mT!.LocalRotationZ += DegreesPerSecond * Time.DeltaTime;
    }
}

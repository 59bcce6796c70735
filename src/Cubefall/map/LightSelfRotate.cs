using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>The light rays behind a map treasure box, turning slowly while the box shows.</summary>
public sealed class LightSelfRotate : Behaviour
{
    public float DegreesPerSecond = 30f;

    protected override void Update() => Transform.LocalRotationZ -= DegreesPerSecond * Time.DeltaTime;
}

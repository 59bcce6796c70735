namespace Cubefall.Core;

/// <summary>The amounts of one grant or spend: positive gains, negative spends, 0 untouched.</summary>
public sealed class ResourceDelta
{
    public int goldDelta;
    public int randomRocketDelta;
    public int randomBombDelta;
    public int randomBallDelta;
    public int hammerDelta;
    public int crossRocketDelta;
    public int ferrisWheelDelta;
    public int livesBefore;
    public int livesDelta;
    public int infiniteMinutesBefore;
    public int infiniteMinutesDelta;
}

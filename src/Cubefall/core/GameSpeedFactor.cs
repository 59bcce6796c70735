namespace Cubefall.Core;

/// <summary>The difficulty rate with which the board colours new cubes.</summary>
public sealed class GameSpeedFactor
{
    private float _factor = 1f;

    public static GameSpeedFactor GetInstance() => Services.Single(() => new GameSpeedFactor());

    public void Load() { }

    public float GetFactor() => _factor;

    public void SetFactor(float factor) => _factor = factor;
}

namespace Cubefall.Core;

/// <summary>The difficulty rate with which the board colours new cubes.</summary>
public sealed class GameSpeedFactor
{
    private float _factor = 1f;

    public static GameSpeedFactor GetInstance() => Services.Single(() => new GameSpeedFactor());

    public void Load() { }

    /// <summary>The developer's difficulty rate while its switch is on; null leaves the level's own rate (the app wires it).</summary>
    public Func<float?> RateOverride { get; set; } = () => null;

    /// <summary>The developer's rate while its switch is on, else the rate the level set.</summary>
    public float GetFactor() => RateOverride() ?? _factor;

    public void SetFactor(float factor) => _factor = factor;
}

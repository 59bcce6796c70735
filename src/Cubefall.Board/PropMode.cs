namespace Cubefall.Board;

/// <summary>The in-level booster armed in the HUD.</summary>
public enum PropMode
{
    none = 0,
    hammer = 1,
    rocket_v = 2,
    rocket_h = 3,
    bomb = 4,
    rocket_cross = 5,
    ferrisWheel = 6,
}

namespace Cubefall.Board;

public enum PlayState
{
    none = 0,
    running = 1,
}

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

/// <summary>When a damaged element counts toward the goals.</summary>
public enum ElementState
{
    destroy = 0,
    hit = 1,
    special = 2,
}

/// <summary>When an element's score value is added.</summary>
public enum HitKind
{
    destroy = 0,
    hit = 1,
}

/// <summary>The key under which group labelling joins neighbouring cells.</summary>
public enum GroupKey
{
    none = 0,
    cube_yellow = 1,
    cube_red = 2,
    cube_blue = 3,
    cube_green = 4,
    cube_purple = 5,
    cube_orange = 6,
    prop = 7,
    shelf = 8,
    others = 9,
}

/// <summary>Mood of the board characters.</summary>
public enum BoardMood
{
    idle = 0,
    nervous = 1,
    fail = 2,
}

/// <summary>Mood of the HUD mascot.</summary>
public enum MascotMood
{
    Idle = 0,
    smile = 1,
    Sad = 2,
}

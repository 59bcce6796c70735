namespace Cubefall.Board;

public enum PlayState
{
    none = 0,
    running = 1,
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

namespace Cubefall.Board;

/// <summary>Colour of a cube or coloured element. 1 to 6 are cube colours; 7 in a level file asks for a colour picked at load.</summary>
public enum EColorType
{
    none = 0,
    yellow = 1,
    red = 2,
    blue = 3,
    green = 4,
    purple = 5,
    orange = 6,
    autoMax = 7,
}

public enum EDir
{
    none = 0,
    up = 1,
    right = 2,
    down = 3,
    left = 4,
}

public enum ERocketType
{
    horizontal = 0,
    vertical = 1,
    randomDir = 2,
}

public enum EOpenStatus
{
    none = 0,
    open = 1,
    close = 2,
}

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

/// <summary>A cell's role on a drop path.</summary>
public enum PortalKind
{
    none = 0,
    tpIn = 1,
    tpOut = 2,
}

/// <summary>Which portal a cell belongs to: odd values are entrances, the exit of entrance v is v + 1.</summary>
public enum PortalPair
{
    none = 0,
    in_1 = 1, out_1 = 2,
    in_2 = 3, out_2 = 4,
    in_3 = 5, out_3 = 6,
    in_4 = 7, out_4 = 8,
    in_5 = 9, out_5 = 10,
    in_6 = 11, out_6 = 12,
    in_7 = 13, out_7 = 14,
    in_8 = 15, out_8 = 16,
    in_9 = 17, out_9 = 18,
    in_10 = 19, out_10 = 20,
    in_11 = 21, out_11 = 22,
    in_12 = 23, out_12 = 24,
    in_13 = 25, out_13 = 26,
    in_14 = 27, out_14 = 28,
    in_15 = 29, out_15 = 30,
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

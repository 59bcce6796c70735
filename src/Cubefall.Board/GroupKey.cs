namespace Cubefall.Board;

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

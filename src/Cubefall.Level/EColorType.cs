namespace Cubefall.Level;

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

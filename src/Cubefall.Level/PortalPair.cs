namespace Cubefall.Level;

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

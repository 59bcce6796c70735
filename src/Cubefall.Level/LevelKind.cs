/*
 * Sorts levels by kind; a new LevelInfo starts as normal.
 */
namespace Cubefall.Level;

public enum LevelKind
{
    normal = 0,
    mother_day_level = 1,
    father_day_level = 2,
    summer_day_level = 3,
    thief_copy = 4,
    gold_level = 5,
    time_limited_level = 6,
}

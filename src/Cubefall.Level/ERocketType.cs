/*
 * Numbers the rocket directions from 0, so a zeroed value means horizontal.
 */
namespace Cubefall.Level;

public enum ERocketType
{
    horizontal = 0,
    vertical = 1,
    randomDir = 2,
}

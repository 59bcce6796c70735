/*
 * Numbers the four directions clockwise from up, with 0 for none.
 */
namespace Cubefall.Level;

public enum EDir
{
    none = 0,
    up = 1,
    right = 2,
    down = 3,
    left = 4,
}

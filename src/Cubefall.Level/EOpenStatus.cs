/*
 * Gives open and closed their own numbers, leaving 0 for neither.
 */
namespace Cubefall.Level;

public enum EOpenStatus
{
    none = 0,
    open = 1,
    close = 2,
}

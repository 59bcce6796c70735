/*
 * Offers a Register call whose body is empty, adding no sprites.
 */
namespace Cubefall.Art;

public static class ElementArt
{
    public static void Register() { }
}

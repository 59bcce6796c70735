/*
 * Offers a Register entry point with an empty body, so calling it registers nothing.
 */
namespace Cubefall.Art;

public static class IconArt
{
    public static void Register() { }
}

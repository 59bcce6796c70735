namespace Cubefall.Art;

public static class CubeArt
{
    public static void Register() { }
}

namespace Cubefall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Cubefall is under construction.");
        return 0;
    }
}

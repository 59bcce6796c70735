namespace Cubefall.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Cubefall.Bench NAME");
        return 2;
    }
}

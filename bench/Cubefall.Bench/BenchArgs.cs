/*
 * Finds an option by exact match and takes the next argument as its value, whatever that argument
 * is.
 */
namespace Cubefall.Bench;

/// <summary>"--name value" options of a benchmark.</summary>
public static class BenchArgs
{
    public static int Int(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, "--" + name);
        // Zero, negative and unparsable values all give the fallback.
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) && v > 0 ? v : fallback;
    }

    public static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, "--" + name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}

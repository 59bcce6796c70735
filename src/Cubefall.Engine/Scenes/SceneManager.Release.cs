namespace Cubefall.Engine;

public static partial class SceneManager
{
    private static readonly List<Action> ReleaseHooks = new();

    /// <summary>
    /// Adds a step to <see cref="ReleaseUnreferencedResources"/>: an engine cache registers one that drops
    /// what nothing refers to any more. Adding the same hook twice keeps one.
    /// </summary>
    public static void AddReleaseHook(Action release)
    {
        ArgumentNullException.ThrowIfNull(release);
        if (!ReleaseHooks.Contains(release)) ReleaseHooks.Add(release);
    }

    public static void RemoveReleaseHook(Action release) => ReleaseHooks.Remove(release);

    /// <summary>How many times resources were released (tests of scene switches).</summary>
    public static int ReleaseCount { get; private set; }

    /// <summary>
    /// Lets every registered cache drop the resources nothing refers to. Runs after every single-mode
    /// load; a switch made of additive loads calls it itself.
    /// </summary>
    public static void ReleaseUnreferencedResources()
    {
        ReleaseCount++;
        foreach (var hook in ReleaseHooks.ToArray())
        {
            try { hook(); }
            catch (Exception e) { Log.Error($"releasing resources failed: {e}"); }
        }
    }
}

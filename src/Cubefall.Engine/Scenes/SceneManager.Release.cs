using System.Runtime;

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

    /// <summary>
    /// When set, a single-mode load that drops a scene built before it also collects garbage once, at the end of the
    /// frame that runs the new scene's Start calls: what the switch dropped and what the new scene built are sorted out
    /// behind the loading screen, instead of in a later collection in the middle of play. The game's first scene drops
    /// none and is not collected: its collection would only hold up the first frames. The desktop game sets it; tests
    /// leave it off.
    /// </summary>
    public static bool CollectGarbageAfterLoad { get; set; }

    private static int _collectAtFrame = -1;
    private static bool _compact;
    // The full collections the runtime had run when the one due was asked for.
    private static int _fullCollectionsAsked;

    /// <summary>How many collections a load or the atlas asked for were run (tests).</summary>
    public static int CollectionsRun { get; private set; }

    /// <summary>
    /// Where <see cref="CollectGarbageAfterLoad"/> is set, asks for one collection at the end of this frame (or joins
    /// the one a load has asked for) that also compacts the heap and gives the freed memory back to the system: the
    /// atlas asks for it once every sprite painted ahead is uploaded, as the painting's buffers are all garbage then.
    /// </summary>
    public static void CollectAndCompactSoon()
    {
        if (!CollectGarbageAfterLoad) return;
        _compact = true;
        if (_collectAtFrame < 0) _collectAtFrame = Time.FrameCount;
    }

    /// <summary>The runtime calls this at the end of every frame.</summary>
    internal static void CollectIfDue()
    {
        if (_collectAtFrame < 0 || Time.FrameCount < _collectAtFrame) return;
        _collectAtFrame = -1;
        if (!_compact)
        {
            // The road that switched scenes may have collected behind its loading screen since (the level
            // manager does, once the new scene has started): a second full collection finds nothing more and
            // stalls a frame of the curtain opening.
            if (GC.CollectionCount(GC.MaxGeneration) > _fullCollectionsAsked) return;
            CollectionsRun++;
            GC.Collect();
            return;
        }
        _compact = false;
        CollectionsRun++;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>How many times resources were released (tests of scene switches).</summary>
    public static int ReleaseCount { get; private set; }

    /// <summary>
    /// Lets every registered cache drop the resources nothing refers to. Runs after every single-mode
    /// load; a switch made of additive loads calls it itself.
    /// </summary>
    public static void ReleaseUnreferencedResources() => ReleaseUnreferencedResources(collect: true);

    /// <summary>
    /// As <see cref="ReleaseUnreferencedResources()"/>; without <paramref name="collect"/> no collection is asked for
    /// (a load that dropped no scene built before it).
    /// </summary>
    internal static void ReleaseUnreferencedResources(bool collect)
    {
        ReleaseCount++;
        // Starts run on the frame after the load.
        if (collect && CollectGarbageAfterLoad)
        {
            _collectAtFrame = Time.FrameCount + 1;
            _fullCollectionsAsked = GC.CollectionCount(GC.MaxGeneration);
        }
        foreach (var hook in ReleaseHooks.ToArray())
        {
            try { hook(); }
            catch (Exception e) { Log.Error($"releasing resources failed: {e}"); }
        }
    }
}

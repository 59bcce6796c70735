namespace Cubefall.Core.Pools;

/// <summary>
/// A component a pooled copy keeps when it goes back, instead of losing it with what else was added after the
/// build: its next trip finds it there and uses it again. It puts itself back as before its first use when told.
/// </summary>
public interface IKeptByPool
{
    /// <summary>The copy is back (already inactive): whatever the component holds of its last trip goes.</summary>
    void Returned();
}

namespace Cubefall.Engine;

/// <summary>
/// What the runtime keeps on a behaviour: how far its life has come (awoken, enabled, started) and where it stands
/// in the frame's update lists (see EngineRuntime.UpdateLists and EngineRuntime.UpdateOrder). Only the runtime
/// reads and writes it.
/// </summary>
internal struct BehaviourLife
{
    // The two counters come first, so the flags after them pack without gaps: it lies inside every behaviour.

    /// <summary>The update pass that switched or moved it (see <see cref="OnWhenPassBegan"/>).</summary>
    public int SwitchedInPass;
    /// <summary>Marks it while the update lists are gathered afresh.</summary>
    public int GatherStamp;

    /// <summary>Whether its type has an Update, a LateUpdate: the lists it belongs in once started.</summary>
    public readonly bool HasUpdate;
    public readonly bool HasLateUpdate;

    public bool Awoken;
    /// <summary>Whether OnEnable has run without a matching OnDisable.</summary>
    public bool EnabledCalled;
    public bool StartQueued;
    public bool Started;

    /// <summary>Waiting to be placed in the frame's update lists.</summary>
    public bool PlaceQueued;
    /// <summary>Held by the frame's update list, by its late-update list.</summary>
    public bool InUpdateList;
    public bool InLateList;
    /// <summary>Whether it was on when the pass <see cref="SwitchedInPass"/> began.</summary>
    public bool OnWhenPassBegan;

    public BehaviourLife(bool hasUpdate, bool hasLateUpdate)
    {
        HasUpdate = hasUpdate;
        HasLateUpdate = hasLateUpdate;
    }

    /// <summary>Started with an Update or a LateUpdate: one of the frame's update lists holds it.</summary>
    public readonly bool IsListed => Started && (HasUpdate || HasLateUpdate);

    /// <summary>Whether it belongs in the late-update list (<paramref name="late"/>) or the update list once started.</summary>
    public readonly bool BelongsIn(bool late) => late ? HasLateUpdate : HasUpdate;

    /// <summary>Held by the late-update list (<paramref name="late"/>) or the update list.</summary>
    public readonly bool InList(bool late) => late ? InLateList : InUpdateList;

    public void SetInList(bool late, bool held)
    {
        if (late) InLateList = held;
        else InUpdateList = held;
    }
}

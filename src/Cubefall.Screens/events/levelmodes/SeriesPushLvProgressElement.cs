using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>One step of a series: its "normal" parts show once the step is won, its locked parts until then.</summary>
public sealed class SeriesPushLvProgressElement : Behaviour
{
    public int mIndex;
    [SetByOwner]
    public List<GameObject> mNormal_List = new();
    [SetByOwner]
    public List<GameObject> mLock_List = new();

    public void SetProgress(int progress)
    {
        var reached = mIndex < progress;
        foreach (var g in mNormal_List) g.SetActive(reached);
        foreach (var g in mLock_List) g.SetActive(!reached);
    }
}

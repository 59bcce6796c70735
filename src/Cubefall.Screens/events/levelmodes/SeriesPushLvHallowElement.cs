using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>One light of a series' picture: lit once its step is won, dark until then.</summary>
public sealed class SeriesPushLvHallowElement : Behaviour
{
    public int mIndex;
    public GameObject? mNormal;
    public GameObject? mLighting;

    public void SetProgress(int progress)
    {
        var reached = mIndex < progress;
        if (mLighting.IsAlive()) mLighting!.SetActive(reached);
        if (mNormal.IsAlive()) mNormal!.SetActive(!reached);
    }
}

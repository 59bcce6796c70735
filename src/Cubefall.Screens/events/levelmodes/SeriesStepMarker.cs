using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>A mark on a series' bar: shown once its step is won (its glow keeps its own state), hidden with the glow until then.</summary>
public sealed class SeriesStepMarker : Behaviour
{
    public int mIndex;
    public GameObject? mNormal;
    public GameObject? mLighting;

    public void SetProgress(int progress)
    {
        if (mIndex < progress)
        {
            if (mNormal.IsAlive()) mNormal!.SetActive(true);
            return;
        }
        if (mNormal.IsAlive()) mNormal!.SetActive(false);
        if (mLighting.IsAlive()) mLighting!.SetActive(false);
    }
}

using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>One of the day's five win marks: lit once that many levels are won today, locked before; it shows its number.</summary>
public sealed class PlantTreeProgressElement : Behaviour
{
    public int mIndex;
    public GameObject? mNormal;
    public GameObject? mLock;
    public Text? mText;

    public void SetProgress(int wonToday)
    {
        bool done = mIndex < wonToday;
        if (mNormal.IsAlive()) mNormal!.SetActive(done);
        if (mLock.IsAlive()) mLock!.SetActive(!done);
        if (mText.IsAlive()) mText!.Value = (mIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

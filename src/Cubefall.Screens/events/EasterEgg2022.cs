using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>One egg of a stage row: coloured for a stage passed, grey for one ahead, both for the current stage until it is completed.</summary>
public sealed class EasterEgg2022 : Behaviour
{
    public int mIndex;
    public GameObject? mDecolorObj;
    public GameObject? mColorObj;

    public void Refresh(int stage, int completed)
    {
        if (stage > mIndex)
        {
            mColorObj?.SetActive(true);
            mDecolorObj?.SetActive(false);
        }
        else if (stage == mIndex)
        {
            mColorObj?.SetActive(true);
            mDecolorObj?.SetActive(completed != 1);
        }
        else
        {
            mDecolorObj?.SetActive(true);
            mColorObj?.SetActive(false);
        }
    }
}

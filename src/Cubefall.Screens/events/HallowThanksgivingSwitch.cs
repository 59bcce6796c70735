using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>A spot with a normal, a Halloween and a Thanksgiving look, all three hidden each time it is shown.</summary>
public sealed class HallowThanksgivingSwitch : Behaviour
{
    public GameObject? mNormal;
    public GameObject? mHallow;
    public GameObject? mThanksgiving;

    protected override void OnEnable()
    {
        mNormal?.SetActive(false);
        mHallow?.SetActive(false);
        mThanksgiving?.SetActive(false);
    }
}

using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>One Easter step: its egg lights while the step is reached and not yet claimed.</summary>
public sealed class EasterPushLvElement : Behaviour
{
    public int mIndex;
    public GameObject? mNormalObj;
    public GameObject? mActiveObj;

    protected override void OnEnable() => Draw(EasterPushLvManager.GetInstance().IsStepReached(mIndex));

    protected override void OnDisable() => Draw(false);

    public void Draw(bool reached)
    {
        if (mActiveObj.IsAlive()) mActiveObj!.SetActive(reached);
        if (mNormalObj.IsAlive()) mNormalObj!.SetActive(!reached);
    }
}

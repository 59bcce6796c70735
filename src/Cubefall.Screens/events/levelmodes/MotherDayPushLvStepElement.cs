using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>One stone of the autumn path; the one the player stands on glows.</summary>
public sealed class MotherDayPushLvStepElement : Behaviour
{
    public Image? mCurrent;
    public Text? mText;

    public void SetCurrent(bool current)
    {
        if (mCurrent.IsAlive()) mCurrent!.Enabled = current;
        if (mText.IsAlive()) mText!.Font = GameFonts.Display();
    }
}

using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>The view of one level goal: its picture and its count. The preview, victory and replay windows show it.</summary>
public sealed class LevelPreviewTargetElement : Behaviour
{
    public Image? mIcon;
    public Text? mTextNum;

    public LevelItemRecord? Target { get; private set; }

    public void SetTarget(LevelItemRecord goal)
    {
        Target = goal;
        if (mIcon.IsAlive())
        {
            mIcon!.Sprite = TargetIcons.Get(goal);
            // No picture rather than a blank square.
            mIcon.Enabled = mIcon.Sprite != null;
        }
        if (mTextNum.IsAlive())
        {
            mTextNum!.Value = goal.targetCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            mTextNum.Bold = false;
        }
    }
}

using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>A level target in a list: the picture, and the count still to go or a tick once it is done.</summary>
public sealed class TargetIconWidget : Behaviour
{
    public Image? mIcon;
    public Text? mTextNum;
    public GameObject? mTick;

    public void Show(LevelItemRecord record)
    {
        if (mIcon.IsAlive())
        {
            mIcon!.Sprite = TargetIcons.Get(record);
            if (mIcon.Transform is RectTransform rt) rt.SizeDelta = new System.Numerics.Vector2(80, 80);
            mIcon.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        var done = record.removedCount >= record.targetCount;
        if (mTextNum.IsAlive()) mTextNum!.Value = done ? "" : (record.targetCount - record.removedCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mTick.IsAlive()) mTick!.SetActive(done);
    }
}

/*
 * Fills one goal slot from a level record: SetTarget keeps the record, then sets the icon and the
 * required count, written the same in every culture; with no live text it stops after the icon.
 */
using System.Globalization;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>One goal of the targets intro: its icon and the required count.</summary>
public sealed class MissionTargetElement : Behaviour
{
    public Image? mIcon;
    public Text? mTextNum;

    public LevelItemRecord? Record { get; private set; }

    public void SetTarget(LevelItemRecord record)
    {
        Record = record;
        if (mIcon.IsAlive()) mIcon!.Sprite = Sprites.Get(Widgets.GoalIcons.SpriteName(record.itemType, record.colorType));
        if (!mTextNum.IsAlive()) return;
        mTextNum!.Value = record.targetCount.ToString(CultureInfo.InvariantCulture);
        InGameUi.NumberFont(mTextNum);
    }
}

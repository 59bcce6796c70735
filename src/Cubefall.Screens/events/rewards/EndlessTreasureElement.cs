using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>One stage row of the endless treasure: its background, prize slots, button and lock.</summary>
public sealed class EndlessTreasureElement : Behaviour
{
    public enum RowState { Taken, Current, Locked }

#pragma warning disable CS0649 // bound from the template by name
    public List<Image> mBgList = new();
    public List<EndlessTreasurePrizeElement> mPrizeList = new();
    public GameObject? mButtonGet;
    public Text? mTextGet;
    public GameObject? mLock;
    public GameObject? mTaken;
#pragma warning restore CS0649

    /// <summary>Shows a stage in row <paramref name="row"/> of the list (its background is the row's: 1 to 3).</summary>
    public void Show(EndlessTreasureStage stage, RowState state, int row, string buttonText)
    {
        for (int i = 0; i < mBgList.Count; i++) RewardsUi.Show(mBgList[i].GameObject, i == row % mBgList.Count);
        var rows = stage.GetPrizeRows();
        for (int i = 0; i < mPrizeList.Count; i++)
        {
            RewardsUi.Show(mPrizeList[i].GameObject, i < rows.Count);
            if (i < rows.Count) mPrizeList[i].Show(rows[i]);
        }
        RewardsUi.Show(mButtonGet, state == RowState.Current);
        RewardsUi.SetText(mTextGet, buttonText);
        RewardsUi.Show(mLock, state == RowState.Locked);
        RewardsUi.Show(mTaken, state == RowState.Taken);
    }
}

/// <summary>One prize slot of a stage row: its picture and count.</summary>
public sealed class EndlessTreasurePrizeElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextNum;
#pragma warning restore CS0649

    public void Show(EndlessTreasurePrizeRow row)
    {
        if (mIcon.IsAlive()) mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(row.Icon) ?? Sprites.Get(row.Icon);
        RewardsUi.SetText(mTextNum, row.Text);
    }
}

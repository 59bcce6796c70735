using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;
using System.Numerics;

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
    public GameObject? mLights;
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
        RewardsUi.Show(mLights, state == RowState.Current);
    }

    /// <summary>Where the shown prize slots stand, in the coordinates of <paramref name="window"/>.</summary>
    public List<Vector2> GetPrizeSlotPositions(Transform window) =>
        mPrizeList.Where(p => p.IsAlive() && p.GameObject.ActiveSelf)
            .Select(p => window.InverseTransformPoint(new Vector2(p.Transform.Position.X, p.Transform.Position.Y))).ToList();

    /// <summary>The claimed row: its button goes, and after a moment its tick pops in.</summary>
    public void PlayClaimed()
    {
        RewardsUi.Show(mButtonGet, false);
        RewardsUi.Show(mLights, false);
        if (!mTaken.IsAlive()) return;
        var tick = mTaken!.Transform;
        tick.LocalScale = Vector3.Zero;
        Tween.Sequence().AppendInterval(0.2f).AppendCallback(() =>
        {
            RewardsUi.Show(mTaken, true);
            WindowKit.Sound("qm_sound_StarArrival");
        }).Append(tick.DoScale(1f, 0.4f).SetEase(Ease.OutBack));
    }

    private Vector3? _home;

    /// <summary>The row slides in from the right after <paramref name="delay"/> seconds.</summary>
    public void SlideIn(float delay)
    {
        var t = Transform;
        var home = _home ??= t.LocalPosition;
        Tween.Kill(t);
        t.LocalPosition = home + new Vector3(1000, 0, 0);
        t.DoLocalMove(home, 0.5f).SetDelay(delay).SetEase(Ease.OutBack);
    }
}

/// <summary>One prize slot of a stage row: its picture and count.</summary>
public sealed class EndlessTreasurePrizeElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextNum;
#pragma warning restore CS0649

    public void Show(EndlessTreasurePrizeRow row) => Fill(mIcon, mTextNum, row);

    /// <summary>A prize's picture and count into an icon and a text.</summary>
    public static void Fill(Image? icon, Text? text, EndlessTreasurePrizeRow row)
    {
        if (icon.IsAlive()) icon!.Sprite = IconContainer.GetInstance()?.GetSprite(row.Icon) ?? Sprites.Get(row.Icon);
        RewardsUi.SetText(text, row.Text);
    }
}

using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// The pop-up listing a stage prize, with two looks: the bubble above the point it opens at (<see cref="mBG_Up"/>)
/// or hanging below it (<see cref="mBG_Down"/>), each with its own list of lines.
/// </summary>
public sealed class SpaceMissionPrizeDetail : Behaviour
{
    public const float PopSeconds = 0.2f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Up;
    public GameObject? mBG_Down;
    public List<SpaceMissionPrizeDetailElement> mPrizeDetail_List_Up = new();
    public List<SpaceMissionPrizeDetailElement> mPrizeDetail_List_Down = new();
#pragma warning restore CS0649

    public const int Columns = 4;
    public const float LineHeight = 76f, BubblePadding = 60f, Gap = 6f;

    public void Fill(IReadOnlyList<SpaceMissionPrizeItem> items)
    {
        var rows = Math.Max(1, (items.Count + Columns - 1) / Columns);
        foreach (var (bubble, list, up) in new[] { (mBG_Up, mPrizeDetail_List_Up, true), (mBG_Down, mPrizeDetail_List_Down, false) })
        {
            for (var i = 0; i < list.Count; i++)
            {
                RaceUi.Show(list[i].GameObject, i < items.Count);
                if (i < items.Count) list[i].Fill(items[i]);
            }
            FitBubble(bubble, list.Count > 0 ? list[0].Transform.Parent : null, rows, up);
        }
    }

    // The bubble grows with the lines it holds, its tail staying at the point.
    private static void FitBubble(GameObject? bubble, Transform? grid, int rows, bool up)
    {
        if (!bubble.IsAlive() || bubble!.Transform is not RectTransform rt) return;
        var h = BubblePadding + LineHeight * rows;
        rt.SizeDelta = rt.SizeDelta with { Y = h };
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = (up ? 1 : -1) * (h / 2 + Gap) };
        if (grid is RectTransform g) g.SizeDelta = g.SizeDelta with { Y = LineHeight * rows };
    }

    public void Hide()
    {
        Transform.DoKill();
        RaceUi.Show(GameObject, false);
    }

    /// <summary>Pops open at a point of its parent, the bubble above the point or below it.</summary>
    public void PopAt(Vector3 at, bool upper)
    {
        RaceUi.Show(mBG_Up, upper);
        RaceUi.Show(mBG_Down, !upper);
        RaceUi.Show(GameObject, true);
        Transform.DoKill();
        Transform.LocalPosition = at;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }
}

/// <summary>One line of a stage prize pop-up: the item's icon and its count.</summary>
public sealed class SpaceMissionPrizeDetailElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextDesc;
#pragma warning restore CS0649

    public void Fill(SpaceMissionPrizeItem item) => SkyRacePrizeDetailElement.FillLine(mIcon, mTextDesc, item.spriteName, item.countText);
}

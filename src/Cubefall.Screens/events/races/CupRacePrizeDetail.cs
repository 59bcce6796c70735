using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// The prize bubble of a cup race box: an upper and a lower bubble, each with its items and the plus marks between
/// them, laid out for the prize's item count. The box that owns it opens one of the two.
/// </summary>
public sealed class CupRacePrizeDetailBG : Behaviour
{
    public const float PopSeconds = 0.2f;

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mBG_Up;
    public RectTransform? mBG_Down;
    public List<CupRacePrizeDetailElement> mPrizeDetail_List_Up = new();
    public List<CupRacePrizeDetailElement> mPrizeDetail_List_Down = new();
    public List<GameObject> mAdd_List_Up = new();
    public List<GameObject> mAdd_List_Down = new();
#pragma warning restore CS0649

    /// <summary>Where one bubble puts its items and plus marks, and its background's size and place.</summary>
    public sealed record Layout(Vector2[] Items, Vector2[] Marks, Vector2 Size, Vector2 Position);

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The upper bubble is showing (the lower one otherwise), for the checks.</summary>
    public bool OpensUp => mBG_Up.IsAlive() && mBG_Up!.GameObject.ActiveSelf;

    /// <summary>
    /// The layout of <paramref name="n"/> items in the upper or lower bubble: up to four in a row, four more in a second
    /// row from the left; the plus marks halfway between neighbours. None for one item or more than eight.
    /// </summary>
    public static Layout? LayoutFor(int n, bool up)
    {
        if (n < 2 || n > 8) return null;
        var twoRows = n > 4;
        float y1 = up ? (twoRows ? 58 : 17) : (twoRows ? 40 : -2);
        float m1 = up ? (twoRows ? 58 : 14) : (twoRows ? 40 : 1);
        float y2 = up ? -22 : -43, m2 = up ? -25 : -43;
        var items = new List<Vector2>();
        var marks = new List<Vector2>();
        void Row(int count, float y, float markY, bool centred)
        {
            var xs = Enumerable.Range(0, count).Select(i => centred ? (i - (count - 1) / 2f) * 120f : -180f + i * 120f).ToArray();
            items.AddRange(xs.Select(x => new Vector2(x, y)));
            for (var i = 0; i + 1 < xs.Length; i++) marks.Add(new Vector2((xs[i] + xs[i + 1]) / 2, markY));
        }
        Row(Math.Min(n, 4), y1, m1, centred: true);
        // The second row's items are centred like a first row of their count would be, except a lone one at the left.
        if (twoRows) Row(n - 4, y2, m2, centred: n - 4 != 1);
        var size = new Vector2(n switch { 2 => 232, 3 => 350, _ => 470 }, twoRows ? 210 : 127);
        var x0 = n switch { 2 => 0f, 3 => -62f, _ => -122f };
        var y0 = (up ? 1 : -1) * (twoRows ? 140f : 95f);
        return new Layout(items.ToArray(), marks.ToArray(), size, new Vector2(x0, y0));
    }

    public void SetItems(IReadOnlyList<CupRacePrizeItem> items)
    {
        Fill(mPrizeDetail_List_Up, items);
        Fill(mPrizeDetail_List_Down, items);
        Place(mBG_Up, mPrizeDetail_List_Up, mAdd_List_Up, LayoutFor(items.Count, up: true));
        Place(mBG_Down, mPrizeDetail_List_Down, mAdd_List_Down, LayoutFor(items.Count, up: false));
    }

    private static void Fill(List<CupRacePrizeDetailElement> views, IReadOnlyList<CupRacePrizeItem> items)
    {
        for (var i = 0; i < views.Count; i++)
        {
            RaceUi.Show(views[i].GameObject, i < items.Count);
            if (i < items.Count) views[i].SetItem(items[i]);
        }
    }

    private static void Place(RectTransform? bg, List<CupRacePrizeDetailElement> views, List<GameObject> marks, Layout? layout)
    {
        if (layout == null || !bg.IsAlive()) return;
        bg!.SizeDelta = layout.Size;
        bg.AnchoredPosition = layout.Position;
        for (var i = 0; i < views.Count && i < layout.Items.Length; i++) views[i].Transform.LocalPosition = new Vector3(layout.Items[i], 0);
        for (var i = 0; i < marks.Count; i++)
        {
            RaceUi.Show(marks[i], i < layout.Marks.Length);
            if (i < layout.Marks.Length) marks[i].Transform.LocalPosition = new Vector3(layout.Marks[i], 0);
        }
    }

    /// <summary>Pops the bubble open above or below its box.</summary>
    public void Open(IReadOnlyList<CupRacePrizeItem> items, bool up)
    {
        SetItems(items);
        Transform.DoKill();
        RaceUi.Show(GameObject, true);
        RaceUi.Show(mBG_Up, up);
        RaceUi.Show(mBG_Down, !up);
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        Transform.DoKill();
        RaceUi.Show(GameObject, false);
    }
}

/// <summary>One item of a prize bubble: its icon and its count.</summary>
public sealed class CupRacePrizeDetailElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextDesc;
#pragma warning restore CS0649

    public void SetItem(CupRacePrizeItem item)
    {
        if (mIcon.IsAlive()) mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(item.SpriteName) ?? Sprites.Get(item.SpriteName);
        if (!mTextDesc.IsAlive()) return;
        mTextDesc!.Value = item.CountText;
        mTextDesc.Font = GameFonts.Display();
        mTextDesc.Bold = false;
    }
}

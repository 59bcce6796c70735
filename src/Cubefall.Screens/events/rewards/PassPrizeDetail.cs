using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>One item of a chest's bubble: its icon and its amount.</summary>
public sealed class PassPrizeDetailElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mTextDesc;
#pragma warning restore CS0649

    public void SetItem(PassPrizeItem item)
    {
        if (mIcon.IsAlive()) mIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(item.iconName) ?? Sprites.Get(item.iconName) ?? mIcon.Sprite;
        RewardsUi.SetText(mTextDesc, item.amountText);
    }
}

/// <summary>Where a bubble puts its items, plus signs and background for a number of items.</summary>
public readonly record struct PassBubbleLayout(Vector2[] Slots, Vector2[] Signs, Vector2 Size, Vector2 At);

/// <summary>
/// The bubble of a chest's prize: every item with a plus sign between neighbours, one row for two to four items,
/// two rows of four for five to eight. Each panel holds an upper bubble (for a row low in the list) and a lower one
/// (for a row high in it), both filled every time; the twins of the free and the paid side differ only in how far
/// the background leans toward the window's middle, which keeps the bubble's tail over the chest.
/// </summary>
public abstract class PassPrizeDetailBG : Behaviour
{
    public const int SlotCount = 8;
    public const int SignCount = 6;

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mBG_Up;
    public RectTransform? mBG_Down;
#pragma warning restore CS0649
    [SetByOwner]
    public List<PassPrizeDetailElement> mPrizeDetail_List_Up = new();
    [SetByOwner]
    public List<GameObject> mAdd_List_Up = new();
    [SetByOwner]
    public List<PassPrizeDetailElement> mPrizeDetail_List_Down = new();
    [SetByOwner]
    public List<GameObject> mAdd_List_Down = new();

    /// <summary>The background's shift for three items, and for four or more.</summary>
    public abstract float X3 { get; }
    public abstract float X4 { get; }

    protected override void Awake() => Bind();

    // The slots and signs are found by name under each background.
    private void Bind()
    {
        if (mPrizeDetail_List_Up.Count > 0) return;
        Collect(mBG_Up, mPrizeDetail_List_Up, mAdd_List_Up);
        Collect(mBG_Down, mPrizeDetail_List_Down, mAdd_List_Down);
    }

    private static void Collect(Transform? bg, List<PassPrizeDetailElement> slots, List<GameObject> signs)
    {
        if (!bg.IsAlive()) return;
        for (int i = 0; i < SlotCount; i++)
            if (bg!.Find("Slot" + i)?.GameObject.GetComponent<PassPrizeDetailElement>() is { } slot) slots.Add(slot);
        for (int i = 0; i < SignCount; i++)
            if (bg!.Find("Add" + i)?.GameObject is { } sign) signs.Add(sign);
    }

    public void Fill(List<PassPrizeItem> items)
    {
        Bind();
        FillSlots(mPrizeDetail_List_Up, items);
        FillSlots(mPrizeDetail_List_Down, items);
        LayoutUp(items.Count);
        LayoutDown(items.Count);
    }

    private static void FillSlots(List<PassPrizeDetailElement> slots, List<PassPrizeItem> items)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].GameObject.SetActive(i < items.Count);
            if (i < items.Count) slots[i].SetItem(items[i]);
        }
    }

    public void LayoutUp(int count) => Apply(LayoutOf(count, upper: true, X3, X4), mBG_Up, mPrizeDetail_List_Up, mAdd_List_Up);

    public void LayoutDown(int count) => Apply(LayoutOf(count, upper: false, X3, X4), mBG_Down, mPrizeDetail_List_Down, mAdd_List_Down);

    /// <summary>Shows the upper bubble or the lower one.</summary>
    public void ShowBubble(bool upper)
    {
        mBG_Up?.GameObject.SetActive(upper);
        mBG_Down?.GameObject.SetActive(!upper);
    }

    private static void Apply(PassBubbleLayout? layout, RectTransform? bg, List<PassPrizeDetailElement> slots, List<GameObject> signs)
    {
        if (layout is not { } l || !bg.IsAlive()) return;
        for (int i = 0; i < slots.Count && i < l.Slots.Length; i++) slots[i].Transform.LocalPosition = new Vector3(l.Slots[i], 0);
        for (int i = 0; i < signs.Count; i++)
        {
            signs[i].SetActive(i < l.Signs.Length);
            if (i < l.Signs.Length) signs[i].Transform.LocalPosition = new Vector3(l.Signs[i], 0);
        }
        bg!.SizeDelta = l.Size;
        bg.LocalPosition = new Vector3(l.At, 0);
    }

    /// <summary>The layout of <paramref name="count"/> items in the upper or the lower bubble; null outside 2..8 (the single look stays).</summary>
    public static PassBubbleLayout? LayoutOf(int count, bool upper, float x3, float x4)
    {
        if (count < 2 || count > 8) return null;
        float[] row4 = [-180, -60, 60, 180];
        if (count <= 4)
        {
            float slotY = upper ? 21 : -7, signY = upper ? 16 : -10;
            var xs = count switch { 2 => new float[] { -60, 60 }, 3 => new float[] { -120, 0, 120 }, _ => row4 };
            var signXs = count switch { 2 => new float[] { 0 }, 3 => new float[] { -60, 60 }, _ => new float[] { -120, 0, 120 } };
            float width = count switch { 2 => 232, 3 => 350, _ => 470 };
            float x = count switch { 2 => 0, 3 => x3, _ => x4 };
            return new PassBubbleLayout(xs.Select(v => new Vector2(v, slotY)).ToArray(), signXs.Select(v => new Vector2(v, signY)).ToArray(),
                new Vector2(width, upper ? 140 : 145), new Vector2(x, upper ? 110 : -130));
        }
        // Two rows of four: signs 0 to 2 in the first row, 3 to 5 in the second, as many as the items need.
        float firstSlot = upper ? 63 : 35, firstSign = upper ? 60 : 35, secondSlot = upper ? -20 : -48, secondSign = upper ? -23 : -48;
        var slots = Enumerable.Range(0, count).Select(i => new Vector2(row4[i % 4], i < 4 ? firstSlot : secondSlot)).ToArray();
        var signs = Enumerable.Range(0, 3 + (count - 5)).Select(i => new Vector2(-120 + 120 * (i % 3), i < 3 ? firstSign : secondSign)).ToArray();
        return new PassBubbleLayout(slots, signs, new Vector2(470, upper ? 220 : 230), new Vector2(x4, upper ? 152 : -170));
    }

    /// <summary>
    /// A panel's template: the two bubbles, their tails at the end nearer the chest, each set out for one item.
    /// </summary>
    public static UiNode Layout<T>(string name, bool free) where T : PassPrizeDetailBG, new() =>
        Ui.Panel(name, 10, 10).Active(false).Controller<T>().Children(
            Bubble("mBG_Up", free ? ArtNames.Speech : ArtNames.SpeechRight, 110, 140, 21, 16),
            Bubble("mBG_Down", free ? ArtNames.SpeechDown : ArtNames.SpeechDownRight, -130, 145, -7, -10));

    private static UiNode Bubble(string name, string sprite, float y, float height, float slotY, float signY) =>
        GameUi.Image(name, sprite, sliced: true).Size(232, height).At(0, y).RaycastTarget(true).Children(
            Enumerable.Range(0, SlotCount).Select(i => Ui.Panel("Slot" + i, 110, 90).At(0, slotY).Controller<PassPrizeDetailElement>().Children(
                    GameUi.Image("mIcon", SpriteNames.qm_coin2).Size(60, 60).At(0, 10).RaycastTarget(false),
                    RewardsUi.Number("mTextDesc", "×1", 24).Size(110, 30).At(0, -30)))
                .Concat(Enumerable.Range(0, SignCount).Select(i => (UiNode)Ui.Text("Add" + i, "+", 34, RewardsUi.Ink).Size(36, 36).At(0, signY)
                    .Align(TextAnchor.MiddleCenter).Bold().Active(false))).ToArray());
}

/// <summary>The free side's panel: its bubble leans right, toward the window's middle.</summary>
public sealed class PassPrizeDetailBG_Free : PassPrizeDetailBG
{
    public override float X3 => 55;
    public override float X4 => 117;
}

/// <summary>The paid side's panel: its bubble leans left.</summary>
public sealed class PassPrizeDetailBG_Cash : PassPrizeDetailBG
{
    public override float X3 => -62;
    public override float X4 => -122;
}

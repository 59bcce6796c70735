using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The bubble of a chest's prize: every item with a plus between neighbours, one row for two to four items, two
/// rows of four for five to eight.
/// </summary>
public static class PassPrizeDetail
{
    public const int Slots = 8;
    public const int Signs = 6;

    /// <summary>The slot and sign positions for <paramref name="count"/> items; null outside 2..8 (the single look stays).</summary>
    public static (Vector2[] Slots, Vector2[] Signs)? LayoutOf(int count)
    {
        if (count < 2 || count > 8) return null;
        float[] row4 = [-180, -60, 60, 180];
        if (count <= 4)
        {
            var xs = count switch { 2 => new float[] { -60, 60 }, 3 => new float[] { -120, 0, 120 }, _ => row4 };
            var signs = count switch { 2 => new float[] { 0 }, 3 => new float[] { -60, 60 }, _ => new float[] { -120, 0, 120 } };
            return (xs.Select(x => new Vector2(x, 0)).ToArray(), signs.Select(x => new Vector2(x, 0)).ToArray());
        }
        var slots = Enumerable.Range(0, count).Select(i => new Vector2(row4[i % 4], i < 4 ? 55 : -62)).ToArray();
        var signsTwo = Enumerable.Range(0, 3 + (count - 5)).Select(i => new Vector2(-120 + 120 * (i % 3), i < 3 ? 55 : -62)).ToArray();
        return (slots, signsTwo);
    }

    public static void Fill(GameObject bubble, List<PassPrizeItem> items)
    {
        var layout = LayoutOf(items.Count);
        for (var i = 0; i < Slots; i++)
        {
            var slot = bubble.Transform.Find("Slot" + i)?.GameObject;
            if (slot == null) continue;
            slot.SetActive(i < items.Count);
            if (i >= items.Count) continue;
            if (slot.Transform.Find("Icon")?.GameObject.GetComponent<Image>() is { } icon) icon.Sprite = Sprites.Get(items[i].iconName) ?? icon.Sprite;
            if (slot.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) text.Value = items[i].amountText;
            if (layout is { } l) slot.Transform.LocalPosition = new Vector3(l.Slots[i], 0);
        }
        for (var i = 0; i < Signs; i++)
        {
            var sign = bubble.Transform.Find("Plus" + i)?.GameObject;
            if (sign == null) continue;
            var on = layout is { } l && i < l.Signs.Length;
            sign.SetActive(on);
            if (on) sign.Transform.LocalPosition = new Vector3(layout!.Value.Signs[i], 0);
        }
        if (bubble.Transform is RectTransform rect)
            rect.SizeDelta = new Vector2(items.Count <= 2 ? 300 : 480, items.Count > 4 ? 260 : 150);
    }

    public static UiNode Layout() =>
        GameUi.Image("mPrizeDetail", ArtNames.Speech, sliced: true).Size(480, 150).RaycastTarget(true).Active(false).Children(
            Enumerable.Range(0, Slots).Select(i => Ui.Panel("Slot" + i, 100, 100).Children(
                    GameUi.Image("Icon", SpriteNames.qm_coin2).Size(72, 72).At(0, 10).RaycastTarget(false),
                    RewardsUi.Number("Text", "×1", 26).Size(100, 34).At(0, -36)))
                .Concat(Enumerable.Range(0, Signs).Select(i => (UiNode)Ui.Text("Plus" + i, "+", 36, RewardsUi.Ink).Size(40, 40).Align(TextAnchor.MiddleCenter).Bold())).ToArray());
}

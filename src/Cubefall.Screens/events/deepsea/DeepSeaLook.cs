using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events;

/// <summary>The pieces the deep-sea windows share: a wrapping grid of prize rows.</summary>
public static class DeepSeaLook
{
    public const int PerLine = 4;

    /// <summary><paramref name="count"/> prize rows, four a line, each an icon over its amount.</summary>
    public static UiNode PrizeRows<T>(string name, int count, float cell, float line) where T : Component, new() =>
        Ui.Panel(name, cell * PerLine, line * 2).Children(Enumerable.Range(0, count).Select(i =>
            Ui.Panel("Row_" + i, cell, line).At((i % PerLine - (PerLine - 1) / 2f) * cell, (0.5f - i / PerLine) * line).Controller<T>().Children(
                GameUi.Image("mIcon", SpriteNames.qm_shopItem_Coin2).Size(cell * 0.6f, cell * 0.6f).At(0, 16).RaycastTarget(false),
                LevelModeLook.Number("mTextDesc", 30).Size(cell, 40).At(0, -line / 2 + 26))).ToArray());

    public static List<T> Rows<T>(Transform parent, int count) where T : Component =>
        Enumerable.Range(0, count).Select(i => parent.Find("Row_" + i)!.GameObject.GetComponent<T>()!).ToList();
}

using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

/// <summary>The pieces the level modes' windows share: the framed window, the chest on its heap of gold, the progress bar, buttons and numbers.</summary>
public static class LevelModeLook
{
    private static readonly Color Outline = Color.FromBytes(30, 60, 20);
    // A button's label keeps clear of the pill's round ends.
    private const float LabelInset = 18f;
    private static readonly Color BarOutline = Color.FromBytes(16, 30, 80);

    /// <summary>A small window: the dimmed screen, and the panel under its red ribbon with the title on it.</summary>
    public static UiNode Window<T>(string name, int sortingOrder, float width, float height, float y, string title, params UiNode[] content)
        where T : Component, new() =>
        GameUi.Window(name, sortingOrder).Controller<T>().Children(
            Ui.Blocker("mBG", 0.65f),
            Ui.Panel("mUI", width, height).At(0, y).Children(new[]
            {
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", ArtNames.Ribbon, sliced: true).Size(540, 124).At(0, height / 2 - 14).Children(
                    WidgetText.Caption("mTextTitle", title, 50).Size(440, 90).At(0, 8)),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(width / 2 - 34, height / 2 - 44),
            }.Concat(content).ToArray()));

    /// <summary>The level chest standing in rays on its heap of coins.</summary>
    public static UiNode Treasure(string name) =>
        Ui.Panel(name, 400, 260).Children(
            GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.55f)).Size(360, 360).RaycastTarget(false),
            GameUi.Image("Heap", GoldLevelArt.CoinHeap).Size(330, 130).At(0, -70).RaycastTarget(false),
            GameUi.Image("Chest", ArtNames.Chest).Size(200, 180).At(0, 10).RaycastTarget(false));

    /// <summary>The trough with its gold fill inside and the count over both.</summary>
    public static UiNode ProgressBar(string name, string fill, string text, float width) =>
        GameUi.Image(name, ArtNames.ProgressFrame, sliced: true).Size(width, 54).RaycastTarget(false).Children(
            GameUi.Image(fill, ArtNames.ProgressFillGold, sliced: true).Size(width - 12, 42).RaycastTarget(false).Filled(FillMethod.Horizontal, 0f),
            Number(text, 34).Stretch());

    /// <summary>A pill button with its label; <paramref name="oneLine"/> shrinks a long label rather than break it in two.</summary>
    public static UiNode Button(string name, string textName, string sprite, string label, bool video = false, bool oneLine = false)
    {
        var text = Ui.Text(textName, label, 46, Color.White).Stretch(LabelInset).At(video ? 28 : 0, 4).Align(TextAnchor.MiddleCenter).Bold()
            .Outline(Outline, 2.5f).BestFit(GameUi.MinTextSize, 46).Do(Display).Set<Text>(t =>
            {
                t.RaycastTarget = false;
                t.Wrap = !oneLine;
            });
        var image = GameUi.Image("Image", sprite, sliced: true).Stretch();
        image.Children(video ? new[] { GameUi.Image("Video", ArtNames.Video).Size(60, 60).At(-92, 2).RaycastTarget(false), text } : new[] { text });
        return Ui.Panel(name, 300, 116).Children(image);
    }

    public static UiNode Number(string name, float size, string text = "") =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(BarOutline, 2.5f).BestFit(MathF.Min(GameUi.MinTextSize, size), size)
            .Set<Text>(t => t.RaycastTarget = false).Do(Display);

    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}

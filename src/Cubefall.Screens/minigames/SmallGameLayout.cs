using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.MiniGames.Windows;

/// <summary>The shared pieces of the small-game windows: backdrop, ribbon titles, pill buttons and the prize row.</summary>
public static class SmallGameLayout
{
    /// <summary>Over the level-end windows (the unlock tip opens over the victory window), under the curtain.</summary>
    public const int EndOrder = 330;
    public const int PreviewOrder = 260;
    private static readonly Color ButtonOutline = Color.FromBytes(30, 60, 20);

    /// <summary>A full-screen black backdrop that takes the taps under the window; shown faded in.</summary>
    public static UiNode Black(string name) => Ui.Image(name, null, new Color(0, 0, 0, 0)).Stretch();

    public static UiNode Ribbon(string name, string textName, string sprite, string text, float width = 560) =>
        Ui.Panel(name, width, 130).Children(
            GameUi.Image("Ribbon", sprite, sliced: true).Stretch().RaycastTarget(false),
            WidgetText.Caption(textName, text, 50).Size(width - 160, 80).At(0, 8));

    /// <summary>A pill button with a centred caption on one line, shrunk to fit.</summary>
    public static UiNode Button(string name, string textName, string sprite, string label, float width = 280, float height = 112, float size = 44) =>
        GameUi.Image(name, sprite, sliced: true).Size(width, height).Children(
            Ui.Text(textName, label, size, Color.White).Stretch(14).At(0, 4).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).BestFit(14, size).Do(Display).Set<Text>(t => { t.RaycastTarget = false; t.Wrap = false; }));

    /// <summary>A coin and its amount on a cream plate.</summary>
    public static UiNode Prize(string name, string numberName, float width = 300) =>
        GameUi.Image(name, ArtNames.PanelInner, sliced: true).Size(width, 110).Children(
            GameUi.Image("Coin", SpriteNames.qm_coin).Size(84, 84).At(-width / 2 + 66, 0).RaycastTarget(false),
            Ui.Text(numberName, "50", 58, Color.White).Size(width - 130, 80).At(40, 2).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(Color.FromBytes(150, 80, 10), 3f).BestFit(20, 58).Do(Display).Set<Text>(t => t.RaycastTarget = false));

    public static UiNode Body(string name, string text, float width, float height, float size = 32) =>
        Ui.Text(name, text, size, WidgetText.Ink).Size(width, height).Align(TextAnchor.MiddleCenter).BestFit(16, size)
            .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body()).Set<Text>(t => t.RaycastTarget = false);

    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}

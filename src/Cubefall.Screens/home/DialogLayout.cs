/*
 * Builds the parts of a small dialog as UiNodes. Dialog lays a blocker under a panel and puts the
 * caller's nodes in that panel, while Title, Body, Button and Anchors make those nodes, each
 * placed by its offset in the panel.
 */
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>The shared look of the small dialogs: a cream panel on a dim backdrop, a ribbon title, pill buttons.</summary>
public static class DialogLayout
{
    public static readonly Color Ink = Color.FromBytes(122, 72, 40);
    private static readonly Color ButtonOutline = Color.FromBytes(30, 60, 20);

    /// <summary>
    /// The background image is put ahead of the body nodes, so they are drawn over it.
    /// </summary>
    public static UiNode Dialog(string name, int sortingOrder, float width, float height, params UiNode[] body) =>
        GameUi.Window(name, sortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", width, height).Children(
                new[] { GameUi.Image("Panel", "ui_panel", sliced: true).Stretch() }.Concat(body).ToArray()));

    public static UiNode Title(string name, string text, float y) =>
        GameUi.Image("Ribbon", "ui_ribbon", sliced: true).Size(460, 120).At(0, y).RaycastTarget(false).Children(
            Ui.Text(name, text, 44, Color.White).Size(330, 64).At(0, 8).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(Color.FromBytes(90, 24, 40), 3f).BestFit(16, 44).Do(Display));

    public static UiNode Body(string name, string text, float width, float height, float y) =>
        Ui.Text(name, text, 32, Ink).Size(width, height).At(0, y).Align(TextAnchor.MiddleCenter).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body());

    /// <summary>
    /// The label ignores raycasts, so a click on the text reaches the button image, which carries
    /// the click listener.
    /// </summary>
    public static UiNode Button(string name, string textName, string sprite, string label) =>
        GameUi.Image(name, sprite, sliced: true).Size(230, 100).Children(
            Ui.Text(textName, label, 38, Color.White).Stretch().At(0, 4).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).BestFit(14, 38).Do(Display).Set<Text>(t => t.RaycastTarget = false));

    /// <summary>
    /// The outer anchors are 260 apart; buttons 230 wide therefore keep a gap of 30 between them.
    /// </summary>
    public static UiNode Anchors(float y) =>
        Ui.Panel("Anchors").Children(
            Ui.Panel("mLeft").At(-130, y), Ui.Panel("mMid").At(0, y), Ui.Panel("mRight").At(130, y));

    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}

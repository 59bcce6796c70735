using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

/// <summary>The small view helpers and the shared look of the reward windows (a cream panel, a ribbon title, pill buttons).</summary>
public static class RewardsUi
{
    public static readonly Color Ink = Color.FromBytes(122, 72, 40);
    private static readonly Color ButtonOutline = Color.FromBytes(30, 60, 20);
    // A button's label keeps clear of the pill's round ends.
    private const float LabelInset = 18f;
    private static readonly Color NumberOutline = Color.FromBytes(16, 30, 80);

    public static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }

    public static void SetText(Text? label, string text)
    {
        if (label.IsAlive()) label!.Value = text;
    }

    /// <summary>A window with a dim backdrop (<c>mBG</c>) and a panel (<c>mUI</c>) holding <paramref name="body"/>.</summary>
    public static UiNode Panel(string name, int sortingOrder, float width, float height, params UiNode[] body) =>
        GameUi.Window(name, sortingOrder).Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", width, height).Children(
                new[] { GameUi.Image("Panel", "ui_panel", sliced: true).Stretch() }.Concat(body).ToArray()));

    public static UiNode Ribbon(string name, string text, float y) =>
        GameUi.Image("Ribbon", "ui_ribbon", sliced: true).Size(460, 120).At(0, y).RaycastTarget(false).Children(
            Ui.Text(name, text, 44, Color.White).Size(330, 64).At(0, 8).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(Color.FromBytes(90, 24, 40), 3f).BestFit(16, 44).Do(Display));

    public static UiNode Body(string name, string text, float width, float height, float y) =>
        Ui.Text(name, text, 30, Ink).Size(width, height).At(0, y).Align(TextAnchor.MiddleCenter).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body());

    public static UiNode Button(string name, string textName, string sprite, string label, float width = 230) =>
        GameUi.Image(name, sprite, sliced: true).Size(width, 100).Children(
            Ui.Text(textName, label, 38, Color.White).Stretch(LabelInset).At(0, 4).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).BestFit(GameUi.MinTextSize, 38).Do(Display).Set<Text>(t => t.RaycastTarget = false));

    /// <summary>A green video button: the video mark in a child named "Image", then the label.</summary>
    public static UiNode VideoButton(string name, string textName, string label) =>
        GameUi.Image(name, "ui_btn_orange", sliced: true).Size(260, 100).Children(
            GameUi.Image("Image", "ui_video").Size(56, 56).At(-82, 4).RaycastTarget(false),
            Ui.Text(textName, label, 38, Color.White).Size(170, 80).At(30, 4).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).BestFit(GameUi.MinTextSize, 38).Do(Display).Set<Text>(t => t.RaycastTarget = false));

    /// <summary>A white amount with a dark outline in the display font.</summary>
    public static UiNode Number(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(NumberOutline, 2.5f).BestFit(MathF.Min(GameUi.MinTextSize, size), size)
            .Set<Text>(t => t.RaycastTarget = false).Do(Display);

    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}

using System.Globalization;
using Cubefall.Core;
using Cubefall.Editor;
using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

/// <summary>The developer panels' kit, on the editor's: sheets, titled buttons with an on-mark, fields, and the dim look of a control that does nothing yet.</summary>
public static class DevUi
{
    public static readonly Color Ink = new(0.93f, 0.95f, 1f);
    public static readonly Color Dim = new(0.7f, 0.78f, 0.92f);
    /// <summary>The panels over the developer window: opaque, so the window's controls do not show through.</summary>
    public static readonly Color PanelColour = new(0.09f, 0.11f, 0.19f, 1f);
    public static readonly Color DormantColour = new(0.42f, 0.45f, 0.52f);
    public static readonly Color DangerColour = Color.FromBytes(206, 64, 64);
    public static readonly Color MarkColour = Color.FromBytes(96, 214, 110);

    /// <summary>A dark sheet with a title and a close button at the top right (named mButtonClose).</summary>
    public static UiNode Sheet(string name, string title, float w, float h) =>
        GameUi.Image(name, "ui_panel_dark", new Color(1, 1, 1, 0.97f), sliced: true).Size(w, h).Children(
            EditorUi.Label("Title", title, 30, Ink).Bold().Anchor(UiAnchor.Top).Size(w - 160, 50).At(0, -38),
            CloseButton());

    public static UiNode CloseButton() =>
        GameUi.Image("mButtonClose", "ui_btn_red", sliced: true).Anchor(UiAnchor.TopRight).Size(64, 64).At(-46, -40).Children(
            EditorUi.Label("X", "X", 32).Bold().Stretch());

    public static UiNode Button(string name, string label, float w = 200, float h = 56, Color? colour = null) =>
        EditorUi.Button(name, label, w, h, colour);

    /// <summary>A button with a green on-mark at its left, named <paramref name="mark"/>.</summary>
    public static UiNode Toggle(string name, string mark, string label, float w = 200, float h = 56) =>
        EditorUi.Button(name, label, w, h).Children(
            Ui.Image(mark, null, MarkColour).Anchor(UiAnchor.Left).Size(16, 16).At(16, 0).RaycastTarget(false).Active(false));

    /// <summary>A control kept in its place that does nothing until what it drives exists: grey and not interactable.</summary>
    public static UiNode Dormant(this UiNode node) => node.AfterChildren(go =>
    {
        foreach (var image in go.GetComponentsInChildren<Image>(true)) image.Color = DormantColour;
        foreach (var selectable in go.GetComponentsInChildren<Selectable>(true)) selectable.Interactable = false;
        foreach (var text in go.GetComponentsInChildren<Text>(true)) text.Color = new Color(0.62f, 0.65f, 0.72f);
    });

    /// <summary>A field with a caption above it; whole numbers unless asked otherwise.</summary>
    public static UiNode Field(string name, string caption, float w = 200, InputContentType type = InputContentType.IntegerNumber) =>
        new UiNode(name + "_Group").Size(w, 72).Children(
            EditorUi.Label("Caption", caption, 18, Dim).Anchor(UiAnchor.Top).Size(w + 20, 22),
            EditorUi.Field(name, w, 44, type).Anchor(UiAnchor.Bottom));

    /// <summary>Left-aligned small text that wraps.</summary>
    public static UiNode Report(string name, float w, float h, float size = 19) =>
        EditorUi.Label(name, "", size, Ink).Align(TextAnchor.UpperLeft).Pivot(0.5f, 1f).Size(w, h);

    /// <summary>A field's text as a decimal integer; empty (or not a number) counts as 0.</summary>
    public static int ReadInt(string? text) => EditorUi.ReadInt(text);

    public static string Show(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static void OnClick(GameObject? button, Action action) => EditorUi.OnClick(button, action);

    public static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive() && go!.ActiveSelf != on) go.SetActive(on);
    }
}

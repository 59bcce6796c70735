using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>The editor's small UI kit: flat buttons, number fields, sliders and labels in one calm style.</summary>
public static class EditorUi
{
    public const string ClickSound = "qm_sound_button_clicked";
    public static readonly Color PanelColour = new(0.13f, 0.16f, 0.26f, 0.92f);
    public static readonly Color FieldColour = new(0.95f, 0.96f, 1f);
    public static readonly Color ButtonColour = Color.FromBytes(58, 120, 214);
    public static readonly Color TextDark = Color.FromBytes(30, 34, 52);

    public static UiNode Label(string name, string text, float size = 20, Color? colour = null) =>
        Ui.Text(name, text, size, colour ?? Color.White).Align(TextAnchor.MiddleCenter).RaycastTarget(false)
            .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body());

    public static UiNode Panel(string name, float w, float h) =>
        GameUi.Image(name, "ui_panel_dark", PanelColour, sliced: true).Size(w, h);

    public static UiNode Button(string name, string label, float w = 80, float h = 44, Color? colour = null) =>
        Ui.Image(name, null, colour ?? ButtonColour).Size(w, h).With<Button>().Children(
            Label("Text", label, 20).Stretch());

    /// <summary>A whole-number field with a caption above it.</summary>
    public static UiNode IntField(string name, string caption, float w = 100, float h = 40) =>
        new UiNode(name + "_Group").Size(w, h + 24).Children(
            Label("Caption", caption, 17, new Color(1, 1, 1, 0.8f)).Anchor(UiAnchor.Top).Size(w + 20, 22).At(0, 0),
            Field(name, w, h).Anchor(UiAnchor.Bottom).At(0, 0));

    public static UiNode Field(string name, float w = 100, float h = 40, InputContentType type = InputContentType.IntegerNumber) =>
        Ui.Image(name, null, FieldColour).Size(w, h).Children(
            Label("Text", "", 22, TextDark).Stretch(4))
        .AfterChildren(go =>
        {
            var f = go.AddComponent<InputField>();
            f.TextComponent = go.Transform.Find("Text")!.GameObject.GetComponent<Text>();
            f.ContentType = type;
            f.CharacterLimit = 64;
        });

    /// <summary>A slider from 0 to 1 with a track, a fill and a round handle.</summary>
    public static UiNode Slider(string name, float w, float h, bool vertical) => GameUi.Slider(name, w, h, vertical);

    /// <summary>A click listener with the press scale that plays the click sound before the action.</summary>
    public static void OnClick(GameObject? button, Action action)
    {
        if (button == null) return;
        UIClickListener.Get(button, true, 0.9f).onClick = _ =>
        {
            PlayClick();
            action();
        };
    }

    public static void PlayClick() => AudioManager.GetInstance()?.PlaySound(ClickSound);

    /// <summary>A field's text as a whole number; an empty text counts as 0, and so does one that is not a number.</summary>
    public static int ReadInt(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        return long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? (int)Math.Clamp(v, int.MinValue, int.MaxValue) : 0;
    }

    public static string Show(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static void SetText(InputField? field, int n)
    {
        if (field != null) field.SetTextWithoutNotify(Show(n));
    }
}

using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Shop;

/// <summary>The shop's building blocks: cream panels, ribbon titles, pill buttons, outlined numbers.</summary>
public static class ShopUi
{
    public const string ClickSound = "qm_sound_button_clicked";
    public static readonly Color Ink = Color.FromBytes(122, 72, 40);
    public static readonly Color NumberOutline = Color.FromBytes(16, 30, 80);
    private static readonly Color ButtonOutline = Color.FromBytes(30, 60, 20);
    // A button's label keeps clear of the pill's round ends.
    private const float LabelInset = 18f;

    public static UiNode Ribbon(string name, string text, float y, float width = 460) =>
        GameUi.Image("Ribbon", "ui_ribbon", sliced: true).Size(width, 120).At(0, y).RaycastTarget(false).Children(
            Ui.Text(name, text, 44, Color.White).Size(width - 130, 64).At(0, 8).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(Color.FromBytes(90, 24, 40), 3f).BestFit(GameUi.MinTextSize, 44).Do(Display));

    public static UiNode Body(string name, string text, float width, float height, float y) =>
        Ui.Text(name, text, 32, Ink).Size(width, height).At(0, y).Align(TextAnchor.MiddleCenter)
            .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body());

    public static UiNode PillButton(string name, string textName, string sprite, string label, float width = 230, float height = 100) =>
        GameUi.Image(name, sprite, sliced: true).Size(width, height).Children(
            Ui.Text(textName, label, 38, Color.White).Stretch(LabelInset).At(0, 4).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).BestFit(GameUi.MinTextSize, 38).Do(Display).Set<Text>(t => t.RaycastTarget = false));

    public static UiNode Number(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(NumberOutline, 2.5f).BestFit(MathF.Min(GameUi.MinTextSize, size), size)
            .Set<Text>(t => t.RaycastTarget = false).Do(Display);

    public static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();

    public static void Click() => AudioManager.GetInstance()?.PlaySound(ClickSound);

    public static void SetText(Text? label, string text)
    {
        if (label.IsAlive()) label!.Value = text;
    }

    public static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive()) go!.SetActive(on);
    }

    /// <summary>
    /// The closing of an offer window: its panel's close animation (none without a panel), then the window hides and
    /// its close action runs once.
    /// </summary>
    public static void CloseAnimated<T>(GameObject? ui, GameObject? bg, CloseAction onClose)
    {
        void Done()
        {
            PanelHelper.GetInstance()?.HideWindow<T>();
            onClose.Run();
        }
        if (ui.IsAlive()) GameTools.PlayWindowCloseAnimation(ui!.Transform, bg, Done);
        else Done();
    }

    /// <summary>A language text with the language's font, left as it is when the key is missing.</summary>
    public static void Apply(Text? label, string key)
    {
        if (LanguageTexts.Apply(label, key)) UiFonts.ApplyLanguage(label);
    }
}

using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The layout pieces the team screens share: labels, values, pill buttons, inputs, arrows and the logo.</summary>
public static class TeamLook
{
    public static readonly Color Ink = Color.FromBytes(122, 72, 40);
    public static readonly Color Soft = Color.FromBytes(168, 120, 86);
    private static readonly Color ButtonOutline = Color.FromBytes(30, 60, 20);
    private static readonly Color NumberOutline = Color.FromBytes(16, 30, 80);

    /// <summary>A brown label in the body font, left or centre aligned.</summary>
    public static UiNode Label(string name, string text, float size, float width, float height, TextAnchor align = TextAnchor.MiddleLeft) =>
        Ui.Text(name, text, size, Ink).Size(width, height).Align(align).Bold().BestFit(12, size).RaycastTarget(false).Do(Body);

    /// <summary>Another player's text: plain, never rich, one line cut to fit.</summary>
    public static UiNode Plain(string name, float size, float width, float height, TextAnchor align = TextAnchor.MiddleLeft) =>
        Ui.Text(name, "", size, Ink).Size(width, height).Align(align).BestFit(12, size).RaycastTarget(false)
            .Set<Text>(t => t.RichText = false).Do(Body);

    /// <summary>White numbers with a dark outline in the display face.</summary>
    public static UiNode Number(string name, string text, float size, float width, float height) =>
        Ui.Text(name, text, size, Color.White).Size(width, height).Align(TextAnchor.MiddleCenter).Bold().Outline(NumberOutline, 2.5f)
            .BestFit(12, size).RaycastTarget(false).Do(Display);

    public static UiNode Button(string name, string textName, string sprite, string label, float width, float height = 90) =>
        GameUi.Image(name, sprite, sliced: true).Size(width, height).Children(
            Ui.Text(textName, label, 34, Color.White).Stretch(16).At(0, 3).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).BestFit(12, 34).RaycastTarget(false).Do(Display));

    /// <summary>A cream input box whose typed text sits in "Value" and its hint in the placeholder.</summary>
    public static UiNode Input(string name, string placeholderName, float width, float height, int limit) =>
        GameUi.Image(name, ArtNames.PanelInner, sliced: true).Size(width, height).Children(
                Ui.Text(placeholderName, "", 28, Soft).Stretch(18).Align(TextAnchor.MiddleLeft).BestFit(12, 28).RaycastTarget(false).Do(Body),
                Ui.Text("Value", "", 30, Ink).Stretch(18).Align(TextAnchor.MiddleLeft).RaycastTarget(false)
                    .Set<Text>(t => { t.RichText = false; t.Wrap = false; }).Do(Body))
            .AfterChildren(go =>
            {
                var field = go.AddComponent<InputField>();
                field.TextComponent = go.Transform.Find("Value")?.GameObject.GetComponent<Text>();
                field.Placeholder = go.Transform.Find(placeholderName)?.GameObject.GetComponent<Text>();
                field.CharacterLimit = limit;
            });

    /// <summary>A value between a left and a right arrow button (the join type and the required level).</summary>
    public static UiNode Stepper(string left, string right, string value, bool plusMinus) =>
        Ui.Panel("Stepper_" + value, 300, 70).Children(
            GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Size(170, 62).RaycastTarget(false),
            Label(value, "", 30, 160, 60, TextAnchor.MiddleCenter),
            plusMinus
                ? Sign(left, ArtNames.ButtonRed, "-").At(-118, 0)
                : GameUi.Image(left, ArtNames.ArrowRight).Size(56, 56).At(-118, 0).Rotation(180),
            plusMinus
                ? Sign(right, ArtNames.ButtonGreen, "+").At(118, 0)
                : GameUi.Image(right, ArtNames.ArrowRight).Size(56, 56).At(118, 0));

    private static UiNode Sign(string name, string sprite, string sign) =>
        GameUi.Image(name, sprite, sliced: true).Size(62, 62).Children(
            Ui.Text("Sign", sign, 40, Color.White).Stretch().At(0, 3).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).RaycastTarget(false).Do(Display));

    /// <summary>A logo on a soft round plate.</summary>
    public static UiNode Logo(string name, float size) =>
        Ui.Image(name).Size(size, size).RaycastTarget(false);

    public static void Body(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Body();

    public static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}

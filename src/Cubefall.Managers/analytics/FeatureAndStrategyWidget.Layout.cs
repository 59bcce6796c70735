/*
 * Builds the window template for the developer's strategy panel: a blocker, a dark sheet, the
 * total-open field and a scroll with two text blocks. The node names equal the public fields of
 * the controller, which its own code never assigns, so a rename has to be made in both places. The
 * texts start empty; the controller's Refresh fills them and Fit then sizes them and the scrolled
 * content.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Analytics;

public sealed partial class FeatureAndStrategyWidget
{
    /// <summary>A developer panel: above the game's windows.</summary>
    public const int SortingOrder = 850;
    /// <summary>
    /// The scroll is TextWidth + 20 = 640 wide, which leaves 40 of the sheet's 680; a wider text
    /// needs a wider sheet.
    /// </summary>
    private const float Width = 680, Height = 1180, ScrollHeight = 960, TextWidth = 620;

    private static readonly Color Ink = new(0.93f, 0.95f, 1f);
    private static readonly Color Dim = new(0.7f, 0.78f, 0.92f);

    /// <summary>
    /// A dark sheet: a title, the total-open field, and the report in two blocks of small text that wrap and
    /// scroll; the close button at the top right.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(FeatureAndStrategyWidget), () =>
        GameUi.Window(nameof(FeatureAndStrategyWidget), SortingOrder).Controller<FeatureAndStrategyWidget>().Children(
            Ui.Blocker("mBG", 0.5f),
            GameUi.Image("mUI", "ui_panel_dark", new Color(1, 1, 1, 0.96f), sliced: true).Size(Width, Height).Children(
                Ui.Text("Title", "Features and strategies", 30, Ink).Bold().Anchor(UiAnchor.Top).Size(500, 50).At(-40, -40),
                GameUi.Image("mButtonClose", "ui_btn_red", sliced: true).Anchor(UiAnchor.TopRight).Size(70, 70).At(-50, -45).Children(
                    Ui.Text("X", "X", 34, Color.White).Bold().Stretch().RaycastTarget(false)),
                Ui.Text("OpensLabel", "total opens", 24, Dim).Align(TextAnchor.MiddleRight).Anchor(UiAnchor.Top).Size(200, 50).At(-150, -105),
                TotalOpenField().Anchor(UiAnchor.Top).Size(180, 50).At(50, -105),
                Ui.Scroll("mScroll", new System.Numerics.Vector2(TextWidth + 20, ScrollHeight), true,
                    Report("mText"), Report("mText_2")).Anchor(UiAnchor.Top).At(0, -160)
                    .AfterChildren(go => go.Transform.Find("Content")!.GameObject.Name = "mContent"))));

    /// <summary>
    /// The height of 40 only holds until Fit sets the preferred height. The pivot at the top edge
    /// makes a block grow downwards, which Fit relies on: with a first block 800 high it puts the
    /// second at -900.
    /// </summary>
    private static UiNode Report(string name) =>
        Ui.Text(name, "", 19, Ink).Align(TextAnchor.UpperLeft).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).Size(TextWidth, 40).RaycastTarget(false);

    // A white box whose text takes digits only.
    private static UiNode TotalOpenField() =>
        Ui.Image("mInputField_TotalOpenNum", null, new Color(0.97f, 0.97f, 1f)).Children(
                Ui.Text("Value", "", 26, new Color(0.1f, 0.12f, 0.2f)).Stretch(8).Align(TextAnchor.MiddleLeft).RaycastTarget(false))
            .AfterChildren(go =>
            {
                // Added once the children exist, because the field needs the Text of the Value
                // child.
                var field = go.AddComponent<InputField>();
                field.TextComponent = go.Transform.Find("Value")?.GameObject.GetComponent<Text>();
                field.ContentType = InputContentType.IntegerNumber;
                // Nine digits stay within an int: 999999999 parses, while a ten-digit entry such
                // as 3000000000 would overflow and OnTotalOpenEdited would store 0.
                field.CharacterLimit = 9;
            });
}

/*
 * Builds the tree of the privacy dialog: title, close button, body text, a row of two links and
 * the accept button. The node names are the binding keys, since PrivacyWindow's fields are filled
 * from them, so a renamed node needs its field renamed too. The link positions and widths given
 * here are only starting values, which LayOutLinks replaces once the texts are known.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class PrivacyWindow
{
    public const int SortingOrder = 500;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PrivacyWindow), () =>
        DialogLayout.Dialog(nameof(PrivacyWindow), SortingOrder, 600, 620,
            DialogLayout.Title("mTextTitle", "Privacy policy", 280),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(270, 280),
            DialogLayout.Body("mTextDesc", "To play, please read and accept our privacy policy and terms of service.", 500, 200, 110),
            Ui.Panel("Links", 450, LinkHeight).At(0, -60).Children(
                Link("mButtonPrivacy", "mTextPrivacy", "mUnderLine_Privacy", "Privacy policy").At(-120, 0),
                Link("mButtonTerms", "mTextTerms", "mUnderLine_Terms", "Terms of service").At(120, 0)),
            DialogLayout.Button("mButtonAccept", "mTextAccept", "ui_btn_green", "Accept").At(0, -210))
        .Controller<PrivacyWindow>());

    private static readonly Color LinkInk = Color.FromBytes(40, 96, 200);

    /// <summary>
    /// The button is a transparent image, and the text and underline on it take no raycasts, so a
    /// tap anywhere on the link's area lands on the button.
    /// </summary>
    private static UiNode Link(string button, string label, string underline, string text) =>
        Ui.Image(button, null, Color.Clear).Size(200, LinkHeight).Children(
            Ui.Text(label, text, 30, LinkInk).Size(200, LinkHeight).Align(TextAnchor.MiddleCenter).RaycastTarget(false)
                .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body()),
            Ui.Image(underline, null, LinkInk).Size(200, 2).At(0, -18).RaycastTarget(false));
}

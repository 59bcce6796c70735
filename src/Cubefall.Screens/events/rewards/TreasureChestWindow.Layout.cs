/*
 * Builds the window's node tree, with Button, Card and Number making the repeated parts. Node
 * names are a contract: those beginning with "m" are bound to the controllers' fields, while "ui",
 * "element_0" to "element_2", "Image", "bg" and "back" are looked up by Find. Buttons and cards
 * start inactive, and the window's routines show them in turn.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events.Rewards;

public sealed partial class TreasureChestWindow
{
    public const int SortingOrder = 320;
    /// <summary>
    /// Also used by Place, so buttons keep their height when they are moved sideways.
    /// </summary>
    public const float ButtonY = -450f;
    private static readonly Color Outline = Color.FromBytes(16, 30, 80);
    private static readonly Color ButtonOutline = Color.FromBytes(30, 60, 20);

    /// <summary>
    /// Open and Claim share one spot because Open is hidden before Claim appears.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TreasureChestWindow), () =>
        GameUi.Window(nameof(TreasureChestWindow), SortingOrder).Children(
            Ui.Blocker("mBG", 0.72f),
            Ui.Panel("ui", 540, 960).Children(
                GameUi.Image("mRays", ChestArt.Rays, Color.White.WithAlpha(0.7f)).Size(520, 520).At(0, -110).RaycastTarget(false),
                Ui.Panel("mContent", 10, 10).At(0, -110),
                Ui.Panel("mPos_Start", 10, 10).At(0, -60),
                Ui.Panel("mCoinStartPos", 10, 10).At(0, 215),
                Card(0), Card(1), Card(2),
                Button("mButtonOpen", "mTextOpen", ArtNames.ButtonGreen, "Open").At(0, ButtonY),
                Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").At(0, ButtonY),
                Button("mButtonAds", "mTextAds", ArtNames.ButtonBlue, "Free Coins", video: true).At(-165, ButtonY)))
        .Controller<TreasureChestWindow>());

    /// <summary>
    /// Picture and label hang from the "Image" child, which is what the pop and shrink tweens
    /// scale. At 280 wide, two buttons at -165 and 165 leave a gap of 50.
    /// </summary>
    private static UiNode Button(string name, string textName, string sprite, string label, bool video = false)
    {
        // Beside the video icon the label keeps to one line in the room right of it.
        var text = Ui.Text(textName, label, 40, Color.White);
        // The icon spans -116 to -60 and the label -56 to 128, so they stay 4 apart inside a
        // button that reaches 140 to each side.
        text = (video ? text.Size(184, 90).At(36, 4).Set<Text>(t => t.Wrap = false) : text.Stretch().At(0, 4)).Align(TextAnchor.MiddleCenter).Bold()
            .Outline(ButtonOutline, 2.5f).BestFit(14, 40).Do(Display).Set<Text>(t => t.RaycastTarget = false);
        var image = GameUi.Image("Image", sprite, sliced: true).Stretch();
        image.Children(video ? new[] { GameUi.Image("Video", ArtNames.Video).Size(56, 56).At(-88, 2).RaycastTarget(false), text } : new[] { text });
        return Ui.Panel(name, 280, 110).Active(false).Children(image);
    }

    /// <summary>
    /// The two faces are siblings, so one can be shown without the other. The texts stay empty
    /// until SetPrize fills them, and "FreeGold" must remain the direct parent of its text, because
    /// the card finds the badge that way.
    /// </summary>
    private static UiNode Card(int index) =>
        Ui.Panel("element_" + index, 190, 250).Active(false).Controller<TreasureChestElement>().Children(
            GameUi.Image("back", ChestArt.CardBack).Stretch().RaycastTarget(false),
            GameUi.Image("bg", ChestArt.CardFront).Stretch().RaycastTarget(false).Children(
                Ui.Text("mTextName", "", 30, Color.FromBytes(122, 72, 40)).Size(160, 44).At(0, 86).Align(TextAnchor.MiddleCenter).Bold()
                    .BestFit(14, 30).Set<Text>(t => t.RaycastTarget = false),
                GameUi.Image("mIcon", SpriteNames.qm_coin2).Size(120, 120).At(0, 4).RaycastTarget(false),
                Number("mTextNum", 40).Size(170, 56).At(0, -84),
                GameUi.Image("FreeGold", ChestArt.FreeGoldBadge, sliced: true).Size(110, 56).At(58, 110).RaycastTarget(false).Active(false).Children(
                    Number("mTextFreeGold", 30).Stretch())));

    /// <summary>
    /// BestFit may shrink the digits to 12, so a long number still fits its box.
    /// </summary>
    private static UiNode Number(string name, float size) =>
        Ui.Text(name, "", size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(12, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(Display);

    /// <summary>
    /// Needs a Text on the node itself, so it is used only on nodes made by Ui.Text.
    /// </summary>
    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}

/*
 * Builds the settings tab as a tree of nodes and fits its entry rows to the room on the card.
 * Content puts the tree together from PlayerCard, SwitchRow and Row, with Label giving the header
 * and the rows one text style. FitRows works later on the built objects: it shortens the card and
 * the row area by the lift, counts the active rows and gives the rows the height FittedRowHeight
 * works out. It finds the card by its node name, so the name in Content and the one in FitRows
 * must stay the same.
 */
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class MainGroup_Config
{
    /// <summary>
    /// At full height five rows take 5 * 84 + 4 * 6 = 444 of the 510 units of RowsHeight; six would
    /// take 534, so from there on they shrink.
    /// </summary>
    private const float RowWidth = 600, RowHeight = 84, RowSpacing = 6;
    // The room for the rows between the music switch and the card's lower rim.
    private const float RowsTop = 88, RowsBottom = -422, RowsHeight = RowsTop - RowsBottom, CardHeight = 900;
    private static readonly Color Outline = Color.FromBytes(20, 40, 96);

    /// <summary>The tab's content: the header, the player card, the two switches and the column of entry rows.</summary>
    public static UiNode[] Content() => new[]
    {
        Ui.Panel("mTop").Anchor(UiAnchor.Top).Size(RowWidth, 124).At(0, -80).Children(
            GameUi.Image("Ribbon", "ui_ribbon_blue", sliced: true).Size(460, 124).RaycastTarget(false).Children(
                Label("mTextTitle", "Settings", 46).Size(380, 70).At(0, 8))),
        Ui.Panel("Body", 640, CardHeight).At(0, -20).Children(
            GameUi.Image("Card", "ui_panel", sliced: true).Size(640, CardHeight).RaycastTarget(false),
            PlayerCard().At(0, 340),
            SwitchRow("mSoundSwitch", "mTextSound", "Sound").At(0, 220),
            SwitchRow("mMusicSwitch", "mTextBGM", "Music").At(0, 135),
            Ui.Panel("Rows", RowWidth, RowsHeight).At(0, (RowsTop + RowsBottom) / 2)
                .With<VerticalLayoutGroup>(g => { g.Spacing = RowSpacing; g.ChildAlignment = TextAnchor.UpperCenter; })
                .Children(
                    Row("mButtonFaceBook", "mTextFaceBook", "Connect", "ui_btn_blue"),
                    Row("mButtonSaveData", "mTextSaveData", "Save data", "ui_btn_blue"),
                    Row("mButtonContactUs", "mTextContactUs", "Contact us", "ui_btn_green"),
                    Row("mButtonLanguage", "mTextLanguage", "Language", "ui_btn_green", LanguageName()),
                    Row("mButtonRestore", "mTextRestore", "Restore purchase", "ui_btn_green"),
                    Row("mButtonPrivacy", "mTextPrivacy", "Privacy policy", "ui_btn_green"),
                    Row("mButtonRate", "mTextRate", "Rate us", "ui_btn_orange"),
                    Row("mButtonOrder", "mTextOrder", "Order inquiry", "ui_btn_green"),
                    Row("mButtonAssist", "Text", "Assist", "ui_btn_red"))),
    };

    /// <summary>
    /// The rows shown share the room inside the card: full height while they fit, lower when more show. A card
    /// <paramref name="lift"/> units shorter (its rim above a tab bar that stands over the banner) leaves them less room.
    /// </summary>
    public static float FittedRowHeight(int shownRows, float lift = 0)
    {
        // The gaps come off before the room is divided. Without lift, 6 rows get (510 - 30) / 6 =
        // 80 and 8 get 58.5; a lift of 60 brings 8 rows down to 51. No rows or a single one take
        // the full height, which also keeps zero out of the division.
        var room = RowsHeight - lift;
        return shownRows <= 1 ? RowHeight : MathF.Min(RowHeight, (room - RowSpacing * (shownRows - 1)) / shownRows);
    }

    /// <summary>
    /// Sizes and positions are worked out from the constants and not from the current values, so
    /// repeated calls with the same lift give the same result.
    /// </summary>
    private static void FitRows(Transform? rows, float lift)
    {
        if (rows is not RectTransform area) return;
        // The card and its rows end the lift higher, so the tab bar over the banner covers neither.
        area.SizeDelta = area.SizeDelta with { Y = RowsHeight - lift };
        // Moving the centre up by half the lift keeps the top edge in place. A lift of 60 gives
        // height 450 around -137: the top stays at 88 and the bottom rises from -422 to -362.
        area.AnchoredPosition = area.AnchoredPosition with { Y = (RowsTop + RowsBottom + lift) / 2 };
        if (area.Parent?.Find("Card") is RectTransform card)
        {
            card.SizeDelta = card.SizeDelta with { Y = CardHeight - lift };
            // Same idea for the card: 840 high around 30, its top stays at 450 and its rim rises
            // from -450 to -390.
            card.AnchoredPosition = card.AnchoredPosition with { Y = lift / 2 };
        }
        // Only active rows share the room, so call this again after a row is shown or hidden.
        var shown = new List<RectTransform>();
        for (int i = 0; i < rows.ChildCount; i++)
            if (rows.GetChild(i) is RectTransform row && row.GameObject.ActiveSelf) shown.Add(row);
        var height = FittedRowHeight(shown.Count, lift);
        // Hidden rows get the height too, so one shown later does not come up with an outdated
        // size.
        for (int i = 0; i < rows.ChildCount; i++)
            if (rows.GetChild(i) is RectTransform row) row.SizeDelta = row.SizeDelta with { Y = height };
    }

    /// <summary>
    /// The pictures and the plus icon let taps through to the portrait and name buttons beneath
    /// them; the portrait button is a clear image that serves as the tap area. The gold frame lies
    /// over the normal one at the same size and starts hidden.
    /// </summary>
    private static UiNode PlayerCard() =>
        Ui.Panel("Player", RowWidth, 150).Children(
            GameUi.Image("Inner", "ui_panel_inner", sliced: true).Stretch().RaycastTarget(false),
            Ui.Image("mButtonPortrait", null, Color.Clear).Size(124, 124).At(-220, 0).Children(
                GameUi.Image("mImageIcon", "ui_avatar_default").Size(100, 100).RaycastTarget(false),
                GameUi.Image("mIconFrame_Normal", "ui_avatar_frame").Size(124, 124).RaycastTarget(false),
                GameUi.Image("mIconFrame_Gold", "ui_avatar_frame", Color.FromBytes(255, 214, 90)).Size(124, 124).RaycastTarget(false).Active(false)),
            Ui.Text("mText_UserName", "Enter your name", 36, DialogLayout.Ink).Size(320, 70).At(30, 0).Align(TextAnchor.MiddleLeft).Bold()
                .BestFit(16, 36).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()),
            GameUi.Image("mButtonUserName", "ui_btn_green", sliced: true).Size(84, 84).At(240, 0).Children(
                GameUi.Image("Icon", "ui_plus").Size(48, 48).RaycastTarget(false)));

    /// <summary>
    /// The row's background ignores taps, which leaves them to the switch. Switch builds it in its
    /// on look: the on track is active and the knob stands at 26, the place of mRight.
    /// </summary>
    private static UiNode SwitchRow(string name, string label, string text) =>
        Ui.Panel("Row_" + name, RowWidth, 80).Children(
            GameUi.Image("Inner", "ui_panel_inner", sliced: true).Stretch().RaycastTarget(false),
            Ui.Text(label, text, 34, DialogLayout.Ink).Size(360, 64).At(-100, 0).Align(TextAnchor.MiddleLeft).Bold()
                .BestFit(16, 34).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()),
            Switch(name).At(200, 0));

    /// <summary>An on/off switch: the track in its on and off look, the knob and the knob's two places.</summary>
    public static UiNode Switch(string name) =>
        Ui.Image(name, null, Color.Clear).Size(120, 64).Controller<SwitchElement>()
            .AfterChildren(go => go.GetComponent<SwitchElement>()!.mBG = go)
            .Children(
                GameUi.Image("mBGOpen", "ui_toggle_on").Size(120, 64).RaycastTarget(false),
                GameUi.Image("mBGClose", "ui_toggle_off").Size(120, 64).RaycastTarget(false).Active(false),
                Ui.Panel("mLeft").At(-26, 0),
                Ui.Panel("mRight").At(26, 0),
                Ui.Panel("mSwitchObj", 48, 48).At(26, 0));

    /// <summary>
    /// The button stretches over its row panel, so FitRows only has to change the panel's height
    /// for button and label to follow. An extra node is added after the label, inside the button.
    /// </summary>
    private static UiNode Row(string button, string label, string text, string sprite, UiNode? extra = null)
    {
        var b = GameUi.Image(button, sprite, sliced: true).Stretch().Children(
            Label(label, text, 34).Stretch(12).At(0, 3));
        if (extra != null) b.Children(extra);
        return Ui.Panel("Row_" + button, RowWidth, RowHeight).Children(b);
    }

    /// <summary>
    /// Sits at the right of the language row, 91 to 261 from the middle of a row that reaches 300.
    /// The alignment is set after Label has centred the text, so it takes effect.
    /// </summary>
    private static UiNode LanguageName() =>
        Label("mImageLanguage", "English", 26).Size(170, 50).At(176, 3).Set<Text>(t => t.Alignment = TextAnchor.MiddleRight);

    /// <summary>
    /// Text shrinks to as little as 14 to fit its box, which long translations and lowered rows
    /// rely on. Labels ignore taps so that the button beneath receives them.
    /// </summary>
    private static UiNode Label(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(14, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}

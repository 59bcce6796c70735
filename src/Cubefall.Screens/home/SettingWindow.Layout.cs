/*
 * Builds the tree of the settings dialog: avatar, two switches, and a column of seven button rows.
 * The helpers below produce the repeated parts, and each passes on node names that must match what
 * SettingWindow binds. The avatar carries its own controller, so its picture is handled apart from
 * the window's. The vertical layout group places the rows in the order they are listed.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class SettingWindow
{
    public const int SortingOrder = 300;
    /// <summary>
    /// The column's height is worked out from RowHeight plus the spacing of 8, for seven rows: 7 *
    /// 86 = 602. Adding or removing a row means changing that 7, and a new spacing has to be set
    /// both in the height and in the layout group.
    /// </summary>
    private const float RowWidth = 520, RowHeight = 78;
    private static readonly Color Outline = Color.FromBytes(20, 40, 96);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SettingWindow), () =>
        DialogLayout.Dialog(nameof(SettingWindow), SortingOrder, 620, 820,
            DialogLayout.Title("mTextTitle", "Settings", 400),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(84, 84).At(270, 390),
            GameUi.Image("Avatar", "ui_avatar_default").Size(90, 90).At(-200, 255).RaycastTarget(false).Controller<SettingAinIcon>().Children(
                GameUi.Image("Frame", "ui_avatar_frame").Size(110, 110).RaycastTarget(false)),
            SwitchRow("mSoundSwitch", "mTextSound", "Sound").At(60, 290),
            SwitchRow("mMusicSwitch", "mTextBGM", "Music").At(60, 215),
            Ui.Panel("Rows", RowWidth, 7 * (RowHeight + 8)).At(0, -155)
                .With<VerticalLayoutGroup>(g => { g.Spacing = 8; g.ChildAlignment = TextAnchor.UpperCenter; })
                .Children(
                    Row("mButtonFaceBook", "mTextFaceBook", "Connect", "ui_btn_blue"),
                    Row("mButtonContactUs", "mTextContactUs", "Contact us", "ui_btn_green"),
                    Row("mButtonLanguage", "mTextLanguage", "Language", "ui_btn_green",
                        Label("mImageLanguage", "English", 24).Size(140, 50).At(150, 3).Set<Text>(t => t.Alignment = TextAnchor.MiddleRight)),
                    Row("mButtonRestore", "mTextRestore", "Restore purchase", "ui_btn_green"),
                    Row("mButtonRate", "mTextRate", "Rate us", "ui_btn_orange"),
                    Row("mButtonOrder", "mTextOrder", "Order inquiry", "ui_btn_green"),
                    Row("mButtonPrivacy", "mTextPrivacy", "Privacy policy", "ui_btn_green")),
            // An unmarked corner only developers know about.
            Ui.Image("mButtonDebug", null, Color.Clear).Size(90, 90).At(-265, -365))
        .Controller<SettingWindow>());

    /// <summary>
    /// The panel is named "Row_" plus the switch's name, so the plain name belongs to the switch
    /// alone. The caption shrinks from 32 down to 16 to fit its 200 units when a translation is
    /// long.
    /// </summary>
    private static UiNode SwitchRow(string name, string textName, string text) =>
        Ui.Panel("Row_" + name, 360, 70).Children(
            Ui.Text(textName, text, 32, DialogLayout.Ink).Size(200, 60).At(-70, 0).Align(TextAnchor.MiddleLeft).Bold()
                .BestFit(16, 32).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()),
            MainGroup_Config.Switch(name).At(110, 0));

    /// <summary>
    /// The panel fixes the row's size for the column while the button stretches to fill it. An
    /// extra node becomes a child of the button, added after the caption; the language row uses
    /// this for the name of the language, which despite its node name mImageLanguage is a text.
    /// </summary>
    private static UiNode Row(string button, string label, string text, string sprite, UiNode? extra = null)
    {
        var b = GameUi.Image(button, sprite, sliced: true).Stretch().Children(Label(label, text, 32).Stretch(12).At(0, 3));
        if (extra != null) b.Children(extra);
        return Ui.Panel("Row_" + button, RowWidth, RowHeight).Children(b);
    }

    /// <summary>
    /// Captions take no raycasts, so a tap on the words reaches the button beneath. Text is centred
    /// by default, and a caller can override that afterwards, as the language name does with its
    /// right alignment. The given size is the largest used; best fit may go down to 14.
    /// </summary>
    private static UiNode Label(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(14, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}

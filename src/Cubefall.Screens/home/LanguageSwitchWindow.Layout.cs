/*
 * Builds the template of the language dialog: a title, a close button, a transparent debug button
 * in the upper left and a two-column grid of entries. Each entry is a LanguageSwitchElement whose
 * index is cast to a LanguageType for its caption, so the build order is also the language order.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

public sealed partial class LanguageSwitchWindow
{
    public const int SortingOrder = 300;
    /// <summary>
    /// ShownName returns an empty text past the end of its table, so a count above the number of
    /// names would add entries without a caption.
    /// </summary>
    private const int Count = 10;
    private static readonly Color Outline = Color.FromBytes(30, 60, 20);

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LanguageSwitchWindow), () =>
        DialogLayout.Dialog(nameof(LanguageSwitchWindow), SortingOrder, 640, 800, Body())
            .Controller<LanguageSwitchWindow>());

    private static UiNode[] Body()
    {
        var list = new List<UiNode>
        {
            DialogLayout.Title("mTextTitle", "Language", 380),
            GameUi.Image("mButtonClose", "ui_btn_close").Size(80, 80).At(290, 370),
            Ui.Image("mButtonDebug", null, Color.Clear).Size(90, 90).At(-270, 360),
        };
        // Even indexes go left and odd ones right, and the integer division gives both of a pair
        // the same row: for 5, x is 145 and y is 225 - 2 * 130 = -35.
        for (int i = 0; i < Count; i++) list.Add(Element(i).At(i % 2 == 0 ? -145 : 145, 225 - i / 2 * 130));
        return list.ToArray();
    }

    private static UiNode Element(int i) =>
        Ui.Panel("Element" + i, 270, 110).Controller<LanguageSwitchElement>().Children(
            GameUi.Image("mBG", "ui_btn_blue", sliced: true).Stretch(),
            Ui.Image("mIcon", null, Color.Clear).Size(10, 10).RaycastTarget(false),
            Ui.Text("mText", ShownName((LanguageType)i), 34, Color.White).Size(190, 70).At(-10, 4).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(Outline, 2.5f).BestFit(14, 34).Set<Text>(t => t.RaycastTarget = false),
            GameUi.Image("mSelect", "ui_check_badge").Size(52, 52).At(110, 34).RaycastTarget(false));
}

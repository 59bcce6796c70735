/*
 * Builds the window's node tree: a top panel with the number fields, the buttons, four goal slots
 * and the drop cells, and two camera sliders that stand outside that panel. Node names repeat the
 * names of the window's fields, so a rename has to be made on both sides.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

public sealed partial class LevelEditorWindow
{
    public const int SortingOrder = 300;
    /// <summary>
    /// Twelve cells make two rows of six: cell 7 stands at x = -137 + (7 % 6) * 55 = -82 in the
    /// lower row, at y = -32. RefreshDrops shows no more entries than there are cells.
    /// </summary>
    public const int DropSlots = 12;
    /// <summary>
    /// The order here is the order on screen, from left to right.
    /// </summary>
    private static readonly (string field, string caption)[] Fields =
    {
        ("mInputField_MaxScore", "总分"), ("mInputField_TimeBomb", "定时炸弹"), ("mInputField_DropGroup", "上方组(9行)"),
        ("mInputField_ScrollGroup", "下方组(4行)"), ("mInputField_Moves", "步数"), ("mInputField_ID", "关卡"),
    };
    private static readonly (string field, string label)[] Buttons =
    {
        ("mButtonLoad", "加载"), ("mButtonSave", "保存"), ("mButtonUpload", "上传"), ("mButtonDownload", "下载"),
        ("mButtonPlay", "试玩"), ("mButtonExit", "退出"), ("mButtonDropWeight", "掉落"), ("mButtonCheckTarget", "统计目标"),
    };

    /// <summary>The settings panel along the top, the camera sliders beside the board.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LevelEditorWindow), () =>
        GameUi.Window(nameof(LevelEditorWindow), SortingOrder).Controller<LevelEditorWindow>().Children(
            EditorUi.Panel("mTopGroup", 710, 330).Anchor(UiAnchor.Top).At(0, -4).Children(
                Row(Fields.Select(f => EditorUi.IntField(f.field, f.caption)).ToArray(), 115, 118),
                Row(Buttons.Select(b => EditorUi.Button(b.field, b.label, b.field == "mButtonCheckTarget" ? 100 : 76)).ToArray(), 86, 48),
                EditorUi.Label("TargetsCaption", "目标", 17, new(1, 1, 1, 0.8f)).Size(80, 20).At(-310, -22),
                new UiNode("mTargetElementList").Size(360, 110).At(-170, -80).Children(
                    Enumerable.Range(0, 4).Select(i => LevelEditorTargetElement.Layout(i).At(-135 + i * 90, 0)).ToArray()),
                EditorUi.Label("DropsCaption", "掉落", 17, new(1, 1, 1, 0.8f)).Size(80, 20).At(40, -22),
                new UiNode("mDropElementList").Size(330, 110).At(180, -80).Children(
                    Enumerable.Range(0, DropSlots).Select(i => LevelEditorDropElement.Layout(i).At(-137 + (i % 6) * 55, i < 6 ? 22 : -32)).ToArray())),
            EditorUi.Label("ZoomCaption", "缩放", 17).Anchor(UiAnchor.Top).Size(60, 24).At(-190, -342),
            EditorUi.Slider("mSliderCameraSize", 300, 18, vertical: false).Anchor(UiAnchor.Top).At(0, -345),
            EditorUi.Slider("mSliderCameraPos", 22, 420, vertical: true).Anchor(UiAnchor.Right).At(-24, 40)));

    private static UiNode Row(UiNode[] items, float spacing, float y)
    {
        // Centres the row on zero: six fields 115 apart start at -(6 - 1) * 115 * 0.5 = -287.5 and
        // end at 287.5.
        float start = -(items.Length - 1) * spacing * 0.5f;
        for (int i = 0; i < items.Length; i++) items[i].At(start + i * spacing, 0);
        return new UiNode("Row").Size(700, 70).At(0, y).Children(items);
    }
}

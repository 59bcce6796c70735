/*
 * Lays out the developer shortcut window: a dimming blocker with a panel of buttons and a map
 * position field on top. The nodes carry the names of the controller's fields, and
 * EditorAssistWindow attaches the actions in its Awake.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

public sealed partial class EditorAssistWindow
{
    /// <summary>
    /// Higher than the card palette's 310, so this window sorts above it.
    /// </summary>
    public const int SortingOrder = 500;

    /// <summary>
    /// The blocker comes before the panel among the children, so the panel is drawn over it.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EditorAssistWindow), () =>
        GameUi.Window(nameof(EditorAssistWindow), SortingOrder).Controller<EditorAssistWindow>().Children(
            Ui.Blocker("mBG", 0.8f),
            EditorUi.Panel("mUI", 520, 560).Children(
                EditorUi.Label("Title", "开发助手", 30).Anchor(UiAnchor.Top).Size(300, 50).At(0, -24),
                EditorUi.Button("mButtonClose", "关闭", 90, 44).Anchor(UiAnchor.TopRight).At(-20, -24),
                EditorUi.Button("mButtonEditor", "关卡编辑器", 360, 64).At(0, 140),
                EditorUi.Button("mButtonAddGold", "金币 9999", 360, 64).At(0, 60),
                EditorUi.Button("mButtonLevelOpen", "开启关卡", 360, 64).At(0, -20),
                EditorUi.Button("mButtonDataClear", "删除数据", 360, 64, Color.FromBytes(206, 72, 72)).At(0, -100),
                EditorUi.Label("PosCaption", "地图位置", 22).Size(140, 50).At(-110, -190),
                EditorUi.Field("mInputField_Pos", 160, 50).At(70, -190))));
}

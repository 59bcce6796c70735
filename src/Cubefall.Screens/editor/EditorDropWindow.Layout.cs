/*
 * Lays out the drop-weight window: a dimmed backdrop, a panel with the opening-moves field, and a
 * scrolling grid of entries. It builds its own 680-wide panel instead of calling Dialog, whose
 * panel width is fixed at 620.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

public sealed partial class EditorDropWindow
{
    public const int SortingOrder = 400;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EditorDropWindow), () =>
        GameUi.Window(nameof(EditorDropWindow), SortingOrder).Controller<EditorDropWindow>().Children(
            Ui.Blocker("Dim", 0.5f),
            EditorUi.Panel("Panel", 680, 900).Children(
                EditorUi.Label("Title", "掉落权重", 26).Anchor(UiAnchor.Top).Size(300, 40).At(-150, -24),
                EditorUi.Button("mButtonClose", "关闭", 90, 40).Anchor(UiAnchor.TopRight).At(-24, -24),
                EditorUi.Label("OpeningCaption", "开局步数", 20).Anchor(UiAnchor.Top).Size(120, 40).At(60, -24),
                EditorUi.Field("mInputField_Num", 90, 40).Anchor(UiAnchor.Top).At(170, -24),
                Ui.Scroll("Entries", new System.Numerics.Vector2(640, 800), true, EditorDropElement.Layout())
                    .At(0, -40)
                    .AfterChildren(go =>
                    {
                        // Runs once the scroll's children exist, as Find needs them. The container
                        // is renamed to match the controller's mContent field, under which Awake
                        // builds the further elements.
                        var content = go.Transform.Find("Content")!;
                        content.GameObject.Name = "mContent";
                        var g = content.GameObject.AddComponent<GridLayoutGroup>();
                        // Six columns of 106 take 636 units, which fits the 640-wide view.
                        g.CellSize = new System.Numerics.Vector2(106, 114);
                        g.Constraint = GridConstraint.FixedColumnCount;
                        g.ConstraintCount = 6;
                        if (content is RectTransform rt) rt.SizeDelta = new System.Numerics.Vector2(0, 6 * 114);
                    }))));
}

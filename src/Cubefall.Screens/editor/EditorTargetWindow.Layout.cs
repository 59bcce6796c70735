/*
 * Lays out the goal picker: a dimmed backdrop and a 680-wide panel holding a scrolling grid, built
 * here because Dialog fixes its panel at 620.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

public sealed partial class EditorTargetWindow
{
    public const int SortingOrder = 400;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(EditorTargetWindow), () =>
        GameUi.Window(nameof(EditorTargetWindow), SortingOrder).Controller<EditorTargetWindow>().Children(
            Ui.Blocker("Dim", 0.5f),
            EditorUi.Panel("Panel", 680, 720).Children(
                EditorUi.Label("Title", "选择游戏目标", 26).Anchor(UiAnchor.Top).Size(400, 40).At(0, -30),
                EditorUi.Button("mButtonClose", "关闭", 90, 40).Anchor(UiAnchor.TopRight).At(-60, -30),
                Ui.Scroll("Choices", new System.Numerics.Vector2(640, 630), true, EditorTargetElement.Layout())
                    .At(0, -30)
                    .AfterChildren(go =>
                    {
                        // Found after the children are built, then renamed to match the
                        // controller's mContent field.
                        var content = go.Transform.Find("Content")!;
                        content.GameObject.Name = "mContent";
                        var g = content.GameObject.AddComponent<GridLayoutGroup>();
                        g.CellSize = new System.Numerics.Vector2(106, 104);
                        g.Constraint = GridConstraint.FixedColumnCount;
                        g.ConstraintCount = 6;
                        // The 42 choices at six per row fill seven rows of 104, so the content is
                        // 728 high and scrolls in the 630-high view.
                        if (content is RectTransform rt) rt.SizeDelta = new System.Numerics.Vector2(0, 7 * 104);
                    }))));
}

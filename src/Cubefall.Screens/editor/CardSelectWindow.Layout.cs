/*
 * Describes the palette window's node tree and the sizes that its sliding and scrolling code
 * shares. The panel and the scroll view both have their pivot at the top, so ApplyLayout can move
 * the panel by its top edge and change the viewport's height downwards. mPos_1 and mPos_2 are
 * empty markers for the raised and lowered places.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

public sealed partial class CardSelectWindow
{
    public const int SortingOrder = 310;
    /// <summary>
    /// ElementCount is the template plus 200 copies, and cards beyond it would get no element.
    /// RowHeight and Columns also feed ContentHeight and the scroll to the chosen card.
    /// </summary>
    public const int Columns = 8, RowHeight = 96, ElementCount = 201;
    /// <summary>
    /// ContentWidth has to equal Columns times CardWidth: 8 × 90 = 720.
    /// </summary>
    public const float CardWidth = 90, RaisedTop = 340, LoweredTop = -360, HeaderHeight = 44, ContentWidth = 720;

    /// <summary>The card grid on a sliding panel along the bottom, with its raise and lower buttons on top.</summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CardSelectWindow), () =>
        GameUi.Window(nameof(CardSelectWindow), SortingOrder).Controller<CardSelectWindow>().Children(
            new UiNode("mPos_1").At(0, RaisedTop),
            new UiNode("mPos_2").At(0, LoweredTop),
            EditorUi.Panel("mUI", ContentWidth, ViewportHeight + HeaderHeight + 20).Pivot(0.5f, 1).At(0, LoweredTop).Children(
                EditorUi.Button("mButtonUp", "展开", 120, 34).Anchor(UiAnchor.Top).At(0, -20),
                EditorUi.Button("mButtonDown", "收起", 120, 34).Anchor(UiAnchor.Top).At(0, -20),
                Ui.Scroll("mScrollView", new System.Numerics.Vector2(ContentWidth, ViewportHeight), true,
                        CardSelectElement.Layout())
                    .Anchor(UiAnchor.Top).Pivot(0.5f, 1).At(0, -HeaderHeight)
                    .AfterChildren(go =>
                    {
                        var content = go.Transform.Find("Content")!;
                        content.GameObject.Name = "mContent";
                        var g = content.GameObject.AddComponent<GridLayoutGroup>();
                        g.CellSize = new System.Numerics.Vector2(CardWidth, RowHeight);
                        // The column count is fixed because the window computes a card's row as
                        // its id divided by Columns.
                        g.Constraint = GridConstraint.FixedColumnCount;
                        g.ConstraintCount = Columns;
                    }))));

    /// <summary>The viewport's height when raised.</summary>
    public const float ViewportHeight = 925.4f;
}

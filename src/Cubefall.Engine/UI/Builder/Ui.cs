using System.Numerics;

namespace Cubefall.Engine;

/// <summary>
/// Short constructors of UI nodes, so a window's layout reads as a tree:
/// <c>Ui.Panel("VictoryWindow").Stretch().Controller&lt;VictoryWindow&gt;().Children(Ui.Image("mBG", bg).Stretch(), Ui.Text("mTitle", "").Key("victory_title"), Ui.Button("mCloseBtn", closeSprite))</c>.
/// </summary>
public static class Ui
{
    /// <summary>A bare rectangle (a group) of the given size, centred.</summary>
    public static UiNode Panel(string name, Vector2? size = null)
    {
        var n = new UiNode(name);
        return size is { } s ? n.Size(s) : n;
    }

    public static UiNode Panel(string name, float width, float height) => Panel(name, new Vector2(width, height));

    /// <summary>A root canvas (it covers the design screen).</summary>
    public static UiNode Canvas(string name, int sortingOrder = 0) =>
        new UiNode(name).With<Canvas>(c => c.SortingOrder = sortingOrder);

    /// <summary>An image of a sprite (a flat colour rectangle with none).</summary>
    public static UiNode Image(string name, Sprite? sprite = null, Color? color = null) =>
        new UiNode(name).With<Image>(i =>
        {
            i.Sprite = sprite;
            if (color is { } c) i.Color = c;
            if (sprite != null && i.RectTransform is { } rt)
                rt.SizeDelta = new Vector2(sprite.Width, sprite.Height) * (Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit);
        });

    public static UiNode Text(string name, string text = "", float size = 28, Color? color = null) =>
        new UiNode(name).With<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            if (color is { } c) t.Color = c;
        });

    /// <summary>A button: an image that takes taps, with an optional centred label child named "Text".</summary>
    public static UiNode Button(string name, Sprite? sprite = null, string? label = null, float labelSize = 32)
    {
        var n = Image(name, sprite).With<Button>();
        if (label != null) n.Children(Text("Text", label, labelSize, Engine.Color.White).Stretch().Align(TextAnchor.MiddleCenter).Bold().Outline());
        return n;
    }

    /// <summary>
    /// A scroll view: the node takes drags, clips to itself, and holds a "Content" child that moves.
    /// Put rows under the content with <paramref name="content"/>.
    /// </summary>
    public static UiNode Scroll(string name, Vector2 size, bool vertical = true, params UiNode[] content)
    {
        var contentNode = new UiNode("Content")
            .Anchor(vertical ? UiAnchor.StretchTop : UiAnchor.StretchLeft)
            .Size(vertical ? 0 : size.X, vertical ? size.Y : 0)
            .Children(content);
        return new UiNode(name).Size(size)
            .With<Image>(i => i.Color = Engine.Color.Clear)
            .With<RectMask>()
            .Children(contentNode)
            .AfterChildren(go =>
            {
                var s = go.AddComponent<ScrollRect>();
                s.Content = go.Transform.Find("Content") as RectTransform;
                s.Horizontal = !vertical;
                s.Vertical = vertical;
            });
    }

    /// <summary>A scroll view whose content stacks its rows (top to bottom, or left to right) and grows to fit them.</summary>
    public static UiNode List(string name, Vector2 size, float spacing = 0, bool vertical = true, params UiNode[] rows)
    {
        var n = Scroll(name, size, vertical, rows);
        var content = n.ChildNodes[0];
        if (vertical) content.With<VerticalLayoutGroup>(g => { g.Spacing = spacing; g.ChildAlignment = TextAnchor.UpperCenter; });
        else content.With<HorizontalLayoutGroup>(g => { g.Spacing = spacing; g.ChildAlignment = TextAnchor.MiddleLeft; });
        content.With<ContentSizeFitter>(f =>
        {
            if (vertical) f.VerticalFit = FitMode.PreferredSize; else f.HorizontalFit = FitMode.PreferredSize;
        });
        return n;
    }

    /// <summary>A group that lays its children in cells.</summary>
    public static UiNode Grid(string name, Vector2 cellSize, Vector2 spacing = default, int columns = 0) =>
        new UiNode(name).With<GridLayoutGroup>(g =>
        {
            g.CellSize = cellSize;
            g.Spacing = spacing;
            if (columns > 0) { g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = columns; }
        });

    /// <summary>A full-screen image that swallows taps (dim or clear).</summary>
    public static UiNode Blocker(string name, float dim = 0.6f) =>
        Image(name, null, new Color(0, 0, 0, dim)).Stretch();
}

using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>The game's own shorthands over the UI builder.</summary>
public static class GameUi
{
    /// <summary>
    /// The smallest text the house draws, in reference units (15 px in the 540 × 960 window): a label that does
    /// not fit at this size gets a shorter text or a wider box, never a smaller size.
    /// </summary>
    public const float MinTextSize = 20;

    /// <summary>The size of a count marker ("×3", "15m") beside its icon: it reads at a glance.</summary>
    public const float CountTextSize = 26;

    /// <summary>A window root: a full-screen canvas that sorts by its own order, whatever canvas its parent has.</summary>
    public static UiNode Window(string name, int sortingOrder) =>
        Ui.Canvas(name, sortingOrder).Set<Canvas>(c => c.OverrideSorting = true).Stretch();

    /// <summary>
    /// A template that writes its layout afresh for every copy, so sprites are looked up when the window is
    /// built, not when the template is declared (the art may not be registered yet).
    /// </summary>
    public static Template Template(string name, Func<UiNode> layout) =>
        new(name, root => layout().BuildInto(root), static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>An image of a registered sprite (looked up when built), nine-sliced when asked.</summary>
    public static UiNode Image(string name, string sprite, Color? color = null, bool sliced = false)
    {
        var node = Ui.Image(name, Sprites.Get(sprite), color);
        return sliced ? node.Sliced() : node;
    }

    /// <summary>A plain slider: a pale track, a blue fill and a white handle.</summary>
    public static UiNode Slider(string name, float w, float h, bool vertical) =>
        Ui.Image(name, null, new Color(1, 1, 1, 0.25f)).Size(w, h).Children(
            Ui.Image("Fill", null, new Color(0.45f, 0.7f, 1f, 0.8f)).Stretch().RaycastTarget(false),
            new UiNode("HandleArea").Stretch().Children(
                Ui.Image("Handle", null, Color.White).Size(vertical ? w + 8 : 24, vertical ? 24 : h + 8).RaycastTarget(false)))
        .AfterChildren(go =>
        {
            var s = go.AddComponent<Engine.Slider>();
            s.Direction = vertical ? SliderDirection.TopToBottom : SliderDirection.LeftToRight;
            s.FillRect = go.Transform.Find("Fill") as RectTransform;
            s.HandleRect = go.Transform.Find("HandleArea/Handle") as RectTransform;
        });

    /// <summary>White text with a dark outline, the look of captions over art.</summary>
    public static UiNode Caption(this UiNode node, float size, Color? outline = null, float outlineWidth = 2.5f) =>
        node.With<Text>(t =>
        {
            t.FontSize = size;
            t.Color = Color.White;
            t.Outline = true;
            t.OutlineColor = outline ?? new Color(0.06f, 0.09f, 0.22f, 0.85f);
            t.OutlineWidth = outlineWidth;
        });
}

using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>Small helpers for window layouts written in code: rect nodes, images and texts.</summary>
public static class UiNodes
{
    /// <summary>A root with a rect transform, for <see cref="Template"/>'s root factory.</summary>
    public static GameObject Root(string name, Transform? parent) => GameObject.CreateWith<RectTransform>(name, parent);

    /// <summary>
    /// Makes a window root a full-screen canvas that sorts by its own order, whatever canvas its parent has.
    /// </summary>
    public static Canvas WindowCanvas(GameObject root, int sortingOrder)
    {
        if (root.Transform is RectTransform rt) rt.Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = true;
        return canvas;
    }

    /// <summary>A child rect of a size at an anchored position (centre anchors).</summary>
    public static RectTransform Node(string name, GameObject parent, Vector2 at, Vector2 size)
    {
        var rt = (RectTransform)GameObject.CreateWith<RectTransform>(name, parent.Transform).Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return rt;
    }

    /// <summary>A child rect that fills its parent.</summary>
    public static RectTransform Fill(string name, GameObject parent)
    {
        var rt = (RectTransform)GameObject.CreateWith<RectTransform>(name, parent.Transform).Transform;
        rt.Stretch();
        return rt;
    }

    public static Image AddImage(this RectTransform rt, string? sprite, Color? color = null, bool sliced = false, bool raycast = true)
    {
        var image = rt.GameObject.AddComponent<Image>();
        if (sprite != null) image.Sprite = Sprites.Get(sprite);
        image.Color = color ?? Color.White;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text AddText(this RectTransform rt, string value, float size, Color color, Color? outline = null)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        if (outline is { } o)
        {
            text.Outline = true;
            text.OutlineColor = o;
            text.OutlineWidth = 2.5f;
        }
        return text;
    }
}

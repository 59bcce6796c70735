using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>Small builders for the sprite parts of element and cell templates.</summary>
public static class ElementParts
{
    /// <summary>How wide a piece stands in its cell: pieces sit slightly inset.</summary>
    public const float Fill = 0.74f;

    /// <summary>A sprite child scaled so its larger side is <paramref name="units"/> world units.</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, string? sprite, float units, int order = 0, float x = 0, float y = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        SetSprite(r, sprite, units);
        return r;
    }

    /// <summary>Puts a sprite on a renderer and scales its object to the given size; a missing sprite hides it.</summary>
    public static void SetSprite(SpriteRenderer r, string? sprite, float units)
    {
        var s = sprite == null ? null : Sprites.Get(sprite);
        r.Sprite = s;
        if (s == null) return;
        var size = s.SizeInUnits;
        float k = units / MathF.Max(size.X, size.Y);
        r.Transform.LocalScale = new Vector3(k, k, 1);
    }

    /// <summary>
    /// Where a point of a square picture <paramref name="picture"/> pixels wide (y down) lies from the centre of
    /// the picture drawn <paramref name="units"/> wide.
    /// </summary>
    public static Vector3 Seat(Vector2 px, int picture, float units)
    {
        float k = units / picture;
        return new Vector3((px.X - picture / 2f) * k, -(px.Y - picture / 2f) * k, 0);
    }

    /// <summary>
    /// <paramref name="count"/> hidden part sprites under <paramref name="parent"/>, each <paramref name="px"/> pixels
    /// wide, seated in pixels of a picture <paramref name="picture"/> pixels wide drawn <paramref name="units"/> wide.
    /// </summary>
    public static List<SpriteRenderer> Parts(Transform parent, string name, int count, Func<int, string?> sprite, Func<int, Vector2> seat,
        int picture, float units, float px)
    {
        var list = new List<SpriteRenderer>();
        for (int i = 0; i < count; i++)
        {
            var at = Seat(seat(i), picture, units);
            var r = Sprite(parent, $"{name}_{i}", sprite(i), px / picture * units);
            // Later parts lie a hair in front, so overlapping parts keep one order.
            r.Transform.LocalPosition = at + new Vector3(0, 0, -0.0001f * (i + 1));
            r.GameObject.SetActive(false);
            list.Add(r);
        }
        return list;
    }

    /// <summary>A new object under <paramref name="parent"/> showing what a part shows, at the part's own place and scale.</summary>
    public static SpriteRenderer CopyOf(SpriteRenderer part, Transform parent)
    {
        var go = new GameObject(part.GameObject.Name, parent);
        go.Transform.LocalPosition = part.Transform.LocalPosition;
        go.Transform.LocalScale = part.Transform.LocalScale;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = part.Sprite;
        r.Color = part.Color;
        return r;
    }

    /// <summary>Shows part i exactly when <paramref name="shown"/> says so.</summary>
    public static void ShowParts<T>(IReadOnlyList<T> parts, Func<int, bool> shown) where T : Component
    {
        for (int i = 0; i < parts.Count; i++) Show(parts[i], shown(i));
    }

    public static void Show(Component? c, bool on)
    {
        if (c != null && c.GameObject.ActiveSelf != on) c.GameObject.SetActive(on);
    }

    public static void Show(GameObject? go, bool on)
    {
        if (go != null && go.ActiveSelf != on) go.SetActive(on);
    }
}

using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The sprite list of the small bear, chicken, pig and tower views: one sprite shown at a time, or none.</summary>
public static class SmallElementSprites
{
    /// <summary>Builds the root of a one-cell view with one hidden sprite object per name under its sprite group.</summary>
    public static void Build(GameObject root, params string[] sprites)
    {
        BoardElement.BuildFrame(root, 1);
        var group = root.Transform.Find("group/sprites")!;
        for (int i = 0; i < sprites.Length; i++)
            ElementParts.Sprite(group, "sprite" + i, sprites[i], ElementParts.Fill).GameObject.SetActive(false);
    }

    /// <summary>The sprite objects built by <see cref="Build"/>, in order.</summary>
    public static List<GameObject> Find(Transform spriteGroup)
    {
        var list = new List<GameObject>();
        for (int i = 0; spriteGroup.Find("sprite" + i) is { } t; i++) list.Add(t.GameObject);
        return list;
    }

    /// <summary>Entry <paramref name="index"/> shows and every other hides; an index outside the list hides them all.</summary>
    public static void ShowOnly(IReadOnlyList<GameObject> list, int index)
    {
        for (int i = 0; i < list.Count; i++) ElementParts.Show(list[i], i == index);
    }

    /// <summary>A small sprite over the piece, at a local point of its sprite object.</summary>
    public static SpriteRenderer Decoration(GameObject sprite, string name, string art, float x, float y, float units = 0.3f) =>
        ElementParts.Sprite(sprite.Transform, name, art, units / Math.Max(0.01f, sprite.Transform.LocalScale.X), 0, x, y);
}

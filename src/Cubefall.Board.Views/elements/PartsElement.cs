using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// A blocker drawn as a bare body with parts laid over it, each part leaving as the element is hit. The parts
/// are seated in pixels of the body's picture, and each part answers where it stands for its collect flight.
/// </summary>
public abstract class PartsElement : SimpleElement
{
    /// <summary>The bare body the parts stand on.</summary>
    protected abstract string Body { get; }
    /// <summary>The width in pixels of the body's picture.</summary>
    protected abstract int Picture { get; }

    protected override string? BodySprite(ElementData e, BoardMood mood) => Body;

    /// <summary>Adds <paramref name="count"/> hidden parts of a sprite drawn <paramref name="px"/> pixels wide, at seats given in pixels of the body's picture.</summary>
    protected List<SpriteRenderer> AddParts(string name, int size, int count, Func<int, string?> sprite, Func<int, Vector2> seat, float px) =>
        ElementParts.Parts(mSpriteGroup, name, count, sprite, seat, Picture, Units(size), px);

    /// <summary>Where part <paramref name="index"/> of a list stands on the board; zero for an index outside it.</summary>
    protected Vector3 PositionOf(IReadOnlyList<SpriteRenderer> parts, int index) =>
        index >= 0 && index < parts.Count ? InContent(parts[index].Transform) : Vector3.Zero;

    protected static void ShowParts(IReadOnlyList<SpriteRenderer> parts, Func<int, bool> shown) => ElementParts.ShowParts(parts, shown);
}

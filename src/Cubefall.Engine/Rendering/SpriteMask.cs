namespace Cubefall.Engine;

/// <summary>
/// A mask for world renderers that are "visible inside": they are clipped to the bounding rectangle of
/// the active masks (a scissor, which fits the rectangular board mask).
/// </summary>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite { get; set; }

    /// <summary>The masked area in local world units; from the sprite when not set.</summary>
    public Rect? Area { get; set; }

    public Rect LocalArea
    {
        get
        {
            if (Area is { } a) return a;
            if (Sprite == null) return default;
            var size = Sprite.SizeInUnits;
            return new Rect(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }
}

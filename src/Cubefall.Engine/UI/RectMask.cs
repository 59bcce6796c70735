using System.Numerics;

namespace Cubefall.Engine;

/// <summary>Clips the graphics of its object and everything below to its rectangle (by scissor), for drawing and for the pointer.</summary>
public sealed class RectMask : Behaviour
{
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>How far the clip edges stand inside the rectangle: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    internal Rect LocalRect
    {
        get
        {
            var r = RectTransform?.Rect ?? default;
            return Rect.FromMinMax(r.XMin + Padding.X, r.YMin + Padding.Y,
                MathF.Max(r.XMin + Padding.X, r.XMax - Padding.Z), MathF.Max(r.YMin + Padding.Y, r.YMax - Padding.W));
        }
    }
}

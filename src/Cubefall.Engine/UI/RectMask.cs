namespace Cubefall.Engine;

/// <summary>Clips the graphics of its object and everything below to its rectangle (by scissor), for drawing and for the pointer.</summary>
public sealed class RectMask : Behaviour
{
    public RectTransform? RectTransform => Transform as RectTransform;

    internal Rect LocalRect => RectTransform?.Rect ?? default;
}

using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Scrolls the picture of the image on its object: every frame while <see cref="Run"/> is set, each enabled axis of
/// the picture's offset grows by its speed, and an offset that leaves 0 to 2 goes back to 1 (the same place, wrapped).
/// </summary>
public sealed class UVMove : Behaviour
{
    public bool Run = true;
    public bool horizontal = true;
    public float horizontalSpeed = 0.01f;
    public bool vertical = true;
    public float verticalSpeed = 0.01f;

    private Image? _image;

    protected override void Start() => _image = GetComponent<Image>();

    protected override void Update()
    {
        if (!Run || !_image.IsAlive()) return;
        var o = _image!.UvOffset;
        if (horizontal) o.X = Step(o.X, horizontalSpeed);
        if (vertical) o.Y = Step(o.Y, verticalSpeed);
        _image.UvOffset = o;
    }

    private static float Step(float offset, float speed)
    {
        offset += speed;
        return offset is < 0 or > 2 ? 1 : offset;
    }
}

/*
 * Builds a glow image beside its object at most once per 0.03 s, then leaves it to shrink, fade
 * and be destroyed by its own timers.
 */
using Cubefall.Engine;

namespace Cubefall.Art;

/// <summary>Drops a small fading dot under its parent every few frames while its object moves.</summary>
public sealed class TrailDots : Behaviour
{
    public Color Tint = Color.White;
    private float _next;

    protected override void Update()
    {
        if (Time.TotalTime < _next || Transform.Parent == null) return;
        _next = Time.TotalTime + 0.03f;
        var dot = Ui.Image("TrailDot", Sprites.Get(ArtNames.Glow), Tint.WithAlpha(0.7f)).Size(40, 40).RaycastTarget(false).Build(Transform.Parent);
        dot.Transform.LocalPosition = Transform.LocalPosition;
        dot.Transform.SetAsFirstSibling();
        dot.Transform.DoScale(0.2f, 0.35f);
        if (dot.GetComponent<Image>() is { } img) img.DoFade(0f, 0.35f);
        // Later than the 0.35 s shrink and fade, so the dot has faded out before it goes.
        EngineObject.Destroy(dot, 0.4f);
    }
}

using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>The first-place burst of the race windows: gold stars that spring out where a finisher crosses the line.</summary>
public static class RaceBurst
{
    public const float Scale = 30f;
    public const int SortingOrder = 46;

    public static readonly Template Template = new("RaceBurst", go =>
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = Sprites.Get(ArtNames.Sparkle);
        e.Burst = 16;
        e.Duration = 0.3f;
        e.Lifetime = new Vector2(0.4f, 0.8f);
        e.Speed = new Vector2(3f, 7f);
        e.Gravity = new Vector2(0, -3f);
        e.Drag = 2f;
        e.StartSize = new Vector2(0.6f, 1.1f);
        e.EndSizeFactor = 0.2f;
        e.SpinRange = new Vector2(-360f, 360f);
        e.StartColor = Color.White;
        e.EndColor = new Color(1f, 0.8f, 0.2f, 0f);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>Plays <paramref name="effect"/> once under <paramref name="parent"/> for two seconds, with a short buzz and the prize sound.</summary>
    public static void Play(Template effect, Transform parent)
    {
        var burst = effect.Instantiate(parent);
        burst.Transform.LocalPosition = Vector3.Zero;
        burst.Transform.LocalScale = new Vector3(Scale);
        GameTools.SetSortingOrder(burst, SortingOrder);
        EngineObject.Destroy(burst, 2f);
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
        Core.Audio.SoundThrottle.GetInstance().PlaySound("sound_turn_table_result", 0.1f);
    }
}

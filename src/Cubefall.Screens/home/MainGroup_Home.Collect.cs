using System.Globalization;
using System.Numerics;
using Cubefall.Core.Motion;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

// What the fly-ins after a won level add to the home tab: one star at a time, each with a burst.
public partial class MainGroup_Home
{
    public const int CollectSortingOrder = 21;
    public const float CollectBurstSeconds = 2f;

    /// <summary>The burst played where a flying item arrives.</summary>
    public Template mEffect_collect = CollectBurst;

    /// <summary>The burst, for the older home window's sparkle.</summary>
    public static Template CollectBurstTemplate => CollectBurst;

    /// <summary>The screen point of the star prize's star, where the stars of a won level fly to.</summary>
    public Vector3 GetStarPrizeScreenPosition()
    {
        if (mStarPrize_Star is not RectTransform rt) return Vector3.Zero;
        var at = ReferenceScreen.Current.UiToScreen(rt.WorldCenter);
        return new Vector3(at.X, at.Y, 0);
    }

    /// <summary>One star arrived: the counter moves on by one; the full look waits for the next refresh.</summary>
    public void AddStarPrizeStar()
    {
        StarCounter++;
        HomeUi.SetText(mTextStarPrize, StarCounter.ToString(CultureInfo.InvariantCulture) + "/" + StarChestSize.ToString(CultureInfo.InvariantCulture));
        SetFill(mImageStarPercent, BarFill((float)StarCounter / StarChestSize));
        HomeUi.SetActive(mStarIsFull, StarCounter > StarChestSize - 1);
        if (mStarPrize_Star != null) PlayCollectEffect(mStarPrize_Star, 50);
    }

    /// <summary>A short burst at <paramref name="target"/>, removed after two seconds, and a small vibration.</summary>
    public GameObject? PlayCollectEffect(Transform target, float scale)
    {
        if (target == null) return null;
        var burst = mEffect_collect.Instantiate(target);
        burst.Transform.LocalPosition = Vector3.Zero;
        burst.Transform.LocalScale = new Vector3(scale, scale, scale);
        GameTools.SetSortingOrder(burst, CollectSortingOrder);
        Destroy(burst, CollectBurstSeconds);
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
        return burst;
    }

    // Golden twinkles that spring out of the arrival point and fade; sized for a scale of 50.
    private static readonly Template CollectBurst = new("Effect_collect", go =>
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = Sprites.Get("home_collect_spark");
        e.Burst = 12;
        e.Duration = 0.3f;
        e.Lifetime = new Vector2(0.35f, 0.6f);
        e.Speed = new Vector2(3f, 6f);
        e.Gravity = new Vector2(0, -4f);
        e.Drag = 2f;
        e.StartSize = new Vector2(0.5f, 0.9f);
        e.EndSizeFactor = 0.2f;
        e.SpinRange = new Vector2(-360f, 360f);
        e.StartColor = Color.White;
        e.EndColor = new Color(1f, 0.85f, 0.3f, 0f);
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
}

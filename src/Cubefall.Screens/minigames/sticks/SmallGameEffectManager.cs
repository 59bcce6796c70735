using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>The effects of the hazards: each plays at a point for 2 seconds and goes.</summary>
public sealed class SmallGameEffectManager : Behaviour
{
    private static readonly LiveInstance<SmallGameEffectManager> Live = new();

    public Template? mEffect_FireExtinguisher;
    public Template? mEffect_Water;
    public Template? mEffect_OilBarrel_Explode;

    public static SmallGameEffectManager? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    /// <summary>Builds the effect at the world point under the effect manager, shows it and takes it away 2 s later.</summary>
    public static GameObject? Play(Template? effect, Vector3 at)
    {
        var manager = GetInstance();
        if (effect == null || manager == null) return null;
        var go = EngineObject.Instantiate(effect, manager.Transform);
        go.Transform.Position = new Vector3(at.X, at.Y, go.Transform.Position.Z);
        go.SetActive(true);
        EngineObject.Destroy(go, 2f);
        return go;
    }
}

/*
 * Lists the puzzles by game id and builds the hazard effects as templates that a scene's
 * SmallGameEffectManager receives through Effects. The order in Templates is the id, so moving an
 * entry changes which puzzle an id opens.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>The stick puzzles by game id and the hazards' effects.</summary>
public static class StickGames
{
    /// <summary>Template i is stick game i.</summary>
    public static List<Template?> Templates() => new() { StickGame0.Template, StickGame1.Template, StickGame2.Template };

    public static readonly Template Splash = Effect("Effect_Water", StickArt.Splash, new Vector2(1.2f, 0.8f));
    public static readonly Template Foam = Effect("Effect_FireExtinguisher", StickArt.Foam, new Vector2(1.4f, 1.2f));
    public static readonly Template Blast = Effect("Effect_OilBarrel_Explode", StickArt.Blast, new Vector2(2.2f, 2.2f));

    private static Template Effect(string name, string sprite, Vector2 size) => new(name, go =>
    {
        StickBuild.Picture(go, sprite, size, 30);
        go.AddComponent<StickEffect>();
        // Switched off last, so an effect stays hidden until something activates it.
        go.SetActive(false);
    });

    /// <summary>The scene's effect manager with the three effects.</summary>
    public static SmallGameEffectManager Effects(GameObject go)
    {
        // Each call adds another manager, so call it once per object; the templates themselves are
        // static and shared.
        var effects = go.AddComponent<SmallGameEffectManager>();
        effects.mEffect_Water = Splash;
        effects.mEffect_FireExtinguisher = Foam;
        effects.mEffect_OilBarrel_Explode = Blast;
        return effects;
    }
}

using Cubefall.Engine;

namespace Cubefall.Core;

/// <summary>Whether a registered scene object still belongs to the running world (a new world leaves the old ones behind).</summary>
internal static class WorldMembership
{
    public static bool InCurrentWorld(this Component? component)
    {
        if (!component.IsAlive() || !component!.GameObject.Alive) return false;
        var scene = component.GameObject.Scene;
        var scenes = EngineRuntime.Current.Scenes;
        return scene != null && (scene == scenes.KeptScene || scenes.Scenes.Contains(scene));
    }
}

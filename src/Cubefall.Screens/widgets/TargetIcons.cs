using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>The registry picture of a level goal, null when the registry has none.</summary>
public static class TargetIcons
{
    public static Sprite? Get(LevelItemRecord goal)
    {
        // A goal kind without a target picture of its own shows the element as the board draws it.
        return Lookup(GameTools.GetTargetSpriteName(goal.itemType, goal.colorType))
            ?? Lookup(Art.ElementSprites.For(goal.itemType, goal.colorType));
    }

    private static Sprite? Lookup(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var registry = IconContainer.GetInstance();
        // Windows looked at alone (the developer --show scene) have no registry: the art serves them.
        return registry != null ? registry.GetSprite(name) : SpriteArt.Contains(name) ? Sprites.Get(name) : null;
    }
}

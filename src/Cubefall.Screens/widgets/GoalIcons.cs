using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Widgets;

/// <summary>The icon sprite of a goal: the goal icon when it is drawn, else the board picture of the kind.</summary>
public static class GoalIcons
{
    public static string SpriteName(EItemType kind, EColorType color)
    {
        var name = Core.GameTools.GetTargetSpriteName(kind, color);
        if (name.Length > 0 && SpriteArt.Contains(name)) return name;
        return Art.ElementSprites.For(kind, color == EColorType.autoMax ? EColorType.none : color) ?? name;
    }
}

using Cubefall.Art;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Editor;

/// <summary>The editor's pictures by name: from the icon registry, else straight from the art.</summary>
public static class EditorSprites
{
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        EditorArt.Ensure();
        return IconContainer.GetInstance()?.GetSprite(name) ?? (SpriteArt.Contains(name) ? Sprites.Get(name) : null);
    }
}

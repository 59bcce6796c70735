using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The small chicken: a whole egg with three hits left, the chick in its broken shell with two, the chick with one.</summary>
public sealed class SmallChickenElement : HitStagedElement
{
    public static void Build(GameObject root)
    {
        SmallElementSprites.Build(root, "elem_chicken_1", "elem_chicken_2", "elem_chicken_3");
        root.AddComponent<SmallChickenElement>();
    }
}

using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The small pig: in its straw nest while it has two hits left, on its own with one.</summary>
public sealed class SmallPigElement : HitStagedElement
{
    public static void Build(GameObject root)
    {
        SmallElementSprites.Build(root, "elem_pig_1", "elem_pig_2");
        root.AddComponent<SmallPigElement>();
    }
}

using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// The small tower: whole with three hits left, without its battlements with two, a stump with one. Each stage
/// flies a flag and a spark over its top, drawn above the board's mask so they show past the board's edge.
/// </summary>
public sealed class SmallTowerElement : HitStagedElement
{
    public const int EffectOrder = 5;

    /// <summary>Two renderers per stage: 0 and 1 for three hits left, 2 and 3 for two, 4 and 5 for one.</summary>
    public List<SpriteRenderer> mEffectList = new();

    public static void Build(GameObject root)
    {
        SmallElementSprites.Build(root, "elem_smalltower_1", "elem_smalltower_2", "elem_smalltower_3");
        var group = root.Transform.Find("group/sprites")!;
        // Pairs in the order of hits left 3, 2, 1, each on its stage's sprite, at that stage's top.
        foreach (var (stage, top) in new[] { (2, 0.42f), (1, 0.2f), (0, 0.02f) })
        {
            var sprite = group.Find("sprite" + stage)!.GameObject;
            SmallElementSprites.Decoration(sprite, "flag", "elem_smalltower_flag", 0.08f, top + 0.1f);
            SmallElementSprites.Decoration(sprite, "spark", "elem_smalltower_spark", -0.22f, top - 0.02f, 0.18f);
        }
        root.AddComponent<SmallTowerElement>();
    }

    protected override void Awake()
    {
        base.Awake();
        mEffectList.Clear();
        for (int stage = mObject_List.Count - 1; stage >= 0; stage--)
            foreach (var part in new[] { "flag", "spark" })
                if (mObject_List[stage].Transform.Find(part)?.GameObject.GetComponent<SpriteRenderer>() is { } r) mEffectList.Add(r);
    }

    protected override void RefreshLook()
    {
        base.RefreshLook();
        if (mData == null) return;
        int first = mData.count switch { 3 => 0, 2 => 2, 1 => 4, _ => -1 };
        if (first < 0 || first + 1 >= mEffectList.Count) return;
        for (int i = first; i <= first + 1; i++)
        {
            mEffectList[i].SortingOrder = EffectOrder;
            mEffectList[i].MaskInteraction = SpriteMaskInteraction.None;
        }
    }
}

using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The small pig: in its straw nest while it has two hits left, on its own with one.</summary>
public sealed class SmallPigElement : BoardElement
{
    public List<GameObject> mObject_List = new();

    public static void Build(GameObject root)
    {
        SmallElementSprites.Build(root, "elem_pig_1", "elem_pig_2");
        root.AddComponent<SmallPigElement>();
    }

    protected override bool Falls => mData?.falls ?? false;

    protected override void Awake()
    {
        base.Awake();
        mObject_List = SmallElementSprites.Find(mSpriteGroup);
    }

    protected override void RegisterRefresh() => mAc_Refresh = RefreshLook;

    private void RefreshLook()
    {
        if (mData != null) SmallElementSprites.ShowOnly(mObject_List, mData.count - 1);
    }
}

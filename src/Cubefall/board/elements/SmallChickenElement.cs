using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The small chicken: a whole egg with three hits left, the chick in its broken shell with two, the chick with one.</summary>
public sealed class SmallChickenElement : BoardElement
{
    public List<GameObject> mObject_List = new();

    public static void Build(GameObject root)
    {
        SmallElementSprites.Build(root, "elem_chicken_1", "elem_chicken_2", "elem_chicken_3");
        root.AddComponent<SmallChickenElement>();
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

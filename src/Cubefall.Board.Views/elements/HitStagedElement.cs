using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// The view of a small piece drawn by its hits left: sprite i of <see cref="mObject_List"/> shows exactly when
/// the element has i + 1 hits left, so a count of 0 or above the list shows none.
/// </summary>
public abstract class HitStagedElement : BoardElement
{
    public List<GameObject> mObject_List = new();

    protected override bool Falls => mData?.falls ?? false;

    protected override void Awake()
    {
        base.Awake();
        mObject_List = SmallElementSprites.Find(mSpriteGroup);
    }

    protected override void RegisterRefresh() => mAc_Refresh = RefreshLook;

    protected virtual void RefreshLook()
    {
        if (mData != null) SmallElementSprites.ShowOnly(mObject_List, mData.count - 1);
    }
}

using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The small bear: its picture by the direction it had when the view started, kept from then on.</summary>
public sealed class SmallBearElement : BoardElement
{
    public List<GameObject> mObject_List = new();

    public static void Build(GameObject root)
    {
        SmallElementSprites.Build(root, "elem_bear_1", "elem_bear_2", "elem_bear_3", "elem_bear_4", "elem_bear_5");
        root.AddComponent<SmallBearElement>();
    }

    protected override bool Falls => mData?.falls ?? false;

    protected override void Awake()
    {
        base.Awake();
        mObject_List = SmallElementSprites.Find(mSpriteGroup);
    }

    // The bear's look is set once, when it starts; it registers no refresh.
    protected override void RegisterRefresh() { }

    protected override void Start() => ShowDirection();

    protected override void OnStartAgain() => ShowDirection();

    private void ShowDirection()
    {
        if (mData != null) SmallElementSprites.ShowOnly(mObject_List, (int)mData.dir);
    }
}

using Cubefall.Art;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The shelf: a board with its goods standing on it, one good gone per hit; it joins the shelves beside and below it.</summary>
public sealed class ShelfElement : JoinedElement
{
    public const int Goods = 3;

    public List<Engine.SpriteRenderer> mObjectList = new();

    protected override string JointArt => "elem_shelf";
    protected override byte[,]? Map(GamePlay board) => board.GetShelfMask();

    protected override string? BodySprite(ElementData e, BoardMood mood) => "elem_shelf_base";

    protected override void Awake()
    {
        base.Awake();
        mObjectList = ElementParts.Parts(mSpriteGroup, "good", Goods, i => "elem_shelf_good_" + i, i => ElementArt.ShelfGoodSeats[i], ElementArt.Cell, Units(1), 40);
    }

    protected override void RefreshParts()
    {
        base.RefreshParts();
        if (mData == null) return;
        int left = mData.count;
        for (int i = 0; i < mObjectList.Count; i++) ElementParts.Show(mObjectList[i], i < left);
    }
}

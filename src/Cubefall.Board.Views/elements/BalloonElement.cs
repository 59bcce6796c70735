using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>A balloon on the board: one picture a colour, the uncoloured one first, and the one of its colour shown.</summary>
public sealed class BalloonElement : SimpleElement
{
    /// <summary>The pictures by colour number: 0 uncoloured, 1 to 6 the cube colours.</summary>
    public readonly List<GameObject> mObject_List = new();

    protected override void Awake()
    {
        base.Awake();
        mBody.GameObject.SetActive(false);
        for (int c = 0; c <= 6; c++)
        {
            var sprite = ElementSprites.For(EItemType.balloon, (EColorType)c, 1, 0);
            var picture = ElementParts.Sprite(mSpriteGroup, "balloon_" + c, sprite, ElementParts.Fill);
            picture.GameObject.SetActive(false);
            mObject_List.Add(picture.GameObject);
        }
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        for (int i = 0; i < mObject_List.Count; i++) ElementParts.Show(mObject_List[i], i == (int)mData.colorType);
    }
}

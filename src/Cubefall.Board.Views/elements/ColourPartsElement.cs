using System.Numerics;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// A blocker with one part per colour that leaves when a blast of its colour hits beside it: a part shows while
/// its colour is still in the record's list. Its part index is the colour's number.
/// </summary>
public abstract class ColourPartsElement : PartsElement
{
    public List<Engine.SpriteRenderer> mPartList = new();

    /// <summary>The colour of each part, in part order.</summary>
    protected abstract EColorType[] Colours { get; }
    /// <summary>The colours still on the record.</summary>
    protected abstract List<EColorType> Left(ElementData e);

    protected void Build(string name, Func<EColorType, string> sprite, Func<int, Vector2> seat, float px) =>
        mPartList = AddParts(name, 2, Colours.Length, i => sprite(Colours[i]), seat, px);

    protected override void RefreshParts()
    {
        if (mData == null) return;
        var left = Left(mData);
        ShowParts(mPartList, i => left.Contains(Colours[i]));
    }

    /// <summary>Where the part of a colour stands; zero for a colour the element has no part of.</summary>
    public Vector3 PositionOfColour(EColorType color) => PositionOf(mPartList, Array.IndexOf(Colours, color));

    public override Vector3 GetPartPosition(int index) => PositionOfColour((EColorType)index);
}

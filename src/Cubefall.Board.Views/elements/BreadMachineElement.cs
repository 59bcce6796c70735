using System.Numerics;
using Cubefall.Board.Effects;
using Cubefall.Board.Launchers;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>A bread machine with the loaf on top: shown once baked, and while a thrown loaf waits for the board to settle.</summary>
public sealed class BreadMachineElement : SimpleElement, ILaunchPoint
{
    public static readonly Vector3 LoafAt = new(0, 0.2f, 0);

    public SpriteRenderer mBread = null!;

    protected override void Awake()
    {
        base.Awake();
        mBread = ElementParts.Sprite(mSpriteGroup, "bread", "elem_bread", 0.42f, 1, LoafAt.X, LoafAt.Y);
        mBread.GameObject.SetActive(false);
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        ElementParts.Show(mBread, mData.breadLoaded || WaitsForDrop(Board, mData));
    }

    /// <summary>Whether a loaf thrown from the machine waits in the bread queue for the board to settle.</summary>
    public static bool WaitsForDrop(GamePlay? board, ElementData e) => board?.Effects is EffectHost fx && fx.Launchers.Bread.HasPendingDrop(e.id);

    /// <summary>Where the loaf on the machine stands.</summary>
    public Vector3 GetLaunchPoint()
    {
        var p = Transform.LocalPosition + mSpriteGroup.LocalPosition + LoafAt;
        return new Vector3(p.X, p.Y, 0);
    }
}

using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The cement wall: one picture per stage, more cracks as it weakens; it joins the walls beside and below it and wears one of a few surface textures.</summary>
public sealed class CementWall : JoinedElement
{
    public const int Stages = 3, Textures = 3;

    public readonly List<Engine.SpriteRenderer> mTextureList = new();

    protected override string JointArt => "elem_wall";
    protected override byte[,]? Map(GamePlay board) => board.GetWallMask();

    protected override string? BodySprite(ElementData e, BoardMood mood) => e.count is >= 1 and <= Stages ? "elem_wall_" + e.count : null;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < Textures; i++)
        {
            var t = ElementParts.Sprite(mSpriteGroup, "texture" + i, "elem_wall_texture_" + i, Units(1));
            t.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -0.0002f);
            ElementParts.Show(t, false);
            mTextureList.Add(t);
        }
    }

    protected override void RefreshParts()
    {
        base.RefreshParts();
        // The texture lies on the wall only while it stands.
        if (mBody.Sprite == null) foreach (var t in mTextureList) ElementParts.Show(t, false);
    }

    /// <summary>The texture a wall wears: a fixed pick by its cell, so a run of walls varies and a replay looks the same.</summary>
    public static int TextureOf(int x, int y) => (int)((uint)(x * 73856093 ^ y * 19349663) % Textures);

    protected override void OnJoined()
    {
        int pick = TextureOf(mData!.x, mData.y);
        for (int i = 0; i < mTextureList.Count; i++) ElementParts.Show(mTextureList[i], i == pick);
    }

    /// <summary>The texture shown, or -1 (for the checks).</summary>
    public int ShownTexture => mTextureList.FindIndex(t => t.GameObject.ActiveSelf);
}

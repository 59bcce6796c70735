using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Effects;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// The 2 × 2 bubble box, a bathtub with a bear in it: every hit raises the water and the foam, and when the box
/// breaks the bear jumps out toward the nearer side of the board.
/// </summary>
public sealed class BubbleBox_2_2_Element : SimpleElement
{
    public const float JumpSeconds = 0.9f;

    public readonly GameObject[] mWater = new GameObject[4];
    public readonly GameObject[] mBubble = new GameObject[3];
    public GameObject mSteam = null!;
    public SkeletonAnimation mObject = null!;

    /// <summary>The looping animation the bear plays now, or "jump" once it has left.</summary>
    public string Animation { get; private set; } = "";

    protected override void Awake()
    {
        base.Awake();
        var animal = ElementParts.Sprite(mSpriteGroup, "animal", "elem_bear", 0.8f, 1, 0, 0.05f);
        mObject = animal.GameObject.AddComponent<SkeletonAnimation>();
        for (int i = 0; i < mWater.Length; i++)
            mWater[i] = ElementParts.Sprite(mSpriteGroup, "water_" + (i + 1), LauncherArt.BathWater, 1.0f, 2, 0, -0.42f + i * 0.13f).GameObject;
        for (int i = 0; i < mBubble.Length; i++)
            mBubble[i] = ElementParts.Sprite(mSpriteGroup, "bubble_" + (i + 1), "elem_bubble", 0.3f, 3, -0.3f + i * 0.3f, 0.1f + (i % 2) * 0.08f).GameObject;
        var steam = EffectPictures.Sparks(mSpriteGroup, "steam", Color.White.WithAlpha(0.7f), 0, 0.2f, 0.5f, 0.22f, ArtNames.Dot);
        steam.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        steam.Rate = 6;
        steam.Loop = true;
        steam.Duration = 1;
        steam.Gravity = new Vector2(0, 0.6f);
        steam.SortingOrder = 3;
        mSteam = steam.GameObject;
    }

    /// <summary>Whether the jump goes mirrored: the box stands nearer the board's left edge by more than a cell.</summary>
    public static bool MirrorsJump(int x, int minX, int maxX) => Math.Abs(x - maxX) > Math.Abs(x - minX) + 1;

    protected override void RefreshParts()
    {
        if (mData == null) return;
        int left = mData.count;
        if (left <= 0)
        {
            Leave();
            return;
        }
        if (left > 5) return;
        int water = 5 - left, foam = left switch { 4 => 0, 3 => 1, _ => left < 3 ? 3 : 0 };
        for (int i = 0; i < mWater.Length; i++) ElementParts.Show(mWater[i], i < water);
        for (int i = 0; i < mBubble.Length; i++) ElementParts.Show(mBubble[i], i < foam);
        ElementParts.Show(mSteam, left < 5);
        var anim = left switch { 5 => "idle", 4 or 3 => "bathe", 2 => "struggle1", _ => "struggle2" };
        if (anim == Animation) return;
        Animation = anim;
        mObject.SetAnimation(0, anim, true);
    }

    // The bear that jumps out is a copy of the bathing one, so the box's view goes back whole.
    private void Leave()
    {
        if (Board != null && mData != null && Transform.Parent != null && mObject.GameObject.GetComponent<SpriteRenderer>() is { } body)
        {
            var copy = ElementParts.CopyOf(body, mObject.Transform.Parent!);
            var bear = copy.Transform;
            bear.LocalRotationZ = mObject.Transform.LocalRotationZ;
            bear.SetParent(Transform.Parent, true);
            copy.SortingOrder = 3;
            copy.MaskInteraction = body.MaskInteraction;
            var b = Board.mBorder;
            if (!b.IsEmpty && MirrorsJump(mData.x, b.minX, b.maxX))
                bear.LocalScale = new Vector3(-bear.LocalScale.X, bear.LocalScale.Y, 1);
            copy.GameObject.AddComponent<SkeletonAnimation>().SetAnimation(0, "jump", false);
            Destroy(bear.GameObject, JumpSeconds);
            Jumper = copy.GameObject;
        }
        Animation = "jump";
        GoAway();
    }

    /// <summary>The bear jumping out of the last box this view showed, while it jumps.</summary>
    public GameObject? Jumper { get; private set; }

    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        Animation = "";
        Jumper = null;
    }
}

/*
 * Shows the cake from the record's cakeLoaded flag on each refresh, while the jolt is played
 * separately, through PlayState or PlayHit. Build hangs the cake under a holder with its own
 * Animator.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>The oven: a cake shows in its window once a hit has baked one, and the oven jolts with every hit.</summary>
public sealed class OvenElement : SimpleElement
{
    public const string HitState = "e_chandanji";
    public SpriteRenderer mCake = null!;

    public static void Build(GameObject root)
    {
        Build<OvenElement>(root, 1);
        var s = root.Transform.Find("group/sprites")!;
        var holder = new GameObject("oven", s);
        holder.Transform.LocalPosition = new Vector3(0, -0.05f, -0.001f);
        holder.AddComponent<Animator>();
        ElementParts.Sprite(holder.Transform, "cake", "elem_cake", 0.4f, 1).GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        // This path must match the names Build gives the holder and the cake.
        mCake = mSpriteGroup.Find("oven/cake")!.GameObject.GetComponent<SpriteRenderer>()!;
    }

    protected override void RefreshParts()
    {
        if (mData != null) ElementParts.Show(mCake, mData.cakeLoaded);
    }

    /// <summary>
    /// Any state other than HitState is ignored.
    /// </summary>
    public override void PlayState(string state)
    {
        if (state == HitState) PlayHit();
    }

    public void PlayHit()
    {
        // The Animator sits on the cake's parent, the holder, not on the cake.
        mCake.Transform.Parent?.GameObject.GetComponent<Animator>()?.Play(HitState, 0, 0);
        PlayHitShake();
    }
}

using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>A passed step's prize on its way into its slot of the bar; it lands once and is gone.</summary>
public sealed class DeepSeaPrizeFlyer : Behaviour
{
    /// <summary>Screen units a second (the canvas is 1280 units tall).</summary>
    public const float Speed = 820f;

    public DeepSeaWindow? mRoot;
    public Transform? mTargetT;
    public DeepSeaPrizeItem? Item { get; private set; }

    public void Init(DeepSeaWindow root, DeepSeaPrizeItem item, Transform target)
    {
        mRoot = root;
        Item = item;
        mTargetT = target;
    }

    protected override void Update()
    {
        if (!mTargetT.IsAlive() || Item == null) return;
        var to = mTargetT!.Position;
        var from = Transform.Position;
        var step = Speed * Time.DeltaTime * Math.Abs(Transform.LossyScale.Y);
        var d = to - from;
        if (d.Length() <= Math.Max(0.01f, step))
        {
            Transform.Position = to;
            var root = mRoot;
            var item = Item;
            Item = null;
            GameObject.Destroy(GameObject);
            root?.OnFlyerLanded(item, mTargetT);
            return;
        }
        Transform.Position = from + Vector3.Normalize(d) * step;
    }
}

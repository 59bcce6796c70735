using Cubefall.Core;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>
/// The mine cart over the board of a time-limited level: a drill on the rail comes for the cart as the time runs
/// out (the right mark at full time, the left one at none), is pulled back when the player stops in time, and
/// the cart shakes with fright. Hidden on every other level.
/// </summary>
public sealed class MineObject : Behaviour
{
    public const string ScaredAnimation = "kuangche_terrifiedback";
    public const string Scream = "small_game_scream";
    public const float Scale = 1.15f;
    /// <summary>Where the cart's lane sits above the camera's centre, in world units before scaling.</summary>
    public const float LaneY = 2.3f;

    public GameObject? mGroup;
    public GameObject? mBlackCover;
    public SkeletonAnimation? mAnimation;
    public Transform? mDrill;
    public Animator? mDrillAnimator;
    public List<GameObject> mEffectList = new();
    public Transform? mLeft;
    public Transform? mRight;

    public float span;

    private static readonly LiveInstance<MineObject> Live = new();

    public static MineObject? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void Start() => span = (mRight?.LocalPosition.X ?? 0) - (mLeft?.LocalPosition.X ?? 0);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    public bool IsShown => mGroup.IsAlive() && mGroup!.ActiveSelf;

    /// <summary>Shown on a time-limited level, at the board camera's centre, with a scream; hidden otherwise.</summary>
    public void Init(bool timeLimited)
    {
        if (!mGroup.IsAlive()) return;
        mGroup!.SetActive(timeLimited);
        if (!timeLimited) return;
        var camera = GamePlay.Instance?.mGameCamera;
        var at = camera.IsAlive() ? camera!.Transform.Position : Vector3.Zero;
        Transform.Position = new Vector3(at.X, at.Y, 0);
        Transform.LocalScale = new Vector3(Scale, Scale, 1);
        if (mDrillAnimator.IsAlive()) mDrillAnimator!.Enabled = true;
        foreach (var fx in mEffectList) if (fx.IsAlive()) fx.SetActive(true);
        mAnimation?.ClearTracks();
        AudioManager.GetInstance()?.PlaySound(Scream);
    }

    /// <summary>Moves the drill to <paramref name="fraction"/> of its path from the left mark, linearly, while the cart shows.</summary>
    public void MoveDrill(float fraction, float seconds)
    {
        if (!IsShown || !mDrill.IsAlive() || !mLeft.IsAlive()) return;
        if (span == 0 && mRight.IsAlive()) span = mRight!.LocalPosition.X - mLeft!.LocalPosition.X;
        var left = mLeft!.LocalPosition;
        var to = new Vector3(left.X + span * fraction, left.Y, left.Z);
        var drill = mDrill!;
        drill.DoKill();
        if (seconds <= 0) drill.LocalPosition = to;
        else drill.DoLocalMove(to, seconds).SetEase(Ease.Linear);
    }

    /// <summary>The drill stops turning and its sparks go.</summary>
    public void StopDrill()
    {
        if (mDrillAnimator.IsAlive()) mDrillAnimator!.Enabled = false;
        foreach (var fx in mEffectList) if (fx.IsAlive()) fx.SetActive(false);
    }

    public void PlayScaredBack() => mAnimation?.SetAnimation(0, ScaredAnimation, false);

    /// <summary>The cart, its rail and the drill with its sparks, hidden until a time-limited level shows them.</summary>
    public static MineObject Build(Transform? parent = null)
    {
        var root = new GameObject("MineObject", parent);
        var group = new GameObject("mGroup", root.Transform);
        var rail = Sprite("Rail", group.Transform, SmallGameArt.Rail, new Vector3(0, LaneY - 0.62f, 0), 100);
        rail.Transform.LocalScale = new Vector3(2.3f, 1, 1);
        var cart = Sprite("Cart", group.Transform, SmallGameArt.Cart, new Vector3(-2.35f, LaneY, 0), 102);
        var left = new GameObject("mLeft", group.Transform);
        left.Transform.LocalPosition = new Vector3(-0.75f, LaneY - 0.05f, 0);
        var right = new GameObject("mRight", group.Transform);
        right.Transform.LocalPosition = new Vector3(2.2f, LaneY - 0.05f, 0);
        var drill = new GameObject("mDrill", group.Transform);
        drill.Transform.LocalPosition = right.Transform.LocalPosition;
        var head = Sprite("Head", drill.Transform, SmallGameArt.Drill, Vector3.Zero, 101);
        var spark = Sprite("Spark", drill.Transform, ArtNames.Sparkle, new Vector3(-1.05f, 0, 0), 103);
        var animator = head.AddComponent<Animator>();
        animator.DefaultState = "drill_loop";

        var mine = root.AddComponent<MineObject>();
        mine.mGroup = group;
        mine.mAnimation = cart.AddComponent<SkeletonAnimation>();
        mine.mDrill = drill.Transform;
        mine.mDrillAnimator = animator;
        mine.mEffectList.Add(spark);
        mine.mLeft = left.Transform;
        mine.mRight = right.Transform;
        group.SetActive(false);
        return mine;
    }

    private static GameObject Sprite(string name, Transform parent, string sprite, Vector3 at, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.Get(sprite);
        r.SortingOrder = order;
        return go;
    }
}

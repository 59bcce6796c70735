using System.Numerics;
using Cubefall.Core.Pools;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>Fall animation state of an element view.</summary>
public enum FallState { unStart, startFall, falling, toDestPos, endFall }

/// <summary>
/// The view on the root of every board element. It holds no rules: it follows its record down the drop path
/// with the landing bounce, plays the feedback the board asks for, and keeps the drawing depth of its cell.
/// Kinds register their look in <see cref="mAc_Refresh"/> when they first wake.
/// </summary>
public abstract class BoardElement : Behaviour, IElementView, IKeptByPool
{
    public const float Cell = 0.76f;
    public const float StartFallSpeed = 5.4f;
    public const float PortalRise = 0.684f;

    public ElementData? mData;
    public FallState mFallState = FallState.unStart;
    /// <summary>The child moved by the landing bounce.</summary>
    public Transform mGroup = null!;
    /// <summary>The child holding the sprites: depth, appear scale, wobble and shake.</summary>
    public Transform mSpriteGroup = null!;
    public float mFallSpeed = StartFallSpeed;
    public float mMaxFallSpeed = 24f;
    public float mFallAccel = 32f;
    public Tween? mShakeTween;
    public int mPortalPathPos = -1;
    public Action? mAc_Refresh;

    /// <summary>The pool the view came from and goes back to; null for a view of its own, which is destroyed.</summary>
    public ObjectPool? Pool { get; private set; }
    /// <summary>How many records the view has shown.</summary>
    public int Uses { get; private set; }

    /// <summary>The board the view follows; set by the views that made it.</summary>
    public GamePlay? Board { get; set; }
    /// <summary>Whether this kind moves by gravity (kinds fixed to their cell leave it false).</summary>
    protected virtual bool Falls => true;
    /// <summary>Plays a named sound; the views route it to the game's sound manager.</summary>
    public Action<string>? Sound { get; set; }

    public float LocalY => Transform.LocalPosition.Y;

    /// <summary>Builds the two standard children under a fresh element root.</summary>
    public static void BuildFrame(GameObject root, int size)
    {
        var group = new GameObject("group", root.Transform);
        var sprites = new GameObject("sprites", group.Transform);
        sprites.Transform.LocalPosition = new Vector3(Cell * size / 2f, Cell * size / 2f, 0);
    }

    /// <summary>How many element views the process has built (a pooled view taken again is not built again).</summary>
    public static int Made { get; private set; }

    protected override void Awake()
    {
        Made++;
        mGroup = Transform.Find("group") ?? Transform;
        mSpriteGroup = Transform.Find("group/sprites") ?? mGroup;
    }

    // The kind's look is registered as the view wakes, so the refresh of Bind already shows it.
    protected override void OnEnable()
    {
        if (mAc_Refresh != null) return;
        RegisterRefresh();
        mAc_Refresh?.Invoke();
    }

    /// <summary>The kind's look: set <see cref="mAc_Refresh"/> here.</summary>
    protected abstract void RegisterRefresh();

    /// <summary>
    /// The view is taken for a record, from <paramref name="pool"/> or new. One taken again forgets its last use:
    /// its routines and tweens stop and its fall starts afresh (its pool has already put its parts, colours and
    /// pictures back as built).
    /// </summary>
    public void Take(ObjectPool? pool)
    {
        Pool = pool;
        if (Uses++ == 0) return;
        StopAllRoutines();
        _landing.Stop();
        _appear.Stop();
        _wobble.Stop();
        _merge.Stop();
        _flashDue = false;
        mShakeTween?.Kill();
        mShakeTween = null;
        mFallState = FallState.unStart;
        mFallSpeed = StartFallSpeed;
        mPortalPathPos = -1;
        LetRecordGo();
        // The pool puts the parts back; the motions the animators were playing on them stop here.
        GameObject.GetComponentsInChildren(Animators, true);
        foreach (var a in Animators) a.State.ClearTracks();
        Animators.Clear();
        GameObject.GetComponentsInChildren(Skeletons, true);
        foreach (var a in Skeletons) a.ClearTracks();
        Skeletons.Clear();
        OnTakenAgain();
    }

    private static readonly List<Animator> Animators = new();
    private static readonly List<SkeletonAnimation> Skeletons = new();

    /// <summary>What a kind forgets when its view is taken again (the pictures it thinks it shows, its own state).</summary>
    protected virtual void OnTakenAgain() { }

    /// <summary>A view taken again, bound to its new record, starts as a new one does in its Start (which runs once).</summary>
    internal void StartAgain()
    {
        if (Uses > 1) OnStartAgain();
    }

    /// <summary>What a kind does on its start, for a view taken again.</summary>
    protected virtual void OnStartAgain() { }

    /// <summary>The view goes: back to its pool, or destroyed.</summary>
    protected void GoAway()
    {
        if (Pool.IsAlive()) Pool!.Release(GameObject);
        else Destroy(GameObject);
    }

    /// <summary>
    /// Shows a record. The view holds it until the view goes (back to its pool or destroyed) or shows another, so
    /// the board cannot hand the record to a new element while this view still reads it.
    /// </summary>
    public void Bind(ElementData data)
    {
        if (!ReferenceEquals(mData, data))
        {
            LetRecordGo();
            data.Hold();
            mData = data;
        }
        if (data.itemType is not (EItemType.big_rocket or EItemType.bubbleBox_2_2 or EItemType.nuclear_device))
        {
            SetMaskInteraction(GameObject, SpriteMaskInteraction.VisibleInsideMask);
            SetSortingOrder(GameObject, 0);
        }
        Refresh();
    }

    public void Refresh()
    {
        mAc_Refresh?.Invoke();
        UpdateDepth();
    }

    public void UpdateDepth()
    {
        if (mData == null) return;
        var p = mSpriteGroup.LocalPosition;
        float z = DepthAt(mData.x, mData.y);
        // Every frame's hint refresh lands here: setting the same depth again would only make the sprites' world matrices be worked out anew.
        if (p.Z != z) mSpriteGroup.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    public static float Depth(int x, int y) => (x * 0.3f + y) / -200f;

    /// <summary>The sprite group's depth on a cell.</summary>
    protected virtual float DepthAt(int x, int y) => Depth(x, y);

    /// <summary>Whether the fall step moves the view this frame (its speed grows either way).</summary>
    protected virtual bool FallMoves => true;

    protected sealed override void Update()
    {
        StepView();
        // A merging view goes when its merge ends, whatever else its kind steps.
        if (_merge.Running && _merge.Step(Time.DeltaTime)) GoAway();
    }

    /// <summary>The view's own frame: its flash, its fall, its pop and wobble; a kind adds or replaces steps of its own.</summary>
    protected virtual void StepView()
    {
        StepFlash();
        if (Falls) UpdateFall();
        else
        {
            _appear.Step(Time.DeltaTime);
            _wobble.Step(Time.DeltaTime);
        }
    }

    public void StartFalling()
    {
        if (mFallState != FallState.falling)
        {
            _landing.Stop();
        }
        mFallState = FallState.falling;
        if (mData != null) mData.groupSize = 0;
        UpdateDepth();
    }

    public FallState GetFallState() => mFallState;

    /// <summary>The fall step: speeds up along the path, jumps through portal exits, lands and bounces.</summary>
    public void UpdateFall()
    {
        _appear.Step(Time.DeltaTime);
        _wobble.Step(Time.DeltaTime);
        _landing.Step(Time.DeltaTime);
        if (mFallState == FallState.toDestPos)
        {
            mFallState = FallState.endFall;
            PlayLanding();
            return;
        }
        if (mFallState != FallState.falling || mData == null || Board == null) return;
        float dt = Time.DeltaTime;
        var e = mData;
        var paths = Board.Status.dropPaths;
        if (e.pathIndex < 0 || e.pathIndex >= paths.Count)
        {
            Arrive(e.x * Cell, e.y * Cell);
            return;
        }
        var path = paths[e.pathIndex];
        int n = e.viewPathPos + 1;
        if (n < 0 || n >= path.Count || e.viewPathPos >= e.pathPos)
        {
            Arrive(e.x * Cell, e.y * Cell);
            return;
        }
        float v = mFallSpeed;
        mFallSpeed = Math.Clamp(v + dt * mFallAccel, 0, mMaxFallSpeed);
        if (!FallMoves) return;
        var target = path[n];
        float tx = target.x * Cell, ty = target.y * Cell;
        var pos = Transform.LocalPosition;
        if (Board.GetPortalKind(target) == PortalKind.tpOut && mPortalPathPos != n)
        {
            mPortalPathPos = n;
            var from = e.viewPathPos >= 0 && e.viewPathPos < path.Count ? path[e.viewPathPos] : target;
            LeaveCopyAt(from.x * Cell, from.y * Cell - PortalRise);
            pos = new Vector3(tx, ty + PortalRise, pos.Z);
        }
        float y = pos.Y - (dt * v + dt * dt * mFallAccel);
        if (y < ty)
        {
            e.viewPathPos++;
            if (e.viewPathPos >= e.pathPos)
            {
                Arrive(tx, ty);
                return;
            }
            pos.X = tx;
        }
        Transform.LocalPosition = new Vector3(pos.X, y, pos.Z);
    }

    private void Arrive(float x, float y)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, y, p.Z);
        if (mData != null) mData.isMoving = false;
        mFallState = FallState.toDestPos;
    }

    private void PlayLanding()
    {
        float h = MathF.Max(Math.Clamp((mFallSpeed - 12f) / 18f, 0f, 1f) * 0.312f, 0.039f);
        float d = MathF.Sqrt(2f * h / mMaxFallSpeed);
        _landing.Begin(mGroup, mSpriteGroup, Board?.Status.gravityDir ?? EDir.down, h, d);
        // The landing frame already moves it on, as a tween made in this frame's update would.
        _landing.Step(Time.DeltaTime);
        mFallSpeed = StartFallSpeed;
    }

    private LandingBounce _landing;

    /// <summary>Whether the view is playing its landing bounce.</summary>
    public bool IsLanding => _landing.Running;

    /// <summary>A copy of the element keeps falling into the portal entrance while the element reappears at the exit.</summary>
    private void LeaveCopyAt(float x, float y)
    {
        var copy = new GameObject("falling copy", Transform.Parent);
        copy.Transform.LocalPosition = Transform.LocalPosition;
        var src = mSpriteGroup;
        var holder = new GameObject("sprites", copy.Transform);
        holder.Transform.LocalPosition = src.LocalPosition + mGroup.LocalPosition;
        foreach (var r in GameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.GameObject.ActiveInHierarchy || r.Sprite == null) continue;
            var c = ElementParts.CopyOf(r, holder.Transform);
            c.SortingOrder = -1;
            c.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        copy.AddComponent<FallingElementCopy>().Launch(mFallSpeed, new Vector3(x, y, 0));
    }

    public void CancelLanding()
    {
        if (mFallState == FallState.falling) return;
        _landing.Stop();
    }

    public void PlayAppear()
    {
        mSpriteGroup.LocalScale = new Vector3(0, 0, 1);
        _appear.Begin(mSpriteGroup);
    }

    private AppearPop _appear;

    /// <summary>Whether the view is playing its appearing pop.</summary>
    public bool IsAppearing => _appear.Running;

    // A special's birth flash, shown by the view's own update: not before the next frame, and not before its
    // delay is out, reckoned as a routine's wait begun now would reckon it.
    private bool _flashDue;
    private int _flashFrame;
    private float _flashAt;

    public void StartDelayed(float seconds)
    {
        _flashDue = true;
        _flashFrame = Time.FrameCount + 1;
        _flashAt = seconds > 0 ? Time.TotalTime + seconds - 1e-4f : float.NegativeInfinity;
    }

    private void StepFlash()
    {
        if (!_flashDue || Time.FrameCount < _flashFrame || Time.TotalTime < _flashAt) return;
        _flashDue = false;
        CreationEffect();
    }

    private void CreationEffect()
    {
        if (mData?.itemType is not (EItemType.rocket or EItemType.bomb or EItemType.colorBall)) return;
        var at = new Vector3(0, -0.1f, 0);
        // From the board's effect pool where the board is drawn (none is shown headless); it goes back with the view.
        if (Board?.Effects is Effects.EffectHost fx) fx.ReleaseAfter(fx.Picture(Effects.EffectPictures.Synthetise, mSpriteGroup, at), 3f);
        else Destroy(Effects.EffectPictures.Synthetise.Instantiate(mSpriteGroup, at), 3f);
    }

    public void MergeInto(int x, int y)
    {
        var l = Transform.LocalPosition;
        var g = new Vector3(x * Cell, y * Cell, -1);
        var back = new Vector3(l.X + (l.X - g.X) * 0.4f, l.Y + (l.Y - g.Y) * 0.4f, -1);
        _landing.Stop();
        _merge.Begin(Transform, back, g);
        SetMaskInteraction(GameObject, SpriteMaskInteraction.None);
        SetSortingOrder(GameObject, 3);
        OnMergeStart();
    }

    private MergeMove _merge;

    /// <summary>Whether the view is merging into a new special's cell (it goes when the merge ends).</summary>
    public bool IsMerging => _merge.Running;

    /// <summary>What a kind changes as it starts merging (a cube shows its back plate, a special drops its glow).</summary>
    protected virtual void OnMergeStart() { }

    public void PlayTapWobble()
    {
        _wobble.Begin(mSpriteGroup);
        Sound?.Invoke("qm_sound_button_clicked");
    }

    private TapWobble _wobble;

    /// <summary>Whether the view is playing its tap wobble.</summary>
    public bool IsWobbling => _wobble.Running;

    /// <summary>The six-step wobble of a tap (with a squeeze) or of the endless wiggle (without).</summary>
    public static Sequence Wobble(Transform t, bool squeeze)
    {
        var s = Tween.Sequence().Append(t.DoLocalRotateZ(15, 0.033f));
        if (squeeze) s.Join(t.DoScale(new Vector3(0.92f, 0.92f, 1), 0.033f));
        s.Append(t.DoLocalRotateZ(-15, 0.08f)).Append(t.DoLocalRotateZ(0, 0.033f))
            .Append(t.DoLocalRotateZ(15, 0.033f)).Append(t.DoLocalRotateZ(-15, 0.08f)).Append(t.DoLocalRotateZ(0, 0.033f));
        if (squeeze) s.Join(t.DoScale(Vector3.One, 0.033f));
        return s;
    }

    /// <summary>A tap on an element that answers taps itself; nothing for most kinds.</summary>
    public virtual void OnTap() { }

    /// <summary>Plays one of the view's animation states from its start; views without them ignore it.</summary>
    public virtual void PlayState(string state) { }

    public void PlayHitShake()
    {
        if (mShakeTween is { IsActive: true })
        {
            mShakeTween.Restart();
            return;
        }
        mShakeTween = mSpriteGroup.DoShakePosition(0.5f, new Vector3(0.1f, 0.1f, 0), 10, 90, false, true).SetAutoKill(false);
    }

    public void PlayWiggleLoop() => Wobble(mSpriteGroup, false).SetLoops(-1, LoopType.Restart);

    public void PlayShuffleMove()
    {
        BeginMove();
        Transform.DoLocalMove(RecordPosition(), 1f).SetEase(Ease.InOutBack, 1.56f).OnComplete(OnMoveEnd);
        UpdateDepth();
        SetMaskInteraction(GameObject, SpriteMaskInteraction.None);
        SetSortingOrder(GameObject, 3);
    }

    public void PlayStepMove()
    {
        BeginMove();
        Transform.DoLocalMove(RecordPosition(), 0.2f).SetEase(Ease.OutSine).SetDelay(0.1f).OnComplete(OnMoveEnd);
        UpdateDepth();
    }

    private void BeginMove()
    {
        if (Board != null) Board.Status.movingCount++;
        mPortalPathPos = -1;
    }

    private void OnMoveEnd()
    {
        if (Board != null) Board.Status.movingCount = Math.Max(0, Board.Status.movingCount - 1);
        if (mData != null) mData.isMoving = false;
        SetMaskInteraction(GameObject, SpriteMaskInteraction.VisibleInsideMask);
        SetSortingOrder(GameObject, 0);
    }

    private Vector3 RecordPosition() => mData == null ? Transform.LocalPosition : new Vector3(mData.x * Cell, mData.y * Cell, 0);

    public void MoveToRecordPosition(float seconds) =>
        Transform.DoLocalMove(RecordPosition(), seconds).SetEase(Ease.OutSine).SetDelay(0.2f).OnComplete(UpdateDepth);

    public void MoveToAndDestroy(int x, int y, float seconds)
    {
        Transform.DoLocalMove(new Vector3(x * Cell, y * Cell, 0), seconds).SetEase(Ease.OutSine).SetDelay(0.2f);
        var p = mSpriteGroup.LocalPosition;
        mSpriteGroup.LocalPosition = new Vector3(p.X, p.Y, DepthAt(x, y));
        DestroyAfter(seconds + 0.2f);
    }

    /// <summary>The view goes after a time; a pooled view taken again meanwhile stays with its new record.</summary>
    public void DestroyAfter(float seconds)
    {
        if (Pool.IsAlive()) Pool!.ReleaseAfter(GameObject, seconds);
        else Destroy(GameObject, seconds);
    }

    void IElementView.Destroy()
    {
        LeaveBehind();
        GoAway();
    }

    // Back in its pool (inactive by now) or destroyed, the view reads its record no more.
    void IKeptByPool.Returned() => LetRecordGo();

    private void LetRecordGo()
    {
        if (mData is not { } record) return;
        mData = null;
        record.Let();
    }

    /// <summary>What a kind leaves on the board as its view goes (a basket's halves fading out).</summary>
    protected virtual void LeaveBehind() { }

    public void Tint(Color color) => Cubefall.Core.GameTools.SetSpriteColor(GameObject, color);

    /// <summary>The mood of the board characters; kinds without one ignore it.</summary>
    public virtual void SetMood(BoardMood mood) { }

    /// <summary>Where a part of a many-part element stands under the board content; zero for a kind without parts.</summary>
    public virtual Vector3 GetPartPosition(int index) => Vector3.Zero;

    /// <summary>A point of this view's picture in the space of the board content.</summary>
    protected Vector3 InContent(Transform part)
    {
        var world = part.Position;
        if (Transform.Parent == null) return world;
        var local = Transform.Parent.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector3(local.X, local.Y, 0);
    }

    protected override void OnDestroy()
    {
        LetRecordGo();
        _landing.Stop();
        _appear.Stop();
        _wobble.Stop();
        _merge.Stop();
        mShakeTween?.Kill();
        Tween.Kill(Transform);
        Tween.Kill(mGroup);
        Tween.Kill(mSpriteGroup);
    }

    public static void SetSortingOrder(GameObject go, int order)
    {
        go.GetComponentsInChildren(Renderers, true);
        foreach (var r in Renderers) r.SortingOrder = order;
        Renderers.Clear();
    }

    public static void SetMaskInteraction(GameObject go, SpriteMaskInteraction mode)
    {
        go.GetComponentsInChildren(SpriteRenderers, true);
        foreach (var r in SpriteRenderers) r.MaskInteraction = mode;
        SpriteRenderers.Clear();
    }

    // Every bind sets these on the view's parts: lists kept for it make no garbage.
    private static readonly List<WorldRenderer> Renderers = new();
    private static readonly List<SpriteRenderer> SpriteRenderers = new();
}

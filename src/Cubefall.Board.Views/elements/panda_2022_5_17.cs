/*
 * Builds and animates a board piece whose look follows its fall state, the board mood and taps.
 * Build assembles the object tree, and Awake then picks up the animation and body sprite made
 * there. One routine, IdleCycle, plays random moves on track 0. Falling, landing, a laugh and the
 * nervous and fail moods put their own animation on that track and stop the routine, so it can't
 * overwrite them; landing and laughing then restart it after a delay.
 */
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The panda: a skeletal character that idles through a random cycle of moves, laughs when tapped, drops and
/// lands with the other pieces, and shows the board's mood (nervous near the end of the moves, failing on a loss).
/// </summary>
public sealed class panda_2022_5_17 : BoardElement
{
    public const float MixSeconds = 0.2f;
    public const float FirstIdleDelay = 2f, LandIdleDelay = 2.8f, LaughIdleDelay = 2.7f;

    /// <summary>The idle cycle's moves: the animation, whether it loops, and when the next move comes.</summary>
    public static readonly (string name, bool loop, float next)[] IdleMoves =
    {
        ("idle", false, 8f),
        ("cheer", true, 2.367f),
        ("scratchhead", true, 2f),
        ("wave", true, 2.267f),
        ("jump", true, 2f),
        ("wobble", true, 6.667f),
    };

    public SkeletonAnimation mObject = null!;
    public SpriteRenderer mBody = null!;
    private bool _dropping;
    private BoardMood _mood = BoardMood.idle;
    private int _size = 1;

    public BoardMood Mood => _mood;
    protected override bool Falls => true;

    public static void Build(GameObject root, int size)
    {
        BuildFrame(root, size);
        var group = root.Transform.Find("group/sprites")!;
        var skeleton = new GameObject("skeleton", group);
        ElementParts.Sprite(skeleton.Transform, "body", null, ElementParts.Fill * size);
        // Must be added before the panda component, whose Awake looks it up on the same object.
        var anim = root.AddComponent<SkeletonAnimation>();
        anim.Target = skeleton.Transform;
        anim.MotionUnit = 0.12f * size;
        root.AddComponent<panda_2022_5_17>()._size = size;
    }

    protected override void Awake()
    {
        base.Awake();
        mObject = GameObject.GetComponent<SkeletonAnimation>()!;
        mBody = mSpriteGroup.Find("skeleton/body")!.GameObject.GetComponent<SpriteRenderer>()!;
        mObject.AnimationState.DefaultMix = MixSeconds;
    }

    protected override void RegisterRefresh() => mAc_Refresh = RefreshLook;

    private void RefreshLook()
    {
        if (mData == null) return;
        var sprite = SimpleElement.SpriteFor(mData, _mood);
        // Sets the sprite only when its name changes. The size passed grows by 0.02 for each step
        // above size 1, so size 2 gives 2 * Fill + 0.02.
        if (mBody.Sprite?.Name != sprite) ElementParts.SetSprite(mBody, sprite, ElementParts.Fill * _size + (_size - 1) * 0.02f);
    }

    protected override void Start() => StartIdle();

    protected override void OnStartAgain() => StartIdle();

    private void StartIdle()
    {
        // A caged piece gets no idle cycle here; with no data or no board the check fails and the
        // cycle starts.
        if (mData != null && Board?.CellAt(mData.x, mData.y) is { cage: > 0 }) return;
        StartRoutine(IdleCycle(FirstIdleDelay));
    }

    protected override void OnTakenAgain()
    {
        // A flag left set from earlier use would play the touchdown on the first step that isn't
        // falling.
        _dropping = false;
        _mood = BoardMood.idle;
    }

    /// <summary>The name of the animation now playing on track 0, or null.</summary>
    public string? Playing => mObject.AnimationState.GetCurrent(0)?.Animation;

    protected override void StepView()
    {
        UpdateFall();
        if (mFallState == FallState.falling)
        {
            // The flag lets the drop animation start once per fall instead of restarting on every
            // falling step.
            if (_dropping) return;
            _dropping = true;
            mObject.SetAnimation(0, "drop", false);
            StopAllRoutines();
            return;
        }
        if (!_dropping) return;
        _dropping = false;
        mObject.SetAnimation(0, "touchdown", false);
        mObject.AddAnimation(0, "idle", true, 0.8f);
        // Stop comes before start, or the new cycle would be stopped too.
        StopAllRoutines();
        StartRoutine(IdleCycle(LandIdleDelay));
    }

    public override void SetMood(BoardMood mood)
    {
        if (mood == _mood) return;
        // Stored before Refresh because RefreshLook picks the sprite from this field.
        _mood = mood;
        Refresh();
        switch (mood)
        {
            case BoardMood.idle:
                StartRoutine(IdleCycle(0));
                break;
            case BoardMood.nervous:
                mObject.SetAnimation(0, "nervous1", false);
                mObject.AddAnimation(0, "nervous2", true, 1.5f);
                StopAllRoutines();
                break;
            case BoardMood.fail:
                mObject.SetAnimation(0, "fail", false);
                mObject.AddAnimation(0, "fail2", true, 0.5f);
                StopAllRoutines();
                break;
        }
    }

    public override void OnTap() => PlayLaugh();

    public void PlayLaugh()
    {
        // A laugh would replace the mood's animation and restart the idle moves.
        if (_mood is BoardMood.nervous or BoardMood.fail) return;
        mObject.SetAnimation(0, "laugh", false);
        StopAllRoutines();
        StartRoutine(IdleCycle(LaughIdleDelay));
    }

    private System.Collections.IEnumerator IdleCycle(float delay)
    {
        while (true)
        {
            // A delay of 0, as SetMood passes for idle, picks the first move without waiting.
            if (delay > 0.001f) yield return Wait.Seconds(delay);
            int r = (Board?.Random ?? RandomGen.Source).Range(0, 120);
            // Each move covers 20 values: 47 / 20 = 2 picks scratchhead, and the next pick comes 2
            // s later. The clamp keeps even 120 on the last entry.
            var (name, loop, next) = IdleMoves[Math.Clamp(r / 20, 0, IdleMoves.Length - 1)];
            mObject.SetAnimation(0, name, loop);
            delay = next;
        }
    }
}

/*
 * Moves the dog and the wolf of one stick puzzle, each a small walk-or-wait state machine stepped
 * once per frame. Both read the sticks' positions and start a walk only while the shared Busy
 * count is below one, so no walk begins during a stick's tween; a walk under way no longer looks
 * at that count. The dog ends with isFinished or, on touching the fail layer, opens the fail
 * window itself. The wolf only sets mIsFail on mRoot; Story_2_WinTest polls isFinished and mIsFail
 * and opens the matching window.
 */
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// Puzzle 2's dog: it walks its road point by point, each leave held by the story's condition for that point (the
/// relay bridges, the fire, the lift and the top bridge), and rides the lift from point 8.
/// </summary>
public sealed class Story_2_Dog : Behaviour, IStickDog, ICollisionEnter2D, ITriggerEnter2D
{
    public Transform? mGroup;
    public SkeletonAnimation? mAnimationObj;
    public Transform? mCamera;
    public Transform? mCameraPos;
    public List<Transform> mRoadPoint = new();
    public Transform? mStory_2;
    /// <summary>
    /// Used by index: entries 0, 1 and 2 are the relay's sticks, and their transforms serve as the
    /// pivots that Bridge measures to.
    /// </summary>
    public List<StickRotateElement> mStickGroup = new();
    public GameObject? mFire;
    public StickMove? mStick_0;
    public StickLifting? mStick_2;
    public StickMove? mStick_4;

    /// <summary>
    /// The point the dog walks to next, not the one it stands on; it goes up on arrival, so each
    /// case in CanRunToNext guards the way to that point.
    /// </summary>
    public int roadIndex;
    public bool isRunning;
    public bool isFailed;
    public bool isFinished;

    public const float CameraMinY = -3f;
    public const float CameraMaxY = 10f;

    protected override void Update()
    {
        UpdateWalk();
        UpdateCamera();
    }

    public void UpdateWalk()
    {
        if (isFailed || isFinished) return;
        if (!isRunning)
        {
            // Asked only while the dog waits. Once it runs, a stick that moves away does not call
            // it back.
            if (!CanRunToNext()) return;
            isRunning = true;
            StickKit.Play(mAnimationObj, ActorClips.Run, 1.5f);
        }
        if (roadIndex < 0 || roadIndex >= mRoadPoint.Count || !mRoadPoint[roadIndex].IsAlive()) return;
        if (!ActorDog.StepToward(Transform, mRoadPoint[roadIndex].Position)) return;
        isRunning = false;
        // From here the dog is a child of point 8, so it moves with that point while it waits for
        // case 9; keeping the world position avoids a jump.
        if (roadIndex == 8) Transform.SetParent(mRoadPoint[8], worldPositionStays: true);
        roadIndex++;
        if (roadIndex >= mRoadPoint.Count)
        {
            // Returns before the facing and clip steps, since there is no next point;
            // Story_2_WinTest sees the flag and plays the happy clip.
            isFinished = true;
            SmallGameRunningManager.GetInstance()?.MarkWon();
            return;
        }
        if (mGroup.IsAlive())
        {
            bool right = mRoadPoint[roadIndex].IsAlive() && mRoadPoint[roadIndex].Position.X > Transform.Position.X;
            mGroup!.LocalScale = new Vector3(right ? 1 : -1, 1, 1);
        }
        StickKit.Play(mAnimationObj, ActorClips.Scared, 1f);
    }

    /// <summary>
    /// Not a pure test: cases 5 and 9 also change the scene when they pass, so call it only when
    /// the dog is about to leave.
    /// </summary>
    public bool CanRunToNext()
    {
        // A two-point stick flips its position as its move starts, so without this wait the lift
        // would count as arrived while still travelling.
        if (SmallGameRunningManager.Busy >= 1) return false;
        if (roadIndex < 0 || roadIndex > 9) return false;
        switch (roadIndex)
        {
            // Pivots 0 and 1 must be joined from either side: stick 0 pointing at 1 (the third
            // pivot is 3 - 0 - 1 = 2), or stick 1 pointing at 0 rather than 2.
            case 2: return Bridge(0, 1) || Bridge(1, 0, 2);
            case 3: return Bridge(0, 2) || Bridge(2, 0, 1);
            case 5:
                if (mFire.IsAlive() && mFire!.ActiveSelf) return false;
                // Locks stick 0 for the player: its release handler returns early while isMoving
                // is set.
                if (mStick_0.IsAlive()) mStick_0!.isMoving = true;
                return true;
            case 8: return mStick_2.IsAlive() && mStick_2!.GetPosition() == StickPosition.srcPos;
            case 9:
                if (!(mStick_2.IsAlive() && mStick_2!.GetPosition() == StickPosition.destPos
                      && mStick_4.IsAlive() && mStick_4!.GetPosition() == StickPosition.destPos)) return false;
                // Takes the dog off point 8, so later moves of the lift do not carry it along.
                if (mStory_2.IsAlive()) Transform.SetParent(mStory_2, worldPositionStays: true);
                return true;
            default: return true;
        }
    }

    // Stick 0 with its end nearer pivot `to` than the third pivot.
    private bool Bridge(int from, int to) => Bridge(from, to, 3 - from - to);

    /// <summary>Relay stick <paramref name="s"/> shows and its end is nearer pivot <paramref name="near"/> than pivot <paramref name="far"/>.</summary>
    private bool Bridge(int s, int near, int far)
    {
        if (mStickGroup.Count < 3) return false;
        var stick = mStickGroup[s];
        // A stick that handed over is hidden but still has an end position, so only a shown one
        // may count as a bridge.
        if (!stick.IsAlive() || !stick.IsShown || !stick.mEnd.IsAlive()) return false;
        var end = stick.mEnd!.Position;
        return Vector3.Distance(end, mStickGroup[near].Transform.Position) < Vector3.Distance(end, mStickGroup[far].Transform.Position);
    }

    public void UpdateCamera()
    {
        // Waits for StickIntro's glide to clear mCameraTween; otherwise both would write the
        // camera's position.
        if (SmallGameRunningManager.mCameraTween || isFailed || isFinished || !mCamera.IsAlive() || !mCameraPos.IsAlive()) return;
        var p = mCameraPos!.Position;
        // X stays as it is, and only the height is clamped: a mCameraPos at y 12 puts the camera
        // at 10.
        mCamera!.Position = new Vector3(mCamera.Position.X, Math.Clamp(p.Y, CameraMinY, CameraMaxY), p.Z);
    }

    public void OnCollisionEnter2D(Collider2D other) => Touch(other);

    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (StickKit.On(other, StickLayers.SmallGameFail)) SetFailed(true);
    }

    public void SetFailed(bool failed)
    {
        // A finished or won puzzle can no longer be lost by a late touch.
        if (isFinished || SmallGameRunningManager.WonNow) return;
        isFailed = failed;
        if (failed) StickGameEnd.OpenFail();
        StickKit.Play(mAnimationObj, ActorClips.Scared, 1f);
    }

    public void PlayHappy() => StickKit.Play(mAnimationObj, ActorClips.Happy, 1f);
}

/// <summary>
/// Puzzle 2's wolf: it paces between two points once its gate stands open, stops at a closed gate on its way, and
/// loses the puzzle when its trigger reaches the dog.
/// </summary>
public sealed class Story_2_Wolf : Behaviour, ICollisionEnter2D, ITriggerEnter2D
{
    public StoryWinTestBase? mRoot;
    public Transform? mGroup;
    public SkeletonAnimation? mAnimationObj;
    public Transform? mLeft;
    public Transform? mRight;
    public StickMove? mStick_5;

    public Transform? target;
    public bool isWalking;
    public bool isStopped;

    /// <summary>
    /// Judged by where the stick is now, so the gate counts as open once past halfway; exact
    /// halfway or a missing stick counts as closed.
    /// </summary>
    public bool IsGateOpen() =>
        mStick_5.IsAlive() && mStick_5!.mSrcPos.IsAlive() && mStick_5.mDestPos.IsAlive()
        && Vector3.Distance(mStick_5.Transform.Position, mStick_5.mDestPos!.Position) < Vector3.Distance(mStick_5.Transform.Position, mStick_5.mSrcPos!.Position);

    public bool CanStartWalk() => SmallGameRunningManager.Busy < 1 && IsGateOpen();

    protected override void Update()
    {
        if (isStopped || !mLeft.IsAlive() || !mRight.IsAlive()) return;
        var here = Transform.Position;
        if (!isWalking)
        {
            if (!CanStartWalk()) return;
            isWalking = true;
            // Heads for the farther point, or the left one on a tie. A wolf halted at a gate
            // chooses afresh, so it may turn round.
            target = Vector3.Distance(here, mLeft!.Position) < Vector3.Distance(here, mRight!.Position) ? mRight : mLeft;
            StickKit.Play(mAnimationObj, ActorClips.Walk, 2f);
            if (mGroup.IsAlive()) mGroup!.LocalScale = new Vector3(target!.Position.X > here.X ? 1 : -1, 1, 1);
        }
        if (!target.IsAlive()) return;
        var to = target!.Position;
        if (!IsGateOpen() && mStick_5.IsAlive())
        {
            float gx = mStick_5!.Transform.Position.X;
            // Only a gate between the wolf and its target stops it: at x 3 heading for 10, a gate
            // at 4 does, one at 2 does not.
            if (gx >= MathF.Min(here.X, to.X) && gx <= MathF.Max(here.X, to.X))
            {
                isWalking = false;
                StickKit.Play(mAnimationObj, ActorClips.Idle, 1f);
                return;
            }
        }
        if (!ActorDog.StepToward(Transform, to)) return;
        isWalking = false;
        var next = Transform.Position;
        bool nearLeft = Vector3.Distance(next, mLeft!.Position) < Vector3.Distance(next, mRight!.Position);
        if (mGroup.IsAlive()) mGroup!.LocalScale = new Vector3(nearLeft ? -1 : 1, 1, 1);
        StickKit.Play(mAnimationObj, ActorClips.Idle, 1f);
    }

    public void OnCollisionEnter2D(Collider2D other)
    {
        // A solid contact with the dog only halts the wolf; the trigger handler below is what
        // loses the puzzle.
        if (StickKit.On(other, StickLayers.SmallGameFail) || StickKit.On(other, StickLayers.SmallGameDog)) Stop();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (StickKit.On(other, StickLayers.SmallGameFail)) Stop();
        else if (StickKit.On(other, StickLayers.SmallGameDog))
        {
            Stop();
            if (mRoot.IsAlive()) mRoot!.mIsFail = true;
        }
    }

    private void Stop()
    {
        // Update returns at once while this is set, and nothing in this class clears it.
        isStopped = true;
        StickKit.Play(mAnimationObj, ActorClips.Idle, 1f);
    }
}

/*
 * Animates one member's standing from an older snapshot to a newer one. ShowPrevious comes first
 * and sets plane, counter, medal or prize row to the old progress without sliding them;
 * ShowCurrent then compares that snapshot with the new one and starts the counter and plane
 * tweens. When a change ends at the goal, a routine watches the plane's X and swaps the medal for
 * the prize row once the line is passed. Tweens and routines stop separately: StopTweens ends the
 * tweens, disabling the object ends the routines.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// One track row of the sky race window: the member's plane flies from the start toward the end line in step with
/// its wins; a finisher crosses the line with a burst and its prize row slides in.
/// </summary>
public sealed class SkyRaceElement : Behaviour
{
    public static readonly Color OwnName = new(0.2f, 0.34f, 0.05f, 1);
    public static readonly Color OtherName = new(0.49f, 0.29f, 0.2f, 1);

#pragma warning disable CS0649 // bound from the template by name
    public SkyRacePrizeElement? mPrizeElement;
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public Transform? mPlaneGroup;
    public Transform? mStartPos;
    public Transform? mEndPos_14;
    public Transform? mEndPos_15;
    public Transform? mEndPos_End_Line;
    public GameObject? mPlane_Ain;
    public GameObject? mPlane_Others;
    public SkeletonAnimation? mPlane_Skeleton_Ain;
    public SkeletonAnimation? mPlane_Skeleton_Others;
    public Transform? mEffectContent;
    public GameObject? mRanking_1;
    public GameObject? mRanking_2;
    public GameObject? mRanking_3;
    public Image? mPortrait;
    public GameObject? mIconFrame_Normal;
    public GameObject? mIconFrame_Gold;
    public Text? mTextName;
    public Text? mTextName_Gold;
    public Text? mTextRaceNum_1;
    public Text? mTextRaceNum_2;
#pragma warning restore CS0649

    /// <summary>The window the row belongs to (its burst effect and prize pop-ups).</summary>
    [SetByOwner]
    public SkyRaceWindow? mRoot;

    /// <summary>
    /// PlayProgress animates from _previous to _current, so _previous must be set before
    /// ShowCurrent runs.
    /// </summary>
    private SkyRaceMember _previous = new();
    private SkyRaceMember _current = new();

    public SkyRaceMember PreviousMember => _previous;
    public SkyRaceMember CurrentMember => _current;
    /// <summary>The last flight's timing (delay, counter seconds, flight seconds), for the window's checks.</summary>
    public (float Delay, float Count, float Flight)? LastFlight { get; private set; }

    protected override void Awake()
    {
        foreach (var medal in Medals())
            if (medal.IsAlive()) UIClickListener.Get(medal!, true, 0.9f).onClick = OnMedalClicked;
        // Member names come from other players: drawn as they are, never as markup.
        if (mTextName.IsAlive()) mTextName!.RichText = false;
        if (mTextName_Gold.IsAlive()) mTextName_Gold!.RichText = false;
    }

    protected override void OnDisable() => StopAllRoutines();

    private GameObject?[] Medals() => [mRanking_1, mRanking_2, mRanking_3];

    public void ShowPrevious(SkyRaceMember member)
    {
        _previous = member;
        LastFlight = null;
        ApplyMemberLook(member);
        PlaceFromPrevious();
    }

    public void ShowCurrent(SkyRaceMember member)
    {
        _current = member;
        ApplyMemberLook(member);
        PlayProgress();
    }

    /// <summary>
    /// Puts the plane back at the start and forgets the old snapshot, so a ShowCurrent without a
    /// new ShowPrevious counts from an empty member's progress. _current is left as it was.
    /// </summary>
    public void ResetRow()
    {
        StopPlane();
        if (mPlaneGroup.IsAlive() && mStartPos.IsAlive()) mPlaneGroup!.LocalPosition = mStartPos!.LocalPosition;
        _previous = new SkyRaceMember();
        LastFlight = null;
    }

    public void StopTweens()
    {
        StopPlane();
        StopCounter();
        mPrizeElement?.StopTweens();
    }

    private void StopPlane()
    {
        if (mPlaneGroup.IsAlive()) mPlaneGroup!.DoKill();
    }

    /// <summary>
    /// Kills by target: the counter tween is tagged with this row through SetTarget, while the
    /// plane's tween belongs to mPlaneGroup and needs StopPlane.
    /// </summary>
    private void StopCounter() => Tween.Kill(this);

    public void ApplyMemberLook(SkyRaceMember m)
    {
        RaceUi.Show(mBG_Ain, m.isSelf);
        RaceUi.Show(mPlane_Ain, m.isSelf);
        RaceUi.Show(mBG_Others, !m.isSelf);
        RaceUi.Show(mPlane_Others, !m.isSelf);
        // When no sprite is found, the portrait already on the row stays.
        if (mPortrait.IsAlive() && RaceUi.Portrait(m.portraitId) is { } face) mPortrait!.Sprite = face;
        var golden = RaceUi.IsGolden(m);
        GoldName.ShowFrame(golden, mIconFrame_Gold, mTextName_Gold, mIconFrame_Normal, mTextName);
        if (mTextName.IsAlive())
        {
            mTextName!.Value = m.displayName;
            mTextName.Color = m.isSelf ? OwnName : OtherName;
        }
        GoldName.Show(mTextName_Gold, m.displayName);
        ShowCounters(m.progress >= 1);
    }

    /// <summary>
    /// Switches each number's parent object, so whatever else sits under that parent appears and
    /// disappears with it. ApplyMemberLook hides both below one win.
    /// </summary>
    private void ShowCounters(bool on)
    {
        foreach (var counter in new[] { mTextRaceNum_1, mTextRaceNum_2 })
            if (counter.IsAlive() && counter!.Transform.Parent is { } parent) RaceUi.Show(parent.GameObject, on);
    }

    private void SetCounters(int value)
    {
        var text = value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        if (mTextRaceNum_1.IsAlive()) mTextRaceNum_1!.Value = text;
        if (mTextRaceNum_2.IsAlive()) mTextRaceNum_2!.Value = text;
    }

    /// <summary>Medal 1, 2 or 3 for places 0 to 2; none for any other.</summary>
    public void ShowPlaceMedal(int place)
    {
        var medals = Medals();
        for (var i = 0; i < medals.Length; i++) RaceUi.Show(medals[i], i == place);
    }

    private void HideMedals() => ShowPlaceMedal(-1);

    /// <summary>
    /// Linear from the start (0 wins) to mEndPos_14 (14 wins). With the start at -280 and
    /// mEndPos_14 at 0, one win is 20 units and 7 wins stand at -140. The absolute distance makes
    /// more wins always lead to a larger X, which WatchEndLine relies on.
    /// </summary>
    private float TrackX(int progress)
    {
        if (!mStartPos.IsAlive() || !mEndPos_14.IsAlive()) return 0;
        var s = mStartPos!.LocalPosition.X;
        var e = mEndPos_14!.LocalPosition.X;
        return s + MathF.Abs(s - e) * progress / 14f;
    }

    /// <summary>
    /// From the goal on, the plane takes mEndPos_15's whole position and extra wins move it no
    /// further; below it, only X changes and the start's height is kept.
    /// </summary>
    private Vector3 TrackPosition(int progress)
    {
        var start = mStartPos.IsAlive() ? mStartPos!.LocalPosition : Vector3.Zero;
        if (progress > SkyRaceManager.Goal - 1 && mEndPos_15.IsAlive()) return mEndPos_15!.LocalPosition;
        return new Vector3(TrackX(progress), start.Y, start.Z);
    }

    private void PlaceFromPrevious()
    {
        var p = _previous;
        if (p.progress > SkyRaceManager.Goal - 1)
        {
            HideMedals();
            RaceUi.Show(mPrizeElement, true);
            mPrizeElement?.Show(p, false);
        }
        else
        {
            ShowPlaceMedal(p.place);
            RaceUi.Show(mPrizeElement, false);
        }
        SetCounters(p.progress);
        StopPlane();
        if (mPlaneGroup.IsAlive()) mPlaneGroup!.LocalPosition = TrackPosition(p.progress);
        StartRoutine(Idle());
    }

    private IEnumerator Idle()
    {
        yield return null;
        ActiveSkeleton()?.SetAnimation(0, "idle1", true);
    }

    /// <summary>
    /// Until a current member with a user id is set, the previous one decides which plane is
    /// animated, so Idle can already run after ShowPrevious alone.
    /// </summary>
    private SkeletonAnimation? ActiveSkeleton() =>
        _current.isSelf || (_current.userId.Length == 0 && _previous.isSelf) ? mPlane_Skeleton_Ain : mPlane_Skeleton_Others;

    private void PlayProgress()
    {
        int old = _previous.progress, now = _current.progress;
        var goal = SkyRaceManager.Goal;
        // A member who had already finished keeps only the prize row. One finishing just now still
        // gets its medal, because FinishBurst looks for an active medal at the line.
        if (old > goal - 1 && now > goal - 1) HideMedals();
        else ShowPlaceMedal(_current.place);
        if (old == now) return;
        // Each win gained takes 0.3 s after a 0.5 s wait: from 3 to 5 wins, the counter and plane
        // both run 0.6 s. A drop in progress gives 0 for both values, so below the goal everything
        // jumps into place.
        var d = Math.Max(0, (now - old) * 0.3f);
        var delay = now > old ? 0.5f : 0f;
        StopCounter();
        SetCounters(old);
        if (d > 0 || delay > 0)
            Tween.Float(old, now, d, v => SetCounters((int)v)).SetDelay(delay).SetEase(Ease.OutSine).SetTarget(this);
        else SetCounters(now);
        if (!mPlaneGroup.IsAlive()) return;
        StopPlane();
        float flight;
        if (now > goal - 1)
        {
            // The extra 1.2 s covers the stretch past the line to mEndPos_15, so a finish with two
            // new wins flies 1.8 s while the counter still takes 0.6 s.
            flight = d + 1.2f;
            mPlaneGroup!.DoLocalMove(TrackPosition(now), flight).SetDelay(delay).SetEase(Ease.InOutSine);
            StartRoutine(WatchEndLine());
        }
        else
        {
            flight = d;
            if (flight <= 0) mPlaneGroup!.LocalPosition = TrackPosition(now);
            else mPlaneGroup!.DoLocalMove(TrackPosition(now), flight).SetDelay(delay).SetEase(Ease.InOutSine);
        }
        LastFlight = (delay, d, flight);
        if (d > 0.001f) StartRoutine(FlightAnimation(delay, flight));
    }

    private IEnumerator WatchEndLine()
    {
        // Polls once per frame, as the eased flight has no fixed moment of crossing. The loop ends
        // only when the plane is strictly beyond the line, so mEndPos_15 must lie to its right.
        var line = mEndPos_End_Line.IsAlive() ? mEndPos_End_Line!.LocalPosition.X : 0;
        while (mPlaneGroup.IsAlive() && mPlaneGroup!.LocalPosition.X <= line) yield return null;
        FinishBurst();
        RaceUi.Show(mPrizeElement, true);
        mPrizeElement?.Show(_current, true);
    }

    /// <summary>
    /// Queues the plane's animations to match its tween: idle1 during the delay, idle2 for the
    /// length of the flight, then idle1 again.
    /// </summary>
    private IEnumerator FlightAnimation(float delay, float flight)
    {
        yield return null;
        if (ActiveSkeleton() is not { } skeleton) yield break;
        skeleton.SetAnimation(0, "idle1", true);
        skeleton.AddAnimation(0, "idle2", true, delay);
        skeleton.AddAnimation(0, "idle1", true, flight);
    }

    /// <summary>Whether the last crossing of the end line played the burst.</summary>
    public bool BurstPlayed { get; private set; }

    private void FinishBurst()
    {
        BurstPlayed = false;
        // An active medal stands for a place from 0 to 2, so other finishers get no burst. This
        // test has to come before HideMedals below, which would make it fail for everyone.
        if (Medals().Any(m => m.IsAlive() && m!.ActiveSelf) && mRoot?.mEffect_Collect is { } effect && mEffectContent.IsAlive())
        {
            RaceBurst.Play(effect, mEffectContent!);
            BurstPlayed = true;
        }
        HideMedals();
    }

    private void OnMedalClicked(GameObject medal)
    {
        RaceUi.Click();
        // The medal's position is converted into the window's own space, where the prize pop-up is
        // placed; the place shown is that of the current member.
        var at = mRoot.IsAlive() ? mRoot!.LocalPointOf(medal.Transform) : Vector2.Zero;
        mRoot?.ShowMedalPrizeDetail(_current.place, at.X, at.Y);
    }
}

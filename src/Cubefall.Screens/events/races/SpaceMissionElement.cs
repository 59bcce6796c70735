using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// One rocket column of the space mission window: the member's rocket climbs from the start toward the stage's
/// finish in equal steps per win and drops back when the streak falls; the first place wears the badge, and its
/// rocket crossing the end line bursts and brings in the prize box.
/// </summary>
public sealed class SpaceMissionElement : Behaviour
{
    public const float Delay = 0.5f, SecondsPerStep = 0.75f, FinishExtra = 1.2f;
    public const float RisingTrail = 1.2f, FallingTrail = 0.65f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Ain;
    public GameObject? mBG_Others;
    public Transform? mStartPos;
    public Transform? mEndPos_14;
    public Transform? mEndPos_End_Line;
    public Transform? mEndPos_15;
    public Transform? mRocketGroup;
    public Transform? mTrail;
    public GameObject? mRocket_Ain;
    public GameObject? mRocket_Others;
    public GameObject? mCount;
    public Text? mTextNum;
    public Transform? mEffectContent;
    public GameObject? mRanking_1;
    public Image? mPortrait;
    public GameObject? mIconFrame_Normal;
    public GameObject? mIconFrame_Gold;
    public Text? mTextName;
    public Text? mTextName_Gold;
    public SpaceMissionPrizeElement? mPrizeElement;
#pragma warning restore CS0649

    [SetByOwner]
    public SpaceMissionWindow? mRoot;
    /// <summary>The prize pop-up variant of this column (set by the window's layout).</summary>
    public int mPrize_Detail_Index;

    private SpaceMissionMember _previous = new();
    private int _target = 3;
    private Sequence? _trail;

    public SpaceMissionMember PreviousMember => _previous;
    public SpaceMissionMember CurrentMember { get; private set; } = new();
    /// <summary>The last move's timing (delay, counter seconds, rocket seconds), for the window's checks.</summary>
    public (float Delay, float Count, float Move)? LastMove { get; private set; }
    /// <summary>Whether the last crossing of the end line played the first-place burst.</summary>
    public bool BurstPlayed { get; private set; }

    protected override void Awake()
    {
        // Member names come from other players: drawn as they are, never as markup.
        if (mTextName.IsAlive()) mTextName!.RichText = false;
        if (mTextName_Gold.IsAlive()) mTextName_Gold!.RichText = false;
        if (mRanking_1.IsAlive()) UIClickListener.Get(mRanking_1!, true, 0.9f).onClick = OnBadgeClicked;
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        StopTrail();
    }

    public void StopTweens()
    {
        if (mRocketGroup.IsAlive()) mRocketGroup!.DoKill();
        Tween.Kill(this);
        StopTrail();
        mPrizeElement?.StopTweens();
    }

    private void StopTrail()
    {
        _trail?.Kill();
        _trail = null;
        if (!mTrail.IsAlive()) return;
        var trail = mTrail!;
        trail.DoKill();
        trail.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Where the rocket stands for a streak: below the target in equal steps from the start, the last of them on the
    /// step before the finish; at the target on the finish itself.
    /// </summary>
    public static float YOf(int progress, int target, float startY, float step14Y, float finishY) =>
        progress >= target ? finishY : startY + MathF.Abs(startY - step14Y) * Math.Max(0, progress) / Math.Max(1, target - 1);

    public float RowY(int progress) =>
        YOf(progress, _target, Y(mStartPos), Y(mEndPos_14), Y(mEndPos_15));

    private static float Y(Transform? t) => t.IsAlive() ? t!.LocalPosition.Y : 0;

    public void ShowPrevious(SpaceMissionMember member, int target)
    {
        _previous = member;
        _target = target;
        LastMove = null;
        ApplyMemberLook(member);
        PlaceFromPrevious();
        StopTrail();
    }

    public void ShowCurrent(SpaceMissionMember member, int target)
    {
        CurrentMember = member;
        _target = target;
        ApplyMemberLook(member);
        PlayProgress();
        // A later refresh while the window stays open moves on from here.
        _previous = member;
    }

    public void ResetRow()
    {
        if (mRocketGroup.IsAlive()) mRocketGroup!.DoKill();
        if (mRocketGroup.IsAlive() && mStartPos.IsAlive()) mRocketGroup!.LocalPosition = mStartPos!.LocalPosition;
        _previous = new SpaceMissionMember();
        CurrentMember = new SpaceMissionMember();
        LastMove = null;
    }

    private void ApplyMemberLook(SpaceMissionMember m)
    {
        RaceUi.Show(mBG_Ain, m.isSelf);
        RaceUi.Show(mRocket_Ain, m.isSelf);
        RaceUi.Show(mBG_Others, !m.isSelf);
        RaceUi.Show(mRocket_Others, !m.isSelf);
        if (mPortrait.IsAlive() && RaceUi.Portrait(m.portraitId) is { } face) mPortrait!.Sprite = face;
        var golden = RaceUi.IsGolden(m);
        GoldName.ShowFrame(golden, mIconFrame_Gold, mTextName_Gold, mIconFrame_Normal, mTextName);
        if (mTextName.IsAlive()) mTextName!.Value = m.displayName;
        GoldName.Show(mTextName_Gold, m.displayName);
        RaceUi.Show(mCount, m.progress > 0);
    }

    private void SetCount(int value)
    {
        if (mTextNum.IsAlive()) mTextNum!.Value = value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowFirstBadge(int place) => RaceUi.Show(mRanking_1, place == 0);

    private void ShowPrizeBox(SpaceMissionMember m, bool animate)
    {
        RaceUi.Show(mPrizeElement, true);
        mPrizeElement?.Show(m, animate);
    }

    private void PlaceFromPrevious()
    {
        var p = _previous;
        if (p.progress < _target)
        {
            ShowFirstBadge(p.place);
            RaceUi.Show(mPrizeElement, false);
        }
        else
        {
            ShowFirstBadge(-1);
            ShowPrizeBox(p, false);
        }
        SetCount(p.progress);
        if (!mRocketGroup.IsAlive()) return;
        var rocket = mRocketGroup!;
        rocket.DoKill();
        rocket.LocalPosition = rocket.LocalPosition with { Y = RowY(p.progress) };
    }

    private void PlayProgress()
    {
        int a = _previous.progress, b = CurrentMember.progress;
        if (a < _target || b < _target) ShowFirstBadge(CurrentMember.place);
        else ShowFirstBadge(-1);
        if (a == b)
        {
            LastMove = null;
            return;
        }
        var d = Math.Abs(b - a) * SecondsPerStep;
        Tween.Kill(this);
        SetCount(a);
        Tween.Float(a, b, d, v => SetCount((int)v)).SetDelay(Delay).SetEase(Ease.OutSine).SetTarget(this);
        var move = b < _target ? d : d + FinishExtra;
        LastMove = (Delay, d, move);
        if (mRocketGroup.IsAlive())
        {
            var rocket = mRocketGroup!;
            rocket.DoKill();
            rocket.DoLocalMoveY(RowY(b), move).SetDelay(Delay).SetEase(Ease.InOutSine);
            if (b >= _target) StartRoutine(WatchEndLine());
        }
        PlayTrail(a < b ? RisingTrail : FallingTrail, d);
    }

    private void PlayTrail(float stretch, float d)
    {
        if (!mTrail.IsAlive()) return;
        StopTrail();
        var trail = mTrail!;
        _trail = Tween.Sequence()
            .AppendInterval(Delay)
            .Append(trail.DoScale(new Vector3(1, stretch, 1), 0.1f).SetEase(Ease.OutSine))
            .AppendInterval(Math.Max(0, d - 0.1f))
            .Append(trail.DoScale(Vector3.One, 0.1f).SetEase(Ease.OutSine));
        _trail.OnComplete(() => _trail = null);
    }

    /// <summary>The trail's stretch while the rocket moves (1 at rest), for the checks.</summary>
    public float TrailStretch => mTrail.IsAlive() ? mTrail!.LocalScale.Y : 1f;

    private IEnumerator WatchEndLine()
    {
        var line = Y(mEndPos_End_Line);
        while (mRocketGroup.IsAlive() && mRocketGroup!.LocalPosition.Y <= line) yield return null;
        PlayFirstPlaceEffect();
        ShowPrizeBox(CurrentMember, true);
    }

    private void PlayFirstPlaceEffect()
    {
        BurstPlayed = false;
        if (mRanking_1.IsAlive() && mRanking_1!.ActiveSelf && mRoot?.mEffect_Collect is { } effect && mEffectContent.IsAlive())
        {
            RaceBurst.Play(effect, mEffectContent!);
            BurstPlayed = true;
        }
        ShowFirstBadge(-1);
    }

    private void OnBadgeClicked(GameObject badge)
    {
        RaceUi.Click();
        if (!mRoot.IsAlive()) return;
        mRoot!.ShowPrizeDetail(mPrize_Detail_Index, mRoot.LocalPointOf(badge.Transform), upper: false);
    }
}

/// <summary>A rocket's sideways bob, each rocket from its own phase.</summary>
public sealed class SpaceMissionRocket : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Transform? mRocket;
#pragma warning restore CS0649

    private float _phase;

    protected override void Awake() => _phase = Services.Random.Range(0f, 5f);

    protected override void Update()
    {
        if (!mRocket.IsAlive()) return;
        _phase += Time.DeltaTime;
        mRocket!.LocalPosition = new Vector3(5 * MathF.Sin(_phase), 0, 0);
    }
}

/// <summary>The rocket's flame: its two frames take turns every 0.05 s while it shows.</summary>
public sealed class SpaceMissionTrail : Behaviour
{
    public const float FrameSeconds = 0.05f;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mTrail_1;
    public GameObject? mTrail_2;
#pragma warning restore CS0649

    private bool _showFirst = true;

    protected override void OnEnable() => StartRoutine(Flicker());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Flicker()
    {
        while (true)
        {
            RaceUi.Show(mTrail_1, _showFirst);
            RaceUi.Show(mTrail_2, !_showFirst);
            _showFirst = !_showFirst;
            yield return Wait.Seconds(FrameSeconds);
        }
    }
}

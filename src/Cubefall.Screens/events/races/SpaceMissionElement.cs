using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// One rocket column of the space mission window: the member's rocket climbs from the start toward the stage's
/// finish in step with its streak and drops back when the streak falls; the first place's rocket shows the prize box.
/// </summary>
public sealed class SpaceMissionElement : Behaviour
{
    public const float StartY = -220f, FinishY = 220f;
    public const float Delay = 0.5f, CountSeconds = 0.75f, FlightSeconds = 1.95f, FallSecondsPerStep = 0.75f;
    public const float BoxDropFrom = 500f;

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mRocketGroup;
    public GameObject? mRocket_Ain;
    public GameObject? mRocket_Others;
    public Transform? mTrail;
    public GameObject? mCount;
    public Text? mTextNum;
    public Image? mPortrait;
    public Text? mTextName;
    public GameObject? mPrizeBox;
    public GameObject? mButtonClaim;
#pragma warning restore CS0649

    public SpaceMissionWindow? mRoot;

    private SpaceMissionMember _previous = new();
    private int _target = 3;

    public SpaceMissionMember CurrentMember { get; private set; } = new();
    /// <summary>The last move's timing (delay, counter seconds, move seconds), for the window's checks.</summary>
    public (float Delay, float Count, float Move)? LastMove { get; private set; }

    protected override void Awake()
    {
        // Member names come from other players: drawn as they are, never as markup.
        if (mTextName.IsAlive()) mTextName!.RichText = false;
        if (mButtonClaim.IsAlive()) UIClickListener.OnTap(mButtonClaim, () => mRoot?.ClaimOwnPrize(() => RaceUi.Show(mButtonClaim, false)));
    }

    protected override void OnDisable() => StopTweens();

    public void StopTweens()
    {
        if (mRocketGroup.IsAlive()) mRocketGroup!.DoKill();
        Tween.Kill(this);
    }

    public static float YOf(int progress, int target) => StartY + (FinishY - StartY) * Math.Clamp(progress, 0, target) / Math.Max(1, target);

    public void ShowPrevious(SpaceMissionMember member, int target)
    {
        _previous = member;
        _target = target;
        LastMove = null;
        ApplyLook(member);
        SetCount(member.progress);
        if (mRocketGroup.IsAlive()) mRocketGroup!.LocalPosition = new Vector3(0, YOf(member.progress, target), 0);
        ShowBox(member, instant: true);
    }

    public void ShowCurrent(SpaceMissionMember member, int target)
    {
        CurrentMember = member;
        _target = target;
        ApplyLook(member);
        StopTweens();
        var (a, b) = (_previous.progress, member.progress);
        var to = YOf(b, target);
        if (b > a)
        {
            LastMove = (Delay, CountSeconds, FlightSeconds);
            Tween.Float(a, b, CountSeconds, v => SetCount((int)MathF.Round(v))).SetDelay(Delay).SetTarget(this);
            mRocketGroup?.DoLocalMoveY(to, FlightSeconds).SetDelay(Delay).SetEase(Ease.InOutSine)
                .OnComplete(() => ShowBox(member, instant: false));
            SetTrail(1f);
        }
        else if (b < a)
        {
            var seconds = (a - b) * FallSecondsPerStep;
            LastMove = (0, 0, seconds);
            SetCount(b);
            SetTrail(0.65f);
            mRocketGroup?.DoLocalMoveY(to, seconds).SetEase(Ease.OutQuad).OnComplete(() => SetTrail(1f));
            ShowBox(member, instant: true);
        }
        else
        {
            SetCount(b);
            if (mRocketGroup.IsAlive()) mRocketGroup!.LocalPosition = new Vector3(0, to, 0);
            ShowBox(member, instant: true);
        }
        _previous = member;
    }

    public void ResetRow()
    {
        StopTweens();
        _previous = new SpaceMissionMember();
        CurrentMember = new SpaceMissionMember();
        LastMove = null;
        if (mRocketGroup.IsAlive()) mRocketGroup!.LocalPosition = new Vector3(0, StartY, 0);
        RaceUi.Show(mPrizeBox, false);
    }

    private void ApplyLook(SpaceMissionMember m)
    {
        RaceUi.Show(mRocket_Ain, m.isSelf);
        RaceUi.Show(mRocket_Others, !m.isSelf);
        if (mPortrait.IsAlive() && RaceUi.Portrait(m.portraitId) is { } face) mPortrait!.Sprite = face;
        // later: pass (the golden name; until then the name is plain text)
        if (mTextName.IsAlive()) mTextName!.Value = m.displayName;
    }

    private void SetCount(int value)
    {
        RaceUi.Show(mCount, value > 0);
        if (mTextNum.IsAlive()) mTextNum!.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetTrail(float alpha)
    {
        if (mTrail.IsAlive() && mTrail!.GameObject.GetComponent<Image>() is { } image) image.Color = image.Color with { A = alpha };
    }

    // Only the first place's rocket at the finish shows the box; the player's own with the claim while it can be claimed.
    private void ShowBox(SpaceMissionMember m, bool instant)
    {
        var on = m.place == 0 && m.progress >= _target;
        RaceUi.Show(mPrizeBox, on);
        RaceUi.Show(mButtonClaim, on && m.isSelf && SpaceMissionManager.GetInstance().CanClaimPrize());
        if (!on || instant || !mPrizeBox.IsAlive()) return;
        var box = mPrizeBox!.Transform;
        var rest = box.LocalPosition;
        box.LocalPosition = rest with { Y = rest.Y + BoxDropFrom };
        box.DoLocalMoveY(rest.Y, 0.4f).SetEase(Ease.OutBack);
    }
}

/// <summary>A rocket's sideways bob and its trail's flicker, each rocket from its own phase.</summary>
public sealed class SpaceMissionRocket : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Transform? mBody;
    public Transform? mTrail;
#pragma warning restore CS0649

    private float _phase;

    protected override void Awake() => _phase = Services.Random.Range(0f, 5f);

    protected override void Update()
    {
        _phase += Time.DeltaTime;
        if (mBody.IsAlive()) mBody!.LocalPosition = new Vector3(3 * MathF.Sin(_phase * 1.7f), 0, 0);
        if (mTrail.IsAlive()) mTrail!.LocalScale = new Vector3(1, 0.85f + 0.15f * MathF.Sin(_phase * 23f), 1);
    }
}

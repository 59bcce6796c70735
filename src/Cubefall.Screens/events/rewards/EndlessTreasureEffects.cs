using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>One prize of a claimed stage as it flies in: its picture and count, where it starts and the pause after it.</summary>
public sealed record EndlessTreasureFlyPrize(EndlessTreasurePrizeRow Prize, Vector2 Start, float Delay);

/// <summary>Spawns the prizes of a claimed stage one after another, each popping up where its slot stood.</summary>
public sealed class EndlessTreasureGetPrizeWidget : Behaviour
{
    public static readonly Template Item = GameUi.Template("EndlessTreasureGetPrizeElement", () =>
        Ui.Panel("Item", 160, 90).With<CanvasGroup>().Controller<EndlessTreasureGetPrizeElement>().Children(
            GameUi.Image("Plate", "ui_panel_dark", Color.White.WithAlpha(0.8f), sliced: true).Size(140, 76).RaycastTarget(false),
            GameUi.Image("mIcon", "qm_coin2").Size(72, 72).At(-36, 0).RaycastTarget(false),
            RewardsUi.Number("mText", "×1", 34).Size(90, 48).At(40, 0)));

    private readonly List<EndlessTreasureGetPrizeElement> _spawned = new();

    /// <summary>The items spawned so far (the faded ones stay under the widget).</summary>
    public IReadOnlyList<EndlessTreasureGetPrizeElement> Spawned => _spawned;

    public void Play(IReadOnlyList<EndlessTreasureFlyPrize> prizes) => StartRoutine(PlayRoutine(prizes));

    public IEnumerator PlayRoutine(IReadOnlyList<EndlessTreasureFlyPrize> prizes)
    {
        foreach (var prize in prizes)
        {
            var item = Instantiate(Item, Transform, new Vector3(prize.Start, 0));
            item.SetActive(true);
            if (item.GetComponent<EndlessTreasureGetPrizeElement>() is { } element)
            {
                _spawned.Add(element);
                element.Show(prize.Prize);
            }
            yield return Wait.Seconds(prize.Delay);
        }
    }
}

/// <summary>One flying prize: it pops in, holds a moment, then rises and fades out.</summary>
public sealed class EndlessTreasureGetPrizeElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mIcon;
    public Text? mText;
#pragma warning restore CS0649

    public void Show(EndlessTreasurePrizeRow prize)
    {
        EndlessTreasurePrizeElement.Fill(mIcon, mText, prize);
        var t = Transform;
        var fade = GameObject.GetComponent<CanvasGroup>();
        t.LocalScale = Vector3.Zero;
        var seq = Tween.Sequence();
        seq.Append(t.DoScale(1.05f, 0.1f)).Append(t.DoScale(0.9f, 0.1f)).Append(t.DoScale(1.05f, 0.1f)).Append(t.DoScale(1f, 0.1f))
           .AppendInterval(0.5f)
           .Append(t.DoLocalMove(t.LocalPosition + new Vector3(0, 100, 0), 0.5f).SetEase(Ease.OutSine));
        if (fade != null) seq.Join(Tween.To(() => fade.Alpha, v => fade.Alpha = v, 0f, 0.5f).SetEase(Ease.InExpo).SetTarget(fade));
        seq.OnComplete(() => seq.Kill());
    }
}

/// <summary>
/// The broken lock of a stage that became current: it jumps up and falls away to the lower right along a curve,
/// turning as it goes, and is gone when it lands.
/// </summary>
public sealed class EndlessTreasureLockDrop : Behaviour
{
    public static readonly Vector3 Fall = new(300, -1000, 0), Lift = new(0, 900, 0);
    public const float Speed = 2000f, TurnPerSecond = -120f;

    public static readonly Template Drop = GameUi.Template(nameof(EndlessTreasureLockDrop), () =>
        Ui.Panel("LockDrop", 90, 104).Controller<EndlessTreasureLockDrop>().Children(
            GameUi.Image("mLockObj", Art.WheelArt.TreasureLockBroken).Size(84, 98).RaycastTarget(false)));

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mLockObj;
#pragma warning restore CS0649

    private CurveFlight _flight;
    private bool _started, _waited;

    public bool Flying => _started && !_flight.Done;
    public CurveFlight Flight => _flight;

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>One frame: the first only takes the start, the others fly.</summary>
    public void Step(float dt)
    {
        if (!_waited)
        {
            _waited = true;
            return;
        }
        if (!_started)
        {
            var p0 = Transform.LocalPosition;
            var p2 = p0 + Fall;
            var p1 = (p0 + p2) / 2 + Lift;
            _flight = new CurveFlight(p0, p1, p2, CurveFlight.PathLength(p0, p1, p2) / Speed);
            _started = true;
        }
        Transform.LocalPosition = _flight.Advance(dt);
        if (mLockObj.IsAlive()) mLockObj!.LocalRotationZ += TurnPerSecond * dt;
        if (_flight.Done) Destroy(GameObject);
    }
}

/// <summary>The lights round the chest to take now: two sets that take turns every half second while shown.</summary>
public sealed class EndlessTreasureLightEffect : BlinkingLights { }

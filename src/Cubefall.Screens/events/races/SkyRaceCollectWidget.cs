using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race's after-level fly-in on the home tab: race tickets scatter from a start point and hop to the sky race
/// button, a "+n" label shows for more than three, and one to three wins short of the finish a hint says how many
/// are left. The done action runs once, when the last ticket has landed.
/// </summary>
public sealed class SkyRaceCollectWidget : Behaviour
{
    public const float TicketStagger = 0.2f;
    public const float RingStep = 30f;

    private static readonly LiveInstance<SkyRaceCollectWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mSrc;
    public Transform? mDest;
    public Text? mTextNum;
    public GameObject? mTipTextGroup;
    public Text? mText_TipText;
#pragma warning restore CS0649

    /// <summary>One ticket.</summary>
    public Template mTemplate_Ticket = TicketTemplate;

    /// <summary>Where the tickets land when it is set (the home tab's sky race button); else <see cref="mDest"/>.</summary>
    public Transform? Target { get; set; }

    private int _ticketCount;
    private int _arrived;
    private Action? _done;
    private Sequence? _label;

    public static SkyRaceCollectWidget? GetInstance() => Live.Value;

    public int Arrived => _arrived;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    protected override void OnDisable()
    {
        if (mTipTextGroup.IsAlive())
        {
            mTipTextGroup!.Transform.DoKill();
            mTipTextGroup.SetActive(false);
        }
    }

    public void PlayCollect(int count, Action? done)
    {
        _done = done;
        _ticketCount = count;
        _arrived = 0;
        StartRoutine(Flight(count));
        StartRoutine(CountLabel(count));
        StartRoutine(Hint());
    }

    private Vector3 LocalOf(Transform? t)
    {
        if (!t.IsAlive()) return Vector3.Zero;
        var w = t!.Position;
        var p = Transform.InverseTransformPoint(new Vector2(w.X, w.Y));
        return new Vector3(p.X, p.Y, 0);
    }

    private IEnumerator Flight(int count)
    {
        var offsets = TicketFlyIn.StartOffsets(count, Services.Random);
        var from = LocalOf(mSrc);
        var to = LocalOf(Target.IsAlive() ? Target : mDest);
        for (var i = 0; i < count; i++)
        {
            if (i > 0) yield return Wait.Seconds(TicketStagger);
            var ticket = mTemplate_Ticket.Instantiate(Transform);
            ticket.Transform.SetAsFirstSibling();
            ticket.Transform.LocalPosition = from + new Vector3(offsets[i].X, offsets[i].Y, 0);
            ticket.SetActive(true);
            ticket.GetComponent<SkyRaceCollectElement>()?.FlyTo(to, OnTicketArrived);
        }
    }

    private IEnumerator CountLabel(int count)
    {
        if (count <= 3 || !mTextNum.IsAlive()) yield break;
        var label = mTextNum!;
        label.GameObject.SetActive(true);
        label.Value = "+" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var t = label.Transform;
        t.LocalScale = Vector3.Zero;
        var start = t.LocalPosition;
        var t0 = count * TicketStagger * 0.35f;
        _label?.Kill();
        _label = Tween.Sequence()
            .Insert(t0, t.DoScale(1.18f, 0.2f).SetEase(Ease.OutSine))
            .Insert(t0 + 0.2f, t.DoScale(1f, 0.15f).SetEase(Ease.InSine))
            .Insert(t0 + 0.55f, t.DoLocalMoveY(start.Y + 50, 0.35f).SetEase(Ease.InCubic));
        _label.OnComplete(() =>
        {
            label.Value = "";
            t.LocalPosition = start;
            _label = null;
        });
        yield break;
    }

    /// <summary>The wins the hint counts: one to three short of the finish, else none.</summary>
    public static int HintWins(int progress)
    {
        var left = SkyRaceManager.Goal - progress;
        return left is >= 1 and <= 3 ? left : 0;
    }

    private IEnumerator Hint()
    {
        var left = HintWins(SkyRaceManager.GetInstance().Progress);
        if (left == 0 || !mTipTextGroup.IsAlive()) yield break;
        yield return Wait.Seconds(0.5f);
        var group = mTipTextGroup!;
        group.SetActive(true);
        group.Transform.LocalScale = Vector3.Zero;
        group.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        if (LanguageTexts.Apply(mText_TipText, "SkyRaceEntryHint") && mText_TipText.IsAlive())
            mText_TipText!.Value = RaceUi.Fill(mText_TipText.Value, left);
        HintShown = left;
        yield return Wait.Seconds(2f);
        group.SetActive(false);
    }

    /// <summary>The wins the last hint showed (0 for none).</summary>
    public int HintShown { get; private set; }

    public void OnTicketArrived()
    {
        _arrived++;
        if (_arrived != _ticketCount) return;
        var done = _done;
        _done = null;
        done?.Invoke();
    }

    private static readonly Template TicketTemplate = GameUi.Template("SkyRaceTicket", () =>
        Ui.Panel("SkyRaceTicket", 72, 72).With<CanvasGroup>().Controller<SkyRaceCollectElement>().Children(
            GameUi.Image("Ticket", Art.RaceArt.Ticket).Stretch().RaycastTarget(false)));
}

/// <summary>One flying ticket: it fades in, squashes, hops to the target and lands on the sky race button.</summary>
public sealed class SkyRaceCollectElement : Behaviour
{
    public const float ArrivalSeconds = 0.781f;

    private Vector3 _target;
    private Action? _arrived;

    public void FlyTo(Vector3 target, Action? arrived)
    {
        _target = target;
        _arrived = arrived;
        var t = Transform;
        t.LocalScale = Vector3.One;
        var group = GameObject.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = 0;
        Core.Audio.AudioManager.GetInstance()?.PlaySound("qm_sound_StarMove");
        var start = t.LocalPosition;
        var seq = Tween.Sequence();
        if (group != null) seq.Insert(0, Tween.Float(0, 1, 0.15f, a => group.Alpha = a).SetEase(Ease.InSine));
        seq.Insert(0.05f, t.DoScale(new Vector3(1.08f, 0.938f, 1), 0.066f).SetEase(Ease.OutCubic))
            .Insert(0.116f, t.DoScale(new Vector3(0.95f, 1.03f, 1), 0.1f).SetEase(Ease.InOutCubic))
            .Insert(0.216f, t.DoScale(Vector3.One, 0.066f).SetEase(Ease.OutCubic))
            .Insert(0.382f, t.DoScale(new Vector3(1.1f, 0.928f, 1), 0.066f).SetEase(Ease.OutCubic))
            .Insert(0.448f, t.DoScale(new Vector3(0.916f, 1.122f, 1), 0.066f).SetEase(Ease.InCubic))
            .Insert(0.514f, t.DoScale(Vector3.One, 0.066f).SetEase(Ease.OutSine))
            .Insert(0.481f, t.DoLocalMoveX(target.X, 0.3f).SetEase(Ease.Linear))
            .Insert(0.481f, t.DoLocalMoveY(start.Y + 50, 0.15f).SetEase(Ease.OutCubic))
            .Insert(0.631f, t.DoLocalMoveY(target.Y, 0.15f).SetEase(Ease.InCubic))
            .InsertCallback(ArrivalSeconds, OnArrived);
    }

    private void OnArrived()
    {
        var arrived = _arrived;
        _arrived = null;
        arrived?.Invoke();
        Core.Audio.AudioManager.GetInstance()?.PlaySound("qm_sound_StarArrival");
        ScreenWindows.MainScreen?.HomeTab?.PunchSkyRaceButton();
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
        Destroy(GameObject);
    }
}

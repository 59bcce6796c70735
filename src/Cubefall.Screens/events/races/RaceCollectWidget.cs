using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// A race's after-level fly-in on the home tab: its items scatter from a start point and hop one after another to
/// the race's button, and a "+n" label shows for more than three. The done action runs once, when the last item has
/// landed.
/// </summary>
public abstract class RaceCollectWidget : Behaviour
{
    public const float TicketStagger = 0.2f;
    public const float RingStep = 30f;

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mSrc;
    public Transform? mDest;
    public Text? mTextNum;
#pragma warning restore CS0649

    /// <summary>One flying item.</summary>
    public Template? mTemplate_Ticket;

    /// <summary>Where the items land when it is set (the home tab's race button); else <see cref="mDest"/>.</summary>
    public Transform? Target { get; set; }

    private int _ticketCount;
    private int _arrived;
    private Action? _done;
    private Sequence? _label;

    public int Arrived => _arrived;

    public void PlayCollect(int count, Action? done)
    {
        _done = done;
        _ticketCount = count;
        _arrived = 0;
        StartRoutine(Flight(count));
        StartRoutine(CountLabel(count));
        OnPlay();
    }

    /// <summary>What the race adds to a fly-in (the sky race's hint).</summary>
    protected virtual void OnPlay() { }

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
            if (mTemplate_Ticket == null) yield break;
            var ticket = mTemplate_Ticket.Instantiate(Transform);
            ticket.Transform.SetAsFirstSibling();
            ticket.Transform.LocalPosition = from + new Vector3(offsets[i].X, offsets[i].Y, 0);
            ticket.SetActive(true);
            ticket.GetComponent<RaceCollectElement>()?.FlyTo(to, OnTicketArrived);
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

    public void OnTicketArrived()
    {
        _arrived++;
        if (_arrived != _ticketCount) return;
        var done = _done;
        _done = null;
        done?.Invoke();
    }
}

/// <summary>One flying item of a race's fly-in: it fades in, squashes, hops to the target and lands on the race's button.</summary>
public abstract class RaceCollectElement : Behaviour
{
    public const float ArrivalSeconds = 0.781f;

    private Action? _arrived;

    /// <summary>The home tab's button of the race takes the landing.</summary>
    protected abstract void Punch();

    public void FlyTo(Vector3 target, Action? arrived)
    {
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
        Punch();
        ShakeManager.GetInstance().Vibrate(VibrateStrength.small, 0.1f);
        Destroy(GameObject);
    }
}

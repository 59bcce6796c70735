using System.Collections;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>
/// The space mission's after-level fly-in: mission tickets hop to the space mission button; the hint counts the
/// wins in a row still needed in the stage.
/// </summary>
public sealed class SpaceMissionCollectWidget : RaceHintCollectWidget
{
    private static readonly LiveInstance<SpaceMissionCollectWidget> Live = new();

    private static readonly Template Ticket = TicketTemplate<SpaceMissionCollectElement>("SpaceMissionTicket", Art.SpaceMissionArt.Ticket);

    public SpaceMissionCollectWidget() => mTemplate_Ticket = Ticket;

    public static SpaceMissionCollectWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    /// <summary>The stage's target less the streak: 3, 5 or 7 by stage less the wins in a row.</summary>
    protected override int WinsLeft()
    {
        var m = SpaceMissionManager.GetInstance();
        return m.GetStageTarget() - m.Progress;
    }

    protected override string HintKey => "SpaceMissionEntryHint";
}

/// <summary>One space mission ticket: it lands on the space mission button.</summary>
public sealed class SpaceMissionCollectElement : RaceCollectElement
{
    protected override void Punch() => ScreenWindows.MainScreen?.HomeTab?.PunchSpaceMissionButton();
}

/// <summary>The home tab's mission rocket: a hop with a flare of its flame 1 s after it shows, then every 8 s.</summary>
public sealed class SpaceMissionEntryAnimation : Behaviour
{
    public const float FirstHop = 1f, HopEvery = 8f, HopHeight = 8f, HalfHop = 0.5f;

#pragma warning disable CS0649 // bound from the template by name
    public Transform? mBody;
    public Transform? mTrail;
#pragma warning restore CS0649

    private Sequence? _hop;
    private Sequence? _trail;

    /// <summary>The hops played since the rocket was shown last.</summary>
    public int Hops { get; private set; }

    protected override void OnEnable()
    {
        Hops = 0;
        StartRoutine(Idle());
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Idle()
    {
        yield return Wait.Seconds(FirstHop);
        while (true)
        {
            PlayHop();
            yield return Wait.Seconds(HopEvery);
        }
    }

    public void PlayHop()
    {
        Hops++;
        _hop = Replay(_hop, mBody, t => Tween.Sequence()
            .Append(t.DoLocalMoveY(HopHeight, HalfHop).SetEase(Ease.OutQuad))
            .Append(t.DoLocalMoveY(0, HalfHop).SetEase(Ease.InQuad)));
        _trail = Replay(_trail, mTrail, t => Tween.Sequence()
            .Append(t.DoScale(new System.Numerics.Vector3(1, 1, 1), HalfHop).SetEase(Ease.OutQuad))
            .Append(t.DoScale(new System.Numerics.Vector3(1, 0, 1), HalfHop).SetEase(Ease.InQuad)));
    }

    // Each sequence is built once and kept; a later hop restarts it.
    private static Sequence? Replay(Sequence? kept, Transform? target, Func<Transform, Sequence> build)
    {
        if (!target.IsAlive()) return kept;
        if (kept != null)
        {
            kept.Restart();
            return kept;
        }
        return build(target!).SetAutoKill(false);
    }
}

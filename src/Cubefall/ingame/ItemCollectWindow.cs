using System.Collections;
using System.Numerics;
using Cubefall.Board.Views;
using Cubefall.Board;
using Cubefall.Core.Motion;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>
/// The overlay that flies collected goal items from the board to their goal on the HUD. Items handed in during
/// a frame fly together, per goal, as one volley once the frame's updates are done; a goal's count rises only
/// when its icon lands. The board waits on <see cref="IsCollecting"/> before it ends a turn. The icons are kept
/// for the next volley when they land (see ItemCollectWindow.Icons.cs).
/// </summary>
public sealed partial class ItemCollectWindow : Behaviour, ICollectOverlay
{
    public const int GoalSlots = 4;
    public const string BirdSound = "qm_sound_bird_collect";
    public static readonly float[] BearSlotX = { 0, -140, 140, -280, 280 };

    private static ItemCollectWindow? _instance;

    public static ItemCollectWindow? Instance => _instance.InCurrentWorld() ? _instance : null;

    public Transform? mContent_1;
    public Transform? mContent_2;

    private readonly Volley[] _batches = { new(), new(), new(), new() };
    // The volley being launched; swapped with a goal's batch so launching takes no new list.
    private Volley _launching = new();
    private readonly List<BearSlot> _bearSlots = new();
    private int _pendingCount;

    /// <summary>Icons launched and not yet landed.</summary>
    public int PendingCount => _pendingCount;
    public IReadOnlyList<BearSlot> BearSlots => _bearSlots;

    /// <summary>True while a record waits for its volley or an icon is in the air.</summary>
    public bool IsCollecting
    {
        get
        {
            if (_pendingCount > 0) return true;
            foreach (var b in _batches) if (b.Count > 0) return true;
            return false;
        }
    }

    protected override void Awake()
    {
        _instance = this;
        InitBearSlots();
        AwakeIcons();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Takes a collected unit for this frame's volley; false (the board then shows it at once) for a goal outside 0 to 3.</summary>
    public bool FlyItem(CollectFlight flight)
    {
        if (flight.goalIndex < 0 || flight.goalIndex >= GoalSlots) return false;
        var screen = InGameUi.BoardToScreen(new Vector3(flight.x, flight.y, 0));
        _batches[flight.goalIndex].Add(flight, InGameUi.ScreenToLocal(Transform, screen));
        return true;
    }

    /// <summary>A new level file loads: nothing of the last play lands in this one.</summary>
    public void ResetPending()
    {
        _pendingCount = 0;
        foreach (var b in _batches) b.Clear();
        ClearLayer(mContent_1);
        ClearLayer(mContent_2);
        InitBearSlots();
    }

    public void InitBearSlots()
    {
        _bearSlots.Clear();
        for (int i = 0; i < BearSlotX.Length; i++) _bearSlots.Add(new BearSlot(i, new Vector3(BearSlotX[i], 0, 0)));
    }

    /// <summary>The free slot nearest to a point (first wins a tie); with none free, the one used longest ago.</summary>
    public BearSlot PickBearSlot(Vector3 p)
    {
        BearSlot? best = null;
        float bestD = float.MaxValue;
        foreach (var s in _bearSlots)
        {
            if (s.occupants >= 1) continue;
            float d = Vector3.Distance(s.position, p);
            if (d < bestD) { bestD = d; best = s; }
        }
        if (best != null) return best;
        best = _bearSlots[0];
        foreach (var s in _bearSlots)
            if (s.lastUsedTime < best.lastUsedTime) best = s;
        return best;
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < _batches.Length; i++)
        {
            if (_batches[i].Count == 0) continue;
            var batch = _batches[i];
            _batches[i] = _launching;
            _launching = batch;
            try { LaunchBatch(batch); }
            finally { batch.Clear(); }
        }
    }

    private void LaunchBatch(Volley sorted)
    {
        sorted.SortLowestFirst();
        float minY = sorted.At[0].Y;
        var goalScreen = GameWindow.GetInstance()?.GetGoalScreenPosition(sorted.Flights[0].goalIndex) ?? Vector2.Zero;
        var g = InGameUi.ScreenToLocal(Transform, goalScreen);
        for (int i = 0; i < sorted.Count; i++)
        {
            var flight = sorted.Flights[i];
            var at = sorted.At[i];
            var mover = MakeIcon(flight, at);
            var icon = mover.GameObject;
            _pendingCount++;
            var style = FlightStyle.Of(flight.kind);
            mover.Begin(this, flight);
            if (style.sound != null) InGameUi.PlaySound(style.sound);
            switch (style.path)
            {
                case FlightPath.gold: mover.LaunchGold(g, i, minY, style.peak, style.end); break;
                case FlightPath.pencil: mover.LaunchHop(g, i, HopFlight.Pencil); break;
                case FlightPath.tower: mover.LaunchHop(g, i, HopFlight.Tower); break;
                case FlightPath.panda:
                    var slot = PickBearSlot(at);
                    slot.occupants++;
                    slot.lastUsedTime = Time.TotalTime;
                    mover.LaunchPanda(slot, g, i, minY, style.peak, style.end);
                    break;
                default:
                    mover.LaunchCommon(g, i, minY, style.peak, style.end);
                    if (mContent_2.IsAlive())
                    {
                        icon.Transform.SetParent(mContent_2, true);
                        icon.Transform.SetAsFirstSibling();
                    }
                    break;
            }
        }
    }

    private CollectFlyer MakeIcon(CollectFlight flight, Vector3 at)
    {
        var goals = GamePlay.Instance?.mTargetList;
        var sprite = goals != null && flight.goalIndex < goals.Count
            ? GoalIcons.SpriteName(goals[flight.goalIndex].itemType, goals[flight.goalIndex].colorType)
            : GoalIcons.SpriteName(flight.kind, flight.color);
        var parent = mContent_1.IsAlive() ? mContent_1! : Transform;
        var icon = TakeIcon(parent, Sprites.Get(sprite));
        icon.Transform.LocalPosition = at with { Z = 0 };
        icon.Transform.SetAsFirstSibling();
        return icon;
    }

    /// <summary>An icon has landed on its goal.</summary>
    public void OnItemArrived(CollectFlight flight)
    {
        _pendingCount = Math.Max(0, _pendingCount - 1);
        GamePlay.Instance?.OnCollectFlightArrived(flight);
        InGameUi.PlaySound(InGameUi.ClickSound);
    }
}

/// <summary>One of the five places where pandas stop to cheer before they fly on to their goal.</summary>
public sealed class BearSlot
{
    public readonly int id;
    public readonly Vector3 position;
    public int occupants;
    public float lastUsedTime;

    public BearSlot(int id, Vector3 position)
    {
        this.id = id;
        this.position = position;
    }
}

/// <summary>The numbers of a hop-and-dash flight: sideways hop range, rise, speeds and scales.</summary>
public readonly record struct HopFlight(float sideMin, float sideMax, float rise, float hopSpeed, float dashSpeed, float startScale, float endScale)
{
    public static readonly HopFlight Pencil = new(40, 50, 100, 400, 1000, 0.82f, 0.82f);
    public static readonly HopFlight Tower = new(50, 100, 200, 1000, 1500, 0f, 0.8f);
}

public enum FlightPath { common, gold, panda, pencil, tower }

/// <summary>How an item flies: its path, how big it swells on the way (peak) and lands (end), and its start sound.</summary>
public readonly record struct FlightStyle(FlightPath path, float peak, float end, string? sound = null)
{
    public static FlightStyle Of(EItemType kind) => kind switch
    {
        EItemType.cube => new(FlightPath.common, 1f, 0.7f),
        EItemType.bear or EItemType.snowman => new(FlightPath.common, 1.5f, 0.5f),
        EItemType.windmill => new(FlightPath.common, 3f, 0.8f),
        EItemType.bowling => new(FlightPath.common, 1f, 1.35f),
        EItemType.huoJian => new(FlightPath.common, 1f, 0.625f),
        EItemType.paint_box or EItemType.magicPotion => new(FlightPath.common, 1f, 0.9f),
        EItemType.cake or EItemType.oven => new(FlightPath.common, 1.5f, 1.2f),
        EItemType.bird or EItemType.flyBird or EItemType.birdHouse => new(FlightPath.common, 1.5f, 0.9f, ItemCollectWindow.BirdSound),
        EItemType.ball => new(FlightPath.common, 0.9f, 1f),
        EItemType.gold_element => new(FlightPath.gold, 0.75f, 1.2f),
        EItemType.pencil or EItemType.pencil_box => new(FlightPath.pencil, 1f, 0.82f),
        EItemType.dieHanTa => new(FlightPath.tower, 1f, 0.8f),
        EItemType.small_panda_2022_5_17 => new(FlightPath.panda, 0.9f, 2f),
        EItemType.big_panda_2022_5_17 => new(FlightPath.panda, 0.45f, 3f),
        _ => new(FlightPath.common, 2f, 1f),
    };
}

/// <summary>The flight of one collect icon along a quadratic curve to its goal (pandas stop at their slot to cheer first).</summary>
public sealed class CollectFlyer : Behaviour
{
    public const float PandaCheerSeconds = 1.467f;

    public ItemCollectWindow? Window;
    public CollectFlight Flight;
    /// <summary>The icon's picture, found once when the icon is built.</summary>
    public Image? Icon;

    private Vector3 _p0, _p1, _p2;
    private float _duration = 1f, _time;
    private bool _eased;
    private Action? _land;

    public float Duration => _duration;

    private Action LandAction => _land ??= Land;

    /// <summary>A new flight on this icon: nothing of an earlier one stays.</summary>
    public void Begin(ItemCollectWindow window, CollectFlight flight)
    {
        Window = window;
        Flight = flight;
        _p0 = _p1 = _p2 = Vector3.Zero;
        _duration = 1f;
        _time = 0;
        _eased = false;
    }

    private static float Scale0 => GamePlay.mGameStatus.boardScale;

    /// <summary>
    /// The height of a flight's middle control point: level with its target (never below the lowest icon of the
    /// volley), so the icon rises from the start and curves in sideways instead of dipping first.
    /// </summary>
    private static float ArcTop(float targetY, float minY) => MathF.Max(targetY, minY);

    public void LaunchCommon(Vector3 goal, int i, float minY, float peak, float end)
    {
        var c = Transform.LocalPosition;
        SetPath(c, new Vector3(c.X + (goal.X - c.X) * 0.25f, ArcTop(goal.Y, minY), c.Z), goal, 1f + 0.1f * i);
        float a = MathF.Abs(peak - 1), part = a / MathF.Max(a + MathF.Abs(peak - end), 0.01f);
        var seq = Tween.Sequence();
        seq.Append(Transform.DoScale(Scale0 * peak, part * _duration).SetEase(Ease.Linear))
           .Append(Transform.DoScale(end, (1 - part) * _duration).SetEase(Ease.InCubic));
        seq.SetTarget(Transform);
        StartRoutine(Fly(LandAction));
    }

    public void LaunchGold(Vector3 goal, int i, float minY, float peak, float end)
    {
        var c = Transform.LocalPosition;
        var p1 = new Vector3(c.X + (goal.X - c.X) * 0.25f, ArcTop(goal.Y, minY) + 25 * i, c.Z);
        SetPath(c, p1, goal, (Vector3.Distance(c, p1) + Vector3.Distance(p1, goal)) / 1400f);
        _eased = true;
        Transform.LocalScale = new Vector3(Scale0);
        var seq = Tween.Sequence();
        seq.Append(Transform.DoScale(peak * end, _duration / 2).SetEase(Ease.OutQuad))
           .Append(Transform.DoScale(peak, _duration / 2).SetEase(Ease.InQuad));
        seq.SetTarget(Transform);
        StartRoutine(Fly(LandAction));
    }

    public void LaunchPanda(BearSlot slot, Vector3 goal, int i, float minY, float peak, float end)
    {
        var c = Transform.LocalPosition;
        var p1 = new Vector3(c.X + (slot.position.X - c.X) * 0.25f, ArcTop(slot.position.Y, minY) + 75 * i, c.Z);
        SetPath(c, p1, slot.position, (Vector3.Distance(c, p1) + Vector3.Distance(p1, slot.position)) / 1500f);
        _eased = true;
        Transform.LocalScale = new Vector3(Scale0);
        Transform.DoScale(peak * end, _duration).SetEase(Ease.OutQuad).SetTarget(Transform);
        StartRoutine(Fly(() => StartRoutine(CheerThenGo(slot, goal, peak))));
    }

    /// <summary>
    /// A hop and a dash: a little jump sideways toward the goal with a wobble, then straight to the goal with a
    /// smaller wobble (pencils and stacked towers).
    /// </summary>
    public void LaunchHop(Vector3 goal, int i, HopFlight hop)
    {
        var t = Transform;
        if (hop.startScale > 0) t.LocalScale = new Vector3(hop.startScale * Scale0);
        var c = t.LocalPosition;
        var rng = GamePlay.Instance?.Random ?? RandomGen.Source;
        float h = rng.Range(hop.sideMin, hop.sideMax) * (goal.X > c.X ? 1 : -1);
        var top = new Vector3(c.X + h, c.Y + rng.Range(0f, 20f), c.Z);
        var mid = new Vector3((c.X + top.X) / 2, (c.Y + top.Y) / 2 + hop.rise, c.Z);
        float hopSeconds = (Vector3.Distance(c, mid) + Vector3.Distance(mid, top)) / hop.hopSpeed;
        float dashSeconds = Vector3.Distance(top, goal) / hop.dashSpeed;
        // The hop passes through its peak: a curve whose middle control lies twice as high reaches it halfway.
        var control = 2 * mid - (c + top) / 2;
        var seq = Tween.Sequence();
        seq.AppendInterval(0.1f * i)
           .Append(Tween.Float(0, 1, hopSeconds, u => t.LocalPosition = BezierTools.GetQuadraticPoint(u, c, control, top)).SetEase(Ease.Linear))
           .Join(t.DoShakeRotation(hopSeconds + 0.4f, 180f, 10, 90f))
           .Append(t.DoLocalMove(goal, dashSeconds).SetEase(Ease.OutSine))
           .Join(t.DoShakeRotation(dashSeconds, 90f, 10, 90f))
           .Join(t.DoScale(hop.endScale, dashSeconds))
           .OnComplete(LandAction);
        seq.SetTarget(t);
        _duration = 0.1f * i + hopSeconds + dashSeconds;
    }

    private void SetPath(Vector3 p0, Vector3 p1, Vector3 p2, float duration)
    {
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
        _duration = MathF.Max(duration, 0.01f);
        _time = 0;
    }

    private IEnumerator Fly(Action then)
    {
        while (true)
        {
            _time = MathF.Min(_duration, _time + Time.DeltaTime);
            float t = _time / _duration;
            if (_eased) t = 1 - (1 - t) * (1 - t);
            Transform.LocalPosition = BezierTools.GetQuadraticPoint(t, _p0, _p1, _p2);
            if (_time >= _duration) break;
            yield return null;
        }
        Transform.LocalPosition = _p2;
        then();
    }

    private IEnumerator CheerThenGo(BearSlot slot, Vector3 goal, float endScale)
    {
        var t = Transform;
        var cheer = Tween.Sequence();
        cheer.Append(t.DoLocalMoveY(t.LocalPosition.Y + 40, 0.25f).SetEase(Ease.OutQuad))
             .Append(t.DoLocalMoveY(t.LocalPosition.Y, 0.25f).SetEase(Ease.InQuad)).SetLoops(2);
        cheer.SetTarget(t);
        yield return Wait.Seconds(PandaCheerSeconds);
        slot.occupants = Math.Max(0, slot.occupants - 1);
        float d = Vector3.Distance(t.LocalPosition, goal) / 1500f;
        var seq = Tween.Sequence();
        seq.Append(t.DoLocalMove(goal, d).SetEase(Ease.OutSine)).Join(t.DoScale(endScale, d).SetEase(Ease.InQuad));
        seq.SetTarget(t);
        seq.OnComplete(LandAction);
    }

    private void Land()
    {
        Tween.Kill(Transform);
        Window?.OnItemArrived(Flight);
        if (Window.IsAlive()) Window!.ReturnIcon(this);
        else Destroy(GameObject);
    }
}

using System.Numerics;
using Cubefall.Board.Views;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;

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

    private static readonly LiveInstance<ItemCollectWindow> Live = new();

    public static ItemCollectWindow? Instance => Live.Value;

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
        Live.Set(this);
        InitBearSlots();
        AwakeIcons();
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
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
        // The piece that left the board flies; a kind the collect icons do not draw flies as its goal's icon.
        var sprite = Board.Elements.CollectIcons.SpriteName(flight.sprite) ?? (goals != null && flight.goalIndex < goals.Count
            ? Widgets.GoalIcons.SpriteName(goals[flight.goalIndex].itemType, goals[flight.goalIndex].colorType)
            : Widgets.GoalIcons.SpriteName(flight.kind, flight.color));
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

/// <summary>The numbers of a hop-and-dash flight: sideways hop range, rise, speeds and scales.</summary>
public readonly record struct HopFlight(float sideMin, float sideMax, float rise, float hopSpeed, float dashSpeed, float startScale, float endScale)
{
    public static readonly HopFlight Pencil = new(40, 50, 100, 400, 1000, 0.82f, 0.82f);
    public static readonly HopFlight Tower = new(50, 100, 200, 1000, 1500, 0f, 0.8f);
}

public enum FlightPath { common, gold, panda, pencil, tower }

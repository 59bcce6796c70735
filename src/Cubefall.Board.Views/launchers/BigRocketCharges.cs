using System.Numerics;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Launchers;

/// <summary>
/// The charges flying to big rockets: a charge waits out its delay, joins its colour's queue, and at the end of
/// the frame each colour's queue sets off as one batch, the lowest start first and each later one a little slower.
/// Anything delayed, queued or flying keeps the board busy, so a rocket fires only once its charges are in.
/// </summary>
public sealed class BigRocketCharges : FlightRules
{
    public const int Colours = 7;
    public const float Speed = 1500f;

    private readonly List<BigRocketChargeFly>[] _queues = new List<BigRocketChargeFly>[Colours];
    private readonly List<BigRocketChargeFly> _delayed = new();
    // Records of charges that landed or were dropped, for the next ones.
    private readonly Stack<BigRocketChargeFly> _spare = new(BatchAhead);

    /// <summary>A colour ball clearing a full board's worth of one colour sends about this many charges in a batch.</summary>
    public const int BatchAhead = 32;

    public BigRocketCharges(LauncherSet set) : base(set)
    {
        for (int i = 0; i < Colours; i++) _queues[i] = new List<BigRocketChargeFly>(BatchAhead);
    }

    /// <summary>Makes the records of a batch of charges ahead (a level with a big rocket), so its first batch makes none.</summary>
    public void PrepareBatch()
    {
        while (_spare.Count < BatchAhead) _spare.Push(new BigRocketChargeFly());
    }

    public override LauncherOverlay? Overlay => LauncherOverlay.Serving(BigRocketPowerCollectWindow.GetInstance(), Board);

    public override bool IsBusy => Flying > 0 || _delayed.Count > 0 || QueuedCount > 0;

    public int QueuedCount
    {
        get
        {
            int n = 0;
            foreach (var q in _queues) n += q.Count;
            return n;
        }
    }

    public int DelayedCount => _delayed.Count;

    /// <summary>A charge from a cleared cube to a rocket, on a record of a charge that has landed when there is one.</summary>
    public void StartChargeFly(int elementId, EColorType colorType, Vector3 startPosition, Vector3 endPosition, float delay)
    {
        var f = _spare.Count > 0 ? _spare.Pop() : new BigRocketChargeFly();
        f.elementId = elementId;
        f.colorType = colorType;
        f.startPosition = startPosition;
        f.endPosition = endPosition;
        f.delay = delay;
        StartChargeFly(f);
    }

    public void StartChargeFly(BigRocketChargeFly f)
    {
        var s = ToOverlay(f.startPosition);
        var e = ToOverlay(f.endPosition);
        f.startPoint = new(s.X, s.Y);
        f.endPoint = new(e.X, e.Y);
        if (f.delay > 0)
        {
            Set.EnsureClock();
            _delayed.Add(f);
        }
        else Queue(f);
    }

    private void Queue(BigRocketChargeFly f)
    {
        int c = (int)f.colorType;
        if (c is < 0 or >= Colours)
        {
            Log.Dev("big rocket charge of colour " + c + " dropped");
            _spare.Push(f);
            return;
        }
        Set.EnsureClock();
        _queues[c].Add(f);
    }

    internal void LateUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            var f = _delayed[i];
            f.delay -= dt;
            if (f.delay > 0) continue;
            _delayed.RemoveAt(i);
            Queue(f);
        }
        for (int c = 0; c < Colours; c++)
        {
            if (_queues[c].Count > 0) LaunchBatch(_queues[c]);
            _queues[c].Clear();
        }
    }

    private void LaunchBatch(List<BigRocketChargeFly> batch)
    {
        // Exchange sort by start height: equal heights keep their order.
        for (int i = 0; i < batch.Count; i++)
            for (int j = i + 1; j < batch.Count; j++)
                if (batch[j].startPoint.Y < batch[i].startPoint.Y) (batch[i], batch[j]) = (batch[j], batch[i]);
        var overlay = Overlay as BigRocketPowerCollectWindow;
        for (int i = 0; i < batch.Count; i++)
        {
            var f = batch[i];
            int c = (int)f.colorType;
            var look = overlay != null && c < overlay.mTemplate_List.Count ? overlay.mTemplate_List[c] : LauncherPictures.Empty;
            var charge = Set.Spawn<RocketPowerCollectElement>(overlay, look, "big_rocket_charge",
                new(f.startPoint.X, f.startPoint.Y, 0));
            charge.StaysOnCopy = !ReferenceEquals(look, LauncherPictures.Empty);
            charge.Transform.SetAsFirstSibling();
            Launched();
            charge.Fly(f, new(f.endPoint.X, f.endPoint.Y, 0), i);
        }
    }

    public void OnChargeArrived(BigRocketChargeFly f)
    {
        Landed();
        if (Board.GetElementData(f.elementId) is { itemType: EItemType.big_rocket }) Board.AddBigRocketCharge(f.elementId);
        else Log.Dev("big rocket charge for element " + f.elementId + " lost: it is no big rocket now");
        Set.Fx.Sound("qm_sound_button_clicked");
        _spare.Push(f);
    }

    public override void Reset()
    {
        base.Reset();
        _delayed.Clear();
        foreach (var q in _queues) q.Clear();
    }
}

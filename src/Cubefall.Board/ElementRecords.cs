using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The board's element records, used again: a refill or a new special takes one that every holder has let go of
/// (see <see cref="ElementData.Hold"/>) and that went back before this frame, so nothing the frame still has in hand
/// is handed out again; a record taken again starts a new life (<see cref="ElementData.Life"/>), by which a late
/// reader with an <see cref="ElementRef"/> sees it is no longer the element it kept.
/// </summary>
public sealed class ElementRecords
{
    // Oldest first, each with the frame it came back in.
    private readonly Queue<(ElementData record, int frame)> _back = new(RecordsAhead);
    private const int RecordsAhead = 256;

    /// <summary>Records made new, and records handed out again.</summary>
    public int Made { get; private set; }
    public int Reused { get; private set; }

    /// <summary>Whether records that came back are handed out again; off, every record is made new (to compare a play without reuse).</summary>
    public bool Reuse { get; set; } = true;

    /// <summary>Records waiting to be handed out again (those that came back this frame among them).</summary>
    public int Idle => _back.Count;

    /// <summary>A record of the kind with its kind's defaults: one given back before this frame, else a new one.</summary>
    public ElementData Take(EItemType kind)
    {
        ElementData e;
        if (Reuse && _back.Count > 0 && _back.Peek().frame < Time.FrameCount)
        {
            e = _back.Dequeue().record;
            e.Renew();
            Reused++;
        }
        else
        {
            e = new ElementData { home = this };
            Made++;
        }
        return ElementDefaults.Apply(e, kind);
    }

    /// <summary>Makes records until <paramref name="count"/> wait, so a combination's refill makes none.</summary>
    public void Fill(int count)
    {
        while (_back.Count < count)
        {
            var e = new ElementData { home = this };
            Made++;
            e.Let();
        }
    }

    internal void Return(ElementData e)
    {
        if (e.idle) throw new InvalidOperationException($"element record {e.id} ({e.itemType}) came back to its pool twice");
        e.idle = true;
        _back.Enqueue((e, Time.FrameCount));
    }
}

/// <summary>
/// A record as it was when the handle was made: <see cref="Current"/> is null once the element is gone and its
/// record back in its pool or handed out to another element, so a late reader never reads another element's data.
/// </summary>
public readonly struct ElementRef
{
    private readonly ElementData? _record;
    private readonly int _life;

    public ElementRef(ElementData record, int life)
    {
        _record = record;
        _life = life;
    }

    /// <summary>The record while it still is this element's, else null.</summary>
    public ElementData? Current => _record is { idle: false } r && r.Life == _life ? r : null;
}

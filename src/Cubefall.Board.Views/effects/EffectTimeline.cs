using System.Collections;

namespace Cubefall.Board.Effects;

/// <summary>
/// A kept effect's steps, written out by hand as a routine body its effect starts again on every trip (from a
/// first wait), so a trip builds no iterator. <see cref="MoveNext"/> walks <see cref="Step"/>.
/// </summary>
internal abstract class EffectTimeline : IEnumerator
{
    protected int Step;
    protected float StartDelay;

    public object? Current { get; protected set; }

    public EffectTimeline From(float delay)
    {
        StartDelay = delay;
        Step = 0;
        Current = null;
        return this;
    }

    public abstract bool MoveNext();

    public void Reset() => From(StartDelay);
}

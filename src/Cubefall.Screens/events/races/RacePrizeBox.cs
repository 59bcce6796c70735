using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// What the race windows' prize rows and boxes share: the group that slides in, shown only for a place that has a
/// prize, and the member it shows.
/// </summary>
public abstract class RacePrizeBox<TMember> : Behaviour where TMember : RaceMember, new()
{
#pragma warning disable CS0649 // bound from the template by name
    public Transform? mGroup;
#pragma warning restore CS0649

    protected TMember Member { get; private set; } = new();
    protected bool Animate { get; private set; }

    /// <summary>The last place with a prize (0 for the first place only).</summary>
    protected abstract int LastPrizePlace { get; }

    public void StopTweens()
    {
        if (mGroup.IsAlive()) mGroup!.DoKill();
    }

    public void Show(TMember m, bool animate)
    {
        Member = m;
        Animate = animate;
        var shown = m.place <= LastPrizePlace;
        RaceUi.Show(mGroup?.GameObject, shown);
        if (shown) Refresh();
    }

    public abstract void Refresh();
}

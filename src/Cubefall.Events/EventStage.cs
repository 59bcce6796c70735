namespace Cubefall.Events;

/// <summary>One stage of a staged collect event: what it collects and how many. A new stage collects nothing and wants 9999.</summary>
public class EventStage<TKind> where TKind : struct, Enum
{
    public TKind collectKind;
    public int goalCount = 9999;

    public EventStage() { }

    public EventStage(TKind collectKind, int goalCount)
    {
        this.collectKind = collectKind;
        this.goalCount = goalCount;
    }
}

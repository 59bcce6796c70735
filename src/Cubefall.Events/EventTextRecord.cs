namespace Cubefall.Events;

/// <summary>A small record of the event panels: a number, two texts and a second number.</summary>
public sealed record EventTextRecord(int First = 0, string FirstText = "", string SecondText = "", int Second = 0)
{
    public EventTextRecord() : this(0, "", "", 0) { }
}

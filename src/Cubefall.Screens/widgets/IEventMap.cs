using System.Numerics;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Widgets;

/// <summary>The level map as the event windows reach it: its decorations' screen points and its two festival spots.</summary>
public interface IEventMap
{
    Vector3 GetSnowmanScreenPosition();
    Vector3 GetSnowman2021ScreenPosition();
    Vector3 GetChristmasTreeScreenPosition();
    void ScrollToEventSpotA();
    void ScrollToEventSpotB();
}

/// <summary>The live map of the running world, when there is one.</summary>
public static class EventMap
{
    private static readonly LiveInstance<Behaviour> Live = new();

    public static IEventMap? Current => Live.Value as IEventMap;

    public static void Set<T>(T map) where T : Behaviour, IEventMap => Live.Set(map);

    public static void Clear<T>(T map) where T : Behaviour, IEventMap => Live.Clear(map);
}

namespace Cubefall.Platform;

/// <summary>The behaviour-analytics service of the native layer: "TrackEvent" (name, JSON), "UserSet", "UserSetOnce", "UserAdd" (JSON).</summary>
public interface IBehaviourAnalytics
{
    void Call(string method, params string[] args);
}

/*
 * Turns each known behaviour-analytics call, matched by method name and argument count, into one
 * analytics log entry, and warns about the rest without recording them.
 */
namespace Cubefall.Platform;

/// <summary>Writes every behaviour-analytics call to the analytics log.</summary>
public sealed class DesktopBehaviourAnalytics : IBehaviourAnalytics
{
    public const string ServiceName = "behaviour";

    private readonly AnalyticsLog _log;

    public DesktopBehaviourAnalytics(AnalyticsLog log) => _log = log;

    public void Call(string method, params string[] args)
    {
        switch (method)
        {
            // The count is part of the match, so a TrackEvent with one argument falls to the
            // default case instead of failing on args[1].
            case "TrackEvent" when args.Length == 2:
                _log.Append(ServiceName, "event", args[0], AnalyticsLog.ObjectOf(args[1]));
                break;
            case "UserSet" or "UserSetOnce" or "UserAdd" when args.Length == 1:
                _log.Append(ServiceName, method, "", AnalyticsLog.ObjectOf(args[0]));
                break;
            default:
                Cubefall.Engine.Log.Warn($"behaviour analytics: unknown call {method}/{args.Length}");
                break;
        }
    }
}

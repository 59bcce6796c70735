using Cubefall.Core;
using Cubefall.Backend.Wire;

namespace Cubefall.Events.Tournaments;

/// <summary>Where the ranking service's replies go above the events: the app fills it; unfilled, replies that need it are dropped.</summary>
public sealed record CloudReplyRoutes
{
    /// <summary>Builds the first user record again and sends it.</summary>
    public Action AddUser { get; init; } = () => { };
    /// <summary>Applies a stored user record in its 14-field text form.</summary>
    public Action<string> RefreshProgress { get; init; } = _ => { };
    /// <summary>Hands a collect-type ranking reply to the ranking of the collect event that runs.</summary>
    public Action<List<RankField>, int> ForwardRankFields { get; init; } = (_, _) => { };
    /// <summary>Hands a star ranking reply to the star ranking.</summary>
    public Action<List<RankField>, int> ForwardTeamRankFields { get; init; } = (_, _) => { };
    /// <summary>Hands the cup ranking reply, read, to the cup ranking.</summary>
    public Action<CupRankingInfo> CupRanking { get; init; } = _ => { };

    private sealed class Slot { public CloudReplyRoutes Value = new(); }

    public static CloudReplyRoutes Current => Services.Single(() => new Slot()).Value;

    public static void Install(CloudReplyRoutes routes) => Services.Single(() => new Slot()).Value = routes;
}

public sealed partial class CloudData
{
    /// <summary>
    /// Handles one reply by the kind of its request; <paramref name="read"/> is the reply already read
    /// (<see cref="RankingReplies.ReadFor"/>), else it is read here.
    /// </summary>
    public void Dispatch(CloudRequestType kind, RankingActivityType activity, string reply, object? read = null)
    {
        var routes = CloudReplyRoutes.Current;
        switch (kind)
        {
            case CloudRequestType.FirstAddUser:
                if (reply.Contains("\"status\":true", StringComparison.Ordinal)) return;
                if (FirstAddRetryCount < 2)
                {
                    FirstAddRetryCount++;
                    routes.AddUser();
                    return;
                }
                Services.Prefs.SetInt(KeyFirstAddUserState, 0);
                Services.Prefs.Save();
                return;
            case CloudRequestType.ReadUser:
                if (RankingReplies.IsEmptyAnswer(reply) || (read as UserData ?? RankingReplies.ReadUser(reply)) is not { } user)
                {
                    routes.AddUser();
                    return;
                }
                routes.RefreshProgress(ProgressText(user.data));
                return;
            case CloudRequestType.PullActivityData:
                if (RankingReplies.IsEmptyAnswer(reply) || (read as RankData ?? RankingReplies.ReadRank(reply)) is not { } rank) return;
                if (activity == RankingActivityType.star) routes.ForwardTeamRankFields(rank.data.list, rank.data.rank);
                else routes.ForwardRankFields(rank.data.list, rank.data.rank);
                return;
            case CloudRequestType.PullCupsData:
                if ((read as CupRankingInfo ?? RankingReplies.ReadCups(reply)) is { } cups) routes.CupRanking(cups);
                return;
            default:
                // Uploads, updates and the player ranking list need nothing of their reply.
                return;
        }
    }

    /// <summary>A stored user record as the 14 fields the player data reads, "|" between them, the level stars joined by ";".</summary>
    public static string ProgressText(UserField u) =>
        string.Join("|", u.GoldCount, u.RandomProp1, u.RandomProp2, u.RandomProp3, u.GameProp1, u.GameProp2, u.GameProp3, u.HasRate,
            u.HasRemoveAds, u.UserProgress, u.StarNumber, u.StarCount, u.LifeTime, string.Join(";", u.Level_StarCount));
}

/// <summary>The HTTP side of the ranking client, off the main thread.</summary>
internal static class RankingExchange
{
    public const int MaxReplyBytes = 4 * 1024 * 1024;

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(100) };

    /// <summary>The reply text of a form post, or null for a transport error, a status outside 200 to 299 or an oversized reply.</summary>
    public static async Task<string?> PostAsync(string url, string form)
    {
        try
        {
            using var content = new StringContent(form, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
            using var reply = await Client.PostAsync(url, content).ConfigureAwait(false);
            if (!reply.IsSuccessStatusCode || reply.Content.Headers.ContentLength > MaxReplyBytes) return null;
            var bytes = await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return bytes.Length > MaxReplyBytes ? null : System.Text.Encoding.UTF8.GetString(bytes);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException)
        {
            Engine.Log.Dev($"ranking service: {url} failed: {e.Message}");
            return null;
        }
    }
}

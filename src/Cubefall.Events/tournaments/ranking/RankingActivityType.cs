namespace Cubefall.Events.Tournaments;

/// <summary>Which server ranking a request belongs to; the zoo marathon and the Thanksgiving event count as the collect activity.</summary>
public enum RankingActivityType { none = 0, collect_activity = 1, star = 2 }

/// <summary>What a ranking-service request was, carried to its reply.</summary>
public enum CloudRequestType { None, FirstAddUser, UpdateUser, ReadUser, ReadRank, UploadActivityData, PullActivityData, UploadCupsData, PullCupsData }

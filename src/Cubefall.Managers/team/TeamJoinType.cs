namespace Cubefall.Teams;

/// <summary>Whether anyone may join a team (open) or it takes no one (closed); it travels as the team's status.</summary>
public enum TeamJoinType { close = 0, open = 1 }

namespace Cubefall.Teams;

/// <summary>The sub-tabs of the team tab for a player in no team: join a recommended team, search, create one.</summary>
public enum TeamTabType { join = 0, search = 1, create = 2 }

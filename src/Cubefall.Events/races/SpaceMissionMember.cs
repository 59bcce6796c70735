namespace Cubefall.Events.Races;

/// <summary>A space mission group member: its progress is its streak in the current stage, capped at the stage's target.</summary>
public sealed class SpaceMissionMember : RaceMember;

/// <summary>One line of the stage prize as the pop-ups show it: an icon and its count.</summary>
public sealed record SpaceMissionPrizeItem(string spriteName, string countText);

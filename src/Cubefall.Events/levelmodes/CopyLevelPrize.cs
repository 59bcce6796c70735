namespace Cubefall.Events.LevelModes;

/// <summary>A milestone prize of a copy-level event: gold, the six boosters and minutes of infinite lives.</summary>
public sealed record CopyLevelPrize(int index, int gold, int randomRocket, int randomBomb, int randomBall,
    int hammer, int crossRocket, int ferrisWheel, int infiniteMinutes)
{
    public static CopyLevelPrize None(int index = 0) => new(index, 0, 0, 0, 0, 0, 0, 0, 0);

    public bool IsEmpty => gold == 0 && randomRocket == 0 && randomBomb == 0 && randomBall == 0 && hammer == 0
                           && crossRocket == 0 && ferrisWheel == 0 && infiniteMinutes == 0;
}

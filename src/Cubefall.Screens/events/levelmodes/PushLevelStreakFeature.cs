namespace Cubefall.Events.LevelModes;

/// <summary>
/// Where the push-level win streak joins the game: its load after the copy levels' and the streak a lost level ends,
/// told before the difficulty strategy counts the loss.
/// </summary>
public sealed class PushLevelStreakFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(PushLevelStreakFeature),
            typeof(PushLevelDetailWindow), typeof(PushLvTipWindow_2), typeof(PushLvTipWindow_Prize));

        tables.Startup.Add(23, "PushLevelStreakManager.Load", () => Streak.Load());
        tables.LostLevelFirst.Add(10, "PushLevelStreakManager.ResetStreak", () => Streak.ResetStreak());
    }

    private static PushLevelStreakManager Streak => PushLevelStreakManager.GetInstance();
}

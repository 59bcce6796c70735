using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Races;
using Cubefall.Events.Rewards;
using Cubefall.Events.Thanksgiving;
using Cubefall.Events.Tournaments;
using Cubefall.Puzzle;
using Cubefall.Shop;
using Cubefall.Teams.Windows;

namespace Cubefall.App;

/// <summary>
/// The live events the game runs with, each joining the shared tables (start-up, map start, pop-ups, board hooks,
/// lost levels, victory bookkeeping, group hooks) through its registration. Their places, not this list's order,
/// decide where their rows run.
/// </summary>
public static class EventRegistrations
{
    public static readonly IReadOnlyList<IEventFeature> All =
    [
        new CupRaceFeature(),
        new SkyRaceFeature(),
        new SpaceMissionFeature(),
        new LavaFeature(),
        new PassFeature(),
        new LuckDrawFeature(),
        new DeepSeaFeature(),
        new PuzzleFeature(),
        new TeamEventsFeature(),
        new SnowmanFeature(),
        new AnniversaryFeature(),
        new CubePartyFeature(),
        new KeyHuntFeature(),
        new PlantTreeFeature(),
        new ThanksgivingFeature(),
        new TournamentsFeature(),
        new PushLevelStreakFeature(),
        new SeriesLevelsFeature(),
        new HolidayPushLevelsFeature(),
        new CopyLevelsFeature(),
        new GoldLevelsFeature(),
        new DailyTasksFeature(),
        new EndlessTreasureFeature(),
        new SignInsFeature(),
        new PrizeWheelFeature(),
        new SocialPrizeFeature(),
        new HolidayGiftsFeature(),
        new HolidayPacksFeature(),
        new PiggyBankFeature(),
    ];

    /// <summary>Hands the list to the events' tables; the start-up and every test world call it.</summary>
    public static void Install() => EventFeatures.Install(All);
}

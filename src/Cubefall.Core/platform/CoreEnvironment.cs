namespace Cubefall.Core.Platform;

/// <summary>
/// What the shared services take from the game above them: the player's level and remove-ads flag for the ad
/// gates, the events told of a lost level, and what the screens drop or set when the scene switcher leaves a scene. The app wires the game's own at
/// start-up; unwired, the player is on the first level with ads on and nothing is dropped.
/// </summary>
public sealed record CoreEnvironment
{
    /// <summary>The player's current main-line level index.</summary>
    public Func<int> CurrentLevel { get; init; } = () => 0;
    /// <summary>Whether the player's record has the ads removed (bought, or paid past the remove-ads total).</summary>
    public Func<bool> AdsRemoved { get; init; } = () => false;
    /// <summary>Drops the callbacks that the screens of the scene being left gave the player data.</summary>
    public Action ClearScreenCallbacks { get; init; } = () => { };
    /// <summary>A level was lost (here: the app was closed inside one): the events that react to a loss are told.</summary>
    public Action LevelLost { get; init; } = () => { };
    /// <summary>Whether the loading curtain takes its festive look (a holiday's look is on).</summary>
    public Func<bool> FestiveLoading { get; init; } = () => false;
    /// <summary>
    /// A scene switch to that scene has started: the map waits a second before its pop-ups on its next entry, and
    /// what the scene's first frames set up can start on a worker behind the loading screen.
    /// </summary>
    public Action<Scenes.SceneIndex> SwitchStarted { get; init; } = _ => { };
    /// <summary>The map scene starts: what the shop reads at every entry (the compensation orders).</summary>
    public Action MapEntered { get; init; } = () => { };

    /// <summary>The season pass's eight-lives reward was received this season: the lives maximum is 8.</summary>
    public Func<bool> PassMaxLives { get; init; } = () => false;
    /// <summary>The end of the player's golden portrait (a bought season pass); the minimum time for none.</summary>
    public Func<DateTime> GoldPortraitEnd { get; init; } = () => DateTime.MinValue;
    /// <summary>A level starts: the season pass takes its tickets as shown.</summary>
    public Action PassShownSync { get; init; } = () => { };

    /// <summary>The ad-mediation wrapper, once it exists; none shows no ads and answers no video.</summary>
    public Func<IAdWrapper?> Ads { get; init; } = () => null;

    private sealed class Slot { public CoreEnvironment Value = new(); }

    /// <summary>The environment of the current services; reset with them.</summary>
    public static CoreEnvironment Current => Services.Single(() => new Slot()).Value;

    public static void Install(CoreEnvironment environment) => Services.Single(() => new Slot()).Value = environment;
}

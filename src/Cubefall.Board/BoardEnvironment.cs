using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Board;

/// <summary>
/// What the board takes from the rest of the game: level bytes, the player's current level, the difficulty
/// rate holder, the in-level flag, the banner gate and the start reports. The defaults read the player's
/// managers and leave the platform out; the game scene wires the rest; <see cref="Detached"/> keeps everything in memory for tests and benchmarks.
/// </summary>
public sealed record BoardEnvironment
{
    /// <summary>The bytes of a level file by resource name ("LevelData/qm_level_0001"), or null.</summary>
    public Func<string, byte[]?> LoadResource { get; init; } = Level.LevelFiles.LoadResource;
    /// <summary>The player's current main-line level index.</summary>
    public Func<int> CurrentLevel { get; init; } = () => ProgressManager.GetInstance().CurrentLevel;
    public Func<float> GetRate { get; init; } = () => GameSpeedFactor.GetInstance().GetFactor();
    public Action<float> SetRate { get; init; } = r => GameSpeedFactor.GetInstance().SetFactor(r);
    /// <summary>Marks the player as inside a level (1) or not (0).</summary>
    public Action<int> SetInLevel { get; init; } = f => PlayerDataManager.GetInstance().SetPlayerIsInGame(f);
    public Func<bool> BannerAllowed { get; init; } = () => false;
    /// <summary>The live events that hear of cubes, specials and combinations on the board.</summary>
    public IBoardEvents Events { get; init; } = IBoardEvents.Silent;
    /// <summary>The difficulty strategy of a new play, taken from the remote strategy (none: no change).</summary>
    public Func<StrategyId> TakeDifficultyStrategy { get; init; } = () => StrategyId.none;
    /// <summary>Whether a remote strategy is active now.</summary>
    public Func<StrategyId, bool> IsStrategyActive { get; init; } = _ => false;
    /// <summary>Tells the native layer the game mode of the difficulty test ("001" or "002").</summary>
    public Action<string> SetGameMode { get; init; } = _ => { };
    /// <summary>The level-start reports (attribution, native hook, "level_enter").</summary>
    public Action<GamePlay, bool> ReportStart { get; init; } = (_, _) => { };
    /// <summary>The win streak's count when a level starts (its crowns at stake).</summary>
    public Func<int> StreakWins { get; init; } = () => 0;
    /// <summary>A level starts: the in-level gift box's daily count is reset on a new day.</summary>
    public Action GiftBoxLevelStart { get; init; } = () => { };
    /// <summary>Whether the in-level gift box may be offered now (its daily count, spacing and a ready video).</summary>
    public Func<bool> CanOfferGiftBox { get; init; } = () => false;
    /// <summary>The in-level gift box was offered: its time is stamped.</summary>
    public Action StampGiftBoxOffer { get; init; } = () => { };
    /// <summary>Whether the level's end may offer the unopened gift box as coins (the box shows, a video is ready, the player never paid).</summary>
    public Func<bool> CanOfferGiftBoxCoins { get; init; } = () => false;

    /// <summary>An environment that touches no manager, preference or file; level files come from <paramref name="files"/>.</summary>
    public static BoardEnvironment Detached(Func<string, byte[]?> files, int currentLevel = 0) => Detached(files, () => currentLevel);

    /// <summary>As <see cref="Detached(Func{string, byte[]}, int)"/>, with the current level read when asked.</summary>
    public static BoardEnvironment Detached(Func<string, byte[]?> files, Func<int> currentLevel)
    {
        float rate = 1f;
        return new BoardEnvironment
        {
            LoadResource = files,
            CurrentLevel = currentLevel,
            GetRate = () => rate,
            SetRate = r => rate = r,
            SetInLevel = _ => { },
            BannerAllowed = () => false,
            Events = IBoardEvents.Silent,
            SetGameMode = _ => { },
            ReportStart = (_, _) => { },
            StreakWins = () => 0,
            GiftBoxLevelStart = () => { },
            CanOfferGiftBox = () => false,
            StampGiftBoxOffer = () => { },
            CanOfferGiftBoxCoins = () => false,
        };
    }
}

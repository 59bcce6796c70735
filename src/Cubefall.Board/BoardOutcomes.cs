using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Board;

/// <summary>
/// Where the end of a level goes: the end windows, the hiding of the level dialogs, the life and the fail count
/// of a lost level, the mascot's mood. The game scene opens the windows through the window manager; the
/// defaults reach only the player's managers; <see cref="Detached"/> only records, for tests and benchmarks, which answer the out-of-moves offer
/// through the board's own operations as the window would.
/// </summary>
public sealed class BoardOutcomes
{
    /// <summary>Opens a window template by name with its completion action (null when it has none).</summary>
    public Action<string, Action?> OpenWindow { get; init; } = (name, _) => Log.Dev("no window manager for " + name);
    public Action HideLevelDialogs { get; init; } = () => { };
    public Action LoseLife { get; init; } = () => PlayerDataManager.GetInstance().LoseLife();
    /// <summary>Adds one to the fail count of a main-line level.</summary>
    public Action<int> AddFailCount { get; init; } = level => ProgressManager.GetInstance().AddFailCount(level);
    /// <summary>Records and saves the won level's progress the moment the board reports the win.</summary>
    public Action<Level.LevelInfo, GameStatus> RecordWin { get; init; } = (_, _) => { };
    /// <summary>The current level was won: the strategy's win streak grows and its fail streak ends.</summary>
    public Action CountStrategyWin { get; init; } = () => { };
    /// <summary>The current level was lost: the strategy's win streak ends and its fail streak grows.</summary>
    public Action CountStrategyFail { get; init; } = () => { };
    /// <summary>The current level was won for the first time: the push-level streak grows.</summary>
    public Action StreakWon { get; init; } = () => { };
    /// <summary>Tells the push-level streak of a lost level, before the strategy counts it.</summary>
    public Action StreakLost { get; init; } = () => { };
    /// <summary>Tells the other events that react to a lost level, after the strategy counted it.</summary>
    public Action LevelLost { get; init; } = () => { };
    /// <summary>Whether the player runs in the lava race (its window comes before the fail window).</summary>
    public Func<bool> InLavaRace { get; init; } = () => false;
    /// <summary>
    /// Runs the end of a level (the win's record and the in-level flag, or the loss with its life and its notices) so
    /// that all it writes reaches the saved preferences in one save when it returns.
    /// </summary>
    public Action<Action> InOneSave { get; init; } = end => end();

    /// <summary>Windows opened so far, by template name, in order.</summary>
    public List<string> Opened { get; } = new();
    public int LivesLost { get; internal set; }
    public MascotMood Mood { get; set; } = MascotMood.Idle;

    public static BoardOutcomes Detached() => new()
    {
        OpenWindow = (_, _) => { },
        HideLevelDialogs = () => { },
        LoseLife = () => { },
        AddFailCount = _ => { },
        RecordWin = (_, _) => { },
        CountStrategyWin = () => { },
        CountStrategyFail = () => { },
        StreakWon = () => { },
        StreakLost = () => { },
        LevelLost = () => { },
        InOneSave = end => end(),
    };

    internal void Open(string template, Action? done)
    {
        Opened.Add(template);
        OpenWindow(template, done);
    }

    internal void TakeLife()
    {
        LivesLost++;
        LoseLife();
    }
}

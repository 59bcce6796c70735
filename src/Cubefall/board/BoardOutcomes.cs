using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Board;

/// <summary>
/// Where the end of a level goes: the end windows, the hiding of the level dialogs, the life and the fail count
/// of a lost level, the mascot's mood. <see cref="Game"/> goes through the window manager and the player's
/// managers; <see cref="Detached"/> only records, for tests and benchmarks, which answer the out-of-moves offer
/// through the board's own operations as the window would.
/// </summary>
public sealed class BoardOutcomes
{
    /// <summary>Opens a window template by name with its completion action (null when it has none).</summary>
    public Action<string, Action?> OpenWindow { get; init; } = OpenFromTemplates;
    public Action HideLevelDialogs { get; init; } = HideDialogs;
    public Action LoseLife { get; init; } = () => PlayerDataManager.GetInstance().LoseLife();
    /// <summary>Adds one to the fail count of a main-line level.</summary>
    public Action<int> AddFailCount { get; init; } = level => ProgressManager.GetInstance().AddFailCount(level);
    /// <summary>Records and saves the won level's progress the moment the board reports the win.</summary>
    public Action<Level.LevelInfo, GameStatus> RecordWin { get; init; } = (info, status) => InGame.Endings.LevelWonBookkeeping.RecordWin(info, status);
    /// <summary>Whether the player runs in the lava race (its window comes before the fail window).</summary>
    public Func<bool> InLavaRace { get; init; } = () => false;

    /// <summary>Windows opened so far, by template name, in order.</summary>
    public List<string> Opened { get; } = new();
    public int LivesLost { get; private set; }
    public MascotMood Mood { get; set; } = MascotMood.Idle;

    public static BoardOutcomes Game() => new();

    public static BoardOutcomes Detached() => new()
    {
        OpenWindow = (_, _) => { },
        HideLevelDialogs = () => { },
        LoseLife = () => { },
        AddFailCount = _ => { },
        RecordWin = (_, _) => { },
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

    private static void OpenFromTemplates(string name, Action? done)
    {
        var panels = PanelHelper.GetInstance();
        var template = UIRefManager.GetInstance()?.GetTemplate(name);
        if (panels == null || template == null)
        {
            Log.Dev("window not there: " + name);
            return;
        }
        // A window that hands back takes its completion action; the others only open.
        panels.OpenWindow(template, go =>
        {
            if (done != null) go.GetComponent<InGame.IWindowFinish>()?.SetOnFinished(done);
        });
    }

    private static readonly string[] LevelDialogs =
        { "PauseWindow", "QuitConfirmWindow", "BuyLivesWindow", "BuyPropWindow", "ShopWindow", "ReplayWindow" };

    private static void HideDialogs()
    {
        // Windows register under their template names; hiding one never opened is ignored.
        var panels = PanelHelper.GetInstance();
        if (panels == null) return;
        foreach (var name in LevelDialogs) panels.FindWindow(name)?.SetActive(false);
    }
}

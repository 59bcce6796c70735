using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.InGame;
using Cubefall.InGame.Endings;
using Cubefall.InGame.Tutorials;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;

namespace Cubefall.App;

/// <summary>
/// The developer auto-player (--dev --autoplay N): from the player's state it goes through the screens a player
/// uses — the map's current-level marker, the preview's Play, the board — tapping what the board's auto-player
/// picks (a special worth firing, the most useful group) whenever the board rests, following any tutorial on the
/// way, then through the windows that end the level (Next on a win, no thanks and close on a loss), and
/// quits once the Nth level's result is booked: exit code 0, or 1 with the reason when it cannot go on (no lives
/// to play the next level, or no step forward for a minute).
/// </summary>
public sealed class ScreenAutoPlayer : Behaviour, IBoardTapSource
{
    /// <summary>Game seconds without any step forward after which the player counts as stuck.</summary>
    public const float StuckSeconds = 60f;
    /// <summary>A pause before each action, so the screens can be watched.</summary>
    public const float ActionDelay = 0.35f;

    private GamePlay? _board;
    private AutoPlayer? _picker;
    private GridPos? _pending;
    private bool _counted;
    private float _idle;
    private float _wait;
    private int _movesSeen = -1;

    public int LevelsToPlay { get; private set; }
    public int LevelsPlayed { get; private set; }
    public int? ExitCode { get; private set; }
    public string Outcome { get; private set; } = "";

    /// <summary>Frames the game goes on after a finished run before it quits (for a screenshot of the end window).</summary>
    public int HoldFrames { get; private set; }

    public static ScreenAutoPlayer Begin(int levels, int holdFrames = 0)
    {
        var go = new GameObject(nameof(ScreenAutoPlayer));
        SceneManager.DontDestroyOnLoad(go);
        var player = go.AddComponent<ScreenAutoPlayer>();
        player.LevelsToPlay = Math.Max(1, levels);
        player.HoldFrames = Math.Max(0, holdFrames);
        Log.Dev($"autoplay: {player.LevelsToPlay} level(s)");
        return player;
    }

    protected override void Update()
    {
        if (ExitCode is { } code)
        {
            // A held run quits once its frames are over; the windows on screen go on meanwhile, untouched.
            if (HoldFrames > 0 && --HoldFrames == 0) GameHost.Current?.Quit(code);
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        _idle += dt;
        if (_idle > StuckSeconds)
        {
            Finish(1, $"stuck for {StuckSeconds:0} s after {LevelsPlayed} level(s)");
            return;
        }
        if (LevelManager.GetInstance() is { IsSwitching: true })
        {
            _idle = 0;
            return;
        }
        if (GamePlay.GetInstance() is { } board && board.InCurrentWorld()) PlayBoard(board, dt);
        else PlayMap(dt);
    }

    private void PlayMap(float dt)
    {
        var map = LongMap.GetInstance();
        var root = LongMapLoaded.GetInstance();
        if (map == null || root == null) return;
        _wait += dt;
        if (_wait < ActionDelay) return;
        _wait = 0;
        // The booster announcement over the preview is read and closed with its button.
        if (OpenTutorial() is { ShownButton: not null } announcement)
        {
            Log.Dev($"autoplay: {announcement.GameObject.Name}, its button");
            announcement.OnNextClicked();
            return;
        }
        if (OpenTutorial() != null) return;
        // A treasure chest has no way back: it is opened and claimed.
        if (TreasureChestWindow.GetInstance() is { } chest && chest.GameObject.ActiveInHierarchy)
        {
            chest.TapShownButton();
            return;
        }
        // The gold level stands in front of the next level: it is played, as the map's marker leads to it again.
        if (PanelHelper.GetInstance()?.FindWindow(nameof(Events.LevelModes.GoldLevelEntryWindow)) is { ActiveInHierarchy: true } goldWindow
            && goldWindow.GetComponent<Events.LevelModes.GoldLevelEntryWindow>() is { mButtonPlay.ActiveInHierarchy: true } gold)
        {
            Log.Dev("autoplay: Play on the gold level");
            gold.OnPlayClicked();
            return;
        }
        // The seven-day prize ignores the back key: today's prize is claimed.
        if (SevenDayPrizeWindow.GetInstance() is { } days && days.GameObject.ActiveInHierarchy)
        {
            if (days.TapShownButton()) Log.Dev("autoplay: the seven-day prize, claimed");
            return;
        }
        // Offers and notices that pop up on the map are left the way a player declines them: the back key.
        if (DismissTopPopup()) return;
        if (!root.PopupsDone) return;
        var preview = LevelPreviewWindow.GetInstance();
        if (preview != null && preview.GameObject.ActiveInHierarchy)
        {
            var players = PlayerDataManager.GetInstance();
            if (players.IsOutOfLives())
            {
                var next = GameTools.FormatCountdown(players.SecondsToNextLife());
                Finish(1, $"no lives left to play level {preview.Record.numberText} (the next life comes in {next}) after {LevelsPlayed} level(s)");
                return;
            }
            Log.Dev($"autoplay: Play on level {preview.Record.numberText}");
            preview.OnPlayClicked();
        }
        else map.OnMarkerClick();
        // Clicks on the map are no step forward by themselves: a Play that leads nowhere ends as stuck.
    }

    private void PlayBoard(GamePlay board, float dt)
    {
        if (!ReferenceEquals(_board, board))
        {
            _board = board;
            _picker = new AutoPlayer(board);
            _counted = false;
            _movesSeen = -1;
            board.Taps = this;
        }
        var s = board.Status;
        if (s.movesUsed != _movesSeen)
        {
            _movesSeen = s.movesUsed;
            _idle = 0;
        }
        if (s.levelEnded)
        {
            if (!_counted)
            {
                _counted = true;
                LevelsPlayed++;
                Log.Dev($"autoplay: level {GamePlay.mLevelInfo?.numberText} {(s.levelWon ? "won" : "lost")} in {s.movesUsed} moves");
            }
            CloseLevel(dt);
            return;
        }
        _counted = false;
        if (FollowTutorial(board, dt)) return;
        if (_pending == null && IsAtRest(board)) _pending = _picker!.PickTap();
    }

    /// <summary>
    /// An open tutorial is followed as a new player follows it: Next or Continue when it shows, the lit booster
    /// slot, then a lit cell; while it waits on a timer nothing is tapped. False when no tutorial is open.
    /// </summary>
    private bool FollowTutorial(GamePlay board, float dt)
    {
        if (OpenTutorial() is not { } tutorial) return false;
        _idle = 0;
        _wait += dt;
        if (_wait < ActionDelay) return true;
        if (tutorial.ShownButton != null)
        {
            _wait = 0;
            Log.Dev($"autoplay: {tutorial.GameObject.Name} step {tutorial.mStep}, its button");
            tutorial.OnNextClicked();
        }
        else if (tutorial.LitSlot != RewardKind.none && GameWindow.GetInstance() is { } hud)
        {
            if (!hud.CanUseControls()) return true;
            _wait = 0;
            Log.Dev($"autoplay: {tutorial.GameObject.Name} step {tutorial.mStep}, the lit slot");
            hud.OnBoosterSlotClicked(tutorial.LitSlot);
        }
        else if (tutorial.TappableCells.Count > 0 && _pending == null && IsAtRest(board))
        {
            _wait = 0;
            _pending = tutorial.TappableCells[0];
            Log.Dev($"autoplay: {tutorial.GameObject.Name} step {tutorial.mStep}, the lit cell {_pending}");
        }
        return true;
    }

    /// <summary>The tutorial window shown now, if any.</summary>
    public static TutorialWindow? OpenTutorial()
    {
        var panels = PanelHelper.GetInstance();
        if (panels == null) return null;
        foreach (var name in panels.OpenWindowNames)
            if (panels.FindWindow(name) is { ActiveInHierarchy: true } w && w.GetComponent<TutorialWindow>() is { } t) return t;
        return null;
    }

    /// <summary>
    /// The windows that end a level: Next on the victory window, no to the out-of-moves offer, close on the fail
    /// window. Once the last level's result is booked (its victory or fail window is up) the run is over.
    /// </summary>
    private void CloseLevel(float dt)
    {
        var victory = Shown(VictoryWindow.GetInstance());
        var fail = Shown(FailWindow.GetInstance());
        if ((victory != null || fail != null || SmallGameEnded()) && LevelsPlayed >= LevelsToPlay)
        {
            Finish(0, $"played {LevelsPlayed} level(s)");
            return;
        }
        _wait += dt;
        if (_wait < ActionDelay) return;
        _wait = 0;
        // A time-limited level that met its targets waits on its Stop button, which opens the small game's win window.
        if (TimeLimitedLevelGamingWindow.GetInstance() is { mButtonStop.ActiveInHierarchy: true } clock)
        {
            Log.Dev("autoplay: Stop on the time-limited level");
            clock.OnStopClicked();
            _idle = 0;
            return;
        }
        // A small game unlocked by the win is declined, as a player who plays on would.
        if (PanelHelper.GetInstance()?.FindWindow(nameof(SmallGameUnlockTipWindow)) is { ActiveInHierarchy: true } tip)
        {
            Log.Dev("autoplay: Skip on the small game's unlock tip");
            tip.GetComponent<SmallGameUnlockTipWindow>()?.OnSkip();
            return;
        }
        if (victory != null)
        {
            Log.Dev("autoplay: Next on the victory window");
            victory.OnNext();
        }
        else if (PanelHelper.GetInstance()?.FindWindow(nameof(Events.LevelModes.GoldLevelVictoryWindow)) is { ActiveInHierarchy: true } goldWindow
                 && goldWindow.GetComponent<Events.LevelModes.GoldLevelVictoryWindow>() is { } gold)
        {
            // A gold level always ends won: its coins are taken and the map goes on to the level behind it.
            Log.Dev("autoplay: close on the gold level's victory window");
            gold.OnCloseClicked();
        }
        else if (Shown(GiftBoxInGameToCoinWindow.GetInstance()) is { } gift)
        {
            // The level's gift box asks for a video; a player who plays on closes it.
            Log.Dev("autoplay: close on the free gifts window");
            gift.OnClose();
        }
        else if (Shown(MovesUseOutWindow.GetInstance()) is { } offer) offer.OnClose();
        else if (fail != null) fail.OnClose();
        else return;
        _idle = 0;
    }

    private static bool SmallGameEnded()
    {
        var panels = PanelHelper.GetInstance();
        return panels?.FindWindow(nameof(SmallGameWinWindow)) is { ActiveInHierarchy: true }
            || panels?.FindWindow(nameof(SmallGameFailWindow)) is { ActiveInHierarchy: true };
    }

    private static T? Shown<T>(T? window) where T : BaseWindow =>
        window != null && window.GameObject.ActiveInHierarchy ? window : null;

    public bool TryTakeTap(out GridPos cell, out bool overUi)
    {
        overUi = false;
        cell = default;
        if (_pending is not { } p) return false;
        _pending = null;
        cell = p;
        return true;
    }

    private static readonly HashSet<string> OwnScreens = new(StringComparer.Ordinal)
    {
        "MainGroupWindow", nameof(LevelPreviewWindow), "ExitConfirmWindow", "PropCollectWindow", "LoadingMask",
    };

    /// <summary>
    /// Runs the back handler of the topmost pop-up window of the map (anything but the main screen, the preview and
    /// the exit confirmation); answers whether there was one.
    /// </summary>
    public static bool DismissTopPopup()
    {
        var panels = PanelHelper.GetInstance();
        if (panels == null) return false;
        BaseWindow? top = null;
        var topOrder = int.MinValue;
        foreach (var name in panels.OpenWindowNames)
        {
            if (OwnScreens.Contains(name)) continue;
            var window = panels.FindWindow(name);
            if (window == null || !window.ActiveInHierarchy) continue;
            var controller = window.GetComponent<BaseWindow>();
            if (controller?.mAc_ESC == null) continue;
            var order = window.GetComponent<Canvas>()?.SortingOrder ?? int.MinValue;
            if (order <= topOrder) continue;
            top = controller;
            topOrder = order;
        }
        if (top == null) return false;
        // The season pass's first-time guide waits for its claim, as a player would make it.
        if (top is Events.Rewards.PassWindow { GuideUp: true } pass)
        {
            Log.Dev("autoplay: claims the pass's first prize");
            pass.rowViews[0].OnFreeClicked();
            return true;
        }
        Log.Dev($"autoplay: back on {top.GameObject.Name}");
        top.OnEscape();
        return true;
    }

    private static bool IsAtRest(GamePlay g)
    {
        var s = g.Status;
        if (s.playState != PlayState.running || s.busyCount > 0 || s.comboBusyCount > 0 || s.movingCount > 0 || s.animationLock) return false;
        return g.IsBoardSettled() && !g.Views.IsCollecting;
    }

    private void Finish(int code, string why)
    {
        ExitCode = code;
        Outcome = why;
        Log.Info($"autoplay: {why}; exit {code}");
        if (HoldFrames == 0 || code != 0) GameHost.Current?.Quit(code);
    }
}

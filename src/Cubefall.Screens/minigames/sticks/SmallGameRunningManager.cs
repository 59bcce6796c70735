using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Sticks;

/// <summary>
/// The root of the stick puzzles' scene: it builds the current puzzle from its template, counts the stick
/// movements in progress and holds the actors while a stick moves or the camera intro runs.
/// </summary>
public sealed class SmallGameRunningManager : Behaviour, IRunningStickGame
{
    private static readonly LiveInstance<SmallGameRunningManager> Live = new();

    /// <summary>True while the running puzzle's camera intro moves the camera.</summary>
    public static bool mCameraTween = true;

    /// <summary>Puzzle i is built from template i; an entry may be empty.</summary>
    public List<Template?> mGameTemplates = new();

    public int busyCount;
    public GameObject? currentGame;

    /// <summary>The puzzle was won (its win window opened or its dog reached the end): no fail may open over it.</summary>
    public bool IsWon { get; private set; }

    public static SmallGameRunningManager? GetInstance() => Live.Value;

    /// <summary>1 during the camera intro, else the stick movements in progress; 1 or more is busy.</summary>
    public int IsBusy => mCameraTween ? 1 : busyCount;

    /// <summary>Busy as seen from anywhere: without a running scene nothing holds the sticks.</summary>
    public static int Busy => GetInstance()?.IsBusy ?? (mCameraTween ? 1 : 0);

    protected override void Awake()
    {
        Live.Set(this);
        StickLayers.Apply(PhysicsWorld2D.Current.Layers);
        StickGameLink.Attach(this);
    }

    protected override void Start() => StartGame();

    protected override void OnDestroy()
    {
        Live.Clear(this);
        StickGameLink.Detach(this);
    }

    public void AddBusy() => busyCount++;

    public void ReleaseBusy()
    {
        if (busyCount > 0) busyCount--;
    }

    public static void AddBusyCount() => GetInstance()?.AddBusy();

    public static void ReleaseBusyCount() => GetInstance()?.ReleaseBusy();

    public void MarkWon() => IsWon = true;

    public static bool WonNow => GetInstance()?.IsWon == true;

    public void StartGame()
    {
        mCameraTween = true;
        busyCount = 0;
        IsWon = false;
        int i = SmallGameManager.GetInstance().currentGameId;
        if (i >= 0 && i < mGameTemplates.Count && mGameTemplates[i] is { } template)
            currentGame = EngineObject.Instantiate(template, Transform);
        else Log.Dev($"small games: no stick puzzle for game {i}");
        AudioManager.GetInstance()?.PlayMusic("small_game_bgm", true);
    }

    public void ResetGame()
    {
        if (currentGame.IsAlive())
        {
            // Gone at once, so the new puzzle's pieces never meet the old ones in the world.
            currentGame!.SetActive(false);
            EngineObject.Destroy(currentGame);
        }
        currentGame = null;
        StartGame();
    }
}

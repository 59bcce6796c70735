using System.Collections;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>
/// The board scene's start: it opens the overlays the board flies things through, starts the level (which opens
/// the HUD, the targets intro and the start boosters), opens the reward fly-out and tip layers, and starts the
/// level music 3 s later. A restart in place calls the board's level start directly and does not come here.
/// </summary>
public sealed class GamePlayLoaded : Behaviour
{
    public const float MusicDelay = 3f;
    public const string Music = "qm_music_gaming", MusicTimeLimit = "music_gaming_time_limit", MusicChristmas = "music_gaming_christmas";

    /// <summary>The overlays that are open before the level starts, in opening order.</summary>
    public static readonly string[] Overlays =
    {
        nameof(ItemCollectWindow), "BreadDropWindow", "BubbleCannonWindow", "BigRocketPowerCollectWindow",
        "BalloonLauncherWindow", "RocketBoxWindow", "BallLauncherWindow",
    };

    private static readonly LiveInstance<GamePlayLoaded> Live = new();

    /// <summary>The window names in the order the scene start asked for them (built or not).</summary>
    public List<string> Requested { get; } = new();

    public static GamePlayLoaded? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    /// <summary>The window root of the board scene: the template table, the window manager and the safe area.</summary>
    public static GameObject BuildUiRoot()
    {
        var root = Ui.Panel("UIRoot").Stretch().Build();
        root.AddComponent<UIRefManager>();
        root.AddComponent<PanelHelper>();
        root.AddComponent<SafeAreaManager>();
        root.AddComponent<GamePlayLoaded>();
        return root;
    }

    /// <summary>Runs the scene start on <paramref name="game"/>; answers whether the level started.</summary>
    public bool StartScene(GamePlay game)
    {
        foreach (var name in Overlays) Open(name);
        bool started = game.StartLevel(false);
        Open("PropCollectWindow");
        if (Core.Dev.LaunchOptions.Current.Dev && FPSManager.GetInstance().IsShowFps()) Open("FPSWindow");
        Open(nameof(AchievementTipWindow));
        AudioManager.GetInstance()?.StopMusic();
        StartRoutine(PlayMusicLater(MusicFor(GamePlay.mLevelInfo?.levelKind ?? LevelKind.normal, ChristmasThemeOn)));
        return started;
    }

    /// <summary>The Christmas decoration of the board scene.</summary>
    public static bool ChristmasThemeOn => ChristmasThemeFlag.GetInstance().IsOn;

    public static string MusicFor(LevelKind kind, bool christmas) =>
        kind == LevelKind.time_limited_level ? MusicTimeLimit : christmas ? MusicChristmas : Music;

    private void Open(string name)
    {
        Requested.Add(name);
        InGameUi.Open(name, _ => { });
    }

    private static IEnumerator PlayMusicLater(string music)
    {
        yield return Wait.Seconds(MusicDelay);
        AudioManager.GetInstance()?.PlayMusic(music, true);
    }
}

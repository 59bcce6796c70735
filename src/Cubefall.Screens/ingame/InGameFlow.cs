using System.Numerics;
using Cubefall.Board;
using Cubefall.InGame.Tutorials;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>
/// Where the board controller hands over to the in-level windows: the HUD at level start, the targets intro and
/// the start boosters with their finish actions, landed collect flights, applied boosters, and the clean-up of
/// everything a play left in flight when the next level file loads. Each step answers false when its window is
/// not there (no window manager, as on a board without a scene), and the board then goes on by itself.
/// </summary>
public sealed class InGameFlow : IBoardHud
{
    /// <summary>The flow every board of the game scene hands over to.</summary>
    public static readonly InGameFlow Instance = new();

    /// <summary>The level is built: the HUD opens (not on time-limited levels, which have their own), its gift box hidden.</summary>
    public bool OpenHud(LevelInfo info)
    {
        if (info.levelKind == LevelKind.time_limited_level) return false;
        return InGameUi.Open(nameof(GameWindow), go =>
        {
            var hud = go.GetComponent<GameWindow>();
            if (hud == null) return;
            hud.HideGiftBox();
            if (hud.IsStarted) hud.RefreshLevelTexts();
        });
    }

    /// <summary>
    /// Opens the targets intro, which runs <paramref name="onFinished"/> when it has slid out. The start boosters come
    /// next: their window is built now, with the level, so that the intro's last frame only shows it.
    /// </summary>
    public bool OpenTargetsIntro(Action onFinished)
    {
        if (!InGameUi.Open(nameof(MissionTargetWindow), go => go.GetComponent<MissionTargetWindow>()?.SetOnFinished(onFinished))) return false;
        InGameUi.Prepare(nameof(StartPropWindow));
        return true;
    }

    /// <summary>Opens the start boosters, which run <paramref name="onFinished"/> once everything has landed.</summary>
    public bool OpenStartBoosters(Action onFinished) =>
        InGameUi.Open(nameof(StartPropWindow), go => go.GetComponent<StartPropWindow>()?.SetOnFinished(onFinished));

    /// <summary>Exactly five moves are left after a move: the HUD's banner slides through.</summary>
    public void OnFiveMovesLeft()
    {
        if (GameWindow.GetInstance() is { IsActiveAndEnabled: true } hud) hud.ShowFiveMovesLeft();
    }

    /// <summary>A goal unit has landed on the goal panel: the HUD hears of it while it is shown.</summary>
    public void OnCollectFlightArrived(CollectFlight flight)
    {
        if (GameWindow.GetInstance() is { IsActiveAndEnabled: true } hud) hud.OnTargetCollected(flight);
    }

    /// <summary>
    /// The board applied the armed booster to a cell; the HUD takes it from the stock and, for the hammer, strikes
    /// the cell. False when no HUD is shown: the board then hits the cell itself.
    /// </summary>
    public bool OnBoosterApplied(PropMode mode, Vector3 world, GridPos cell)
    {
        if (GameWindow.GetInstance() is not { IsActiveAndEnabled: true } hud) return false;
        hud.PlayPropEffect(mode, world, cell);
        return true;
    }

    /// <summary>The tutorial windows the board's steps reach while they are shown (the bear's moves on its button alone).</summary>
    public static readonly string[] GuidedWindows =
    {
        "Guide_1_Window", "Guide_2_Window", "Guide_3_Window", "Guide_4_Window", "Guide_5_Window",
        "GuideWindow_Bubble", "GuideWindow_Balloon", "GuideWindow_Hammer", "GuideWindow_CrossRocket", "GuideWindow_FerrisWheel",
    };

    public bool OpenBoosterTutorial(int levelIndex)
    {
        foreach (var (_, tutorial, level) in GameWindow.BoosterSlots)
            if (level == levelIndex) return InGameUi.Open(tutorial, _ => { });
        return false;
    }

    public void OnBoosterTutorialSkipped(int levelIndex)
    {
        foreach (var (kind, _, level) in GameWindow.BoosterSlots)
            if (level == levelIndex) BoosterGuideWindow.GiveOneWhenNone(kind);
    }

    public bool OpenGuide(GuideStep step) =>
        InGameUi.Open(nameof(GuideWindow_Simple), go => go.GetComponent<GuideWindow_Simple>()?.ShowStep(step));

    public void ShowGiftBox(int x, int y) => GameWindow.GetInstance()?.ShowGiftBox(x, y);

    public void GuideNext()
    {
        foreach (var name in GuidedWindows)
            if (InGameUi.FindWindow(name) is { ActiveInHierarchy: true } w) w.GetComponent<IGuideNext>()?.GuideNext();
    }

    /// <summary>A level file is about to load: flights, charges and queued drops of the last play are dropped.</summary>
    public void OnLevelFileLoading()
    {
        ItemCollectWindow.Instance?.ResetPending();
        StartPropWindow.GetInstance()?.CancelPlay();
        EndRocketWindow.GetInstance()?.CancelPlay();
        GameWindow.GetInstance()?.CancelPlay();
    }
}

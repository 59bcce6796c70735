using Cubefall.Widgets;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Level;

namespace Cubefall.MiniGames.Windows;

/// <summary>
/// The board's hand-over to the in-level windows with the clock of time-limited levels in it: such a level gets
/// the clock overlay and the mine cart instead of the HUD, its goal items fly to the overlay's marker, their trails
/// hold the turn end, and a met target brings the Stop button. Every other level goes to the usual windows.
/// </summary>
public sealed class TimeLimitedFlow(IBoardHud inner) : IBoardHud
{
    private static TimeLimitedLevelGamingWindow? Overlay => TimeLimitedLevelGamingWindow.GetInstance();

    public bool OpenHud(LevelInfo info)
    {
        var panels = PanelHelper.GetInstance();
        bool timed = info.levelKind == LevelKind.time_limited_level;
        MineObject.GetInstance()?.Init(timed);
        if (!timed)
        {
            panels?.DestroyWindow(nameof(TimeLimitedLevelGamingWindow));
            return inner.OpenHud(info);
        }
        panels?.DestroyWindow("GameWindow");
        return WindowKit.Open(nameof(TimeLimitedLevelGamingWindow), go => go.GetComponent<TimeLimitedLevelGamingWindow>()?.RefreshTargetProgress());
    }

    public bool OpenTargetsIntro(Action onFinished) => inner.OpenTargetsIntro(onFinished);

    public bool OpenStartBoosters(Action onFinished) => inner.OpenStartBoosters(onFinished);

    public void OnFiveMovesLeft() => inner.OnFiveMovesLeft();

    public void ShowGiftBox(int x, int y) => inner.ShowGiftBox(x, y);

    public void OnCollectFlightArrived(CollectFlight flight)
    {
        inner.OnCollectFlightArrived(flight);
        Overlay?.RefreshTargetProgress();
    }

    public bool OnBoosterApplied(PropMode mode, Vector3 world, GridPos cell) => inner.OnBoosterApplied(mode, world, cell);

    public void OnLevelFileLoading()
    {
        inner.OnLevelFileLoading();
        Overlay?.ClearTrails();
    }

    public bool OpenBoosterTutorial(int levelIndex) => inner.OpenBoosterTutorial(levelIndex);

    public void OnBoosterTutorialSkipped(int levelIndex) => inner.OnBoosterTutorialSkipped(levelIndex);

    public bool OpenGuide(GuideStep step) => inner.OpenGuide(step);

    public void GuideNext() => inner.GuideNext();

    public bool FlyGoalTrail(CollectFlight flight) => Overlay is { IsActiveAndEnabled: true } o && o.FlyTrail(flight);

    public bool HoldsTurnEnd => inner.HoldsTurnEnd || Overlay?.HasFlyingTrails() == true;

    public void OnTimedTargetsMet() => Overlay?.ShowStopHint();
}

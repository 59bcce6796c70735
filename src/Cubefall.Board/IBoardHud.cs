using System.Numerics;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// Where the board hands over to the in-level windows: the HUD at level start, the targets intro and the start
/// boosters with their finish actions, the tutorials, landed collect flights, applied boosters, and the clean-up of a play's
/// leftovers when the next level file loads. Each step answers false when its window is not there, and the board
/// then goes on by itself.
/// </summary>
public interface IBoardHud
{
    bool OpenHud(LevelInfo info);
    bool OpenTargetsIntro(Action onFinished);
    bool OpenStartBoosters(Action onFinished);
    void OnFiveMovesLeft();
    void OnCollectFlightArrived(CollectFlight flight);
    /// <summary>The board applied the armed booster to a cell; false when no HUD took it (the board then hits the cell itself).</summary>
    bool OnBoosterApplied(PropMode mode, Vector3 world, GridPos cell);
    void OnLevelFileLoading();
    /// <summary>Opens the booster tutorial of its level index (9, 11 or 15); false when its window is not there.</summary>
    bool OpenBoosterTutorial(int levelIndex);
    /// <summary>
    /// The level of index 9, 11 or 15 was won in a play that did not show its booster tutorial: the booster that
    /// tutorial gives a player without one is given.
    /// </summary>
    void OnBoosterTutorialSkipped(int levelIndex) { }
    /// <summary>Opens the guide window on the level's guide step; false when it is not there.</summary>
    bool OpenGuide(GuideStep step);
    /// <summary>The player acted (a tap taken, a booster used): the open tutorial windows step on.</summary>
    void GuideNext();

    /// <summary>A time-limited level's goal item flies to the overlay's marker; false when no overlay took it.</summary>
    bool FlyGoalTrail(CollectFlight flight) => false;

    /// <summary>The in-level gift box shows up at a cell and flies to its button.</summary>
    void ShowGiftBox(int x, int y) { }

    /// <summary>Whether the in-level windows hold the turn end (a time-limited level's trails still fly).</summary>
    bool HoldsTurnEnd => false;

    /// <summary>A time-limited level met its targets: the overlay offers its Stop button while time is left.</summary>
    void OnTimedTargetsMet() { }

    /// <summary>A board without windows: every step goes on at once.</summary>
    public static readonly IBoardHud None = new NoHud();

    private sealed class NoHud : IBoardHud
    {
        public bool OpenHud(LevelInfo info) => false;
        public bool OpenTargetsIntro(Action onFinished) => false;
        public bool OpenStartBoosters(Action onFinished) => false;
        public void OnFiveMovesLeft() { }
        public void OnCollectFlightArrived(CollectFlight flight) { }
        public bool OnBoosterApplied(PropMode mode, Vector3 world, GridPos cell) => false;
        public void OnLevelFileLoading() { }
        public bool OpenBoosterTutorial(int levelIndex) => false;
        public bool OpenGuide(GuideStep step) => false;
        public void GuideNext() { }
    }
}

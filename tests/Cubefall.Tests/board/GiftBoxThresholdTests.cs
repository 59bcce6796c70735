/*
 * Checks when the board offers its gift box, by playing two taps that each create a special.
 * BoxHud records the cells where a box is shown, and counters in the replaced Env record the
 * stamps and level starts. The first offer is refused and the second allowed, within one play.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class GiftBoxThresholdTests
{
    private sealed class BoxHud : IBoardHud
    {
        public readonly List<(int, int)> Boxes = new();
        public void ShowGiftBox(int x, int y) => Boxes.Add((x, y));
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

    // Six reds on the bottom row under two rows of yellows: the reds make a rocket, then the fallen yellows a bigger special.
    private const string Picture = "YYYYYYBGBGBP\nYYYYYYGBGBGB\nRRRRRRPGPGPB";

    [Fact]
    public void The_box_shows_at_the_special_that_reaches_the_threshold_once_a_play_and_a_refused_one_lets_the_next_try()
    {
        var h = new BoardHarness();
        var hud = new BoxHud();
        var allowed = false;
        var stamps = 0;
        var resets = 0;
        h.Game.Hud = hud;
        // Env has to be replaced before Load, because loading already calls GiftBoxLevelStart. The
        // lambdas capture the locals, so flipping allowed later changes the answer.
        h.Game.Env = h.Game.Env with
        {
            CanOfferGiftBox = () => allowed,
            StampGiftBoxOffer = () => stamps++,
            GiftBoxLevelStart = () => resets++,
        };
        Assert.True(h.Load(Picture));
        Assert.Equal(1, resets);
        Assert.InRange(h.Status.giftBoxThreshold, 3, 5);
        h.Status.giftBoxThreshold = 1;

        // The first special reaches the threshold, but the box may not be offered now.
        Assert.True(h.Tap(0, 0));
        Assert.Equal(1, h.Status.specialsCreated);
        Assert.Empty(hud.Boxes);
        h.RunUntilSettled();

        allowed = true;
        Assert.True(h.Tap(1, 0));
        // The count is now 2 against a threshold of 1, so the box needs at least the threshold,
        // not an exact match; otherwise one refusal would lose it.
        Assert.Equal(2, h.Status.specialsCreated);
        Assert.Equal(new[] { (1, 0) }, hud.Boxes);
        Assert.Equal(1, stamps);
        // No later count can exceed this value, which ends the offers for this play.
        Assert.Equal(int.MaxValue, h.Status.giftBoxThreshold);
    }
}

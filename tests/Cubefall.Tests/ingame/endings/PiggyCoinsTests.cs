/*
 * Wins levels with chosen scores and watches the victory window send coins into the piggy bank.
 * The constructor loads and opens the bank, and Win fills in the result before opening the window.
 * Tests then step through time and compare what the bank has saved, what the widget displays and
 * what counts as shown. A full bank and a bank between periods are covered too, where no coins
 * fly.
 */
using System.Numerics;
using Cubefall.Board;
using Cubefall.InGame.Endings;
using Cubefall.Shop;
using Cubefall.Widgets;

namespace Cubefall.Tests.InGame.Endings;

public class PiggyCoinsTests : EndingsFixture
{
    private static PiggyBankManager Bank => PiggyBankManager.GetInstance();

    public PiggyCoinsTests()
    {
        Bank.Load();
        Bank.TryOpen();
    }

    private VictoryWindow Win(int levelIndex, int score)
    {
        UseLevel(levelIndex);
        Status.score = score;
        Status.starBarScore = 1000;
        Status.levelEnded = Status.levelWon = true;
        return Open<VictoryWindow>();
    }

    private static PiggyBankWidget Widget(VictoryWindow w) => w.mPiggyWidget!.GetComponent<PiggyBankWidget>()!;

    /// <summary>
    /// A new star is worth 15 coins. Level 12 already has two stars, so 1000 adds one star and 15
    /// coins, while 800 earns the same two stars again and adds nothing.
    /// </summary>
    [Theory]
    // level played (40 is new, 12 was won with two stars), score (1000 gives three stars), coins saved, coins flown
    [InlineData(40, 1000, 45, 15)]
    [InlineData(40, 400, 15, 5)]
    [InlineData(12, 1000, 15, 5)]
    [InlineData(12, 800, 0, 0)]
    public void Only_new_stars_send_their_coins_flying_into_the_piggy_bank(int level, int score, int saved, int flown)
    {
        var w = Win(level, score);
        var widget = Widget(w);
        Assert.True(w.mPiggyWidget!.ActiveSelf);
        Assert.Equal(saved, Bank.SavedCoins);
        // The bank holds the coins as soon as the window opens; the display starts at 0 and
        // catches up as they land.
        Assert.Equal(0, widget.Displayed);
        var inFlight = 0;
        for (var i = 0; i < 240; i++)
        {
            Host.RunFrames(1);
            // Coins are in the air for only part of the time, so the highest count over all frames
            // is kept to tell whether any flew.
            inFlight = Math.Max(inFlight, w.PiggyCoinsInFlight);
        }
        Assert.Equal(flown > 0, inFlight > 0);
        Assert.Equal(0, w.PiggyCoinsInFlight);
        // Each landed coin counts three on; the number counts up to what the bank holds.
        Assert.Equal(saved, widget.Target);
        Assert.Equal(saved, widget.Displayed);
        Assert.Equal(saved.ToString(), widget.mTextGold!.Value);
        // Hidden, the widget takes the coins as shown.
        w.OnClose();
        Host.RunFrames(2);
        Assert.Equal(saved, Bank.ShownCoins);
    }

    [Fact]
    public void A_coin_flies_in_a_second_on_an_arc_400_above_its_higher_end()
    {
        var from = new Vector3(-165, 190, 0);
        var to = new Vector3(-170, -130, 0);
        // The control point has the middle x, (-165 - 170) / 2 = -167.5, and the higher end's y
        // plus 400, 190 + 400 = 590.
        Assert.Equal(new Vector3(-167.5f, 590, 0), PiggyBankCoinElement.ControlPoint(from, to));
        var w = Win(40, 1000);
        Wait(0.55f);
        Assert.True(w.PiggyCoinsInFlight > 0);
        // Coins are flying but none has landed yet, so the target has not moved; a second later it
        // has.
        Assert.Equal(0, Widget(w).Target);
        Wait(1f);
        Assert.True(Widget(w).Target > 0);
    }

    [Fact]
    public void A_full_bank_flies_no_coins_reads_full_and_shakes()
    {
        Bank.AddCoins(800);
        // Marks the 800 coins as already shown, so the widget has nothing left to count up when it
        // opens.
        Bank.SyncShownProgress();
        var w = Win(40, 1000);
        var widget = Widget(w);
        Assert.False(widget.ShakeArmed);
        Assert.Equal("Full", widget.mTextGold!.Value);
        var turned = 0f;
        for (var i = 0; i < 180; i++)
        {
            Host.RunFrames(1);
            Assert.Equal(0, w.PiggyCoinsInFlight);
            turned = Math.Max(turned, Math.Abs(widget.mShake!.LocalRotationZ));
        }
        Assert.InRange(turned, 5f, 10.01f);
        Assert.Equal(800, Bank.SavedCoins);
    }

    [Fact]
    public void Between_periods_the_widget_says_the_bank_opens_again_and_takes_no_coins()
    {
        // Clearing the stored flag and loading again undoes the opening made in the constructor.
        Cubefall.Core.Services.Prefs.SetInt(PiggyBankManager.KeyValid, 0);
        Bank.Load();
        var w = Win(40, 1000);
        var widget = Widget(w);
        Assert.False(widget.mTextGold!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.True(widget.mTextDesc!.GameObject.ActiveSelf);
        Wait(3f);
        Assert.Equal(0, w.PiggyCoinsInFlight);
        Assert.Equal(0, Bank.SavedCoins);
    }
}

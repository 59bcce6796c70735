/*
 * Drives the pause window and the quit confirmation by clicking object paths and calling their
 * handlers. Replay in the pause window leads to the confirmation, whose quit costs a life and
 * opens the replay window, while closing it costs nothing. The sound and music switches are
 * checked across a restart, and a theory pins the warning key for each mix of stakes. Waits stand
 * between the steps because buttons and windows take time to move.
 */
using Cubefall.Core.Audio;
using Cubefall.InGame.Endings;
using Cubefall.Player;
using Cubefall.Core.Platform;

namespace Cubefall.Tests.InGame.Endings;

public class PauseAndQuitTests : EndingsFixture
{
    private const string Pause = nameof(GamePauseWindow) + "/mRightBottom/";

    [Fact]
    public void Sound_and_music_switches_show_their_state_and_persist()
    {
        var w = Open<GamePauseWindow>();
        Wait(0.3f); // the buttons fan out first
        Assert.True(Click(Pause + "mButtonSound"));
        Assert.True(Click(Pause + "mButtonMusic"));
        // The two switches are read through opposite children: muted sound hides group/open, muted
        // music shows group/close.
        Assert.False(w.mButtonSound!.Transform.Find("group/open")!.GameObject.ActiveSelf);
        Assert.True(w.mButtonMusic!.Transform.Find("group/close")!.GameObject.ActiveSelf);

        World.Restart();
        var audio = AudioManager.GetInstance()!;
        // Loading again after the restart makes the flags below the stored ones, not just what the
        // buttons show.
        audio.LoadVolumeSettings();
        Assert.True(audio.GetVolumeSettings().soundMute);
        Assert.True(audio.GetVolumeSettings().musicMute);

        w.ToggleSound();
        Assert.True(w.mButtonSound.Transform.Find("group/open")!.GameObject.ActiveSelf);
        World.Restart();
        audio.LoadVolumeSettings();
        Assert.False(audio.GetVolumeSettings().soundMute);
    }

    [Fact]
    public void The_buttons_rise_by_the_banner_while_it_shows_and_drop_back_when_the_ads_are_removed()
    {
        NativeBridge.State.BannerAllowed = true;
        NativeBridge.BannerHeightOffset = 90;
        // The banner values are set before this opening, so the height read next already includes
        // the lift of 90.
        var w = Open<GamePauseWindow>();
        Wait(0.1f);
        var lifted = w.mRightBottom!.AnchoredPosition.Y;
        // Invoked by hand as the signal that the banner changed. If the window had not subscribed,
        // the null-conditional call would do nothing and the height check would fail.
        PlayerDataManager.GetInstance().mAc_Banner?.Invoke();
        Assert.Equal(lifted - 90, w.mRightBottom.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData("mBG")]
    [InlineData("mRightBottom/mButtonContinue")]
    public void The_dimmer_and_continue_close_the_pause_and_the_board_plays_on(string path)
    {
        Open<GamePauseWindow>();
        Wait(0.3f); // the buttons fan out first
        Assert.True(Click(nameof(GamePauseWindow) + "/" + path));
        Wait(0.35f);
        Assert.False(IsShown(nameof(GamePauseWindow)));
        // Closing has to set the play state back to running as well, or the board would stay
        // paused with no window over it.
        Assert.Equal(Cubefall.Board.PlayState.running, Status.playState);
    }

    [Fact]
    public void Quit_from_pause_takes_one_life_once_and_opens_the_replay_window()
    {
        var lives = Data.Live;
        Open<GamePauseWindow>();
        Wait(0.3f); // the buttons fan out first
        Assert.True(Click(Pause + "mButtonRePlay"));
        Wait(0.2f);
        Assert.False(IsShown(nameof(GamePauseWindow)));
        var quit = Panels.FindWindow(nameof(QuitConfirmWindow))!.GetComponent<QuitConfirmWindow>()!;
        Assert.Equal("YouWillLoseOneLife", quit.MessageKey);
        Assert.True(quit.mImageLiveLose!.ActiveSelf);

        Wait(0.5f);
        Assert.True(Click(nameof(QuitConfirmWindow) + "/mUI/mButtonQuit"));
        // The click has already quit; this call repeats it on the same opening, and the total cost
        // must stay one life.
        quit.Quit();
        Assert.Equal(lives - 1, Data.Live);
        Assert.True(IsShown(nameof(ReplayWindow)));
        Wait(0.2f);
        Assert.False(IsShown(nameof(QuitConfirmWindow)));

        // The next opening may take a life again.
        Open<QuitConfirmWindow>().Quit();
        Assert.Equal(lives - 2, Data.Live);
    }

    [Fact]
    public void Continue_on_the_quit_confirmation_takes_nothing()
    {
        var lives = Data.Live;
        var quit = Open<QuitConfirmWindow>();
        var quitRan = false;
        // The callback flag shows that closing does not run the quit action, which the unchanged
        // lives alone would not prove.
        quit.SetOnQuit(() => quitRan = true);
        Wait(0.5f);
        quit.Close();
        Wait(0.4f);
        Assert.False(IsShown(nameof(QuitConfirmWindow)));
        Assert.Equal(lives, Data.Live);
        Assert.False(quitRan);
    }

    /// <summary>
    /// The life warning is used only when neither flag is set; with both set, one combined key
    /// replaces the two single ones.
    /// </summary>
    [Theory]
    [InlineData(false, false, "YouWillLoseOneLife")]
    [InlineData(true, false, "loseCrown")]
    [InlineData(false, true, "loseAchievement")]
    [InlineData(true, true, "loseCrownAchievement")]
    public void The_warning_names_what_is_at_stake(bool crown, bool progress, string key) =>
        Assert.Equal(key, QuitConfirmWindow.WarningKey(crown, progress));
}

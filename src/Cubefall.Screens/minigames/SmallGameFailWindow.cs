/*
 * Runs the window of a lost small game: SetUp wires the buttons, OnShown picks the picture and
 * starts the entrance, and OnRetry or OnQuit ends it. The kind of game is looked up through
 * currentGameId each time, so that id must still name the lost game while the window is open. Both
 * ways out hide the window on the next frame.
 */
using Cubefall.Widgets;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Scenes;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>A small game is lost: Retry plays it again (a time-limit level restarts in place), Quit goes to the map. No life is taken.</summary>
public sealed partial class SmallGameFailWindow : SmallGameWindowBase, IDevShowSample
{
    public const string LoseSound = "qm_game_lose";

#pragma warning disable CS0649 // bound from the template by name
    public Image? mBlack;
    public GameObject? mTitleGroup;
    public Text? mTextTitle;
    public GameObject? mRetryGroup;
    public GameObject? mButtonRetry;
    public Text? mTextRetry;
    public GameObject? mQuitGroup;
    public GameObject? mButtonQuit;
    public Text? mTextQuit;
    public GameObject? mClock;
    public GameObject? mDog;
#pragma warning restore CS0649

    private GameObject?[] Groups => new[] { mTitleGroup, mRetryGroup, mQuitGroup };

    protected override void SetUp()
    {
        WindowKit.OnClickWithSound(mButtonRetry, OnRetry);
        WindowKit.OnClickWithSound(mButtonQuit, OnQuit);
        mAc_ESC = _ => OnQuit();
    }

    public override void RefreshTexts()
    {
        WindowKit.Key(mTextTitle, "LevelFailed");
        WindowKit.Key(mTextRetry, "TryAgain");
        WindowKit.Key(mTextQuit, "Quit");
    }

    protected override void OnShown()
    {
        // Only a time-limit game is lost to the clock.
        var games = SmallGameManager.GetInstance();
        // An unknown id also gives false, so the dog shows rather than the clock.
        bool timed = games.GetGame(games.currentGameId) is { type: SmallGameType.timeLimitGame };
        mClock?.SetActive(timed);
        mDog?.SetActive(!timed);
        FadeIn(mBlack);
        PopIn(Groups, 0.2f);
        var audio = AudioManager.GetInstance();
        audio?.StopMusic();
        audio?.PlaySound(LoseSound);
    }

    protected override void OnDisable() => Shrink(Groups);

    public void OnRetry()
    {
        var games = SmallGameManager.GetInstance();
        // Without a known game nothing happens and the window stays open, with Quit still usable.
        if (games.GetGame(games.currentGameId) is not { } game) return;
        switch (game.type)
        {
            case SmallGameType.timeLimitGame:
                if (GamePlay.Instance is { } board && board.IsAlive())
                {
                    // The old board is emptied first, since StartLevel sets the level up again in
                    // the same scene.
                    board.ClearBoard();
                    board.StartLevel(true);
                }
                // Outside the board check: the countdown restarts even when no live board is
                // found.
                TimeLimitedLevelGamingWindow.GetInstance()?.RestartCountdown();
                HideNextFrame();
                break;
            case SmallGameType.stickGame:
                StickGameLink.ResetGame();
                HideNextFrame();
                break;
        }
    }

    public void OnQuit()
    {
        HideNextFrame();
        // Everything but a small-game target, a missing LevelManager included, counts as the
        // GamePlay scene, and only then must LeaveLevel run before the switch.
        var from = LevelManager.GetInstance()?.mTargetScene == SceneIndex.level_SmallGame ? SceneIndex.level_SmallGame : SceneIndex.level_GamePlay;
        if (from == SceneIndex.level_GamePlay) SmallGameUi.LeaveLevel();
        SmallGameUi.Switch(from, SceneIndex.level_Main);
    }

    public void ShowSample() { }
}

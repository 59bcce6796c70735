/*
 * Presents the first undone small game and starts it on request. OnShown resets the closing state,
 * starts the entrance animations and calls Refresh, which stores the game in shownGame and fills
 * in texts, prize and picture from it. OnPlay later starts that stored game, while OnClose plays
 * the closing animation and then runs the callback left by SetOnClose. The window object is hidden
 * rather than destroyed, so its fields carry over to the next showing.
 */
using Cubefall.Widgets;
using System.Globalization;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.MiniGames.Windows;

/// <summary>The first small game not yet won, with its picture and prize; Play starts it, Close (or back) leaves.</summary>
public sealed partial class SmallGamePreviewWindow : SmallGameWindowBase, IDevShowSample
{
    /// <summary>
    /// The dog slides 610 units to the right, from x -800 to DogRestX at -190; its height stays at
    /// -510.
    /// </summary>
    private static readonly Vector3 DogStart = new(-800, -510, 0);
    public const float DogRestX = -190;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mTextPrize;
    public Text? mTextPrizeNum;
    public GameObject? mButtonClose;
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mDog;
    public GameObject? mPiece;
    public List<GameObject> mPicList = new();
#pragma warning restore CS0649

    /// <summary>
    /// Null until a game has been found; afterwards it keeps the last one, even when none is left
    /// undone.
    /// </summary>
    public SmallGameInfo? shownGame;
    private Action? _onClose;
    /// <summary>
    /// Set from the first close request until the next OnShown.
    /// </summary>
    private bool _closing;

    /// <summary>A callback that runs once when the window next closes.</summary>
    public void SetOnClose(Action? onClose)
    {
        // Replaces a callback not yet run, and null clears it.
        _onClose = onClose;
        Refresh();
    }

    protected override void SetUp()
    {
        WindowKit.OnClickWithSound(mButtonClose, OnClose);
        WindowKit.OnClickWithSound(mButtonPlay, OnPlay);
        mAc_ESC = _ => OnClose();
    }

    public override void RefreshTexts()
    {
        WindowKit.Key(mTextPrize, "Prize");
        WindowKit.Key(mTextPlay, "FlowerGo");
        // Before a game is chosen only the captions common to all games can be set.
        if (shownGame == null) return;
        WindowKit.Key(mTextTitle, shownGame.nameKey);
        WindowKit.Key(mTextDesc, shownGame.descKey);
    }

    protected override void OnShown()
    {
        _closing = false;
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        if (mDog.IsAlive())
        {
            mDog!.SetActive(true);
            // A slide left from an earlier showing would go on moving the dog after it is put back
            // at its start.
            mDog.Transform.DoKill();
            mDog.Transform.LocalPosition = DogStart;
            // The dog arrives between 0.3 and 0.5 s, and the piece grows right after it, from 0.5
            // to 0.7 s.
            mDog.Transform.DoLocalMoveX(DogRestX, 0.2f).SetDelay(0.3f).SetEase(Ease.OutSine);
        }
        if (mPiece.IsAlive())
        {
            mPiece!.SetActive(true);
            mPiece.Transform.DoKill();
            mPiece.Transform.LocalScale = new Vector3(0, 0, 1);
            mPiece.Transform.DoScale(1f, 0.2f).SetDelay(0.5f).SetEase(Ease.OutSine);
        }
        Refresh();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        WindowKit.Show(mDog, false);
        WindowKit.Show(mPiece, false);
    }

    /// <summary>Shows the first undone game; with none, the window keeps what it showed.</summary>
    public void Refresh()
    {
        var games = SmallGameManager.GetInstance();
        if (games.GetGame(games.GetFirstUndone()) is not { } game) return;
        shownGame = game;
        RefreshTexts();
        if (mTextPrizeNum.IsAlive())
        {
            mTextPrizeNum!.Value = game.reward.ToString(CultureInfo.InvariantCulture);
            Core.Texts.UiFonts.ApplyLanguage(mTextPrizeNum);
        }
        // Position in the list equals game id: id 2 shows the third picture and hides the others,
        // and an id past the end hides them all.
        for (int i = 0; i < mPicList.Count; i++) WindowKit.Show(mPicList[i], i == game.id);
    }

    public void OnClose()
    {
        // A second tap or back during the closing animation is dropped, so the animation and its
        // callback aren't started twice.
        if (_closing) return;
        _closing = true;
        WindowKit.Show(mDog, false);
        WindowKit.Show(mPiece, false);
        void Closed()
        {
            WindowKit.Show(GameObject, false);
            // Cleared before it runs, so a callback that registers a new one through SetOnClose
            // doesn't lose it.
            var done = _onClose;
            _onClose = null;
            done?.Invoke();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Closed);
    }

    public void OnPlay()
    {
        var games = SmallGameManager.GetInstance();
        // With no game left, Play does nothing (the map hides its button anyway).
        if (games.GetFirstUndone() < 0 || shownGame == null) return;
        // The starter is given the hiding step, which bypasses OnClose: no closing animation plays
        // and _onClose isn't run.
        SmallGameStarter.FromMap(shownGame, () => WindowKit.Show(GameObject, false));
    }

    /// <summary>The first time-limit game, with the entry button and the name tip the window can hold.</summary>
    public void ShowSample()
    {
        shownGame = SmallGameManager.GetInstance().GetGame(3);
        RefreshTexts();
        // The same id as the game fetched above, so picture and texts agree.
        for (int i = 0; i < mPicList.Count; i++) WindowKit.Show(mPicList[i], i == 3);
        if (mTextPrizeNum.IsAlive()) mTextPrizeNum!.Value = "50";
        // Showing the sample again reuses the entry and tip already built under this window.
        if (Transform.Find("SampleEntry") == null)
        {
            // The entry button stays up here whatever the games' state: it is only looked at.
            var entry = SmallGameEntryWidget.Layout("SampleEntry").Build(Transform);
            ((RectTransform)entry.Transform).AnchoredPosition = new Vector2(-250, 555);
            if (entry.GetComponent<SmallGameEntryWidget>() is { } widget)
            {
                widget.Enabled = false;
                WindowKit.Show(widget.mGroup, true);
            }
            var tip = SmallGameNameTip.Layout("SampleNameTip").Build(Transform);
            ((RectTransform)tip.Transform).AnchoredPosition = new Vector2(120, 560);
            // Kept up without a timer, and with no callback to run.
            tip.GetComponent<SmallGameNameTip>()?.Show(null, hideAfter: false);
        }
    }

    public float SampleRepeatSeconds => 0f;
}

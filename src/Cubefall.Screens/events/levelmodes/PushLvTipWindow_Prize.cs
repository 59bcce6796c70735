/*
 * Shows the streak's progress toward the bombs each time the window is enabled. Step turns the win
 * count into a step index and a bar fill; the bar moves first, and the step lights up when it
 * arrives. Play hands the opener's action to CloseThen, which runs it after hiding the window,
 * while Close and the back key pass no action.
 */
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>Shows how far the streak has come toward its three bombs, with Play and Close.</summary>
public sealed partial class PushLvTipWindow_Prize : PushLvTipWindowBase
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonClose;
    [SetByOwner]
    public List<GameObject> mNormalBgList = new();
    [SetByOwner]
    public List<GameObject> mBgList = new();
    public Image? mFG;
#pragma warning restore CS0649

    private Action? _play;

    public void SetPlayAction(Action? action) => _play = action;

    protected override string BodyKey => "pushLvText";

    /// <summary>The highlighted step and the bar's fill for a win count.</summary>
    public static (int Index, float Fill) Step(int winCount) => winCount switch
    {
        1 => (0, 0.173f),
        2 => (1, 0.53f),
        >= 3 => (2, 1f),
        _ => (-1, 0f),
    };

    protected override void WireButtons()
    {
        Click(mButtonPlay, OnPlay);
        Click(mButtonClose, OnClose);
        mAc_ESC = _ => OnClose();
    }

    protected override void RefreshButtonTexts() => LanguageTexts.Apply(mTextPlay, "Play");

    protected override void OnEnable()
    {
        // Goes first, as it wires the buttons and texts and starts the opening animation.
        base.OnEnable();
        // Two wins give step 1 and a fill of 0.53; three or more share the last step and a full
        // bar.
        var (index, fill) = Step(PushLevelStreakManager.GetInstance().GetWinCount());
        // The steps are lit from the bar's completion, so without a bar they stay as they are too.
        if (!mFG.IsAlive()) return;
        mFG!.DoFillAmount(fill, 0.2f).SetEase(Ease.OutSine).SetDelay(0.5f).OnComplete(() =>
        {
            // Exactly one plate per box is on. An index of -1, for no wins, matches no box and
            // leaves all three plain.
            for (int i = 0; i < mNormalBgList.Count; i++) mNormalBgList[i].SetActive(i != index);
            for (int i = 0; i < mBgList.Count; i++) mBgList[i].SetActive(i == index);
        });
    }

    public void OnPlay()
    {
        Sound();
        var play = _play;
        // Taken out of the field before closing, so a second tap finds no action to run.
        _play = null;
        CloseThen(play);
    }

    public void OnClose()
    {
        Sound();
        CloseThen(null);
    }
}

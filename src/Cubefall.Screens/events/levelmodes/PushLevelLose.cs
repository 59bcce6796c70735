/*
 * Plays the loss of a win streak. OnEnable draws the crowns the level began with, read from the
 * game status, and compares them with the streak manager's present level; only a difference starts
 * Lose. The streak therefore has to be reset before this panel is enabled, or the old crowns just
 * stay. Lose waits briefly, then runs the bar, the crowns and the count side by side, and
 * OnDisable stops them and restores the crowns' scale.
 */
using System.Collections;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The win streak on the screen of a lost level: the crowns the level started with, then, when the loss cost them,
/// the bar empties and the count runs down to 0/3.
/// </summary>
public sealed partial class PushLevelLose : Behaviour
{
    public GameObject? mGroup;
    public Transform? mPic_Group;
    [SetByOwner]
    public List<GameObject> mPicList = new();
    public Image? mProgressFG;
    public Text? mTextProgress;
    [SetByOwner]
    public List<Text> mTextReward_List = new();

    /// <summary>
    /// Running count behind the text; it keeps its fraction, and the text shows only the whole
    /// part.
    /// </summary>
    private float _value;
    private bool _wired;

    /// <summary>The count the text shows as it runs down.</summary>
    public float AnimatedValue => _value;

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        foreach (var t in mTextReward_List) LanguageTexts.Apply(t, "Rewards");
        if (mTextProgress.IsAlive()) mTextProgress!.Font = GameFonts.Display();
    }

    protected override void OnEnable()
    {
        Wire();
        var streak = PushLevelStreakManager.GetInstance();
        var open = streak.IsOpen;
        // Only the child group is switched, so this behaviour's own object stays active while the
        // streak is closed.
        if (mGroup.IsAlive()) mGroup!.SetActive(open);
        if (!open) return;
        var atStart = PushLevelStreakManager.CrownsOf(GamePlay.mGameStatus.crownLevel);
        Draw(atStart);
        // The added 0.99 lets the first number stay readable, since the text cuts the fraction
        // off. From 2 crowns the value runs from 2.99 to 0.9 and the text reads 2, 1, 0; starting
        // at 2 it would drop to 1 at once.
        _value = atStart + 0.99f;
        if (mProgressFG.IsAlive()) mProgressFG!.FillAmount = PushLevelWidget.GetFill(atStart);
        if (atStart != streak.CrownLevel) StartRoutine(Lose());
    }

    private void Draw(int crowns)
    {
        for (int i = 0; i < mPicList.Count; i++) mPicList[i].SetActive(i == crowns);
        if (mTextProgress.IsAlive()) mTextProgress!.Value = PushLevelWidget.ProgressText(crowns);
    }

    private IEnumerator Lose()
    {
        yield return Wait.Seconds(0.3f);
        if (mProgressFG.IsAlive()) mProgressFG!.DoFillAmount(0f, 0.5f).SetEase(Ease.InQuad);
        if (mPic_Group.IsAlive())
        {
            var pics = mPic_Group!;
            // The crowns shrink for half a second, are swapped for the empty picture while their
            // scale is zero, then grow back. The sequence's target is the group, which is what
            // DoKill in OnDisable goes by.
            Tween.Sequence()
                .Append(pics.DoScale(0f, 0.5f).SetEase(Ease.InBack))
                .AppendCallback(() => { for (int i = 0; i < mPicList.Count; i++) mPicList[i].SetActive(i == 0); })
                .Append(pics.DoScale(1f, 0.5f).SetEase(Ease.OutBack))
                .SetTarget(pics);
        }
        // Ends at 0.9, which the cast to int turns into 0. The target is this behaviour, so
        // Tween.Kill(this) can find the tween.
        Tween.To(() => _value, v =>
        {
            _value = v;
            if (mTextProgress.IsAlive()) mTextProgress!.Value = PushLevelWidget.ProgressText((int)v);
        }, 0.9f, 0.5f).SetEase(Ease.InQuad).SetTarget(this);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.Kill(this);
        if (mPic_Group.IsAlive())
        {
            mPic_Group!.DoKill();
            // A tween killed halfway leaves the group shrunken, and the next showing would draw
            // its crowns at that size.
            mPic_Group!.LocalScale = System.Numerics.Vector3.One;
        }
    }
}

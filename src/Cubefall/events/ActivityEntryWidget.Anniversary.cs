using System.Globalization;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

// The anniversary entry: the current stage's target, its progress bar and "progress/goal".
public sealed partial class ActivityEntryWidget
{
    private float _anniversaryShown;

    /// <summary>The progress shown last; the progress tween moves it.</summary>
    public float AnniversaryShown => _anniversaryShown;

    /// <summary>Shows the anniversary event's current stage as it stands.</summary>
    public void RefreshAnniversaryProgress()
    {
        var manager = Anniversary2022Manager.GetInstance();
        var stage = manager.GetStage(manager.CurStage);
        for (int i = 0; i < mTargetList.Count; i++)
            if (mTargetList[i].IsAlive()) mTargetList[i].SetActive(i == (int)stage.collectKind);
        var progress = manager.ProgressInCurStage;
        ShowAnniversary(progress, stage.goalCount, plain: true);
        _anniversaryShown = progress;
        if (manager.IsAllStagesComplete()) LanguageTexts.Apply(mTextAnniversary2022, "Finished");
    }

    /// <summary>Counts the shown progress up to the event's over <paramref name="duration"/> seconds (the collect fly-in's arrival).</summary>
    public void AnimateAnniversaryProgress(float duration)
    {
        var manager = Anniversary2022Manager.GetInstance();
        var goal = manager.GetStage(manager.CurStage).goalCount;
        var target = manager.ProgressInCurStage;
        Tween.To(() => _anniversaryShown, v =>
            {
                _anniversaryShown = v;
                ShowAnniversary(v, goal, plain: false);
            }, target, duration)
            .SetTarget(this)
            .OnComplete(() => ShowAnniversary(target, goal, plain: true));
    }

    private void ShowAnniversary(float value, int goal, bool plain)
    {
        if (mAnniversary2022Progress.IsAlive()) mAnniversary2022Progress!.FillAmount = goal > 0 ? value / goal : 0;
        var c = CultureInfo.InvariantCulture;
        var number = plain ? ((int)value).ToString(c) : ((int)value).ToString("N0", c);
        SetText(mTextAnniversary2022, number + "/" + goal.ToString(c));
    }

    // later: anniversary windows
    /// <summary>Opens the anniversary event's window with no close actions; the window joins with the retired anniversary windows.</summary>
    public void OnAnniversaryClicked()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        Core.Windows.PanelHelper.GetInstance()?.OpenWindow(Core.Windows.UIRefManager.GetInstance()?.Anniversary2022Window, static _ => { });
    }
}

using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>
/// An anniversary entry's progress display: the marker of the current stage's collect kind, the bar and
/// "progress/goal" ("Finished" once every stage is done), and the tween that counts the shown number up.
/// </summary>
public static class AnniversaryProgress
{
    /// <summary>Draws the stage as it stands; answers the progress now shown.</summary>
    public static float Refresh(AnniversaryCollectEvent manager, IReadOnlyList<GameObject> targets, Image? fill, Text? label)
    {
        var stage = manager.GetStage(manager.CurStage);
        for (int i = 0; i < targets.Count; i++)
            if (targets[i].IsAlive()) targets[i].SetActive(i == (int)stage.collectKind);
        var progress = manager.ProgressInCurStage;
        Show(progress, stage.goalCount, plain: true, fill, label);
        if (manager.IsAllStagesComplete()) LanguageTexts.Apply(label, "Finished");
        return progress;
    }

    /// <summary>
    /// Counts the shown number from <paramref name="shown"/> to the manager's progress over <paramref name="duration"/>
    /// seconds, with thousands separators while it runs and the plain figures when it ends.
    /// </summary>
    public static void Animate(AnniversaryCollectEvent manager, float duration, object owner, Func<float> shown, Action<float> setShown,
        Image? fill, Text? label)
    {
        var goal = manager.GetStage(manager.CurStage).goalCount;
        var target = manager.ProgressInCurStage;
        Tween.To(shown, v =>
            {
                setShown(v);
                Show(v, goal, plain: false, fill, label);
            }, target, duration)
            .SetTarget(owner)
            .OnComplete(() => Show(target, goal, plain: true, fill, label));
    }

    private static void Show(float value, int goal, bool plain, Image? fill, Text? label)
    {
        if (fill.IsAlive()) fill!.FillAmount = goal > 0 ? value / goal : 0;
        var c = CultureInfo.InvariantCulture;
        var number = plain ? ((int)value).ToString(c) : ((int)value).ToString("N0", c);
        var text = number + "/" + goal.ToString(c);
        if (label.IsAlive() && label!.Value != text) label.Value = text;
    }
}

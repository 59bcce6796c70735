using Cubefall.Core.Audio;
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
    public void RefreshAnniversaryProgress() =>
        _anniversaryShown = AnniversaryProgress.Refresh(Anniversary2022Manager.GetInstance(), mTargetList, mAnniversary2022Progress, mTextAnniversary2022);

    /// <summary>Counts the shown progress up to the event's over <paramref name="duration"/> seconds (the collect fly-in's arrival).</summary>
    public void AnimateAnniversaryProgress(float duration) =>
        AnniversaryProgress.Animate(Anniversary2022Manager.GetInstance(), duration, this, () => _anniversaryShown, v => _anniversaryShown = v,
            mAnniversary2022Progress, mTextAnniversary2022);

    // later: anniversary windows
    /// <summary>Opens the anniversary event's window with no close actions; the window joins with the retired anniversary windows.</summary>
    public void OnAnniversaryClicked()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        Core.Windows.PanelHelper.GetInstance()?.OpenWindow(Core.Windows.UIRefManager.GetInstance()?.Anniversary2022Window, static _ => { });
    }
}

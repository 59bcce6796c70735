using System.Collections;
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Home;

/// <summary>A short overlay after a saved game came back: a text and an animation for a few seconds, then it hides itself.</summary>
public sealed partial class RefreshUserDataWindow : BaseWindow
{
    public const float TextDelay = 0.6f, TextSeconds = 3f, OpenSeconds = 2f;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextLoading;
    public SkeletonAnimation? mLoading;
#pragma warning restore CS0649

    protected override void Awake()
    {
        if (mLoading.IsAlive() && GameObject.Transform is RectTransform rect)
        {
            // A window stretched over the screen has no height of its own: it stands at the design height.
            var height = rect.SizeDelta.Y > 0 ? rect.SizeDelta.Y : ScreenFit.ReferenceHeight;
            mLoading!.Transform.LocalScale = new Vector3(height / ScreenFit.ReferenceHeight);
        }
        // Nothing closes the overlay but its own routine.
        mAc_ESC = static _ => { };
    }

    protected override void OnEnable() => StartRoutine(Show());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Show()
    {
        if (mTextLoading.IsAlive()) mTextLoading!.Value = "";
        if (mLoading.IsAlive()) mLoading!.SetAnimation(0, "loading", true);
        yield return Wait.Seconds(TextDelay);
        LanguageTexts.Apply(mTextLoading, "RefreshUserData");
        yield return Wait.Seconds(TextSeconds);
        if (mTextLoading.IsAlive()) mTextLoading!.Value = "";
        if (mLoading.IsAlive())
        {
            mLoading!.ClearTracks();
            mLoading.AddAnimation(0, "open", false, 0f);
        }
        yield return Wait.Seconds(OpenSeconds);
        PanelHelper.GetInstance()?.HideWindow<RefreshUserDataWindow>();
    }
}

using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>
/// The first levels' tutorials: the tutorial cells lit and the hand on them until the player taps, then a second
/// more (a second bubble) once the blast has settled, then everything lit again.
/// </summary>
public abstract class FirstLevelGuideWindow : TutorialWindow
{
#pragma warning disable CS0649
    public GameObject? mHand;
#pragma warning restore CS0649

    protected override GameObject? Hand => mHand;

    /// <summary>The keys of the first and the second bubble.</summary>
    protected abstract string FirstKey { get; }
    protected virtual string? SecondKey => null;
    protected virtual Text? SecondText => null;

    protected override IEnumerable<(Text? text, string key)> TextKeys =>
        SecondKey is { } second ? new[] { (mText_Tip_1, FirstKey), (SecondText, second) } : new[] { (mText_Tip_1, FirstKey) };

    /// <summary>Step 0: the first bubble and the hand over the lit, tappable tutorial cells.</summary>
    protected void ShowTapStep()
    {
        Show(mTip_1, true);
        Show(mHand, true);
        Show(Tip2, false);
        Show(NextButton, false);
        DimScene(TutorialCells, Lit.tappable);
        PlaceHandOnColumn50();
    }

    /// <summary>Step 1: the tapped group blasts in the light; a second later the next step.</summary>
    protected void ShowBlastPause()
    {
        Show(mTip_1, false);
        Show(mHand, false);
        LightScene(false);
        StepAfter(1f);
    }
}

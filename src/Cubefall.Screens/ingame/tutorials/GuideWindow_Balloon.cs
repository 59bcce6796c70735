using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

/// <summary>The first balloons: the balloons and the three cubes under the hand lit until the player taps one.</summary>
public sealed partial class GuideWindow_Balloon : ElementGuideWindow
{
#pragma warning disable CS0649
    public GameObject? mNext;
    public Text? mTextNext;
#pragma warning restore CS0649

    protected override GameObject? NextButton => mNext;
    protected override Text? NextLabel => mTextNext;

    protected override string TextKey => "guide_Balloon_2";
    protected override Lit CellLight => Lit.tappable;
    // Its Next button stays hidden and unbound: a tap on a lit cell moves it on.
    protected override GameObject? StepButton => null;

    /// <summary>Hides the window; its Next button stays hidden, so nothing calls it in play.</summary>
    public new void Close() => base.Close();
}

/*
 * Runs the bear tutorial in two steps: step 0 shows the bubble and Next over a dimmed board, and
 * step 1 ends it.
 */
using Cubefall.Engine;

namespace Cubefall.InGame.Tutorials;

/// <summary>The first bears: the bears lit, nothing tappable, and Next lights everything again.</summary>
public sealed partial class GuideWindow_Bear : TutorialWindow
{
#pragma warning disable CS0649
    public GameObject? mNext;
    public Text? mTextNext;
#pragma warning restore CS0649

    protected override GameObject? NextButton => mNext;
    protected override Text? NextLabel => mTextNext;

    protected override IEnumerable<(Text? text, string key)> TextKeys => new[] { (mText_Tip_1, "guide_Bear") };

    public override void ApplyStep()
    {
        switch (mStep)
        {
            case 0:
                Show(mTip_1, true);
                Show(mNext, true);
                // Lit.piece without Lit.tappable lights the bears but leaves them untappable, so
                // Next is the way on.
                DimScene(TutorialCells, Lit.piece);
                break;
            case 1: EndSoon(); break;
        }
    }
}

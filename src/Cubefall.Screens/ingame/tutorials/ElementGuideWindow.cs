using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>
/// The tutorials of the first bubbles and balloons: the level's tutorial cells lit and tappable, the hand on
/// (50, 85), and any tap on a lit cell ends the tutorial.
/// </summary>
public abstract class ElementGuideWindow : TutorialWindow
{
#pragma warning disable CS0649
    public GameObject? mHand;
#pragma warning restore CS0649

    protected override GameObject? Hand => mHand;

    public static readonly GridPos HandCell = new(50, 85);

    protected abstract string TextKey { get; }
    protected abstract Lit CellLight { get; }

    protected override IEnumerable<(Text? text, string key)> TextKeys => new[] { (mText_Tip_1, TextKey) };

    public override void ApplyStep()
    {
        switch (mStep)
        {
            case 0:
                Show(mTip_1, true);
                Show(mHand, true);
                Show(NextButton, false);
                DimScene(TutorialCells, CellLight);
                PlaceHand(HandCell);
                break;
            case 1: EndNow(); break;
        }
    }
}

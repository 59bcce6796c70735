using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame.Tutorials;

/// <summary>
/// The tutorials of the first special pieces: the big group that makes the piece, then the piece itself to fire.
/// Without such a piece on the board the tutorial ends rather than wait for a tap that cannot come.
/// </summary>
public abstract class PieceGuideWindow : FirstLevelGuideWindow
{
#pragma warning disable CS0649
    public GameObject? mTip_2;
    public Text? mText_Tip_2;
#pragma warning restore CS0649

    protected override GameObject? Tip2 => mTip_2;
    protected override Text? SecondText => mText_Tip_2;

    protected abstract EItemType Piece { get; }

    public override void ApplyStep()
    {
        switch (mStep)
        {
            case 0: ShowTapStep(); break;
            case 1: ShowBlastPause(); break;
            case 2:
                var pieces = new List<GridPos>();
                if (Board is { } g)
                    foreach (var e in g.GetElementsOfType(Piece, true, false, false)) pieces.Add(new GridPos(e.x, e.y));
                if (pieces.Count == 0)
                {
                    mStep = 3;
                    EndNow();
                    return;
                }
                Show(mTip_2, true);
                Show(mHand, true);
                DimScene(pieces, Lit.tappable);
                PlaceHand(pieces[0]);
                break;
            case 3: EndNow(); break;
        }
    }
}

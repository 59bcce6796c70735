/*
 * Builds the node tree of the puzzle board: the name ribbon, the framed picture with its piece
 * layer, and the scrolling tray under it. The grey and the full picture fill the same 512-unit
 * square, and the other half of the class shows one of them at a time. Scaling sits on mBoard
 * alone, so pieces inside it keep working in picture pixels.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Puzzle.Windows;

public sealed partial class PinTuWindow
{
    /// <summary>
    /// The prize overlay computes its own order from this one.
    /// </summary>
    public const int SortingOrder = 120;
    /// <summary>The board's picture is drawn this many UI units per picture pixel.</summary>
    public const float BoardScale = 1.15f;
    /// <summary>
    /// The frame's lower edge lies at about -179 and the tray plate's upper edge at -248, so a
    /// change to one position or size must keep that gap. The tray shows a little over five slots
    /// of 125.
    /// </summary>
    public const float TrayWidth = 660f, TrayHeight = 200f, BoardY = 130f, TrayY = -360f;

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(PinTuWindow), () =>
        GameUi.Window(nameof(PinTuWindow), SortingOrder).Controller<PinTuWindow>().Children(
            Ui.Blocker("mBG", 0.82f),
            Ui.Panel("mUI").Stretch().Children(
                GameUi.Image("NamePlate", ArtNames.Ribbon, sliced: true).Size(520, 110).Anchor(UiAnchor.Top).At(0, -90).Children(
                    WidgetText.Caption("mTextName", "", 44).Size(420, 80).At(0, 8)),
                GameUi.Image("Frame", ArtNames.PanelInner, sliced: true).Size(512 * BoardScale + 30, 512 * BoardScale + 30).At(0, BoardY),
                Ui.Panel("mBoard", 512, 512).At(0, BoardY).Scale(BoardScale).Children(
                    Ui.Image("mImageDecolor").Size(512, 512),
                    Ui.Image("mImageNormal").Size(512, 512),
                    // Cell (0, 0) of the picture is the content's origin; cell (c, r) lies at (64c, 64r).
                    Ui.Panel("mContent", 0, 0).At(-224, -224),
                    Ui.Panel("mLeftBottom", 0, 0).At(-256, -256),
                    Ui.Panel("mLeftTop", 0, 0).At(-256, 256),
                    Ui.Panel("mRightBottom", 0, 0).At(256, -256),
                    Ui.Panel("mRightTop", 0, 0).At(256, 256)),
                GameUi.Image("TrayPlate", ArtNames.PanelDark, sliced: true).Size(TrayWidth + 24, TrayHeight + 24).At(0, TrayY),
                Ui.Scroll("mScrollRect", new Vector2(TrayWidth, TrayHeight), vertical: false).At(0, TrayY))));
}

/*
 * Builds the node trees of the four Lava Race windows: the start offer, the started screen, the
 * win screen and the explanation. Each class gives GameUi.Template its own name and a function
 * that returns the tree, so only geometry, art and first texts are settled here. The start and
 * explanation windows get their frame from LevelModeLook.Window; the other two begin with
 * GameUi.Window and add their own dimmed blocker and close button. A child's position counts from
 * its parent, so moving a panel carries its children along.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

public sealed partial class LavaActivityStartWindow
{
    /// <summary>
    /// The lowest of the four lava windows' orders (118, 119, 125, 130); changing one can change
    /// which window ranks above another.
    /// </summary>
    public const int SortingOrder = 118;

    /// <summary>
    /// mStartGroup and mStart_Disable have the same size and spot, (0, -320), so they are
    /// alternatives: the green button begins visible and its grey twin inactive. Whoever shows one
    /// must hide the other, or they overlap. mLoading likewise begins inactive inside mStartGroup,
    /// at the button's place, so hiding that group hides the loading mark too. mTextDesc stays
    /// blank until it is given a text.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LavaActivityStartWindow), () =>
        LevelModeLook.Window<LavaActivityStartWindow>(nameof(LavaActivityStartWindow), SortingOrder, 640, 820, 20, "Lava Race",
            GameUi.Image("Lava", LavaArt.Backdrop).Size(560, 300).At(0, 170).RaycastTarget(false).Children(
                GameUi.Image("Stone", LavaArt.Stone).Size(220, 120).At(0, -70).RaycastTarget(false),
                GameUi.Image("Prize", LavaArt.Prize).Size(170, 144).At(0, 50).RaycastTarget(false)),
            LavaLook.Caption("mTextGrandPrize", "Grand prize", 30).Size(400, 44).At(0, 0),
            LavaLook.Gold("mTextGoldNum", 48).Size(300, 60).At(0, -48),
            WidgetText.Label("mTextDesc", "", 30).Size(560, 110).At(0, -140),
            GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(260, 56).At(0, -222).Children(
                GameUi.Image("Clock", ArtNames.Timer).Size(42, 42).At(-100, 0).RaycastTarget(false),
                LavaLook.Caption("mTextCountDown", "00:00", 32).Size(190, 50).At(18, 0)),
            Ui.Panel("mStartGroup", 320, 120).At(0, -320).Children(
                LevelModeLook.Button("mButtonStart", "mTextStart", ArtNames.ButtonGreen, "Start"),
                GameUi.Image("mLoading", ArtNames.Timer).Size(70, 70).Active(false)),
            Ui.Panel("mStart_Disable", 320, 120).At(0, -320).Active(false).Children(
                GameUi.Image("Grey", ArtNames.ButtonGreen, Color.FromBytes(150, 150, 150), sliced: true).Size(300, 116).Children(
                    LavaLook.Caption("mTextStart_Disable", "Start", 46).Stretch(18)))));
}

public sealed partial class LavaStartedWindow
{
    /// <summary>
    /// One above LavaActivityStartWindow's 118, so the two never tie.
    /// </summary>
    public const int SortingOrder = 119;
    /// <summary>
    /// The grid's 100 places are tied to the literal steps in the template: 10 columns of 66 fill
    /// the 660 width of mPosList, and 10 rows of 55 take 550 of its 560 height. Changing a count
    /// alone leaves the grid off centre or outside the panel.
    /// </summary>
    private const int Columns = 10, Rows = 10;

    /// <summary>
    /// mPosList holds zero-sized marker nodes, numbered row by row from the top left. Pos_0 is at
    /// (-297, 250); Pos_37 is column 7, row 3, so (-297 + 462, 250 - 165) = (165, 85); Pos_99 ends
    /// at (297, -245). mContent has the same size and centre, so a marker's local position means
    /// the same point there; move or resize the two together.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LavaStartedWindow), () =>
        GameUi.Window(nameof(LavaStartedWindow), SortingOrder).Controller<LavaStartedWindow>().Children(
            Ui.Blocker("Dim", 0.75f),
            GameUi.Image("mTextTitle", ArtNames.Ribbon, sliced: true).Size(520, 116).At(0, 520).Children(
                LavaLook.Caption("Text", "Lava Race", 46).Size(420, 80).At(0, 8)),
            GameUi.Image("mImage_Prize", LavaArt.Prize).Size(220, 186).At(-150, 330).Children(
                LavaLook.Caption("mTextGrandPrize", "Grand prize", 26).Size(240, 40).At(0, -96),
                LavaLook.Gold("mTextGoldNum", 40).Size(220, 50).At(0, -130)),
            GameUi.Image("mImage_Progress", ArtNames.PanelInner, sliced: true).Size(230, 120).At(150, 330).Children(
                Ui.Panel("mProgress_Group", 220, 110).Children(
                    LavaLook.Caption("mTextProgress", "1", 56).Size(120, 80).At(-40, 6),
                    LavaLook.Caption("Slash", "/", 40).Size(30, 60).At(30, 0),
                    LavaLook.Caption("mTextMax", "100", 34).Size(80, 60).At(70, -6))),
            LavaLook.Caption("mTextDesc", "", 30).Size(600, 70).At(0, 140),
            Ui.Panel("mContent", 660, 560).At(0, -215),
            Ui.Panel("mPosList", 660, 560).At(0, -215).Children(
                Enumerable.Range(0, Columns * Rows).Select(i => Ui.Panel("Pos_" + i, 0, 0)
                    .At(-297 + (i % Columns) * 66, 250 - (i / Columns) * 55)).ToArray()),
            GameUi.Image("mButtonClose", ArtNames.ButtonGreen, sliced: true).Size(320, 100).At(0, -520).Children(
                LavaLook.Caption("mTextClose", "Tap to continue", 34).Stretch(18))));
}

public sealed partial class LavaCompleteWindow
{
    /// <summary>
    /// The sky race's detail and play windows use 125 as well, so this one ties with them.
    /// </summary>
    public const int SortingOrder = 125;

    /// <summary>
    /// The 14 finalist portraits fill two rows of seven, 91 apart and centred: Finalist_0 is at
    /// (-273, 50), and Finalist_9 is column 2, row 1, so (-91, -50). mText_GetAllPrize lies over
    /// the middle of that list and both begin active, so a state that shows just one has to hide
    /// the other.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LavaCompleteWindow), () =>
        GameUi.Window(nameof(LavaCompleteWindow), SortingOrder).Controller<LavaCompleteWindow>().Children(
            Ui.Blocker("Dim", 0.8f),
            GameUi.Image("Title", ArtNames.Ribbon, sliced: true).Size(560, 120).At(0, 500).Children(
                LavaLook.Caption("mTextTitle", "Lava race won!", 46).Size(460, 80).At(0, 8)),
            GameUi.Image("mImage_Prize", LavaArt.Prize).Size(240, 204).At(0, 320).Children(
                LavaLook.Caption("mTextGrandPrize", "Grand prize", 26).Size(240, 40).At(0, -112),
                LavaLook.Gold("mTextGoldNum_Total", 40).Size(220, 50).At(0, -150)),
            LavaLook.Caption("mTextYouWin", "You win", 38).Size(260, 56).At(80, 70),
            LavaLook.Portrait("mAinElement", 130).At(-150, -60),
            Ui.Panel("mAinPrize", 220, 80).At(80, 0).Children(
                GameUi.Image("Coin", "qm_coin").Size(64, 64).At(-70, 0).RaycastTarget(false),
                LavaLook.Gold("mTextGoldNum_Ain", 52).Size(160, 70).At(30, 0)),
            Ui.Text("mTextDesc", "", 30, Color.White).Size(600, 70).At(0, -100).Align(TextAnchor.MiddleCenter).BestFit(14, 30),
            Ui.Panel("mElementList", 660, 200).At(0, -250).Children(
                Enumerable.Range(0, 14).Select(i => LavaLook.Portrait("Finalist_" + i, 80).At(-273 + (i % 7) * 91, 50 - (i / 7) * 100)).ToArray()),
            LavaLook.Caption("mText_GetAllPrize", "You take the whole prize!", 34).Size(600, 60).At(0, -240),
            GameUi.Image("mButtonClose", ArtNames.ButtonGreen, sliced: true).Size(320, 100).At(0, -480).Children(
                LavaLook.Caption("mTextClose", "Tap to claim", 34).Stretch(18))));
}

public sealed partial class LavaActivityDetailWindow
{
    /// <summary>
    /// The highest order of the four lava windows.
    /// </summary>
    public const int SortingOrder = 130;

    /// <summary>
    /// Seven zero-sized markers run from x = -240 to 240 in steps of 80, which centres them on
    /// Pos_3 at 0. As in LavaStartedWindow, mContent matches mPosList in size and place, so marker
    /// positions carry over unchanged.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(LavaActivityDetailWindow), () =>
        LevelModeLook.Window<LavaActivityDetailWindow>(nameof(LavaActivityDetailWindow), SortingOrder, 660, 980, 0, "Lava Race",
            Ui.Panel("mObj_List", 600, 820).At(0, -20).Children(
                Line("Line_1", "mText_1", 330),
                Line("Line_2", "mText_2", 220),
                Line("Line_3", "mText_3", 110),
                Line("Line_4", "mText_4", 0),
                Ui.Panel("Prize", 600, 200).At(0, -140).Children(
                    GameUi.Image("Image", LavaArt.Prize).Size(160, 136).At(-150, 0).RaycastTarget(false),
                    LavaLook.Gold("mTextGoldNum", 48).Size(220, 60).At(90, 0)),
                Ui.Panel("Portraits", 600, 160).At(0, -300).Children(
                    Ui.Panel("mContent", 600, 160),
                    Ui.Panel("mPosList", 600, 160).Children(
                        Enumerable.Range(0, 7).Select(i => Ui.Panel("Pos_" + i, 0, 0).At(-240 + i * 80, 0)).ToArray()))),
            GameUi.Image("Continue", ArtNames.ButtonGreen, sliced: true).Size(320, 96).At(0, -440).Children(
                LavaLook.Caption("mTextClose", "Tap to continue", 32).Stretch(18))));

    /// <summary>
    /// One row of explanation, its label empty until a text is set. Rows are 100 high and the
    /// callers place them 110 apart, which leaves a gap of 10; a taller row needs wider steps.
    /// </summary>
    private static UiNode Line(string name, string text, float y) =>
        Ui.Panel(name, 600, 100).At(0, y).Children(
            WidgetText.Label(text, "", 28).Size(580, 96));
}

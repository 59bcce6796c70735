/*
 * Describes the developer window as a tree of controls: a blocker, a sheet with counters, buttons
 * and fields, and the six debug panels as the sheet's last children. Positions come from three
 * small functions that turn a column or row number into an offset, so a control is moved by
 * changing its cell. The names given here are what ties the tree to the controller: they must
 * match the public fields in the other half of this class, where Wire attaches the handlers.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

public sealed partial class DeveloperDebuggingWindow
{
    /// <summary>A developer panel: above the game's windows, under the strategy read-out it opens and the tips.</summary>
    public const int SortingOrder = 840;
    /// <summary>
    /// The steps are the controls' default sizes plus a gap: buttons 200 by 56 on a grid of 210 by
    /// 70 leave 10 across and 14 down, and field groups 72 high on rows of 86 leave 14. Three
    /// columns span 2 * 210 + 200 = 620, which fits the width of 680 and is also the width of the
    /// campaign field.
    /// </summary>
    private const float Width = 680, Height = 1000, Col = 210, RowH = 70, FieldRowH = 86;

    /// <summary>
    /// Columns count from 0 around the sheet's middle: 0 gives -210, 1 gives 0 and 2 gives 210. A
    /// fourth column would land at 420, outside the sheet.
    /// </summary>
    private static float X(int column) => (column - 1) * Col;
    /// <summary>
    /// Rows count down from the top edge: row 0 is at -200 and row 4, the last in use, at -480.
    /// </summary>
    private static float ButtonY(int row) => -200 - row * RowH;
    /// <summary>
    /// Fields start at -590, which is 110 under the last button row; a sixth button row would sit
    /// at -550 and run into them. Row 4 gives -934, near the foot of the sheet's 1000, and holds
    /// the button for adding resources.
    /// </summary>
    private static float FieldY(int row) => -590 - row * FieldRowH;

    /// <summary>
    /// A dark sheet: the two counters, three columns of buttons (the panels, the switches, the event controls),
    /// three columns of fields, the campaign text across; the panels open over it. A control whose subsystem is
    /// not there yet stays in its place, grey.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(DeveloperDebuggingWindow), () =>
        GameUi.Window(nameof(DeveloperDebuggingWindow), SortingOrder).Controller<DeveloperDebuggingWindow>().Children(
            Ui.Blocker("mBG", 0.55f),
            DevUi.Sheet("mUI", "Developer", Width, Height).Children(
                DevUi.Report("mTextOrder", 300, 30, 22).Anchor(UiAnchor.Top).At(-160, -85),
                DevUi.Report("mTextTodayPlayTime", 300, 30, 22).Anchor(UiAnchor.Top).At(160, -85),
                DevUi.Button("mButton_TestUser", "Test user").Anchor(UiAnchor.Top).At(X(0), ButtonY(0)),
                DevUi.Button("mButtonOnlineParam", "Remote params").Anchor(UiAnchor.Top).At(X(1), ButtonY(0)),
                DevUi.Button("mButtonOnLineActive", "Activities").Anchor(UiAnchor.Top).At(X(2), ButtonY(0)),
                DevUi.Button("mButtonStrategies", "Strategies").Anchor(UiAnchor.Top).At(X(0), ButtonY(1)),
                DevUi.Button("mButtonDifficultyDebug", "Difficulty").Anchor(UiAnchor.Top).At(X(1), ButtonY(1)),
                DevUi.Button("mButtonVersionInfo", "Versions").Anchor(UiAnchor.Top).At(X(2), ButtonY(1)),
                DevUi.Toggle("mButtonFPS", "mSignFPS", "Frame rate").Anchor(UiAnchor.Top).At(X(0), ButtonY(2)),
                DevUi.Toggle("mButtonValidateTime", "mSign_ValidateTime", "Server time").Anchor(UiAnchor.Top).At(X(1), ButtonY(2)),
                DevUi.Button("mButtonMediationDebugger", "Ad debugger").Anchor(UiAnchor.Top).At(X(2), ButtonY(2)),
                DevUi.Button("mButtonSummerStatus", "Summer region").Anchor(UiAnchor.Top).At(X(0), ButtonY(3)),
                DevUi.Button("mButtonGetPiece", "Jigsaw piece").Anchor(UiAnchor.Top).At(X(1), ButtonY(3)),
                DevUi.Button("mButtonTreeGrowUp", "Tree reset").Anchor(UiAnchor.Top).At(X(2), ButtonY(3)),
                DevUi.Button("mButtonDeepSea", "Deep sea +1").Anchor(UiAnchor.Top).At(X(0), ButtonY(4)),
                DevUi.Report("mTextSummerStatus", 200, 26, 18).Anchor(UiAnchor.Top).At(X(1), ButtonY(4) + 28),
                DevUi.Report("mTextDeepSea", 200, 26, 18).Anchor(UiAnchor.Top).At(X(1), ButtonY(4)),
                DevUi.Button("mButtonDeleteData", "Wipe all data", colour: DevUi.DangerColour).Anchor(UiAnchor.Top).At(X(2), ButtonY(4)),
                DevUi.Field("mInputField_LevelStar", "Level star").Anchor(UiAnchor.Top).At(X(0), FieldY(0)),
                DevUi.Field("mInputField_Pos", "Map position").Anchor(UiAnchor.Top).At(X(1), FieldY(0)),
                DevUi.Field("mInputField_ABTest", "A/B level set").Anchor(UiAnchor.Top).At(X(2), FieldY(0)),
                DevUi.Field("mInputField_SnowMan", "Event stage").Anchor(UiAnchor.Top).At(X(0), FieldY(1)),
                DevUi.Field("mInputField_MotherCopy", "Mother's day copy").Anchor(UiAnchor.Top).At(X(1), FieldY(1)),
                DevUi.Field("mInputField_FatherCopy", "Father's day copy").Anchor(UiAnchor.Top).At(X(2), FieldY(1)),
                DevUi.Field("mInputField_Summer", "Summer copy").Anchor(UiAnchor.Top).At(X(0), FieldY(2)),
                DevUi.Field("mInputField_PiggyBank", "Piggy bank").Anchor(UiAnchor.Top).At(X(1), FieldY(2)),
                DevUi.Field("mInputField_Pass", "Pass tickets").Anchor(UiAnchor.Top).At(X(2), FieldY(2)),
                DevUi.Field("mInputField_PlayerCampaignInfo", "Campaign (e.g. a-iap-us)", 620, InputContentType.Standard)
                    .Anchor(UiAnchor.Top).At(0, FieldY(3)),
                DevUi.Button("mButtonAddRes", "Add resources", 300).Anchor(UiAnchor.Top).At(0, FieldY(4) - 6),
                TestUserWidget.Layout(),
                OnlineParamWidget.Layout(),
                OnlineActivitiesWidget.Layout(),
                FeatureStrategyDebugWidget.Layout(),
                VersionUpdateInfoWidget.Layout(),
                DeveloperAddResWidget.Layout())));
}

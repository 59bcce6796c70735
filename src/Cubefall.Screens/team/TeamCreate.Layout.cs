/*
 * Builds the node tree of the creation panel that the other half of the class drives. The strings
 * given to the nodes are the names of that class's public fields, which are bound by name, so
 * renaming a node here means renaming its field too. The tree starts inactive, and the half with
 * the logic fills in texts and choices when it starts or is enabled. Values hang under their row's
 * label, so moving a label moves its whole row.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

public sealed partial class TeamCreate
{
    /// <summary>
    /// Positions from the panel's centre. A value is a child of its label, so its x is ValueX -
    /// LabelX = 260, which lands at -150 + 260 = 110 in the panel. Row 4, the last, sits at 300 - 4
    /// * 100 = -100, which leaves room for the create button at -230.
    /// </summary>
    private const float LabelX = -150, ValueX = 110, RowStep = 100, FirstRow = 300;

    /// <summary>The creation panel: label rows on the left, their values on the right, the create button with its price below.</summary>
    public static UiNode Node() =>
        Ui.Panel("mCreate_Object").Stretch().Active(false).Controller<TeamCreate>().Children(
            GameUi.Image("Card", "ui_panel", sliced: true).Stretch().RaycastTarget(false),
            Ui.Panel("mGroup").Stretch().Children(
                Row("mTextTeamLogo", "Team logo", 0).Children(
                    GameUi.Image("LogoPlate", ArtNames.PanelInner, sliced: true).Size(112, 112).At(ValueX - 80 - LabelX, 0).RaycastTarget(false),
                    TeamLook.Logo("mTeamIcon", 100).At(ValueX - 80 - LabelX, 0),
                    TeamLook.Button("mButtonBrowse", "mTextBrowse", ArtNames.ButtonBlue, "Browse", 150, 72).At(ValueX + 70 - LabelX, 0)),
                Row("mTextTeamName", "Team name", 1).Children(
                    TeamLook.Input("mInputField_Name", "mText_NamePlaceholder", 300, 76, Team_Name_Max_Length).At(ValueX - LabelX, 0)),
                Row("mTextTeamDesc", "Description", 2).Children(
                    TeamLook.Input("mInputField_Desc", "DescPlaceholder", 300, 76, Team_Desc_Max_Length).At(ValueX - LabelX, 0)),
                Row("mTextTeamType", "Team type", 3).Children(
                    TeamLook.Stepper("mButtonType_Left", "mButtonType_Right", "mTextType", plusMinus: false).At(ValueX - LabelX, 0)),
                Row("mTextRequiredLevel", "Required level", 4).Children(
                    TeamLook.Stepper("mButtonLevel_Reduce", "mButtonLevel_Add", "mTextLevel", plusMinus: true).At(ValueX - LabelX, 0)),
                GameUi.Image("mButtonCreate", ArtNames.ButtonGreen, sliced: true).Size(300, 100).At(0, -230).Children(
                    Ui.Text("mTextCreate", "Create", 36, Color.White).Size(150, 80).At(-52, 3).Align(TextAnchor.MiddleCenter).Bold()
                        .Outline(Color.FromBytes(30, 60, 20), 2.5f).BestFit(12, 36).RaycastTarget(false).Do(TeamLook.Display),
                    GameUi.Image("Coin", SpriteNames.qm_coin).Size(46, 46).At(60, 3).RaycastTarget(false),
                    TeamLook.Number("mTextPrice", "50", 34, 70, 60).At(110, 3))));

    /// <summary>A row's label at the left; its value is a child placed from the label's centre.</summary>
    private static UiNode Row(string label, string text, int row) =>
        TeamLook.Label(label, text, 30, 200, 60).At(LabelX, FirstRow - RowStep * row);
}

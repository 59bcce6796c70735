/*
 * Builds the star tournament window's node tree, along with pieces that can be reused by the
 * tournament's other windows. Template passes a builder to GameUi.Template; it places the
 * countdown, list, login panel, buttons and rules inside LevelModeLook.Window and takes the shared
 * pieces from StarTournamentLook. Fields are bound to nodes by name, so a node such as
 * mButtonClaim can't be renamed on its own. LoginPanel and RulePanel keep their controller on an
 * active root and hide only the inner mPanel.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

public sealed partial class StarCollectActivityWindow
{
    public const int SortingOrder = 115;
    private const float Width = 680, Height = 1160;
    /// <summary>
    /// Offsets count from the centre: the list spans y 360 to -280 (40 ± 320), just 10 units above
    /// the login panel's top at -290, so a taller or lower list would run into it.
    /// </summary>
    private const float ListWidth = 620, ListHeight = 640, ListY = 40;

    /// <summary>
    /// Claim, Play and Continue share one spot and start hidden, because two shown together would
    /// cover each other. RulePanel comes last so that it lies over the rest.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(StarCollectActivityWindow), () =>
        LevelModeLook.Window<StarCollectActivityWindow>(nameof(StarCollectActivityWindow), SortingOrder, Width, Height, 0, "Star Tournament",
            StarTournamentLook.CountdownPlate().At(0, 440),
            StarTournamentLook.StarList<StarCollectRankingWidget>("mRankingListObj", ListWidth, ListHeight).At(0, ListY),
            WidgetText.Label("mTextNoRanking", "This season has ended.", 34).Size(ListWidth - 60, 120).At(0, ListY).Active(false),
            StarTournamentLook.Loading().At(0, ListY),
            LoginPanel().At(0, -355),
            LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").Size(340, 116).At(0, -500).Active(false),
            LevelModeLook.Button("mButtonPlay", "mTextPlay", ArtNames.ButtonGreen, "Play").Size(340, 116).At(0, -500).Active(false),
            LevelModeLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue").Size(340, 116).At(0, -500).Active(false),
            RulePanel()));

    /// <summary>
    /// Static members initialise in textual order, so this is set after Template's initialiser; the
    /// builder sees the colour only when it runs later than that.
    /// </summary>
    private static readonly Color Ink = WidgetText.Ink;

    // The invitation to sign in, beside the player's own stars.
    private static UiNode LoginPanel() =>
        Ui.Panel("LoginPanel", ListWidth, 130).Controller<StarTournamentLoginPanel>().Children(
            GameUi.Image("mPanel", ArtNames.PanelInner, sliced: true).Stretch().Active(false).Children(
                Ui.Text("mTextMe", "Me", 26, Ink).Size(120, 34).At(-240, 30).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 26),
                GameUi.Image("Star", ArtNames.Star).Size(50, 50).At(-268, -18).RaycastTarget(false),
                LevelModeLook.Number("mTextStarNum", 32).Size(90, 44).At(-210, -18),
                Ui.Text("mText_1", "", 22, Ink).Size(250, 56).At(-20, 26).Align(TextAnchor.MiddleCenter).Bold().BestFit(10, 22),
                Ui.Text("mText_2", "", 20, Ink).Size(260, 60).At(-20, -32).Align(TextAnchor.MiddleCenter).BestFit(GameUi.MinTextSize, 20),
                LevelModeLook.Button("mButtonLogIn", "mTextLogIn", ArtNames.ButtonBlue, "Log in").Size(180, 90).At(200, 0)));

    // The rules over the whole window until they are dismissed in this period.
    private static UiNode RulePanel() =>
        Ui.Panel("RulePanel", Width, Height).Controller<StarTournamentRulePanel>().Children(
            RulesPageLook.Page("mPanel", Width, Height, ArtNames.Star,
                Ui.Text("mTextRule", "", 28, Ink).Align(TextAnchor.MiddleLeft).BestFit(20, 28)).Active(false));
}

/// <summary>The pieces the star tournament's windows share: the countdown plate, the star list and the loading plate.</summary>
public static class StarTournamentLook
{
    /// <summary>
    /// The clock ends at x -101 and the number's box starts at -90, so widening the box by more
    /// than 22 makes them overlap.
    /// </summary>
    public static UiNode CountdownPlate() =>
        GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(320, 64).Children(
            GameUi.Image("Clock", ArtNames.Timer).Size(48, 48).At(-125, 0).RaycastTarget(false),
            LevelModeLook.Number("mTextCountDown", 34).Size(230, 56).At(25, 0));

    /// <summary>
    /// The mSelfElement_HasLogIn row is built straight into the list while the others come from
    /// StarRowTemplate; both use PrizeRow, which keeps them alike.
    /// </summary>
    public static UiNode StarList<T>(string name, float width, float height) where T : StarCollectRankingWidget, new() =>
        RankingRowLook.List<T>(name, width, height, RankingRowLook.PrizeRow<StarCollectRankingElement>("mSelfElement_HasLogIn"), StarRowTemplate);

    private static readonly Template StarRowTemplate = GameUi.Template("StarCollectRankingElement",
        () => RankingRowLook.PrizeRow<StarCollectRankingElement>("StarCollectRankingElement"));

    public static readonly Template CupRowTemplate = GameUi.Template("StarRankingCupElement",
        () => RankingRowLook.CupRow<StarRankingCupElement>("StarRankingCupElement"));

    /// <summary>
    /// Starts hidden, and its plate ignores touches so that it does not block the list behind it.
    /// </summary>
    public static UiNode Loading() =>
        Ui.Panel("mLoading", 300, 80).Active(false).Children(
            GameUi.Image("Plate", ArtNames.PanelDark, Color.White.WithAlpha(0.85f), sliced: true).Stretch().RaycastTarget(false),
            LevelModeLook.Number("Text", 32, "Loading...").Stretch());
}

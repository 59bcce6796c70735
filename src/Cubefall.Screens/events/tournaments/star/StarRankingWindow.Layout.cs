/*
 * Builds the template of the star ranking window: two tab buttons, the countdown plate, both
 * ranking lists and the loading sign. Each list carries its own bright tab header, so when ShowTab
 * shows or hides a list the header goes with it, and the pale button of the other tab fills the
 * second place. Fields of the window and of the list widgets bind to these nodes by name.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Tournaments;

public sealed partial class StarRankingWindow
{
    public const int SortingOrder = 115;
    private const float Width = 680, Height = 1160;
    private const float ListWidth = 620, ListHeight = 800, ListY = -130;
    /// <summary>
    /// Buttons are placed in the window but headers inside their list, so a header's y is TabY -
    /// ListY: 400 + 130 = 530 above the list's centre, which is level with the buttons at 400.
    /// </summary>
    private const float TabY = 400, TabX = 150;

    /// <summary>
    /// The star list starts active and the cup list inactive, matching the initial Tab; ShowTab
    /// switches them afterwards.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(StarRankingWindow), () =>
        LevelModeLook.Window<StarRankingWindow>(nameof(StarRankingWindow), SortingOrder, Width, Height, 0, "Star Tournament",
            TabButton("mButtonStar", "mTextStar", "Tournament", ArtNames.Star).At(-TabX, TabY),
            TabButton("mButtonCup", "mTextCup", "Ranking", SpriteNames.icon_cup).At(TabX, TabY),
            StarTournamentLook.CountdownPlate().At(0, 305),
            StarTournamentLook.StarList<StarRankingStarWidget>("mStarWidget", ListWidth, ListHeight).At(0, ListY)
                .Children(TabHeader("mTextStar", "Tournament", ArtNames.Star).At(-TabX, TabY - ListY)),
            RankingRowLook.List<StarRankingCupWidget>("mCupWidget", ListWidth, ListHeight,
                    RankingRowLook.CupRow<StarRankingCupElement>("mSelfElement_HasLogIn"), StarTournamentLook.CupRowTemplate).At(0, ListY).Active(false)
                .Children(TabHeader("mTextCup", "Ranking", SpriteNames.icon_cup).At(TabX, TabY - ListY)),
            StarTournamentLook.Loading().At(0, ListY)));

    // The tab that is not shown: a pale tab to tap.
    private static UiNode TabButton(string name, string textName, string label, string icon) =>
        GameUi.Image(name, ArtNames.TabOff, sliced: true).Size(290, 90).Children(TabLabel(textName, label, icon, Color.FromBytes(110, 90, 70)));

    // The tab that is shown: raised and bright, part of its list.
    private static UiNode TabHeader(string textName, string label, string icon) =>
        GameUi.Image("Tab", ArtNames.TabOn, sliced: true).Size(300, 100).RaycastTarget(false).Children(TabLabel(textName, label, icon, WidgetText.Ink));

    private static UiNode[] TabLabel(string textName, string label, string icon, Color ink) =>
    [
        GameUi.Image("Icon", icon).Size(56, 56).At(-100, 2).RaycastTarget(false),
        Ui.Text(textName, label, 32, ink).Size(190, 60).At(30, 0).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 32)
            .Set<Text>(t => t.RaycastTarget = false),
    ];
}

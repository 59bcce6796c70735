using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

/// <summary>The layouts of the space mission's two home-tab widgets, which the home tab's template holds.</summary>
public static class SpaceMissionWidgets
{
    /// <summary>The banner: 660 wide, the stage's box by the title and the chip strip across it, the first place at the right.</summary>
    public static UiNode JoinWidget(string name) =>
        Ui.Panel(name, 660, 160).Controller<SpaceMissionJoinWidget>().Children(
            Ui.Panel("mGroup", 660, 160).Active(false).Children(
                GameUi.Image("mButtonSpaceMission", ArtNames.PanelDark, sliced: true).Stretch(),
                GameUi.Image("Sky", SpaceMissionArt.Sky).Stretch(8).RaycastTarget(false).Color(new Color(1, 1, 1, 0.85f)),
                RewardsUi.Number("mTextTitle", "Space Mission", 30).Size(300, 40).At(0, 54),
                Ui.Text("mTextRanking", "", 22, Color.White).Size(200, 30).At(220, 54).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(30, 20, 70), 2f).BestFit(10, 22),
                Ui.Panel("mBoxList", 60, 60).At(-280, 52).Children(
                    GameUi.Image("BoxMoon", ChestArt.RedBox).Size(54, 54).Active(false).RaycastTarget(false),
                    GameUi.Image("BoxMars", ChestArt.VioletBox).Size(54, 54).Active(false).RaycastTarget(false),
                    GameUi.Image("BoxSaturn", ArtNames.Chest).Size(54, 50).Active(false).RaycastTarget(false)),
                Ui.Panel("mNoJoinGroup", 660, 160).Children(
                    GameUi.Image("Rocket", SpaceMissionArt.RocketOwn).Size(62, 100).At(-270, -22).RaycastTarget(false),
                    Ui.Text("mTextDesc", "Win levels in a row and fly to the moon first!", 26, Color.White).Size(330, 80).At(-50, -20)
                        .Align(TextAnchor.MiddleCenter).Outline(Color.FromBytes(30, 20, 70), 2f).BestFit(12, 26),
                    RewardsUi.Button("mButtonStart", "mTextStart", ArtNames.ButtonGreen, "Start", 180).At(215, -20).Scale(0.8f),
                    LoadingMask.Spinner("mLoading", 180, 110).At(215, -20).Active(false)),
                Ui.Panel("mHasJoinGroup", 660, 160).Active(false).Children(
                    Ui.Panel("Strip", 10, 10).At(0, -22).Scale(0.7f).Children(
                        Ui.Panel("mElementList").Children(Enumerable.Range(0, 5).Select(i => SkyRaceWidgets.Chip("Chip" + i)).ToArray()))),
                Ui.Panel("mGetPrizeGroup", 660, 160).Active(false).Children(
                    GameUi.Image("Prize", ChestArt.RedBox).Size(90, 90).At(-120, -20).RaycastTarget(false),
                    RewardsUi.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim", 220).At(90, -20))));

    /// <summary>The fly-in's layer over the home tab, as the sky race's.</summary>
    public static UiNode CollectWidget(string name) => SkyRaceWidgets.CollectWidget<SpaceMissionCollectWidget>(name);
}

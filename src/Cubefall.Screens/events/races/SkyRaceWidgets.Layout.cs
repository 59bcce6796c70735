/*
 * Builds the node trees of the race banner and of the fly-in layer. JoinWidget stacks three
 * alternative panels in one hidden mGroup: not joined, joined and prize waiting, of which
 * mNoJoinGroup alone is not switched off. Controller fields are bound to children by name, so a
 * rename has to be made on both sides. The strip of chips stands at x 290 because
 * SkyRaceJoinWidget.ChipLayout counts from 0 into the negative: with nobody at the goal the end
 * line is at 0 and five chips run from -55 to -587, about -458 after the 0.78 scale.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

/// <summary>The layouts of the sky race's two home-tab widgets, which the home tab's template holds.</summary>
public static class SkyRaceWidgets
{
    /// <summary>The banner: 700 wide, its chip strip running leftward from the right end.</summary>
    public static UiNode JoinWidget(string name) =>
        Ui.Panel(name, 700, 170).Controller<SkyRaceJoinWidget>().Children(
            Ui.Panel("mGroup", 700, 170).Active(false).Children(
                GameUi.Image("mButtonSkyRace", ArtNames.Panel, sliced: true).Stretch(),
                RewardsUi.Number("mTextTitle", "Sky Race", 30).Size(260, 40).At(-200, 50),
                Ui.Text("mTextRanking", "", 22, RewardsUi.Ink).Size(200, 30).At(-200, 24).Align(TextAnchor.MiddleCenter).Bold(),
                Ui.Panel("mBoxList", 80, 80).At(-290, -30).Children(
                    GameUi.Image("Box1", ChestArt.RedBox).Size(70, 70).Active(false).RaycastTarget(false),
                    GameUi.Image("Box2", ChestArt.VioletBox).Size(64, 64).Active(false).RaycastTarget(false),
                    GameUi.Image("Box3", ArtNames.Chest).Size(60, 60).Active(false).RaycastTarget(false)),
                Ui.Panel("mNoJoinGroup", 700, 170).Children(
                    GameUi.Image("Plane", RaceArt.PlaneOwn).Size(120, 80).At(-270, -20).RaycastTarget(false),
                    RewardsUi.Body("mTextDesc", "Race other pilots to 15 wins!", 290, 90, -20).At(-40, -22).BestFit(14, 28),
                    RewardsUi.Button("mButtonStart", "mTextStart", ArtNames.ButtonGreen, "Start", 180).At(230, -10).Scale(0.8f),
                    LoadingMask.Spinner("mLoading", 180, 110).At(230, -10).Active(false)),
                Ui.Panel("mHasJoinGroup", 700, 170).Active(false).Children(
                    Ui.Panel("Strip", 10, 10).At(290, -18).Scale(0.78f).Children(
                        GameUi.Image("mEndLine", RaceArt.EndLine).Size(12, 130).RaycastTarget(false),
                        Ui.Panel("mElementList").Children(Enumerable.Range(0, 5).Select(i => Chip("Chip" + i)).ToArray()))),
                Ui.Panel("mGetPrizeGroup", 700, 170).Active(false).Children(
                    RewardsUi.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim", 220).At(200, -10))));

    /// <summary>One member chip of a race banner.</summary>
    public static UiNode Chip(string name) =>
        Ui.Panel(name, 124, 140).Controller<RaceJoinElement>().Children(
            GameUi.Image("mBG_Others", RaceArt.Lane, sliced: true).Size(120, 136).RaycastTarget(false),
            GameUi.Image("mBG_Ain", RaceArt.LaneOwn, sliced: true).Size(120, 136).RaycastTarget(false).Active(false),
            GameUi.Image("mIconFrame_Normal", ArtNames.AvatarFrame).Size(76, 76).At(0, 18).RaycastTarget(false),
            GameUi.Image("mIconFrame_Gold", ArtNames.AvatarFrame, Palette.Gold).Size(80, 80).At(0, 18).RaycastTarget(false).Active(false),
            GameUi.Image("mPortrait", RaceArt.PortraitPrefix + "0").Size(62, 62).At(0, 18).RaycastTarget(false),
            GameUi.Image("mRanking_1", ArtNames.Medal1).Size(40, 40).At(-40, 50).RaycastTarget(false),
            GameUi.Image("mRanking_2", ArtNames.Medal2).Size(40, 40).At(-40, 50).RaycastTarget(false).Active(false),
            GameUi.Image("mRanking_3", ArtNames.Medal3).Size(40, 40).At(-40, 50).RaycastTarget(false).Active(false),
            PlaceBadge("mRanking_4", "4"), PlaceBadge("mRanking_5", "5"),
            Ui.Text("mTextName", "", 18, SkyRaceElement.OtherName).Size(118, 24).At(0, -30).Align(TextAnchor.MiddleCenter).Bold().BestFit(9, 18),
            Ui.Text("mTextName_Gold", "", 18, Palette.GoldDeep).Size(118, 24).At(0, -30).Align(TextAnchor.MiddleCenter).Bold().BestFit(9, 18).Active(false),
            RewardsUi.Number("mTextRaceNum", "", 24).Size(110, 30).At(0, -54));

    /// <summary>
    /// The badge for the places without a medal. It takes the medals' spot at (-40, 50) and starts
    /// hidden like mRanking_2 and mRanking_3, so a chip not yet filled shows the first medal alone.
    /// The printed place counts from 1 while a member's place counts from 0: the badge "4" belongs
    /// to place 3.
    /// </summary>
    private static UiNode PlaceBadge(string name, string place) =>
        GameUi.Image(name, ArtNames.Badge, Palette.Steel).Size(36, 36).At(-40, 50).RaycastTarget(false).Active(false).Children(
            RewardsUi.Number("Number", place, 20).Stretch());

    /// <summary>The fly-in's layer over the home tab: the start point, the "+n" label and the hint bubble by the race button.</summary>
    public static UiNode CollectWidget(string name) => CollectWidget<SkyRaceCollectWidget>(name);

    /// <summary>
    /// Generic so that another RaceHintCollectWidget can use the same tree with its own controller.
    /// mSrc and mDest are empty panels that only mark points, and the number label stands 80 above
    /// mSrc. The number and the bubble start hidden. The bubble spans x -20 to 280 and y 155 to
    /// 245, which keeps it just below and left of mDest at (290, 300), and it takes no raycasts, so
    /// touches pass through it to what lies beneath.
    /// </summary>
    public static UiNode CollectWidget<T>(string name) where T : RaceHintCollectWidget, new() =>
        Ui.Panel(name).Stretch().Controller<T>().Children(
            Ui.Panel("mSrc").At(0, -120),
            Ui.Panel("mDest").At(290, 300),
            RewardsUi.Number("mTextNum", "", 44).Size(120, 60).At(0, -40).Active(false),
            GameUi.Image("mTipTextGroup", ArtNames.Speech, sliced: true).Size(300, 90).At(130, 200).Active(false).RaycastTarget(false).Children(
                Ui.Text("mText_TipText", "", 24, RewardsUi.Ink).Stretch(12).Align(TextAnchor.MiddleCenter).Bold().BestFit(12, 24)));
}

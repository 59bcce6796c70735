using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

public sealed partial class SpaceMissionWindow
{
    public const int SortingOrder = 120;
    public const float ColumnWidth = 140f, ColumnHeight = 760f;

    /// <summary>The columns' and divider lines' x by stage (moon for any stage but mars and saturn), with each column's pop-up variant.</summary>
    public static (float[] Rows, int[] Variants, float[] Lines) StageLayout(int stage) => stage switch
    {
        1 => ([-270, -90, 90, 270, 450], [0, 1, 1, 2, 2], [-180, 0, 180, 1000]),
        2 => ([-240, 0, 240, 480, 720], [0, 1, 2, 2, 2], [-120, 120, 1000, 1000]),
        _ => ([-288, -144, 0, 144, 288], [0, 1, 1, 1, 2], [-216, -72, 72, 216]),
    };

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SpaceMissionWindow), () =>
        GameUi.Window(nameof(SpaceMissionWindow), SortingOrder).Children(
            GameUi.Image("mBG", SpaceMissionArt.Sky).Stretch(),
            Ui.Image("mImage_Black", null, new Color(1, 1, 1, 0)).Stretch().RaycastTarget(false),
            Ui.Panel("mTop", 720, 330).Anchor(UiAnchor.Top).Children(
                RewardsUi.Ribbon("mTextTitle", "Space Mission", 60),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(84, 84).At(300, 80),
                Ui.Text("mTextTitle_2", "", 30, Color.White).Size(300, 40).At(0, -22).Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Color.FromBytes(30, 20, 70), 2f).BestFit(12, 30),
                GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(250, 56).At(0, -74).Children(
                    GameUi.Image("mClock_Anim", ArtNames.Timer).Size(44, 44).At(-95, 0).RaycastTarget(false).With<SkeletonAnimation>(),
                    RewardsUi.Number("mTextCountDown", "", 32).Size(180, 50).At(22, 0)),
                RewardsUi.Body("mTextDesc", "", 620, 76, -140).Set<Text>(t => t.Color = Color.White).Outline(Color.FromBytes(30, 20, 70), 2f),
                GameUi.Image("mButtonDetail", ArtNames.Info).Size(64, 64).At(300, -74)),
            Ui.Panel("mScrollRect", 720, ColumnHeight).At(0, -150).Children(
                GameUi.Image("mBG_Moon", SpaceMissionArt.Moon).Size(200, 200).At(0, 330).RaycastTarget(false),
                GameUi.Image("mBG_Mars", SpaceMissionArt.Mars).Size(200, 200).At(0, 330).RaycastTarget(false).Active(false),
                GameUi.Image("mBG_Saturn", SpaceMissionArt.Saturn).Size(280, 204).At(0, 330).RaycastTarget(false).Active(false),
                Ui.Panel("mV_LineList").Stretch().Children(Enumerable.Range(0, 4).Select(i =>
                    Ui.Image("Line" + i, null, new Color(1, 1, 1, 0.25f)).Size(3, ColumnHeight - 120).At(0, -30).RaycastTarget(false)).ToArray()),
                Ui.Panel("mElementList").Stretch().Children(Enumerable.Range(0, 5).Select(i => Column("Column" + i)).ToArray())),
            Ui.Panel("mBottom", 720, 90).Anchor(UiAnchor.Bottom),
            LoadingMask.Spinner("mLoading", 160, 140).Active(false))
        .Controller<SpaceMissionWindow>());

    private static UiNode Column(string name) =>
        Ui.Panel(name, ColumnWidth, ColumnHeight).Controller<SpaceMissionElement>().Children(
            GameUi.Image("mPortrait", RaceArt.PortraitPrefix + "0").Size(70, 70).At(0, -330).RaycastTarget(false),
            Ui.Text("mTextName", "", 20, Color.White).Size(136, 28).At(0, -382).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(Color.FromBytes(30, 20, 70), 2f).BestFit(10, 20).Set<Text>(t => { t.RaycastTarget = false; t.RichText = false; }),
            Ui.Panel("mRocketGroup", 80, 130).At(0, SpaceMissionElement.StartY).Children(
                Ui.Panel("Rocket", 80, 130).Controller<SpaceMissionRocket>().Children(
                    GameUi.Image("mTrail", SpaceMissionArt.Flame).Size(34, 60).At(0, -70).RaycastTarget(false),
                    Ui.Panel("mBody", 80, 130).Children(
                        GameUi.Image("mRocket_Others", SpaceMissionArt.RocketOther).Size(70, 114).RaycastTarget(false),
                        GameUi.Image("mRocket_Ain", SpaceMissionArt.RocketOwn).Size(70, 114).RaycastTarget(false).Active(false))),
                Ui.Panel("mCount", 44, 44).At(36, 34).Children(
                    GameUi.Image("Badge", ArtNames.Badge).Stretch().RaycastTarget(false),
                    RewardsUi.Number("mTextNum", "0", 22).Stretch())),
            Ui.Panel("mPrizeBox", 130, 130).At(0, SpaceMissionElement.FinishY + 110).Active(false).Children(
                GameUi.Image("Box", ChestArt.RedBox).Size(84, 84).RaycastTarget(false),
                GameUi.Image("mButtonClaim", ArtNames.ButtonGreen, sliced: true).Size(120, 52).At(0, -62).Children(
                    RewardsUi.Number("mTextClaim", "Claim", 24).Stretch(6).Set<Text>(t => t.RaycastTarget = true))));
}

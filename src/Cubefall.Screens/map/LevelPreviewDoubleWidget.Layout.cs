using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Map;

public sealed partial class LevelPreviewDoubleWidget
{
    private static readonly Color Ink = Color.FromBytes(90, 40, 10);

    /// <summary>A pill under the level's header, one badge of the four at a time, and the detail panel under it.</summary>
    public static UiNode Layout() =>
        Ui.Panel("mLevelPreviewDoubleWidget", 470, 54).Controller<LevelPreviewDoubleWidget>().Children(
            Badge("mRate_2", countdown: true),
            Badge("mRate_3", countdown: false),
            Badge("mRate_5", countdown: false),
            Badge("mRate_More", countdown: true),
            Detail());

    // The coin line of a hard level, "Rewards ×N", the double time left where it runs, and the info button.
    private static UiNode Badge(string name, bool countdown)
    {
        var width = countdown ? 470 : 380;
        var children = new List<UiNode>
        {
            GameUi.Image("Plate", "map_badge_hard", sliced: true).Size(width, 50).RaycastTarget(false),
            GameUi.Image("mPrizeIcon", SpriteNames.qm_coin).Size(40, 40).At(-width / 2 + 34, 1).RaycastTarget(false),
            WidgetText.Caption("mTextPrizeDesc", "", 24).Size(60, 36).At(-width / 2 + 86, 2),
            WidgetText.Caption("mTextReward", "Rewards", 26).Size(170, 40).At(countdown ? -40 : 10, 2),
            GameUi.Image("mButtonDetail", "ui_info").Size(46, 46).At(width / 2 - 30, 1),
        };
        if (countdown)
            children.Add(GameUi.Image("CountDownPlate", "home_bar_plate", sliced: true).Size(110, 34).At(width / 2 - 118, 1).RaycastTarget(false).Children(
                Ui.Text("mTextCountDown", "", 22, Color.White).Stretch().Align(TextAnchor.MiddleCenter).Bold().Outline(Ink, 2f)));
        return Ui.Panel(name, width, 50).Active(false).Controller<LevelPreviewDoubleElement>().Children(children.ToArray());
    }

    private static UiNode Detail() =>
        Ui.Panel("mDetail", 540, 210).Pivot(0.5f, 1f).At(0, -30).Active(false).Controller<LevelPreviewDoubleDetail>().Children(
            GameUi.Image("mBG", "ui_panel", sliced: true).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).Size(540, 210).RaycastTarget(false),
            WidgetText.Label("mTextDesc", "", 26).Anchor(UiAnchor.Top).Size(480, 96).Pivot(0.5f, 1f).At(0, -24),
            Ui.Panel("Icons", 480, 90).Anchor(UiAnchor.Top).Pivot(0.5f, 1f).At(0, -112)
                .With<HorizontalLayoutGroup>(g => { g.Spacing = 8; g.ChildAlignment = TextAnchor.MiddleLeft; }).Children(
                EventIcon("mGoldTicket", SpriteNames.pass_ticket),
                CubePartyIcon(),
                EventIcon("mCup", SpriteNames.icon_cup),
                EventIcon("mTeamTreasure", TeamEventArt.TreasureTicket),
                EventIcon("mTeamBattle", TeamEventArt.BattleTicket)));

    // The cube party's plate under the marker of its current target.
    private static UiNode CubePartyIcon() =>
        Ui.Panel("mCubeParty_Target", 92, 86).Active(false).Children(
            GameUi.Image("Icon", "home_entry_base").Size(64, 64).At(0, 8).RaycastTarget(false),
            Ui.Panel("mTargetList", 48, 48).At(0, 8).Children(Events.CubePartyLook.Targets(48)),
            WidgetText.Caption("TextNum", "×1", 24).Size(92, 30).At(0, -30));

    // Each event's own icon replaces its stand-in picture when the event lands.
    private static UiNode EventIcon(string name, string sprite) =>
        Ui.Panel(name, 92, 86).Active(false).Children(
            GameUi.Image("Icon", sprite).Size(64, 64).At(0, 8).RaycastTarget(false),
            WidgetText.Caption("TextNum", "×1", 24).Size(92, 30).At(0, -30));

    /// <summary>Binds what the builder cannot name one by one: the detail panel's "×N" texts.</summary>
    public static void BindLists(LevelPreviewDoubleWidget widget)
    {
        var detail = widget.mDetail;
        if (detail == null) return;
        detail.mTextNumList = detail.GameObject.GetComponentsInChildren<Text>(true).Where(t => t.GameObject.Name == "TextNum").ToList();
        detail.mTargetList = Events.CubePartyLook.Markers(detail.Transform.Find("Icons/mCubeParty_Target/mTargetList"));
    }
}

using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>The holiday groups as the home tab's event area places them: a title over a row of round buttons.</summary>
public static class HolidayEventGroups
{
    private static readonly Color Outline = Color.FromBytes(16, 30, 80);

    /// <summary>The event area: the groups one over the other (the Father's Day hub, with three rows, a little smaller), each hidden until its holiday says otherwise.</summary>
    public static UiNode Area(string name = "mHolidayGroups") =>
        Ui.Panel(name, 380, 220).Children(IndependenceDay(), SummerDay(), PlantTree(), Thanksgiving(),
            FatherDay().Anchor(UiAnchor.Top).Scale(0.8f));

    /// <summary>The Father's Day hub: its title over three rows of the September holiday's event buttons, each with its dates.</summary>
    public static UiNode FatherDay(bool shown = false) =>
        Ui.Panel(nameof(FatherDayWidget), 380, FatherDayHeight).Pivot(0.5f, 1f).Controller<FatherDayWidget>().Children(
            Ui.Panel("mGroup", 380, FatherDayHeight).Active(shown).Children(
                // A dim plate under the buttons keeps the map's level numbers from showing through between them.
                Plate(384, FatherDayHeight - 40).Anchor(UiAnchor.Bottom).At(0, -6),
                Caption("mTextTitle", "Summer Day", 34).Size(370, 50).Anchor(UiAnchor.Top).At(0, -4),
                Ui.Panel("Buttons", 380, FatherDayHeight - 56).Anchor(UiAnchor.Bottom)
                    .With<GridLayoutGroup>(g =>
                    {
                        g.CellSize = new System.Numerics.Vector2(116, 146);
                        g.Spacing = new System.Numerics.Vector2(8, 4);
                        g.Constraint = GridConstraint.FixedColumnCount;
                        g.ConstraintCount = 3;
                        g.ChildAlignment = TextAnchor.UpperCenter;
                    })
                    .Children(
                        Button("mButtonFatherDayPack", ArtNames.Gift, "mTextPack", FatherDayWidget.PackDates, FatherDayWidget.Badges, PackMarkers()),
                        Button("mButtonDeepSea", DeepSeaArt.Turtle, "mTextDeepSea", FatherDayWidget.DeepSeaDates),
                        Button("mButtonLuckDraw", WheelArt.Jackpot, "mTextLuckDraw", FatherDayWidget.LuckDrawDates, null,
                            Caption("mTextBigWinner", "Big winner", 24).Size(120, 54).At(0, 40)),
                        Button("mButtonPuzzle", PuzzleArt.PieceIcon, "mTextPuzzle", FatherDayWidget.PuzzleDates),
                        Button("mButtonGoldLevel", "qm_shopItem_Coin", "mTextGoldLevel", FatherDayWidget.GoldLevelDates),
                        Button("mButtonSeriesPushLv", "ui_chest", "mTextSeriesPushLvCountDown", FatherDayWidget.SeriesDates),
                        Button("mButtonAnniversary2022", null, "mTextAnniversary2022", FatherDayWidget.AnniversaryDates, null,
                            Ui.Panel("mTargetGroup", 80, 80).Children(ActivityEntryWidget.Targets())),
                        Button("mButtonMotherDayCopy", "ui_icon_event", "mTextMotherDayCopy", FatherDayWidget.MotherDayCopyDates),
                        Button("mButtonSnowMan2021", "elem_snowman_1", "mTextSnowMan2021", FatherDayWidget.SnowmanDates))));

    public const float FatherDayHeight = 3 * 146 + 2 * 4 + 56;

    /// <summary>The width of a group's plate: its row of buttons and a little margin each side.</summary>
    public static float PlateWidth(int buttons) => buttons * ButtonWidth + (buttons - 1) * ButtonSpacing + 2 * PlateMargin;

    private const float ButtonWidth = 116, ButtonSpacing = 8, PlateMargin = 6;

    private static UiNode Plate(float width, float height) =>
        GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(width, height).Color(new Color(1f, 1f, 1f, 0.7f)).RaycastTarget(false);

    // What the pack holds besides: the luck draw's ticket, or the collect activity's bell.
    private static UiNode[] PackMarkers() =>
    [
        GameUi.Image("mLuckTicket", SpriteNames.luck_draw_ticket).Size(44, 44).At(-38, -28).RaycastTarget(false).Active(false),
        GameUi.Image("mEasterEgg", CollectArt.Bell).Size(44, 44).At(-38, -28).RaycastTarget(false).Active(false),
    ];

    public static UiNode IndependenceDay(bool shown = false) =>
        Group<IndependenceDayEventGroup>("IndependenceDayEventGroup", "Independence Day", shown,
            Button("mButtonPack", ArtNames.Gift), Button("mButtonGoldLevel", "qm_shopItem_Coin"), Button("mButtonLuckDraw", WheelArt.Small));

    public static UiNode SummerDay(bool shown = false) =>
        Group<SummerDayEventGroup>("SummerDayEventGroup", "Summer Day", shown,
            Button("mButtonPack", ArtNames.Gift), Button("mButtonGoldLevel", "qm_shopItem_Coin"), Button("mButtonLuckDraw", WheelArt.Small));

    public static UiNode PlantTree(bool shown = false) =>
        Group<PlantTreeEventGroup>("PlantTreeEventGroup", "Tree Planting", shown,
            Button("mButtonPlantTree", PlantTreeArt.Tree(6), "mTextPlantTree", PlantTreeEventGroup.TreeDates),
            Button("mButtonCopy", "ui_icon_event", "mTextCopy", PlantTreeEventGroup.CopyDates));

    /// <summary>The Thanksgiving group: the pack with its three price-off badges, the puzzle, and the series with its countdown.</summary>
    public static UiNode Thanksgiving(bool shown = false) =>
        Group<Events.Thanksgiving.ThanksgivingEventGroup>("ThanksgivingEventGroup", "Thanksgiving", shown,
            Button("mButtonPack", ArtNames.Gift, badges: Events.Thanksgiving.ThanksgivingEventGroup.Badges),
            Button("mButtonPuzzle", PuzzleArt.PieceIcon),
            Button("mButtonSeriesPushLv", PushLvArt.PumpkinOn, "mTextSeriesPushLvCountDown", Events.Thanksgiving.ThanksgivingSeriesManager.Dates));

    private static UiNode Group<T>(string name, string title, bool shown, params UiNode[] buttons) where T : Component, new() =>
        Ui.Panel(name, 380, 220).Controller<T>().Children(
            Ui.Panel("mGroup", 380, 220).Active(shown).Children(
                // As under the Father's Day hub: a dim plate as wide as the row keeps the map's level numbers from
                // showing through between the buttons.
                Plate(PlateWidth(buttons.Length), 220 - 40).Anchor(UiAnchor.Bottom).At(0, -6),
                Caption("mTextTitle", title, 34).Size(370, 50).Anchor(UiAnchor.Top).At(0, -4),
                Ui.Panel("Buttons", 380, 160).At(0, -26)
                    .With<HorizontalLayoutGroup>(g => { g.Spacing = ButtonSpacing; g.ChildAlignment = TextAnchor.MiddleCenter; })
                    .Children(buttons)));

    private static UiNode Button(string name, string? icon, string? text = null, string label = "", string[]? badges = null,
        params UiNode[] extra) =>
        Ui.Panel(name + "Slot", ButtonWidth, 160).Children(
            GameUi.Image(name, "home_entry_base").Size(112, 112).At(0, 16).Children(
                [.. icon == null ? [] : new[] { GameUi.Image("Icon", icon).Size(80, 80).RaycastTarget(false) }, .. (badges ?? []).Select(Badge), .. extra]),
            text == null ? Ui.Panel("NoText", 0, 0)
                : GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(116, 40).At(0, -56).RaycastTarget(false).Children(
                    Caption(text, label, 24).Stretch(4)));

    // A price-off badge ("90_off" reads "-90%") at the button's corner, hidden until the group picks it.
    private static UiNode Badge(string name) =>
        GameUi.Image(name, ArtNames.Badge).Size(76, 38).At(34, 42).RaycastTarget(false).Active(false).Children(
            Caption("Text", "-" + name[..2] + "%", 20).Stretch());

    private static UiNode Caption(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f).BestFit(12, size)
            .Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display());
}

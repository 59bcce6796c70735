using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>The holiday groups as the home tab's event area places them: a title over a row of round buttons.</summary>
public static class HolidayEventGroups
{
    private static readonly Color Outline = Color.FromBytes(16, 30, 80);

    /// <summary>The event area: the groups one over the other, each hidden until its holiday says otherwise.</summary>
    public static UiNode Area(string name = "mHolidayGroups") =>
        Ui.Panel(name, 380, 220).Children(IndependenceDay(), SummerDay(), PlantTree(), Thanksgiving());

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
                Caption("mTextTitle", title, 34).Size(370, 50).Anchor(UiAnchor.Top).At(0, -4),
                Ui.Panel("Buttons", 380, 160).At(0, -26)
                    .With<HorizontalLayoutGroup>(g => { g.Spacing = 8; g.ChildAlignment = TextAnchor.MiddleCenter; })
                    .Children(buttons)));

    private static UiNode Button(string name, string icon, string? text = null, string label = "", string[]? badges = null) =>
        Ui.Panel(name + "Slot", 116, 160).Children(
            GameUi.Image(name, "home_entry_base").Size(112, 112).At(0, 16).Children(
                new[] { GameUi.Image("Icon", icon).Size(80, 80).RaycastTarget(false) }.Concat((badges ?? []).Select(Badge)).ToArray()),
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

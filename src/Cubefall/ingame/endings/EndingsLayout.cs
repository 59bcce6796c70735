/*
 * Builds the node trees of the level-end windows and finds their parts again once they exist. One
 * group of methods returns UiNode pieces for a template; the other (BindHeader, GoalViews, Slots)
 * takes live transforms and looks the same pieces up by name path. The two groups are tied only by
 * those strings, so a node renamed or nested deeper in a builder must change in its finder too, or
 * the lookup skips it without an error. The class keeps no state between calls.
 */
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Map;

namespace Cubefall.InGame.Endings;

/// <summary>The shared pieces of the level-end windows: panel, ribbon header, captions, pill buttons, goal and booster rows.</summary>
public static class EndingsLayout
{
    /// <summary>The level-end windows sit above the HUD; pause and quit above them, the coin fly-out above all.</summary>
    public const int EndOrder = 300;
    public const int PauseOrder = 320;
    public const int QuitOrder = 340;
    public const int CoinOrder = 600;

    public static readonly Color Ink = Color.FromBytes(122, 72, 40);
    private static readonly Color RibbonOutline = Color.FromBytes(90, 24, 40);
    private static readonly Color ButtonOutline = Color.FromBytes(30, 60, 20);

    /// <summary>
    /// The size is also the upper bound of the best fit: a caption of 50 shrinks down to 14 when
    /// its box is too small. Raycasts are off so that the text doesn't take the tap from the button
    /// or slot under it.
    /// </summary>
    public static UiNode Caption(string name, string text, float size) =>
        Ui.Text(name, text, size, Color.White).Align(TextAnchor.MiddleCenter).Bold().Outline(RibbonOutline, 3f)
            .BestFit(14, size).Do(Display).Set<Text>(t => t.RaycastTarget = false);

    public static UiNode Label(string name, string text, float size) =>
        Ui.Text(name, text, size, Ink).Align(TextAnchor.MiddleCenter).Bold().BestFit(14, size).Do(Display)
            .Set<Text>(t => t.RaycastTarget = false);

    public static UiNode Body(string name, string text, float width, float height, float size = 30) =>
        Ui.Text(name, text, size, Ink).Size(width, height).Align(TextAnchor.MiddleCenter).BestFit(14, size)
            .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body()).Set<Text>(t => t.RaycastTarget = false);

    /// <summary>A pill button with a centred caption on one line, shrunk to fit.</summary>
    public static UiNode Button(string name, string textName, string sprite, string label, float width = 300, float height = 112, float size = 44) =>
        GameUi.Image(name, sprite, sliced: true).Size(width, height).Children(
            Ui.Text(textName, label, size, Color.White).Stretch(ButtonInset).At(0, 4).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(ButtonOutline, 2.5f).BestFit(14, size).Do(Display).Set<Text>(t => { t.RaycastTarget = false; t.Wrap = false; }));

    // Keeps the caption off the pill's rounded ends.
    private const float ButtonInset = 12;

    /// <summary>
    /// The header over a panel: the ribbon of each difficulty ("NormalLook", "HardLook", "VeryHardLook") with a
    /// title text, and the hard and very-hard badges under it.
    /// </summary>
    public static UiNode Header(float y, string titleName, params UiNode[] extra) =>
        Ui.Panel("Header", 600, 0).At(0, y).Children(new[]
        {
            GameUi.Image("NormalLook", "ui_ribbon_blue", sliced: true).Size(520, 124).RaycastTarget(false),
            GameUi.Image("HardLook", "ui_ribbon", sliced: true).Size(520, 124).RaycastTarget(false).Active(false),
            GameUi.Image("VeryHardLook", "ui_ribbon_purple", sliced: true).Size(520, 124).RaycastTarget(false).Active(false),
            Caption(titleName, "Level", 50).Size(400, 80).At(0, 8),
            Badge("HardBadge", "mTextHard", "Hard", "map_badge_hard"),
            Badge("VeryHardBadge", "mTextVeryHard", "Very hard", "map_badge_veryhard"),
        }.Concat(extra).ToArray());

    /// <summary>
    /// Starts hidden, to be shown together with its ribbon. The ribbon's lower edge lies 62 below
    /// the header's centre and the badge spans 47 to 97 below it, so they overlap by 15.
    /// </summary>
    private static UiNode Badge(string name, string textName, string text, string sprite) =>
        GameUi.Image(name, sprite, sliced: true).Size(220, 50).At(0, -72).RaycastTarget(false).Active(false).Children(
            Caption(textName, text, 28).Size(200, 30).At(0, 2));

    /// <summary>Binds the difficulty looks and the title of a header built by <see cref="Header"/>.</summary>
    public static void BindHeader(Transform ui, List<GameObject> normal, List<GameObject> hard, List<GameObject> veryHard, List<Text> titles, string titleName)
    {
        // The paths start at the given transform, so the header must be its direct child. Results
        // are appended: binding the same header twice would list its objects twice.
        normal.AddRange(Objects(ui, "Header/NormalLook"));
        // Ribbon and badge share one list, so switching the list's objects changes both.
        hard.AddRange(Objects(ui, "Header/HardLook", "Header/HardBadge"));
        veryHard.AddRange(Objects(ui, "Header/VeryHardLook", "Header/VeryHardBadge"));
        // The name must be the one passed to Header; with another, no title is added.
        if (ui.Find("Header/" + titleName)?.GameObject.GetComponent<Text>() is { } t) titles.Add(t);
    }

    /// <summary>
    /// Paths that find nothing are dropped, so the result can be shorter than the paths and its
    /// indexes need not match theirs.
    /// </summary>
    public static List<GameObject> Objects(Transform root, params string[] paths) =>
        paths.Select(p => root.Find(p)?.GameObject).Where(g => g != null).Select(g => g!).ToList();

    /// <summary>A row of goal views, each a <see cref="LevelPreviewTargetElement"/>.</summary>
    public static UiNode Goals(string name, int count, float y)
    {
        // Goals stand 130 apart, centred on the row: three lie at -130, 0 and 130, four at -195,
        // -65, 65 and 195. With five, the outer ones would reach 320 from the centre, past the
        // panel's half width of 280.
        var row = Ui.Panel(name, 560, 150).At(0, y);
        for (int i = 0; i < count; i++)
            row.Children(Ui.Panel($"Goal{i}", 120, 150).At(-65 * (count - 1) + i * 130, 0).Active(false).Controller<LevelPreviewTargetElement>().Children(
                Ui.Image("mIcon", null).Size(96, 96).At(0, 18).RaycastTarget(false),
                Caption("mTextNum", "0", 36).Size(120, 46).At(0, -52)));
        return row;
    }

    /// <summary>
    /// Takes the row itself, not the window root as Slots does. Inactive goals stay hidden here;
    /// showing them is left to the caller.
    /// </summary>
    public static List<LevelPreviewTargetElement> GoalViews(Transform row, int count)
    {
        var list = new List<LevelPreviewTargetElement>();
        for (int i = 0; i < count; i++)
            if (row.Find($"Goal{i}")?.GameObject.GetComponent<LevelPreviewTargetElement>() is { } g) list.Add(g);
        return list;
    }

    /// <summary>Three booster slots with picture, count badge, tick, lock and countdown, each a <typeparamref name="T"/>.</summary>
    public static UiNode Boosters<T>(float y) where T : BoosterSlotView, new()
    {
        // The child names repeat the fields of BoosterSlotView. The countdown text needs its own
        // CountDown panel, because RefreshView hides the text's parent: placed directly in the
        // slot, it would take the whole slot with it. The other pictures ignore raycasts, leaving
        // the tap to mBG, where the slot listens and which it turns off while locked.
        var row = Ui.Panel("Boosters", 560, 170).At(0, y);
        for (int i = 0; i < 3; i++)
            row.Children(Ui.Panel($"Slot{i}", 150, 150).At(-180 + i * 180, 0).Controller<T>().Children(
                GameUi.Image("mBG", "map_booster_slot", sliced: true).Stretch(),
                Ui.Image("mIcon", null).Size(104, 104).RaycastTarget(false),
                GameUi.Image("mLock", "ui_lock").Size(60, 74).RaycastTarget(false).Active(false),
                Ui.Panel("mGroup", 60, 60).At(52, -50).Children(
                    GameUi.Image("mNumBG_Yellow", "map_count_badge").Size(56, 56).RaycastTarget(false),
                    GameUi.Image("mNumBG_Red", "map_plus_badge").Size(56, 56).RaycastTarget(false).Active(false),
                    Caption("mTextNum", "", 30).Size(56, 40)),
                GameUi.Image("mTick", "ui_check_badge").Size(60, 60).At(52, -50).RaycastTarget(false).Active(false),
                Ui.Panel("mPos_Normal").At(52, -50),
                Ui.Panel("mPos_Infinite").At(52, -20),
                Ui.Panel("CountDown", 140, 36).At(0, -58).Active(false).Children(Caption("mTextCountDown", "", 24).Stretch())));
        return row;
    }

    /// <summary>
    /// T must fit the type the row was built with: asking for ReplayElement on a row of FailElement
    /// gives an empty list.
    /// </summary>
    public static List<T> Slots<T>(Transform ui, BoosterSlotOwner owner) where T : BoosterSlotView
    {
        var list = new List<T>();
        for (int i = 0; i < 3; i++)
        {
            if (ui.Find($"Boosters/Slot{i}")?.GameObject.GetComponent<T>() is not { } slot) continue;
            // Without a live owner OnSlotClicked ignores the tap. The slot also needs SetSlot
            // before it shows or does anything.
            slot.Owner = owner;
            list.Add(slot);
        }
        return list;
    }

    /// <summary>
    /// Works only on an object that carries a Text; on another the font assignment throws.
    /// </summary>
    private static void Display(GameObject go) => go.GetComponent<Text>()!.Font = GameFonts.Display();
}

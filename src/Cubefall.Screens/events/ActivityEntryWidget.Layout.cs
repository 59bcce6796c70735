/*
 * Builds the node tree of the live-event group: a fading title over a horizontal row of entries.
 * GroupLayout makes the tree for any controller type, and Layout is that tree with
 * ActivityEntryWidget as its controller. Entries come from Entry, apart from the anniversary one,
 * which holds stage markers and a progress bar and starts inactive. Each entry carries a
 * CanvasGroup and an ActivityEntryDrop, which fades it and moves its inner mT. Controllers bind
 * their fields by node name and TargetMarkers searches a fixed path, so a renamed or re-nested
 * node needs the same change there.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

public sealed partial class ActivityEntryWidget
{
    /// <summary>
    /// Shared by the title, with an edge 3 wide, and the entries' texts, with 2.5, so one change
    /// recolours them together.
    /// </summary>
    private static readonly Color Outline = Color.FromBytes(16, 30, 80);

    /// <summary>The title over a row of entries; each entry hangs from the top and falls into place when shown.</summary>
    public static UiNode Layout(string name = "mActivityEntryWidget") => GroupLayout<ActivityEntryWidget>(name);

    /// <summary>The same group under another controller (the home screens' New Year twin).</summary>
    public static UiNode GroupLayout<T>(string name) where T : Component, new() =>
        Ui.Panel(name, 640, 300).Controller<T>().Children(
            Ui.Panel("mTitleFade", 400, 56).Anchor(UiAnchor.Top).With<CanvasGroup>().Children(
                Ui.Text("mTextTitle", "Events", 36, Color.White).Stretch().Align(TextAnchor.MiddleCenter).Bold()
                    .Outline(Outline, 3f).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display())),
            Ui.Panel("mGroup", 640, 240).Anchor(UiAnchor.Top).At(0, -56)
                .With<HorizontalLayoutGroup>(g => { g.Spacing = 16; g.ChildAlignment = TextAnchor.UpperCenter; }).Children(
                AnniversaryEntry(),
                Entry("mSnowMan2021", "mButtonSnowMan2021", "mTextSnowMan2021", SpriteNames.icon_sakura),
                Entry("mMotherDayCopy", "mButtonMotherDayCopy", "mTextMotherDayCopy", "ui_icon_event"),
                Entry("mPuzzle", "mButtonPuzzle", "mTextPuzzle", PuzzleArt.PieceIcon),
                LuckDrawEntry(),
                Entry("mDeepSea", "mButtonDeepSea", "mTextDeepSea", DeepSeaArt.Turtle),
                Entry("mCollect", "mButtonCollect", "mTextCollect", "ui_icon_event"),
                Entry("mSeriesPushLv", "mButtonSeriesPushLv", "mTextSeriesPushLvCountDown", "ui_chest")));

    // The retired anniversary event's entry, hidden in this template: its target, a progress bar and "progress/goal".
    private static UiNode AnniversaryEntry() =>
        Ui.Panel("mAnniversary2022", 150, 240).Pivot(0.5f, 1f).Active(false).With<CanvasGroup>().Controller<ActivityEntryDrop>().Children(
            Ui.Panel("mT", 150, 160).Children(
                GameUi.Image("mButtonAnniversary2022", "home_entry_base").Size(120, 120).At(0, 14).Children(
                    Ui.Panel("mTargetGroup", 80, 80).Children(Targets())),
                GameUi.Image("Plate", "ui_progress_frame", sliced: true).Size(146, 40).At(0, -58).RaycastTarget(false).Children(
                    GameUi.Image("mAnniversary2022Progress", "ui_progress_fill_gold", sliced: true).Size(138, 32).RaycastTarget(false)
                        .Filled(FillMethod.Horizontal, 0f),
                    Ui.Text("mTextAnniversary2022", "", 24, Color.White).Stretch().Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f)
                        .BestFit(12, 24).Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()))));

    // One marker per collect kind, by its number; the kinds without a picture hold an empty marker.
    public static UiNode[] Targets() =>
        Enumerable.Range(0, (int)AnniversaryCollectKind.autoMax).Select(i => TargetSprite((AnniversaryCollectKind)i) is { } sprite
            ? GameUi.Image("Target_" + i, sprite).Size(80, 80).RaycastTarget(false).Active(false)
            : Ui.Panel("Target_" + i, 80, 80).Active(false)).ToArray();

    /// <summary>
    /// Combined kinds borrow a single picture: rocket_bomb and bomb_bomb show the bomb, and the
    /// three colorBall pairs show the colour ball. The range pattern needs cube_yellow to
    /// cube_green to stay consecutive in the enum, with no other kind between them. Kinds not
    /// listed give null, for which Targets still makes an empty panel; without it, the markers
    /// after it would move down one index and no longer match their kinds.
    /// </summary>
    private static string? TargetSprite(AnniversaryCollectKind kind) => kind switch
    {
        >= AnniversaryCollectKind.cube_yellow and <= AnniversaryCollectKind.cube_green => ArtNames.Cube((int)kind),
        AnniversaryCollectKind.rocket => ArtNames.RocketH,
        AnniversaryCollectKind.bomb or AnniversaryCollectKind.rocket_bomb or AnniversaryCollectKind.bomb_bomb => ArtNames.Bomb,
        AnniversaryCollectKind.colorBall or AnniversaryCollectKind.colorBall_rocket or AnniversaryCollectKind.colorBall_bomb
            or AnniversaryCollectKind.colorBall_colorBall => ArtNames.ColorBall,
        _ => null,
    };

    /// <summary>The anniversary entry's markers of a group built by <see cref="GroupLayout{T}"/>, by collect kind.</summary>
    public static List<GameObject> TargetMarkers(Transform group)
    {
        // The path repeats, name by name, the nesting that GroupLayout and AnniversaryEntry build
        // below the group's root, so group must be that root and not a parent of it.
        var markers = group.Find("mGroup/mAnniversary2022/mT/mButtonAnniversary2022/mTargetGroup");
        // Children are taken in order, and Targets makes one for each kind from 0 up, so a
        // marker's index in the list is its kind's number. When the path is not found the caller
        // gets a new empty list, not null.
        return markers == null ? new List<GameObject>()
            : Enumerable.Range(0, markers.ChildCount).Select(i => markers.GetChild(i).GameObject).ToList();
    }

    // The luck draw's entry: the jackpot wheel with its biggest prize written over it.
    private static UiNode LuckDrawEntry() =>
        Entry("mLuckDraw", "mButtonLuckDraw", "mTextLuckDraw", WheelArt.Jackpot,
            Ui.Text("mTextBigWinner", "Big winner", 22, Color.FromBytes(255, 236, 90)).Size(140, 32).At(0, 70).Align(TextAnchor.MiddleCenter)
                .Bold().Outline(Outline, 2.5f).BestFit(10, 22).Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()));

    /// <summary>
    /// The row's layout group places the outer panel, while the drop animation moves only mT inside
    /// it, so the two do not fight over one position. Icon, plate and caption ignore raycasts,
    /// which leaves the tap to the button image. Extra nodes come after the button and the plate
    /// and so draw over them, as the luck draw's prize text does.
    /// </summary>
    private static UiNode Entry(string name, string button, string text, string icon, params UiNode[] extra) =>
        Ui.Panel(name, 150, 240).Pivot(0.5f, 1f).With<CanvasGroup>().Controller<ActivityEntryDrop>().Children(
            Ui.Panel("mT", 150, 160).Children(new[]
            {
                GameUi.Image(button, "home_entry_base").Size(120, 120).At(0, 14).Children(
                    GameUi.Image("Icon", icon).Size(80, 80).RaycastTarget(false)),
                GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(146, 40).At(0, -58).RaycastTarget(false).Children(
                    Ui.Text(text, "", 24, Color.White).Stretch().Align(TextAnchor.MiddleCenter).Bold().Outline(Outline, 2.5f)
                        .BestFit(12, 24).Set<Text>(t => t.RaycastTarget = false).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display())),
            }.Concat(extra).ToArray()));
}

/*
 * Builds the level preview's node tree in code and ties the window's fields to it. Template
 * carries BuildInto, which runs Layout first and then looks the finished nodes up by path, so a
 * name given in Layout has to match the path strings used here and the names CloseUpHeader finds
 * at run time. BindHeaderTexts then adds three text components to the root, and HeaderTexts picks
 * one of them at each refresh. Positions set here are starting values: the show and refresh code
 * later moves the panel, header, title and close button and switches the looks.
 */
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Map;

public sealed partial class LevelPreviewWindow
{
    public const int SortingOrder = 100;
    /// <summary>
    /// Used twice, to build the goal row in Layout and to collect its views in BuildInto; sharing
    /// one number keeps the list and the nodes in step.
    /// </summary>
    public const int GoalViews = 4;

    [WindowTemplate]
    public static Template Template { get; } = new(nameof(LevelPreviewWindow), BuildInto, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    /// <summary>
    /// Lookups written with ! take the node as given, and a missing one throws on the next member
    /// access. Those written with ?. leave the field null instead, and the window tests such a
    /// widget with IsAlive before using it.
    /// </summary>
    private static void BuildInto(GameObject root)
    {
        // Has to run first: it attaches the LevelPreviewWindow controller and creates the mUI
        // subtree that the next two lines fetch.
        Layout().BuildInto(root);
        var w = root.GetComponent<LevelPreviewWindow>()!;
        var ui = root.Transform.Find("mUI")!;
        w.mNormal_Obj_List = Objects(ui, "Header/NormalLook");
        // Ribbon and badge share a list because RefreshAll switches a whole list at once; the
        // normal look has a ribbon but no badge, hence its single path.
        w.mHard_Obj_List = Objects(ui, "Header/HardLook", "Header/HardBadge");
        w.mVeryHard_Obj_List = Objects(ui, "Header/VeryHardLook", "Header/VeryHardBadge");
        // The title and goal lists get one entry each, and BindHeaderTexts reads entry 0 of both,
        // so they must be filled before it is called.
        w.mTextTitle_List = new List<Text> { ui.Find("Header/mImage_bg/TextTitle")!.GameObject.GetComponent<Text>()! };
        w.mTextGoal_List = new List<Text> { ui.Find("mTargetGroup/TextGoal")!.GameObject.GetComponent<Text>()! };
        w.mTargetElementList = GoalsHeader.Views(ui.Find("mTargetGroup")!, GoalViews);
        w.mPropList = BoosterSlotRow.Bind<LevelPreviewElement>(ui, w);
        foreach (var slot in w.mPropList) slot.mRoot = w;
        w.mActivityEntryWidget = root.Transform.Find("mActivityEntryWidget")?.GameObject.GetComponent<ActivityEntryWidget>();
        w.mLevelPreviewDoubleWidget = ui.Find("mLevelPreviewDoubleWidget")?.GameObject.GetComponent<LevelPreviewDoubleWidget>();
        w.mActivityEntryWidget?.BindParts();
        if (w.mLevelPreviewDoubleWidget != null) LevelPreviewDoubleWidget.BindLists(w.mLevelPreviewDoubleWidget);
        w.mPushLevelWidget = ui.Find("mPushLevelWidget")!.GameObject.GetComponent<PushLevelWidget>()!;
        PushLevelWidget.Bind(w.mPushLevelWidget);
        // This widget's mRoot takes the root object, while the booster slots and the luck draw
        // take the window itself.
        w.mPushLevelWidget.mRoot = root;
        w.mLevelPreviewLuckDrawWidget = root.Transform.Find("mBottom/mLevelPreviewLuckDrawWidget")?.GameObject.GetComponent<LevelPreviewLuckDrawWidget>();
        if (w.mLevelPreviewLuckDrawWidget != null) w.mLevelPreviewLuckDrawWidget.mRoot = w;
        BindHeaderTexts(root, w);
    }

    // The header's three looks share its title, difficulty label and goal caption.
    private static void BindHeaderTexts(GameObject root, LevelPreviewWindow w)
    {
        // The same title and goal Text objects go to all three components below. They share one
        // target, so what the title reads depends on which component HeaderTexts returned last.
        var title = w.mTextTitle_List[0];
        var goal = w.mTextGoal_List[0];
        var hard = root.Transform.Find("mUI/Header/HardBadge/mTextHard")?.GameObject.GetComponent<Text>();
        var select = root.Transform.Find("mUI/mTextSelectBoosters")?.GameObject.GetComponent<Text>();
        // HeaderTexts prefers this component while the anniversary theme is on, whatever the
        // current level is. It gets its own caption, but neither the hard label nor the booster
        // label.
        var anniversary = root.AddComponent<PreviewAnniversaryTexts>();
        (anniversary.mRoot, anniversary.mTextGuanKa, anniversary.mTextGoal) = (w, title, goal);
        anniversary.mTextAnniversary = root.Transform.Find("mUI/Header/AnniversaryLook/mAnniversary/mTextAnniversary")?.GameObject.GetComponent<Text>();
        // Returned once the current level reaches BoosterUnlockLevel with the theme off; of the
        // three, it alone receives the "select boosters" label.
        var boosters = root.AddComponent<PreviewBoosterTexts>();
        (boosters.mRoot, boosters.mTextGuanKa, boosters.mTextGoal, boosters.mTextHard, boosters.mTextSelectBoosters) = (w, title, goal, hard, select);
        // The fallback for players still below BoosterUnlockLevel.
        var difficulty = root.AddComponent<PreviewDifficultyTexts>();
        (difficulty.mRoot, difficulty.mTextGuanKa, difficulty.mTextGoal, difficulty.mTextHard) = (w, title, goal, hard);
    }

    /// <summary>
    /// Paths that find nothing are dropped, so callers can loop without null checks. The cost is
    /// that renaming a look in Layout raises no error here: its list gets shorter and that node no
    /// longer follows the difficulty.
    /// </summary>
    private static List<GameObject> Objects(Transform ui, params string[] paths) =>
        paths.Select(p => ui.Find(p)?.GameObject).Where(g => g != null).Select(g => g!).ToList();

    /// <summary>The panel's height, and its lower height while the event entries show above it.</summary>
    public const float PanelY = 90, PanelYBelowEntries = 40, EntriesScale = 0.62f;
    /// <summary>Where the header and the close button stand in the panel, and how far they come down when the band under the ribbon is bare.</summary>
    public const float HeaderY = 258, CloseX = 286, CloseY = 356, BareBand = 80;

    /// <summary>
    /// The goals and the push-level widget both stand at y 60 because ShowStreakOrGoals shows one
    /// or the other. mImageBlack starts fully transparent and ignores raycasts, so it stays unseen
    /// until FadeBlackOverlay raises its alpha. mBottomGroup is a separate node inside mBottom
    /// because the two move independently: the safe-area offset shifts mBottom once, while the open
    /// and close slides move the group.
    /// </summary>
    private static UiNode Layout() =>
        GameUi.Window(nameof(LevelPreviewWindow), SortingOrder).Controller<LevelPreviewWindow>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Image("mImageBlack", null, new Color(0, 0, 0, 0)).Stretch().RaycastTarget(false),
            Ui.Panel("mUI", 640, 780).At(0, PanelY).Children(
                GameUi.Image("Panel", "ui_panel", sliced: true).Stretch(),
                Header(),
                GoalsHeader.Build("mTargetGroup", 270, "TextGoal", 34, 100, -26, GoalViews).At(0, 60),
                PushLevelWidget.Layout().At(0, 60),
                Label("mTextSelectBoosters", "Select boosters", 32).Size(560, 44).At(0, -150),
                BoosterSlotRow.Build<LevelPreviewElement>(-262, unlockCaption: true),
                LevelPreviewDoubleWidget.Layout().At(0, 232).Active(false),
                CloseButton()),
            // Over the panel's top while the holiday pack runs, a little smaller, so that both fit above Play.
            ActivityEntryWidget.Layout().Anchor(UiAnchor.Top).At(0, -8).Do(go => go.Transform.LocalScale = new System.Numerics.Vector3(EntriesScale, EntriesScale, 1)),
            Ui.Panel("mBottom").Anchor(UiAnchor.StretchBottom).Size(0, 300).Children(
                Ui.Panel("mBottomGroup", 400, 140).At(0, 160).Children(
                    GameUi.Image("mButtonPlay", "ui_btn_green", sliced: true).Size(380, 128).Controller<LevelPreviewPlayButton>().Children(
                        Caption("mTextPlay", "Play", 56).Stretch().At(0, 4))),
                LuckDraw().At(0, 22)));

    // The luck draw's plate under Play, clear of the banner, shown while the draw runs.
    private static UiNode LuckDraw() =>
        Ui.Panel("mLevelPreviewLuckDrawWidget", 560, 96).Controller<LevelPreviewLuckDrawWidget>().Children(
            GameUi.Image("mButtonLuckDraw", "ui_panel_dark", sliced: true).Size(560, 96).Active(false).Children(
                GameUi.Image("Wheel", WheelArt.Jackpot).Size(84, 84).At(-230, 0).RaycastTarget(false),
                Caption("mTextGold", "Big winner", 26).Size(170, 36).At(-90, 22),
                GameUi.Image("Frame", "ui_progress_frame", sliced: true).Size(200, 36).At(-80, -18).RaycastTarget(false).Children(
                    GameUi.Image("mImageProgress", "ui_progress_fill_gold", sliced: true).Size(192, 28).RaycastTarget(false).Filled(FillMethod.Horizontal, 0f),
                    Caption("mTextProgress", "0/5", 24).Stretch()),
                GameUi.Image("Ticket", "luck_draw_ticket").Size(72, 72).At(110, 0).RaycastTarget(false),
                Caption("mTextTicketNum", "0", 34).Size(80, 44).At(180, 0),
                GameUi.Image("Go", "ui_arrow_right").Size(40, 40).At(248, 0).RaycastTarget(false)));

    // The close button's two looks: the normal cross, and the festival one while the preview's festival look is on.
    private static UiNode CloseButton() =>
        Ui.Panel("mButtonClose", 88, 88).At(CloseX, CloseY).Controller<LevelPreviewCloseButton>().Children(
            GameUi.Image("mNormal", "ui_btn_close").Stretch(),
            GameUi.Image("mHallow", "ui_btn_close").Stretch().Set<Image>(i => i.Color = Color.FromBytes(255, 170, 60)).Active(false));

    /// <summary>
    /// The panel has no height, so each child's y is an offset from one line that CloseUpHeader
    /// moves. The ribbon at 108 stands at 258 + 108 = 366 in mUI, and at 178 + 108 = 286 when the
    /// band is bare and the header drops by 80. The normal ribbon starts on and the other two off;
    /// RefreshAll then leaves one of the three showing. The title's y of 101 repeats the value
    /// RefreshAll sets for a level that is not hard.
    /// </summary>
    private static UiNode Header() =>
        Ui.Panel("Header", 600, 0).At(0, HeaderY).Children(
            GameUi.Image("NormalLook", "ui_ribbon_blue", sliced: true).Size(520, 124).At(0, 108),
            GameUi.Image("HardLook", "ui_ribbon", sliced: true).Size(520, 124).At(0, 108).Active(false),
            GameUi.Image("VeryHardLook", "ui_ribbon_purple", sliced: true).Size(520, 124).At(0, 108).Active(false),
            // The title's panel sits lower on a hard level, and the booster look lifts the title within it.
            Ui.Panel("mImage_bg", 420, 90).At(0, 101).Children(
                Caption("TextTitle", "Level", 50).Stretch().At(0, 15)),
            Badge("HardBadge", "mTextHard", "Hard", "map_badge_hard"),
            Badge("VeryHardBadge", "mTextVeryHard", "Very hard", "map_badge_veryhard"),
            // The preview's festival look: pennants over the ribbon; and the Halloween and Thanksgiving looks of its
            // corner, which this game keeps hidden.
            Ui.Panel("FestivalLook", 520, 56).At(0, 190).Controller<LevelPreviewThemeSwitch>().Children(
                Ui.Panel("mNormal", 520, 56),
                GameUi.Image("mFestival", FestivalArt.HalloweenBunting).Stretch().RaycastTarget(false).Active(false)),
            // The anniversary look's caption over the ribbon, while the anniversary theme is on.
            Ui.Panel("AnniversaryLook", 300, 52).At(0, 196).Controller<Anniversary2022Switch>().Children(
                Ui.Panel("mNormal", 10, 10),
                GameUi.Image("mAnniversary", "ui_panel_dark", Color.FromBytes(150, 100, 220), sliced: true).Size(300, 52).RaycastTarget(false).Active(false).Children(
                    Caption("mTextAnniversary", "Anniversary", 30).Size(280, 44).At(0, 2))),
            Ui.Panel("CornerLook", 120, 40).At(-230, 170).Controller<HallowThanksgivingSwitch>().Children(
                Ui.Panel("mNormal", 120, 40),
                GameUi.Image("mHallow", FestivalArt.HalloweenBunting).Stretch().RaycastTarget(false).Active(false),
                GameUi.Image("mThanksgiving", FestivalArt.HalloweenBunting).Stretch().RaycastTarget(false)
                    .Set<Image>(i => i.Color = Color.FromBytes(200, 140, 80)).Active(false)));

    /// <summary>
    /// Starts inactive and is switched on together with its ribbon. At y 36 it hangs 72 units below
    /// the ribbon's centre, in the band that BandShown reports as filled on hard and very hard
    /// levels. textName must stay unique to the badge, since the label is looked up by it.
    /// </summary>
    private static UiNode Badge(string name, string textName, string text, string sprite) =>
        GameUi.Image(name, sprite, sliced: true).Size(220, 50).At(0, 36).Active(false).Children(
            Caption(textName, text, 28).Size(200, 30).At(0, 2));

    private static UiNode Caption(string name, string text, float size) => WidgetText.Caption(name, text, size);

    private static UiNode Label(string name, string text, float size) => WidgetText.Label(name, text, size);
}

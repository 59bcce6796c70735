/*
 * Builds the object tree shared by the holiday gift windows and hands each window its lists of
 * boxes, cells and effects. Template wraps BuildInto in a callback that receives the root object;
 * BuildInto lays out the tree, then Bind finds the three groups by path and Set stores them. The
 * three lists run in parallel: index i is the same box in each, and the window's opening code
 * relies on that.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>The gift-box windows' one layout: three boxes with their effects, the prize cells, the hints and buttons.</summary>
public static class HolidayGiftLayout
{
    public const int SortingOrder = 320;
    /// <summary>
    /// Columns stand at (i - 1) * BoxGap, so boxes 0, 1 and 2 sit at x = -210, 0 and 210.
    /// </summary>
    private const float BoxGap = 210;

    public static Template Template<TWindow, TCell>(string box, string hint1, string hint2)
        where TWindow : Component, new() where TCell : HolidayGiftElement, new() =>
        new(typeof(TWindow).Name, root => BuildInto<TWindow, TCell>(root, box, hint1, hint2), static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void BuildInto<TWindow, TCell>(GameObject root, string box, string hint1, string hint2)
        where TWindow : Component, new() where TCell : HolidayGiftElement, new()
    {
        // Names here are a contract: the window's fields bind to children by name, Bind looks up
        // the numbered ones by path, and OnEggTapped picks the opening order from a box's name,
        // "0", "1" or "2". The two hints share one spot, as do the video and claim buttons, so the
        // window must show one of each pair at a time.
        GameUi.Window(typeof(TWindow).Name, SortingOrder).Controller<TWindow>().Children(
            Ui.Blocker("mBG", 0.8f),
            Ui.Panel("mUI", 720, 900).With<CanvasGroup>().Children(
                GameUi.Image("Rays", ChestArt.Rays, Color.White.WithAlpha(0.45f)).Size(640, 640).At(0, 0).RaycastTarget(false),
                WidgetText.Caption("mText_1", hint1, 44).Size(660, 90).At(0, 300),
                WidgetText.Caption("mText_2", hint2, 36).Size(660, 90).At(0, 300).Active(false),
                Ui.Panel("Boxes", 680, 260).At(0, 0).Children(Enumerable.Range(0, 3).Select(i =>
                    GameUi.Image(i.ToString(System.Globalization.CultureInfo.InvariantCulture), box).Size(180, 180).At((i - 1) * BoxGap, 0)).ToArray()),
                Ui.Panel("Effects", 680, 260).At(0, 0).Children(Enumerable.Range(0, 3).Select(i =>
                    GameUi.Image("Effect_" + i, CopyLevelArt.Hammer).Size(150, 150).At((i - 1) * BoxGap + 50, 90).RaycastTarget(false).Active(false)
                        .With<SkeletonAnimation>()).ToArray()),
                Ui.Panel("Cells", 680, 10).At(0, -150).Children(Enumerable.Range(0, 3).Select(i =>
                    Ui.Panel("Cell_" + i, 160, 170).At((i - 1) * BoxGap, 0).Active(false).Controller<TCell>().Children(
                        GameUi.Image("Plate", ArtNames.PanelInner, sliced: true).Size(160, 170).RaycastTarget(false),
                        GameUi.Image("mIcon", SpriteNames.qm_coin2).Size(100, 100).At(0, 16).RaycastTarget(false),
                        LevelModeLook.Number("mTextNum", 34).Size(150, 44).At(0, -58))).ToArray()),
                Ui.Panel("mCoinStartPos", 10, 10).At(0, 0),
                LevelModeLook.Button("mButtonAds", "mTextAds", ArtNames.ButtonGreen, "Video", video: true).At(0, -310).Active(false),
                Ui.Image("mButtonNoThanks", null, Color.Clear).Size(240, 70).At(0, -410).Active(false).Children(
                    WidgetText.Label("mTextNoThanks", "No thanks", 32).Stretch()),
                LevelModeLook.Button("mButtonClaim", "mTextClaim", ArtNames.ButtonGreen, "Claim").At(0, -310).Active(false))).BuildInto(root);
        var ui = root.Transform.Find("mUI")!;
        Bind(root.GetComponent<TWindow>()!, ui);
    }

    /// <summary>
    /// The lists must be filled before the window's Awake runs, since Awake attaches a tap listener
    /// to each box it finds in them.
    /// </summary>
    private static void Bind(Component window, Transform ui)
    {
        var boxes = Enumerable.Range(0, 3).Select(i => ui.Find("Boxes/" + i)!.GameObject).ToList();
        var cells = Enumerable.Range(0, 3).Select(i => ui.Find("Cells/Cell_" + i)!.GameObject.GetComponent<HolidayGiftElement>()!).ToList();
        var effects = Enumerable.Range(0, 3).Select(i => ui.Find("Effects/Effect_" + i)!.GameObject).ToList();
        // Each window closes the generic base over its own type, so the lists are reached through
        // the concrete type, which also lets Set infer T. A new gift window needs its own case, or
        // its lists stay empty and no box takes a tap.
        switch (window)
        {
            case FatherDayGiftWindow f: Set(f, boxes, cells, effects); break;
            case MotherDayGiftWindow m: Set(m, boxes, cells, effects); break;
            case EasterEggWindow e: Set(e, boxes, cells, effects); break;
            case ThanksgivingGiftWindow t: Set(t, boxes, cells, effects); break;
        }
    }

    private static void Set<T>(HolidayGiftWindow<T> w, List<GameObject> boxes, List<HolidayGiftElement> cells, List<GameObject> effects)
        where T : HolidayGiftWindow<T>
    {
        w.mEggObjectList = boxes;
        w.mElementList = cells;
        w.mHammerEffectList = effects;
    }
}

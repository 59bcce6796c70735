/*
 * Builds the node tree the series windows share and ties its parts to the controller's fields. A
 * subclass's template calls Layout to describe the nodes, builds them into the root and then calls
 * Bind, which finds the marks, numbers and lights by path. Node names are therefore a contract:
 * renaming one here means changing Bind or the field that carries the name. Marks, numbers and
 * lights hold their zero-based step in mIndex, which is later compared with the progress.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

public abstract partial class SeriesPushLvWindowBase
{
    public const int SortingOrder = 120;

    /// <summary>The picture of a series window: the Christmas tree, the New-Year fireworks or the Thanksgiving harvest.</summary>
    public enum Look { tree, fireworks, harvest }

    /// <summary>
    /// The layout the series windows share: the title ribbon, the time left, the text, the picture of five lights,
    /// the five numbered steps on the bar, the prize box with its detail and the buttons.
    /// </summary>
    protected static UiNode Layout<T>(string name, bool fireworks) where T : SeriesPushLvWindowBase, new() =>
        Layout<T>(name, fireworks ? Look.fireworks : Look.tree, fireworks ? "Lighting Fireworks" : "Light Up the Tree", SeriesPushLvPrize.Series());

    /// <summary>
    /// The description and the done line share one place, as do the three green buttons, so only
    /// one of each group should be active; the layout starts with the description and Continue.
    /// Sibling order matters as well: mBlock follows mUI so that it covers the panel, and the
    /// detail bubble follows mBlock so that it stays above it. The title and button words are first
    /// values that RefreshTexts replaces by language key.
    /// </summary>
    protected static UiNode Layout<T>(string name, Look look, string title, SeriesPushLvPrize prize) where T : SeriesPushLvWindowBase, new() =>
        GameUi.Window(name, SortingOrder).Controller<T>().Children(
            Ui.Blocker("mBG", 0.6f),
            Ui.Panel("mUI", 660, 960).At(0, 20).Children(
                GameUi.Image("Panel", ArtNames.Panel, sliced: true).Stretch(),
                GameUi.Image("Ribbon", look == Look.fireworks ? ArtNames.RibbonBlue : ArtNames.Ribbon, sliced: true).Size(540, 124).At(0, 446).RaycastTarget(false).Children(
                    WidgetText.Caption("mTextTitle", title, 44).Size(440, 80).At(0, 8)),
                GameUi.Image("Timer", ArtNames.Timer).Size(44, 44).At(-70, 370).RaycastTarget(false),
                WidgetText.Label("mTextCountDown", "00:00", 32).Size(180, 46).At(40, 370),
                WidgetText.Label("mText_1", "", 28).Size(580, 110).At(0, 290),
                WidgetText.Label("mTextYouDoIt", "", 30).Size(580, 110).At(0, 290).Active(false),
                Picture(look).At(0, 60),
                Ui.Panel("Steps", 600, 140).At(0, -180).Children(
                    GameUi.Image("Bar", ArtNames.ProgressFrame, sliced: true).Size(470, 40).At(-40, 0).RaycastTarget(false).Children(
                        GameUi.Image("mImageProgress", ArtNames.ProgressFillGold, sliced: true).Size(460, 30).RaycastTarget(false)
                            .Filled(FillMethod.Horizontal, 0f)),
                    Ui.Panel("Markers", 470, 40).At(-40, 0).Children(Enumerable.Range(0, SeriesPushLvEvent.Steps).Select(Marker).ToArray()),
                    Ui.Panel("Numbers", 470, 60).At(-40, -56).Children(Enumerable.Range(0, SeriesPushLvEvent.Steps).Select(Number).ToArray()),
                    GameUi.Image("mBox", ArtNames.Gift).Size(110, 110).At(240, 10).Children(
                        GameUi.Image("mHasGet", ArtNames.CheckBadge).Size(56, 56).At(34, -34).RaycastTarget(false).Active(false))),
                GameUi.Image("mButtonClaim", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -360).Active(false).Children(
                    WidgetText.Caption("mTextClaim", "Claim", 48).Stretch().At(0, 4)),
                GameUi.Image("mButtonPlay", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -360).Active(false).Children(
                    WidgetText.Caption("mTextPlay", "Play", 48).Stretch().At(0, 4)),
                GameUi.Image("mButtonContinue", ArtNames.ButtonGreen, sliced: true).Size(320, 116).At(0, -360).Children(
                    WidgetText.Caption("mTextContinue", "Continue", 48).Stretch().At(0, 4)),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(88, 88).At(296, 440)),
            Ui.Blocker("mBlock", 0f).Active(false),
            Detail(prize).At(150, -40));

    // Five lights: bulbs on the tree, five fireworks over a night sky, or five pumpkins ripening on an autumn field.
    private static UiNode Picture(Look look)
    {
        // One place per step, in the order the lights come on: at progress 2 the lights at index 0
        // and 1 are lit. The tree's places lie within its 240 by 300 picture, and both other looks
        // share the wide spread.
        var places = look == Look.tree
            ? new (float X, float Y)[] { (-8, 80), (-48, 16), (44, 8), (-76, -60), (68, -72) }
            : new (float X, float Y)[] { (-200, 60), (-100, -40), (0, 80), (100, -40), (200, 60) };
        // The lit picture is larger than the dark one, 64 against 56 for a bulb, and both sit at
        // the centre of the same panel, so a light grows in place when it is won.
        var (off, on, small, big) = look switch
        {
            Look.fireworks => (PushLvArt.FireworkOff, PushLvArt.FireworkOn, 96f, 110f),
            Look.harvest => (PushLvArt.PumpkinOff, PushLvArt.PumpkinOn, 96f, 110f),
            _ => (PushLvArt.BulbOff, PushLvArt.BulbOn, 56f, 64f),
        };
        // Each light starts dark, which matches progress 0, and each setter captures its own i.
        var lights = places.Select((p, i) =>
            Ui.Panel("Light_" + i, 96, 96).At(p.X, p.Y).Controller<SeriesPushLvHallowElement>().Set<SeriesPushLvHallowElement>(e => e.mIndex = i).Children(
                GameUi.Image("mNormal", off).Size(small, small).RaycastTarget(false),
                GameUi.Image("mLighting", on).Size(big, big).RaycastTarget(false).Active(false)));
        var back = look switch
        {
            Look.fireworks => GameUi.Image("Sky", ArtNames.PanelDark, Color.FromBytes(70, 80, 170), sliced: true).Size(580, 300).RaycastTarget(false),
            Look.harvest => GameUi.Image("Field", ArtNames.PanelInner, Color.FromBytes(246, 196, 120), sliced: true).Size(580, 300).RaycastTarget(false),
            _ => GameUi.Image("Tree", PushLvArt.Tree).Size(240, 300).RaycastTarget(false),
        };
        // The backdrop goes first so that the lights draw over it. Bind passes it over because it
        // carries no light component.
        return Ui.Panel("mHallowElementList", 580, 320).Children(new[] { back }.Concat(lights).ToArray());
    }

    /// <summary>
    /// Takes a step's place from Fill, so the marks follow the bar's end and move with any change
    /// to Fill. Measured from the left edge at -235, step 0 gives -235 + 470 * 0.16 = -159.8 and
    /// step 4 gives 235. Both callers then shift by 10 to the left, which puts the last mark at
    /// 225.
    /// </summary>
    private static float StepX(int i) => -235 + 470f * Fill(i + 1);

    /// <summary>
    /// The glow starts on and the star off. SetProgress only ever turns the glow off, so a step
    /// already won at the first draw keeps its glow, while one drawn unwon loses it and later shows
    /// the star alone.
    /// </summary>
    private static UiNode Marker(int i) =>
        Ui.Panel("Marker_" + i, 56, 56).At(StepX(i) - 10, 0).Controller<SeriesStepMarker>().Set<SeriesStepMarker>(m => m.mIndex = i).Children(
            GameUi.Image("mLighting", ArtNames.Sparkle).Size(64, 64).RaycastTarget(false),
            GameUi.Image("mNormal", ArtNames.Star).Size(48, 48).RaycastTarget(false).Active(false));

    /// <summary>
    /// Starts locked. The digit is a child of Won, so a step shows no number until it is won; index
    /// 0 then reads 1.
    /// </summary>
    private static UiNode Number(int i) =>
        Ui.Panel("Step_" + i, 60, 60).At(StepX(i) - 10, 0).Controller<SeriesPushLvProgressElement>().Set<SeriesPushLvProgressElement>(e => e.mIndex = i).Children(
            GameUi.Image("Won", ArtNames.MapNodeDone).Size(52, 52).RaycastTarget(false).Active(false).Children(
                WidgetText.Caption("Text", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26).Stretch()),
            GameUi.Image("Locked", ArtNames.MapNodeLocked).Size(52, 52).RaycastTarget(false));

    // What the box holds, in a bubble over it.
    private static UiNode Detail(SeriesPushLvPrize prize)
    {
        // The prize passes through the same two conversions that OnClaimClicked uses for the
        // reward.
        var items = StagePrizeItems.Of(prize.ToStagePrize());
        // Items stand 85 apart from -170, so five fit the 440 plate: the fifth is centred at 170
        // and ends at 210, inside the edge at 220. A sixth, centred at 255, would lie outside.
        return GameUi.Image("mDetailObj", ArtNames.PanelInner, sliced: true).Size(440, 150).Active(false).RaycastTarget(false).Children(
            items.Select((item, i) => Ui.Panel("Item_" + i, 80, 120).At(-170 + i * 85, 0).Children(
                GameUi.Image("Icon", item.iconName).Size(64, 64).At(0, 14).RaycastTarget(false),
                WidgetText.Caption("Count", item.amountText, 26).Size(80, 36).At(0, -38))).ToArray());
    }

    /// <summary>Binds the lists the builder cannot name one by one.</summary>
    protected static void Bind(GameObject root)
    {
        // Expects a built root that carries the controller. A missing component or path throws on
        // null here instead of leaving a list empty.
        var w = root.GetComponent<SeriesPushLvWindowBase>()!;
        var steps = root.Transform.Find("mUI/Steps")!;
        // This list takes the marks on the bar; the lights of the picture go to mHallowElementList
        // below.
        w.mLightingElementList = Children<SeriesStepMarker>(steps.Find("Markers")!);
        w.mProgressElementList = Children<SeriesPushLvProgressElement>(steps.Find("Numbers")!);
        foreach (var e in w.mProgressElementList)
        {
            // The step element switches whole lists of parts, and here each list holds just one.
            e.mNormal_List = new List<GameObject> { e.Transform.Find("Won")!.GameObject };
            e.mLock_List = new List<GameObject> { e.Transform.Find("Locked")!.GameObject };
        }
        w.mHallowElementList = Children<SeriesPushLvHallowElement>(root.Transform.Find("mUI/mHallowElementList")!);
        w.mBox = steps.Find("mBox")!.GameObject;
        w.mHasGet = steps.Find("mBox/mHasGet")!.GameObject;
        w.mImageProgress = steps.Find("Bar/mImageProgress")!.GameObject.GetComponent<Image>();
    }

    /// <summary>
    /// Looks at direct children only, keeps their order and skips those without the component. A
    /// parent with no match gives an empty list.
    /// </summary>
    private static List<T> Children<T>(Transform parent) where T : Behaviour
    {
        var list = new List<T>();
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }
}

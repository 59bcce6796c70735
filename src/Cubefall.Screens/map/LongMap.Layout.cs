using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Map;

// The map's object tree: the scroll view, the eleven block views, the marker, the sign and the homing buttons.
public sealed partial class LongMap
{
    private static readonly Color SignText = Color.FromBytes(120, 64, 24);

    /// <summary>
    /// Builds the map under <paramref name="parent"/> (it stretches over it) and answers it; <paramref name="eachView"/>
    /// sees every block view before the map wakes.
    /// </summary>
    public static LongMap Build(Transform parent, Action<MapEntity>? eachView = null)
    {
        var root = Ui.Panel(nameof(LongMap)).Stretch().Controller<LongMap>().Children(
            Ui.Panel("ScrollView").Stretch().Children(
                Ui.Image("Ground", Sprites.Get("bg_sky")).Stretch().Controller<BGImageSize>().Set<BGImageSize>(b => b.mImage = b.GetComponent<Image>()),
                Ui.Panel("mContent").Anchor(UiAnchor.StretchTop).Size(0, 1280).Children(
                    Halo(),
                    Ui.Panel("Views").Anchor(UiAnchor.Top).Size(MapBlockTable.Width, 0),
                    Decorations(),
                    Marker(),
                    ComingSoonSign())),
            SnowEffectWindow.Layout("mSnowEffect"),
            SnowEffectWindow.ChristmasSnow("mChristmasSnow"),
            Ui.Panel("mTop").Anchor(UiAnchor.StretchTop).Size(0, 160).Children(
                HomingButton("mButtonHomingUp", up: true).Anchor(UiAnchor.Top).At(0, -130)),
            Ui.Panel("mBottom").Anchor(UiAnchor.StretchBottom).Size(0, 200).Children(
                HomingButton("mButtonHomingDown", up: false).Anchor(UiAnchor.Bottom).At(0, HomingDownY)));
        root.Active(false);
        var go = root.Build(parent);
        var map = go.GetComponent<LongMap>()!;

        var scroll = go.Transform.Find("ScrollView")!.GameObject;
        var sr = scroll.AddComponent<ScrollRect>();
        sr.Content = map.mContent;
        sr.Horizontal = false;
        sr.Vertical = true;
        sr.Movement = ScrollMovement.Elastic;
        map.mScrollRect = sr;
        // Drags on the ground and on the points reach the relays first: a drag that turns sideways swipes the main
        // screen's tabs, the rest scrolls the map.
        scroll.Transform.Find("Ground")!.GameObject.AddComponent<MapDragRelay>().Map = map;
        map.mContent!.GameObject.AddComponent<MapDragRelay>().Map = map;

        var marker = go.Transform.Find("ScrollView/mContent/mAinIcon")!.GameObject.GetComponent<LongMapAinIcon>()!;
        marker.mHalo = go.Transform.Find("ScrollView/mContent/mHalo");
        var views = go.Transform.Find("ScrollView/mContent/Views")!;
        var pointTemplate = LevelPointLayout.Template;
        for (int v = 0; v < MapBlockTable.Shapes.Length; v++)
        {
            var view = BuildView(v, views, pointTemplate);
            eachView?.Invoke(view);
            map.mMapEntity_List.Add(view);
        }

        go.SetActive(true);
        return map;
    }

    /// <summary>Builds the view of one block shape: its art, its slot markers and the layer its points are made in.</summary>
    internal static MapEntity BuildView(int viewIndex, Transform parent, Template pointTemplate)
    {
        var shape = MapBlockTable.Shapes[viewIndex];
        var node = Ui.Panel("View_" + viewIndex, shape.width, shape.height).Pivot(0.5f, 1).Active(false);
        var art = Ui.Panel("Art").Anchor(UiAnchor.Top);
        foreach (var (sprite, at, size) in MapShapes.Decorations(viewIndex))
        {
            // Clouds are twice as wide as tall; the ground pieces stand on an island, their foot on its grass.
            if (sprite == MapShapes.Cloud)
            {
                art.Children(Cloud(sprite, at, size, shape.width));
                continue;
            }
            if (MapShapes.StandsOnIsland(sprite))
                art.Children(Ui.Image("Island", Sprites.Get("map_island")).Size(size, size / 2).At(at.X, at.Y - size * 0.49f).RaycastTarget(false));
            art.Children(Ui.Image(sprite, Sprites.Get(sprite)).Size(size, size).At(at.X, at.Y).RaycastTarget(false));
        }
        foreach (var dot in MapShapes.PathDots(viewIndex))
            art.Children(Ui.Image("Dot", Sprites.Get("map_path_dot")).Size(22, 22).At(dot.X, dot.Y).RaycastTarget(false));
        var markers = MapShapes.Markers(viewIndex);
        for (int i = 0; i < markers.Length; i++)
            art.Children(Ui.Image("Pad", Sprites.Get("lvpoint_pad")).Size(120, 70).At(markers[i].X, markers[i].Y - 30).RaycastTarget(false));
        node.Children(art, Ui.Panel("Markers").Anchor(UiAnchor.Top), Ui.Panel("Points").Anchor(UiAnchor.Top));
        var go = node.Build(parent);
        var view = go.AddComponent<MapEntity>();
        view.mLvPointTemplate = pointTemplate;
        // The view's origin is its top edge's middle; its three layers sit there, so marker positions are the view's own.
        var markerRoot = go.Transform.Find("Markers")!;
        for (int i = 0; i < markers.Length; i++)
        {
            var m = GameObject.CreateWith<RectTransform>(LevelPointPlacement.MarkerPrefix + i, markerRoot);
            ((RectTransform)m.Transform).AnchoredPosition = markers[i];
            view.mPosList.Add(m.Transform);
        }
        view.mPointRoot = go.Transform.Find("Points");
        return view;
    }

    /// <summary>How fast the map's clouds drift, in units a second, the slowest and the fastest.</summary>
    public const float CloudSpeedMin = 6f, CloudSpeedMax = 14f;

    // A cloud drifts left across its view and comes back in from the right, out of sight beyond either edge.
    private static UiNode Cloud(string sprite, System.Numerics.Vector2 at, float size, float viewWidth)
    {
        var reach = (viewWidth + size) * 0.5f;
        var speed = CloudSpeedMin + (CloudSpeedMax - CloudSpeedMin) * (MathF.Abs(at.X * 7 + at.Y) % 100f) / 100f;
        return Ui.Image(sprite, Sprites.Get(sprite)).Size(size, size / 2).At(at.X, at.Y).RaycastTarget(false)
            .Controller<CloudMove>().Set<CloudMove>(c => (c.mSpeed, c.mMin_X, c.mMax_X) = (speed, -reach, reach));
    }

    private static UiNode Marker() =>
        Ui.Panel("mAinIcon", 90, 110).Anchor(UiAnchor.Top).Pivot(0.5f, 0.5f).Active(false).Children(
            Ui.Panel("Image", 64, 78).At(0, LongMapAinIcon.RestY).Controller<FatherDay2023Switch>().Children(
                Ui.Image("mNormal", Sprites.Get("map_marker")).Stretch(),
                Ui.Image("mFestival", Sprites.Get(FestivalArt.FatherDayMarker)).Stretch().Active(false)))
        .AfterChildren(go => go.AddComponent<LongMapAinIcon>().mAinIcon = go.Transform.Find("Image"));

    // A soft light breathing behind the marker's island, under the whole map: the level the player stands at.
    private static UiNode Halo() =>
        Ui.Panel("mHalo", 90, 110).Anchor(UiAnchor.Top).Pivot(0.5f, 0.5f).Active(false).Children(
            GameUi.Image("Glow", "fx_glow").Size(230, 230).At(0, -4).Color(new Color(1f, 0.96f, 0.62f, 0.8f)).RaycastTarget(false)
                .Controller<BreatheLoop>());

    private static UiNode ComingSoonSign() =>
        Ui.Image("mCommingSoon", Sprites.Get("map_sign")).Size(360, 170).Anchor(UiAnchor.Top).Pivot(0.5f, 1).RaycastTarget(false).Children(
            Ui.Text("Text", "Coming soon", 40, SignText).Size(300, 80).At(0, 14).Align(TextAnchor.MiddleCenter).Bold()
                .BestFit(20, 40).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()));

    private static UiNode HomingButton(string name, bool up) =>
        Ui.Panel(name, 120, 120).Active(false).With<Image>(i => i.Color = Color.Clear).Children(
            Ui.Image("Image", Sprites.Get(up ? "map_homing_up" : "map_homing_down")).Size(112, 112).RaycastTarget(false));
}

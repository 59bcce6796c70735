/*
 * Builds the node tree that LevelPoint drives on the map and keeps it as one shared template,
 * created on first access. The build first describes the tree, then builds it into the root, and
 * only then looks up the finished objects to fill the references that LevelPoint and the treasure
 * box's components need. Child names are part of the contract: many match LevelPoint's public
 * fields, and others are searched for by string here, so a rename must be made on both sides. The
 * looks, box and stars start hidden, and LevelPoint.Bind decides what shows.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Map;

/// <summary>The level point template: node looks, lock, treasure box, number and three stars.</summary>
public static class LevelPointLayout
{
    /// <summary>
    /// Left to right, and LevelPoint lights the first ones: two stars light the left and the middle
    /// place.
    /// </summary>
    private static readonly Color NumberOutline = Color.FromBytes(30, 52, 96);
    // The number keeps inside the smallest disc (the locked one), so four-digit levels shrink to fit.
    private const float NumberWidth = 58;
    // The stars sit on the lower rim of the node, where the next node up cannot cover them.
    private static readonly (float x, float y, float rot)[] StarPlaces = { (-30, -36, 18), (0, -44, 0), (30, -36, -18) };

    private static Template? _template;

    public static Template Template => _template ??= new Template("LevelPoint", Build, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));

    private static void Build(GameObject root)
    {
        // The looks ignore raycasts so that taps reach the transparent mBG, whose raycast target
        // LevelPoint turns off while the level is locked. StarBGs comes before Stars because both
        // use the same places and the filled star has to cover the empty one.
        var node = Ui.Panel("LevelPoint", 110, 110).Controller<LevelPoint>().Children(
            Look("mNormalBG", "lvpoint_normal", 96),
            Look("mCurrentBG", "lvpoint_current", 112),
            Look("mHard_Normal", "lvpoint_hard", 100),
            Look("mHard_Current", "lvpoint_hard_current", 116),
            Look("mVeryHard_Normal", "lvpoint_veryhard", 104),
            Look("mVeryHard_Current", "lvpoint_veryhard_current", 120),
            Look("mLockBG", "lvpoint_locked", 90),
            Ui.Image("mBG", null, Color.Clear).Size(110, 110),
            Ui.Image("mTreasureBox", null, Color.Clear).Size(112, 100).At(0, 4).Active(false).Controller<BoxAnimation>().Children(
                Ui.Panel("BoxLightBack", 0, 0).At(0, 4),
                Ui.Image("Box", Sprites.Get("map_chest")).Stretch().RaycastTarget(false),
                Ui.Panel("BoxLight", 0, 0).At(0, 4).Controller<BoxLightEmitter>()),
            Ui.Text("mTextName", "", 36, Color.White).Size(NumberWidth, 52).At(0, 2).Align(TextAnchor.MiddleCenter).Bold()
                .Outline(NumberOutline, 3f).BestFit(16, 36).Do(go => go.GetComponent<Text>()!.Font = GameFonts.Display()),
            Stars("StarBGs", "ui_star_empty", "StarBG"),
            Stars("Stars", "ui_star", "Star"));
        // The components and children looked up below exist only after this call.
        node.BuildInto(root);
        var point = root.GetComponent<LevelPoint>()!;
        var box = root.Transform.Find("mTreasureBox")!;
        box.Find("BoxLight")!.GameObject.GetComponent<BoxLightEmitter>()!.mContent = box.Find("BoxLightBack");
        // The box wiggles a second after it shows, then every four seconds.
        box.GameObject.GetComponent<BoxAnimation>()!.mBox = box.Find("Box");
        point.mStarList = Children(root, "Stars");
        point.mStar_BG_List = Children(root, "StarBGs");
    }

    private static UiNode Look(string name, string sprite, float size) =>
        Ui.Image(name, Sprites.Get(sprite)).Size(size, size).RaycastTarget(false).Active(false);

    private static UiNode Stars(string group, string sprite, string name)
    {
        var n = Ui.Panel(group);
        for (int i = 0; i < StarPlaces.Length; i++)
        {
            // The middle star, i = 1, is 36 wide and hangs at y = -44; its neighbours are 32 wide
            // at y = -36 and tilt 18 degrees either way.
            var (x, y, rot) = StarPlaces[i];
            n.Children(Ui.Image(name + i, Sprites.Get(sprite)).Size(i == 1 ? 36 : 32, i == 1 ? 36 : 32).At(x, y).Rotation(rot).RaycastTarget(false).Active(false));
        }
        return n;
    }

    private static List<GameObject> Children(GameObject root, string group)
    {
        // Child order becomes list order, which is the star count order. A missing group gives an
        // empty list, so LevelPoint's star loops simply do nothing.
        var list = new List<GameObject>();
        var t = root.Transform.Find(group);
        if (t == null) return list;
        for (int i = 0; i < t.ChildCount; i++) list.Add(t.GetChild(i).GameObject);
        return list;
    }
}

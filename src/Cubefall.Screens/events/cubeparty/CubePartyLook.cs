/*
 * Builds the pieces that the party's views have in common, and holds the rule they rely on: a
 * target marker's place among its siblings is the number of its collect kind. Targets makes the
 * markers in that order, hidden, and Markers reads them back as a list in child order, so a view
 * shows a target by switching on the entry at the kind's index. Header and Double compose whole
 * blocks from these pieces, with node names that controllers bind to, so renaming a node means
 * renaming the field as well.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events;

/// <summary>What the cube party's views share: the target marker of every collect kind and the party's numbers.</summary>
public static class CubePartyLook
{
    public const float RowHeight = 155f;

    /// <summary>One marker per <see cref="CubePartyCollectKind"/> (by its number), all hidden; two specials stand side by side.</summary>
    public static UiNode[] Targets(float size) =>
        Enumerable.Range(0, (int)CubePartyCollectKind.autoMax).Select(i => Target((CubePartyCollectKind)i, size)).ToArray();

    /// <summary>
    /// Returns a node for every kind, inactive and named alike, so callers need no special case for
    /// pairs or for kinds without a picture.
    /// </summary>
    private static UiNode Target(CubePartyCollectKind kind, float size)
    {
        // CubePartyGetPrizeWidget.Layout picks the counter's markers by the "Target_" prefix, so
        // the two must change together.
        var name = "Target_" + (int)kind;
        var pair = Pair(kind);
        // A pair is two icons at 70% size, shifted apart on a diagonal: for size 100 each is 70
        // wide, A at (-20, 10) and B at (20, -10). Their centres are 40 apart across, so they
        // overlap by 30, and the whole pair spans 110, slightly more than the marker's own size.
        if (pair is var (a, b))
            return Ui.Panel(name, size, size).Active(false).Children(
                GameUi.Image("A", a).Size(size * 0.7f, size * 0.7f).At(-size * 0.2f, size * 0.1f).RaycastTarget(false),
                GameUi.Image("B", b).Size(size * 0.7f, size * 0.7f).At(size * 0.2f, -size * 0.1f).RaycastTarget(false));
        // A kind with no sprite still yields an empty panel. Leaving it out would move each later
        // marker down by one, and the index would no longer match the kind.
        return Single(kind) is { } sprite
            ? GameUi.Image(name, sprite).Size(size, size).RaycastTarget(false).Active(false)
            : Ui.Panel(name, size, size).Active(false);
    }

    /// <summary>
    /// The first arm takes a range of enum values, so the cube colours must stay contiguous from
    /// cube_yellow to cube_green, and their numbers go straight to ArtNames.Cube as its index.
    /// Pairs give null here, but Target asks Pair first and doesn't reach this for them.
    /// </summary>
    private static string? Single(CubePartyCollectKind kind) => kind switch
    {
        >= CubePartyCollectKind.cube_yellow and <= CubePartyCollectKind.cube_green => ArtNames.Cube((int)kind),
        CubePartyCollectKind.rocket => ArtNames.RocketH,
        CubePartyCollectKind.bomb => ArtNames.Bomb,
        CubePartyCollectKind.colorBall => ArtNames.ColorBall,
        CubePartyCollectKind.star => ArtNames.Star,
        CubePartyCollectKind.surplus_moves => ArtNames.MovesPlate,
        _ => null,
    };

    /// <summary>
    /// The first name becomes icon A, upper left, and the second icon B, lower right. Two rockets
    /// use the horizontal and the vertical sprite, while two bombs or two colour balls repeat one
    /// sprite. Null sends Target on to Single.
    /// </summary>
    private static (string, string)? Pair(CubePartyCollectKind kind) => kind switch
    {
        CubePartyCollectKind.rocket_bomb => (ArtNames.RocketH, ArtNames.Bomb),
        CubePartyCollectKind.bomb_bomb => (ArtNames.Bomb, ArtNames.Bomb),
        CubePartyCollectKind.colorBall_rocket => (ArtNames.ColorBall, ArtNames.RocketH),
        CubePartyCollectKind.colorBall_bomb => (ArtNames.ColorBall, ArtNames.Bomb),
        CubePartyCollectKind.colorBall_colorBall => (ArtNames.ColorBall, ArtNames.ColorBall),
        CubePartyCollectKind.rocket_rocket => (ArtNames.RocketH, ArtNames.RocketV),
        _ => null,
    };

    /// <summary>The markers under <paramref name="group"/>, by kind.</summary>
    public static List<GameObject> Markers(Transform? group) =>
        group == null ? new List<GameObject>() : Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).GameObject).ToList();

    /// <summary>A number in the party's poem font.</summary>
    public static UiNode Number(string name, float size, string text = "") =>
        LevelModeLook.Number(name, size, text).Do(go =>
        {
            // Runs on the built object, so the font manager is asked at that moment; if it has no
            // font yet, the text keeps the one from LevelModeLook.Number. The claim widget sets
            // the font again for its own numbers in RefreshTexts.
            if (FontManager.GetInstance()?.mPoet is { } poet) go.GetComponent<Text>()!.Font = poet;
        });

    /// <summary>The stage's header: the target on its plate, the bar with "progress/goal" and the time left.</summary>
    public static UiNode[] Header(float y) =>
    [
        GameUi.Image("TargetPlate", "home_entry_base").Size(150, 150).At(-190, y).RaycastTarget(false).Children(
            Ui.Panel("mTargetList", 100, 100).Children(Targets(100))),
        GameUi.Image("ProgressFrame", ArtNames.ProgressFrame, sliced: true).Size(320, 54).At(40, y + 24).RaycastTarget(false).Children(
            GameUi.Image("mCubePartyProgress", ArtNames.ProgressFillGold, sliced: true).Size(308, 42).RaycastTarget(false)
                .Filled(FillMethod.Horizontal, 0f),
            Number("mTextCubePartyNum", 30, "0/0").Stretch()),
        GameUi.Image("TimePlate", ArtNames.PanelInner, sliced: true).Size(220, 50).At(0, y - 44).RaycastTarget(false).Children(
            GameUi.Image("Clock", ArtNames.Timer).Size(38, 38).At(-84, 0).RaycastTarget(false),
            Number("mTextCountDown", 28, "00:00").Size(170, 44).At(18, 0)),
        GameUi.Image("PrizePlate", ArtNames.PanelInner, sliced: true).Size(110, 110).At(250, y).RaycastTarget(false).Children(
            Ui.Image("mPrizeIcon").Size(76, 76).At(0, 8).RaycastTarget(false),
            Number("mTextPrize", 26).Size(110, 36).At(0, -36)),
    ];

    /// <summary>The double-prize badge with its time left; the badge hides while no double time runs.</summary>
    public static UiNode Double(string name) =>
        Ui.Panel(name, 120, 120).Controller<CubePartyDouble>().Children(
            GameUi.Image("mDoubleObj", SpriteNames.qm_shopItem_Double).Size(80, 80).At(0, 16).RaycastTarget(false).Active(false).Children(
                Number("mTextCountDown_Double", 22).Size(120, 30).At(0, -52)));
}

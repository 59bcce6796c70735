using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The view of the blockers, collectables and mechanisms whose look follows a few fields of their record: the
/// kind's picture for its colour, stage and variant (direction, open state), and a number badge for a count
/// the picture does not show (a time bomb's turns, the hits of a kind drawn in one stage).
/// </summary>
public class SimpleElement : BoardElement
{
    public SpriteRenderer mBody = null!;
    public Transform mBadge = null!;
    private readonly SpriteRenderer[] _digits = new SpriteRenderer[2];
    private SpriteRenderer _badgeBack = null!;
    private static readonly Color BadgeColor = Palette.Rgb(34, 44, 96);
    private string? _shownSprite;
    private int _shownNumber = -1;
    private Vector3 _badgeHome;

    public static void Build(GameObject root, int size) => Build<SimpleElement>(root, size);

    /// <summary>The frame, body and badge, with the view of a kind that draws more on top of them.</summary>
    public static void Build<T>(GameObject root, int size) where T : SimpleElement, new()
    {
        BuildFrame(root, size);
        var s = root.Transform.Find("group/sprites")!;
        ElementParts.Sprite(s, "body", null, Units(size));
        float off = BoardElement.Cell * size / 2f - 0.16f;
        var badge = new GameObject("badge", s);
        badge.Transform.LocalPosition = new Vector3(off, -off, 0);
        ElementParts.Sprite(badge.Transform, "back", EffectArt.Badge, 0.3f);
        ElementParts.Sprite(badge.Transform, "d0", null, 0.17f);
        ElementParts.Sprite(badge.Transform, "d1", null, 0.17f);
        badge.SetActive(false);
        root.AddComponent<T>();
    }

    protected static float Units(int size) => ElementParts.Fill * size + (size - 1) * 0.02f;

    protected override bool Falls => mData?.falls ?? false;

    protected override void Awake()
    {
        base.Awake();
        mBody = mSpriteGroup.Find("body")!.GameObject.GetComponent<SpriteRenderer>()!;
        mBadge = mSpriteGroup.Find("badge")!;
        _badgeHome = mBadge.LocalPosition;
        _badgeBack = mBadge.Find("back")!.GameObject.GetComponent<SpriteRenderer>()!;
        _digits[0] = mBadge.Find("d0")!.GameObject.GetComponent<SpriteRenderer>()!;
        _digits[1] = mBadge.Find("d1")!.GameObject.GetComponent<SpriteRenderer>()!;
    }

    protected override void OnTakenAgain()
    {
        _shownSprite = null;
        _shownNumber = -1;
        _mood = BoardMood.idle;
    }

    protected override void RegisterRefresh() => mAc_Refresh = () =>
    {
        RefreshLook();
        RefreshParts();
    };

    /// <summary>What a kind shows beside its picture (a charge bar, a loaf on its machine).</summary>
    protected virtual void RefreshParts() { }

    /// <summary>The picture of a record: kind, colour, stage and the kind's variant.</summary>
    public static string? SpriteFor(ElementData e, BoardMood mood = BoardMood.idle) =>
        ElementSprites.For(e.itemType, e.colorType, Math.Max(1, e.count), Variant(e, mood));

    private static int Variant(ElementData e, BoardMood mood = BoardMood.idle) => e.itemType switch
    {
        EItemType.compass => (int)e.dir,
        EItemType.penguin => e.openStatus == EOpenStatus.close ? 2 : 0,
        EItemType.small_panda_2022_5_17 or EItemType.big_panda_2022_5_17 => (int)mood,
        EItemType.big_rocket => (int)e.dir,
        _ => 0,
    };

    /// <summary>
    /// Where the picture's centre lies from the anchor cell's: a big rocket is drawn across its anchor and the next
    /// cell, to the right when it points sideways, above when it points up or down.
    /// </summary>
    protected static Vector3 Span(ElementData e) => e.itemType != EItemType.big_rocket ? Vector3.Zero : e.dir switch
    {
        EDir.right or EDir.left => new Vector3(Cell / 2, 0, 0),
        EDir.up or EDir.down => new Vector3(0, Cell / 2, 0),
        _ => Vector3.Zero,
    };

    /// <summary>How large the picture stands: the two cells of a big rocket, else the element's square.</summary>
    private static float BodyUnits(ElementData e) => Units(e.itemType == EItemType.big_rocket && e.dir != EDir.none ? 2 : e.size);

    private BoardMood _mood;

    public override void SetMood(BoardMood mood)
    {
        _mood = mood;
        Refresh();
    }

    /// <summary>The number the badge shows for a record, or -1 for none.</summary>
    public static int BadgeNumber(ElementData e)
    {
        // An ice breaker shows its count by the blocks of its track, a nuclear device and a rocket box by their lamps.
        if (e.count < 2 || IceBreakerSlide.IsIceBreaker(e.itemType) || e.itemType is EItemType.nuclear_device or EItemType.rocketBox) return -1;
        // A windmill shows its count by its blades, a stacked tower by its rings, a can group by its cans.
        if (e.itemType is EItemType.windmill or EItemType.dieHanTa or EItemType.can_group) return -1;
        // The kinds drawn by their parts show their count by the parts left.
        if (e.itemType is EItemType.huoJian or EItemType.paint_box or EItemType.gold_box or EItemType.colorChange_3_3 or EItemType.shelf
            && e.count <= PartCapacity(e.itemType)) return -1;
        // A bowling rack stands up to ten pins; more hits than that show as a number.
        if (e.itemType == EItemType.bowling) return e.count > BowlingElement.Pins ? e.count : -1;
        // A kind drawn in stages shows its count by the stage; the others carry the number.
        return ElementSprites.For(e.itemType, e.colorType, 1, Variant(e)) == SpriteFor(e) ? e.count : -1;
    }

    /// <summary>How many parts a kind drawn by its parts can show.</summary>
    public static int PartCapacity(EItemType kind) => kind switch
    {
        EItemType.huoJian or EItemType.paint_box => 4,
        EItemType.gold_box => GoldBoxElement.Bars,
        EItemType.colorChange_3_3 => ColorChange_3_3_Element.Parts,
        EItemType.shelf => ShelfElement.Goods,
        _ => 0,
    };

    /// <summary>A number up to 99 in two digit sprites, side by side, or one in the middle.</summary>
    public static void ShowDigits(IReadOnlyList<SpriteRenderer> digits, int n)
    {
        // One or two digits, worked out without writing the number down, so a count that changes makes no text.
        int v = Math.Clamp(n, 0, 99), length = v >= 10 ? 2 : 1;
        for (int i = 0; i < digits.Count; i++)
        {
            bool on = i < length;
            ElementParts.Show(digits[i], on);
            if (!on) continue;
            ElementParts.SetSprite(digits[i], EffectArt.Digit(length == 1 ? v : i == 0 ? v / 10 : v % 10), 0.17f);
            float x = length == 1 ? 0 : (i == 0 ? -0.055f : 0.055f);
            digits[i].Transform.LocalPosition = new Vector3(x, 0, -0.0005f);
        }
    }

    public string? ShownSprite => _shownSprite;
    public int ShownNumber => _shownNumber;

    /// <summary>The body picture of a record; kinds that lay their parts over a bare body name that body.</summary>
    protected virtual string? BodySprite(ElementData e, BoardMood mood) => SpriteFor(e, mood);

    private void RefreshLook()
    {
        if (mData == null) return;
        var sprite = BodySprite(mData, _mood);
        if (sprite != _shownSprite)
        {
            _shownSprite = sprite;
            ElementParts.SetSprite(mBody, sprite, BodyUnits(mData));
            var span = Span(mData);
            mBody.Transform.LocalPosition = span;
            mBadge.LocalPosition = _badgeHome + (span.X > 0 ? span * 2 : Vector3.Zero);
        }
        int n = BadgeNumber(mData);
        if (n == _shownNumber) return;
        _shownNumber = n;
        ElementParts.Show(mBadge.GameObject, n >= 0);
        if (n < 0) return;
        ShowDigits(_digits, n);
        _badgeBack.Color = BadgeColor;
    }
}

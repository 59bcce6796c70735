/*
 * Draws one cell of the level editor's grid from its LevelCellInfo record. Init must run first to
 * supply the group that holds the parts; Bind then attaches a record and forces a full draw. Later
 * Refresh calls build a CellLook from the record and its neighbours and reach Draw only when it
 * differs from the last one shown. Draw creates sprite parts on first use and afterwards only
 * switches them on or off, so a part that is still null has never been needed.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>
/// The view of one cell of the editor's grid: checkerboard, element, cage, bubble, portal, time-bomb counter and the
/// board's outline. Its parts are made the first time they are needed, and a frame whose record and neighbours did
/// not change changes nothing.
/// </summary>
public sealed partial class CardEditElement : Behaviour
{
    /// <summary>
    /// Half a cell's side. Part positions are measured from the cell's lower left corner, so (Half,
    /// Half) is its centre.
    /// </summary>
    public const float Half = LevelEditorBoard.CellSize * 0.5f;
    public const int OrderBackground = 0, OrderBorder = 1, OrderItem = 2, OrderCage = 3, OrderBubble = 4, OrderPortal = 5, OrderText = 6;

    /// <summary>
    /// Held by reference: edits made to the same record are picked up by the next Refresh without
    /// another Bind.
    /// </summary>
    public LevelCellInfo? mData;
    public Transform? mGroup;
    public SpriteRenderer? mBG;
    public SpriteRenderer? mBG_1;
    public SpriteRenderer? mItem;
    public GameObject? mTextNum;
    public SpriteRenderer? mCage_1;
    public SpriteRenderer? mCage_2;
    public SpriteRenderer? mBubble;
    public SpriteRenderer? mTp;

    /// <summary>The board whose grid the neighbours are read from.</summary>
    public LevelEditorBoard? Board { get; set; }

    /// <summary>
    /// Meaningful only while _drawn is true.
    /// </summary>
    private CellLook _shown;
    private bool _drawn;

    public void Init()
    {
        if (mGroup == null)
        {
            var g = Transform.Find("mGroup");
            // Reuses a child that already has this name, so a prebuilt hierarchy does not end up
            // with two groups.
            mGroup = g ?? new GameObject("mGroup", Transform).Transform;
        }
    }

    public void Bind(LevelCellInfo cell)
    {
        mData = cell;
        // Forces a draw even if the new record looks the same as the old one, because CellLook
        // does not hold x and y and the group's depth depends on them.
        _drawn = false;
        Refresh();
    }

    /// <summary>Shows the record; nothing happens when it and its neighbours look as they did.</summary>
    public void Refresh()
    {
        if (mData == null || mGroup == null) return;
        var look = CellLook.Of(mData, Board);
        if (_drawn && look.Equals(_shown)) return;
        // Read before _drawn is set, so Draw can tell the first draw after a Bind from a later
        // one.
        var first = !_drawn;
        _drawn = true;
        _shown = look;
        Draw(look, first);
    }

    private void Draw(in CellLook look, bool first)
    {
        var c = mData!;
        // Gives each cell its own small depth from its place: x 3, y 2 gives (0.9 + 2) / -200 =
        // -0.0145. It is set only on the first draw after Bind, so a record whose x or y changes
        // has to be bound again.
        if (first) mGroup!.LocalPosition = new Vector3(0, 0, (c.x * 0.3f + c.y) / -200f);
        var kind = (EItemType)c.itemType;

        if (kind != EItemType.none)
        {
            var item = mItem ??= Part("mItem", OrderItem);
            item.GameObject.SetActive(true);
            item.Sprite = EditorSprites.Get(GetSpriteName(c));
            var p = ItemPosition(c);
            // With no position for this direction, the picture stays where it last was.
            if (p is { } at) item.Transform.LocalPosition = at;
        }
        else if (mItem != null) mItem.GameObject.SetActive(false);

        // The two cage pictures are separate parts, so showing one must hide the other.
        if (c.cage == 0) { Hide(mCage_1); Hide(mCage_2); }
        else if (c.cage == 1) { Show(ref mCage_1, "mCage_1", OrderCage, EditorArt.Cage1); Hide(mCage_2); }
        else if (c.cage == 2) { Hide(mCage_1); Show(ref mCage_2, "mCage_2", OrderCage, EditorArt.Cage2); }

        if (c.bubble == 1) Show(ref mBubble, "mBubble", OrderBubble, EditorArt.Bubble);
        else if (c.bubble == 0) Hide(mBubble);

        if (c.portalPair != 0)
        {
            // No sprite is passed because Show loads one only when it creates the part, while the
            // portal picture has to follow portalPair on each draw.
            Show(ref mTp, "mTp", OrderPortal, null);
            mTp!.Sprite = EditorSprites.Get(GameTools.GetPortalSpriteName(c.portalPair));
        }
        else Hide(mTp);

        bool checker = look.Checker;
        // Parity of the coordinates picks the shade: (2, 2) is light and (2, 3) is dark. The other
        // shade is hidden, and both are when the board refuses the cell.
        bool even = (c.x + c.y) % 2 == 0;
        if (checker && even) Show(ref mBG, "mBG", OrderBackground, EditorArt.CellLight); else Hide(mBG);
        if (checker && !even) Show(ref mBG_1, "mBG_1", OrderBackground, EditorArt.CellDark); else Hide(mBG_1);

        if (kind == EItemType.timeBomb) ShowCounter(c.counter, GameTools.GetColor((EColorType)c.colorType));
        else if (mTextNum != null) mTextNum.SetActive(false);

        UpdateBorder(look.Neighbours);
    }

    /// <summary>Where the element picture sits: the middle of its cells; a big rocket across its two cells.</summary>
    public static Vector3? ItemPosition(LevelCellInfo c)
    {
        // A big rocket is two cells long and one wide, so its centre is one full cell along its
        // direction and half a cell across. Other elements use size: 1 gives the cell's centre, 2
        // the middle of a 2 × 2 block.
        if ((EItemType)c.itemType == EItemType.big_rocket)
            return (EDir)c.dir switch
            {
                EDir.right or EDir.left => new Vector3(2 * Half, Half, 0),
                EDir.up or EDir.down => new Vector3(Half, 2 * Half, 0),
                _ => null,
            };
        return new Vector3(c.size * Half, c.size * Half, 0);
    }

    private void ShowCounter(int value, Color colour)
    {
        if (mTextNum == null)
        {
            mTextNum = new GameObject("mTextNum", mGroup);
            mTextNum.Transform.LocalPosition = new Vector3(Half, 0.16f, 0);
        }
        mTextNum.SetActive(true);
        var digits = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var t = mTextNum.Transform;
        // Three digits are enough because the counter is a byte, at most 255. Digit objects are
        // found by child index, so mTextNum must have no other children.
        for (int i = 0; i < 3; i++)
        {
            SpriteRenderer r;
            if (i < t.ChildCount) r = t.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!;
            else
            {
                var go = new GameObject("digit" + i, t);
                r = go.AddComponent<SpriteRenderer>();
                r.SortingOrder = OrderText;
            }
            var on = i < digits.Length;
            r.GameObject.SetActive(on);
            if (!on) continue;
            r.Sprite = Sprites.Get(EditorArt.DigitPrefix + digits[i]);
            r.Color = colour;
            // Centres the number with 0.2 between digits: 12 puts its digits at -0.1 and 0.1,
            // while a single digit sits at 0.
            r.Transform.LocalPosition = new Vector3((i - (digits.Length - 1) * 0.5f) * 0.2f, 0, 0);
        }
    }

    private SpriteRenderer Part(string name, int order)
    {
        var go = new GameObject(name, mGroup);
        go.Transform.LocalPosition = new Vector3(Half, Half, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// The field is passed by ref so that a part created here is kept for later draws. The sprite
    /// is set only at creation, so a part whose picture varies must be given its sprite by the
    /// caller.
    /// </summary>
    private void Show(ref SpriteRenderer? part, string name, int order, string? sprite)
    {
        if (part == null)
        {
            part = Part(name, order);
            if (sprite != null) part.Sprite = Sprites.Get(sprite);
        }
        if (!part.GameObject.ActiveSelf) part.GameObject.SetActive(true);
    }

    private static void Hide(SpriteRenderer? part)
    {
        if (part != null && part.GameObject.ActiveSelf) part.GameObject.SetActive(false);
    }
}

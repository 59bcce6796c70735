using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Board.Elements;

/// <summary>
/// A cube: its colour's block, and a small mark of the special its group would make (rocket from 5, bomb from 7,
/// colour ball from 9), with a back plate shown while it merges.
/// </summary>
public sealed class CubeElement : BoardElement
{
    private static readonly string?[] Hints = { null, ArtNames.HintRocket, ArtNames.HintBomb, ArtNames.HintColorBall };
    /// <summary>The hint mark's size: a clear badge on the cube's top-right corner, inside its cell.</summary>
    private const float HintUnits = 0.36f;

    public SpriteRenderer mBody = null!;
    public SpriteRenderer mHint = null!;
    public SpriteRenderer mBack_0 = null!;
    /// <summary>The sign of the collect event that marked the cube.</summary>
    public SpriteRenderer mMark = null!;
    private int _shownColor = -1, _shownHint = -1, _shownMark = -1;
    private const float MarkUnits = 0.46f;

    public static void Build(GameObject root)
    {
        BuildFrame(root, 1);
        var s = root.Transform.Find("group/sprites")!;
        var back = ElementParts.Sprite(s, "back", ArtNames.Glow, 1.0f, 0);
        back.Color = Color.White.WithAlpha(0.55f);
        back.GameObject.SetActive(false);
        ElementParts.Sprite(s, "body", null, ElementParts.Fill);
        var hint = ElementParts.Sprite(s, "hint", null, HintUnits, 0, 0.2f, 0.19f);
        hint.GameObject.SetActive(false);
        var mark = ElementParts.Sprite(s, "mark", null, MarkUnits, 0, -0.16f, -0.14f);
        mark.GameObject.SetActive(false);
        root.AddComponent<CubeElement>();
    }

    protected override void Awake()
    {
        base.Awake();
        mBack_0 = mSpriteGroup.Find("back")!.GameObject.GetComponent<SpriteRenderer>()!;
        mBody = mSpriteGroup.Find("body")!.GameObject.GetComponent<SpriteRenderer>()!;
        mHint = mSpriteGroup.Find("hint")!.GameObject.GetComponent<SpriteRenderer>()!;
        mMark = mSpriteGroup.Find("mark")!.GameObject.GetComponent<SpriteRenderer>()!;
    }

    protected override void RegisterRefresh() => mAc_Refresh = RefreshCube;

    /// <summary>The hint band of a group size: 0 plain, 1 rocket, 2 bomb, 3 colour ball.</summary>
    public static int HintIndex(int groupSize) => groupSize switch
    {
        <= 4 => 0,
        <= 6 => 1,
        <= 8 => 2,
        _ => 3,
    };

    /// <summary>The hint band shown now.</summary>
    public int ShownHint => _shownHint;

    private void RefreshCube()
    {
        if (mData == null) return;
        int color = (int)mData.colorType;
        if (color != _shownColor)
        {
            _shownColor = color;
            ElementParts.SetSprite(mBody, ArtNames.Cube(color), ElementParts.Fill);
        }
        RefreshMark();
        int h = mBody.Sprite == null ? 0 : HintIndex(mData.groupSize);
        if (h == _shownHint) return;
        _shownHint = h;
        ElementParts.Show(mHint, h > 0);
        if (h > 0) ElementParts.SetSprite(mHint, Hints[h], HintUnits);
    }

    /// <summary>The mark shown now: −1 none, else the look's number.</summary>
    public int ShownMark => _shownMark;

    private void RefreshMark()
    {
        var look = mData!.eventMark ? (int)(Board?.Env.Events.MarkLook ?? EventMarkLook.bell) : -1;
        // The pool puts a view's parts back as built when it is taken, so the shown state is checked as well.
        if (look == _shownMark && mMark.GameObject.ActiveSelf == look >= 0) return;
        _shownMark = look;
        ElementParts.Show(mMark, look >= 0);
        if (look >= 0) ElementParts.SetSprite(mMark, MarkSprite((EventMarkLook)look), MarkUnits);
    }

    private static string MarkSprite(EventMarkLook look) => look switch
    {
        EventMarkLook.newYear => CollectArt.Ornament,
        EventMarkLook.zoo => ZooArt.Target,
        _ => CollectArt.Bell,
    };

    public void ShowBack() => ElementParts.Show(mBack_0, true);

    protected override void OnMergeStart() => ShowBack();

    protected override void OnTakenAgain() => _shownColor = _shownHint = _shownMark = -1;
}

public sealed class RocketElement : SpecialElement
{
    public static new void Build(GameObject root)
    {
        SpecialElement.Build(root);
        root.AddComponent<RocketElement>();
    }
}

public sealed class BombElement : SpecialElement
{
    public static new void Build(GameObject root)
    {
        SpecialElement.Build(root);
        root.AddComponent<BombElement>();
    }
}

public sealed class ColorBallElement : SpecialElement
{
    public static new void Build(GameObject root)
    {
        SpecialElement.Build(root);
        root.AddComponent<ColorBallElement>();
    }
}

using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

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
    private int _shownColor = -1, _shownHint = -1;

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
        root.AddComponent<CubeElement>();
    }

    protected override void Awake()
    {
        base.Awake();
        mBack_0 = mSpriteGroup.Find("back")!.GameObject.GetComponent<SpriteRenderer>()!;
        mBody = mSpriteGroup.Find("body")!.GameObject.GetComponent<SpriteRenderer>()!;
        mHint = mSpriteGroup.Find("hint")!.GameObject.GetComponent<SpriteRenderer>()!;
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
        int h = mBody.Sprite == null ? 0 : HintIndex(mData.groupSize);
        if (h == _shownHint) return;
        _shownHint = h;
        ElementParts.Show(mHint, h > 0);
        if (h > 0) ElementParts.SetSprite(mHint, Hints[h], HintUnits);
    }

    public void ShowBack() => ElementParts.Show(mBack_0, true);

    protected override void OnMergeStart() => ShowBack();
}

/// <summary>
/// A rocket, bomb or colour ball: the piece's body with the warm halo of a ready special pulsing behind it, and a
/// bright glow while it stands in a group of specials that a tap would fire together.
/// </summary>
public class SpecialElement : BoardElement
{
    private const float HaloUnits = 1.0f;

    public Transform mObj = null!;
    public readonly List<GameObject> mGlowList = new();
    /// <summary>The halo every special shows while it rests on the board; it gives way to the glow of a group.</summary>
    public SpriteRenderer mHalo = null!;
    private Tween? _pulse, _haloPulse;
    private float _haloScale;
    private string? _shownSprite;

    public static void Build(GameObject root)
    {
        BuildFrame(root, 1);
        var s = root.Transform.Find("group/sprites")!;
        ElementParts.Sprite(s, "halo", ArtNames.SpecialHalo, HaloUnits, 0);
        var glow = ElementParts.Sprite(s, "glow", ArtNames.SpecialGlow, 1.15f, 0);
        glow.GameObject.SetActive(false);
        var obj = new GameObject("obj", s);
        ElementParts.Sprite(obj.Transform, "body", null, 0.8f);
    }

    protected override void Awake()
    {
        base.Awake();
        mObj = mSpriteGroup.Find("obj")!;
        mHalo = mSpriteGroup.Find("halo")!.GameObject.GetComponent<SpriteRenderer>()!;
        _haloScale = mHalo.Transform.LocalScale.X;
        mGlowList.Add(mSpriteGroup.Find("glow")!.GameObject);
    }

    protected override void RegisterRefresh() => mAc_Refresh = RefreshSpecial;

    /// <summary>The body sprite of the piece for its record.</summary>
    protected virtual string? BodySprite(ElementData e) => ElementSprites.For(e.itemType, e.colorType, 1, e.rocketType == ERocketType.vertical ? 1 : 0);

    public bool IsGlowing => mGlowList.Count > 0 && mGlowList[0].ActiveSelf;

    private void RefreshSpecial()
    {
        if (mData == null) return;
        var sprite = BodySprite(mData);
        if (sprite != _shownSprite)
        {
            _shownSprite = sprite;
            ElementParts.SetSprite(mObj.Find("body")!.GameObject.GetComponent<SpriteRenderer>()!, sprite, 0.8f);
        }
        if (mData.groupSize > 1) ShowGlow();
        else ClearGlow();
        ShowHalo(mData.groupSize <= 1);
    }

    public bool IsHaloShown => mHalo.GameObject.ActiveSelf;

    private void ShowHalo(bool on)
    {
        ElementParts.Show(mHalo, on);
        if (!on || _haloPulse is { IsActive: true }) return;
        var t = mHalo.Transform;
        float k = _haloScale;
        t.LocalScale = new Vector3(k * 0.92f, k * 0.92f, 1);
        _haloPulse = t.DoScale(new Vector3(k * 1.06f, k * 1.06f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private void ShowGlow()
    {
        mObj.LocalPosition = new Vector3(0, 0, -0.0075f);
        foreach (var g in mGlowList) ElementParts.Show(g, true);
        if (_pulse is { IsActive: true } || mGlowList.Count == 0) return;
        var t = mGlowList[0].Transform;
        float k = t.LocalScale.X;
        _pulse = t.DoScale(new Vector3(k * 1.12f, k * 1.12f, 1), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void ClearGlow()
    {
        mObj.LocalPosition = Vector3.Zero;
        foreach (var g in mGlowList) ElementParts.Show(g, false);
    }

    protected override void OnMergeStart()
    {
        ClearGlow();
        ShowHalo(false);
    }

    protected override void OnDestroy()
    {
        _pulse?.Kill();
        _haloPulse?.Kill();
        base.OnDestroy();
    }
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

using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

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
    // The group glow's and the halo's pulses, each played by the view.
    private YoyoScale _pulse, _haloPulse;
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
    protected virtual string? BodySprite(ElementData e) => SpriteOf(e);

    /// <summary>The body picture of a rocket, bomb or colour ball.</summary>
    public static string? SpriteOf(ElementData e) => ElementSprites.For(e.itemType, e.colorType, 1, e.rocketType == ERocketType.vertical ? 1 : 0);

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
        if (!on)
        {
            // A hidden halo needs no pulse: it starts again from its small end when the halo shows.
            _haloPulse.Stop();
            return;
        }
        if (_haloPulse.Running) return;
        var t = mHalo.Transform;
        float k = _haloScale;
        t.LocalScale = new Vector3(k * 0.92f, k * 0.92f, 1);
        _haloPulse.Begin(t, new Vector3(k * 1.06f, k * 1.06f, 1), 0.7f);
    }

    private void ShowGlow()
    {
        mObj.LocalPosition = new Vector3(0, 0, -0.0075f);
        foreach (var g in mGlowList) ElementParts.Show(g, true);
        if (_pulse.Running || mGlowList.Count == 0) return;
        var t = mGlowList[0].Transform;
        float k = t.LocalScale.X;
        // Once begun it goes on, hidden or shown, while the view stands.
        _pulse.Begin(t, new Vector3(k * 1.12f, k * 1.12f, 1), 0.45f);
    }

    protected override void StepView()
    {
        base.StepView();
        _pulse.Step(Time.DeltaTime);
        _haloPulse.Step(Time.DeltaTime);
    }

    public void ClearGlow()
    {
        mObj.LocalPosition = Vector3.Zero;
        foreach (var g in mGlowList) ElementParts.Show(g, false);
    }

    protected override void OnTakenAgain()
    {
        _shownSprite = null;
        _pulse.Stop();
        _haloPulse.Stop();
    }

    protected override void OnMergeStart()
    {
        ClearGlow();
        ShowHalo(false);
    }

    protected override void OnDestroy()
    {
        _pulse.Stop();
        _haloPulse.Stop();
        base.OnDestroy();
    }
}

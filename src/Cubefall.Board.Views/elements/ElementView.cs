using System.Collections;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Board.Effects;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// One view for every kind of its own template set (<see cref="ElementViewTemplates"/>): the falls, moves, merges
/// and feedback of <see cref="BoardElement"/> and the kinds' look by the kind views' rules, from one refresh. What it
/// adds: its parts found by path, its depth, a fall that moves only under downward gravity, the hit, launcher and turn
/// animations with the bird and cannon routines, and plates hidden when it is put away. Nothing creates it.
/// </summary>
public sealed class ElementView : BoardElement
{
    public const float SpecialForward = 0.007f, ChargeRise = 0.052f;
    public const float BirdEffectDelay = 0.06f, BirdShowDelay = 0.07f, PointerSeconds = 0.2f;
    private const string Root = "group/spriteGroup/";

    public SpriteRenderer? mMid, mBack0, mFront0, mBell, mBreadOutput, mOvenCake, mNormal, mGlow;
    public Transform? mTextNum, mLauncher, mCompassPointer;
    public readonly List<SpriteRenderer> mDucks = new(), mPins = new();
    public readonly List<GameObject> mBirds = new();
    /// <summary>The coloured parts in the order of <see cref="ElementViewTemplates.PartColours"/>.</summary>
    public readonly SpriteRenderer?[] mColourParts = new SpriteRenderer?[4];
    /// <summary>The big rocket's bodies in the order of <see cref="ElementViewTemplates.RocketDirs"/>.</summary>
    public readonly Transform?[] mRocketBodies = new Transform?[4];
    private readonly List<SpriteRenderer> _digits = new();
    private string? _pinSprite;
    private bool _shown;

    protected override bool Falls => mData?.falls ?? false;
    protected override bool FallMoves => Board?.Status.gravityDir == EDir.down;

    protected override void Awake()
    {
        base.Awake();
        mSpriteGroup = Transform.Find("group/spriteGroup") ?? mGroup;
        mMid = Part("mid");
        mBack0 = Part("back0");
        mFront0 = Part("front0");
        mBell = Part("bell");
        mTextNum = Transform.Find(Root + "TextNum");
        for (int i = 0; Part("TextNum/d" + i) is { } d; i++) _digits.Add(d);
        for (int i = 0; Part("duck" + i) is { } d; i++) mDucks.Add(d);
        for (int i = 1; Transform.Find(Root + "bird/" + i) is { } b; i++) mBirds.Add(b.GameObject);
        mBreadOutput = Part("breadMachine/e_mb");
        mOvenCake = Part("oven/2");
        mLauncher = Transform.Find(Root + "e_fasheqi_L") ?? Transform.Find(Root + "e_fasheqi_R/e_fasheqi_L");
        mCompassPointer = Transform.Find(Root + "mid/compassPointer");
        for (int i = 0; Part($"mid/group/group/{i}/sp") is { } p; i++) mPins.Add(p);
        for (int i = 0; i < mColourParts.Length; i++) mColourParts[i] = Part("mid/" + ElementViewTemplates.PartColours[i]);
        for (int i = 0; i < mRocketBodies.Length; i++) mRocketBodies[i] = Transform.Find(Root + "mid/big_rocket_" + ElementViewTemplates.RocketDirs[i]);
        mNormal = Part("mid/normal");
        mGlow = Part("mid/glow");
    }

    private SpriteRenderer? Part(string path) => Transform.Find(Root + path)?.GameObject.GetComponent<SpriteRenderer>();

    // The first refresh of a record shows it without animation.
    protected override void RegisterRefresh() => mAc_Refresh = () =>
    {
        if (mData == null) return;
        RefreshKind(mData, _shown);
        _shown = true;
    };

    private void RefreshKind(ElementData e, bool animate)
    {
        switch (e.itemType)
        {
            case EItemType.compass: TurnPointer(e.dir, animate); break;
            case EItemType.windmill: ShowColours(c => !e.windmillColors.Contains(c)); break;
            case EItemType.bowling: BowlingElement.ShowPins(mPins, e, ref _pinSprite); break;
            case EItemType.huoJian: ShowColours(e.missileColors.Contains); break;
            case EItemType.paint_box: ShowColours(e.paintColors.Contains); break;
            case EItemType.dieHanTa: SetMid(SimpleElement.SpriteFor(e)); break;
            case EItemType.duck_cage: ElementParts.ShowParts(mDucks, i => i < e.count); break;
            case EItemType.big_rocket: ShowRocket(e); break;
            case EItemType.breadMachine: ShowBread(e); break;
            case EItemType.oven: ElementParts.Show(mOvenCake, e.cakeLoaded); break;
            case EItemType.bird or EItemType.bubbleCannon_left or EItemType.bubbleCannon_right: break;
            case EItemType.rocket or EItemType.bomb or EItemType.colorBall: ShowSpecial(e); break;
            default:
                SetMid(SimpleElement.SpriteFor(e));
                ShowCountdown(e);
                break;
        }
    }

    private void SetMid(string? sprite)
    {
        if (mMid != null && mMid.Sprite?.Name != sprite) ElementParts.SetSprite(mMid, sprite, ElementParts.Fill);
    }

    /// <summary>The pointer's turn for a direction.</summary>
    public static float PointerAngle(EDir dir) => dir switch
    {
        EDir.up => -90,
        EDir.right => -180,
        EDir.down => 90,
        _ => 0,
    };

    private void TurnPointer(EDir dir, bool animate)
    {
        if (mCompassPointer == null) return;
        Tween.Kill(mCompassPointer);
        if (animate) mCompassPointer.DoLocalRotateZ(PointerAngle(dir), PointerSeconds);
        else mCompassPointer.LocalRotationZ = PointerAngle(dir);
    }

    private void ShowColours(Func<EColorType, bool> shown)
    {
        for (int i = 0; i < mColourParts.Length; i++) ElementParts.Show(mColourParts[i], shown(ElementViewTemplates.PartColours[i]));
    }

    private void ShowRocket(ElementData e)
    {
        int d = Array.IndexOf(ElementViewTemplates.RocketDirs, e.dir);
        for (int i = 0; i < mRocketBodies.Length; i++)
        {
            var body = mRocketBodies[i];
            if (body == null) continue;
            ElementParts.Show(body.GameObject, i == d);
            if (i != d) continue;
            for (int k = 0; k < body.ChildCount; k++)
            {
                var part = body.GetChild(k);
                bool mine = part.GameObject.Name == e.colorType.ToString();
                ElementParts.Show(part.GameObject, mine);
                if (mine && part.Find("rocket_power") is { } power)
                    power.LocalPosition = new Vector3(0, Math.Min(BigRocketElement.BarTop, e.charge * ChargeRise + BigRocketElement.BarBottom), 0);
            }
        }
    }

    // A loaf waiting in the bread queue keeps the output as it stands; the output's holder restarts either way.
    private void ShowBread(ElementData e)
    {
        if (mBreadOutput == null) return;
        if (e.breadLoaded) ElementParts.Show(mBreadOutput, true);
        else if (!BreadMachineElement.WaitsForDrop(Board, e)) ElementParts.Show(mBreadOutput, false);
        if (mBreadOutput.Transform.Parent is not { } holder) return;
        holder.GameObject.SetActive(false);
        holder.GameObject.SetActive(true);
    }

    private void ShowCountdown(ElementData e)
    {
        bool on = e.itemType == EItemType.timeBomb;
        if (mTextNum != null) ElementParts.Show(mTextNum.GameObject, on);
        if (!on) return;
        SimpleElement.ShowDigits(_digits, e.counter);
        var colour = e.colorType is >= EColorType.yellow and <= EColorType.orange ? Palette.Cubes[(int)e.colorType - 1] : Color.White;
        foreach (var d in _digits) d.Color = colour;
    }

    private void ShowSpecial(ElementData e)
    {
        if (mMid != null) mMid.Enabled = false;
        ElementParts.Show(mNormal, e.groupSize < 2);
        ElementParts.Show(mGlow, e.groupSize >= 2);
    }

    protected override float DepthAt(int x, int y)
    {
        float z = (x * 0.5f + y) / -200f;
        return mData?.itemType is EItemType.rocket or EItemType.bomb or EItemType.colorBall ? z - SpecialForward : z;
    }

    protected override void OnMergeStart()
    {
        if (mData?.itemType == EItemType.cube) ElementParts.Show(mBack0, true);
        if (mData?.itemType is not (EItemType.rocket or EItemType.bomb or EItemType.colorBall)) return;
        if (mMid != null) mMid.Enabled = true;
        ElementParts.Show(mNormal, false);
        ElementParts.Show(mGlow, false);
    }

    protected override void OnDisable()
    {
        ElementParts.Show(mBack0, false);
        ElementParts.Show(mFront0, false);
        ElementParts.Show(mBell, false);
        ElementParts.Show(mMid, true);
    }

    protected override void OnTakenAgain()
    {
        _shown = false;
        _pinSprite = null;
    }

    public override void PlayState(string state)
    {
        switch (state)
        {
            case "e_chandanji": PlayHit(); break;
            case "e_fasheqi_L": PlayLauncher(); break;
            case "turn": mMid?.GameObject.GetComponent<Animator>()?.Play("turn", 0, 0); break;
        }
    }

    /// <summary>The oven shakes its cake, or the bird house its birds, and then a bird leaves.</summary>
    public void PlayHit()
    {
        if (mOvenCake?.Transform.Parent?.GameObject.GetComponent<Animator>() is { } oven)
        {
            oven.Play("e_chandanji", 0, 0);
            return;
        }
        if (mBirds.Count == 0 || mBirds[0].Transform.Parent?.GameObject.GetComponent<Animator>() is not { } birds) return;
        birds.Play("e_chandanji", 0, 0);
        StartRoutine(BirdLeaves());
    }

    private IEnumerator BirdLeaves()
    {
        yield return Wait.Seconds(BirdEffectDelay);
        if (PrefabManager.GetInstance()?.mEffect_Bird_Destroy is { } fx && Transform.Parent != null)
            Destroy(fx.Instantiate(Transform.Parent, Transform.LocalPosition + mSpriteGroup.LocalPosition), 2f);
        Sound?.Invoke("qm_sound_EggShell_Destroy");
        yield return Wait.Seconds(BirdShowDelay);
        if (mData != null) SmallElementSprites.ShowOnly(mBirds, mData.count - 1);
    }

    /// <summary>The cannon kicks back and throws its shot of bubbles.</summary>
    public void PlayLauncher()
    {
        mLauncher?.GameObject.GetComponent<Animator>()?.Play("e_fasheqi_L", 0, 0);
        if (mData != null && Board?.Effects is EffectHost fx) fx.Launchers.Bubbles.FireCannon(mData);
    }

    /// <summary>
    /// Where a part stands in the board content: a pin by index, a coloured part by colour number, a big-rocket body
    /// by direction number, the bread machine's loaf; zero for a part the view does not have.
    /// </summary>
    public override Vector3 GetPartPosition(int index)
    {
        Transform? part = mData?.itemType switch
        {
            EItemType.bowling => index >= 0 && index < mPins.Count ? mPins[index].Transform : null,
            EItemType.huoJian or EItemType.paint_box or EItemType.windmill => ColourPart((EColorType)index)?.Transform,
            EItemType.big_rocket => Array.IndexOf(ElementViewTemplates.RocketDirs, (EDir)index) is var d and >= 0 ? mRocketBodies[d] : null,
            EItemType.breadMachine => mBreadOutput?.Transform,
            _ => null,
        };
        return part == null ? Vector3.Zero : InContent(part);
    }

    /// <summary>The coloured part of a colour, or null: green 0, blue 1, red 2, yellow 3.</summary>
    public SpriteRenderer? ColourPart(EColorType colour)
    {
        int i = Array.IndexOf(ElementViewTemplates.PartColours, colour);
        return i < 0 ? null : mColourParts[i];
    }
}

using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>The time bomb: one body per cube colour, and its turns left written on its face in that colour.</summary>
public sealed class TimeBombElement : BoardElement
{
    /// <summary>The bodies in cube colour order: object i is the bomb of colour i + 1.</summary>
    public List<GameObject> mObject_List = new();
    public Transform mTextNum = null!;
    private readonly List<SpriteRenderer> _digits = new();

    public int ShownNumber { get; private set; } = -1;

    public static void Build(GameObject root)
    {
        BuildFrame(root, 1);
        var s = root.Transform.Find("group/sprites")!;
        for (int c = 1; c <= 6; c++)
            ElementParts.Sprite(s, "body" + (c - 1), ElementSprites.For(EItemType.timeBomb, (EColorType)c), ElementParts.Fill).GameObject.SetActive(false);
        // The count sits on the bomb's dial, a little left of and below the middle as the dial is drawn.
        var text = new GameObject("TextNum", s);
        text.Transform.LocalPosition = new Vector3(-0.02f, -0.03f, -0.001f);
        for (int i = 0; i < 2; i++) ElementParts.Sprite(text.Transform, "d" + i, null, 0.17f, 1);
        root.AddComponent<TimeBombElement>();
    }

    protected override bool Falls => mData?.falls ?? false;

    protected override void Awake()
    {
        base.Awake();
        mObject_List.Clear();
        for (int i = 0; mSpriteGroup.Find("body" + i) is { } b; i++) mObject_List.Add(b.GameObject);
        mTextNum = mSpriteGroup.Find("TextNum")!;
        _digits.Clear();
        for (int i = 0; mTextNum.Find("d" + i)?.GameObject.GetComponent<SpriteRenderer>() is { } d; i++) _digits.Add(d);
    }

    protected override void OnTakenAgain() => ShownNumber = -1;

    protected override void RegisterRefresh() => mAc_Refresh = () =>
    {
        if (mData == null) return;
        SmallElementSprites.ShowOnly(mObject_List, (int)mData.colorType - 1);
        int n = Math.Max(0, mData.counter);
        if (n == ShownNumber && _digits.Count > 0 && _digits[0].Color == GameTools.GetColor(mData.colorType)) return;
        ShownNumber = n;
        SimpleElement.ShowDigits(_digits, n);
        var colour = GameTools.GetColor(mData.colorType);
        foreach (var d in _digits) d.Color = colour;
    };

    /// <summary>The colour the count is written in.</summary>
    public Color CountColour => _digits.Count > 0 ? _digits[0].Color : Color.White;
}

/*
 * Draws a board cell from its CellData and plays the small reactions of its covers. Build lays out
 * the child objects by name, Awake looks them up by those names, and Bind attaches the data and
 * does the first full refresh. After that Refresh brings covers, portal mark and net joints in
 * line with mData, while the outline is redrawn through RefreshBorders. Board supplies the
 * neighbouring cells, so it has to be set before Bind. The Play methods animate what is already
 * shown and leave mData alone.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The view of one board cell: its tile, its cover layers (bubble, cage, grass, chains, chain net), its portal
/// mark and the part of the board's outline along its own sides. It holds no rules.
/// </summary>
public sealed partial class CellElement : Behaviour, ICellView
{
    /// <summary>
    /// Distance from the root's origin, the cell's lower left corner, to its centre. The group sits
    /// at (Half, Half), so cover offsets are measured from the centre.
    /// </summary>
    public const float Half = 0.38f;
    /// <summary>Sorting order of the covers, above the elements.</summary>
    public const int CoverOrder = 2;

    public CellData? mData;
    public GamePlay? Board { get; set; }
    public Action<string>? Sound { get; set; }

    public Transform mGroup = null!;
    public SpriteRenderer mQiPao = null!;
    public SpriteRenderer mCage_1 = null!, mCage_2 = null!;
    public SpriteRenderer mGrass = null!;
    public SpriteRenderer mChainNet = null!;
    public SpriteRenderer mChainNet_Top = null!, mChainNet_TopRight = null!, mChainNet_Right = null!;
    public readonly List<SpriteRenderer> mChainNet_Bottom_List = new();
    public SpriteRenderer mChain = null!;
    public GameObject? mWarpGate;
    public float mLastEffectTime;
    public Sequence? mTapTween;
    /// <summary>
    /// The chain count from the last Refresh, 0 while no chain shows; -1 matches no count, so the
    /// first chain shown gets its picture set.
    /// </summary>
    private int _chainShown = -1;

    public static void Build(GameObject root)
    {
        var tile = ElementParts.Sprite(root.Transform, "tile", ArtNames.BoardCell, BoardElement.Cell, -10, Half, Half);
        tile.Transform.LocalScale *= 1.01f;
        var group = new GameObject("group", root.Transform);
        var g = group.Transform;
        Cover(g, "bubble", "elem_bubble", 0.8f);
        Cover(g, "cage_1", "elem_cage_1", 0.8f);
        Cover(g, "cage_2", "elem_cage_2", 0.8f);
        Cover(g, "grass", "elem_grass_1", 0.78f);
        Cover(g, "chainNet", "elem_chainnet_1", 0.8f);
        // The pieces that join a net to its neighbours' across the gap between cells, and the rail along a column's top.
        Cover(g, "chainNet_Right", "elem_chainnet_joint_h", 0.8f, Half, 0.02f);
        Cover(g, "chainNet_Bottom", "elem_chainnet_joint_v", 0.8f, 0, -0.36f);
        Cover(g, "chainNet_Top", "elem_chainnet_joint_rail", 0.8f, 0, 0.37f);
        Cover(g, "chainNet_TopRight", "elem_chainnet_joint_rail_gap", 0.16f, Half, 0.37f);
        Cover(g, "chains", "elem_chains_2", 0.8f);
        BuildBorder(root.Transform);
        // The component goes on last, because Awake expects the children built above.
        root.AddComponent<CellElement>();
    }

    /// <summary>
    /// Covers start hidden; Refresh turns on those the data asks for.
    /// </summary>
    private static void Cover(Transform parent, string name, string sprite, float units, float x = 0, float y = 0)
    {
        var r = ElementParts.Sprite(parent, name, sprite, units, CoverOrder, x, y);
        r.GameObject.SetActive(false);
    }

    /// <summary>
    /// The names must match those given in Build: a child that is not found is dereferenced all the
    /// same and throws.
    /// </summary>
    protected override void Awake()
    {
        mGroup = Transform.Find("group")!;
        SpriteRenderer Part(string n) => mGroup.Find(n)!.GameObject.GetComponent<SpriteRenderer>()!;
        mQiPao = Part("bubble");
        mCage_1 = Part("cage_1");
        mCage_2 = Part("cage_2");
        mGrass = Part("grass");
        mChainNet = Part("chainNet");
        mChainNet_Right = Part("chainNet_Right");
        mChainNet_Top = Part("chainNet_Top");
        mChainNet_TopRight = Part("chainNet_TopRight");
        mChainNet_Bottom_List.Clear();
        mChainNet_Bottom_List.Add(Part("chainNet_Bottom"));
        mChain = Part("chains");
        FindBorder();
    }

    /// <summary>
    /// Without Board no neighbour is found, so the cell would draw its outline on all four sides
    /// and join no net.
    /// </summary>
    public void Bind(CellData data)
    {
        mData = data;
        var tile = Transform.Find("tile")?.GameObject.GetComponent<SpriteRenderer>();
        // A quiet checker makes rows and columns easy to follow.
        if (tile != null) tile.Color = (data.x + data.y) % 2 == 0 ? Color.White : new Color(1f, 1f, 1f, 0.8f);
        Refresh();
        RefreshBorders();
    }

    public void Refresh()
    {
        if (mData == null) return;
        var d = mData;
        ElementParts.Show(mQiPao, d.bubble == 1);
        ElementParts.Show(mCage_1, d.cage == 1);
        ElementParts.Show(mCage_2, d.cage == 2);
        ElementParts.Show(mGrass, d.grass == 1);
        ElementParts.Show(mChainNet, d.chainNet == 1);
        // Values other than 1 and 2 count as no chain, so no picture is looked up for them.
        int chains = d.chains is 1 or 2 ? d.chains : 0;
        ElementParts.Show(mChain, chains > 0);
        if (chains > 0 && chains != _chainShown) ElementParts.SetSprite(mChain, ElementSprites.For(EItemType.chains, EColorType.none, chains), 0.8f);
        _chainShown = chains;
        UpdateGroupPosition();
        var b = mQiPao.Transform.LocalPosition;
        // The bubble's depth falls slightly with x + y, so bubbles on neighbouring cells differ:
        // cell (3, 5) gives -(8 / 200 × 0.1) - 3 = -3.004. Its x and y stay as they are.
        mQiPao.Transform.LocalPosition = new Vector3(b.X, b.Y, -(d.x + d.y) / 200f * 0.1f - 3f);
        RefreshPortal();
        RefreshChainNetEdges();
    }

    public void UpdateGroupPosition()
    {
        if (mData == null) return;
        // The covers sit 0.001 below the depth BoardElement gives this cell, which keeps the two
        // apart.
        mGroup.LocalPosition = new Vector3(Half, Half, BoardElement.Depth(mData.x, mData.y) - 0.001f);
    }

    /// <summary>
    /// Builds the mark once and keeps it while it lives, so repeated refreshes add no second one.
    /// After OnDisable has removed it, the next Refresh builds it again.
    /// </summary>
    private void RefreshPortal()
    {
        if (mData == null || mWarpGate.IsAlive() || mData.portalKind == PortalKind.none) return;
        bool exit = mData.portalKind == PortalKind.tpOut;
        var gate = new GameObject(exit ? "tpOut" : "tpIn", Transform);
        // An exit mark sits near the cell's top edge (2 × Half = 0.76), an entry mark near the
        // bottom edge.
        gate.Transform.LocalPosition = new Vector3(Half, exit ? 0.748f : 0.02f, 0);
        ElementParts.Sprite(gate.Transform, "mark", ElementSprites.Portal((int)mData.portalPair), 0.74f, CoverOrder + 1);
        mWarpGate = gate;
    }

    /// <summary>
    /// A net joins the nets of its right and lower neighbours across the gap between them; the top cell of a column
    /// hangs its net from a rail, which runs on to a right neighbour that hangs from one too.
    /// </summary>
    public void RefreshChainNetEdges()
    {
        if (mData == null) return;
        bool net = mData.chainNet == 1;
        int x = mData.x, y = mData.y;
        // Without a net here both neighbours stay null, which hides every joint below. A cell
        // draws joints to its right and downward, so a gap is not drawn twice: nets at (2, 4) and
        // (3, 4) are joined by (2, 4). When a net goes, the left and upper neighbours therefore
        // need this refresh too.
        var right = net ? Board?.CellAt(x + 1, y) : null;
        var below = net ? Board?.CellAt(x, y - 1) : null;
        bool top = net && Board != null && Board.IsColumnTopCell(x, y);
        ElementParts.Show(mChainNet_Top, top);
        ElementParts.Show(mChainNet_TopRight, top && right is { chainNet: > 0 } && Board!.IsColumnTopCell(x + 1, y));
        ElementParts.Show(mChainNet_Right, right is { chainNet: > 0 });
        foreach (var piece in mChainNet_Bottom_List) ElementParts.Show(piece, below is { chainNet: > 0 });
    }

    protected override void OnDisable()
    {
        if (mWarpGate.IsAlive()) Destroy(mWarpGate);
        mWarpGate = null;
    }

    public void PlayTapWobble()
    {
        // A new tap replaces the running wobble, so quick taps do not stack tweens on the group.
        mTapTween?.Kill();
        mTapTween = BoardElement.Wobble(mGroup, true).OnComplete(() => mTapTween = null);
        Sound?.Invoke("qm_sound_button_clicked");
    }

    /// <summary>
    /// Grass wave, net click and net shake share this one timer, so playing one holds back the
    /// others. A call that passes takes the slot at once: after one at 10.0 s, a call at 10.75 s is
    /// still refused and one at 10.8 s passes.
    /// </summary>
    private bool PassRateLimit()
    {
        float now = Time.TotalTime;
        if (!(mLastEffectTime < now - 0.75f)) return false;
        mLastEffectTime = now;
        return true;
    }

    public void PlayGrassWave(int index)
    {
        if (!PassRateLimit()) return;
        // The index staggers the wave: cell 4 starts 0.2 s after cell 0. Whether the grass shows
        // is checked after the wait, since it may be gone by then.
        StartRoutine(AfterDelay(index * 0.05f, () =>
        {
            if (mGrass.GameObject.ActiveSelf) Pulse(mGrass.Transform, 1.12f, 0.9f);
        }));
    }

    public void PlayChainNetClick()
    {
        if (!PassRateLimit()) return;
        if (mChainNet.GameObject.ActiveSelf) Pulse(mChainNet.Transform, 0.9f, 1.06f);
    }

    public void PlayChainNetShake(int index)
    {
        if (!PassRateLimit()) return;
        StartRoutine(AfterDelay(index * 0.05f, () =>
        {
            if (mChainNet.GameObject.ActiveSelf) mChainNet.Transform.DoShakePosition(0.3f, new Vector3(0.04f, 0.04f, 0), 14);
        }));
    }

    /// <summary>
    /// This one skips the rate limit, and the sound plays even when no chain shows.
    /// </summary>
    public void PlayChainsShake()
    {
        if (mChain.GameObject.ActiveSelf) mChain.Transform.DoShakeRotation(0.5f, 12f, 12);
        Sound?.Invoke("qm_sound_button_clicked");
    }

    /// <summary>
    /// Stretches one axis while squeezing the other, swaps them, then returns to the starting
    /// scale, 0.38 s in all. With 1.12 and 0.9 the grass first goes wide and low, then narrow and
    /// tall.
    /// </summary>
    private static void Pulse(Transform t, float a, float b)
    {
        var s = t.LocalScale;
        Tween.Kill(t);
        Tween.Sequence()
            .Append(t.DoScale(new Vector3(s.X * a, s.Y * b, 1), 0.12f).SetEase(Ease.OutQuad))
            .Append(t.DoScale(new Vector3(s.X * b, s.Y * a, 1), 0.12f).SetEase(Ease.InOutQuad))
            .Append(t.DoScale(s, 0.14f).SetEase(Ease.OutQuad));
    }

    /// <summary>
    /// A delay of zero skips the wait, so the action runs in the routine's first step.
    /// </summary>
    private static System.Collections.IEnumerator AfterDelay(float seconds, Action then)
    {
        if (seconds > 0) yield return Wait.Seconds(seconds);
        then();
    }

    /// <summary>
    /// Removes the whole game object, not just this component. Being explicit, it is reached
    /// through ICellView and does not clash with the inherited Destroy used here.
    /// </summary>
    void ICellView.Destroy() => Destroy(GameObject);

    /// <summary>Whether the cell takes taps; tutorials turn cells off.</summary>
    public bool Tappable { get; set; } = true;

    public void Tint(Color color) => Cubefall.Core.GameTools.SetSpriteColor(GameObject, color);
    public void TintBubble(Color color) => Cubefall.Core.GameTools.SetSpriteColor(mQiPao.GameObject, color);

    /// <summary>
    /// Both cage pictures take the colour, whichever of them shows now.
    /// </summary>
    public void TintCage(Color color)
    {
        Cubefall.Core.GameTools.SetSpriteColor(mCage_1.GameObject, color);
        Cubefall.Core.GameTools.SetSpriteColor(mCage_2.GameObject, color);
    }

    protected override void OnDestroy()
    {
        // Stops the tweens on the group so that none goes on driving a destroyed transform.
        mTapTween?.Kill();
        Tween.Kill(mGroup);
    }
}

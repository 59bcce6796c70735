/*
 * Builds the pile and its animators on waking, then lets each refresh show as many bars as the
 * record counts and play their glint. A tap plays a separate animation on the whole sprite group,
 * whose animator stays off until then.
 */
using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The gold box: a pile of ten gold bars on an open chest; one bar leaves per hit, from the top of the pile,
/// and the bars left glint after every hit.
/// </summary>
public sealed class GoldBoxElement : PartsElement
{
    public const int Bars = 10;
    public const string GlintState = "An_baoxianx_jintiao", TapState = "An_caocong";

    public List<SpriteRenderer> mGroup_NoColor = new();
    public readonly List<Animator> mClearAnim_List = new();
    public Animator mAnim = null!;

    protected override string Body => "elem_goldbox_base";
    protected override int Picture => ElementArt.Two;

    protected override void Awake()
    {
        base.Awake();
        mGroup_NoColor = AddParts("bar", 2, Bars, _ => "elem_goldbox_bar", ElementArt.GoldBarSeat, 40);
        foreach (var bar in mGroup_NoColor)
        {
            var a = bar.GameObject.AddComponent<Animator>();
            a.MotionUnit = 0.02f;
            mClearAnim_List.Add(a);
        }
        mAnim = mSpriteGroup.GameObject.AddComponent<Animator>();
        mAnim.Enabled = false;
    }

    protected override void RefreshParts()
    {
        if (mData == null) return;
        int left = mData.count;
        // A bar shows while its index is below the count: at 7, bars 0 to 6 stay and 7 to 9 are
        // hidden. This has to run before the glint loop, which skips hidden bars.
        ShowParts(mGroup_NoColor, i => i < left);
        foreach (var a in mClearAnim_List)
            if (a.GameObject.ActiveSelf) a.Play(GlintState, 0, 0);
    }

    protected override void OnTakenAgain()
    {
        base.OnTakenAgain();
        // A tap leaves this animator on, so a view that is used again has to switch it off.
        mAnim.Enabled = false;
    }

    public override void OnTap()
    {
        mAnim.Enabled = true;
        mAnim.Play(TapState, 0, 0);
        Sound?.Invoke("qm_sound_button_clicked");
    }

    public Vector3 GetPiecePosition(int index) => PositionOf(mGroup_NoColor, index);

    public override Vector3 GetPartPosition(int index) => GetPiecePosition(index);
}

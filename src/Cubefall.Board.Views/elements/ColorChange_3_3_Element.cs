using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The colour-change block: nine tiles of one cube colour in a frame, one tile gone per hit. When the block
/// changes colour the new colour's tiles fade in over the old ones, which are switched off once faded.
/// </summary>
public sealed class ColorChange_3_3_Element : PartsElement
{
    public const int Parts = 9;
    public const float FadeSeconds = 0.2f;

    /// <summary>The tiles of each cube colour, yellow to orange, in part order.</summary>
    public readonly List<SpriteRenderer>[] mGroups = new List<SpriteRenderer>[6];

    protected override string Body => "elem_colorchange_base";
    protected override int Picture => ElementArt.Three;

    protected override void Awake()
    {
        base.Awake();
        for (int c = 0; c < mGroups.Length; c++)
        {
            var sprite = "elem_colorchange_part_" + Palette.CubeNames[c];
            mGroups[c] = AddParts(Palette.CubeNames[c], 3, Parts, _ => sprite, ElementArt.ColorChangeSeat, 64);
        }
    }

    private int Group => mData == null ? -1 : (int)mData.colorType - 1 is var g && g >= 0 && g < mGroups.Length ? g : -1;

    protected override void RefreshParts()
    {
        if (mData == null) return;
        int shown = Group, n = mData.count;
        if (shown >= 0)
        {
            ShowParts(mGroups[shown], i => i < n);
            for (int g = 0; g < mGroups.Length; g++)
                foreach (var r in mGroups[g])
                {
                    if (!r.GameObject.ActiveSelf) continue;
                    Tween.Kill(r);
                    r.DoFade(g == shown ? 1 : 0, FadeSeconds);
                }
        }
        else foreach (var group in mGroups) ShowParts(group, _ => false);
        StopAllRoutines();
        StartRoutine(Settle());
    }

    private System.Collections.IEnumerator Settle()
    {
        yield return Wait.Seconds(FadeSeconds);
        int shown = Group;
        for (int g = 0; g < mGroups.Length; g++)
            if (g != shown) ShowParts(mGroups[g], _ => false);
    }

    /// <summary>Whether tile <paramref name="part"/> of a colour is switched on (for the checks).</summary>
    public bool IsShown(EColorType color, int part) =>
        (int)color - 1 is var g && g >= 0 && g < mGroups.Length && part >= 0 && part < Parts && mGroups[g][part].GameObject.ActiveSelf;

    public override Vector3 GetPartPosition(int index) => PositionOf(mGroups[0], index);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var group in mGroups)
            if (group != null) foreach (var r in group) Tween.Kill(r);
    }
}

using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board.Elements;

/// <summary>
/// The magic potion: one bottle per cube colour stacked in the cell, and a refresh cross-fades to the bottle of
/// the potion's colour; 0.2 s later every other bottle is switched off.
/// </summary>
public sealed class MagicPotionElement : BoardElement
{
    public const float FadeSeconds = 0.2f;

    /// <summary>One bottle per cube colour, yellow to orange.</summary>
    public readonly List<SpriteRenderer> mObject_List = new();

    protected override bool Falls => mData?.falls ?? true;

    public static void Build(GameObject root)
    {
        BuildFrame(root, 1);
        var group = root.Transform.Find("group/sprites")!;
        foreach (var name in Palette.CubeNames)
            ElementParts.Sprite(group, "potion_" + name, "elem_potion_" + name, ElementParts.Fill).GameObject.SetActive(false);
        root.AddComponent<MagicPotionElement>();
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var name in Palette.CubeNames)
            if (mSpriteGroup.Find("potion_" + name)?.GameObject.GetComponent<SpriteRenderer>() is { } r) mObject_List.Add(r);
    }

    protected override void RegisterRefresh() => mAc_Refresh = RefreshColour;

    /// <summary>The bottle index of the record's colour, or -1 for a colour outside the six.</summary>
    private int Shown => mData == null ? -1 : (int)mData.colorType - 1 is var i && i >= 0 && i < mObject_List.Count ? i : -1;

    public void RefreshColour()
    {
        if (mData == null) return;
        int shown = Shown;
        for (int i = 0; i < mObject_List.Count; i++)
        {
            var r = mObject_List[i];
            Tween.Kill(r);
            if (i == shown)
            {
                ElementParts.Show(r, true);
                r.Color = Color.White.WithAlpha(0);
                r.DoFade(1, FadeSeconds);
            }
            else if (r.GameObject.ActiveSelf) r.DoFade(0, FadeSeconds);
        }
        StopAllRoutines();
        StartRoutine(Settle());
    }

    private System.Collections.IEnumerator Settle()
    {
        yield return Wait.Seconds(FadeSeconds);
        int shown = Shown;
        for (int i = 0; i < mObject_List.Count; i++) ElementParts.Show(mObject_List[i], i == shown);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var r in mObject_List) Tween.Kill(r);
    }
}

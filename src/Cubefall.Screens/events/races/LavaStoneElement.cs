using System.Numerics;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>One stepping stone: where its people stand and fall, its hint button, and its sink into the lava.</summary>
public sealed class LavaStoneElement : Behaviour
{
    [SetByOwner]
    public LavaActivityWindow? mRoot;
    public Transform? mDesc_Pos;
    [SetByOwner]
    public List<Transform> mNormal_Point_List = new();
    [SetByOwner]
    public List<Transform> mDrop_Point_List = new();
    public int mDescIndex;
    public GameObject? mButtonDesc;
    public Image? mBG;

    public int stageIndex;
    private List<Vector2>? _stand, _drop;

    protected override void Start()
    {
        if (mButtonDesc.IsAlive()) UIClickListener.Get(mButtonDesc!, false).onClick = _ => OnHintButton();
    }

    /// <summary>The stand points in the backdrop's space, lowest (the front) first.</summary>
    public List<Vector2> GetStandPoints() => _stand ??= mNormal_Point_List.Select(ToBackdrop).OrderBy(p => p.Y).ToList();

    /// <summary>The points where the fallen land in the lava, in the backdrop's space.</summary>
    public List<Vector2> GetDropPoints() => _drop ??= mDrop_Point_List.Select(ToBackdrop).ToList();

    // A point of the stone in the space of the backdrop, where the portraits stand.
    private Vector2 ToBackdrop(Transform point)
    {
        var local = point.LocalPosition;
        var stone = Transform.LocalPosition;
        return new Vector2(stone.X + local.X, stone.Y + local.Y);
    }

    public void OnHintButton()
    {
        LavaLook.Click();
        if (mRoot == null || !mDesc_Pos.IsAlive()) return;
        var p = ToBackdrop(mDesc_Pos!);
        if (stageIndex == 0) mRoot.ShowTotalPlayersHint(p);
        else if (stageIndex == LavaActivityManager.GetInstance().Progress) mRoot.ShowPlayersLeftHint(mDescIndex, p);
        else mRoot.ShowNextStageHint(mDescIndex, p);
    }

    /// <summary>The stone shows whole again (after a sink in an earlier showing).</summary>
    public void ResetLook()
    {
        if (!mBG.IsAlive()) return;
        Tween.Kill(mBG!);
        mBG!.Color = mBG.Color.WithAlpha(1f);
    }

    /// <summary>The stone fades into the lava, then goes.</summary>
    public void Sink()
    {
        if (!mBG.IsAlive())
        {
            GameObject.SetActive(false);
            return;
        }
        mBG!.DoFade(0f, 1f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            if (this.IsAlive()) GameObject.SetActive(false);
        });
    }
}

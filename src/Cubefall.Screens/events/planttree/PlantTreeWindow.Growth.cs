using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events;

public sealed partial class PlantTreeWindow
{
    /// <summary>The tree's look for a step: one of seven sizes.</summary>
    public static int LookOf(int step) => step switch
    {
        0 => 0,
        1 => 1,
        2 or 3 => 2,
        >= 4 and <= 6 => 3,
        >= 7 and <= 9 => 4,
        >= 10 and <= 13 => 5,
        _ => 6,
    };

    /// <summary>
    /// What a growth to a step plays: the growth animation, its idle after a delay, and the look whose anchor takes the
    /// effect. Steps inside one look (3, 5, 6, 8, 9, 11, 12, 13) play nothing.
    /// </summary>
    public static (string Grow, string Idle, float IdleDelay, int Look)? GrowthOf(int step) => step switch
    {
        0 => ("tree1_idle", "tree1_idle", 0f, 0),
        1 => ("tree2", "tree2_idle", 1.1f, 1),
        2 => ("tree3", "tree3_idle", 1.067f, 2),
        4 => ("tree4", "tree4_idle", 1.1f, 3),
        7 => ("tree5", "tree5_idle", 1.1f, 4),
        10 => ("tree6", "tree6_idle", 1.1f, 5),
        3 or 5 or 6 or 8 or 9 or 11 or 12 or 13 => null,
        _ => ("tree7", "tree7_idle", 0.967f, 6),
    };

    /// <summary>The effect made by the last growth that played one (destroyed 2 s after).</summary>
    public GameObject? LastGrowthEffect { get; private set; }

    private void MakeTree(int? step = null)
    {
        if (!mTreeContent.IsAlive()) return;
        int look = LookOf(step ?? Tree.TreeProgress);
        if (look >= mTreeList.Count) return;
        var go = EngineObject.Instantiate(mTreeList[look], mTreeContent);
        TreeAnimation = go.GetComponent<SkeletonAnimation>() ?? go.AddComponent<SkeletonAnimation>();
        TreeAnimation.SetAnimation(0, "tree" + (look + 1) + "_idle", true);
    }

    private IEnumerator GrowthRoutine()
    {
        if (!Tree.CanGrow()) yield break;
        WindowKit.Show(mBlock, true);
        yield return Wait.Seconds(0.2f);
        StartRoutine(WateringRoutine());
        yield return Wait.Seconds(2f);
        int from = Tree.GetPrizeGold();
        Tree.Grow();
        PlayGrowth(Tree.TreeProgress);
        yield return CountGold(from, Tree.GetPrizeGold());
        WindowKit.Show(mBlock, false);
        Refresh();
    }

    // The can tips over the tree, pours for a second, fades and goes back to rest.
    private IEnumerator WateringRoutine()
    {
        if (!mWateringCan.IsAlive()) yield break;
        var can = mWateringCan!;
        if (mCanPos_2.IsAlive()) can.DoLocalMove(mCanPos_2!.LocalPosition, 0.2f).SetTarget(can);
        yield return Wait.Seconds(0.2f);
        can.DoLocalRotateZ(40f, 0.2f).SetTarget(can);
        yield return Wait.Seconds(0.2f);
        WindowKit.Show(mWater, true);
        AudioManager.GetInstance()?.PlaySound("sound_watering");
        yield return Wait.Seconds(1f);
        WindowKit.Show(mWater, false);
        if (mCanSprite.IsAlive()) mCanSprite!.DoFade(0f, 0.3f).SetTarget(mCanSprite);
        yield return Wait.Seconds(0.3f);
        if (mCanPos_1.IsAlive()) can.DoLocalMove(mCanPos_1!.LocalPosition, 0.2f).SetTarget(can);
        can.DoLocalRotateZ(0f, 0.2f).SetTarget(can);
        yield return Wait.Seconds(0.2f);
        WindowKit.Show(mWater, false);
    }

    // The worth counts up to its new value in half a second, the coins ring, and it rests another half.
    private IEnumerator CountGold(int from, int to)
    {
        var shown = (float)from;
        Tween.To(() => shown, v => { shown = v; ShowGold((int)v); }, to, 0.5f).SetTarget(this);
        AudioManager.GetInstance()?.PlaySound("qm_sound_gold_collect");
        yield return Wait.Seconds(0.5f);
        ShowGold(to);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Plays the growth to <paramref name="step"/> on the tree made at open: its animation, then the effect at the look's anchor.</summary>
    public void PlayGrowth(int step)
    {
        if (GrowthOf(step) is not { } growth || !TreeAnimation.IsAlive()) return;
        var tree = TreeAnimation!;
        if (tree.GameObject.GetComponent<Image>() is { } image) image.Sprite = Sprites.Get(Art.PlantTreeArt.Tree(growth.Look));
        tree.ClearTracks();
        tree.SetAnimation(0, growth.Grow, false);
        tree.AddAnimation(0, growth.Idle, true, growth.IdleDelay);
        // The new size pops up out of the old one.
        tree.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        tree.Transform.DoScale(1f, 0.35f).SetEase(Ease.OutBack).SetTarget(tree.Transform);
        StartRoutine(GrowthEffect(growth.Look));
    }

    private IEnumerator GrowthEffect(int anchor)
    {
        yield return Wait.Seconds(0.3f);
        if (mGrowUpEffect == null || anchor >= mPosList.Count || !mPosList[anchor].IsAlive()) yield break;
        var effect = EngineObject.Instantiate(mGrowUpEffect, mPosList[anchor]);
        effect.Transform.LocalPosition = Vector3.Zero;
        if (effect.GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = 22;
        LastGrowthEffect = effect;
        AudioManager.GetInstance()?.PlaySound("qm_sound_create");
        EngineObject.Destroy(effect, 2f);
    }

    // The developer's sample: the can pours over a tree and it grows a step, the stored tree untouched.
    private IEnumerator SampleWatering(int fromStep, int toStep)
    {
        ShowGold(fromStep * PlantTreeManager.GoldPerStep);
        yield return Wait.Seconds(0.2f);
        yield return WateringRoutine();
        yield return Wait.Seconds(0.4f);
        PlayGrowth(toStep);
        yield return CountGold(fromStep * PlantTreeManager.GoldPerStep, toStep * PlantTreeManager.GoldPerStep);
    }
}

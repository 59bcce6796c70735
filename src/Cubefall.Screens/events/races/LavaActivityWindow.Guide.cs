/*
 * Runs the introductory guide by moving the items it talks about out of the background into the
 * hint layer, which the template draws above the dark overlay. OnEnable starts it at step 0,
 * OnGuideNext advances it, and each step returns what the one before had lifted. EndGuide closes
 * it after step 2, or earlier when the window is disabled. The stones and people must already be
 * placed when step 0 runs.
 */
using Cubefall.Engine;

namespace Cubefall.Events.Races;

// The first showing ever: three steps that light the first stone and its people, stone 4, then the grand prize.
public sealed partial class LavaActivityWindow
{
    private Transform? DescLayer => mDescGroup?.Transform;

    public void ShowGuideStep()
    {
        // Without a hint layer there is nowhere to lift things to, so the step does nothing.
        if (!guideActive || DescLayer == null) return;
        var desc = mDescGroup!;
        switch (guideStep)
        {
            case 0:
                Lift(StoneAt(0)?.Transform);
                foreach (var u in Enumerable.Reverse(knockedUsers)) Lift(u.Transform);
                foreach (var u in Enumerable.Reverse(passUsers)) Lift(u.Transform);
                // The player is lifted after the stone and the rivals, and so joins the layer in
                // front of them.
                Lift(selfUser?.Transform);
                StoneAt(0)?.OnHintButton();
                Show(mGuide_Black, true);
                Show(mGuide_Next, true);
                break;
            case 1:
                // Step 0 is undone before stone 4 is lifted: the first stone goes back to the
                // background and the people to their own panel.
                desc.HideAll();
                Drop(StoneAt(0)?.Transform, mBG);
                foreach (var u in Enumerable.Reverse(knockedUsers)) Return(u.Transform);
                foreach (var u in Enumerable.Reverse(passUsers)) Return(u.Transform);
                Return(selfUser?.Transform);
                Lift(StoneAt(4)?.Transform);
                StoneAt(4)?.OnHintButton();
                break;
            case 2:
                desc.HideAll();
                Drop(StoneAt(4)?.Transform, mBG);
                Lift(mImage_GrandPrize?.Transform);
                // Shown after the lift, because ShowHint moves this bubble to the end of the layer
                // and so above the prize.
                desc.ShowHint(LavaHintKind.grand_prize, 0, System.Numerics.Vector2.Zero);
                break;
            default:
                EndGuide();
                // Leaving here skips the lines below, which would hide the bottom controls that
                // EndGuide has just shown again.
                return;
        }
        // While the guide speaks, its Next is the only way on: the race's own Continue waits until it ends.
        Show(mBottom?.GameObject, false);
        if (mGuide_Next.IsAlive()) mGuide_Next!.Transform.SetAsLastSibling();
    }

    /// <summary>Puts back what the guide lifted and shows the race's own controls again.</summary>
    private void EndGuide()
    {
        mDescGroup?.HideAll();
        // Both stones are dropped whatever the step, as the guide can end at any of them. People
        // are not returned here: step 1 has already done so, or OnDisable destroys them right
        // after this call.
        Drop(StoneAt(0)?.Transform, mBG);
        Drop(StoneAt(4)?.Transform, mBG);
        // The prize keeps its place at the end of the siblings, in front of stones and people.
        if (mImage_GrandPrize.IsAlive() && mBG.IsAlive()) mImage_GrandPrize!.Transform.SetParent(mBG!.Transform, false);
        Show(mGuide_Black, false);
        Show(mGuide_Next, false);
        Show(mBottom?.GameObject, true);
        guideActive = false;
    }

    public void OnGuideNext()
    {
        LavaLook.Click();
        guideStep++;
        ShowGuideStep();
    }

    /// <summary>
    /// The local position is kept, not the world position. That looks unmoved because the
    /// background and the hint layer have the same size and scale.
    /// </summary>
    private void Lift(Transform? t)
    {
        if (t.IsAlive()) t!.SetParent(DescLayer, false);
    }

    /// <summary>
    /// As first sibling the stone lies behind the people's panel again; left at the end it would
    /// cover them.
    /// </summary>
    private static void Drop(Transform? t, Transform? to)
    {
        if (!t.IsAlive() || !to.IsAlive()) return;
        t!.SetParent(to, false);
        t.SetAsFirstSibling();
    }

    private void Return(Transform? t)
    {
        if (t.IsAlive() && mUserContent.IsAlive()) t!.SetParent(mUserContent!.Transform, false);
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go.IsAlive()) go!.SetActive(on);
    }
}

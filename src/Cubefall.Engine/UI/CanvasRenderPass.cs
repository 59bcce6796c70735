/*
 * Each Render call has CanvasTree collect and sort the batch canvases afresh, then DrawTree
 * recurses from each batch's object, drawing a parent's graphics before its children so that later
 * ones land on top. Alpha is passed down by value, so a group fades only its own subtree.
 */
namespace Cubefall.Engine;

/// <summary>Draws every canvas over the world: batches by sorting order, then hierarchy order; graphics in hierarchy order.</summary>
public sealed class CanvasRenderPass : IRenderPass
{
    private readonly CanvasTree _tree = new();

    public int Order => 1000;

    public void Render(IRenderBackend render, int windowWidth, int windowHeight)
    {
        Font.ReleaseRetired(render);
        var ctx = new UiDrawContext(render, new ReferenceScreen(windowWidth, windowHeight).UiToWindowMap);
        _tree.Collect();
        for (int i = 0; i < _tree.Count; i++)
        {
            var batch = _tree[i];
            // DrawTree applies groups from the batch's own object down, so those above are
            // multiplied in here: 0.5 and 0.8 give 0.4.
            var alpha = CanvasTree.InheritedAlpha(batch);
            if (alpha > 0) DrawTree(batch.GameObject, batch, alpha, ctx);
        }
    }

    // One broken graphic must not take the rest of the screen with it; it is reported once.
    private static void DrawGraphic(Graphic g, in UiDrawContext ctx, float alpha)
    {
        try { g.Draw(ctx, alpha); }
        catch (Exception e)
        {
            // The flag only silences the log; drawing is tried again on the next pass.
            if (g.DrawFailed) return;
            g.DrawFailed = true;
            Log.Error($"drawing {g.GetType().Name} on '{g.GameObject.Name}' failed: {e}");
        }
    }

    private static void DrawTree(GameObject go, Canvas batch, float alpha, in UiDrawContext ctx)
    {
        // A nested canvas that overrides sorting has its own entry in the tree and would otherwise
        // be drawn twice.
        if (!go.ActiveSelf || !go.Alive || CanvasTree.IsOtherBatch(go, batch)) return;
        var blocks = true;
        CanvasTree.ApplyGroups(go, ref alpha, ref blocks);
        if (alpha <= 0) return;
        var mask = CanvasTree.FindMask(go);
        // The early returns come before the push, keeping it paired with the pop below.
        if (mask != null)
        {
            var q = new QuadDraw(ctx.Render, ctx.Map, mask.Transform.WorldMatrix);
            ctx.Render.PushScissor(q.Bounds(mask.LocalRect));
        }
        var comps = go.Components;
        int count = go.Holds(DrawParts.Graphic | DrawParts.Particles) ? comps.Count : 0;
        for (int i = 0; i < count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled && g.Alive) DrawGraphic(g, ctx, alpha);
            else if (comps[i] is ParticleEmitter p && p.Enabled && p.Alive) p.DrawInCanvas(ctx, alpha);
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i).GameObject, batch, alpha, ctx);
        if (mask != null) ctx.Render.PopScissor();
    }
}

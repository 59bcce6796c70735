namespace Cubefall.Engine;

/// <summary>Installs the event system and the canvas and world passes on the running host the first time something needs them.</summary>
public static class UiSetup
{
    public static void Ensure()
    {
        EventSystem.Ensure();
        var host = GameHost.Current;
        if (host == null) return;
        if (host.GetRenderPass<CanvasRenderPass>() == null) host.AddRenderPass(new CanvasRenderPass());
        if (host.GetRenderPass<WorldRenderPass>() == null) host.AddRenderPass(new WorldRenderPass());
    }
}

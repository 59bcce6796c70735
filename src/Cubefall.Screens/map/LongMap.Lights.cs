using Cubefall.Art;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Map;

public sealed partial class LongMap
{
    /// <summary>The back light of a glowing treasure box: a turning ray burst that pops in and out.</summary>
    public static readonly Template BoxLightTemplate = Light("BoxLightEffect", ChestArt.Rays, 190, 0.8f, false);

    /// <summary>The front light of a glowing treasure box: a sparkle that pops in and out as it drifts up and flickers.</summary>
    public static readonly Template BoxLightFrontTemplate = Light("BoxLightEffect_Front", ArtNames.Sparkle, 44, 1f, true);

    /// <summary>The lights the treasure-box points glow with.</summary>
    public Template mBoxLightEffect = BoxLightTemplate;
    public Template mBoxLightEffect_Front = BoxLightFrontTemplate;

    // The rays stay on the box; only the sparkles drift and flicker.
    private static Template Light(string name, string sprite, float size, float alpha, bool flicker) => new(name, root =>
    {
        var image = Ui.Image("light", Sprites.Get(sprite), Color.White.WithAlpha(alpha)).Size(size, size).RaycastTarget(false);
        if (flicker) image.Controller<LightFlicker>();
        Ui.Panel(name, size, size).Controller<BoxLightEffect>().Children(image).BuildInto(root);
        var light = root.Transform.Find("light")!;
        root.GetComponent<BoxLightEffect>()!.mImageLight = light;
        if (light.GameObject.GetComponent<LightFlicker>() is { } f) f.mImage = light.GameObject.GetComponent<Image>();
    }, static (n, p) => GameObject.CreateWith<RectTransform>(n, p));
}

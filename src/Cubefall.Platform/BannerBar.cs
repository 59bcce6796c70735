using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>The desktop stand-in's banner: a bar of fixed height at the bottom centre, drawn above the game.</summary>
public sealed class BannerBar
{
    public const int SortingOrder = 29000;
    public const string ObjectName = "DesktopBannerAd";
    /// <summary>The bar's height on the 720 × 1280 design screen.</summary>
    public const float Height = 100f;

    private readonly GameObject _root;

    private BannerBar(GameObject root) => _root = root;

    public bool Alive => _root.Alive;
    public GameObject Root => _root;

    /// <summary>The bar's colour until the game sets one.</summary>
    public static readonly Color DefaultBackground = new(0.08f, 0.09f, 0.12f, 1f);

    public static BannerBar Open(Color background)
    {
        var root = Ui.Canvas(ObjectName, SortingOrder).Children(
            Ui.Image("Bar", null, background).Anchor(UiAnchor.StretchBottom).Pivot(0.5f, 0).Size(0, Height).At(0, 0).Children(
                Ui.Image("Edge", null, new Color(0.36f, 0.7f, 0.98f, 1f)).Anchor(UiAnchor.StretchTop).Size(0, 4),
                Ui.Image("Ad", null, new Color(1f, 0.8f, 0.25f, 1f)).Size(56, 34).At(-250, 0).Children(
                    Ui.Text("AdMark", "AD", 22, new Color(0.12f, 0.1f, 0.05f, 1f)).Stretch().Align(TextAnchor.MiddleCenter).Bold()),
                Ui.Text("Label", "Banner ad (desktop stand-in)", 28, new Color(0.85f, 0.87f, 0.92f, 1f)).Size(480, 60).At(30, 0)
                    .Align(TextAnchor.MiddleCenter))).Build();
        EngineRuntime.Current.Scenes.Keep(root);
        return new BannerBar(root);
    }

    /// <summary>The bar's height in pixels of the current window.</summary>
    public static float HeightInWindowPixels() => Height * ReferenceScreen.Current.Scale;

    public void Close()
    {
        if (_root.Alive) EngineObject.Destroy(_root);
    }
}

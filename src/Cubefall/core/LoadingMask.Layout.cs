using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core;

public sealed partial class LoadingMask
{
    /// <summary>Drawn above every window.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The mask of a scene: a dimmed full-screen blocker with a turning ring of dots and the loading text.</summary>
    public static Template Template { get; } = new(nameof(LoadingMask), Build, UiNodes.Root);

    private static void Build(GameObject root)
    {
        UiNodes.WindowCanvas(root, SortingOrder);
        var mask = root.AddComponent<LoadingMask>();
        var group = UiNodes.Fill("mGroup", root);
        group.AddImage(null, new Color(0.03f, 0.05f, 0.12f, 0.55f));
        mask.mGroup = group.GameObject;

        var card = UiNodes.Node("Card", group.GameObject, Vector2.Zero, new Vector2(300, 250));
        card.AddImage("ui_panel_dark", new Color(1, 1, 1, 0.92f), sliced: true, raycast: false);
        var spinner = group.GameObject.AddComponent<LoadingSpinner>();
        var ring = UiNodes.Node("Ring", card.GameObject, new Vector2(0, 28), new Vector2(130, 130));
        spinner.mRing = ring;
        for (int i = 0; i < LoadingSpinner.Dots; i++)
        {
            // Dots fade round the ring, so the turning ring reads as a chasing tail.
            var angle = -i * MathF.Tau / LoadingSpinner.Dots;
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * 48f;
            var size = 26f - i * 1.4f;
            UiNodes.Node("Dot" + i, ring.GameObject, at, new Vector2(size))
                .AddImage("fx_dot", new Color(1f, 0.86f, 0.35f, 1f - i * 0.1f), raycast: false);
        }
        var text = UiNodes.Node("TextLoading", card.GameObject, new Vector2(0, -76), new Vector2(280, 56))
            .AddText("", 32, Color.White, new Color(0.1f, 0.15f, 0.35f, 0.9f));
        text.Wrap = false;
        text.BestFit = true;
        text.MaxSize = 32;
        text.MinSize = 16;
        spinner.mTextLoading = text;
    }
}

/// <summary>Turns the mask's ring in steps and shows the loading text in the player's language while the overlay is up.</summary>
public sealed class LoadingSpinner : Behaviour
{
    public const int Dots = 8;
    public const string TextKey = "Loading";
    private const float StepSeconds = 0.09f;

    public RectTransform? mRing;
    public Text? mTextLoading;
    private float _clock;

    protected override void OnEnable()
    {
        _clock = 0;
        if (!mTextLoading.IsAlive()) return;
        var text = LanguageManager.GetInstance().GetText(TextKey);
        mTextLoading!.Value = text?.Text ?? "";
        UiFonts.ApplyLanguage(mTextLoading);
    }

    protected override void Update()
    {
        if (!mRing.IsAlive()) return;
        _clock += Time.UnscaledDeltaTime;
        var step = (int)(_clock / StepSeconds) % Dots;
        mRing!.LocalRotationZ = -step * 360f / Dots;
    }
}

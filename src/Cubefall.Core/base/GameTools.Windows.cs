using Cubefall.Engine;

namespace Cubefall.Core;

// The pop animations of windows and tree-wide colour and order settings.
public static partial class GameTools
{
    private static readonly string[] WarmCaptions = { "TextGoal", "TextLevel", "TextLevelName", "Text_Target_Num" };

    /// <summary>The panel pops from 0.2 to 1.04, 0.96 and 1; a dimming background fades in to 0.8 alongside.</summary>
    public static Sequence PlayWindowOpenAnimation(Transform panel, GameObject? background)
    {
        panel.LocalScale = new System.Numerics.Vector3(0.2f);
        var seq = Tween.Sequence();
        seq.Append(panel.DoScale(1.04f, 0.15f).SetEase(Ease.OutSine))
           .Append(panel.DoScale(0.96f, 0.16f).SetEase(Ease.InOutSine))
           .Append(panel.DoScale(1.0f, 0.16f).SetEase(Ease.OutQuad));
        seq.OnComplete(() => seq.Kill());
        if (background?.GetComponent<Image>() is { } image)
        {
            image.Color = new Color(0, 0, 0, 0);
            image.DoFade(0.8f, 0.3f);
        }
        return seq;
    }

    /// <summary>The panel swells to 1.05 and shrinks to 0.2, then <paramref name="onClosed"/> runs; the background fades out.</summary>
    public static Sequence PlayWindowCloseAnimation(Transform panel, GameObject? background, Action? onClosed)
    {
        var seq = Tween.Sequence();
        seq.Append(panel.DoScale(1.05f, 0.15f).SetEase(Ease.InOutSine))
           .Append(panel.DoScale(0.2f, 0.15f).SetEase(Ease.InSine));
        seq.OnComplete(() =>
        {
            onClosed?.Invoke();
            seq.Kill();
        });
        if (background?.GetComponent<Image>() is { } image) image.DoFade(0f, 0.3f);
        return seq;
    }

    /// <summary>Closes a window's panel with <see cref="PlayWindowCloseAnimation"/> when it stands; without one <paramref name="onClosed"/> runs at once.</summary>
    public static void CloseWindowPanel(GameObject? panel, GameObject? background, Action onClosed)
    {
        if (panel.IsAlive()) PlayWindowCloseAnimation(panel!.Transform, background, onClosed);
        else onClosed();
    }

    /// <summary>Sets the sorting order of every renderer in the tree, active or not.</summary>
    public static void SetSortingOrder(GameObject? go, int order)
    {
        if (go != null) RenderTools.SetSortingOrderRecursive(go, order);
    }

    /// <summary>Sets the colour of every sprite renderer in the tree; a missing object is ignored.</summary>
    public static void SetSpriteColor(GameObject? go, Color color)
    {
        if (go == null) return;
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Color = color;
    }

    /// <summary>
    /// Tints every image and text in the tree, keeping their alpha; the level captions take a warm colour
    /// instead, so white restores the designed look and the dim colour darkens them with the rest.
    /// </summary>
    public static void SetUITint(GameObject? go, Color tint)
    {
        if (go == null) return;
        foreach (var image in go.GetComponentsInChildren<Image>(includeInactive: true))
            image.Color = new Color(tint.R, tint.G, tint.B, image.Color.A);
        foreach (var text in go.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.Color = new Color(tint.R, tint.G, tint.B, text.Color.A);
            if (Array.IndexOf(WarmCaptions, text.GameObject.Name) < 0) continue;
            var bright = tint.R >= 0.5f;
            text.Color = bright ? new Color(1f, 0.925f, 0.843f, 1f) : new Color(tint.R, 0.925f * tint.G, 0.843f * tint.B, 1f);
            if (text.Outline)
                text.OutlineColor = bright ? new Color(0.43f, 0.06f, 0f, 1f) : new Color(0.43f * tint.R, 0.06f * tint.G, 0f, 1f);
        }
    }
}

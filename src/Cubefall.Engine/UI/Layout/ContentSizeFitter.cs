namespace Cubefall.Engine;

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its rectangle to what its layout group or text needs, every frame after updates.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    protected internal override void OnEnable() => Apply();
    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        if (Transform is not RectTransform rt) return;
        var group = GetComponent<LayoutGroup>();
        if (group != null)
        {
            var preferred = group.PreferredSize;
            if (HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(0, preferred.X);
            if (VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(1, preferred.Y);
            return;
        }
        if (GetComponent<Text>() is not { } text) return;
        // Width first: the height of wrapped text depends on it.
        if (HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(0, text.PreferredWidth);
        if (VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(1, text.PreferredHeight);
    }
}

namespace Cubefall.Engine;

/// <summary>Fades, disables or lets clicks pass through a whole subtree of UI.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Mathf.Clamp01(value); }
    /// <summary>Whether controls below take input.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>Whether graphics below can be hit by the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Stops groups further up from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether controls on <paramref name="go"/> take input as far as the groups above it say.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}

namespace Cubefall.Engine;

/// <summary>Lays a subtree out now, deepest first, instead of waiting for the end of the frame.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        for (int i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i) is RectTransform c) ForceRebuildLayoutImmediate(c);
        root.GameObject.GetComponent<ContentSizeFitter>()?.Apply();
        root.GameObject.GetComponent<LayoutGroup>()?.Apply();
        root.GameObject.GetComponent<ContentSizeFitter>()?.Apply();
    }
}

using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Scenes;

/// <summary>The picture and text of a loading curtain: one random picture pops in, and shrinks away when the curtain opens.</summary>
public static class LoadingPictures
{
    public const float PopSeconds = 0.2f;
    public const float ShownScale = 0.9f;
    public const float ShrinkSeconds = 0.5f;

    /// <summary>Shows one picture of the list at random (the others hidden) popping from 0 to 0.9; answers it, or null for an empty list.</summary>
    public static GameObject? ShowRandom(List<GameObject> pictures)
    {
        if (pictures.Count == 0) return null;
        var pick = RandomGen.Range(0, pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
            if (pictures[i].IsAlive()) pictures[i].SetActive(i == pick);
        var shown = pictures[pick];
        if (!shown.IsAlive()) return null;
        shown.Transform.LocalScale = Vector3.Zero;
        shown.Transform.DoScale(ShownScale, PopSeconds).SetEase(Ease.OutBack);
        return shown;
    }

    /// <summary>Shrinks the shown picture away and then hides every picture and runs <paramref name="then"/>.</summary>
    public static void HideShown(GameObject shown, List<GameObject> pictures, Action then)
    {
        shown.Transform.DoKill();
        shown.Transform.DoScale(0f, ShrinkSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            foreach (var p in pictures) if (p.IsAlive()) p.SetActive(false);
            then();
        });
    }

    /// <summary>The scale that fits a curtain drawn for a 1,280-unit screen to a rectangle of this height.</summary>
    public static void FitHeight(GameObject? animation, RectTransform? own)
    {
        if (!animation.IsAlive() || own == null) return;
        var s = own.Rect.Height / 1280f;
        if (s > 0) animation!.Transform.LocalScale = new Vector3(s, s, 1);
    }
}

using System.Collections;
using System.Numerics;
using Cubefall.Engine;

namespace Cubefall.Core.Widgets;

/// <summary>
/// Rising bubbles, a decoration for a window: while shown, every one to three seconds a few of its bubble
/// pictures start from a little under <see cref="mBottom"/> at a random spot across the screen and rise until
/// they are well past <see cref="mTop"/>. A picture above the top is free to start again.
/// </summary>
public sealed class BubbleEffectWidget : Behaviour
{
    public const float Width = 360f;

    public Transform? mTop, mBottom;
    /// <summary>The bubble pictures, parked above the top until they start.</summary>
    [SetByOwner]
    public readonly List<BubbleEffectElement> mElementList = new();

    /// <summary>
    /// A full-screen layer of rising bubbles for a window: its top a little over the screen's top edge, its bottom at
    /// the bottom edge, and <paramref name="count"/> bubble pictures parked above the top until they start.
    /// </summary>
    public static UiNode Layout(string name = "BubbleEffect", int count = 24) =>
        Ui.Panel(name).Stretch().Controller<BubbleEffectWidget>().Children(
            Enumerable.Range(0, count).Select(i => GameUi.Image("Bubble_" + i, BubbleSprite).Size(120, 120).At(0, ParkedY)
                .RaycastTarget(false).Controller<BubbleEffectElement>()).Prepend(Ui.Panel("mBottom", 10, 10).At(0, -640))
                .Prepend(Ui.Panel("mTop", 10, 10).At(0, 700)).ToArray())
        .AfterChildren(go =>
        {
            var widget = go.GetComponent<BubbleEffectWidget>()!;
            for (int i = 0; i < go.Transform.ChildCount; i++)
                if (go.Transform.GetChild(i).GameObject.GetComponent<BubbleEffectElement>() is { } bubble)
                {
                    bubble.mRoot = widget;
                    bubble.mBubble = bubble.Transform;
                    widget.mElementList.Add(bubble);
                }
        });

    private const string BubbleSprite = "elem_bubble";
    private const float ParkedY = 1100;

    protected override void OnEnable() => StartRoutine(Release());

    private IEnumerator Release()
    {
        var random = RandomGen.Source;
        while (true)
        {
            int n = random.Range(2, 10);
            float cx = random.Range(-Width, Width);
            for (int i = 0; i < n; i++)
            {
                var free = FirstFree();
                if (free == null || mBottom == null) continue;
                var b = mBottom.LocalPosition;
                free.Transform.LocalPosition = new Vector3(b.X + cx + random.Range(-10f, 10f), b.Y + random.Range(-200f, -20f), b.Z);
                float s = random.Range(0.1f, 0.3f);
                free.Transform.LocalScale = new Vector3(s, s, s);
            }
            yield return Wait.Seconds(random.Range(1f, 3f));
        }
    }

    private BubbleEffectElement? FirstFree()
    {
        if (mTop == null) return null;
        foreach (var e in mElementList)
            if (e.IsAlive() && e.Transform.LocalPosition.Y > mTop.LocalPosition.Y) return e;
        return null;
    }
}

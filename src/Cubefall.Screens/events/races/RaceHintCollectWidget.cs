using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// A race fly-in with a hint bubble: one to three wins short of the goal, half a second into the fly-in, a bubble
/// says how many are left, for two seconds.
/// </summary>
public abstract class RaceHintCollectWidget : RaceCollectWidget
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mTipTextGroup;
    public Text? mText_TipText;
#pragma warning restore CS0649

    /// <summary>The wins the last hint showed (0 for none).</summary>
    public int HintShown { get; private set; }

    /// <summary>The wins left to the goal now (the won level already counted).</summary>
    protected abstract int WinsLeft();

    /// <summary>The hint's text key; its "55" becomes the wins left.</summary>
    protected abstract string HintKey { get; }

    /// <summary>The wins a hint counts with <paramref name="left"/> to go: one to three, else none.</summary>
    public static int HintCount(int left) => left is >= 1 and <= 3 ? left : 0;

    protected override void OnDisable()
    {
        if (!mTipTextGroup.IsAlive()) return;
        mTipTextGroup!.Transform.DoKill();
        mTipTextGroup.SetActive(false);
    }

    protected override void OnPlay() => StartRoutine(Hint());

    private IEnumerator Hint()
    {
        var left = HintCount(WinsLeft());
        if (left == 0 || !mTipTextGroup.IsAlive()) yield break;
        yield return Wait.Seconds(0.5f);
        var group = mTipTextGroup!;
        group.SetActive(true);
        group.Transform.LocalScale = Vector3.Zero;
        group.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        if (LanguageTexts.Apply(mText_TipText, HintKey) && mText_TipText.IsAlive())
            mText_TipText!.Value = RaceUi.Fill(mText_TipText.Value, left);
        HintShown = left;
        yield return Wait.Seconds(2f);
        group.SetActive(false);
    }

    /// <summary>A flying ticket of <paramref name="sprite"/> that lands as <typeparamref name="T"/>.</summary>
    protected static Template TicketTemplate<T>(string name, string sprite) where T : RaceCollectElement, new() =>
        GameUi.Template(name, () =>
            Ui.Panel(name, 72, 72).With<CanvasGroup>().Controller<T>().Children(
                GameUi.Image("Ticket", sprite).Stretch().RaycastTarget(false)));
}

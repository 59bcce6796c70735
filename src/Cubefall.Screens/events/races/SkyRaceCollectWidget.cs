using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Motion;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race's after-level fly-in on the home tab: race tickets hop to the sky race button and, one to three wins
/// short of the finish, a hint says how many are left.
/// </summary>
public sealed class SkyRaceCollectWidget : RaceCollectWidget
{
    private static readonly LiveInstance<SkyRaceCollectWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mTipTextGroup;
    public Text? mText_TipText;
#pragma warning restore CS0649

    public SkyRaceCollectWidget() => mTemplate_Ticket = TicketTemplate;

    public static SkyRaceCollectWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy() => Live.Clear(this);

    protected override void OnDisable()
    {
        if (mTipTextGroup.IsAlive())
        {
            mTipTextGroup!.Transform.DoKill();
            mTipTextGroup.SetActive(false);
        }
    }

    protected override void OnPlay() => StartRoutine(Hint());

    /// <summary>The wins the hint counts: one to three short of the finish, else none.</summary>
    public static int HintWins(int progress)
    {
        var left = SkyRaceManager.Goal - progress;
        return left is >= 1 and <= 3 ? left : 0;
    }

    private IEnumerator Hint()
    {
        var left = HintWins(SkyRaceManager.GetInstance().Progress);
        if (left == 0 || !mTipTextGroup.IsAlive()) yield break;
        yield return Wait.Seconds(0.5f);
        var group = mTipTextGroup!;
        group.SetActive(true);
        group.Transform.LocalScale = Vector3.Zero;
        group.Transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        if (LanguageTexts.Apply(mText_TipText, "SkyRaceEntryHint") && mText_TipText.IsAlive())
            mText_TipText!.Value = RaceUi.Fill(mText_TipText.Value, left);
        HintShown = left;
        yield return Wait.Seconds(2f);
        group.SetActive(false);
    }

    /// <summary>The wins the last hint showed (0 for none).</summary>
    public int HintShown { get; private set; }

    private static readonly Template TicketTemplate = GameUi.Template("SkyRaceTicket", () =>
        Ui.Panel("SkyRaceTicket", 72, 72).With<CanvasGroup>().Controller<SkyRaceCollectElement>().Children(
            GameUi.Image("Ticket", Art.RaceArt.Ticket).Stretch().RaycastTarget(false)));
}

/// <summary>One flying ticket: it lands on the sky race button.</summary>
public sealed class SkyRaceCollectElement : RaceCollectElement
{
    protected override void Punch() => ScreenWindows.MainScreen?.HomeTab?.PunchSkyRaceButton();
}

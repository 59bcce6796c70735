using Cubefall.Widgets;
using System.Globalization;
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Board;
using Cubefall.Events.Rewards;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The luck-draw panel of the victory window: progress toward the next ticket and the ticket count. After a
/// first win it plays the progress gain, or, when the win completed a stage, the fill to full and a ticket that
/// flies into the counter. The luck-draw event feeds it; while that event does not run the panel stays hidden.
/// </summary>
public sealed class VictoryLuckDrawWidget : Behaviour
{
#pragma warning disable CS0649
    public GameObject? mButtonLuckDraw;
    public Transform? mT_Shake;
    public Text? mTextGold;
    public Image? mImageProgress;
    public Text? mTextProgress;
    public Text? mTextTicketNum;
    public Transform? mTicketObj;
    public List<Transform> mPosList = new();
#pragma warning restore CS0649

    public static readonly Vector3 TicketStartPosition = new(0, 111, 0);

    /// <summary>Wins needed in the current stage.</summary>
    public int StageTarget { get; set; } = 1;

    protected override void Awake() => WindowKit.OnClick(mButtonLuckDraw, OnClick);

    protected override void OnEnable()
    {
        if (!LanguageTexts.Apply(mTextGold, "BigWinner")) WindowKit.SetText(mTextGold, "4500");
    }

    public void SetProgress(int progress) => ShowProgress(progress, StageTarget);

    private void ShowProgress(int progress, int target)
    {
        WindowKit.SetNumber(mTextProgress, progress.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture));
        if (mImageProgress.IsAlive()) mImageProgress!.FillAmount = target > 0 ? Math.Clamp(progress / (float)target, 0f, 1f) : 0f;
    }

    /// <summary>The draw's progress and tickets as they stand (after the wheel closed).</summary>
    public void Refresh()
    {
        if (!this.IsAlive()) return;
        var draw = LuckDrawManager.GetInstance();
        StageTarget = draw.GetCurrentStage().WinsNeeded;
        SetProgress(draw.Progress);
        SetTickets(draw.TicketNum);
    }

    public void SetTickets(int count) => WindowKit.SetNumber(mTextTicketNum, count.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Wins needed by the stage a win just completed: the manager has moved on to <paramref name="currentStage"/>,
    /// so it is the stage before it, or the last stage when the stages started over. Never a stage before the first.
    /// </summary>
    public static int CompletedStageTarget(IReadOnlyList<int> stageTargets, int currentStage, int fallback)
    {
        if (stageTargets.Count == 0) return fallback;
        var completed = currentStage - 1;
        if (completed < 0 || completed >= stageTargets.Count) completed = stageTargets.Count - 1;
        return stageTargets[completed];
    }

    /// <summary>The win raised the progress: the fill grows to it after 0.5 s.</summary>
    public void PlayProgressGain(int progress, int tickets)
    {
        SetTickets(tickets);
        var seq = Tween.Sequence();
        seq.AppendInterval(0.5f);
        if (mImageProgress.IsAlive()) seq.Append(mImageProgress!.DoFillAmount(StageTarget > 0 ? progress / (float)StageTarget : 0f, 0.2f));
        seq.AppendCallback(() => SetProgress(progress));
    }

    /// <summary>The win completed a stage: the fill runs full, the counter shows one ticket less until the new ticket lands.</summary>
    public void PlayTicketGain(IReadOnlyList<int> stageTargets, int currentStage, int progress, int tickets)
    {
        var full = CompletedStageTarget(stageTargets, currentStage, StageTarget);
        SetTickets(tickets - 1);
        var fill = Tween.Sequence();
        fill.AppendInterval(0.5f);
        if (mImageProgress.IsAlive()) fill.Append(mImageProgress!.DoFillAmount(1f, 0.2f));
        fill.AppendCallback(() => ShowProgress(full, full));
        if (!mTicketObj.IsAlive())
        {
            Arrive(progress, tickets);
            return;
        }
        var ticket = mTicketObj!;
        ticket.GameObject.SetActive(true);
        ticket.LocalPosition = TicketStartPosition;
        ticket.LocalScale = Vector3.One;
        var end = mPosList.Count > 0 && mPosList[^1].IsAlive() ? mPosList[^1].LocalPosition : TicketStartPosition;
        var fly = Tween.Sequence();
        fly.AppendInterval(1f)
           .AppendCallback(() => WindowKit.Sound("qm_sound_StarMove"))
           .Append(ticket.DoLocalMove(TicketStartPosition + new Vector3(0, 10, 0), 0.5f).SetEase(Ease.OutBack))
           .AppendInterval(0.25f)
           .Append(ticket.DoLocalMove(end, 0.75f).SetEase(Ease.InBack))
           .Join(ticket.DoScale(0.8f, 0.75f).SetEase(Ease.InBack))
           .AppendCallback(() => Arrive(progress, tickets));
    }

    private void Arrive(int progress, int tickets)
    {
        SetProgress(progress);
        SetTickets(tickets);
        WindowKit.Show(mTicketObj, false);
        WindowKit.Sound("qm_sound_StarArrival");
    }

    /// <summary>The panel after a win: the draw's progress and tickets, and the gain the win's first pass booked.</summary>
    public void ShowWin(GameStatus status)
    {
        var draw = LuckDrawManager.GetInstance();
        StageTarget = draw.GetCurrentStage().WinsNeeded;
        if (!status.luckDrawCounted)
        {
            SetProgress(draw.Progress);
            SetTickets(draw.TicketNum);
        }
        else if (status.luckDrawTicketGained) PlayTicketGain([draw.GetStage(draw.StageNum - 1).WinsNeeded], 1, draw.Progress, draw.TicketNum);
        else PlayProgressGain(draw.Progress, draw.TicketNum);
    }

    private void OnClick()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        LuckDrawWindow.Open(Refresh);
    }
}

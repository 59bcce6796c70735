using System.Globalization;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The counters of the older home window: the star prize, the daily-task, key and pass progress, and the sparkle.
public sealed partial class MainWindow : IEveryDayButton
{
    public const int StarChestSize = MainGroup_Home.StarChestSize;
    public const int KeyGoal = 10;
    public const int PassStageCount = 31;
    public const int CollectEffectOrder = 21;

    /// <summary>The sparkle played on a progress button; the home tab's burst.</summary>
    public Template mEffect_collect = MainGroup_Home.CollectBurstTemplate;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonStarPrize;
    public Text? mTextStarPrize;
    public Image? mImageStarPercent;
    public GameObject? mStarIsFull;
    public GameObject? mButtonPass;
    public Image? mImagePassPercent;
    public Text? mTextPass;
    public Text? mTextPassPrizeNum;
    public GameObject? mButtonEveryDay;
    public Image? mEveryDayProgress;
    public Text? mTextEveryDayCountDown;
    public List<GameObject> mEveryDaySignList = new();
    public GameObject? mButtonKey;
    public Image? mKeyProgress;
    public Text? mTextKeyCountDown;
#pragma warning restore CS0649

    /// <summary>Everything drawn from the player's record, each time the window shows and after progress came back.</summary>
    public void RefreshAll()
    {
        if (!this.IsAlive()) return;
        PushLevelStreakManager.GetInstance().ResetIfClosed();
        RefreshEveryDayProgress(false);
        RefreshKeyProgress();
        RefreshStarPrize();
        RefreshStarPrizeVisibility();
    }

    /// <summary>A progress bar's fill for <paramref name="shown"/> of <paramref name="goal"/>: 0.05 empty, 0.95 full.</summary>
    public static float ProgressFill(float shown, float goal) => goal <= 0 ? 0.05f : shown / goal * 0.9f + 0.05f;

    /// <summary>
    /// The pass bar's fill: inside the stage reached, or, from the bonus stages on, the tickets above all stages in tens.
    /// </summary>
    public static float PassFill(int shownStage, int ticketsInStage, int stageNeeds, int shownTickets, int ticketsOfAllStages) =>
        shownStage < PassStageCount
            ? (stageNeeds <= 0 ? 0f : (float)ticketsInStage / stageNeeds)
            : (shownTickets - ticketsOfAllStages) % 10 / 10f;

    /// <summary>The daily-task bar; the collect animation calls it animated each time an item arrives.</summary>
    public void RefreshEveryDayProgress(bool animated)
    {
        var tasks = EveryDayActivityManager.GetInstance();
        if (tasks.GetCurrentTask() is not { } task || !mEveryDayProgress.IsAlive()) return;
        var fill = ProgressFill(tasks.ShownProgress, task.GetGoal());
        if (!animated)
        {
            mEveryDayProgress!.FillAmount = fill;
            return;
        }
        var bar = mEveryDayProgress!;
        Tween.To(() => bar.FillAmount, f => bar.FillAmount = f, fill, 0.3f).SetTarget(bar);
        if (SlotOf(mButtonEveryDay) is { } slot) slot.Transform.DoShakeScale(0.3f, 0.3f, 10, 90f, true);
        if (mButtonEveryDay.IsAlive()) PlayCollectEffect(mButtonEveryDay!.Transform);
    }

    List<Vector3> IEveryDayButton.GetEveryDayStarPoints() => GetEveryDayStarPositions();

    /// <summary>The daily-task bar of the window, when there is one.</summary>
    public static void RefreshEveryDayProgressIfShown(bool animated) => GetInstance()?.RefreshEveryDayProgress(animated);

    /// <summary>The screen points of the daily task's three milestone marks "0", "1", "2"; empty without a window.</summary>
    public static List<Vector3> GetEveryDayStarPositions()
    {
        var points = new List<Vector3>(3);
        if (GetInstance() is not { } window || !window.mButtonEveryDay.IsAlive()) return points;
        for (int i = 0; i < 3; i++)
        {
            var mark = window.mButtonEveryDay!.Transform.Find(i.ToString(CultureInfo.InvariantCulture));
            if (mark != null) points.Add(window.ScreenPointOf(mark));
        }
        return points;
    }

    public void RefreshKeyProgress()
    {
        var keys = Math.Clamp(Events.KeyActivityManager.GetInstance().ShownProgress, 0, KeyGoal);
        if (mKeyProgress.IsAlive()) mKeyProgress!.FillAmount = (float)keys / KeyGoal;
    }

    public void RefreshStarPrize()
    {
        var stars = PlayerDataManager.GetInstance().GetData().CollectStarNum;
        var pending = GamePlay.mGameStatus.starsGained;
        if (pending >= 1)
        {
            DrawStarCount(stars - pending);
            return;
        }
        DrawStarCount(stars);
        if (mButtonStarPrize.IsAlive() && mButtonStarPrize!.GetComponent<Image>() is { } image) image.RaycastTarget = true;
        var full = stars >= StarChestSize;
        HomeUi.SetActive(mStarIsFull, full);
        HomeUi.SetActive(mButtonStarPrize?.Transform.Find("active")?.GameObject, full);
        HomeUi.SetActive(mButtonStarPrize?.Transform.Find("normal")?.GameObject, !full);
    }

    private void DrawStarCount(int stars)
    {
        HomeUi.SetText(mTextStarPrize, stars.ToString(CultureInfo.InvariantCulture) + "/" + StarChestSize.ToString(CultureInfo.InvariantCulture));
        if (mImageStarPercent.IsAlive()) mImageStarPercent!.FillAmount = (float)stars / StarChestSize;
    }

    public void RefreshStarPrizeVisibility() =>
        HomeUi.SetActive(SlotOf(mButtonStarPrize), ProgressManager.GetInstance().CurrentLevel >= MainGroup_Home.StarPrizeFromLevel);

    public void RefreshPassProgress()
    {
        var pass = Events.Rewards.PassManager.GetInstance();
        var (_, inside, need) = pass.GetStageOfTickets(pass.ShownTickets);
        if (mImagePassPercent.IsAlive())
            mImagePassPercent!.FillAmount = PassFill(pass.ShownStage, inside, need, pass.ShownTickets, Events.Rewards.PassManager.TotalStageTickets);
        var claimable = pass.CountClaimablePrizes();
        HomeUi.SetText(mTextPassPrizeNum, claimable.ToString(CultureInfo.InvariantCulture));
        HomeUi.SetActive(mTextPassPrizeNum?.Transform.Parent?.GameObject, claimable > 0);
    }

    /// <summary>Plays the sparkle over a button for two seconds.</summary>
    public void PlayCollectEffect(Transform target)
    {
        if (target == null) return;
        var effect = mEffect_collect.Instantiate(target);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = new Vector3(50, 50, 50);
        GameTools.SetSortingOrder(effect, CollectEffectOrder);
        Destroy(effect, MainGroup_Home.CollectBurstSeconds);
    }

    private static GameObject? SlotOf(GameObject? button) =>
        button.IsAlive() ? button!.Transform.Parent?.GameObject : null;
}

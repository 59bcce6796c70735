using Cubefall.Core.Texts;
using System.Globalization;
using Cubefall.Core.Audio;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>
/// The anniversary event's current stage on a home screen: what to collect, the stage's prize and the progress; its
/// button opens the event's window. The content hides while the event does not run or once every stage is done.
/// </summary>
public class MainAnniversary2022Widget : Behaviour
{
    private static readonly LiveInstance<MainAnniversary2022Widget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    public List<GameObject> mTargetList = new();
    public Image? mPrizeIcon;
    public Text? mTextPrize;
    public Image? mImageProgress;
    public Text? mTextProgress;
    public GameObject? mButtonSelect;
#pragma warning restore CS0649

    public static MainAnniversary2022Widget? GetInstance() => Live.Value;

    protected virtual AnniversaryCollectEvent Manager => Anniversary2022Manager.GetInstance();

    protected virtual Template? EventWindow => UIRefManager.GetInstance()?.Window<Anniversary2022Window>();

    protected virtual void Register(bool on)
    {
        if (on) Live.Set(this);
        else Live.Clear(this);
    }

    protected override void Awake()
    {
        Register(true);
        AnniversaryNotices.StageClaimed += OnStageClaimed;
        if (mButtonSelect.IsAlive()) UIClickListener.Get(mButtonSelect!, true, 0.9f).onClick = _ => OnSelect();
    }

    protected override void OnDestroy()
    {
        Register(false);
        AnniversaryNotices.StageClaimed -= OnStageClaimed;
    }

    private void OnStageClaimed(AnniversaryCollectEvent manager)
    {
        if (this.IsAlive() && manager == Manager) Refresh();
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Draws the current stage; the event's window calls it after a stage prize was claimed.</summary>
    public void Refresh()
    {
        var manager = Manager;
        if (manager.IsValid != 1)
        {
            HomeUi.SetActive(mGroup, false);
            return;
        }
        var stage = manager.GetCurrentStage();
        for (int i = 0; i < mTargetList.Count; i++)
            if (mTargetList[i].IsAlive()) mTargetList[i].SetActive(i == (int)stage.collectKind);
        var (icon, text) = PrizeLook(manager.GetStagePrize(manager.CurStage));
        if (icon != null && mPrizeIcon.IsAlive()) mPrizeIcon!.Sprite = IconContainer.GetInstance()?.GetSprite(icon) ?? mPrizeIcon.Sprite;
        HomeUi.SetText(mTextPrize, text);
        var c = CultureInfo.InvariantCulture;
        if (mImageProgress.IsAlive()) mImageProgress!.FillAmount = stage.goalCount > 0 ? (float)manager.ProgressInCurStage / stage.goalCount : 0;
        HomeUi.SetText(mTextProgress, manager.ProgressInCurStage.ToString(c) + "/" + stage.goalCount.ToString(c));
        HomeUi.SetActive(mGroup, !manager.IsAllStagesComplete());
    }

    /// <summary>
    /// The picture and text of a stage prize: of its counts in order, the last one above 0 wins ("×n" for items, "nm"
    /// for minutes); with none, no picture and an empty text.
    /// </summary>
    public static (string? Icon, string Text) PrizeLook(EventStagePrize prize)
    {
        var c = CultureInfo.InvariantCulture;
        (string? Icon, string Text) look = (null, "");
        foreach (var (count, icon, minutes) in new[]
        {
            (prize.gold, "qm_shopItem_Coin", false), (prize.randomPosRocket, "qm_shopItem_Rocket", false),
            (prize.randomPosBomb, "qm_shopItem_Bomb", false), (prize.randomPosBall, "qm_shopItem_ColorBall", false),
            (prize.hammer, "qm_shopItem_Hammer", false), (prize.crossRocket, "qm_shopItem_CrossRocket", false),
            (prize.ferrisWheel, "qm_shopItem_FerrisWheel", false), (prize.infiniteLifeMinutes, "qm_heart_Infinite", true),
            (prize.timedRocketMinutes, "qm_shopItem_Rocket", true), (prize.timedBombMinutes, "qm_shopItem_Bomb", true),
            (prize.timedBallMinutes, "qm_shopItem_ColorBall", true), (prize.doubleMinutes, "qm_shopItem_Double", true),
        })
            if (count > 0) look = (icon, minutes ? count.ToString(c) + "m" : CountText.Of(count));
        return look;
    }

    public void OnSelect()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        // Play there opens the older home window's current level entry.
        PanelHelper.GetInstance()?.OpenWindow<AnniversaryEventWindow>(EventWindow,
            static w => w?.SetCloseCallbacks(() => MainWindow.GetInstance()?.ShowCurrentLevelEntry(), null));
    }
}

/// <summary>The same widget for the New Year twin of the anniversary event.</summary>
public sealed class MainAnniversary2022Widget_NewYear_2023 : MainAnniversary2022Widget
{
    private static readonly LiveInstance<MainAnniversary2022Widget_NewYear_2023> Twin = new();

    public static new MainAnniversary2022Widget_NewYear_2023? GetInstance() => Twin.Value;

    protected override AnniversaryCollectEvent Manager => Anniversary2022_NewYear_2023.GetInstance();

    protected override Template? EventWindow => UIRefManager.GetInstance()?.Window<Anniversary2022Window_NewYear_2023>();

    protected override void Register(bool on)
    {
        if (on) Twin.Set(this);
        else Twin.Clear(this);
    }
}

using System.Collections;
using Cubefall.Ads;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The day's three free rewards, each claimed by watching a video once it has unlocked.</summary>
public sealed partial class FreeRewardWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    // Sent when the window opens on an unlocked reward, by the number already claimed today.
    private static readonly string[] OpenTokens = { "fo1pa3", "fo2hd8", "fo3nv5" };

    private static readonly LiveInstance<FreeRewardWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public List<FreeRewardElement> mElementList = new();
#pragma warning restore CS0649

    private Action? _onClose;

    public static FreeRewardWindow? GetInstance() => Live.Value;

    /// <summary>The action to run once when the window has closed or its reward has been shown.</summary>
    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void Awake()
    {
        Live.Set(this);
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => OnClose();
        foreach (var e in mElementList) e.OnClaim = OnClaim;
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnClose();
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "FreeRewardTitle");
        LanguageTexts.Apply(mTextDesc, "FreeRewardDesc");
    }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        foreach (var e in mElementList) e.Setup();
        StartRoutine(RefreshRoutine());
        var manager = FreeRewardManager.GetInstance();
        if (manager.GetLockSecondsLeft() < 0 && manager.Progress is >= 0 and < 3) NativeBridge.SetAdjustEvent(OpenTokens[manager.Progress]);
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator RefreshRoutine()
    {
        while (true)
        {
            var manager = FreeRewardManager.GetInstance();
            var claimed = manager.Progress;
            var lockSeconds = manager.GetLockSecondsLeft();
            foreach (var e in mElementList) e.Refresh(claimed, lockSeconds);
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The claim starts the free reward's video; its completion calls <see cref="GrantReward"/> while this window shows.</summary>
    private void OnClaim()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        VideoAds.Offer(VideoPlacement.free_reward, FreeRewardManager.AdPlacement);
    }

    /// <summary>A free-reward video was watched while the window shows: the reward is given and the window goes.</summary>
    public void GrantReward()
    {
        PanelHelper.GetInstance()?.HideWindow<FreeRewardWindow>();
        var goldBefore = PlayerDataManager.GetInstance().GetData().GetGold();
        FreeRewardManager.GetInstance().ApplyReward(out var gold, out var hammers);
        RewardWindows.Show(RewardLists.Goods(gold, 0, 0, 0, hammers, 0, 0, 0), goldBefore, RunCloseAction);
    }

    public void OnClose()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        void Done()
        {
            PanelHelper.GetInstance()?.HideWindow<FreeRewardWindow>();
            RunCloseAction();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Done);
    }

    private void RunCloseAction()
    {
        var action = _onClose;
        _onClose = null;
        action?.Invoke();
    }

    /// <summary>A player past the rewards' level gate, so today's first reward waits to be claimed.</summary>
    public void ShowSample()
    {
        var progress = ProgressManager.GetInstance();
        if (progress.CurrentLevel < FeatureLevels.FreeReward) progress.CurrentLevel = FeatureLevels.FreeReward;
        var manager = FreeRewardManager.GetInstance();
        var lockSeconds = manager.GetLockSecondsLeft();
        foreach (var e in mElementList) e.Refresh(manager.Progress, lockSeconds);
    }
}

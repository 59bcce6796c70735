/*
 * Plays a short intro when enabled, then lets the player open the box: the tap claims the prize
 * from Event, passes the rewards to the reward window, and closes this window when that one is
 * done. OpenTappable, kept in the button image's RaycastTarget, gates the tap: OnEnable turns it
 * off, IntroRoutine turns it on, and OnOpenClicked turns it off again before claiming. Subclasses
 * supply Event, and the opener's callback from SetCloseCallback runs last, in FinishClose.
 */
using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The father's-day and summer-day prize: a closed box; Open claims the prize, which ends the event, and the reward
/// window shows what it held. The back key does nothing.
/// </summary>
public abstract partial class CopyBoxGetPrizeWindow : BaseWindow, ICloseCallbackWindow, IDevShowSample
{
    public GameObject? mUI;
    public Image? mBG;
    public Text? mText_1;
    public GameObject? mButtonOpen;
    public SkeletonAnimation? mEffectObj;

    private Action? _close;
    private bool _wired;

    protected abstract CopyLevelEvent Event { get; }

    protected override void Awake()
    {
        if (mButtonOpen.IsAlive()) UIClickListener.Get(mButtonOpen!, true, 0.9f).onClick = _ => OnOpenClicked();
        mAc_ESC = _ => { };
    }

    protected override void Start()
    {
        if (_wired) return;
        _wired = true;
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts() => LanguageTexts.Apply(mText_1, "MotherDayCopyGetPrizeDesc");

    public void SetCloseCallback(Action? close) => _close = close;

    /// <summary>
    /// With the button or its Image missing this reads false and setting it does nothing, so
    /// OnOpenClicked then returns without claiming.
    /// </summary>
    private bool OpenTappable
    {
        get => mButtonOpen.IsAlive() && mButtonOpen!.GetComponent<Image>()?.RaycastTarget == true;
        set
        {
            if (mButtonOpen.IsAlive() && mButtonOpen!.GetComponent<Image>() is { } image) image.RaycastTarget = value;
        }
    }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) mUI!.SetActive(true);
        if (mBG.IsAlive())
        {
            mBG!.Color = new Color(0, 0, 0, 0);
            mBG.DoFade(0.8f, 0.3f).SetTarget(this);
        }
        OpenTappable = false;
        if (mText_1.IsAlive()) mText_1!.GameObject.SetActive(false);
        StartRoutine(IntroRoutine());
    }

    /// <summary>
    /// After one frame the box animation starts; 0.2 s later the text shows and Open becomes
    /// tappable. The drop sound waits the same 0.2 s in its own routine, so it plays at about that
    /// moment.
    /// </summary>
    private IEnumerator IntroRoutine()
    {
        yield return null;
        if (mEffectObj.IsAlive())
        {
            mEffectObj!.GameObject.SetActive(true);
            mEffectObj.ClearTracks();
            mEffectObj.SetAnimation(0, "Appear", false);
        }
        StartRoutine(BoxDropSound());
        yield return Wait.Seconds(0.2f);
        if (mText_1.IsAlive()) mText_1!.GameObject.SetActive(true);
        OpenTappable = true;
    }

    private static IEnumerator BoxDropSound()
    {
        yield return Wait.Seconds(0.2f);
        AudioManager.GetInstance()?.PlaySound("qm_sound_boxDropDown");
    }

    public void OnOpenClicked()
    {
        if (!OpenTappable) return;
        AudioManager.GetInstance()?.PlaySound(CopyEventWindow.ClickSound);
        NativeBridge.SetAdjustEvent(MotherDayCopyGetPrizeWindow.PrizeOpenToken);
        // Cleared before the claim, so a second tap stops at the guard above.
        OpenTappable = false;
        if (mText_1.IsAlive()) mText_1!.GameObject.SetActive(false);
        if (mEffectObj.IsAlive()) mEffectObj!.GameObject.SetActive(false);
        AudioManager.GetInstance()?.PlaySound("qm_sound_create");
        // Read before ClaimPrize, so the total handed to the reward window leaves out any gold the
        // claim adds.
        int goldBefore = PlayerDataManager.GetInstance().GetData().Gold;
        var rows = CopyPrizeItems.RewardRows(Event.ClaimPrize());
        // With no rewards there is no reward window to wait for, so the close starts at once.
        if (rows.Count == 0) CloseWithFade();
        else RewardWindows.Show(rows, goldBefore, CloseWithFade);
    }

    private void CloseWithFade()
    {
        if (mUI.IsAlive()) mUI!.SetActive(false);
        if (mBG.IsAlive()) mBG!.DoFade(0f, 0.3f).SetTarget(this).OnComplete(FinishClose);
        else FinishClose();
    }

    /// <summary>
    /// GetType names the concrete subclass, which is the window to hide. The callback is emptied
    /// before it is called, so it runs once and a new one set from inside it is kept.
    /// </summary>
    private void FinishClose()
    {
        PanelHelper.GetInstance()?.HideWindow(GetType());
        var close = _close;
        _close = null;
        close?.Invoke();
    }

    public void ShowSample() => OnEnable();
}

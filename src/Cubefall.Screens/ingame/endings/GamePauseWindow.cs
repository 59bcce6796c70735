/*
 * Drives the in-level pause menu. Awake stores where the buttons belong, OnEnable fans them out
 * from the continue button, and Update fades the dimmer toward a target alpha. Close and OnLeave
 * share a closing flag, so only the first of them takes effect per opening; both hide the window
 * through a delayed routine. The audio switches change the settings held by AudioManager and then
 * redraw their icons from them.
 */
using Cubefall.Widgets;
using System.Collections;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Core.Platform;

namespace Cubefall.InGame.Endings;

/// <summary>
/// The in-level menu of the HUD's pause button: leave (through the quit confirmation), sound and music
/// switches. Continue, a tap on the dimmer and the back key close it. It does not pause the board.
/// </summary>
public sealed partial class GamePauseWindow : BaseWindow
{
    public const float DimAlpha = 0.78f;
    public const float FanSeconds = 0.2f;

#pragma warning disable CS0649
    public Image? mBG;
    public GameObject? mButtonRePlay;
    public GameObject? mButtonSound;
    public GameObject? mButtonMusic;
    public GameObject? mButtonContinue;
    public RectTransform? mRightBottom;
#pragma warning restore CS0649

    /// <summary>
    /// The alpha Update steers the dimmer to: DimAlpha while open, 0 once closing begins.
    /// </summary>
    private float _targetAlpha;
    private Vector3 _replayPos, _soundPos, _musicPos, _continuePos;
    /// <summary>
    /// The group's place before any lift. OnBannerRemoved starts from it again, so the lifts do not
    /// add up.
    /// </summary>
    private Vector2 _rightBottomPos;
    /// <summary>
    /// Set by the first Close or OnLeave and cleared in OnEnable; in between, further taps start no
    /// second closing.
    /// </summary>
    private bool _closing;

    /// <summary>
    /// The home places have to be read before OnEnable moves the buttons onto the continue button,
    /// or the fan would have nowhere to open to.
    /// </summary>
    protected override void Awake()
    {
        _replayPos = LocalPos(mButtonRePlay);
        _soundPos = LocalPos(mButtonSound);
        _musicPos = LocalPos(mButtonMusic);
        _continuePos = LocalPos(mButtonContinue);
    }

    protected override void Start()
    {
        WindowKit.OnClick(mButtonRePlay, OnLeave);
        WindowKit.OnClick(mButtonSound, ToggleSound);
        WindowKit.OnClick(mButtonMusic, ToggleMusic);
        WindowKit.OnClick(mButtonContinue, Close);
        WindowKit.OnClick(mBG, Close, pressScale: false);
        ApplySafeArea();
        var pdm = PlayerDataManager.GetInstance();
        // Removing the handler before adding it keeps it subscribed just once.
        pdm.mAc_Banner -= OnBannerRemoved;
        pdm.mAc_Banner += OnBannerRemoved;
        mAc_ESC = _ => Close();
    }

    /// <summary>
    /// The shared player data manager would otherwise keep calling a destroyed window.
    /// </summary>
    protected override void OnDestroy() => PlayerDataManager.GetInstance().mAc_Banner -= OnBannerRemoved;

    // The buttons rise with the HUD's bottom group, so that continue stays over the pause button and the fan clear of the booster bar.
    private void ApplySafeArea()
    {
        if (!mRightBottom.IsAlive()) return;
        _rightBottomPos = mRightBottom!.AnchoredPosition;
        // With an inset of 30 and a banner offset of 100, the lift is 30 + 30 + 100 = 160; without
        // a banner it is 30.
        float low = SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0, lift = low;
        if (NativeBridge.BannerAllowed) lift += low + NativeBridge.BannerHeightOffset;
        mRightBottom.AnchoredPosition = _rightBottomPos + new Vector2(0, lift);
    }

    /// <summary>The ads were removed: the buttons drop back to one safe inset above their place.</summary>
    public void OnBannerRemoved()
    {
        if (!mRightBottom.IsAlive()) return;
        float low = SafeAreaManager.GetInstance()?.GetBottomOffset() ?? 0;
        mRightBottom!.AnchoredPosition = _rightBottomPos + new Vector2(0, low);
    }

    private static Vector3 LocalPos(GameObject? go) => go.IsAlive() ? go!.Transform.LocalPosition : Vector3.Zero;

    /// <summary>
    /// Resets what the last closing left behind, then starts the fan. Continue is not fanned, as
    /// its place is where the others start.
    /// </summary>
    protected override void OnEnable()
    {
        _closing = false;
        _targetAlpha = DimAlpha;
        if (mBG.IsAlive()) mBG!.Color = new Color(0, 0, 0, 0);
        RefreshAudioIcons();
        FanOut(mButtonRePlay, _replayPos);
        FanOut(mButtonSound, _soundPos);
        FanOut(mButtonMusic, _musicPos);
    }

    /// <summary>
    /// Places the button on the continue button and slides it home while its pictures grow from 0.8
    /// to full size. A missing button or group is skipped.
    /// </summary>
    private void FanOut(GameObject? button, Vector3 home)
    {
        if (!button.IsAlive()) return;
        button!.Transform.LocalPosition = _continuePos;
        button.Transform.DoLocalMove(home, FanSeconds).SetEase(Ease.OutSine);
        if (button.Transform.Find("group") is { } group)
        {
            group.LocalScale = new Vector3(0.8f);
            group.DoScale(1f, FanSeconds).SetEase(Ease.OutSine);
        }
    }

    protected override void Update()
    {
        if (!mBG.IsAlive()) return;
        var c = mBG!.Color;
        // Each frame covers a share of the remaining distance: at 0.02 s the share is 0.2, so
        // alpha goes 0, 0.156, 0.281 toward 0.78. The clamp makes frames of 0.1 s or longer land
        // on the target instead of passing it.
        var t = Math.Clamp(Time.DeltaTime * 10f, 0f, 1f);
        mBG.Color = new Color(c.R, c.G, c.B, c.A + (_targetAlpha - c.A) * t);
    }

    public void RefreshAudioIcons()
    {
        var settings = AudioManager.GetInstance()?.GetVolumeSettings();
        if (settings == null) return;
        SetIcon(mButtonSound, !settings.soundMute);
        SetIcon(mButtonMusic, !settings.musicMute);
    }

    private static void SetIcon(GameObject? button, bool on)
    {
        if (!button.IsAlive()) return;
        WindowKit.Show(button!.Transform.Find("group/open")?.GameObject, on);
        WindowKit.Show(button.Transform.Find("group/close")?.GameObject, !on);
    }

    public void ToggleSound() => Toggle(s => s.soundMute = !s.soundMute);

    public void ToggleMusic() => Toggle(s => s.musicMute = !s.musicMute);

    /// <summary>
    /// The click is played before the flip, so it still comes under the old setting when sound is
    /// being switched off. The changed settings are handed back to AudioManager before the icons
    /// are read from it again.
    /// </summary>
    private void Toggle(Action<AudioVolumeSettings> flip)
    {
        WindowKit.Sound(WindowKit.ClickSound);
        var audio = AudioManager.GetInstance();
        if (audio == null) return;
        var settings = audio.GetVolumeSettings();
        flip(settings);
        audio.SetVolumeSettings(settings);
        RefreshAudioIcons();
    }

    /// <summary>
    /// Folds the buttons back onto continue and fades the dimmer. The click sounds even when the
    /// window is already closing.
    /// </summary>
    public void Close()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (_closing) return;
        _closing = true;
        _targetAlpha = 0f;
        foreach (var b in new[] { mButtonRePlay, mButtonSound, mButtonMusic })
        {
            if (!b.IsAlive()) continue;
            b!.Transform.DoLocalMove(_continuePos, FanSeconds).SetEase(Ease.OutSine);
            b.Transform.Find("group")?.DoScale(0.8f, FanSeconds).SetEase(Ease.OutSine);
        }
        // 0.3 s outlasts the 0.2 s fold, so the movement ends before the window disappears.
        StartRoutine(HideAfter(0.3f, null));
    }

    /// <summary>Leave the level: the quit confirmation, whose quit opens the replay window (the gold one on gold levels).</summary>
    public void OnLeave()
    {
        WindowKit.Sound(WindowKit.ClickSound);
        if (_closing) return;
        _closing = true;
        if (mBG.IsAlive()) mBG!.Color = new Color(0, 0, 0, 0);
        _targetAlpha = 0f;
        StartRoutine(HideAfter(0.1f, null));
        // Read now and kept by the callback, which runs only when the player confirms quitting.
        var gold = GamePlay.mLevelInfo?.levelKind == LevelKind.gold_level;
        WindowKit.Open(nameof(QuitConfirmWindow), go => go.GetComponent<QuitConfirmWindow>()?.SetOnQuit(() =>
            WindowKit.Open(gold ? "GoldLevelReplayWindow" : nameof(ReplayWindow))));
    }

    private IEnumerator HideAfter(float seconds, Action? then)
    {
        yield return Wait.Seconds(seconds);
        WindowKit.Hide<GamePauseWindow>();
        then?.Invoke();
    }

    /// <summary>
    /// Stops a pending hide, so an old timer cannot close the menu after it is opened again, and
    /// restores button scale and dimmer for the next opening.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var b in new[] { mButtonRePlay, mButtonSound, mButtonMusic, mButtonContinue })
            if (b.IsAlive()) b!.Transform.LocalScale = Vector3.One;
        if (mBG.IsAlive()) mBG!.Color = new Color(0, 0, 0, 0);
    }
}

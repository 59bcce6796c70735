/*
 * Shows the settings pop-up and routes its buttons to the audio settings, the native bridge, web
 * pages and other windows. Awake wires switches, taps and texts once; OnEnable runs at every
 * showing, rereads the mute flags and starts the login label's routine, which OnDisable stops.
 * Language and order go through HideThen, which hides this window before opening the next and
 * passes Reopen as that window's close callback. Closing deactivates the window rather than
 * destroying it, so its handlers outlast a showing.
 */
using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>
/// The settings as a pop-up window, opened from the older home window: sound and music, the social login, contact,
/// language, rate, order inquiry and privacy, and a hidden developer button.
/// </summary>
public sealed partial class SettingWindow : BaseWindow
{
    public const int DebugTapsNeeded = 8;

    /// <summary>
    /// Set in Awake and cleared in OnDestroy, not on hiding.
    /// </summary>
    private static readonly LiveInstance<SettingWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public SwitchElement? mSoundSwitch;
    public SwitchElement? mMusicSwitch;
    public Text? mTextSound;
    public Text? mTextBGM;
    public GameObject? mButtonClose;
    public GameObject? mButtonFaceBook;
    public Text? mTextFaceBook;
    public GameObject? mButtonContactUs;
    public Text? mTextContactUs;
    public GameObject? mButtonLanguage;
    public Text? mTextLanguage;
    public GameObject? mButtonRestore;
    public Text? mTextRestore;
    public GameObject? mButtonRate;
    public Text? mTextRate;
    public GameObject? mButtonOrder;
    public Text? mTextOrder;
    /// <summary>
    /// A text in spite of its name: ApplyRows writes the current language's shown name into it.
    /// </summary>
    public Text? mImageLanguage;
    public GameObject? mButtonDebug;
    public GameObject? mButtonPrivacy;
    public Text? mTextPrivacy;
#pragma warning restore CS0649

    private int _debugTaps;
    private Routine? _loginLabel;

    public static SettingWindow? GetInstance() => Live.Value;

    /// <summary>Taps on the developer button since the window last showed.</summary>
    public int DebugTaps => _debugTaps;

    protected override void Awake()
    {
        Live.Set(this);
        var audio = AudioManager.GetInstance();
        // The stored flags mean muted while the switch means on, so both directions invert:
        // soundMute true starts the switch off, and switching it on writes false. Without an audio
        // manager the switch starts on.
        mSoundSwitch?.Init(!(audio?.GetVolumeSettings().soundMute ?? false), on => MainGroup_Config.SetMute(s => s.soundMute = !on));
        mMusicSwitch?.Init(!(audio?.GetVolumeSettings().musicMute ?? false), on => MainGroup_Config.SetMute(s => s.musicMute = !on));
        UIClickListener.OnTap(mButtonClose, Close);
        UIClickListener.OnTap(mButtonFaceBook, OnSocialLogin);
        UIClickListener.OnTap(mButtonContactUs, () => { Click(); NativeBridge.SendMail(); });
        UIClickListener.OnTap(mButtonLanguage, OnLanguage);
        UIClickListener.OnTap(mButtonRestore, Click);
        UIClickListener.OnTap(mButtonRate, () => { Click(); MainGroup_Config.OnRate(); });
        UIClickListener.OnTap(mButtonOrder, OnOrder);
        UIClickListener.OnTap(mButtonPrivacy, OnPrivacy);
        UIClickListener.OnTap(mButtonDebug, OnDebugTap);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // Restore purchase never shows here and rate always does, on every platform.
        HomeUi.SetActive(RowOf(mButtonRestore), false);
        HomeUi.SetActive(RowOf(mButtonRate), true);
        mAc_ESC = _ => Close();
    }

    /// <summary>
    /// The parent holds the whole row, so switching it off hides the button together with whatever
    /// shares that row. A missing button gives null.
    /// </summary>
    private static GameObject? RowOf(GameObject? button) => button.IsAlive() ? button!.Transform.Parent?.GameObject : null;

    private static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        var settings = AudioManager.GetInstance()?.GetVolumeSettings();
        if (settings != null)
        {
            // SetState does not call the owner back, so copying the settings into the switches
            // writes nothing to them.
            mSoundSwitch?.SetState(!settings.soundMute);
            mMusicSwitch?.SetState(!settings.musicMute);
        }
        _loginLabel = StartRoutine(SettingsTexts.LoginLabel(mTextFaceBook));
    }

    protected override void OnDisable()
    {
        _loginLabel?.Stop();
        _loginLabel = null;
        // Back to full size, so a scale left on a button when the window hides is not seen at the
        // next showing.
        foreach (var button in new[] { mButtonFaceBook, mButtonContactUs, mButtonLanguage, mButtonRestore })
            if (button.IsAlive()) button!.Transform.LocalScale = System.Numerics.Vector3.One;
        _debugTaps = 0;
    }

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        SettingsTexts.ApplyRows(mTextTitle, mTextContactUs, mTextLanguage, mTextRestore, mTextPrivacy, mTextRate, mTextOrder, mImageLanguage);
        LanguageTexts.Apply(mTextSound, "Sound");
        LanguageTexts.Apply(mTextBGM, "Music");
    }

    public void Close()
    {
        Click();
        HideThen(null);
    }

    // Plays the close animation, hides the window, then runs the next step.
    private void HideThen(Action? next)
    {
        // Without a window body there is nothing to animate, so the hide and the next step run at
        // once.
        if (!mUI.IsAlive())
        {
            GameObject.SetActive(false);
            next?.Invoke();
            return;
        }
        GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, () =>
        {
            // Hidden first, so the next window opens with this one already gone.
            GameObject.SetActive(false);
            next?.Invoke();
        });
    }

    private void Reopen()
    {
        // Activating the window runs OnEnable again, which replays the opening and rereads the
        // mute flags. It may have been destroyed while the other window was open.
        if (this.IsAlive()) GameObject.SetActive(true);
    }

    public void OnLanguage()
    {
        Click();
        HideThen(() => PanelHelper.GetInstance()?.OpenWindow<LanguageSwitchWindow>(UIRefManager.GetInstance()?.LanguageSwitchWindow,
            w => w?.SetCloseCallback(Reopen)));
    }

    public void OnOrder()
    {
        Click();
        HideThen(() => PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.OrderWindow,
            w => w?.SetCloseCallback(Reopen)));
    }

    public void OnSocialLogin()
    {
        Click();
        // The window stays open; LoginLabel polls the sign-in state and corrects the button text
        // within about a second.
        MainGroup_Config.OnSocialLogin();
    }

    public void OnPrivacy()
    {
        Click();
        WebPages.Open(WebPages.PrivacyPolicy);
    }

    /// <summary>The eighth tap in a row opens the developer panel, for developers only; no sound.</summary>
    public void OnDebugTap()
    {
        _debugTaps++;
        // Taps one to seven stop here. In developer mode the eighth goes on, resets the count and
        // opens the panel, so another opening takes eight more. Hiding the window also starts the
        // count over.
        if (_debugTaps < DebugTapsNeeded || !LaunchOptions.Current.Dev) return;
        _debugTaps = 0;
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.DeveloperDebuggingWindow, _ => { });
    }
}

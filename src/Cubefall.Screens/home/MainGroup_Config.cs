/*
 * Fills the settings tab from the audio, name, portrait and language managers and writes switch
 * changes back to the audio settings. One-time wiring sits in FirstStart, which both Start and
 * OnShow call, so it is done whichever comes first. Each showing then reads the state again, picks
 * the rows that apply and starts the login label's routine, which OnHide stops. A language change
 * runs RefreshTexts on its own, without a new showing.
 */
using System.Collections;
using Cubefall.Analytics;
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The settings tab: portrait and name, the sound and music switches and one row per setting entry.</summary>
public sealed partial class MainGroup_Config : MainGroup_SubUI
{
    public const string ShowEvent = "ui_show";
    public const string UiType = "main_config_window";

#pragma warning disable CS0649 // bound from the template by name
    public RectTransform? mTop;
    public Text? mTextTitle;
    public SwitchElement? mSoundSwitch;
    public SwitchElement? mMusicSwitch;
    public Text? mText_UserName;
    public GameObject? mButtonUserName;
    public GameObject? mButtonFaceBook;
    public Text? mTextFaceBook;
    public GameObject? mButtonSaveData;
    public Text? mTextSaveData;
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
    public GameObject? mButtonPrivacy;
    public Text? mTextPrivacy;
    public Text? mTextSound;
    public Text? mTextBGM;
    public GameObject? mButtonAssist;
    public GameObject? mButtonPortrait;
    public Image? mImageIcon;
    public GameObject? mIconFrame_Normal;
    public GameObject? mIconFrame_Gold;
    public Text? mImageLanguage;
#pragma warning restore CS0649

    /// <summary>
    /// Set before the wiring in FirstStart runs, so the switches, the language handler and the top
    /// offset are applied once.
    /// </summary>
    private bool _started;
    private Routine? _loginLabel;

    /// <summary>Whether the login label's once-a-second refresh runs.</summary>
    public bool IsRefreshingLoginLabel => _loginLabel != null;

    protected override void Awake()
    {
        mAc_Open = OnShow;
        mAc_Close = OnHide;
    }

    protected override void Start() => FirstStart();

    private void FirstStart()
    {
        if (_started) return;
        _started = true;
        var audio = AudioManager.GetInstance();
        // The settings store mute while the switch shows sound on, so the value is negated both
        // ways: soundMute false shows the switch on, and switching it off stores soundMute true.
        // Without an audio manager the switch starts on.
        mSoundSwitch?.Init(!(audio?.GetVolumeSettings().soundMute ?? false), on => SetMute(s => s.soundMute = !on));
        mMusicSwitch?.Init(!(audio?.GetVolumeSettings().musicMute ?? false), on => SetMute(s => s.musicMute = !on));
        BindButtons();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        // Restore and rate exclude each other: iOS shows the restore row, other platforms the rate
        // row.
        SetRow(mButtonRestore, GameTools.IsIos());
        SetRow(mButtonRate, !GameTools.IsIos());
        // The offset is subtracted from the current position, so a second run would lower the top
        // again: an offset of 60 would become 120.
        if (mTop != null && SafeAreaManager.GetInstance() is { } safe)
            mTop.LocalPosition -= new System.Numerics.Vector3(0, safe.GetTopOffset(), 0);
    }

    /// <summary>
    /// The change edits the settings object in place, and SetVolumeSettings then hands it back to
    /// the manager. Without an audio manager nothing is stored.
    /// </summary>
    internal static void SetMute(Action<AudioVolumeSettings> change)
    {
        var audio = AudioManager.GetInstance();
        if (audio == null) return;
        var settings = audio.GetVolumeSettings();
        change(settings);
        audio.SetVolumeSettings(settings);
    }

    private void OnShow()
    {
        FirstStart();
        var settings = AudioManager.GetInstance()?.GetVolumeSettings();
        if (settings != null)
        {
            // Mute flags can change while the tab is hidden, since SetMute is static and open to
            // other classes, so the switches are set again at each showing.
            mSoundSwitch?.SetState(!settings.soundMute);
            mMusicSwitch?.SetState(!settings.musicMute);
        }
        // Just one of the login and save-data rows shows; the native bridge is asked only on iOS.
        var platformLogin = GameTools.IsIos() && NativeBridge.IsPlatformLoginAvailable();
        SetRow(mButtonFaceBook, !platformLogin);
        SetRow(mButtonSaveData, platformLogin);
        // The button's parent is its row, so the rows' container is two levels up.
        FitRows(mButtonFaceBook?.Transform.Parent?.Parent, NativeBridge.BannerShown ? NativeBridge.BannerHeightOffset : 0);
        RefreshName();
        RefreshPortrait();
        // Two showings without a hide between them would otherwise leave two routines writing the
        // same label.
        _loginLabel?.Stop();
        _loginLabel = StartRoutine(SettingsTexts.LoginLabel(mTextFaceBook));
        AnalyticsSdk.TrackEvent(ShowEvent, new Dictionary<string, object> { ["ui_type"] = UiType });
    }

    private void OnHide()
    {
        _loginLabel?.Stop();
        // IsRefreshingLoginLabel tests this field for null, so stopping the routine alone would
        // not turn it false.
        _loginLabel = null;
    }

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        SettingsTexts.ApplyRows(mTextTitle, mTextContactUs, mTextLanguage, mTextRestore, mTextPrivacy, mTextRate, mTextOrder, mImageLanguage);
        LanguageTexts.Apply(mTextSound, "Sound");
        LanguageTexts.Apply(mTextBGM, "Music");
        LanguageTexts.Apply(mTextSaveData, "SaveData");
        // The prompt shown for an empty name is translated too, so it must follow the language.
        RefreshName();
    }

    public void RefreshName()
    {
        if (!this.IsAlive()) return;
        var names = UserNameManager.GetInstance();
        var name = names.GetUserName();
        if (string.IsNullOrEmpty(name)) LanguageTexts.Apply(mText_UserName, "PleaseEnterYourName");
        else if (mText_UserName.IsAlive()) mText_UserName!.Value = name;
        // The name button shows only while the change count is 0; one change hides it.
        if (mButtonUserName.IsAlive()) mButtonUserName!.SetActive(names.GetChangeNameTimes() < 1);
    }

    public void RefreshPortrait()
    {
        if (!this.IsAlive()) return;
        // A bought season pass frames the portrait in gold until the season ends.
        var gold = Events.Rewards.PassManager.GetInstance().ShowsGoldFrame();
        if (mIconFrame_Gold.IsAlive()) mIconFrame_Gold!.SetActive(gold);
        if (mIconFrame_Normal.IsAlive()) mIconFrame_Normal!.SetActive(!gold);
        var portraits = UserPortraitManager.GetInstance();
        var sprite = IconContainer.GetInstance()?.GetSprite(portraits.GetPortrait(portraits.GetPortraitId()).spriteName);
        // With no sprite found, the image keeps the one it had.
        if (mImageIcon.IsAlive() && sprite != null) mImageIcon!.Sprite = sprite;
    }

    /// <summary>Shows or hides an entry's whole row.</summary>
    private static void SetRow(GameObject? button, bool on)
    {
        // Switching acts on the button's parent, or on the button itself if it has none. A
        // parented button keeps its own active flag, so RowShown checks both.
        if (!button.IsAlive()) return;
        (button!.Transform.Parent?.GameObject ?? button).SetActive(on);
    }

    /// <summary>Whether an entry's row shows.</summary>
    public static bool RowShown(GameObject? button) =>
        button.IsAlive() && (button!.Transform.Parent?.GameObject ?? button).ActiveSelf && button.ActiveSelf;
}

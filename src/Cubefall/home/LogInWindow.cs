/*
 * Keeps two login buttons in step with the login state by polling: while the window is enabled,
 * RefreshButtonsRoutine reads the state from NativeBridge each second and sets which rows show and
 * what they say. The button handlers just start a login or logout and leave the captions to the
 * next poll. Closing deactivates the window without destroying it, so bindings and the language
 * subscription made in Awake last until OnDestroy.
 */
using System.Collections;
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>Save data by a login: one button per platform, each logging in or out; the captions follow the login once a second.</summary>
public sealed partial class LogInWindow : BaseWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonFaceBook;
    public Text? mTextFaceBook;
    public GameObject? mButtonIOS;
    public Text? mTextIOS;
#pragma warning restore CS0649

    private static LogInWindow? _instance;
    private Routine? _refresh;

    /// <summary>
    /// Can return a window that is hidden, since Hide leaves it alive; null means none exists.
    /// </summary>
    public static LogInWindow? GetInstance() => _instance.IsAlive() ? _instance : null;

    protected override void Awake()
    {
        _instance = this;
        LoginButtons.Bind(mButtonFaceBook, OnSocialButton);
        LoginButtons.Bind(mButtonIOS, OnPlatformButton);
        LoginButtons.Bind(mButtonClose, OnCloseButton);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnCloseButton();
    }

    protected override void OnDestroy()
    {
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
        // Cleared only if it still points here, so a newer window that has registered itself is
        // not dropped.
        if (_instance == this) _instance = null;
    }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        _refresh = StartRoutine(RefreshButtonsRoutine());
    }

    /// <summary>
    /// Ends the endless refresh loop; OnEnable starts a fresh one the next time the window shows.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        _refresh = null;
    }

    /// <summary>Whether the once-a-second caption refresh runs.</summary>
    public bool IsRefreshing => _refresh != null;

    public void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "SaveData");
        LanguageTexts.Apply(mTextDesc, "SaveDataDesc");
    }

    private IEnumerator RefreshButtonsRoutine()
    {
        while (true)
        {
            var social = NativeBridge.IsFacebookLoggedIn();
            var platform = NativeBridge.IsPlatformLoggedIn();
            var ios = GameTools.IsIos();
            // Off iOS the Facebook row is always shown and the platform row never. On iOS with no
            // login both show; with Facebook logged in just its row shows; with the platform login
            // alone just the platform row shows, so the player logs out of one before using the
            // other.
            LoginButtons.ShowRow(mButtonFaceBook, !ios || social || !platform);
            LoginButtons.ShowRow(mButtonIOS, ios && !social);
            LanguageTexts.Apply(mTextFaceBook, social ? "LogOut" : "LogIn");
            LanguageTexts.Apply(mTextIOS, platform ? "LogOut_IOS" : "LogIn_IOS");
            yield return Wait.Seconds(1f);
        }
    }

    public void OnSocialButton()
    {
        LoginButtons.Click();
        if (NativeBridge.IsFacebookLoggedIn()) NativeBridge.FacebookLogout();
        else NativeBridge.FacebookLogin();
    }

    public void OnPlatformButton()
    {
        LoginButtons.Click();
        if (NativeBridge.IsPlatformLoggedIn()) NativeBridge.PlatformLogout();
        else NativeBridge.PlatformLogin();
    }

    public void OnCloseButton()
    {
        LoginButtons.Click();
        // Hide runs when the animation completes, or at once if there is no panel to animate.
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, Hide);
        else Hide();
    }

    public void Hide() => GameObject.SetActive(false);
}

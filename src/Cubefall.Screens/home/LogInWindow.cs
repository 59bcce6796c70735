/*
 * Lets the player log in or out per platform and keeps the buttons in step with the login state.
 * No login result is awaited here: a tap only calls the native bridge, and the routine started in
 * OnEnable reads the state again each second and redraws rows and captions. OnDisable stops it, so
 * a hidden window does no polling.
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
public sealed partial class LogInWindow : LoginWindowBase
{
    private static readonly LiveInstance<LogInWindow> Live = new();
    private Routine? _refresh;

    public static LogInWindow? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void OnEnable()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
        _refresh = StartRoutine(RefreshButtonsRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        // IsRefreshing reads this field, so it must be cleared along with the stopped routine.
        _refresh = null;
    }

    /// <summary>Whether the once-a-second caption refresh runs.</summary>
    public bool IsRefreshing => _refresh != null;

    /// <summary>
    /// The two button captions are left out because they depend on the login state; after a
    /// language change they follow with the routine's next pass.
    /// </summary>
    public override void RefreshTexts()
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
            // Off iOS only the Facebook row shows. On iOS both show while nobody is logged in; a
            // Facebook login leaves only the Facebook row, and a platform login alone leaves only
            // the platform row, so the way to log out stays visible.
            ShowRow(mButtonFaceBook, !ios || social || !platform);
            ShowRow(mButtonIOS, ios && !social);
            LanguageTexts.Apply(mTextFaceBook, social ? "LogOut" : "LogIn");
            LanguageTexts.Apply(mTextIOS, platform ? "LogOut_IOS" : "LogIn_IOS");
            yield return Wait.Seconds(1f);
        }
    }

    public override void OnSocialButton()
    {
        Click();
        if (NativeBridge.IsFacebookLoggedIn()) NativeBridge.FacebookLogout();
        else NativeBridge.FacebookLogin();
    }

    public override void OnPlatformButton()
    {
        Click();
        if (NativeBridge.IsPlatformLoggedIn()) NativeBridge.PlatformLogout();
        else NativeBridge.PlatformLogin();
    }

    public override void OnCloseButton()
    {
        Click();
        GameTools.CloseWindowPanel(mUI, mBG, Hide);
    }

    public void Hide() => GameObject.SetActive(false);
}

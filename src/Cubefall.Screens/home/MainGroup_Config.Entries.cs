/*
 * Gives the settings tab's buttons their actions. BindButtons connects each button to a handler,
 * and Bind puts the click sound before it. Handlers open a window through PanelHelper, call the
 * platform through NativeBridge or open a web page. Where a window can change what the player card
 * shows, its close callback refreshes that part.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The settings tab's entries: what each row's tap does.
public sealed partial class MainGroup_Config
{
    private void BindButtons()
    {
        Bind(mButtonUserName, OnRename);
        // The name itself also opens renaming; it is set up without Bind, so it plays the click on
        // its own.
        if (mText_UserName.IsAlive()) UIClickListener.Get(mText_UserName!.GameObject, false).onClick = _ => { Click(); OnRename(); };
        Bind(mButtonPortrait, OnPortrait);
        Bind(mButtonFaceBook, OnSocialLogin);
        Bind(mButtonSaveData, OnSaveData);
        Bind(mButtonContactUs, NativeBridge.SendMail);
        Bind(mButtonLanguage, OnLanguage);
        Bind(mButtonRestore, () => { });
        Bind(mButtonPrivacy, () => WebPages.Open(WebPages.PrivacyPolicy));
        Bind(mButtonRate, OnRate);
        Bind(mButtonOrder, OnOrder);
        // The assist entry is bound only in editor mode, and SetRow gets the same flag.
        if (EditorMode.IsEditorMode) Bind(mButtonAssist, OnAssist);
        SetRow(mButtonAssist, EditorMode.IsEditorMode);
    }

    private static void Bind(GameObject? button, Action tap)
    {
        // A button that is missing or destroyed is skipped, so the remaining ones still get bound.
        if (button.IsAlive()) UIClickListener.Get(button!, true, 0.9f).onClick = _ => { Click(); tap(); };
    }

    private static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);

    public void OnRename()
    {
        var names = UserNameManager.GetInstance();
        // Tested before the count, so a player without a name gets the input window whatever the
        // count says.
        if (string.IsNullOrEmpty(names.GetUserName()))
        {
            PanelHelper.GetInstance()?.OpenWindow<InputNameWindow>(UIRefManager.GetInstance()?.InputNameWindow,
                w => w?.SetCloseCallback(RefreshName));
            return;
        }
        // One change is allowed: a count of 0 opens the window, 1 or more leads to the tip below.
        if (names.GetChangeNameTimes() < 1)
        {
            PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.ChangeNameWindow,
                w => w?.SetCloseCallback(RefreshName));
            return;
        }
        if (LanguageManager.GetInstance().GetText("HasChangeName") is { } tip) SimpleInfoTipWindow.Show(tip.Text);
    }

    public void OnPortrait() =>
        PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.UserPortraitWindow,
            w => w?.SetCloseCallback(RefreshPortrait));

    public static void OnSocialLogin()
    {
        // The login state is read at the tap, so the one button serves both ways.
        if (NativeBridge.IsFacebookLoggedIn()) NativeBridge.FacebookLogout();
        else NativeBridge.FacebookLogin();
    }

    private static void OnSaveData() =>
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.LogInWindow, static _ => { });

    private static void OnAssist() =>
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.EditorAssistWindow, static _ => { });

    /// <summary>
    /// No refresh is needed on close: MainGroupWindow applies the keyed texts again on
    /// LanguageChanged.
    /// </summary>
    public void OnLanguage() =>
        PanelHelper.GetInstance()?.OpenWindow<LanguageSwitchWindow>(UIRefManager.GetInstance()?.LanguageSwitchWindow,
            w => w?.SetCloseCallback(() => { }));

    public void OnOrder() =>
        PanelHelper.GetInstance()?.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.OrderWindow,
            w => w?.SetCloseCallback(() => { }));

    public static void OnRate()
    {
        NativeBridge.OpenRate();
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        // Set as soon as the rating page has been asked for, with no result awaited, then handed
        // back through SetData.
        data.SetHasRated(1);
        players.SetData(data);
    }
}

/*
 * Holds the fields and wiring common to the login windows. Awake binds the three buttons and the
 * escape action to abstract handlers, fills the texts and subscribes to language changes;
 * OnDestroy unsubscribes. A subclass supplies the handlers and texts, and its own Awake and
 * OnDestroy must call the base ones to keep that pairing.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>What the two login windows share: their panel, title and platform buttons, bound once, and their texts following the language.</summary>
public abstract class LoginWindowBase : BaseWindow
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

    public abstract void OnSocialButton();
    public abstract void OnPlatformButton();
    public abstract void OnCloseButton();
    public abstract void RefreshTexts();

    protected override void Awake()
    {
        UIClickListener.OnTap(mButtonFaceBook, OnSocialButton);
        UIClickListener.OnTap(mButtonIOS, OnPlatformButton);
        UIClickListener.OnTap(mButtonClose, OnCloseButton);
        // This runs the subclass's override during Awake, so RefreshTexts may not rely on anything
        // a subclass sets after its base call.
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnCloseButton();
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected static void Click() => AudioManager.GetInstance()?.PlaySound(MapSounds.Click);

    /// <summary>Shows or hides a button with the row it stands in.</summary>
    protected static void ShowRow(GameObject? button, bool on)
    {
        // The parent is switched and the button's own active state stays as it was; a button
        // without a parent is switched itself.
        if (button.IsAlive()) (button!.Transform.Parent?.GameObject ?? button).SetActive(on);
    }
}

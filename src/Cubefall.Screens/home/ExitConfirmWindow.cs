/*
 * Asks the player to confirm leaving the game. Awake wires both buttons and the back key and
 * applies the texts, and OnEnable plays the opening animation. From there OnExit stores the
 * preferences and quits, while OnCancel animates the panel out and hides the window.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>The confirmation the back key opens on the main screen; Exit ends the game.</summary>
public sealed partial class ExitConfirmWindow : BaseWindow
{
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mText_1;
    public GameObject? mButtonExit;
    public Text? mTextExit;
    public GameObject? mButtonCancel;
    public Text? mTextCancel;

    protected override void Awake()
    {
        if (mButtonExit.IsAlive()) UIClickListener.Get(mButtonExit!, true, 0.9f).onClick = _ => OnExit();
        if (mButtonCancel.IsAlive()) UIClickListener.Get(mButtonCancel!, true, 0.9f).onClick = _ => OnCancel();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => OnCancel();
    }

    protected override void OnEnable()
    {
        // Without a live panel there is nothing to place or animate, so the window just appears.
        if (!mUI.IsAlive()) return;
        var p = mUI!.Transform.LocalPosition;
        // Centres the panel across and puts its depth at zero, keeping only its height.
        mUI.Transform.LocalPosition = new System.Numerics.Vector3(0, p.Y, 0);
        GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
    }

    /// <summary>
    /// Runs from Awake and again on a language change; a call that reaches a dead window writes
    /// nothing.
    /// </summary>
    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "Exit", "?");
        LanguageTexts.Apply(mText_1, "exitText");
        LanguageTexts.Apply(mTextExit, "Exit");
        LanguageTexts.Apply(mTextCancel, "Cancel");
    }

    /// <summary>
    /// Asks the native layer to end the app, then saves the preferences and ends through the host's loop, so
    /// nothing saved is lost.
    /// </summary>
    public void OnExit()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        NativeBridge.ExitApp();
        if (Services.Prefs.IsDirty) Services.Prefs.Save();
        GameHost.Current?.Quit(0);
    }

    public void OnCancel()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        // Hiding waits for the animation's callback, as hiding first would cut the animation off;
        // with no live panel the window hides at once.
        if (mUI.IsAlive()) GameTools.PlayWindowCloseAnimation(mUI!.Transform, mBG, () => PanelHelper.GetInstance()?.HideWindow<ExitConfirmWindow>());
        else PanelHelper.GetInstance()?.HideWindow<ExitConfirmWindow>();
    }
}

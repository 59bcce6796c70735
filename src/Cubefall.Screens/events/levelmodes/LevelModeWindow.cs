using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// What the small windows of the level modes share: their buttons bound once, their texts following the language, the opening
/// animation, and a close that plays out before it hides the window and runs the close action once.
/// </summary>
public abstract class LevelModeWindow : BaseWindow
{
    public const string ClickSound = "qm_sound_button_clicked";

    public GameObject? mUI;
    public GameObject? mBG;

    private bool _wired;

    protected abstract void BindButtons();
    protected abstract void RefreshTexts();

    protected override void Start() => Wire();

    protected void Wire()
    {
        if (_wired) return;
        _wired = true;
        BindButtons();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    protected override void OnEnable()
    {
        Wire();
        PlayOpen();
    }

    /// <summary>The opening animation: the panel pops up over its fading backdrop.</summary>
    protected virtual void PlayOpen()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    protected static void Bind(GameObject? button, Action onClick)
    {
        UIClickListener.OnTap(button, onClick);
    }

    protected static void Click() => AudioManager.GetInstance()?.PlaySound(ClickSound);

    /// <summary>Plays the close animation, then hides the window and runs <paramref name="then"/>.</summary>
    protected void CloseAnimated(Action hide, Action then)
    {
        void Done()
        {
            hide();
            then();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Done);
    }

    /// <summary>Takes an action out of its field so that it runs once.</summary>
    protected static Action Once(ref Action? action)
    {
        var a = action;
        action = null;
        return a ?? (static () => { });
    }
}

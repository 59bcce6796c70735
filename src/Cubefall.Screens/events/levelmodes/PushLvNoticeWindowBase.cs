/*
 * Runs a notice window whose subclasses supply only the text keys and the choice to fade the level
 * preview. Continue, Close and the back key all lead to OnCloseClicked, so the opener's callback
 * cannot tell which was used. A window that fades the preview's backdrop on enable brings it back
 * when it is closed.
 */
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

/// <summary>The notice of a push-level event that is coming: its title, what it asks, and Continue or Close.</summary>
public abstract partial class PushLvNoticeWindowBase : LevelModeWindow, IDevShowSample
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
#pragma warning restore CS0649

    private Action? _close;

    protected abstract string TitleKey { get; }
    protected abstract string DescKey { get; }
    /// <summary>Whether the window clears the level preview's backdrop while it shows.</summary>
    protected abstract bool FadesPreview { get; }

    /// <summary>
    /// Replaces any earlier callback; null means the opener wants no word of the closing.
    /// </summary>
    public void SetCloseCallback(Action? close) => _close = close;

    protected override void BindButtons()
    {
        Bind(mButtonClose, OnCloseClicked);
        Bind(mButtonContinue, OnCloseClicked);
        mAc_ESC = _ => OnCloseClicked();
    }

    protected override void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, TitleKey);
        LanguageTexts.Apply(mTextDesc, DescKey);
        LanguageTexts.Apply(mTextContinue, "Continue");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Pairs with the call in OnCloseClicked that sets the backdrop to 0.8.
        if (FadesPreview) ScreenWindows.FadePreviewBackdrop(0f);
    }

    public void OnCloseClicked()
    {
        Click();
        // GetType gives the concrete subclass, so the shared code hides the right window. The
        // callback field is read when the second lambda runs, not at the moment of the tap.
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow(GetType()), () => Once(ref _close)());
        if (FadesPreview) ScreenWindows.FadePreviewBackdrop(0.8f);
    }

    /// <summary>
    /// Nothing to fill in: the texts come from the subclass's keys alone.
    /// </summary>
    public void ShowSample() { }
}

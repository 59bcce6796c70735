/*
 * Shows a reusable tip whose texts, button count and actions come from the caller through Setup.
 * Wire connects the buttons and back key once, from whichever of Setup or OnEnable runs first. A
 * press plays the click, deactivates the window's object without a closing animation and runs the
 * stored action.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

public enum InfoTipButtonLayout { one_button = 0, two_button = 1 }

/// <summary>The generic tip window: a title and button labels from language keys, a plain body text, one or two buttons.</summary>
public sealed partial class InfoTipWindow : BaseWindow
{
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonConfirm;
    public Text? mTextConfirm;
    public GameObject? mButtonCancel;
    public Text? mTextCancel;
    public RectTransform? mLeft;
    public RectTransform? mMid;
    public RectTransform? mRight;

    private Action? _confirm;
    private Action? _cancel;
    /// <summary>
    /// Set by the first Wire call, so reopening the window does not connect the handlers again.
    /// </summary>
    private bool _wired;

    protected override void OnEnable()
    {
        Wire();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        if (mButtonConfirm.IsAlive()) UIClickListener.Get(mButtonConfirm!, true, 0.9f).onClick = _ => OnConfirm();
        if (mButtonCancel.IsAlive()) UIClickListener.Get(mButtonCancel!, true, 0.9f).onClick = _ => OnCancel();
        mAc_ESC = _ =>
        {
            // The back key acts as cancel only while the cancel button shows; a one-button tip
            // ignores it and has to be confirmed.
            if (mButtonCancel.IsAlive() && mButtonCancel!.ActiveSelf) OnCancel();
        };
    }

    /// <summary>
    /// Replaces both actions and all texts from the last use, so nothing carries over when the
    /// window is shown again. The title and button labels are language keys, while the body is
    /// shown as given.
    /// </summary>
    public void Setup(InfoTipButtonLayout layout, Action? confirm, Action? cancel, string titleKey, string text, string confirmKey, string cancelKey)
    {
        Wire();
        var two = layout == InfoTipButtonLayout.two_button;
        // A single confirm button goes to the middle anchor; with two, confirm goes left and
        // cancel right.
        DialogButtons.Place(mButtonConfirm, two ? mLeft : mMid);
        if (mButtonCancel.IsAlive())
        {
            mButtonCancel!.SetActive(two);
            if (two) DialogButtons.Place(mButtonCancel, mRight);
        }
        _confirm = confirm;
        _cancel = cancel;
        LanguageTexts.Apply(mTextTitle, titleKey);
        LanguageTexts.Apply(mTextConfirm, confirmKey);
        LanguageTexts.Apply(mTextCancel, cancelKey);
        if (mTextDesc.IsAlive())
        {
            // A null body becomes empty text, which also clears the last tip's message.
            mTextDesc!.Value = text ?? "";
            UiFonts.ApplyLanguage(mTextDesc);
        }
    }

    private void OnConfirm()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        // Deactivating comes before the action, so an action that shows this same window again is
        // not undone by a later hide.
        GameObject.SetActive(false);
        _confirm?.Invoke();
    }

    private void OnCancel()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        GameObject.SetActive(false);
        _cancel?.Invoke();
    }
}

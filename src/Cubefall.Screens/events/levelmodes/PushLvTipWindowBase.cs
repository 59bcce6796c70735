/*
 * Carries the common life of the streak's tip windows: wiring once, translating the texts,
 * opening, ticking the countdown and closing. Subclasses supply the body key, the button handlers
 * and the button texts, and Wire calls these in that order after the first enable or start. The
 * language subscription lasts until the window is destroyed, while the countdown lasts only as
 * long as the window is enabled.
 */
using System.Collections;
using System.Numerics;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// A tip about the win streak's free bombs. Its countdown is kept up to date but never seen: the streak has no end.
/// </summary>
public abstract class PushLvTipWindowBase : BaseWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mText_1;
    public Text? mTextCountDown;
#pragma warning restore CS0649

    private bool _wired;

    protected abstract string BodyKey { get; }
    protected abstract void WireButtons();
    protected abstract void RefreshButtonTexts();

    protected override void Start() => Wire();

    /// <summary>
    /// Called from both OnEnable and Start, so the flag keeps a window that is shown again from
    /// subscribing to LanguageChanged twice.
    /// </summary>
    private void Wire()
    {
        if (_wired) return;
        _wired = true;
        WireButtons();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected static void Click(GameObject? go, Action action)
    {
        UIClickListener.OnTap(go, action);
    }

    /// <summary>
    /// The manager's event would otherwise go on holding the window and calling it after its end.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "MysteriousTreasure");
        LanguageTexts.Apply(mText_1, BodyKey);
        RefreshButtonTexts();
    }

    protected override void OnEnable()
    {
        Wire();
        if (mUI.IsAlive())
        {
            var p = mUI!.Transform.LocalPosition;
            // Centres the panel sideways and keeps the height the layout gave it, before the
            // opening animation starts.
            mUI.Transform.LocalPosition = new Vector3(0, p.Y, 0);
            GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
        }
        StartRoutine(CountdownRoutine());
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator CountdownRoutine()
    {
        // Has no end of its own; StopAllRoutines in OnDisable ends it, and the next OnEnable
        // starts a new one.
        while (true)
        {
            var left = PushLevelStreakManager.GetInstance().GetRemainingSeconds();
            if (mTextCountDown.IsAlive())
            {
                mTextCountDown!.Value = left < 1 ? "" : GameTools.FormatCountdown(left);
                // Switches off the text's parent, not just the text. A layout must therefore give
                // the countdown a panel of its own, since anything else in that parent would
                // vanish with it.
                mTextCountDown.Transform.Parent?.GameObject.SetActive(false);
            }
            yield return Wait.Seconds(1f);
        }
    }

    protected void Sound() => AudioManager.GetInstance()?.PlaySound(PushLevelWidget.ClickSound);

    protected void CloseThen(Action? after)
    {
        // Hides the window before running the action, so whatever the action opens comes after
        // this window has been hidden. GetType names the concrete subclass.
        void Done()
        {
            PanelHelper.GetInstance()?.HideWindow(GetType());
            after?.Invoke();
        }
        GameTools.CloseWindowPanel(mUI, mBG, Done);
    }
}

/*
 * Shows the crown tip, whose Continue button and back key both lead to OnContinue. That hides the
 * window directly, without the base class's CloseThen, and then runs the opener's action.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>Tells what the crowns bring, with Continue.</summary>
public sealed partial class PushLvTipWindow_2 : PushLvTipWindowBase
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
#pragma warning restore CS0649

    private Action? _continue;

    public void SetContinueAction(Action? action) => _continue = action;

    protected override string BodyKey => "pushlvText2";

    protected override void WireButtons()
    {
        Click(mButtonContinue, OnContinue);
        mAc_ESC = _ => OnContinue();
    }

    protected override void RefreshButtonTexts() => LanguageTexts.Apply(mTextContinue, "Continue");

    public void OnContinue()
    {
        Sound();
        PanelHelper.GetInstance()?.HideWindow<PushLvTipWindow_2>();
        var next = _continue;
        // Cleared before the call, so a second tap runs nothing and the action may set a new one.
        _continue = null;
        next?.Invoke();
    }
}

/*
 * Shows the luck draw's rules and keeps the wheel's dark cover in step with them. OnEnable fades
 * the cover out, and Close fades it back to LuckDrawWindow.CoverAlpha, then starts the closing
 * animation and passes on the owner's callback. The wheel may be absent or hidden, so each access
 * goes through OpenWheel, which then gives null.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.LevelModes;
using Cubefall.Widgets;

namespace Cubefall.Events.Rewards;

/// <summary>The luck draw's rules, over the wheel, whose dark cover it clears while it stands.</summary>
public sealed partial class LuckDrawDetailWindow : LevelModeWindow, ICloseCallbackWindow, IDevShowSample
{
    /// <summary>
    /// Shown in array order, 4 then 2 then 5, not by the number in the key.
    /// </summary>
    public static readonly string[] DescKeys = ["LuckDrawDetail_4", "LuckDrawDetail_2", "LuckDrawDetail_5"];

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonOK;
    public Text? mTextOK;
#pragma warning restore CS0649

    private Action? _onClose;

    public void SetCloseCallback(Action? action) => _onClose = action;

    protected override void BindButtons()
    {
        Bind(mButtonOK, Close);
        mAc_ESC = _ => Close();
    }

    protected override void RefreshTexts()
    {
        WindowKit.Key(mTextTitle, "LuckDrawDetailTitle");
        WindowKit.Key(mTextOK, "OK");
        // Takes finished text, since the lines are already looked up and joined.
        WindowKit.SetNumber(mTextDesc, Description());
    }

    /// <summary>The three rule lines, each ending its line; a missing key leaves its line out.</summary>
    public static string Description() =>
        string.Concat(DescKeys.Select(k => LanguageManager.GetInstance().GetText(k) is { } t ? t.Text + "\n" : ""));

    protected override void OnEnable()
    {
        base.OnEnable();
        OpenWheel()?.FadeCover(0);
    }

    /// <summary>
    /// The wheel's instance lives on while it is hidden, so being active is checked too.
    /// </summary>
    private static LuckDrawWindow? OpenWheel() =>
        LuckDrawWindow.GetInstance() is { } wheel && wheel.GameObject.ActiveInHierarchy ? wheel : null;

    public void Close()
    {
        Click();
        OpenWheel()?.FadeCover(LuckDrawWindow.CoverAlpha);
        CloseAnimated(() => PanelHelper.GetInstance()?.HideWindow<LuckDrawDetailWindow>(), () => _onClose?.Invoke());
    }

    public void ShowSample() { }
}

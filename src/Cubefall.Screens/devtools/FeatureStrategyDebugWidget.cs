/*
 * Shows and edits the local feature, strategy and rate settings held by the DebugSwitches
 * instance. The panel keeps no copy of them: each click or finished edit writes to DebugSwitches
 * and then calls Refresh, which reads all values back into the controls. PanelBase calls Wire
 * once, when the parts are bound, and Refresh whenever the panel is enabled, so a change made
 * elsewhere appears the next time it opens.
 */
using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

/// <summary>
/// The switch panel: local feature and strategy tables, fixed feature values, the board's difficulty rate and the
/// HUD's difficulty line.
/// </summary>
public sealed class FeatureStrategyDebugWidget : PanelBase
{
    public const string DescriptionLabel = "本地特征值：";

#pragma warning disable CS0649
    public Text? mTextDesc;
    public InputField? mInputField_FeatureValue, mInputField_Rate, mInputField_Feature, mInputField_Strategy;
    public GameObject? mButton_Enable_Local_Json, mButton_Enable_Local_Feature_Value, mButton_Enable_Rate, mButton_ShowDebug;
    public GameObject? mSign_Local_Json, mSign_Local_Feature_Value, mSign_Rate, mSign_ShowDebug;
#pragma warning restore CS0649

    /// <summary>
    /// The node names match the public fields above, which nothing in this class assigns, so rename
    /// a node and its field together.
    /// </summary>
    public static UiNode Layout() =>
        Sheet<FeatureStrategyDebugWidget>("mDifficultyDebugWidget", "Difficulty and local tables").Children(
            DevUi.Toggle("mButton_Enable_Local_Json", "mSign_Local_Json", "Local tables", 270).Anchor(UiAnchor.Top).At(-145, -110),
            DevUi.Toggle("mButton_Enable_Local_Feature_Value", "mSign_Local_Feature_Value", "Local features", 270).Anchor(UiAnchor.Top).At(145, -110),
            DevUi.Toggle("mButton_Enable_Rate", "mSign_Rate", "Fixed rate", 270).Anchor(UiAnchor.Top).At(-145, -180),
            DevUi.Toggle("mButton_ShowDebug", "mSign_ShowDebug", "HUD line", 270).Anchor(UiAnchor.Top).At(145, -180),
            DevUi.Field("mInputField_Rate", "Rate", 270, InputContentType.Standard).Anchor(UiAnchor.Top).At(-145, -260),
            DevUi.Field("mInputField_FeatureValue", "Feature ids (3,12,)", 270, InputContentType.Standard).Anchor(UiAnchor.Top).At(145, -260),
            DevUi.Report("mTextDesc", 560, 30, 20).Anchor(UiAnchor.Top).At(0, -352),
            DevUi.Field("mInputField_Feature", "Feature table (JSON array)", 560, InputContentType.Standard).Anchor(UiAnchor.Top).At(0, -400),
            DevUi.Field("mInputField_Strategy", "Strategy table (JSON array)", 560, InputContentType.Standard).Anchor(UiAnchor.Top).At(0, -490));

    protected override void Wire()
    {
        var s = DebugSwitches.GetInstance();
        // The getter runs inside the click handler, so Flip gets the value at the time of the
        // click, not the one at wiring time. Wiring twice would flip twice per click and leave the
        // switch where it was.
        DevUi.OnClick(mButton_Enable_Local_Json, () => Flip(s.GetLocalFeatureStrategyEnabled(), s.SetLocalFeatureStrategyEnabled));
        DevUi.OnClick(mButton_Enable_Local_Feature_Value, () => Flip(s.GetLocalFeatureValueEnabled(), s.SetLocalFeatureValueEnabled));
        DevUi.OnClick(mButton_Enable_Rate, () => Flip(s.GetRateEnabled(), s.SetRateEnabled));
        DevUi.OnClick(mButton_ShowDebug, () => Flip(s.GetShowDebugInfo(), s.SetShowDebugInfo));
        mInputField_Feature?.OnEndEdit.AddListener(OnFeatureEdited);
        mInputField_Strategy?.OnEndEdit.AddListener(OnStrategyEdited);
        mInputField_FeatureValue?.OnEndEdit.AddListener(OnFeatureValueEdited);
        mInputField_Rate?.OnEndEdit.AddListener(OnRateEdited);
    }

    public override void Refresh()
    {
        var s = DebugSwitches.GetInstance();
        var values = s.GetLocalFeatureValueText();
        if (mTextDesc.IsAlive()) mTextDesc!.Value = DescriptionLabel + values;
        // Fields are filled without notifying because their edit handlers themselves end in
        // Refresh.
        mInputField_FeatureValue?.SetTextWithoutNotify(values);
        // Any non-zero value shows the tick, although Flip changes just 0 and 1: a switch holding
        // 2 is shown ticked and a click leaves it at 2.
        DevUi.SetActive(mSign_Local_Json, s.GetLocalFeatureStrategyEnabled() != 0);
        DevUi.SetActive(mSign_Local_Feature_Value, s.GetLocalFeatureValueEnabled() != 0);
        DevUi.SetActive(mSign_Rate, s.GetRateEnabled() != 0);
        DevUi.SetActive(mSign_ShowDebug, s.GetShowDebugInfo() != 0);
        mInputField_Rate?.SetTextWithoutNotify(s.GetRateValue().ToString(CultureInfo.InvariantCulture));
        mInputField_Feature?.SetTextWithoutNotify(s.GetFeatureText());
        mInputField_Strategy?.SetTextWithoutNotify(s.GetStrategyText());
    }

    // 0 and 1 swap; any other value stays as it is.
    private void Flip(int value, Action<int> set)
    {
        if (value == 0) set(1);
        else if (value == 1) set(0);
        Refresh();
    }

    public void OnFeatureEdited(string text) => StoreTable<FeatureMo>(text, DebugSwitches.GetInstance().SetFeatureText);

    public void OnStrategyEdited(string text) => StoreTable<StrategiesMo>(text, DebugSwitches.GetInstance().SetStrategyText);

    // A text that is no array of the records is refused with the reader's message; the stored text stays.
    private void StoreTable<T>(string text, Action<string> store) where T : class
    {
        // Parsing is only a check here: the parsed array is dropped and the text is stored as
        // typed. A null text counts as empty in both the check and the store.
        if (FeatureStrategyJson.TryParseArray<T>(text ?? "", out _, out var error)) store(text ?? "");
        else SimpleInfoTipWindow.Show(error);
        // This also runs after a refusal, so the field goes back to the stored table and the
        // refused typing is lost.
        Refresh();
    }

    public void OnFeatureValueEdited(string text)
    {
        // The ids are passed on as one text, and the field then shows what DebugSwitches gives
        // back for them.
        DebugSwitches.GetInstance().SetLocalFeatureValues(text ?? "");
        Refresh();
    }

    /// <summary>A rate that does not read as a number stores 1.</summary>
    public void OnRateEdited(string text)
    {
        // The invariant culture makes the point the decimal sign on every machine: "0.5" stores
        // 0.5, while "0,5", an empty text and "NaN" all store 1. The finite check is needed
        // because TryParse accepts "NaN" and "Infinity" as numbers.
        var rate = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var r) && float.IsFinite(r) ? r : 1f;
        DebugSwitches.GetInstance().SetRateValue(rate);
        Refresh();
    }
}

using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.DevTools.Panels;

/// <summary>One overridable remote parameter: its name and its local value.</summary>
public sealed class OnlineParamElement : Behaviour
{
#pragma warning disable CS0649
    public Text? mTextKey;
    public InputField? mInputField_Value;
#pragma warning restore CS0649

    /// <summary>The entry the row shows; a row starts with one of its own that no manager knows.</summary>
    public OnlineParamDebugEntry Entry { get; private set; } = new("");

    private bool _wired;

    public static UiNode Layout(int i) =>
        new UiNode("Row" + i).Size(560, 56).Controller<OnlineParamElement>().Children(
            Editor.EditorUi.Label("mTextKey", "", 22, DevUi.Ink).Align(TextAnchor.MiddleLeft).Size(200, 44).At(-170, 0),
            Editor.EditorUi.Field("mInputField_Value", 320, 44, InputContentType.Standard).At(110, 0));

    public void Show(OnlineParamDebugEntry entry)
    {
        Entry = entry;
        if (!_wired)
        {
            _wired = true;
            mInputField_Value?.OnEndEdit.AddListener(OnValueEdited);
        }
        if (mTextKey.IsAlive()) mTextKey!.Value = entry.Name;
        mInputField_Value?.SetTextWithoutNotify(entry.LocalValue);
    }

    /// <summary>A cleared field keeps the stored value: the row shows it again.</summary>
    public void OnValueEdited(string text)
    {
        if (!string.IsNullOrEmpty(text)) Entry.SetLocalValue(text);
        Show(Entry);
    }
}

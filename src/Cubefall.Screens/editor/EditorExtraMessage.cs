/*
 * Asks for a line of text and hands it to the callback given to SetCallback. The text is read on
 * confirm; ESC closes without calling back.
 */
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Editor;

/// <summary>A free text for whoever opened it: the field starts empty and the text goes to its callback on confirm.</summary>
public sealed class EditorExtraMessage : EditorDialog, IDevShowSample
{
    public InputField? mInputField_Info;
    public GameObject? mButtonConfirm;
    private Action<string>? _callback;

    [WindowTemplate]
    public static Template Template { get; } = Core.GameUi.Template(nameof(EditorExtraMessage), () =>
        Dialog<EditorExtraMessage>(nameof(EditorExtraMessage), 400, 300,
            EditorUi.Label("Title", "备注", 26).Anchor(UiAnchor.Top).Size(300, 40).At(0, -20),
            EditorUi.Field("mInputField_Info", 520, 50, InputContentType.Standard).At(0, 20),
            EditorUi.Button("mButtonConfirm", "确定", 160, 56, UiColours.Confirm).At(0, -90)));

    protected override void Awake()
    {
        base.Awake();
        if (mInputField_Info != null) mInputField_Info.CharacterLimit = 0;
        EditorUi.OnClick(mButtonConfirm, () =>
        {
            // Runs first, while the field still holds the text, which OnDisable clears. With no
            // callback set, the window just closes.
            _callback?.Invoke(mInputField_Info?.Value ?? "");
            CloseLater();
        });
    }

    /// <summary>
    /// Replaces the earlier callback, and the window keeps it after closing, so each opener has to
    /// set its own.
    /// </summary>
    public void SetCallback(Action<string> callback) => _callback = callback;

    protected override void OnEnable() => mInputField_Info?.SetTextWithoutNotify("");

    protected override void OnDisable() => mInputField_Info?.SetTextWithoutNotify("");

    public void ShowSample() { }
}

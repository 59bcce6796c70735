/*
 * Runs the name dialog from typing to saving. Each edit is cut and filtered in OnValueChanged, so
 * the box holds only what a name may contain; OnContinue then puts the whole name through Refusal
 * and either shows the tip for the returned key or stores the name and closes. The close button
 * and the escape action close without saving. Opening and closing both go through _closing, which
 * OnEnable must tell of each opening.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Home;

/// <summary>Asks the player for a name: 3 to 11 letters, digits or spaces, and no blocked word; every refusal is a tip.</summary>
public sealed partial class InputNameWindow : BaseWindow, ICloseCallbackWindow
{
    public const int MaxLength = UserNameManager.MaxNameLength, MinLength = UserNameManager.MinNameLength;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mUI;
    public GameObject? mBG;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public InputField? mInputField_Entry;
    public Text? mText_placeholder;
#pragma warning restore CS0649

    private readonly WindowClosing _closing = new();

    protected override void Awake()
    {
        if (mInputField_Entry != null)
        {
            mInputField_Entry.CharacterLimit = MaxLength;
            // Both listeners write back with SetTextWithoutNotify, so a correction does not raise
            // the change event again and re-enter OnValueChanged.
            mInputField_Entry.OnValueChanged.AddListener(OnValueChanged);
            mInputField_Entry.OnEndEdit.AddListener(OnEndEdit);
        }
        if (mButtonClose.IsAlive()) UIClickListener.Get(mButtonClose!, true, 0.9f).onClick = _ => Close();
        if (mButtonContinue.IsAlive()) UIClickListener.Get(mButtonContinue!, true, 0.9f).onClick = _ => OnContinue();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
        mAc_ESC = _ => Close();
    }

    protected override void OnEnable()
    {
        _closing.Opened();
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, mBG);
    }

    public void SetCloseCallback(Action? close) => _closing.SetCloseCallback(close);

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mTextTitle, "InputName_Title");
        LanguageTexts.Apply(mTextDesc, "InputName_Desc");
        LanguageTexts.Apply(mTextContinue, "Continue");
        LanguageTexts.Apply(mText_placeholder, "PleaseEnterYourName");
    }

    private void OnValueChanged(string text)
    {
        if (mInputField_Entry == null) return;
        var cut = text.Length > MaxLength ? text[..MaxLength] : text;
        // The cut comes before the filter, so a bad character past the limit is dropped without a
        // tip: with MaxLength + 2 characters typed, the last two are gone before the check. A text
        // that is only too long is shortened silently; the tip is for characters the filter
        // refused.
        var kept = UserNameManager.FilterCharacters(cut, out var allKept, extended: false);
        if (!allKept || cut.Length != text.Length) mInputField_Entry.SetTextWithoutNotify(kept);
        if (!allKept) ShowTip("CharacterNotSupported");
    }

    private static void ShowTip(string key)
    {
        // A key without a text shows no tip at all, so a refusal whose key is missing from the
        // language data would look like a dead button.
        if (LanguageManager.GetInstance().GetText(key) is { } tip) SimpleInfoTipWindow.Show(tip.Text);
    }

    private void OnEndEdit(string text)
    {
        if (mInputField_Entry != null && text.Length > MaxLength) mInputField_Entry.SetTextWithoutNotify(text[..MaxLength]);
    }

    /// <summary>The language key of the tip that refuses a name, or null when the name passes.</summary>
    public static string? Refusal(string typed)
    {
        // The checks run on the trimmed name and the first that fails picks the tip. A name one
        // character under MinLength that also holds an unsupported character therefore reports
        // NameTooShort, and one of spaces alone counts as empty.
        var name = typed.Trim();
        if (name.Length == 0) return "UserNameCanNotBeEmpty";
        if (name.Length < MinLength) return "NameTooShort";
        if (name.Length > MaxLength) return "NameTooLong";
        UserNameManager.FilterCharacters(name, out var allKept, extended: false);
        if (!allKept) return "CharacterNotSupported";
        if (SensitiveWordFilter.CheckOrMask(name, 1, "")) return "SensitiveWordsTip";
        return null;
    }

    public void OnContinue()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        // A missing entry field reads as an empty name and is refused like one.
        var typed = mInputField_Entry?.Value ?? "";
        if (Refusal(typed) is { } key)
        {
            ShowTip(key);
            return;
        }
        // Refusal trims its own copy, so the name is trimmed again here to store exactly what was
        // checked.
        UserNameManager.GetInstance().SetUserName(typed.Trim());
        Close();
    }

    public void Close() => _closing.Close<InputNameWindow>(mUI, mBG);
}

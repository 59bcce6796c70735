/*
 * Lets the player type a new name, checks it and stores it through UserNameManager. Continue runs
 * OnConfirm, which asks Refusal for a reason: a reason is shown as a tip and the window stays
 * open, otherwise the name is saved and the window closes. Every way out, whether Continue, the
 * close button or Back, goes through Close, which hands on the action given by SetCloseAction.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Teams.Windows;

/// <summary>The one rename a player has: a name of 3 to 11 letters, digits and blanks, not a forbidden word and not the current name.</summary>
public sealed class ChangeNameWindow : TeamWindowBase, ICloseCallbackWindow, IDevShowSample
{
    public const int SortingOrder = 135;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonClose;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
    public InputField? mInputField_Entry;
    public Text? mText_placeholder;
#pragma warning restore CS0649

    private Action? _close;
    private bool _started;

    /// <summary>
    /// The input field is looked up by name and assigned once the children exist, since OnConfirm
    /// and the typing filter both depend on it.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(ChangeNameWindow), () =>
        Panel(nameof(ChangeNameWindow), SortingOrder, 600, 560,
                RewardsUi.Ribbon("mTextTitle", "Change name", 250),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(270, 240),
                TeamLook.Label("mTextDesc", "You can change your name once.", 30, 500, 110, TextAnchor.MiddleCenter).At(0, 100)
                    .Set<Text>(t => t.Wrap = true),
                TeamLook.Input("mInputField_Entry", "mText_placeholder", 460, 90, UserNameManager.MaxNameLength).At(0, -30),
                TeamLook.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue", 260, 100).At(0, -180))
            .Controller<ChangeNameWindow>()
            .AfterChildren(go => go.GetComponent<ChangeNameWindow>()!.mInputField_Entry =
                UiBinder.FindNamed(go.Transform, "mInputField_Entry")?.GetComponent<InputField>()));

    /// <summary>
    /// Without a bound field this is empty, so Continue shows the empty-name tip instead of
    /// throwing.
    /// </summary>
    public string TypedName => mInputField_Entry?.Value ?? "";

    protected override void Start()
    {
        // A second Start would run the base set-up and wire the taps again.
        if (_started) return;
        _started = true;
        base.Start();
        // The filter shares the maximum length with Refusal, but a short, empty or unchanged name
        // is only caught on Continue.
        TeamUi.FilterWhileTyping(mInputField_Entry, UserNameManager.MaxNameLength, extended: false);
        TeamUi.OnTap(mButtonClose, Close);
        TeamUi.OnTap(mButtonContinue, OnConfirm);
    }

    protected override void RefreshTexts()
    {
        Apply(mTextTitle, "ChangeName_Title");
        Apply(mTextDesc, "ChangeName_Desc");
        Apply(mTextContinue, "Continue");
        Apply(mText_placeholder, "PleaseEnterYourName");
    }

    public void SetCloseAction(Action? action) => _close = action;

    public void SetCloseCallback(Action? action) => SetCloseAction(action);

    /// <summary>The refusal of a new name as the key of its tip, or null when it may be taken.</summary>
    public static string? Refusal(string? typed)
    {
        // Blanks at the ends do not count: "  Al " is judged as "Al", which is below the minimum
        // of 3, and blanks alone count as empty.
        var name = (typed ?? "").Trim();
        if (name.Length == 0) return "UserNameCanNotBeEmpty";
        var rule = TeamTextRules.NameRefusal(name, UserNameManager.MinNameLength, UserNameManager.MaxNameLength);
        if (rule != null) return rule;
        // The comparison is exact, so a change of case alone, "maple" to "Maple", is a new name.
        return name == UserNameManager.GetInstance().GetUserName() ? "NameIsSame" : null;
    }

    /// <summary>Continue: a name that passes becomes the player's, the rename is counted, and the window closes.</summary>
    public void OnConfirm()
    {
        var name = TypedName.Trim();
        if (Refusal(name) is { } key)
        {
            TeamUi.Tip(key);
            return;
        }
        var names = UserNameManager.GetInstance();
        // Name, count and flag are all set before Close, so the close action already finds the new
        // values.
        names.SetUserName(name);
        names.SetChangeNameTimes(names.GetChangeNameTimes() + 1);
        names.SetHasInputName(1);
        Close();
    }

    private void Close()
    {
        // The action is taken out of the field before it is handed on, so a second Close passes
        // null and cannot run it twice.
        var close = _close;
        _close = null;
        CloseThen(close);
    }

    protected override void OnBack() => Close();

    public void ShowSample() => mInputField_Entry?.SetTextWithoutNotify("Maple");
}

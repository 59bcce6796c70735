/*
 * Shows developer toasts and a prompt through the single dialog held in Live. Create builds the
 * tree inactive, hands it the toast template and then activates it, so Awake can register the
 * dialog and wire the buttons. The static ShowToast, ShowPrompt and Hide look the dialog up
 * through GetInstance and do nothing while there is none. A button press goes through Press, which
 * hides the prompt and then runs the stored callback.
 */
using System.Numerics;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Widgets;

namespace Cubefall.Home;

public enum CueButtonLayout { OneButton = 1, TwoButton = 2 }

/// <summary>
/// The developer toast and prompt, outside the window manager: toasts float a plain text up the screen, the prompt
/// is a one- or two-button panel with plain texts.
/// </summary>
public sealed class CueDialog : Behaviour
{
    public const int SortingOrder = 950;

    private static readonly LiveInstance<CueDialog> Live = new();

    public GameObject? mWindow;
    public Template? mToastTemplate;
    public RectTransform? mLeft;
    public RectTransform? mMid;
    public RectTransform? mRight;
    public GameObject? mButtonConfirm;
    public Text? mTextConfirm;
    public GameObject? mButtonCancel;
    public Text? mTextCancel;
    public Text? mTextTitle;
    public Text? mTextContent;

    private Action? _confirm;
    private Action? _cancel;

    public static CueDialog? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        // The lambda reads _confirm when the button is pressed, not here, so this one wiring
        // serves every later prompt.
        if (mButtonConfirm.IsAlive()) UIClickListener.Get(mButtonConfirm!, true, 0.9f).onClick = _ => Press(_confirm);
        if (mButtonCancel.IsAlive()) UIClickListener.Get(mButtonCancel!, true, 0.9f).onClick = _ => Press(_cancel);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    /// <summary>Floats one more bubble with the text; an empty text shows nothing.</summary>
    public static void ShowToast(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var dialog = GetInstance();
        if (dialog == null || dialog.mToastTemplate == null) return;
        // The bubble hangs under the dialog's root, not under mWindow, so it shows whether the
        // prompt is open or hidden.
        var toast = dialog.mToastTemplate.Instantiate(dialog.Transform);
        toast.SetActive(true);
        toast.Transform.LocalPosition = Vector3.Zero;
        toast.AddComponent<RisingToast>().Show(text);
    }

    /// <summary>Opens the prompt; while one is open a second call changes nothing.</summary>
    public static void ShowPrompt(string content, CueButtonLayout layout, Action? confirm, Action? cancel, string confirmText, string cancelText, string title)
    {
        var d = GetInstance();
        // A call refused here also drops its callbacks; the open prompt keeps its own texts and
        // actions.
        if (d == null || !d.mWindow.IsAlive() || d.mWindow!.ActiveSelf) return;
        d.mWindow.SetActive(true);
        SetText(d.mTextContent, content);
        SetText(d.mTextConfirm, confirmText);
        SetText(d.mTextCancel, cancelText);
        SetText(d.mTextTitle, title);
        // Hide leaves the old callbacks in place, so both are overwritten at each opening, even
        // with null.
        d._confirm = confirm;
        d._cancel = cancel;
        var two = layout == CueButtonLayout.TwoButton;
        // With two buttons confirm stands at mLeft (x -130) and cancel at mRight (x 130); a lone
        // confirm moves to mMid (x 0).
        DialogButtons.Place(d.mButtonConfirm, two ? d.mLeft : d.mMid);
        if (d.mButtonCancel.IsAlive())
        {
            // Set both ways, because an earlier one-button prompt leaves cancel hidden.
            d.mButtonCancel!.SetActive(two);
            if (two) DialogButtons.Place(d.mButtonCancel, d.mRight);
        }
    }

    public static void Hide()
    {
        var d = GetInstance();
        if (d != null && d.mWindow.IsAlive()) d.mWindow!.SetActive(false);
    }

    private static void Press(Action? action)
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        // Hiding comes before the action so that the action can open another prompt; ShowPrompt
        // would refuse it while the window is still active.
        Hide();
        action?.Invoke();
    }

    private static void SetText(Text? t, string? value)
    {
        if (t.IsAlive()) t!.Value = value ?? "";
    }

    /// <summary>Makes the dialog on its own canvas in the active scene.</summary>
    public static CueDialog Create()
    {
        var toast = Ui.Image("CueBubble", Sprites.Get("ui_panel_dark")).Sliced().Size(560, 80).RaycastTarget(false).Children(
            Ui.Text("Text", "", 30, Color.White).Stretch(10).Align(TextAnchor.MiddleCenter).Outline(new Color(0, 0, 0, 0.8f), 2f)
                .Do(go => go.GetComponent<Text>()!.Font = GameFonts.Body())).ToTemplate();
        // The node names match the fields they are bound to, so rename both together. The window
        // starts inactive, which ShowPrompt takes to mean that no prompt is open.
        var root = Ui.Canvas(nameof(CueDialog), SortingOrder).Stretch().Controller<CueDialog>().Children(
            DialogLayout.Dialog("mWindow", SortingOrder + 1, 600, 460,
                DialogLayout.Title("mTextTitle", "", 200),
                DialogLayout.Body("mTextContent", "", 520, 160, 30),
                DialogLayout.Anchors(-150),
                DialogLayout.Button("mButtonConfirm", "mTextConfirm", "ui_btn_green", "OK").At(0, -150),
                DialogLayout.Button("mButtonCancel", "mTextCancel", "ui_btn_red", "Cancel").At(130, -150)).Active(false))
            .ToTemplate().InstantiateInactive();
        // Woken only once its parts are bound.
        var d = root.GetComponent<CueDialog>()!;
        d.mToastTemplate = toast;
        root.SetActive(true);
        return d;
    }
}

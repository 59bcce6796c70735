/*
 * Keeps two copies of one menu, above and below an anchor point, and shows one of them at a time.
 * Each button reaches the action for its kind through Run, which hides the whole object before
 * calling it. ShowUpward only picks the side, so after a choice the caller has to activate the
 * object again, and SetActions must come before a tap for it to have an effect.
 */
using Cubefall.Art;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The leader's menu on a member's row: remove the member or promote; it opens above the row near the bottom.</summary>
public sealed class TeamLeaderOperation : Behaviour
{
    private const float Width = 250, Height = 190;

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mBG_Up;
    public GameObject? mBG_Down;
    public GameObject? mButtonKick_Up;
    public Text? mTextKick_Up;
    public GameObject? mButtonPromote_Up;
    public Text? mTextPromote_Up;
    public GameObject? mButtonKick_Down;
    public Text? mTextKick_Down;
    public GameObject? mButtonPromote_Down;
    public Text? mTextPromote_Down;
#pragma warning restore CS0649

    private Action? _kick;
    private Action? _promote;

    /// <summary>
    /// The offsets are half the height plus a gap of 10: 190 / 2 + 10 = 105 for the upper copy and
    /// -105 for the lower.
    /// </summary>
    public static UiNode Node() =>
        Ui.Panel("mLeaderOperation", 10, 10).Controller<TeamLeaderOperation>().Children(
            Menu("Up", Height / 2 + 10),
            Menu("Down", -Height / 2 - 10));

    /// <summary>
    /// The side completes each node name, as in "mButtonKick_Up"; these must match the field names
    /// or the binding finds nothing.
    /// </summary>
    private static UiNode Menu(string side, float y) =>
        Cubefall.Core.GameUi.Image("mBG_" + side, ArtNames.PanelDark, sliced: true).Size(Width, Height).At(-Width / 2 + 40, y).Children(
            TeamLook.Button("mButtonKick_" + side, "mTextKick_" + side, ArtNames.ButtonRed, "Remove", 210, 74).At(0, 42),
            TeamLook.Button("mButtonPromote_" + side, "mTextPromote_" + side, ArtNames.ButtonBlue, "Promote", 210, 74).At(0, -44));

    protected override void Awake()
    {
        // The lambdas read the action at the tap, so wiring once in Awake serves whatever
        // SetActions stores later.
        TeamUi.OnTap(mButtonKick_Up, () => Run(_kick));
        TeamUi.OnTap(mButtonKick_Down, () => Run(_kick));
        TeamUi.OnTap(mButtonPromote_Up, () => Run(_promote));
        TeamUi.OnTap(mButtonPromote_Down, () => Run(_promote));
    }

    public void SetActions(Action kick, Action promote)
    {
        _kick = kick;
        _promote = promote;
    }

    /// <summary>Shows the menu above (or below) its point, with its texts set afresh.</summary>
    public void ShowUpward(bool up)
    {
        TeamUi.Show(mBG_Up, up);
        TeamUi.Show(mBG_Down, !up);
        foreach (var label in new[] { mTextKick_Up, mTextKick_Down }) LanguageTexts.Apply(label, "Kick");
        foreach (var label in new[] { mTextPromote_Up, mTextPromote_Down }) LanguageTexts.Apply(label, "Promote");
    }

    public bool OpensUpward => mBG_Up.IsAlive() && mBG_Up!.ActiveSelf;

    private void Run(Action? action)
    {
        // Hide first: if the action opens this menu again, a later hide would undo it.
        GameObject.SetActive(false);
        action?.Invoke();
    }
}

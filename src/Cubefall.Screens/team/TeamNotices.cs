/*
 * Builds the two panels that stand in for the team tab's normal content and holds the controllers
 * that fill them. The node methods lay out pictures and labels with empty text, and the
 * controllers write the words later through fields that carry the same names as the nodes. Both
 * controllers inherit one life: the first Start runs a setup step, fills the labels and subscribes
 * to language changes, and OnDestroy unsubscribes. Both panels start inactive, so other code has
 * to switch them on.
 */
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The two notices of the team tab: locked below the level teams open at, and no network.</summary>
public static class TeamNotices
{
    /// <summary>The level teams open at, as the player counts levels.</summary>
    public const int OpenLevelShown = MainGroup_Team.UnlockLevel + 1;

    /// <summary>The three things a team brings, each with its picture.</summary>
    public static UiNode Benefits(float y) =>
        Ui.Panel("Benefits", 520, 230).At(0, y).Children(
            Benefit("mText_FreeLife", SpriteNames.qm_heart, 70),
            Benefit("mText_FreeCoin", SpriteNames.qm_coin, 0),
            Benefit("mText_ChatOthers", ArtNames.Speech, -70));

    /// <summary>
    /// The label string serves twice: with "_Row" added it names the row, and alone it names the
    /// text node. It has to equal a Text field of Team_Locking, or that field finds no node and the
    /// row stays blank.
    /// </summary>
    private static UiNode Benefit(string label, string icon, float y) =>
        Ui.Panel(label + "_Row", 520, 64).At(0, y).Children(
            GameUi.Image("Icon", icon).Size(56, 56).At(-220, 0).RaycastTarget(false),
            TeamLook.Label(label, "", 28, 420, 56).At(30, 0));

    /// <summary>
    /// The card sits outside mGroup on purpose: Team_Locking lowers only mGroup by the safe area's
    /// top inset, so the background still fills the whole tab while the lock, title and benefits
    /// move down together.
    /// </summary>
    public static UiNode Locking() =>
        Ui.Panel("mLocking").Stretch().Active(false).Controller<Team_Locking>().Children(
            GameUi.Image("Card", "ui_panel", sliced: true).Stretch().RaycastTarget(false),
            Ui.Panel("mGroup").Stretch().Children(
                GameUi.Image("Icon", ArtNames.Lock).Size(170, 170).At(0, 230).RaycastTarget(false),
                Ui.Text("mTextTitle", "", 40, TeamLook.Ink).Size(560, 90).At(0, 90).Align(TextAnchor.MiddleCenter).Bold().BestFit(18, 40)
                    .RaycastTarget(false).Do(TeamLook.Display),
                TeamLook.Label("mTextDesc", "", 30, 540, 50, TextAnchor.MiddleCenter).At(0, 10),
                Benefits(-160)));

    /// <summary>
    /// Unlike the locked notice, this one has no group and its controller does no setup step, so
    /// its parts keep the positions given here whatever the safe area is.
    /// </summary>
    public static UiNode NoNet() =>
        Ui.Panel("mNoNet_Object").Stretch().Active(false).Controller<Team_NoNet>().Children(
            GameUi.Image("Card", "ui_panel", sliced: true).Stretch().RaycastTarget(false),
            GameUi.Image("Icon", ArtNames.IconTeam).Size(180, 180).At(0, 120).RaycastTarget(false),
            Ui.Text("mText_NoNet", "", 38, TeamLook.Ink).Size(540, 80).At(0, -20).Align(TextAnchor.MiddleCenter).Bold().BestFit(18, 38)
                .RaycastTarget(false).Do(TeamLook.Display),
            TeamLook.Label("mTextCheckNet", "", 28, 540, 90, TextAnchor.MiddleCenter).At(0, -110));
}

/// <summary>A panel whose labels follow the language.</summary>
public abstract class TeamNoticePanel : Behaviour
{
    /// <summary>
    /// Keeps the first start from running twice. A second run would lower mGroup by the inset again
    /// and add a second language handler, of which OnDestroy would remove only one.
    /// </summary>
    private bool _started;

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        OnFirstStart();
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so a panel destroyed before its Start
    /// needs no check here.
    /// </summary>
    protected override void OnDestroy() => LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;

    /// <summary>
    /// Hook for layout work that must happen once; it runs before the first RefreshTexts.
    /// </summary>
    protected virtual void OnFirstStart() { }

    /// <summary>
    /// Runs at start and again on every language change, so an override must be repeatable and set
    /// each label from its key afresh.
    /// </summary>
    public abstract void RefreshTexts();
}

/// <summary>The team tab below the level teams open at: the level, and what a team brings.</summary>
public sealed class Team_Locking : TeamNoticePanel
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    public Text? mTextTitle;
    public Text? mTextDesc;
    public Text? mText_FreeLife;
    public Text? mText_FreeCoin;
    public Text? mText_ChatOthers;
#pragma warning restore CS0649

    /// <summary>
    /// BelowSafeTop subtracts from the current position, so it belongs in the once-only hook. With
    /// mGroup unbound it gets null and moves nothing.
    /// </summary>
    protected override void OnFirstStart() => TeamUi.BelowSafeTop(mGroup?.Transform);

    public override void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        // The table text carries "55" where the level goes. With an UnlockLevel of 19,
        // OpenLevelShown is 20 and "level 55" becomes "level 20". Apply must come first on each
        // refresh, because after the replacement no "55" is left to find; when it reports false,
        // the title is left as it is.
        if (LanguageTexts.Apply(mTextTitle, "TeamOpenLevelDesc") && mTextTitle != null)
            mTextTitle.Value = TeamUi.WithNumber(mTextTitle.Value, TeamNotices.OpenLevelShown);
        LanguageTexts.Apply(mTextDesc, "TeamOpenBenifitDesc");
        LanguageTexts.Apply(mText_FreeLife, "TeamOpenBenifit1");
        LanguageTexts.Apply(mText_FreeCoin, "TeamOpenBenifit2");
        LanguageTexts.Apply(mText_ChatOthers, "TeamOpenBenifit3");
    }
}

/// <summary>The team tab without network.</summary>
public sealed class Team_NoNet : TeamNoticePanel
{
#pragma warning disable CS0649 // bound from the template by name
    public Text? mText_NoNet;
    public Text? mTextCheckNet;
#pragma warning restore CS0649

    public override void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mText_NoNet, "TeamNoInternetDesc1");
        LanguageTexts.Apply(mTextCheckNet, "TeamNoInternetDesc2");
    }
}

/*
 * Runs the team search panel as a small state machine over Mode. A button handler sets Mode,
 * redraws and starts a backend query; the reply comes back through TeamScreenHooks.OnReply, which
 * calls RefreshTeamList to file the rows under the current Mode and redraw. Mode therefore has to
 * be set before a query starts. Mode and both lists outlive a disable, so OnEnable can redraw them
 * without a new query.
 */
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>What the search panel shows: nothing yet, the recommended teams, or the results of a search.</summary>
public enum TeamSearchMode { none = 0, recommend = 1, search = 2 }

/// <summary>
/// The team tab's search: a name line with clear and search, an offer to show recommended teams, and the two lists.
/// It keeps its mode and lists while it lives, so coming back shows the last list without asking again.
/// </summary>
public sealed class TeamSearch : Behaviour
{
    /// <summary>
    /// Set in Awake and cleared in OnDestroy; the reply hooks find the panel through it.
    /// </summary>
    private static readonly LiveInstance<TeamSearch> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mEntryGroup;
    public InputField? mInputField_Entry;
    public Text? mText_placeholder;
    public GameObject? mButtonNameClear;
    public GameObject? mButtonSearch;
    public Text? mTextSearch;
    public GameObject? mGroup_None;
    public GameObject? mGroup_Recommend;
    public GameObject? mGroup_Search;
    public Text? mTextSuggested;
    public GameObject? mButton_ShowSuggest;
    public Text? mText_ShowSuggest;
    public Text? mTextRecommend;
    public ScrollRect? mScrollRect_Recommend;
    public UIWarpContent? mWarpContent_Recommend;
    public ScrollRect? mScrollRect_Search;
    public UIWarpContent? mWarpContent_Search;
    public GameObject? mLoading;
#pragma warning restore CS0649

    /// <summary>
    /// Both lists are replaced by new ones, not cleared in place, so a reference taken earlier
    /// through Recommended or Results keeps the old rows.
    /// </summary>
    private List<TeamRecord> _recommended = new();
    private List<TeamRecord> _results = new();
    /// <summary>
    /// Guards Start: a second run would apply the safe area insets again and double the input and
    /// language handlers.
    /// </summary>
    private bool _started;

    public static TeamSearch? GetInstance() => Live.Value;

    /// <summary>
    /// Decides both which group is visible and which list the next reply fills.
    /// </summary>
    public TeamSearchMode Mode { get; private set; } = TeamSearchMode.none;
    public IReadOnlyList<TeamRecord> Recommended => _recommended;
    public IReadOnlyList<TeamRecord> Results => _results;

    private const float EntryY = 340, ListTop = 200;

    /// <summary>
    /// Node names must equal the controller's field names, since the fields are bound by name. The
    /// panel starts inactive with only mGroup_None on among the three groups, which agrees with the
    /// initial Mode of none.
    /// </summary>
    public static UiNode Node() =>
        Ui.Panel("mSearch_Object").Stretch().Active(false).Controller<TeamSearch>().Children(
            GameUi.Image("Card", "ui_panel", sliced: true).Stretch().RaycastTarget(false),
            Ui.Panel("mEntryGroup", 600, 96).At(0, EntryY).Children(
                TeamLook.Input("mInputField_Entry", "mText_placeholder", 380, 84, TeamTextRules.NameMaxLength).At(-100, 0),
                GameUi.Image("mButtonNameClear", ArtNames.Close).Size(54, 54).At(58, 0),
                TeamLook.Button("mButtonSearch", "mTextSearch", ArtNames.ButtonBlue, "Search", 180, 84).At(200, 0)),
            Ui.Panel("mGroup_None").Stretch().Children(
                TeamLook.Label("mTextSuggested", "Not sure which team to pick?", 32, 540, 60, TextAnchor.MiddleCenter).At(0, 200),
                GameUi.Image("Icon", ArtNames.IconTeam).Size(200, 200).At(0, 10).RaycastTarget(false),
                TeamLook.Button("mButton_ShowSuggest", "mText_ShowSuggest", ArtNames.ButtonGreen, "Show", 240).At(0, -190)),
            Ui.Panel("mGroup_Recommend").Stretch().Active(false).Children(
                TeamLook.Label("mTextRecommend", "Recommended teams", 30, 540, 50, TextAnchor.MiddleCenter).At(0, 260),
                TeamList.Node("mScrollRect_Recommend", "mWarpContent_Recommend", ListTop + 30, 16)),
            Ui.Panel("mGroup_Search").Stretch().Active(false).Children(
                TeamList.Node("mScrollRect_Search", "mWarpContent_Search", ListTop - 20, 16)),
            LoadingMask.Spinner("mLoading", 220, 120).At(0, 0).Active(false));

    protected override void Awake()
    {
        Live.Set(this);
        // The lambda reads the field at each call. Passing the list itself would tie the rows to
        // the first, empty list, because later replies put a new list in the field.
        TeamList.Init(mWarpContent_Recommend, () => _recommended);
        TeamList.Init(mWarpContent_Search, () => _results);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        // The same limit is given to the input node in Node; here the filter also removes
        // characters outside the basic set as they are typed.
        TeamUi.FilterWhileTyping(mInputField_Entry, TeamTextRules.NameMaxLength, extended: false);
        TeamUi.OnTap(mButtonNameClear, OnClear);
        TeamUi.OnTap(mButtonSearch, OnSearch);
        TeamUi.OnTap(mButton_ShowSuggest, OnShowSuggest);
        // The entry line and the two headings move down by the top inset, while the lists below
        // are shrunk at both ends to stay inside the safe area. These calls add to the current
        // values, so they must run once.
        TeamUi.BelowSafeTop(mEntryGroup?.Transform);
        TeamUi.BelowSafeTop(mTextSuggested?.Transform);
        TeamUi.BelowSafeTop(mTextRecommend?.Transform);
        TeamUi.InsideSafeArea(mScrollRect_Recommend);
        TeamUi.InsideSafeArea(mScrollRect_Search);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        LanguageTexts.Apply(mText_placeholder, "PleaseEnterTeamName");
        LanguageTexts.Apply(mTextSearch, "Search");
        LanguageTexts.Apply(mTextSuggested, "TeamSuggested");
        LanguageTexts.Apply(mText_ShowSuggest, "Show");
        LanguageTexts.Apply(mTextRecommend, "TeamRecommend");
    }

    protected override void OnEnable() => RefreshView();

    protected override void OnDisable()
    {
        // Stops the query routines this panel started, and the spinner goes with them so that it
        // is not still turning when the panel is shown again.
        StopAllRoutines();
        TeamUi.Show(mLoading, false);
    }

    /// <summary>Shows the group of the mode, and its list.</summary>
    public void RefreshView()
    {
        // Mode has one value at a time, so one group is on and the other two are off. The list
        // refresh follows, so its group is already switched on.
        TeamUi.Show(mGroup_None, Mode == TeamSearchMode.none);
        TeamUi.Show(mGroup_Recommend, Mode == TeamSearchMode.recommend);
        TeamUi.Show(mGroup_Search, Mode == TeamSearchMode.search);
        if (Mode == TeamSearchMode.recommend) TeamList.Refresh(mWarpContent_Recommend, _recommended.Count);
        else if (Mode == TeamSearchMode.search) TeamList.Refresh(mWarpContent_Search, _results.Count);
    }

    /// <summary>
    /// Setting Mode first lets the reply land in _recommended. RefreshView shows whatever that list
    /// holds until then, and the spinner covers the wait.
    /// </summary>
    public void OnShowSuggest()
    {
        Mode = TeamSearchMode.recommend;
        RefreshView();
        StartRoutine(ZarnitHelper.GetInstance().QueryTeam(false));
        TeamUi.Show(mLoading, true);
    }

    public void OnClear()
    {
        // Set without notifying, so the typing filter does not run on the emptied text.
        mInputField_Entry?.SetTextWithoutNotify("");
        _recommended = new List<TeamRecord>();
        _results = new List<TeamRecord>();
        // A reply that arrives after this finds Mode none, so RefreshTeamList puts its rows in
        // neither list.
        Mode = TeamSearchMode.none;
        RefreshView();
    }

    public void OnSearch()
    {
        // A missing field counts as empty text, and outer spaces are dropped before the name is
        // checked, so "  Owls " is checked and searched as "Owls".
        var text = (mInputField_Entry?.Value ?? "").Trim();
        // A refusal is a text key for the tip. Returning here leaves Mode and the list on display
        // untouched and sends nothing.
        if (TeamTextRules.NameRefusal(text) is { } refusal)
        {
            TeamUi.Tip(refusal);
            return;
        }
        Mode = TeamSearchMode.search;
        RefreshView();
        StartRoutine(ZarnitHelper.GetInstance().SearchTeam(text, false));
        TeamUi.Show(mLoading, true);
    }

    /// <summary>Files the backend's team list under the mode; a search without hits goes back to nothing with a tip.</summary>
    public void RefreshTeamList()
    {
        TeamUi.Show(mLoading, false);
        var rows = TeamRecords.FromList(ZarnitHelper.GetInstance().GetTeamList());
        // Both lists are emptied before one is filled, so only the latest reply is kept: 12 rows
        // under recommend give 12 recommended and 0 results, and an earlier search is gone.
        _recommended = new List<TeamRecord>();
        _results = new List<TeamRecord>();
        if (Mode == TeamSearchMode.search) _results = rows;
        else if (Mode == TeamSearchMode.recommend) _recommended = rows;
        // Only a search falls back. With 0 hits Mode returns to none and the offer of suggestions
        // shows again, while 0 recommended teams leave the recommend group up with an empty list.
        // This must precede RefreshView, which draws by Mode.
        if (Mode == TeamSearchMode.search && _results.Count == 0)
        {
            Mode = TeamSearchMode.none;
            TeamUi.Tip("ThereAreNoResule");
        }
        RefreshView();
    }
}

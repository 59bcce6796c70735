/*
 * Shows recommended teams in a recycling list whose rows are read from _rows as cells are filled.
 * Enabling starts the QueryTeam routine and disabling stops the routines; the list itself changes
 * only when RefreshTeamList converts the backend's teams and redraws.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>The team tab's list of teams the backend recommends to the player; asked for each time it shows.</summary>
public sealed class TeamJoin : Behaviour
{
    private static readonly LiveInstance<TeamJoin> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public ScrollRect? mScrollRect_Join;
    public UIWarpContent? mWarpContent_Join;
#pragma warning restore CS0649

    private List<TeamRecord> _rows = new();
    private bool _started;

    public static TeamJoin? GetInstance() => Live.Value;

    public IReadOnlyList<TeamRecord> Rows => _rows;

    public static UiNode Node() =>
        Ui.Panel("mJoin_Object").Stretch().Active(false).Controller<TeamJoin>().Children(
            GameUi.Image("Card", "ui_panel", sliced: true).Stretch().RaycastTarget(false),
            TeamList.Node("mScrollRect_Join", "mWarpContent_Join", 16, 16));

    protected override void Awake()
    {
        Live.Set(this);
        // The lambda reads the field at each fill, so RefreshTeamList can replace the list without
        // a second Init; a captured list would stay the old one.
        TeamList.Init(mWarpContent_Join, () => _rows);
    }

    protected override void OnDestroy() => Live.Clear(this);

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        TeamUi.InsideSafeArea(mScrollRect_Join);
    }

    protected override void OnEnable() => StartRoutine(ZarnitHelper.GetInstance().QueryTeam(false));

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Rebuilds the rows from the backend's team list.</summary>
    public void RefreshTeamList()
    {
        // Assign before refreshing: the filler reads _rows while cells are filled, and the count
        // passed on must belong to the same list.
        _rows = TeamRecords.FromList(ZarnitHelper.GetInstance().GetTeamList());
        TeamList.Refresh(mWarpContent_Join, _rows.Count);
    }
}

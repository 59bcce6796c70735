using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// The space mission's banner on the home tab: a start button before joining, the group's chips by place (the first
/// at the right) with their streaks of the stage's target once joined, a claim button when the stage prize waits,
/// and the box of the current stage.
/// </summary>
public sealed class SpaceMissionJoinWidget : GroupRaceJoinWidget<SpaceMissionMember, SpaceMissionPrize>
{
    private static readonly LiveInstance<SpaceMissionJoinWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonSpaceMission;
#pragma warning restore CS0649

    public static SpaceMissionJoinWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    private static SpaceMissionManager Mission => SpaceMissionManager.GetInstance();

    protected override GroupRaceManager<SpaceMissionMember, SpaceMissionPrize> Manager => Mission;

    protected override GameObject? RaceButton => mButtonSpaceMission;
    protected override string BannerKey => "SpaceMissionBannerDesc";
    protected override System.Collections.IEnumerator JoinRoutine() => SpaceMissionJoin.Routine();

    protected override void OpenRaceWindow() =>
        PanelHelper.GetInstance()?.OpenWindow<SpaceMissionWindow>(UIRefManager.GetInstance()?.Window<SpaceMissionWindow>(), w => w?.SetCloseCallback(Refresh));

    /// <summary>The chips' x by stage, the first place at the right (moon for any stage but mars and saturn).</summary>
    public static float[] ChipLayout(int stage) => stage switch
    {
        1 => [270, 90, -90, -270, -450],
        2 => [240, 0, -240, -480, -720],
        _ => [288, 144, 0, -144, -288],
    };

    protected override void FillChips(bool rank)
    {
        var m = Mission;
        if (rank) m.OnGroupRankReceived();
        PlaceChips(RaceStandings.ByPlace(m.Members), ChipLayout(m.Level), m.GetStageTarget());
    }

    protected override void RefreshLabels()
    {
        var m = Mission;
        SetLabel(mTextTitle, TitleKey(m));
        // "You finished 1st!" only once the player is the stage's first finisher, not while merely leading.
        var first = m.HasJoinedGroup() && m.HasRanking == 1 && m.AinRanking == 0 && m.Progress >= m.GetStageTarget();
        SetLabel(mTextRanking, first ? "FinishFirstDesc" : "");
        ShowBox(m.Level);
    }

    /// <summary>The mission's title while it can still be won or the player won it; "Finished" once another member finished or the weekend ended.</summary>
    public static string TitleKey(SpaceMissionManager m) => m.HasWon || (!m.HasFinisher() && !m.HasEnded()) ? "SpaceMissionTittle" : "Finished";
}

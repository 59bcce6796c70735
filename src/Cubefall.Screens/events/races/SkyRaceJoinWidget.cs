using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race's banner on the home tab: a start button before joining, the group's chips by place with the end
/// line among them once joined, a claim button when a prize waits, the player's finishing place and its prize box.
/// </summary>
public sealed class SkyRaceJoinWidget : GroupRaceJoinWidget<SkyRaceMember, SkyRacePrize>
{
    public const float ChipStep = 133f;
    public const float EndLineStep = 55f;

    private static readonly LiveInstance<SkyRaceJoinWidget> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonSkyRace;
    public Transform? mEndLine;
#pragma warning restore CS0649

    public static SkyRaceJoinWidget? GetInstance() => Live.Value;

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    private static SkyRaceManager Race => SkyRaceManager.GetInstance();

    protected override GroupRaceManager<SkyRaceMember, SkyRacePrize> Manager => Race;

    protected override GameObject? RaceButton => mButtonSkyRace;
    protected override string BannerKey => "SkyRaceBannerDesc";
    protected override System.Collections.IEnumerator JoinRoutine() => SkyRaceJoin.Routine();

    protected override void OpenRaceWindow() =>
        PanelHelper.GetInstance()?.OpenWindow<SkyRaceWindow>(UIRefManager.GetInstance()?.Window<SkyRaceWindow>(), w => w?.SetCloseCallback(Refresh));

    protected override void FillChips(bool rank)
    {
        if (rank) Race.OnGroupRankReceived();
        FillMemberChips(Race.Members);
    }

    protected override void RefreshLabels()
    {
        var m = Race;
        var racing = m.HasWon || (!m.IsPodiumFull() && !m.HasEnded());
        SetLabel(mTextTitle, racing ? "SkyRaceTittle" : "Finished");
        // The finishing place only once the player has one: a stored place of a race not finished says nothing.
        var place = m.HasJoinedGroup() && m.HasRanking == 1 && m.Progress >= SkyRaceManager.Goal ? m.AinRanking : -1;
        SetLabel(mTextRanking, place switch { 0 => "FinishFirstDesc", 1 => "FinishSecondDesc", 2 => "FinishThirdDesc", _ => "" });
        ShowBox(place);
    }

    /// <summary>
    /// The chips from place 1 leftward, each 133 apart, with the end line 55 wide before the first member short of the
    /// goal (after the last chip when all reached it). Gives the chips' and the line's x for the checks.
    /// </summary>
    public static (List<float> Chips, float EndLine) ChipLayout(IReadOnlyList<RaceMember> byPlace)
    {
        var x = 0f;
        float? line = null;
        var chips = new List<float>();
        foreach (var member in byPlace)
        {
            if (line == null && member.progress < SkyRaceManager.Goal)
            {
                line = x;
                x -= EndLineStep;
            }
            chips.Add(x);
            x -= ChipStep;
        }
        return (chips, line ?? x);
    }

    public void FillMemberChips(IEnumerable<RaceMember> members)
    {
        var byPlace = RaceStandings.ByPlace(members);
        var (chips, line) = ChipLayout(byPlace);
        PlaceChips(byPlace, chips, SkyRaceManager.Goal);
        if (mEndLine.IsAlive()) mEndLine!.LocalPosition = new System.Numerics.Vector3(line, 0, 0);
    }
}

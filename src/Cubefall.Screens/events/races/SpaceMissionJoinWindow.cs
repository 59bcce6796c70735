using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>
/// Invites the player to the space mission's current stage, counts down to its end and joins a group of that stage
/// when the player presses start; the start callback runs at once and a later close runs none.
/// </summary>
public sealed partial class SpaceMissionJoinWindow : GroupRaceJoinWindow, IDevShowSample
{
    public const int SortingOrder = 125;
    private static readonly LiveInstance<SpaceMissionJoinWindow> Live = new();

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(SpaceMissionJoinWindow), () =>
        Layout<SpaceMissionJoinWindow>(nameof(SpaceMissionJoinWindow), SortingOrder, SpaceMissionArt.Saturn, "mButtonStart", "mTextStart", "Start", loading: true));

    public static SpaceMissionJoinWindow? GetInstance() => Live.Value;

    /// <summary>The window is up and waiting, or could be, for a join's answer.</summary>
    public static bool IsShowing => GetInstance() is { } w && w.GameObject.ActiveInHierarchy;

    protected override string TitleKey => "SpaceMissionTittle";

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override long RemainingSeconds() => SpaceMissionManager.GetInstance().GetRemainingSeconds();
    protected override string RemainingText() => SpaceMissionManager.GetInstance().GetRemainingTimeText();
    protected override string DescriptionKey() => "SpaceMissionDesc";

    /// <summary>The description with "55" replaced by the stage's goal text ("SpaceMission1" to "SpaceMission3").</summary>
    public static string Description(int stage) =>
        LanguageTexts.Get("SpaceMissionDesc").Replace("55", LanguageTexts.Get("SpaceMission" + (stage is >= 0 and <= 2 ? stage + 1 : 1)), StringComparison.Ordinal);

    protected override void ApplyDescription()
    {
        if (mTextDesc.IsAlive()) mTextDesc!.Value = Description(SpaceMissionManager.GetInstance().Level);
    }

    protected override System.Collections.IEnumerator JoinRoutine() => SpaceMissionJoin.Routine();

    public void ShowSample() => SetCallbacks(null, null);
}

/// <summary>The one join of the space mission: a group of the current stage; its answer comes through the group hook.</summary>
public static class SpaceMissionJoin
{
    public static System.Collections.IEnumerator Routine()
    {
        var m = SpaceMissionManager.GetInstance();
        return ZarnitHelper.GetInstance().JoinGroup(SpaceMissionManager.Category, m.StartTime, m.EndTime, true, m.Level, false,
            PlayerProfileFields.BuildSpaceMissionFields(m.Progress));
    }
}

/*
 * Supplies a dated notice's name, period and unlock level to its base class, and mirrors the
 * running notice's id between a field and the preference store.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Events;
using Cubefall.Events.LevelModes;

namespace Cubefall.Puzzle;

/// <summary>The one-day notice of the coming puzzle event; it keeps the running notice's id beside the common fields.</summary>
public sealed class PuzzleActivityNoticeManager : DatedActivity
{
    /// <summary>
    /// Ends one second before puzzle 11 of the catalogue starts, on 9 July 2022.
    /// </summary>
    private static readonly IReadOnlyList<EventPeriod> NoticePeriods =
        [new(new DateTime(2022, 7, 8, 0, 0, 0), new DateTime(2022, 7, 8, 23, 59, 59), "qm_PuzzleNotice_ID_2022_7_8_to_7_8")];

    public string ActivityID = "";

    public static PuzzleActivityNoticeManager GetInstance() => Services.Single(() => new PuzzleActivityNoticeManager());

    protected override string Name => nameof(PuzzleActivityNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => NoticePeriods;
    protected override int UnlockLevel => FeatureLevels.Puzzle;

    public bool ShouldAutoPop() => ShouldPop();

    /// <summary>
    /// The key is built from the field's name, so renaming the field would lose the stored id.
    /// </summary>
    protected override void OnLoad() => ActivityID = Services.Prefs.GetString(KeyOf(nameof(ActivityID)));

    protected override void OnOpened(string id) => Services.Prefs.SetString(KeyOf(nameof(ActivityID)), ActivityID = id);

    /// <summary>
    /// Overwrites the stored id too, so a later load does not bring back a closed notice's id.
    /// </summary>
    protected override void OnClosed() => Services.Prefs.SetString(KeyOf(nameof(ActivityID)), ActivityID = "");
}

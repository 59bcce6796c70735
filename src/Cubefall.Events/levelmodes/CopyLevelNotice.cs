using Cubefall.Core;

namespace Cubefall.Events.LevelModes;

/// <summary>The announcement period before a copy-level event; it also keeps the id of the period that runs.</summary>
public abstract class CopyLevelNotice : DatedActivity
{
    public string ActivityID = "";

    /// <summary>The dates the notice names, or none.</summary>
    protected virtual string DateLabel => "";

    protected override void OnLoad() => ActivityID = Services.Prefs.GetString(KeyOf(nameof(ActivityID)));

    protected override void OnOpened(string id) => Services.Prefs.SetString(KeyOf(nameof(ActivityID)), ActivityID = id);

    protected override void OnClosed() => Services.Prefs.SetString(KeyOf(nameof(ActivityID)), ActivityID = "");

    /// <summary>The notice's date label while its own period runs, else the empty text.</summary>
    public string GetDateText() => Periods.Count > 0 && ActivityID == Periods[0].Id ? DateLabel : "";
}

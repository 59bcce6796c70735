/*
 * Announces the gold levels, adding a period line to the title, description and closing shared by
 * the notice windows.
 */
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Events.LevelModes;

/// <summary>Tells the player the gold levels are coming, and when.</summary>
public sealed partial class GoldLevelNoticeWindow : LevelModeNoticeWindow, IDevShowSample
{
    /// <summary>
    /// Fixed text, not worked out from the activity's own period, so a new period must be entered
    /// here too.
    /// </summary>
    public const string PeriodText = "8.26~9.4";

    public Text? mTextTime;

    protected override string TitleKey => "GoldLevelTitle";
    protected override string DescKey => "GoldLevelDesc";

    protected override void RefreshOwnTexts()
    {
        if (mTextTime.IsAlive()) mTextTime!.Value = PeriodText;
    }

    public void SetOnClose(Action? close) => SetCloseCallback(close);

    public void ShowSample() => SetCloseCallback(null);
}

namespace Cubefall.Events.LevelModes;

/// <summary>Tells of the autumn push levels in the days before they start.</summary>
public sealed partial class MotherDayPushLvNoticeWindow : PushLvNoticeWindowBase
{
    protected override string TitleKey => "HallowPushLvTitle";
    protected override string DescKey => "HallowPushLvDesc";
    protected override bool FadesPreview => false;
}

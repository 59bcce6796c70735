namespace Cubefall.Events.LevelModes;

/// <summary>Tells of the Christmas series in the days before it starts.</summary>
public sealed partial class SeriesPushLvNoticeWindow : PushLvNoticeWindowBase
{
    protected override string TitleKey => "LightUpChrismasTree";
    protected override string DescKey => "LightUpChrismasTreeNoticeDesc";
    protected override bool FadesPreview => true;
}

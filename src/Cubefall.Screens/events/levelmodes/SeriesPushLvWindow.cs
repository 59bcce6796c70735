namespace Cubefall.Events.LevelModes;

/// <summary>The Christmas series' window: five wins in a row light the tree.</summary>
public sealed partial class SeriesPushLvWindow : SeriesPushLvWindowBase
{
    protected override SeriesPushLvEvent Manager => SeriesPushLvManager.GetInstance();
    protected override string TitleKey => "LightUpChrismasTree";
    protected override string DescKey => "LightUpChrismasTreeDesc";
}

namespace Cubefall.Events.LevelModes;

/// <summary>The New-Year series' window: five wins in a row set off the fireworks.</summary>
public sealed partial class SeriesPushLv_NewYear_2023_Window : SeriesPushLvWindowBase
{
    protected override SeriesPushLvEvent Manager => SeriesPushLv_NewYear_2023.GetInstance();
    protected override string TitleKey => "LightingFireworks";
    protected override string DescKey => "LightFireWorksDesc";
}

using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

/// <summary>A level label with a festival caption.</summary>
public abstract class FestivalLevelLabel : LevelLabel
{
#pragma warning disable CS0649
    public Text? mText;
#pragma warning restore CS0649

    protected override Text? Caption => mText;
}

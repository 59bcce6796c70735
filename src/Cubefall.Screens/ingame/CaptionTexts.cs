using Cubefall.Board;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.InGame;

/// <summary>
/// Sets a window header from the language texts when the window asks: the level caption ("Level" and the number of
/// the level being played) and the header's titles. A key without text leaves its label as it is.
/// </summary>
public class CaptionTexts : Behaviour
{
    /// <summary>The level caption; none for headers without one.</summary>
    public Text? mTextGuanKa;

    /// <summary>The title labels and their keys, set by the header's kind.</summary>
    protected virtual IEnumerable<(Text? label, string key)> Titles => Array.Empty<(Text?, string)>();

    protected virtual bool HasLevelCaption => true;

    protected override void Start() => Apply();

    /// <summary>Writes the caption and the titles in the current language.</summary>
    public virtual void Apply()
    {
        if (HasLevelCaption && GamePlay.mLevelInfo is { } level)
            LanguageTexts.Apply(mTextGuanKa, "Level", " " + level.numberText);
        foreach (var (label, key) in Titles) LanguageTexts.Apply(label, key);
    }
}

/// <summary>A header with the level caption only.</summary>
public sealed class LevelCaptionTexts : CaptionTexts { }

/// <summary>A festive header: the level caption and one title.</summary>
public class FestiveLevelTexts : CaptionTexts
{
    public Text? mText;
    protected virtual string TitleKey => "";
    protected override IEnumerable<(Text?, string)> Titles => new[] { (mText, TitleKey) };
}

public sealed class AnniversaryLevelTexts : FestiveLevelTexts { protected override string TitleKey => "Anniversary"; }
public sealed class ChristmasLevelTexts : FestiveLevelTexts { protected override string TitleKey => "Christmas"; }
public sealed class MaritimeFestivalLevelTexts : FestiveLevelTexts { protected override string TitleKey => "MaritimeFestival"; }
public sealed class HalloweenLevelTexts : FestiveLevelTexts { protected override string TitleKey => "HalloweenCollectTitle"; }
public sealed class NewYearLevelTexts : FestiveLevelTexts { protected override string TitleKey => "NewYear"; }

/// <summary>The anniversary puzzle header: two titles, no level caption.</summary>
public sealed class AnniversaryPuzzleTitleTexts : CaptionTexts
{
    public Text? mTextTitle;
    public Text? mTextAnniversary;
    protected override bool HasLevelCaption => false;
    protected override IEnumerable<(Text?, string)> Titles => new[] { (mTextTitle, "PuzzleNoticeWindowTitle"), (mTextAnniversary, "Anniversary") };
}

/// <summary>The replay header of a window without boosters: the caption stays where it is.</summary>
public sealed class ReplayHeaderTextsWithoutBoosters : ReplayHeaderTexts
{
    protected override bool MovesCaption => false;
    protected override IEnumerable<(Text?, string)> Titles => new[] { (mTextGoal, "Goal") };
}

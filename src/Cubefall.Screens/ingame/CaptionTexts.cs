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

    protected override void Start() => Apply();

    /// <summary>Writes the caption and the titles in the current language.</summary>
    public virtual void Apply()
    {
        if (GamePlay.mLevelInfo is { } level)
            LanguageTexts.Apply(mTextGuanKa, "Level", " " + level.numberText);
        foreach (var (label, key) in Titles) LanguageTexts.Apply(label, key);
    }
}

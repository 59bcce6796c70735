/*
 * Sets the header by difficulty after the base class has applied its part: the caption sits at 30
 * for hard and veryHard and at 15 otherwise, and missing level info counts as normal.
 */
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>The replay header: caption, difficulty label, goal and booster titles; a hard level lifts the caption.</summary>
public sealed class ReplayHeaderTexts : CaptionTexts
{
    public Text? mTextHard;
    public Text? mTextGoal;
    public Text? mTextSelectBoosters;

    protected override IEnumerable<(Text?, string)> Titles => new[] { (mTextGoal, "Goal"), (mTextSelectBoosters, "SelectBoosters") };

    public override void Apply()
    {
        base.Apply();
        var difficulty = GamePlay.mLevelInfo?.difficulty ?? LevelDifficulty.normal;
        var hard = difficulty is LevelDifficulty.hard or LevelDifficulty.veryHard;
        if (mTextGuanKa?.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(0, hard ? 30 : 15);
        if (!mTextHard.IsAlive()) return;
        // Blanked rather than skipped, so a label from an earlier hard level does not stay.
        if (!hard) mTextHard!.Value = "";
        else LanguageTexts.Apply(mTextHard, difficulty == LevelDifficulty.hard ? "Hard" : "VeryHard");
    }
}

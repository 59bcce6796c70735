using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Map;

/// <summary>
/// The texts of one look of the level preview's header: "Level" and the number of the level the preview shows, and
/// "Goal". Each text is set only when its key is found; every text takes the language's font style.
/// </summary>
public abstract class PreviewTexts : Behaviour
{
    public LevelPreviewWindow? mRoot;
    public Text? mTextGuanKa;
    public Text? mTextGoal;

    protected LevelInfo? Level => mRoot.IsAlive() ? mRoot!.Record : null;

    protected bool IsHard => Level?.difficulty is LevelDifficulty.hard or LevelDifficulty.veryHard;

    public abstract void RefreshTexts();

    /// <summary>"Level" and the number; with the entry's own font, or the language's.</summary>
    protected void SetLevelCaption(bool entryFont) => Set(mTextGuanKa, "Level", " " + (Level?.numberText ?? ""), entryFont);

    protected static void Set(Text? label, string key, string suffix = "", bool entryFont = false)
    {
        if (!LanguageTexts.Apply(label, key, suffix)) return;
        if (!entryFont) UiFonts.ApplyLanguage(label);
    }

    /// <summary>"Hard" or "VeryHard" by the level's difficulty; empty for a normal level or a missing key.</summary>
    protected void SetDifficulty(Text? label)
    {
        if (!label.IsAlive()) return;
        var key = Level?.difficulty switch { LevelDifficulty.hard => "Hard", LevelDifficulty.veryHard => "VeryHard", _ => null };
        if (key == null || LanguageManager.GetInstance().GetText(key) is not { } entry)
        {
            label!.Value = "";
            return;
        }
        label!.Value = entry.Text;
        UiFonts.ApplyLanguage(label);
    }
}

/// <summary>The anniversary look: "Level n" and "Goal" in their entries' fonts, and the "Anniversary" caption.</summary>
public sealed class PreviewAnniversaryTexts : PreviewTexts
{
    public Text? mTextAnniversary;

    public override void RefreshTexts()
    {
        SetLevelCaption(entryFont: true);
        Set(mTextAnniversary, "Anniversary");
        Set(mTextGoal, "Goal", entryFont: true);
    }
}

/// <summary>The look with boosters to choose: the caption stands higher on a hard level, above its difficulty label.</summary>
public sealed class PreviewBoosterTexts : PreviewTexts
{
    public static readonly Vector2 NormalCaptionAt = new(0, 15), HardCaptionAt = new(0, 30);

    public Text? mTextHard;
    public Text? mTextSelectBoosters;

    public override void RefreshTexts()
    {
        SetLevelCaption(entryFont: false);
        if (mTextGuanKa?.Transform is RectTransform rt) rt.AnchoredPosition = IsHard ? HardCaptionAt : NormalCaptionAt;
        SetDifficulty(mTextHard);
        Set(mTextGoal, "Goal");
        Set(mTextSelectBoosters, "SelectBoosters");
    }
}

/// <summary>The look without boosters to choose: "Level n", its difficulty label and "Goal".</summary>
public sealed class PreviewDifficultyTexts : PreviewTexts
{
    public Text? mTextHard;

    public override void RefreshTexts()
    {
        SetLevelCaption(entryFont: true);
        SetDifficulty(mTextHard);
        Set(mTextGoal, "Goal", entryFont: true);
    }
}

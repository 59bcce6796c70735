/*
 * Fills one multiplier badge from the level's difficulty and the state of the double-prize time.
 * LevelPreviewDoubleWidget picks the badge to show and calls Setup on it at each of its refreshes,
 * so the texts, including the time left, are rewritten about once a second. A tap on the info
 * button goes back to the widget through the callback that Setup stored.
 */
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Widgets;

namespace Cubefall.Map;

/// <summary>One reward-multiplier badge of the preview: "Rewards ×N", the hard level's prize line, and the double time left.</summary>
public sealed class LevelPreviewDoubleElement : Behaviour
{
#pragma warning disable CS0649 // bound from the template by name
    public Image? mPrizeIcon;
    public Text? mTextPrizeDesc;
    public Text? mTextReward;
    public GameObject? mButtonDetail;
    public Text? mTextCountDown;
#pragma warning restore CS0649

    private LevelDifficulty _difficulty;
    /// <summary>
    /// Null until the first Setup; a tap then only plays the click.
    /// </summary>
    private Action? _onDetail;

    protected override void Awake()
    {
        if (mButtonDetail.IsAlive()) UIClickListener.Get(mButtonDetail!, true, 0.9f).onClick = _ => OnDetailClicked();
    }

    public void Setup(LevelDifficulty difficulty, Action? onDetail)
    {
        _difficulty = difficulty;
        _onDetail = onDetail;
        Refresh();
    }

    public void Refresh()
    {
        // Zero seconds left still counts as running. The widget chooses the badge with the same
        // test, so change both together or the badge and its number can disagree.
        var running = DoublePrizeManager.GetInstance().GetSecondsLeft() >= 0;
        var multiplier = PreviewRewardMultiplier.Multiplier(_difficulty, running);
        // A multiplier of 3 appends " ×3", while one below 2 leaves the word alone.
        if (mTextReward.IsAlive() && LanguageManager.GetInstance().GetEntry("Rewards") != null)
            LanguageTexts.Apply(mTextReward, "Rewards", multiplier < 2 ? "" : " ×" + multiplier);
        // Only the badges laid out with a countdown have this text; on the others the check skips
        // it.
        if (mTextCountDown.IsAlive()) mTextCountDown!.Value = DoublePrizeManager.GetInstance().GetTimeLeftText();
        if (mTextPrizeDesc.IsAlive()) mTextPrizeDesc!.Value = PreviewRewardMultiplier.PrizeText(_difficulty);
    }

    public void OnDetailClicked()
    {
        AudioManager.GetInstance()?.PlaySound(MapSounds.Click);
        _onDetail?.Invoke();
    }
}

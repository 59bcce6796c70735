/*
 * Runs the window shown after a lost level. When shown, it reports the loss, centres and animates
 * the panel, chooses between heart and streak crowns, builds the booster slots and plays the
 * losing sound. The slot handling, the restart and several of the text fields it fills are
 * inherited from BoosterSlotOwner, which this class supplies with its slot list and its video
 * placement.
 */
using Cubefall.Ads;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Audio;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>The screen of a lost level: reports the loss, lets the player pick boosters and try again, or go back to the map.</summary>
public sealed partial class FailWindow : BoosterSlotOwner, IDevShowSample
{
    public const string LoseSound = "qm_game_lose";

#pragma warning disable CS0649
    public Text? mTextFailed;
    public Text? mTextSelectBoosters;
    [SetByOwner]
    public List<FailElement> mPropList = new();
    [SetByOwner]
    public GameObject? mHeart;
    /// <summary>The win streak's crowns, in the heart's place while the streak runs.</summary>
    public Events.LevelModes.PushLevelLose? mPushLevelLose;
#pragma warning restore CS0649


    public static FailWindow? GetInstance() => Live<FailWindow>();

    /// <summary>
    /// Hands the base class the same list that BuildInto fills from the slot row.
    /// </summary>
    protected override IReadOnlyList<BoosterSlotView> SlotViews => mPropList;

    public override void RefreshTexts()
    {
        EndingsUi.ApplyLevelTitle(mTextTitle_List);
        ApplyDifficultyTexts();
        LanguageTexts.Apply(mTextFailed, "LevelFailed");
        LanguageTexts.Apply(mTextSelectBoosters, "SelectBoosters");
        LanguageTexts.Apply(mTextReplay, "TryAgain");
        LanguageTexts.Apply(mTextAds, "Free");
    }

    protected override void OnShown()
    {
        // The level index counts from zero and the report from one, so index 11 goes out as 12.
        // With no level loaded this report is skipped, but SendLost below still runs.
        if (GamePlay.mLevelInfo is { } info) NativeBridge.ReportLevelEnd(info.index + 1, false);
        LevelEndReport.SendLost(LevelEndReport.Fail);
        if (mUI.IsAlive())
        {
            // Only the height set by the layout is kept; X and Z return to 0 before the opening
            // animation starts.
            var p = mUI!.Transform.LocalPosition;
            mUI.Transform.LocalPosition = new Vector3(0, p.Y, 0);
            GameTools.PlayWindowOpenAnimation(mUI.Transform, mBG);
        }
        // The crowns take the heart's place, so showing both would make them overlap.
        if (mHeart.IsAlive()) mHeart!.SetActive(!Events.LevelModes.PushLevelStreakManager.GetInstance().IsOpen);
        BuildSlots();
        Refresh();
        var audio = AudioManager.GetInstance();
        audio?.MuteMusicFor(3f);
        audio?.PlaySound(LoseSound);
    }

    protected override VideoPlacement VideoOffer => VideoPlacement.failFreeProp;
    protected override string VideoShownToken => "2_freeitem_button_imp";

    /// <summary>The free-booster video of this window was watched.</summary>
    public void OnFreeBoosterAdWatched() => RestartWithFreeBooster();

    /// <summary>A sample level with one booster chosen.</summary>
    public void ShowSample()
    {
        // The level must exist before slots and texts are built. Unlike OnShown, the sample
        // reports no loss and plays no sound.
        EndingsSamples.EnsureLevel();
        BuildSlots();
        Refresh();
        ToggleSlot(Cubefall.Core.RewardKind.prop_RandomPosBomb);
    }

    protected override void HideSelf()
    {
        // Cleared before hiding, so the flag does not stay set once the window is gone.
        PlayerDataManager.GetInstance().blShowGifDlgInGame = false;
        WindowKit.Hide<FailWindow>();
    }
}

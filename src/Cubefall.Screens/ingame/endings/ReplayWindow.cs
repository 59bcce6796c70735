/*
 * Runs the retry window: on showing it plays the opening animation, builds the booster slots and
 * refreshes the view. The booster slot handling sits in the BoosterSlotOwner base, which reads
 * this window's slots, video placement and token through the overrides here. The layout half of
 * the class fills the lists marked SetByOwner before the window is shown.
 */
using Cubefall.Ads;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Widgets;

namespace Cubefall.InGame.Endings;

/// <summary>The retry screen after the player chose to leave a level (the loss is already booked): boosters, try again, or the map.</summary>
public sealed partial class ReplayWindow : BoosterSlotOwner, IDevShowSample
{
#pragma warning disable CS0649
    public Transform? mImage_bg;
    [SetByOwner]
    public List<Text> mTextGoal_List = new();
    public Text? mTextSelectBoosters;
    [SetByOwner]
    public List<ReplayElement> mPropList = new();
#pragma warning restore CS0649


    public static ReplayWindow? GetInstance() => Live<ReplayWindow>();

    protected override VideoPlacement VideoOffer => VideoPlacement.replayWatchAd;
    protected override string VideoShownToken => "2_freeitem_video_ad_imp";

    /// <summary>
    /// IReadOnlyList is covariant, so the list itself is handed out without a copy, and the base
    /// sees the slots the layout bound.
    /// </summary>
    protected override IReadOnlyList<BoosterSlotView> SlotViews => mPropList;

    public override void RefreshTexts()
    {
        LanguageTexts.Apply(mTextReplay, "TryAgain");
        LanguageTexts.Apply(mTextAds, "Free");
        EndingsUi.ApplyLevelTitle(mTextTitle_List);
        ApplyDifficultyTexts();
        foreach (var t in mTextGoal_List) LanguageTexts.Apply(t, "Goal");
        LanguageTexts.Apply(mTextSelectBoosters, "SelectBoosters");
    }

    protected override void OnShown()
    {
        if (mUI.IsAlive()) GameTools.PlayWindowOpenAnimation(mUI!.Transform, null);
        // The slots are built before Refresh, so that the refresh has their current content to
        // work on.
        BuildSlots();
        Refresh();
    }

    public override void Refresh()
    {
        // With no level loaded the pattern sees null and gives false, so the goals take the normal
        // place.
        var hard = GamePlay.mLevelInfo?.difficulty is LevelDifficulty.hard or LevelDifficulty.veryHard;
        // On hard and very hard levels the goal strip sits 12 units lower, at 131 instead of 143.
        if (mImage_bg.IsAlive()) mImage_bg!.LocalPosition = new Vector3(0, hard ? 131 : 143, 0);
        base.Refresh();
    }

    /// <summary>A sample level with one booster chosen.</summary>
    public void ShowSample()
    {
        EndingsSamples.EnsureLevel();
        BuildSlots();
        Refresh();
        ToggleSlot(Cubefall.Core.RewardKind.prop_RandomPosBomb);
        // Comes after Refresh so that the sample's two goals, 30 red cubes and 12 boxes, are the
        // ones left in the header.
        GoalsHeader.Show(mTargetElementList, new[] { new LevelItemRecord(EItemType.cube, EColorType.red, 30), new LevelItemRecord(EItemType.box, EColorType.none, 12) });
    }

    protected override void HideSelf() => WindowKit.Hide<ReplayWindow>();
}

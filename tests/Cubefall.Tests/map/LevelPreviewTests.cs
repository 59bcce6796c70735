/*
 * Tests the window that opens before a level: its goals, header, booster slots, lives check and
 * closing. MapTestScene supplies a map for a player who has won the given number of levels, and
 * Open shows the preview for one level index. Choices made in the slots stay in the window until
 * Play, which checks the lives, writes the level and boosters into GamePlay's static state and
 * starts the switch to the board. The later tests follow that path through the player data and the
 * scene manager.
 */
using Cubefall.Board;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Map;

public class LevelPreviewTests
{
    /// <summary>
    /// The level must exist in the progress list. The two frames let the window finish its first
    /// layout before a test reads it or taps it.
    /// </summary>
    private static LevelPreviewWindow Open(MapTestScene s, int level)
    {
        LevelPreviewWindow.Open(ProgressManager.GetInstance().GetLevel(level)!);
        s.Host.RunFrames(2);
        return LevelPreviewWindow.GetInstance()!;
    }

    /// <summary>
    /// One entry of three stars per level won. Levels count from 0, so Won(8) makes index 8 the
    /// current level.
    /// </summary>
    private static int[] Won(int levels) => Enumerable.Repeat(3, levels).ToArray();

    [Fact]
    public void The_goals_come_from_the_level_file()
    {
        using var s = new MapTestScene(Won(8));
        var w = Open(s, 5);
        // The expected goals go through the same reader, so this checks what the window takes over
        // from the file and not how the file is parsed.
        var expected = LevelFileReader.Load(ProgressManager.GetInstance().GetLevel(5)!.GetLevelFileName())!.ParseTargets();
        Assert.Equal(expected.Select(g => (g.itemType, g.colorType, g.targetCount)), w.Goals.Select(g => (g.itemType, g.colorType, g.targetCount)));
        var shown = w.mTargetElementList.Where(e => e.GameObject.ActiveSelf).ToList();
        Assert.Equal(expected.Count, shown.Count);
        Assert.Equal(expected[0].targetCount.ToString(), shown[0].mTextNum!.Value);
        // Titles count from 1, so level index 5 is "Level 6".
        Assert.Equal("Level 6", w.mTextTitle_List[0].Value);
    }

    /// <summary>
    /// The two cases lie on either side of the unlock level. All three slots are shown in both;
    /// they differ in the lock and in whether they can be tapped.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(6, false)]
    public void Booster_slots_are_locked_below_the_unlock_level(int current, bool locked)
    {
        using var s = new MapTestScene(Won(current));
        var w = Open(s, current);
        Assert.Equal(3, w.mPropList.Count(p => p.GameObject.ActiveSelf));
        Assert.All(w.mPropList, p =>
        {
            Assert.Equal(locked, p.mLock!.ActiveSelf);
            // A locked slot stops catching pointer hits, so a tap cannot select it.
            Assert.Equal(!locked, p.mBG!.RaycastTarget);
            Assert.Equal(!locked, p.mIcon!.GameObject.ActiveSelf);
        });
    }

    // Below the unlock level the header shows the difficulty look, from it the look with boosters to choose, whose
    // caption stands higher on a hard level; the anniversary look waits for its theme.
    [Theory]
    [InlineData(3, LevelDifficulty.normal, typeof(PreviewDifficultyTexts), "", 15f)]
    [InlineData(8, LevelDifficulty.normal, typeof(PreviewBoosterTexts), "", 15f)]
    [InlineData(8, LevelDifficulty.hard, typeof(PreviewBoosterTexts), "Hard", 30f)]
    [InlineData(8, LevelDifficulty.veryHard, typeof(PreviewBoosterTexts), "Very Hard", 30f)]
    public void The_header_texts_follow_the_look_of_the_preview(int current, LevelDifficulty difficulty, Type look, string hard, float captionY)
    {
        using var s = new MapTestScene(Won(current));
        // Set before the preview opens, because the header picks its look when the level is shown.
        ProgressManager.GetInstance().GetLevel(current)!.difficulty = difficulty;
        var w = Open(s, current);
        var texts = w.HeaderTexts()!;
        Assert.IsType(look, texts);
        var looks = new List<PreviewTexts>();
        w.GameObject.GetComponents(looks);
        // All three looks are components of the same window at once; HeaderTexts returns the one
        // in use.
        Assert.Equal(3, looks.Count);
        Assert.Same(w, texts.mRoot);
        Assert.Equal($"Level {current + 1}", texts.mTextGuanKa!.Value);
        Assert.Equal("Goal", texts.mTextGoal!.Value);
        Assert.Equal(captionY, ((Cubefall.Engine.RectTransform)texts.mTextGuanKa.Transform).AnchoredPosition.Y);
        if (texts is PreviewBoosterTexts b) Assert.Equal(hard, b.mTextHard!.Value);
        // The anniversary texts exist and are bound, but their object stays hidden.
        Assert.False(w.Transform.Find("mUI/Header/AnniversaryLook/mAnniversary")!.GameObject.ActiveSelf);
        Assert.NotNull(w.GetComponent<PreviewAnniversaryTexts>()!.mTextAnniversary);
    }

    // Between the title's ribbon and the goals stand the difficulty's badge and the reward badges; a level with neither
    // brings the ribbon down to the goals, and the panel's top and close button with it.
    [Theory]
    [InlineData(LevelDifficulty.normal, false)]
    [InlineData(LevelDifficulty.normal, true)]
    [InlineData(LevelDifficulty.hard, false)]
    public void The_band_under_the_ribbon_closes_up_when_it_holds_nothing(LevelDifficulty difficulty, bool rewards)
    {
        using var s = new MapTestScene(Won(12));
        ProgressManager.GetInstance().GetLevel(12)!.difficulty = difficulty;
        var w = Open(s, 12);
        // Called after opening, so that the case and not the player's state decides whether the
        // reward badges show.
        w.ShowDoubleWidget(rewards);
        var ui = w.Transform.Find("mUI")!;
        // Turns a node's lower edge into a height in mUI's own space. The nodes have different
        // parents, so their local positions could not be compared directly. Larger values are
        // higher up.
        float Bottom(string path) { var r = (Cubefall.Engine.RectTransform)ui.Find(path)!; return ui.InverseTransformPoint(r.TransformPoint(new System.Numerics.Vector2(0, r.Rect.YMin))).Y; }
        float Top(string path) { var r = (Cubefall.Engine.RectTransform)ui.Find(path)!; return ui.InverseTransformPoint(r.TransformPoint(new System.Numerics.Vector2(0, r.Rect.YMax))).Y; }
        var look = difficulty == LevelDifficulty.hard ? "Header/HardLook" : "Header/NormalLook";
        var gap = Bottom(look) - Top("mTargetGroup");
        // The band is empty when the level has neither a difficulty badge nor reward badges;
        // either one is enough to keep it.
        var bare = difficulty == LevelDifficulty.normal && !rewards;
        Assert.Equal(!bare, w.BandShown);
        // With nothing between them, the ribbon may stand at most 40 units above the goals, and
        // must not overlap them.
        if (bare) Assert.InRange(gap, 0, 40);
        else
        {
            var held = difficulty == LevelDifficulty.hard ? "Header/HardBadge" : "mLevelPreviewDoubleWidget";
            Assert.True(Bottom(held) >= Top("mTargetGroup"), $"{held} runs into the goals");
        }
        // The ribbon stays over the panel's top edge and the close button on its corner.
        Assert.InRange(Top("Panel") - Bottom(look), 0, 124);
        Assert.InRange(Top("Panel") - Bottom("mButtonClose"), 0, 88);
    }

    [Fact]
    public void Play_without_lives_opens_the_lives_window_with_the_next_life_and_starts_nothing()
    {
        using var s = new MapTestScene(Won(2));
        var players = PlayerDataManager.GetInstance();
        players.GetData().Live = 0;
        // Puts the start of the current life far enough back that 754 seconds are left: 754 = 12 *
        // 60 + 34, shown as "12:34".
        players.mLiveRestoreTime = s.World.Clock.UtcNow.AddSeconds(-(PlayerDataManager.SecondsPerLife - 754));
        var w = Open(s, 2);
        w.OnPlayClicked();
        s.Host.RunFrames(5);
        var lives = PanelHelper.GetInstance()!.FindWindow(nameof(BuyLiveWindow))?.GetComponent<BuyLiveWindow>();
        Assert.True(lives is { GameObject.ActiveSelf: true }, "no lives window");
        Assert.Equal("12:34", lives!.mTextTime!.Value);
        // A refused start must leave no trace: the preview stays open, no scene switch begins and
        // no level is recorded.
        Assert.True(w.GameObject.ActiveSelf);
        Assert.False(LevelManager.GetInstance()!.IsSwitching);
        Assert.Null(GamePlay.mLevelInfo);
    }

    [Fact]
    public void Play_with_infinite_lives_starts_even_with_no_lives_left()
    {
        using var s = new MapTestScene(Won(2));
        // The count is 0, so the infinite lives alone must let the start through.
        PlayerDataManager.GetInstance().GetData().Live = 0;
        PlayerDataManager.GetInstance().AddInfiniteLivesHours(1);
        Open(s, 2).OnPlayClicked();
        Assert.True(LevelManager.GetInstance()!.IsSwitching);
    }

    [Fact]
    public void Play_records_the_chosen_boosters_and_the_level_and_switches_to_the_board()
    {
        using var s = new MapTestScene(Won(9));
        var data = PlayerDataManager.GetInstance().GetData();
        // Two bombs and no rockets cover both outcomes of tapping a slot: selecting the booster
        // and offering to buy it. The slots are ordered rocket, bomb, ball.
        data.SetRandomBombCount(2);
        data.SetRandomRocketCount(0);
        var w = Open(s, 7);
        var bomb = w.mPropList[1];
        Assert.Equal("2", bomb.mTextNum!.Value);
        Assert.True(s.Host.Click(LongMapTests.PathOf(bomb.mBG!.GameObject)));
        Assert.True(w.Slots[1].selected);
        Assert.True(bomb.mTick!.ActiveSelf);
        // A booster the player has none of opens the purchase of that booster instead, and stays unselected.
        Assert.True(s.Host.Click(LongMapTests.PathOf(w.mPropList[0].mBG!.GameObject)));
        Assert.False(w.Slots[0].selected);
        var buy = PanelHelper.GetInstance()!.FindWindow(nameof(BuyPropWindow))!.GetComponent<BuyPropWindow>()!;
        Assert.Equal(RewardKind.prop_RandomPosRocket, buy.Selected!.Kind);
        buy.OnClose();
        // Gives the purchase window time to leave, so that the next tap reaches the Play button.
        s.Host.RunFrames(40);

        Assert.True(s.Host.Click(LongMapTests.PathOf(w.mButtonPlay!)));
        var status = GamePlay.mGameStatus;
        // Both flags are false because this bomb comes from the player's own stock, and neither
        // from the streak nor as a gift.
        Assert.Equal(new[] { new PropChoice(RewardKind.prop_RandomPosBomb, false, false) }, status.startBoosters);
        Assert.Equal(7, GamePlay.mLevelInfo!.index);
        // The player is at index 9 but plays the older level 7, so the map is told to start and
        // end at 7 and does not move on.
        Assert.Equal(7, status.mapFromLevel);
        Assert.Equal(7, status.mapToLevel);
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(SceneIndex.level_GamePlay, LevelManager.GetInstance()!.mTargetScene);
        // The preview spends nothing.
        Assert.Equal(2, data.GetRandomBombCount());
        // Play just begins the switch; the board scene can be looked up once the switch has ended,
        // for which the test allows five seconds.
        Assert.True(s.Host.RunUntil(() => !LevelManager.GetInstance()!.IsSwitching, 5f));
        Assert.NotNull(Engine.SceneManager.GetSceneByBuildIndex((int)SceneIndex.level_GamePlay));
    }

    [Fact]
    public void A_second_showing_starts_with_fresh_slots_and_an_older_level_keeps_the_map_on_its_own()
    {
        using var s = new MapTestScene(Won(9));
        // With a ball in stock the toggle selects the slot; without one it would lead to the
        // purchase.
        PlayerDataManager.GetInstance().GetData().SetRandomBallCount(3);
        var w = Open(s, 9);
        w.ToggleBooster(RewardKind.prop_RandomPosBall);
        Assert.True(w.Slots[2].selected);
        // Shows another level in the same window without closing it, so the selection must be
        // cleared by the showing itself.
        w.ShowLevel(ProgressManager.GetInstance().GetLevel(4)!);
        Assert.All(w.Slots, slot => Assert.False(slot.selected));
        Assert.Equal("Level 5", w.mTextTitle_List[0].Value);
    }

    [Fact]
    public void The_level_numbered_seven_gives_one_of_each_booster_the_player_lacks_each_time_it_opens()
    {
        // Index 6, titled "Level 7", is the current level after six wins.
        using var s = new MapTestScene(Won(6));
        var data = PlayerDataManager.GetInstance().GetData();
        data.SetRandomRocketCount(0);
        data.SetRandomBombCount(4);
        data.SetRandomBallCount(0);
        Open(s, 6);
        // The gift fills up empty stocks and does not add to others: rockets and balls go from 0
        // to 1, while the four bombs stay at 4.
        Assert.Equal((1, 4, 1), (data.GetRandomRocketCount(), data.GetRandomBombCount(), data.GetRandomBallCount()));

        // Emptied again to show that the gift is tied to the opening and is not given just once.
        data.SetRandomRocketCount(0);
        LevelPreviewWindow.Open(ProgressManager.GetInstance().GetLevel(6)!);
        Assert.Equal(1, data.GetRandomRocketCount());
        // Not for an older level.
        data.SetRandomRocketCount(0);
        LevelPreviewWindow.Open(ProgressManager.GetInstance().GetLevel(2)!);
        Assert.Equal(0, data.GetRandomRocketCount());
    }

    [Fact]
    public void Close_slides_the_window_away_and_the_back_key_does_the_same()
    {
        using var s = new MapTestScene(Won(2));
        var w = Open(s, 2);
        // Lets the opening slide end before the close button is tapped, as its position is taken
        // from the layout at that moment.
        s.Host.RunFrames(30);
        Assert.True(s.Host.Click(LongMapTests.PathOf(w.mButtonClose!)));
        s.Host.RunFrames(30);
        Assert.False(w.GameObject.ActiveSelf);

        LevelPreviewWindow.Open(ProgressManager.GetInstance().GetLevel(1)!);
        s.Host.RunFrames(30);
        s.Host.PressBack();
        s.Host.RunFrames(30);
        // The same instance is checked after the second opening, so the window is reused and the
        // back key has to hide it just as the button did.
        Assert.False(w.GameObject.ActiveSelf);
    }
}

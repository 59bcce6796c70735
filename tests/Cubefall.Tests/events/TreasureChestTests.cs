/*
 * Tests the treasure chests of the home screen: level chests, which stand on level indexes ending
 * in 9, and the star chest, which costs twenty stars. GoldLevelList places the boxes,
 * TreasureChestPrizes draws the prizes and Grant pays them, and TreasureChestWindow leads the
 * player from opening to claiming. GoldLevelMark ties these together: it holds the index of the
 * last level chest taken and so decides the next one. The tests write player data directly, then
 * check the rules alone, the saved file, or the windows on a running map.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Rewards;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events;

public class TreasureChestTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Asks the manager at each use instead of keeping a reference, so it follows whatever data the
    /// manager currently holds.
    /// </summary>
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Levels count from 0, so the tenth is index 9. The search is strictly above the mark: 9 gives
    /// 19, not 9 again. Above 9989 there is no further chest, and the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(9, 19)]
    [InlineData(39, 49)]
    [InlineData(9979, 9989)]
    [InlineData(9989, 0)]
    public void The_next_chest_is_the_first_tenth_level_above_the_mark(int mark, int next)
    {
        Assert.Equal(next, GoldLevelList.NextAbove(mark));
        // The home screen has its own entry point for this number, and it must agree with the list
        // or the counter would point at the wrong chest.
        Assert.Equal(next, MainGroup_Home.NextChestMilestone(mark));
    }

    [Fact]
    public void Loading_the_chest_list_puts_a_box_on_every_tenth_level()
    {
        GoldLevelList.GetInstance().Load();
        var progress = ProgressManager.GetInstance();
        // Index 9 is the tenth level and 3669 the 3670th. Index 10 guards against counting from
        // the wrong end, and index 0 against treating the very first level as a multiple of ten.
        Assert.True(progress.GetLevel(9)!.hasTreasureBox);
        Assert.True(progress.GetLevel(3669)!.hasTreasureBox);
        Assert.False(progress.GetLevel(10)!.hasTreasureBox);
        Assert.False(progress.GetLevel(0)!.hasTreasureBox);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(9, 2)]
    public void A_level_chest_holds_gold_a_booster_and_on_the_first_chest_half_an_hour_of_lives(int mark, int count)
    {
        // A mark of 0 means that no level chest has been taken yet, which is what adds the third
        // prize; from mark 9 on there are two.
        Data.GoldLevelMark = mark;
        var prizes = TreasureChestPrizes.Draw(TreasureChestKind.progressPrize);
        Assert.Equal(count, prizes.Count);
        Assert.Equal(RewardKind.gold, prizes[0].kind);
        // The amount and the booster may differ from draw to draw, so these checks accept a set of
        // values, while the order, gold before booster, is fixed.
        Assert.Contains(prizes[0].count, new[] { 5, 10, 15 });
        Assert.Contains(prizes[1].kind, new[] { RewardKind.prop_RandomPosRocket, RewardKind.prop_RandomPosBomb, RewardKind.prop_RandomPosBall });
        if (count == 3) Assert.Equal("30m", TreasureChestPrizes.NumberText(prizes[2]));
    }

    /// <summary>
    /// Three lives count as short and four do not. From the expected array the test compares the
    /// length and the first kind; for the second prize of a well-supplied player it requires only
    /// that it is not lives.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { RewardKind.live, RewardKind.gold })]
    [InlineData(4, new[] { RewardKind.gold, RewardKind.prop_RandomPosRocket })]
    public void The_star_chest_gives_lives_to_a_player_short_of_them(int lives, RewardKind[] kinds)
    {
        Data.Live = lives;
        var prizes = TreasureChestPrizes.Draw(TreasureChestKind.starPrize);
        Assert.Equal(kinds.Length, prizes.Count);
        Assert.Equal(kinds[0], prizes[0].kind);
        if (kinds[0] == RewardKind.live) Assert.Equal(5, prizes[0].count);
        else Assert.NotEqual(RewardKind.live, prizes[1].kind);
    }

    [Fact]
    public void Card_numbers_read_minutes_up_to_an_hour_and_hours_beyond()
    {
        // The last argument is a duration in hours: 0.5 reads 30m, exactly 1 still reads 60m, and
        // 1.5 switches to hours. A prize without a duration shows its count.
        Assert.Equal("30m", TreasureChestPrizes.NumberText(new TreasureChestPrize(RewardKind.live_Infinite, 0, "", "Live", 0.5f)));
        Assert.Equal("60m", TreasureChestPrizes.NumberText(new TreasureChestPrize(RewardKind.live_Infinite, 0, "", "Live", 1f)));
        Assert.Equal("1.5h", TreasureChestPrizes.NumberText(new TreasureChestPrize(RewardKind.live_Infinite, 0, "", "Live", 1.5f)));
        Assert.Equal("15", TreasureChestPrizes.NumberText(new TreasureChestPrize(RewardKind.gold, 15, "", "Coin")));
    }

    [Fact]
    public void The_video_gold_goes_to_the_first_gold_prize_only()
    {
        var prizes = new List<TreasureChestPrize>
        {
            new(RewardKind.live, 5, "", "Live"), new(RewardKind.gold, 10, "", "Coin"), new(RewardKind.gold, 5, "", "Coin"),
        };
        // The list is changed in place: the first gold prize goes from 10 to 30 and the later one
        // stays at 5. The result tells whether there was a gold prize to raise.
        Assert.True(TreasureChestPrizes.AddFreeGold(prizes));
        Assert.Equal(new[] { 5, 30, 5 }, prizes.Select(p => p.count));
        Assert.False(TreasureChestPrizes.AddFreeGold(new List<TreasureChestPrize> { new(RewardKind.live, 5, "", "Live") }));
    }

    /// <summary>
    /// 25 stars leave 5. With 10 the cost exceeds the stock and the count stops at 0, while the
    /// prize is still paid.
    /// </summary>
    [Theory]
    [InlineData(25, 5)]
    [InlineData(10, 0)]
    public void Claiming_the_star_chest_takes_twenty_stars_and_never_below_none(int stars, int left)
    {
        Data.CollectStarNum = stars;
        var gold = Data.Gold;
        TreasureChestPrizes.Grant(TreasureChestKind.starPrize, new[] { new TreasureChestPrize(RewardKind.gold, 15, "", "Coin") });
        Assert.Equal(left, Data.CollectStarNum);
        Assert.Equal(gold + 15, Data.Gold);
        // A star chest belongs to no level, so claiming it must leave the level mark alone.
        Assert.Equal(0, Data.GoldLevelMark);
    }

    [Fact]
    public void Claiming_a_level_chest_pays_it_and_moves_the_mark_to_that_chest()
    {
        Data.GoldLevelMark = 9;
        var bombs = Data.GetRandomBombCount();
        // Grant is not told which level the chest stands on; it moves the mark to the next chest
        // above the current one, here from 9 to 19.
        TreasureChestPrizes.Grant(TreasureChestKind.progressPrize, new[]
        {
            new TreasureChestPrize(RewardKind.prop_RandomPosBomb, 1, "", "Bomb"),
            new TreasureChestPrize(RewardKind.live_Infinite, 0, "", "Live", 0.5f),
        });
        Assert.Equal(19, Data.GoldLevelMark);
        Assert.Equal(bombs + 1, Data.GetRandomBombCount());
        // The time left is counted from a running clock, so the half hour may already read as 29
        // minutes.
        Assert.InRange(PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft(), 29, 30);
        // Kept: a fresh load reads the same.
        PlayerDataManager.GetInstance().Load();
        Assert.Equal(19, PlayerDataManager.GetInstance().GetData().GoldLevelMark);
    }

    /// <summary>
    /// Each save keeps the file before it as the backup: after the claim the backup is the file as it was before, so
    /// no half of the claim (the gold counted, not paid; the prizes without the mark) was ever on disk alone.
    /// </summary>
    [Fact]
    public void A_chest_claim_reaches_the_file_in_one_save_with_its_prizes_and_its_mark()
    {
        Data.GoldLevelMark = 9;
        var (gold, bombs) = (Data.Gold, Data.GetRandomBombCount());
        // Saving first makes the file hold exactly the gold, bombs and mark the claim starts from;
        // the text read below is what must turn up as the backup.
        PlayerDataManager.GetInstance().Save();
        var prefs = Services.Prefs;
        var before = File.ReadAllText(prefs.FilePath);

        TreasureChestPrizes.Grant(TreasureChestKind.progressPrize, new[]
        {
            new TreasureChestPrize(RewardKind.gold, 15, "", "Coin"),
            new TreasureChestPrize(RewardKind.prop_RandomPosBomb, 1, "", "Bomb"),
            new TreasureChestPrize(RewardKind.live_Infinite, 0, "", "Live", 0.5f),
        });

        // A second save inside Grant would have pushed a partly claimed state into the backup, and
        // this comparison would fail.
        Assert.Equal(before, File.ReadAllText(prefs.BackupPath));
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(prefs.FilePath));
        // A missing key comes back as an empty string, so int.Parse throws for the numbers, and
        // the check on the infinite lives time fails.
        string Saved(string key) => saved.RootElement.TryGetProperty(key, out var v) ? v.ToString() : "";
        Assert.Equal((gold + 15, bombs + 1, 19), (int.Parse(Saved(PlayerDataStore.KeyGold)), int.Parse(Saved(PlayerDataStore.KeyRandomPosBomb)),
            int.Parse(Saved(PlayerDataStore.KeyGoldLevelMark))));
        Assert.NotEqual("", Saved(PlayerDataManager.KeyLiveInfiniteTime));
        // Nothing may be left waiting for a later save, or part of the claim would exist in memory
        // only.
        Assert.False(prefs.IsDirty);
    }

    [Fact]
    public void The_map_opens_the_level_chest_and_its_claim_lets_the_chain_go_on()
    {
        // The follow prize offered itself before, so the chain ends after the chest.
        Services.Prefs.SetInt(Cubefall.Events.Rewards.FaceBookPrize.KeyPopCount, 1);
        Cubefall.Events.Rewards.FaceBookPrize.GetInstance().Load();
        // The player stands past the tenth level with its chest untaken, which is the state that
        // makes the map offer the chest by itself.
        _f.ReachLevel(11, chestsTaken: false);
        GoldLevelList.GetInstance().Load();
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(TreasureChestWindow)), 3f));
        var chest = TreasureChestWindow.GetInstance()!;
        Assert.Equal(TreasureChestKind.progressPrize, chest.Kind);
        Assert.Equal(TreasureChestWindow.SkinLevel, chest.ChestSkin);
        Assert.Equal(1, _f.Root.mPopCount);

        // The back key does nothing; Open shows after the drop, then three cards come out one by one.
        chest.OnEscape();
        Assert.True(_f.IsOpen(nameof(TreasureChestWindow)));
        Assert.True(_f.Host.RunUntil(() => chest.mButtonOpen!.ActiveSelf, 2f));
        chest.OnOpen();
        // Three cards, not two, because the mark is still 0 and this is the first level chest.
        Assert.Equal(3, chest.Cards.Count);
        Assert.True(_f.Host.RunUntil(() => chest.mButtonClaim!.ActiveSelf, 8f));
        Assert.True(chest.Cards.All(c => c.GameObject.ActiveSelf && c.Front!.ActiveSelf));
        Assert.Equal("animation3", chest.ChestAnimation);
        Assert.False(chest.mButtonAds!.ActiveSelf);

        // Worked out before the claim from the prizes actually drawn, since the gold in a chest
        // varies. OnClaim pays at once, before the window has closed.
        var gold = Data.Gold + TreasureChestPrizes.GoldOf(chest.Prizes);
        chest.OnClaim();
        Assert.Equal(gold, Data.Gold);
        Assert.Equal(9, Data.GoldLevelMark);
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(TreasureChestWindow)), 3f));
        Assert.True(_f.Host.RunUntil(() => _f.Root.PopupsDone, 8f));
        Assert.False(LongMapLoaded.LevelChestReady());
        // The home tab counts toward the next chest at once, in its closed look.
        var current = Cubefall.Player.ProgressManager.GetInstance().CurrentLevel;
        // The text is 20 less the levels still to go to the next chest at 19. At level 11 eight
        // are left, so it reads 12/20.
        Assert.Equal($"{current - 19 + 20}/20", _f.Home.mTextLevelChest!.Value);
        Assert.False(_f.Home.mLevelChest_Active!.ActiveSelf);
    }

    [Fact]
    public void The_star_prize_opens_the_star_chest_from_twenty_stars()
    {
        _f.ReachLevel(12);
        // One star short of the price, so the button leads to the tip window instead of the chest.
        Data.CollectStarNum = 19;
        _f.EnterMap();
        // The map's own popups run out first, so that a window seen afterwards comes from the
        // button.
        _f.Host.RunUntil(() => _f.Root.PopupsDone, 5f);
        _f.Home.OnStarPrizeButton();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(Cubefall.Events.Tournaments.StarRewardTipWindow)), 2f));
        Assert.False(_f.IsOpen(nameof(TreasureChestWindow)));
        // Play closes the tip, then opens the current level's entry.
        PanelHelper.GetInstance()!.FindWindow(nameof(Cubefall.Events.Tournaments.StarRewardTipWindow))!.GetComponent<Cubefall.Events.Tournaments.StarRewardTipWindow>()!.OnPlay();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen("LevelPreviewWindow"), 3f));
        Assert.False(_f.IsOpen(nameof(Cubefall.Events.Tournaments.StarRewardTipWindow)));

        Data.CollectStarNum = 25;
        _f.Home.OnStarPrizeButton();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(TreasureChestWindow)), 2f));
        var chest = TreasureChestWindow.GetInstance()!;
        Assert.Equal(TreasureChestWindow.SkinStar, chest.ChestSkin);
        // TapShownButton is tried again until it reports a tap, because the chest shows its button
        // only after its entrance.
        Assert.True(_f.Host.RunUntil(() => chest.TapShownButton(), 2f));
        Assert.True(_f.Host.RunUntil(() => chest.mButtonClaim!.ActiveSelf, 8f));
        chest.OnAdRewarded();
        chest.OnClaim();
        Assert.Equal(5, Data.CollectStarNum);
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(TreasureChestWindow)), 3f));
        Assert.Equal("5/20", _f.Home.mTextStarPrize!.Value);
    }

    [Fact]
    public void A_tenth_level_above_the_mark_shows_its_box_glowing_until_the_chest_is_taken()
    {
        // MapTestScene brings its own world, so the fixture built for this test is put away first.
        // The class disposes it again at the end, so HomeFixture has to tolerate a second Dispose.
        _f.Dispose();
        using var s = new Cubefall.Tests.Map.MapTestScene(3, 3, 3, 3, 3);
        GoldLevelList.GetInstance().Load();
        // Level points take over box and mark changes on a refresh, so it is called after the list
        // is loaded and again after the mark moves.
        s.Map.RefreshLevelPoints();
        var point = s.PointOf(9)!;
        var glow = point.mTreasureBox!.Transform.Find("BoxLight")!.GameObject.GetComponent<BoxLightEmitter>()!;
        Assert.True(point.mTreasureBox.ActiveSelf);
        Assert.False(s.PointOf(8)!.mTreasureBox!.ActiveSelf);
        // The lights appear over time, so some frames must pass before any of them is active.
        s.Host.RunFrames(30);
        Assert.Contains(glow.BackLights, l => l.ActiveSelf);
        Assert.Contains(glow.FrontLights, l => l.ActiveSelf);

        PlayerDataManager.GetInstance().GetData().GoldLevelMark = 9;
        s.Map.RefreshLevelPoints();
        // Level 9 is no longer above the mark, which hides the box although the level still has
        // one in the list.
        Assert.False(s.PointOf(9)!.mTreasureBox!.ActiveSelf);
    }
}

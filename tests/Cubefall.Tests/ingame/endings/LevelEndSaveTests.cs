using System.Text.Json;
using Cubefall.App;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.InGame.Endings;
using Cubefall.Player;

namespace Cubefall.Tests.InGame.Endings;

/// <summary>
/// A level's end reaches the preference file in one save: each save keeps the file before it as the backup, so after
/// the end the backup is the file as the level left it and the main file holds all the end wrote, with no state
/// between them ever written (the in-level flag gone without the life taken, or with the win not yet kept).
/// </summary>
public class LevelEndSaveTests : EndingsFixture
{
    public LevelEndSaveTests() : base(currentLevel: 9) { }

    private string Main => Services.Prefs.FilePath;
    private string Backup => Services.Prefs.BackupPath;

    private static string Saved(string file, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.TryGetProperty(key, out var v) ? v.ToString() : "";
    }

    private static (string InLevel, string Lives, string Stars) State(string file) =>
        (Saved(file, PlayerDataManager.KeyPlayerIsInGame), Saved(file, PlayerDataStore.KeyLive), Saved(file, ProgressManager.KeyGameProgress));

    private void PlayUntilTheBoardRests()
    {
        Assert.True(Host.RunUntil(() => Board.Game.Stage == GamePlay.StartStage.playing && Board.IsAtRest(), 10f), "the level never reached play");
        // The harness builds its board from a picture: the game's in-level flag is wired and set as a level file's start sets it.
        Board.Game.Env = Board.Game.Env with { SetInLevel = BoardWiring.Environment().SetInLevel };
        Board.Game.Env.SetInLevel(1);
        Assert.Equal("1", Saved(Main, PlayerDataManager.KeyPlayerIsInGame));
    }

    [Fact]
    public void A_lost_level_writes_the_flag_s_end_the_life_and_the_fail_count_in_one_save()
    {
        Assert.True(Board.Load(Picture, targets: "cube,yellow,5\n", moves: 3));
        PlayUntilTheBoardRests();
        var before = State(Main);
        var lives = Data.Live;

        // The out-of-moves offer was declined: the next turn end runs the fail flow.
        Status.outOfMovesDeclined = true;
        Status.movesUsed = Status.moveLimit;
        Host.RunFrames(2);
        Assert.True(IsShown(nameof(FailWindow)));

        Assert.Equal(lives - 1, Data.Live);
        Assert.Equal(before, State(Backup));
        Assert.Equal(("0", (lives - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), (State(Main).InLevel, State(Main).Lives));
        Assert.NotEqual(Saved(Backup, ProgressManager.KeyFailCount), Saved(Main, ProgressManager.KeyFailCount));
    }

    [Fact]
    public void A_won_level_writes_its_record_with_the_flag_s_end_in_one_save_and_the_victory_window_its_top_up_in_one_more()
    {
        // Three reds in the top row make the goal: one tap wins, with moves left for the bonus.
        Assert.True(Board.Load("RRR\nBGB\nGBG", targets: "cube,red,3\n", moves: 10));
        PlayUntilTheBoardRests();
        var before = State(Main);
        Assert.True(Board.Tap(0, 2));
        Assert.True(Host.RunUntil(() => Status.levelWon, 5f), "the level was not won");

        var won = State(Main);
        Assert.Equal(before, State(Backup));
        Assert.Equal("0", won.InLevel);
        Assert.NotEqual(before.Stars, won.Stars);

        Assert.True(Host.RunUntil(() => IsShown(nameof(VictoryWindow)), 60f), "no victory window");
        // The victory window's bookkeeping wrote once more, over the win's file.
        Assert.Equal(won, State(Backup));
        Assert.Equal(10, Progress.CurrentLevel);
    }

    /// <summary>A grant that fails inside a level's end takes back its own writes, and the end keeps its life taken.</summary>
    [Fact]
    public void A_grant_failing_inside_a_level_s_end_takes_back_only_its_own_writes()
    {
        var players = PlayerDataManager.GetInstance();
        var (lives, gold) = (Data.Live, Data.Gold);
        Assert.Throws<InvalidOperationException>(() => BoardWiring.Outcomes().InOneSave(() =>
        {
            players.LoseLife();
            Cubefall.Events.Rewards.HeldSave.Run(() =>
            {
                Data.SetGold(gold + 50);
                players.Save();
                throw new InvalidOperationException("the grant failed");
            });
        }));

        Assert.Equal((lives - 1, gold), (Data.Live, Data.Gold));
        var file = new PrefStore(Services.Prefs.Folder);
        Assert.Equal((lives - 1, gold), (file.GetInt(PlayerDataStore.KeyLive), file.GetInt(PlayerDataStore.KeyGold)));
    }
}

/*
 * Checks whole puzzles and the flow around them: when a dog may walk on, what ends a puzzle, and
 * how the windows, scene changes and saved progress follow. StickFixture builds the scene, and
 * Settle lets the camera intro pass before a test acts. Rather than play a puzzle through, the
 * tests often set roadIndex, isFinished or a stick's position directly and then step the host so
 * that the end tests notice. Tests built with build: false begin before the puzzle scene exists
 * and work on the managers and the starter instead.
 */
using System.Numerics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.MiniGames;
using Cubefall.MiniGames.Sticks;
using Cubefall.MiniGames.Windows;
using Cubefall.Player;

namespace Cubefall.Tests.MiniGames.Sticks;

/// <summary>The scene root, the dogs, the end tests and the roads through the small-game windows.</summary>
public class StickSceneTests
{
    private static SmallGameRunningManager Running => StickFixture.Running;

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_game_without_a_stick_puzzle_builds_nothing_and_its_overlay_still_leaves(int id)
    {
        using var f = new StickFixture(id);
        f.Host.RunFrames(5);
        Assert.Null(Running.currentGame);
        Assert.True(f.IsOpen("SmallGameWindow"));
        // With no puzzle built the window is still there, and leaving through it must work without
        // a current game; the exit leads to the main scene.
        PanelHelper.GetInstance()!.FindWindow("SmallGameWindow")!.GetComponent<SmallGameWindow>()!.OnExit();
        Assert.Equal((SceneIndex.level_SmallGame, SceneIndex.level_Main), (f.Scenes.mPreviousScene, f.Scenes.mTargetScene));
    }

    [Fact]
    public void The_camera_intro_holds_the_dog_and_a_stick_across_its_way_holds_it_until_the_stick_has_moved()
    {
        using var f = new StickFixture(0);
        var dog = f.Part<ActorDog>();
        Assert.True(SmallGameRunningManager.mCameraTween);
        // The running intro counts towards IsBusy though no stick has moved, and that is what
        // keeps the dog at index 0 for the first 30 frames.
        Assert.Equal(1, Running.IsBusy);
        f.Host.RunFrames(30);
        Assert.Equal(0, dog.roadIndex);
        Assert.False(dog.isRunning);
        f.Settle();
        f.Host.RunFrames(10);
        Assert.Equal(1, dog.roadIndex);
        Assert.False(dog.isRunning);

        var gate = f.Piece<StickMove>("mGate");
        f.Drag(gate, new Vector2(0, 1.5f));
        Assert.True(gate.isMoving);
        Assert.True(f.Host.RunUntil(() => !gate.isMoving, 3));
        // On the frame in which the gate comes to rest the dog still stands; it sees the free way
        // only on the following step. Code that waits for the gate must allow for that extra
        // frame.
        Assert.False(dog.isRunning);
        f.Host.Step();
        Assert.True(dog.isRunning);
    }

    [Fact]
    public void A_one_point_road_finishes_after_two_runs_of_no_length_and_a_free_busy_count_stays_at_zero()
    {
        using var f = new StickFixture(gameId: -1);
        SmallGameRunningManager.mCameraTween = false;
        // Releasing with nothing held must not go below zero, or the next real move would be
        // hidden by the debt.
        Running.ReleaseBusy();
        Assert.Equal(0, Running.busyCount);
        var go = new GameObject("dog");
        var dog = go.AddComponent<ActorDog>();
        dog.mRoadPoint.Add(go.Transform);
        // Disabled so that stepping the host does not walk the dog; only the two manual UpdateWalk
        // calls advance it. The single road point is the dog's own transform, so both runs have
        // zero length, and the road is finished at index 2, one past the number of points.
        dog.Enabled = false;
        f.Host.Step();
        dog.UpdateWalk();
        Assert.Equal((1, false), (dog.roadIndex, dog.isFinished));
        dog.UpdateWalk();
        Assert.Equal((2, true), (dog.roadIndex, dog.isFinished));
    }

    /// <summary>
    /// At 60 frames a second, 54 frames end just short of a second and 64 just past it. Puzzle 1
    /// has no scream. Played keeps counting across the reset, so the last check expects twice the
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_scream_comes_a_second_after_every_start_and_reset_of_the_road_and_story_puzzles(int id, int screams)
    {
        using var f = new StickFixture(id);
        f.Host.RunFrames(54);
        Assert.Equal(0, f.Played("small_game_scream"));
        f.Host.RunFrames(10);
        Assert.Equal(screams, f.Played("small_game_scream"));
        Assert.True(StickGameLink.ResetGame());
        f.Host.RunFrames(70);
        Assert.Equal(2 * screams, f.Played("small_game_scream"));
    }

    /// <summary>
    /// Turns a stick's head towards a pivot given in the stick's parent space. Angle is unsigned,
    /// so the side supplies the sign: a pivot straight to the left gives 90, one straight to the
    /// right -90. The pivot must differ from the stick's position, since a zero vector cannot be
    /// normalised.
    /// </summary>
    private static void Face(StickRotateElement stick, Vector2 pivot)
    {
        var to = Vector2.Normalize(pivot - new Vector2(stick.Transform.LocalPosition.X, stick.Transform.LocalPosition.Y));
        float a = StickKit.Angle(Vector2.UnitY, to);
        stick.Transform.LocalRotationZ = to.X < 0 ? a : -a;
    }

    /// <summary>
    /// In a relay row the first digit names the one stick left active and the second the pivot it
    /// faces. Point 2 needs pivots 0 and 1 joined, point 3 needs 0 and 2, from either end. Point 5
    /// waits for the fire to be out, point 8 for the lift to be down, and point 9 for the lift up
    /// and the bridge down together.
    /// </summary>
    [Theory]
    [InlineData(2, "relay0>1", true)]
    [InlineData(2, "relay0>2", false)]
    [InlineData(2, "relay1>0", true)]
    [InlineData(3, "relay0>2", true)]
    [InlineData(3, "relay0>1", false)]
    [InlineData(3, "relay2>0", true)]
    [InlineData(5, "fire", false)]
    [InlineData(5, "no fire", true)]
    [InlineData(8, "lift down", true)]
    [InlineData(8, "lift up", false)]
    [InlineData(9, "lift up, bridge down", true)]
    [InlineData(9, "lift up, bridge up", false)]
    [InlineData(9, "lift down, bridge down", false)]
    public void The_story_dog_leaves_each_point_on_its_own_condition(int index, string state, bool leaves)
    {
        using var f = new StickFixture(2);
        f.Settle();
        var dog = f.Part<Story_2_Dog>();
        // Keeps the dog's own update from asking CanRunToNext first; that call has side effects,
        // so the test must make the only one.
        dog.Enabled = false;
        var relays = dog.mStickGroup;
        var pivots = new[] { StickGame2.Pivot0, StickGame2.Pivot1, StickGame2.Pivot2 };
        if (state.StartsWith("relay"))
        {
            // The digits sit at fixed places in the text: "relay0>2" gives s = 0 from index 5 and
            // to = 2 from index 7.
            int s = state[5] - '0', to = state[7] - '0';
            for (int i = 0; i < 3; i++) relays[i].mGroup!.GameObject.SetActive(i == s);
            Face(relays[s], pivots[to]);
        }
        if (state == "no fire") dog.mFire!.SetActive(false);
        // Only "lift up" and "bridge down" are written, because the lift starts down and the
        // bridge starts up; the other words describe the untouched puzzle.
        if (state.Contains("lift up")) dog.mStick_2!.position = StickPosition.destPos;
        if (state.Contains("bridge down")) dog.mStick_4!.position = StickPosition.destPos;
        dog.roadIndex = index;
        Assert.Equal(leaves, dog.CanRunToNext());
        // A positive answer also acts: at point 5 it sets mStick_0 moving, and at point 9 it moves
        // the dog under mStory_2. A refusal must leave both alone.
        if (index == 5) Assert.Equal(leaves, dog.mStick_0!.isMoving);
        if (index == 9) Assert.Equal(leaves ? dog.mStory_2 : StickFixture.Game.Transform, dog.Transform.Parent);
    }

    [Fact]
    public void A_finish_and_a_fail_in_one_frame_open_the_win_and_nothing_fails_the_won_puzzle_after()
    {
        using var f = new StickFixture(2);
        f.Settle();
        var dog = f.Part<Story_2_Dog>();
        dog.isFinished = true;
        f.Part<Story_2_WinTest>().mIsFail = true;
        f.Host.Step();
        Assert.True(f.IsOpen("SmallGameWinWindow"));
        Assert.False(f.IsOpen("SmallGameFailWindow"));
        // With the finish flag taken back and the dog failed, only the win already shown can still
        // keep the fail window closed.
        dog.isFinished = false;
        dog.SetFailed(true);
        Assert.False(StickGameEnd.OpenFail());
        f.Host.RunFrames(2);
        Assert.False(f.IsOpen("SmallGameFailWindow"));
    }

    [Fact]
    public void The_wolf_fails_the_story_by_its_trigger_on_the_dog_and_only_stops_at_a_collision()
    {
        using var f = new StickFixture(2);
        f.Settle();
        var wolf = f.Part<Story_2_Wolf>();
        var dog = f.Part<Story_2_Dog>().GetComponent<Collider2D>()!;
        var end = f.Part<Story_2_WinTest>();
        // The callbacks are called by hand to tell them apart: a collision stops the wolf without
        // failing the story, while the trigger sets mIsFail, which a later frame turns into the
        // window.
        wolf.OnCollisionEnter2D(dog);
        Assert.True(wolf.isStopped);
        Assert.False(end.mIsFail);
        wolf.OnTriggerEnter2D(dog);
        Assert.True(end.mIsFail);
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameFailWindow"), 1));
    }

    [Fact]
    public void Water_makes_a_stone_harmless_while_a_live_stone_fails_the_dog_it_hits()
    {
        using var f = new StickFixture(gameId: -1);
        SmallGameRunningManager.mCameraTween = false;
        var stage = new GameObject("stage").Transform;
        ActorDog Dog(float x)
        {
            var (go, _, anim) = StickBuild.Actor("dog" + x, stage, new Vector2(x, -2), Cubefall.Art.SmallGameArt.Dog, Vector2.One, StickLayers.SmallGameDog);
            var d = go.AddComponent<ActorDog>();
            d.mAnimationObj = anim;
            return d;
        }
        // Two equal columns, each with a stone at y = 2 above a dog at y = -2; only the right one
        // has water between them, so the water alone explains the different ends.
        var dry = Dog(-1.5f);
        var wet = Dog(1.5f);
        StickBuild.Water("water", stage, new Vector2(1.5f, 0), new Vector2(1, 0.5f));
        var dryStone = StickBuild.StoneAt("dryStone", stage, new Vector2(-1.5f, 2));
        var wetStone = StickBuild.StoneAt("wetStone", stage, new Vector2(1.5f, 2));
        Assert.True(f.Host.RunUntil(() => dry.isFailed, 3), "the live stone did not fail its dog");
        f.Host.RunFrames(60);
        Assert.False(wetStone.isLive);
        Assert.True(dryStone.isLive);
        Assert.False(wet.isFailed);
        // Without this check the wet dog could pass merely because its stone never came down.
        Assert.True(wetStone.Transform.Position.Y < -1f, "the stone in the water never reached the dog");
        Assert.Equal(1, f.Played("small_game_fallToWater"));
        Assert.True(f.IsOpen("SmallGameFailWindow"));
    }

    [Fact]
    public void A_reset_in_the_middle_of_a_move_leaves_no_busy_count_and_a_retry_plays_a_fresh_puzzle()
    {
        using var f = new StickFixture(0);
        f.Settle();
        var first = StickFixture.Game;
        f.Drag(f.Piece<StickMove>("mShelf"), new Vector2(1.5f, 0));
        Assert.Equal(1, Running.busyCount);
        // The shelf is still in flight and holds a count. The reset swaps in a new puzzle, and the
        // old stick's count must not survive into it, or the new puzzle would stay busy.
        PanelHelper.GetInstance()!.FindWindow("SmallGameWindow")!.GetComponent<SmallGameWindow>()!.OnReset();
        Assert.NotSame(first, StickFixture.Game);
        f.Settle();
        Assert.Equal(0, Running.busyCount);
        Assert.False(first.IsAlive());

        var stone = f.Part<Stone>();
        Assert.True(stone.Transform.Position.Y > 1f, "the new puzzle's stone fell");
        // The parts are fetched anew from the current puzzle, since those of the first were
        // destroyed with it. The fail window needs a step to open after the flag is set.
        f.Part<ActorDog>().SetFailed(true);
        f.Host.Step();
        var fail = PanelHelper.GetInstance()!.FindWindow("SmallGameFailWindow")!.GetComponent<SmallGameFailWindow>()!;
        var failed = StickFixture.Game;
        fail.OnRetry();
        f.Host.RunFrames(3);
        Assert.False(f.IsOpen("SmallGameFailWindow"));
        Assert.NotSame(failed, StickFixture.Game);
        Assert.False(f.Part<ActorDog>().isFailed);
    }

    [Theory]
    [InlineData("preview", SceneIndex.level_Main)]
    [InlineData("tip", SceneIndex.level_GamePlay)]
    public void The_road_puzzle_starts_from_the_preview_or_the_unlock_tip_and_its_win_leads_to_the_map_or_the_next_level(string from, SceneIndex enteredFrom)
    {
        using var f = new StickFixture(build: false, currentLevel: 3);
        var game = StickFixture.Games.GetGame(0)!;
        Assert.Contains(0, StickFixture.Games.unDoneList);
        // A level is set beforehand so that the later null check proves that entering the puzzle
        // clears it.
        GamePlay.mLevelInfo = ProgressManager.GetInstance().GetLevel(2);
        // The starter takes the current target scene as the previous one, and the win uses that to
        // choose the way back: level 3 when entered from the board, the map otherwise.
        f.Scenes.mTargetScene = enteredFrom;
        bool hidden = false;
        if (from == "preview") SmallGameStarter.FromMap(game, () => hidden = true);
        else SmallGameStarter.FromBoard(game, () => hidden = true);
        Assert.True(hidden);
        Assert.Equal((enteredFrom, SceneIndex.level_SmallGame), (f.Scenes.mPreviousScene, f.Scenes.mTargetScene));
        Assert.True(f.Host.RunUntil(() => SmallGameRunningManager.GetInstance()?.currentGame != null, 10), "the puzzle scene did not load");
        Assert.Null(GamePlay.mLevelInfo);

        f.Settle();
        f.Part<ActorDog>().isFinished = true;
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameWinWindow"), 2));
        PanelHelper.GetInstance()!.FindWindow("SmallGameWinWindow")!.GetComponent<SmallGameWinWindow>()!.OnGet();
        var to = from == "tip" ? SceneIndex.level_GamePlay : SceneIndex.level_Main;
        Assert.Equal((SceneIndex.level_SmallGame, to), (f.Scenes.mPreviousScene, f.Scenes.mTargetScene));
        if (from == "tip") Assert.Equal(3, GamePlay.mLevelInfo?.index);
    }

    [Fact]
    public void A_win_pays_its_gold_and_moves_the_game_to_done_in_one_write_and_only_once()
    {
        using var f = new StickFixture(build: false, currentLevel: 30);
        var games = StickFixture.Games;
        games.currentGameId = 1;
        int gold = PlayerDataManager.GetInstance().GetData().GetGold();
        var prefs = Services.Prefs;
        // Prefs writes made between Hold and Release(keep: false) are dropped. After the restart
        // neither the gold nor the done list may have changed; if one half had been saved outside
        // the hold, a crash could pay without completing, or the reverse.
        prefs.Hold();
        games.CompleteGame();
        prefs.Release(keep: false);
        f.World.Restart();
        PlayerDataManager.GetInstance().Load();
        SmallGameManager.GetInstance().Load();
        Assert.Equal(gold, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.Contains(1, SmallGameManager.GetInstance().unDoneList);

        SmallGameManager.GetInstance().currentGameId = 1;
        SmallGameManager.GetInstance().CompleteGame();
        // The second call must pay nothing: the gold grows by 50 once, and the game has left
        // unDoneList for hasDoneList.
        SmallGameManager.GetInstance().CompleteGame();
        f.World.Restart();
        PlayerDataManager.GetInstance().Load();
        SmallGameManager.GetInstance().Load();
        Assert.Equal(gold + 50, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.DoesNotContain(1, SmallGameManager.GetInstance().unDoneList);
        Assert.Contains(1, SmallGameManager.GetInstance().hasDoneList);
    }
}

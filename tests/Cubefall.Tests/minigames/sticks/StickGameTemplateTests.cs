using System.Numerics;
using Cubefall.MiniGames.Sticks;
using Cubefall.Player;

namespace Cubefall.Tests.MiniGames.Sticks;

/// <summary>Each puzzle played through its scripted solution and lost by a scripted wrong move.</summary>
public class StickGameTemplateTests
{
    [Fact]
    public void Puzzle_0_is_won_by_opening_the_gate_and_lifting_the_second_one()
    {
        using var f = new StickFixture(0);
        int gold = PlayerDataManager.GetInstance().GetData().GetGold();
        f.Settle();
        var dog = f.Part<ActorDog>();
        // The dog stands on its first point and waits there behind the closed gate.
        f.Host.RunFrames(30);
        Assert.Equal(1, dog.roadIndex);
        Assert.False(dog.isRunning);

        f.Drag(f.Piece<StickMove>("mGate"), new Vector2(0, 1.5f));
        f.Settle();
        Assert.True(f.Host.RunUntil(() => dog.roadIndex == 2, 5), "the dog did not pass the open gate");
        f.Host.RunFrames(30);
        Assert.Equal(2, dog.roadIndex);

        f.Drag(f.Piece<StickLifting>("mLift"), new Vector2(0, 1.5f));
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameWinWindow"), 8), "no win");
        Assert.True(dog.isFinished);
        Assert.False(f.IsOpen("SmallGameFailWindow"));
        Assert.Equal(gold + 50, PlayerDataManager.GetInstance().GetData().GetGold());
    }

    [Fact]
    public void Puzzle_0_is_lost_when_the_shelf_drops_its_stone_on_the_road()
    {
        using var f = new StickFixture(0);
        f.Settle();
        var stone = f.Part<Stone>();
        f.Drag(f.Piece<StickMove>("mShelf"), new Vector2(1.5f, 0));
        f.Settle();
        Assert.True(f.Host.RunUntil(() => stone.Transform.Position.Y < -1.4f, 3), "the stone did not fall");
        f.Drag(f.Piece<StickMove>("mGate"), new Vector2(0, 1.5f));
        f.Host.RunFrames(20);
        f.Drag(f.Piece<StickLifting>("mLift"), new Vector2(0, 1.5f));
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameFailWindow"), 8), "the stone did not stop the dog");
        Assert.True(f.Part<ActorDog>().isFailed);
        Assert.False(f.IsOpen("SmallGameWinWindow"));
    }
}

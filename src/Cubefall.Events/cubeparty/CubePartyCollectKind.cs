namespace Cubefall.Events;

/// <summary>What a cube party stage collects; its number is what "TargetNum" stores.</summary>
public enum CubePartyCollectKind
{
    none, cube_yellow, cube_red, cube_blue, cube_green, rocket, bomb, colorBall, rocket_bomb, bomb_bomb,
    colorBall_rocket, colorBall_bomb, colorBall_colorBall, star, surplus_moves, rocket_rocket, autoMax,
}

/// <summary>One cube party stage: its collect kind and goal.</summary>
public sealed class CubePartyStage : EventStage<CubePartyCollectKind>
{
    public CubePartyStage() { }
    public CubePartyStage(CubePartyCollectKind collectKind, int goalCount) : base(collectKind, goalCount) { }
}

/// <summary>The prize of one cube party stage.</summary>
public sealed class CubePartyStagePrize : EventStagePrize;

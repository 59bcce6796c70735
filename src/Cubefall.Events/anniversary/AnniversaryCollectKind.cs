namespace Cubefall.Events;

/// <summary>What an anniversary stage collects, and what the board reports to the anniversary events.</summary>
public enum AnniversaryCollectKind
{
    none, cube_yellow, cube_red, cube_blue, cube_green, rocket, bomb, colorBall, rocket_bomb, bomb_bomb,
    colorBall_rocket, colorBall_bomb, colorBall_colorBall, star, surplus_moves, autoMax,
}

/// <summary>One anniversary stage: its collect kind and goal.</summary>
public sealed class AnniversaryStage : EventStage<AnniversaryCollectKind>
{
    public AnniversaryStage() { }
    public AnniversaryStage(AnniversaryCollectKind collectKind, int goalCount) : base(collectKind, goalCount) { }
}

/// <summary>The prize of one anniversary stage.</summary>
public sealed class AnniversaryStagePrize : EventStagePrize;

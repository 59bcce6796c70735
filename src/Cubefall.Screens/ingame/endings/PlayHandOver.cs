using Cubefall.Board;
using Cubefall.Engine;

namespace Cubefall.InGame.Endings;

/// <summary>
/// What the out-of-moves offer hands back to the board: more moves and play on, or a decline after which the
/// board's next turn end runs the fail flow.
/// </summary>
public static class PlayHandOver
{
    public const int ExtraMoves = 5;

    private static GameStatus Status => GamePlay.mGameStatus;

    /// <summary>The board is waiting on the out-of-moves offer: the moves ran out, the level is not won and the offer was not declined.</summary>
    public static bool IsWaitingOnOffer =>
        Status is { levelEnded: true, levelWon: false, outOfMovesDeclined: false } && Status.playState == PlayState.running;

    /// <summary>Five more moves; false (nothing changed) when the board is not waiting on the offer.</summary>
    public static bool Continue()
    {
        var game = GamePlay.Instance;
        if (!IsWaitingOnOffer || !game.IsAlive()) return false;
        var limit = Status.moveLimit;
        game!.BuyMoreMoves(ExtraMoves);
        return Status.moveLimit > limit;
    }

    /// <summary>The offer was declined; false when the board is not waiting on it.</summary>
    public static bool Decline()
    {
        var game = GamePlay.Instance;
        if (!IsWaitingOnOffer || !game.IsAlive()) return false;
        game!.DeclineMoreMoves();
        return Status.outOfMovesDeclined;
    }
}

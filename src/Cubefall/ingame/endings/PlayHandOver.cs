using Cubefall.Board;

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
        if (!IsWaitingOnOffer) return false;
        var s = Status;
        s.moveLimit = Math.Max(s.moveLimit, s.movesUsed) + ExtraMoves;
        s.levelEnded = false;
        return true;
    }

    /// <summary>The offer was declined; false when the board is not waiting on it.</summary>
    public static bool Decline()
    {
        if (!IsWaitingOnOffer) return false;
        Status.outOfMovesDeclined = true;
        Status.levelEnded = false;
        return true;
    }
}

namespace Cubefall.Board;

/// <summary>
/// The win of one play as the bookkeeping recorded it: what the player had before the win, and what the win
/// brought so far. The victory window books the same win again with the score after the bonus; it never books
/// anything twice, because every gain is measured against the values before the win.
/// </summary>
public sealed class LevelWinRecord
{
    public LevelWinRecord(int levelIndex, int starsBefore, int levelBefore, int chestBefore)
    {
        LevelIndex = levelIndex;
        StarsBefore = starsBefore;
        LevelBefore = LevelAfter = levelBefore;
        ChestBefore = chestBefore;
    }

    public int LevelIndex { get; }
    /// <summary>Stars the level held before this play.</summary>
    public int StarsBefore { get; }
    /// <summary>The player's current level before and after the win.</summary>
    public int LevelBefore { get; }
    public int LevelAfter { get; internal set; }
    /// <summary>Stars in the star chest before the win, and the ones this win put in.</summary>
    public int ChestBefore { get; }
    public int ChestAdded { get; internal set; }
    /// <summary>The stars of this play, the best score seen so far.</summary>
    public int Stars { get; internal set; }
    /// <summary>Whether the rating tip was weighed for this win (it is, once).</summary>
    public bool RatingWeighed { get; internal set; }
    public bool ShowRating { get; internal set; }
    /// <summary>Whether the live events were told of this win (they are, once).</summary>
    public bool EventsCounted { get; internal set; }

    public int NewStars => Math.Max(0, Stars - StarsBefore);
    public bool FirstWin => LevelBefore < LevelAfter;
}

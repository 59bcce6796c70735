using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Level;
using Cubefall.MiniGames;
using Cubefall.Player;

namespace Cubefall.InGame.Endings;

/// <summary>What the bookkeeping of one win decided.</summary>
public sealed record LevelWonResult(int Stars, int StarsBefore, int NewStars, int LevelBefore, int LevelAfter, bool ShowRating, bool ShowSmallGameTip)
{
    /// <summary>The win advanced the player's current level: the first win of that level.</summary>
    public bool FirstWin => LevelBefore < LevelAfter;
}

/// <summary>
/// Records a won level: stars, best score and the current level, the star chest, the gains the map flies
/// in, and whether the rating tip is due. The win is recorded and saved the moment the board reports it, so a
/// game closed during the bonus keeps it; the victory window books it again with the score after the bonus,
/// which can only raise the stars and the best score. A replay of an older level never counts as a first win,
/// because the current level only moves when the stars of the current level rise.
/// </summary>
public static class LevelWonBookkeeping
{
    /// <summary>The star chest takes no stars once it holds this many, nor before this current level.</summary>
    public const int StarChestFull = 20;
    public const int StarChestFromLevel = FeatureLevels.StarPrize;
    public const int RatingAgainAfter = 10;

    /// <summary>Base value of a first win for the team, race and pass counts: 1, 3 or 5 by difficulty.</summary>
    public static int BaseValue(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.normal => 1,
        LevelDifficulty.hard => 3,
        LevelDifficulty.veryHard => 5,
        _ => 0,
    };

    /// <summary>Stars of a play by its star ratio, at least one for a win.</summary>
    public static int StarsFor(float ratio) => Math.Max(1, GameTools.GetStarCount(ratio));

    /// <summary>The score of the play against the score of three stars.</summary>
    public static float StarRatio(GameStatus status) => status.score / (float)Math.Max(1, status.starBarScore);

    private static bool IsHolidayCopy(LevelInfo info) => CopyLevels.IsCopy(info.levelKind);

    /// <summary>
    /// The board reports the win of <paramref name="info"/>: the first-pass tokens go out while it is still the
    /// current level, then the progress is written and saved with the score of the play so far.
    /// </summary>
    public static LevelWinRecord RecordWin(LevelInfo info, GameStatus status) => RecordWin(info, status, StarRatio(status));

    // Everything the win writes reaches the saved preferences in one save.
    private static LevelWinRecord RecordWin(LevelInfo info, GameStatus status, float ratio)
    {
        var prefs = Services.Prefs;
        prefs.Hold();
        try
        {
            return RecordWinHeld(info, status, ratio);
        }
        finally
        {
            prefs.Release(keep: true);
        }
    }

    private static LevelWinRecord RecordWinHeld(LevelInfo info, GameStatus status, float ratio)
    {
        var progress = ProgressManager.GetInstance();
        var opens = AppOpenCountManager.GetInstance();
        LevelEndReport.SendFirstPassTokens(info.index, progress.CurrentLevel, opens.IsFirstOpen(), opens.IsWithinFirstDay());
        var record = new LevelWinRecord(info.index, info.stars, progress.CurrentLevel, PlayerDataManager.GetInstance().GetData().CollectStarNum);
        status.winRecord = record;
        status.puzzlePieceId = status.puzzlePieceIndex = -1;
        // The three holiday copy levels keep their stars in their own events.
        if (IsHolidayCopy(info))
        {
            record.Stars = StarsFor(ratio);
            CopyLevels.RecordWin(info, record.Stars);
            return record;
        }
        Book(record, info, status, ratio, first: true);
        record.LevelAfter = progress.CurrentLevel;
        if (record.FirstWin)
        {
            // The team, race and pass features count the win here, each as its registration says.
            var win = new FirstWinCount(info, status, BaseValue(info.difficulty), DoublePrizeManager.GetInstance().GetSecondsLeft() > 0);
            var gains = FirstWinGains.Items;
            for (int i = 0; i < gains.Count; i++) gains[i](win);
            status.mapFromLevel = record.LevelBefore;
            status.mapToLevel = record.LevelAfter;
        }
        NativeBridge.SetLevel(record.LevelAfter);
        NativeBridge.ReportLevelEnd(info.index + 1, true);
        return record;
    }

    /// <summary>
    /// Stars, best score and the star chest for the score of the play; a later call with a higher score tops
    /// them up, one with the same score changes nothing.
    /// </summary>
    private static void Book(LevelWinRecord record, LevelInfo info, GameStatus status, float ratio, bool first)
    {
        var stars = Math.Max(record.Stars, StarsFor(ratio));
        var progress = ProgressManager.GetInstance();
        var level = progress.GetLevel(info.index);
        var raises = stars > record.Stars || level != null && (stars > level.stars || status.score > level.bestScore);
        record.Stars = stars;
        if (first || raises)
        {
            progress.SetStars(info.index, stars);
            progress.SetScore(info.index, status.score);
            progress.UploadLevelResult(info.index);
        }

        var due = record.ChestBefore >= StarChestFull || progress.CurrentLevel < StarChestFromLevel ? 0 : record.NewStars;
        if (due > record.ChestAdded)
        {
            PlayerDataManager.GetInstance().AddCollectedStars(due - record.ChestAdded);
            record.ChestAdded = due;
        }
        status.starsGained = record.ChestAdded;
    }

    /// <summary>
    /// Runs the bookkeeping of a win of <paramref name="info"/> for the victory window: the win as recorded when
    /// the board reported it (recorded now when it was not), topped up with <paramref name="ratio"/>;
    /// <paramref name="startStars"/> gets the stars of this play and the stars held before.
    /// </summary>
    public static LevelWonResult Run(LevelInfo info, GameStatus status, float ratio, Action<int, int>? startStars = null)
    {
        // The stars topped up, the events' counts and the rating tip reach the saved preferences in one save.
        var prefs = Services.Prefs;
        prefs.Hold();
        try
        {
            return RunHeld(info, status, ratio, startStars);
        }
        finally
        {
            prefs.Release(keep: true);
        }
    }

    private static LevelWonResult RunHeld(LevelInfo info, GameStatus status, float ratio, Action<int, int>? startStars)
    {
        var record = status.winRecord is { } recorded && recorded.LevelIndex == info.index ? recorded : RecordWin(info, status, ratio);
        var progress = ProgressManager.GetInstance();
        if (IsHolidayCopy(info))
        {
            record.Stars = Math.Max(record.Stars, StarsFor(ratio));
            CopyLevels.RecordWin(info, record.Stars);
            startStars?.Invoke(record.Stars, record.StarsBefore);
            return new LevelWonResult(record.Stars, record.StarsBefore, 0, progress.CurrentLevel, progress.CurrentLevel, false, false);
        }
        Book(record, info, status, ratio, first: false);
        StepStatistics.GetInstance().RecordWin(info.index, status.score, status.movesLeftAtWin);
        startStars?.Invoke(record.Stars, record.StarsBefore);
        CountForEvents(record);
        // Every won main-line level may unlock a small game; one that unlocks at the new current level shows its tip.
        var games = SmallGameManager.GetInstance();
        games.UnlockByLevel();
        bool smallGameTip = games.IsUndone(progress.CurrentLevel);
        if (!record.RatingWeighed) WeighRating(record, smallGameTip);
        return new LevelWonResult(record.Stars, record.StarsBefore, record.NewStars, record.LevelBefore, record.LevelAfter, record.ShowRating, smallGameTip);
    }

    // The events hear of the win once: the stars gained over the level's best, then, when the win moved the
    // current level on, each commits what the level collected.
    private static void CountForEvents(LevelWinRecord record)
    {
        if (record.EventsCounted) return;
        record.EventsCounted = true;
        var counts = WinCounts.Items;
        for (int i = 0; i < counts.Count; i++)
        {
            if (record.FirstWin || !counts[i].FirstWinOnly) counts[i].Count(record);
        }
    }

    /// <summary>The first-win features' gains, each registered by its feature, by place.</summary>
    public static PlacedTable<Action<FirstWinCount>> FirstWinGains => EventFeatures.Tables.FirstWinGains;

    /// <summary>The events told of a win after its stars are booked, each registered by its event, by place.</summary>
    public static PlacedTable<WinCount> WinCounts => EventFeatures.Tables.WinCounts;

    // The rating tip, weighed once per win with the stars the victory window shows.
    private static void WeighRating(LevelWinRecord record, bool smallGameTip)
    {
        record.RatingWeighed = true;
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        if (data.GetHasRated() != 0 || !record.FirstWin || smallGameTip || record.LevelAfter < data.RateTipLevel) return;
        if (record.Stars < 3) data.RateTipLevel++;
        else
        {
            record.ShowRating = true;
            data.RateTipLevel = record.LevelAfter + RatingAgainAfter;
        }
        players.SetData(data);
    }
}

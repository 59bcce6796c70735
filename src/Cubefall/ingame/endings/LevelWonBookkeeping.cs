using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Level;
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
/// in, and whether the rating tip is due. A replay of an older level never counts as a first win, because
/// the current level only moves when the stars of the current level rise.
/// </summary>
public static class LevelWonBookkeeping
{
    /// <summary>The star chest takes no stars once it holds this many, nor before this current level.</summary>
    public const int StarChestFull = 20;
    public const int StarChestFromLevel = 5;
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

    /// <summary>
    /// Runs the bookkeeping of a win of <paramref name="info"/>; <paramref name="startStars"/> gets the stars of
    /// this play and the stars held before, before anything is written.
    /// </summary>
    public static LevelWonResult Run(LevelInfo info, GameStatus status, float ratio, Action<int, int>? startStars = null)
    {
        var stars = StarsFor(ratio);
        var held = info.stars;
        startStars?.Invoke(stars, held);
        var progress = ProgressManager.GetInstance();

        // The three holiday copy levels keep their stars in their own events, which record them there.
        if (info.levelKind is LevelKind.mother_day_level or LevelKind.father_day_level or LevelKind.summer_day_level)
            return new LevelWonResult(stars, held, 0, progress.CurrentLevel, progress.CurrentLevel, false, false);

        var before = progress.CurrentLevel;
        var newStars = Math.Max(0, stars - held);
        progress.SetStars(info.index, stars);
        progress.SetScore(info.index, status.score);
        progress.UploadLevelResult(info.index);

        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        var gained = newStars;
        if (data.CollectStarNum >= StarChestFull || progress.CurrentLevel < StarChestFromLevel) gained = 0;
        else players.AddCollectedStars(gained);
        status.starsGained = gained;

        var after = progress.CurrentLevel;
        if (before < after)
        {
            // The team, race and pass features count the win here when they exist; until then they gain nothing.
            status.passTicketsGained = 0;
            status.cupRaceGained = 0;
            status.skyRaceGained = 0;
            status.spaceMissionGained = 0;
            status.teamTreasureGained = 0;
            status.teamBattleGained = 0;
            status.mapFromLevel = before;
            status.mapToLevel = after;
        }

        NativeBridge.SetLevel(after);
        NativeBridge.ReportLevelEnd(info.index + 1, true);
        const bool smallGameTip = false;
        var rating = false;
        if (data.GetHasRated() == 0 && before < after && !smallGameTip && after >= data.RateTipLevel)
        {
            if (stars < 3) data.RateTipLevel++;
            else
            {
                rating = true;
                data.RateTipLevel = after + RatingAgainAfter;
            }
            players.SetData(data);
        }
        return new LevelWonResult(stars, held, newStars, before, after, rating, smallGameTip);
    }
}

/*
 * Remembers which window led to a purchase and describes the player's situation as one
 * comma-separated line. A window calls SetSource before the purchase, then BuildContextString
 * gathers the values, stores the line in LastContext and returns it. The order of the fields is
 * their only label, so adding or moving one changes what a reader of the line sees.
 */
using System.Globalization;
using System.Text;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// Where a purchase was started from (a short source code set by the window that led there) and the
/// fourteen-field description of the player's situation handed to the store with every purchase.
/// </summary>
public sealed class PurchaseContext
{
    /// <summary>
    /// Twelve Field calls plus the source and the difficulty strategy; it must change along with
    /// them.
    /// </summary>
    public const int FieldCount = 14;

    /// <summary>
    /// The order sets the priority: a later entry replaces an earlier one, so an active Increase
    /// strategy wins over an active Reduce one.
    /// </summary>
    private static readonly StrategyId[] DifficultyStrategies =
    {
        StrategyId.Reduce_Difficulty_1, StrategyId.Reduce_Difficulty_2, StrategyId.Reduce_Difficulty_3,
        StrategyId.Increase_Difficulty_1, StrategyId.Increase_Difficulty_2, StrategyId.Increase_Difficulty_3,
    };

    public static PurchaseContext GetInstance() => Services.Single(() => new PurchaseContext());

    /// <summary>
    /// Building a context doesn't clear the source; it holds until the next SetSource.
    /// </summary>
    public string Source { get; private set; } = "";
    public string LastContext { get; private set; } = "";

    public void SetSource(string code) => Source = code ?? "";

    public string GetLastContext() => LastContext;

    public static bool OnMap => SceneManager.GetActiveScene().Name == nameof(SceneIndex.level_Main);

    public string BuildContextString()
    {
        var onMap = OnMap;
        var data = PlayerDataManager.GetInstance();
        var progress = ProgressManager.GetInstance();
        var strategies = FeatureAndStrategyManager.GetInstance();
        var user = strategies?.UserInfo;
        var opens = AppOpenCountManager.GetInstance();
        var loaded = GamePlay.mLevelInfo;
        // Off the map the loaded level counts, from 1; 0 means that none is loaded.
        var level = onMap ? progress.CurrentLevel : loaded != null ? loaded.index + 1 : 0;
        var lives = data.IsInfiniteLivesRunning() ? 99 : data.GetData().Live;
        var firstRun = opens.GetFirstRunTime();
        // Whole days only: 2.9 days give 2. A clock set back before the first run gives a negative
        // number, which is raised to 0 where the field is written.
        var days = firstRun == DateTime.MinValue ? 0 : (int)Math.Floor((Services.Clock.UtcNow - firstRun).TotalDays);
        var fails = !onMap && loaded != null ? loaded.failCount : 0;
        // Without a source code the place stands in: "L" on the map, "G" elsewhere.
        var source = Source.Length > 0 ? Source : onMap ? "L" : "G";

        var b = new StringBuilder();
        // The invariant culture keeps a decimal comma from splitting one value into two fields.
        void Field(object v) => b.Append(Convert.ToString(v, CultureInfo.InvariantCulture)).Append(',');
        Field(GamePlay.mGameStatus.difficultyTestFlag ? "002" : "001");
        Field(UserBehaviourInfo.AbTestType);
        Field(level);
        Field(data.GetData().GetGold());
        Field(lives);
        Field(opens.GetOpenCount());
        Field(user?[UserCounter.TotalOpens] ?? 0);
        Field(Math.Max(0, days));
        Field(user?[UserCounter.PlayMinutesToday] ?? 0);
        Field(user?[UserCounter.LevelsPassedToday] ?? 0);
        Field(user?[UserCounter.Payments] ?? 0);
        Field(fails);
        b.Append(source).Append(',').Append(GetDifficultyStrategyId().ToString(CultureInfo.InvariantCulture));
        LastContext = b.ToString();
        // A comma inside a value, such as the source code, raises this count. The mismatch is only
        // logged and the line is still returned.
        var parts = LastContext.Split(',').Length;
        Log.Dev($"purchase context {LastContext}");
        if (parts != FieldCount) Log.Warn($"purchase context has {parts} fields, not {FieldCount}");
        return LastContext;
    }

    /// <summary>The last of the active difficulty strategies in their fixed order (so 1503 wins), else 0.</summary>
    public int GetDifficultyStrategyId()
    {
        var manager = FeatureAndStrategyManager.GetInstance();
        var result = 0;
        if (manager == null) return 0;
        foreach (var id in DifficultyStrategies)
            if (manager.IsStrategyActive(id)) result = (int)id;
        return result;
    }
}

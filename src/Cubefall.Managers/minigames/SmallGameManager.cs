using System.Globalization;
using System.Text;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.MiniGames;

/// <summary>
/// The five small games beside the main line: which are unlocked and not yet won (undone), which are won
/// (done), and the one being played. A game unlocks when the current level reaches its unlock level, pays its
/// reward once when won, and is never offered again.
/// </summary>
public sealed class SmallGameManager
{
    public const string KeyUnDone = "qm_KeyUnDone_SmallGameManager";
    public const string KeyHasDone = "qm_KeyHasDone_SmallGameManager";
    public const int Reward = 50;

    // Attribution tokens of the unlock and the completion of the first two stick games.
    private static readonly string[] UnlockTokens = { "sg0ulk", "sg1ulk" };
    private static readonly string[] CompleteTokens = { "sg0cpl", "sg1cpl" };

    public readonly List<SmallGameInfo> gameList = new();
    public readonly List<int> unDoneList = new();
    public readonly List<int> hasDoneList = new();

    /// <summary>The game being played; -1 until a window starts one.</summary>
    public int currentGameId = -1;

    /// <summary>The ad placement of the video that doubles a small game's win.</summary>
    public const string DoubleAdPlacement = "tryagain";

    /// <summary>Whether a rewarded video that doubles the win is ready.</summary>
    public Func<bool> DoubleVideoReady { get; set; } = static () => Core.Platform.NativeBridge.IsRewardedVideoReady(DoubleAdPlacement);

    public static SmallGameManager GetInstance() => Services.Single(() => new SmallGameManager());

    private SmallGameManager() => BuildGameTable();

    public void Load()
    {
        BuildGameTable();
        unDoneList.Clear();
        hasDoneList.Clear();
        unDoneList.AddRange(ReadList(KeyUnDone));
        hasDoneList.AddRange(ReadList(KeyHasDone));
        UnlockByLevel();
    }

    public void BuildGameTable()
    {
        gameList.Clear();
        int[] unlock = { 3, 10, 25, 35, 45 };
        for (int id = 0; id < unlock.Length; id++)
        {
            var type = id < 3 ? SmallGameType.stickGame : SmallGameType.timeLimitGame;
            gameList.Add(new SmallGameInfo(id, unlock[id], type, Reward, id == 4 ? 1 : 0, "SmallGameName", "SmallGameDesc"));
        }
    }

    public SmallGameInfo? GetGame(int id) => gameList.Find(g => g.id == id);

    /// <summary>Adds every game the current level has reached and that is neither undone nor done, in table order.</summary>
    public void UnlockByLevel()
    {
        int level = ProgressManager.GetInstance().CurrentLevel;
        foreach (var g in gameList)
        {
            if (level < g.unlockLevel || unDoneList.Contains(g.id) || hasDoneList.Contains(g.id)) continue;
            if (g.id < UnlockTokens.Length) NativeBridge.SetAdjustEvent(UnlockTokens[g.id]);
            unDoneList.Add(g.id);
        }
        WriteList(KeyUnDone, unDoneList);
        Services.Prefs.SaveSoon();
    }

    /// <summary>Whether the game that unlocks at exactly <paramref name="level"/> waits in the undone list.</summary>
    public bool IsUndone(int level)
    {
        var g = gameList.Find(x => x.unlockLevel == level);
        return unDoneList.Contains(g?.id ?? -1);
    }

    public int GetFirstUndone() => unDoneList.Count > 0 ? unDoneList[0] : -1;

    public int GetLastUndone() => unDoneList.Count > 0 ? unDoneList[^1] : -1;

    /// <summary>
    /// The current game is won: its reward is paid and it moves from undone to done. A game no longer undone
    /// (a second showing of the win window) pays nothing and is not listed twice.
    /// </summary>
    public void CompleteGame()
    {
        int id = currentGameId;
        if (id < 0 || !unDoneList.Contains(id)) return;
        // The gold and the lists reach the file in one write: a win is paid once, or not at all.
        var prefs = Services.Prefs;
        prefs.Hold();
        bool kept = false;
        try
        {
            var players = PlayerDataManager.GetInstance();
            var data = players.GetData();
            if (GetGame(id) is { } g)
            {
                data.SetGold(data.GetGold() + g.reward);
                PlayerData.LogCoinGain(CoinSource.minigame, g.reward);
            }
            players.SetData(data);
            unDoneList.Remove(id);
            WriteList(KeyUnDone, unDoneList);
            hasDoneList.Add(id);
            WriteList(KeyHasDone, hasDoneList);
            kept = true;
        }
        finally
        {
            prefs.Release(kept);
        }
        if (id < CompleteTokens.Length) NativeBridge.SetAdjustEvent(CompleteTokens[id]);
    }

    /// <summary>The stored list: ids each followed by a comma; an entry that is no game of the table is dropped.</summary>
    private List<int> ReadList(string key)
    {
        var ids = new List<int>();
        foreach (var part in Services.Prefs.GetString(key, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && GetGame(id) != null) ids.Add(id);
            else Log.Warn($"small games: dropped the stored entry '{part}' of {key}");
        }
        return ids;
    }

    private static void WriteList(string key, List<int> ids)
    {
        var sb = new StringBuilder();
        foreach (var id in ids) sb.Append(id.ToString(CultureInfo.InvariantCulture)).Append(',');
        Services.Prefs.SetString(key, sb.ToString());
    }
}

using System.Globalization;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The gold levels: while the gold-level activity runs, a bonus level from the gold pool (files 20001 on) stands in
/// front of main-line levels 40, 50, 60 ... It cannot be failed, and the gold it collects waits in two counters until
/// the next map start pays it.
/// </summary>
public sealed class GoldLevelManager
{
    public const string KeyGoldNum = "adv_KeyGoldNum_GoldLevelManager";
    public const string KeyGoldNumAds = "adv_KeyGoldNum_Ads_GoldLevelManager";
    public const int FirstFileNumber = 20001;
    /// <summary>Gold levels stand from this index on, at every index whose level number is a multiple of ten.</summary>
    public const int FirstCandidateIndex = 31;

    private readonly List<LevelInfo?> _levels = new();

    public int GoldNum { get; private set; }
    public int GoldNum_Ads { get; private set; }

    public static GoldLevelManager GetInstance() => Services.Single(() => new GoldLevelManager());

    public static bool IsGoldIndex(int index) => index >= FirstCandidateIndex && (index + 1) % 10 == 0;

    /// <summary>Builds the records, taking the pool files in order and starting again at the first when one is missing.</summary>
    public void Load()
    {
        _levels.Clear();
        int c = 0;
        for (int index = 0; index < LevelFiles.MainLineCount; index++)
        {
            if (!IsGoldIndex(index))
            {
                _levels.Add(null);
                continue;
            }
            int number = FirstFileNumber + c;
            if (LevelFileExists(LevelFiles.LevelFileName(number), false)) c++;
            else
            {
                number = FirstFileNumber;
                c = 1;
            }
            _levels.Add(Record(index, number));
        }
        GoldNum = Math.Max(0, Services.Prefs.GetInt(KeyGoldNum, 0));
        GoldNum_Ads = Math.Max(0, Services.Prefs.GetInt(KeyGoldNumAds, 0));
    }

    /// <summary>A gold record standing at a main-line index and playing one pool file.</summary>
    public static LevelInfo Record(int index, int fileNumber) => new()
    {
        index = index,
        numberText = (index + 1).ToString(CultureInfo.InvariantCulture),
        fileName = LevelFiles.LevelFileName(fileNumber),
        guideFileName = LevelFiles.GuideFileName(fileNumber),
        levelKind = LevelKind.gold_level,
    };

    public LevelInfo? GetLevel(int index) => index >= 0 && index < _levels.Count ? _levels[index] : null;

    public IReadOnlyList<LevelInfo?> GetLevels() => _levels;

    /// <summary>The first gold record that plays a pool file, or null.</summary>
    public LevelInfo? FirstPlaying(int fileNumber)
    {
        var name = LevelFiles.LevelFileName(fileNumber);
        return _levels.FirstOrDefault(l => l != null && l.fileName == name);
    }

    /// <summary>Not played yet: the progress-prize mark stands below the index.</summary>
    public static bool IsNotPlayed(int index) => PlayerDataManager.GetInstance().GetData().GoldLevelMark < index;

    public int GetGoldNum() => GoldNum;
    public int GetAdsGoldNum() => GoldNum_Ads;

    public void SetGoldNum(int gold)
    {
        Services.Prefs.SetInt(KeyGoldNum, GoldNum = Math.Max(0, gold));
        Services.Prefs.Save();
    }

    public void SetAdsGoldNum(int gold)
    {
        Services.Prefs.SetInt(KeyGoldNumAds, GoldNum_Ads = Math.Max(0, gold));
        Services.Prefs.Save();
    }

    /// <summary>
    /// Pays the waiting gold into the wallet: the gold and both cleared counters go into one save, so a process
    /// ended in between never pays the same gold twice. Answers the gold paid.
    /// </summary>
    public int PayOut()
    {
        int gold = GoldNum, ads = GoldNum_Ads, total = gold + ads;
        if (total < 1) return 0;
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        data.SetGold(data.GetGold() + total);
        Services.Prefs.SetInt(KeyGoldNum, GoldNum = 0);
        Services.Prefs.SetInt(KeyGoldNumAds, GoldNum_Ads = 0);
        players.SetData(data);
        PlayerData.LogCoinGain(CoinSource.bonusLevel, gold);
        PlayerData.LogCoinGain(CoinSource.ad_bounslevel, ads);
        return total;
    }

    public static bool LevelFileExists(string baseName, bool log)
    {
        if (LevelFiles.Exists(baseName)) return true;
        if (log) Log.Error("gold level file missing: " + baseName);
        return false;
    }
}

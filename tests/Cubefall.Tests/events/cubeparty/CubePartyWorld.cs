using System.Globalization;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.Events.CubeParty;

/// <summary>
/// A player at level 40 on a fake clock (local time = UTC unless an offset is set), with the cube party, the key
/// hunt and the double-prize window loaded as the start-up loads them, and the level being played.
/// </summary>
public sealed class CubePartyWorld : IDisposable
{
    public TestWorld W { get; } = new();
    public int Level { get; set; } = 40;

    public CubePartyWorld(string local = "2023-05-10T10:00:30")
    {
        At(local);
        Start();
    }

    public static CubePartyManager Party => CubePartyManager.GetInstance();
    public static KeyActivityManager Keys => KeyActivityManager.GetInstance();
    public static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>The device's local wall-clock time.</summary>
    public void At(string local) =>
        W.Clock.SetUtc(DateTime.Parse(local, CultureInfo.InvariantCulture) - W.Clock.LocalOffset);

    /// <summary>A new process on the same folder, loaded as the start-up does.</summary>
    public void Start()
    {
        W.Restart();
        ProgressManager.GetInstance().CurrentLevel = Level;
        PlayerDataManager.GetInstance().Load();
        KeyActivityManager.GetInstance().Load();
        DoublePrizeManager.GetInstance().Load();
        CubePartyManager.GetInstance().Load();
    }

    public static void MapStart() =>
        MapStartEvents.Run(MapStartEvents.Table.Where(r => r.Manager is nameof(CubePartyManager) or nameof(KeyActivityManager)
            or nameof(CubePartyGetPrizeWidget)).ToList());

    /// <summary>Opens a week with <paramref name="target"/> as its colour (1 yellow … 4 green).</summary>
    public void OpenWeek(int target = 2)
    {
        MapStart();
        Services.Prefs.SetInt(CubePartyManager.KeyTargetNum, target);
        Services.Prefs.Save();
        Party.Load();
    }

    public static void Playing(int index = 40, LevelKind kind = LevelKind.normal, LevelDifficulty difficulty = LevelDifficulty.normal) =>
        GamePlay.mLevelInfo = new LevelInfo { index = index, levelKind = kind, difficulty = difficulty };

    public static void Clear(EColorType color, int n)
    {
        var hooks = new BoardEventHooks();
        for (int i = 0; i < n; i++) hooks.CubeRemoved(color, i % 9, 0);
    }

    public static void DoubleTimeFor(int minutes) => DoublePrizeManager.GetInstance().AddMinutes(minutes);

    /// <summary>What the preference file holds now, read by a second store.</summary>
    public Engine.PrefStore File() => new(W.Folder);

    public static string Stored(DateTime t) => TimeText.Format(t);

    public void Dispose() => W.Dispose();
}

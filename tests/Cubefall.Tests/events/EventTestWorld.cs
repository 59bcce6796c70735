using Cubefall.Board;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Tests.Events;

/// <summary>
/// A test world for the live events: the clock at a local wall-clock time, the retired events' gate open (the
/// current level at its largest), a stored state written under a manager's exact keys, and the level being played.
/// </summary>
public sealed class EventTestWorld : IDisposable
{
    public TestWorld World { get; } = new();

    public EventTestWorld(string localTime = "2022-12-15T10:00:00")
    {
        At(localTime);
        OpenGates();
        LoadEvents();
    }

    /// <summary>Sets the device's local time (the fake clock's offset is 0).</summary>
    public void At(string localTime) => World.Clock.SetUtc(DateTime.Parse(localTime, System.Globalization.CultureInfo.InvariantCulture));

    public static void OpenGates() => ProgressManager.GetInstance().CurrentLevel = AnniversaryCollectEvent.LockLevel;

    /// <summary>Writes stored fields of <paramref name="manager"/> (ints, texts, or times as local wall-clock ISO texts) and saves.</summary>
    public static void Store<T>(StagedCollectEvent<T> manager, params (string Field, object Value)[] fields) where T : struct, Enum =>
        Store(manager.KeyOf, fields);

    /// <summary>Writes stored fields under the keys <paramref name="keyOf"/> gives and saves.</summary>
    public static void Store(Func<string, string> keyOf, params (string Field, object Value)[] fields)
    {
        var prefs = Services.Prefs;
        foreach (var (field, value) in fields)
        {
            var key = keyOf(field);
            switch (value)
            {
                case int i: prefs.SetInt(key, i); break;
                case DateTime t: TimeText.Set(prefs, key, t); break;
                default: prefs.SetString(key, (string)value); break;
            }
        }
        prefs.Save();
    }

    /// <summary>The level the board plays: the frontier level of the main line unless told otherwise.</summary>
    public static void Playing(int index = AnniversaryCollectEvent.LockLevel, LevelKind kind = LevelKind.normal) =>
        GamePlay.mLevelInfo = new LevelInfo { index = index, levelKind = kind };

    /// <summary>A new process on the same folder, as the start-up loads the events.</summary>
    public void Restart()
    {
        World.Restart();
        OpenGates();
        LoadEvents();
    }

    private static void LoadEvents()
    {
        Snowman2021Manager.GetInstance().Load();
        SnowmanManager.GetInstance().Load();
        ChristmasTree2021Manager.GetInstance().Load();
        Anniversary2022Manager.GetInstance().Load();
        Anniversary2022_NewYear_2023.GetInstance().Load();
        DoublePrizeManager.GetInstance().Load();
        Cubefall.Events.Tournaments.CollectActivityManager.GetInstance().Load();
        Cubefall.Events.Tournaments.CollectActivityNoticeManager.GetInstance().Load();
        Cubefall.Events.Tournaments.CollectActivity_NewYear2023.GetInstance().Load();
        Cubefall.Events.Tournaments.ZooMarathonManager.GetInstance().Load();
    }

    public static void MapStart() => MapStartEvents.RunAll();

    public void Dispose()
    {
        World.Dispose();
    }
}

namespace Cubefall.Engine;

/// <summary>
/// Static access to the preference store, like the engine the game was written for.
/// The backing store opens the data folder on first use; hosts and tests swap it with <see cref="Use"/>.
/// </summary>
public static class Prefs
{
    private static PrefStore? _store;
    private static readonly object Gate = new();

    /// <summary>The store behind the facade.</summary>
    public static PrefStore Store
    {
        get
        {
            lock (Gate) return _store ??= new PrefStore(DataFolder.Current);
        }
    }

    /// <summary>Backs the facade with <paramref name="store"/> from now on.</summary>
    public static void Use(PrefStore store)
    {
        lock (Gate) _store = store;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static bool Save() => Store.Save();
}

/*
 * Keeps the player's name and portrait and passes changed fields to an optional upload hook. The
 * managers are shared through Services; their Load reads the preferences and picks a random name
 * or portrait if there is none. Setters update the field in memory, save it at once and then call
 * ProfileUpload.Send, except for the change count, which is only saved. Load has to run before the
 * getters give stored values.
 */
using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>A default user name: "Player_" and four random lower-case letters or digits.</summary>
public static class DefaultPlayerName
{
    private const string Chars = "0123456789abcdefghijklmnopqrstuvwxyz";

    public static string Generate()
    {
        var c = new char[4];
        // Chars has 36 characters, so the index must stay within 0 to 35; this counts on Range
        // leaving out its upper bound.
        for (var i = 0; i < c.Length; i++) c[i] = Chars[Services.Random.Range(0, Chars.Length)];
        return "Player_" + new string(c);
    }
}

/// <summary>Process-wide hook of the one-field profile upload to the backend; unset, uploads are dropped.</summary>
public static class ProfileUpload
{
    private sealed class State { public Action<ProfileField>? Upload; }

    private static State S => Services.Single(() => new State());

    public static Action<ProfileField>? Upload { get => S.Upload; set => S.Upload = value; }

    /// <summary>
    /// Without a hook the field is only named in the developer log; it is not queued for a later
    /// upload.
    /// </summary>
    public static void Send(ProfileField field)
    {
        if (S.Upload != null) S.Upload(field);
        else Engine.Log.Dev($"profile upload dropped (no backend): {field.Key}");
    }
}

/// <summary>The player's name, whether one was ever entered, and how often it was changed.</summary>
public sealed class UserNameManager
{
    public const string KeyUserName = "_KeyUserName_UserNameManager";
    public const string KeyChangeNameTimes = "_KeyChangeNameTimes_UserNameManager";
    public const string KeyHasInputName = "_KeyHasInputName_UserNameManager";

    public const string BasicChars = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ ";
    public const string ExtendedChars = BasicChars + "·~!@#$%^&*()-_=+;:'\"\\|,<.>/?";

    private string _name = "";
    private int _hasInputName;
    private int _changeTimes;

    public static UserNameManager GetInstance() => Services.Single(() => new UserNameManager());

    public void Load()
    {
        var prefs = Services.Prefs;
        _name = prefs.GetString(KeyUserName);
        _changeTimes = prefs.GetInt(KeyChangeNameTimes, 0);
        _hasInputName = prefs.GetInt(KeyHasInputName, 0);
        // An empty name counts as none. The generated one is saved straight away so that the next
        // start finds the same name, but it is not uploaded here.
        if (_name.Length == 0)
        {
            _name = DefaultPlayerName.Generate();
            prefs.SetString(KeyUserName, _name);
            prefs.Save();
        }
    }

    public string GetUserName() => _name;
    public int GetHasInputName() => _hasInputName;
    public int GetChangeNameTimes() => _changeTimes;

    public void SetUserName(string name)
    {
        _name = name ?? "";
        Services.Prefs.SetString(KeyUserName, _name);
        Services.Prefs.Save();
        ProfileUpload.Send(ProfileField.Text("Name", _name));
    }

    public void SetHasInputName(int flag)
    {
        _hasInputName = flag;
        Services.Prefs.SetInt(KeyHasInputName, flag);
        Services.Prefs.Save();
        // Uploads the name, not the flag, so a name that was only generated reaches the backend
        // here even if it was never changed.
        ProfileUpload.Send(ProfileField.Text("Name", _name));
    }

    public void SetChangeNameTimes(int count)
    {
        _changeTimes = count;
        Services.Prefs.SetInt(KeyChangeNameTimes, count);
        Services.Prefs.Save();
    }

    /// <summary>Removes every character outside the basic (or extended) set; <paramref name="allKept"/> tells whether none was.</summary>
    public static string FilterCharacters(string text, out bool allKept, bool extended)
    {
        var allowed = extended ? ExtendedChars : BasicChars;
        var chars = new List<char>(text.Length);
        allKept = true;
        // Runs from the last character to the first, so the kept ones are gathered in reverse:
        // "a#b" with the basic set collects b, a, and sets allKept to false. The Reverse below
        // restores "ab".
        for (var i = text.Length - 1; i >= 0; i--)
        {
            if (allowed.Contains(text[i])) chars.Add(text[i]);
            else allKept = false;
        }
        chars.Reverse();
        return new string(chars.ToArray());
    }
}

/// <summary>
/// The id is the portrait's place in the list and also the number at the end of its sprite name.
/// </summary>
public sealed record PortraitInfo(int id, string spriteName);

/// <summary>The chosen portrait out of nine built-in ones.</summary>
public sealed class UserPortraitManager
{
    public const string KeyPortraitId = "_KeyPortrait_ID_UserPortraitManager";
    public const int PortraitCount = 9;

    /// <summary>
    /// -1 stands for no choice yet, both before Load and as the default of the stored key.
    /// </summary>
    private int _id = -1;
    private readonly List<PortraitInfo> _portraits = new();

    public static UserPortraitManager GetInstance() => Services.Single(() => new UserPortraitManager());

    public void Load()
    {
        _id = Services.Prefs.GetInt(KeyPortraitId, -1);
        _portraits.Clear();
        for (var i = 0; i < PortraitCount; i++) _portraits.Add(new PortraitInfo(i, "player-head-icon-" + i));
        // Picks one of 0 to 8 through the setter, so the pick is saved and uploaded, and later
        // loads keep it.
        if (_id == -1) SetPortraitId(Services.Random.Range(0, PortraitCount));
    }

    public int GetPortraitId() => _id;
    public IReadOnlyList<PortraitInfo> GetPortraits() => _portraits;

    /// <summary>
    /// The id is not checked against the list; GetPortrait copes with an unknown one.
    /// </summary>
    public void SetPortraitId(int id)
    {
        _id = id;
        Services.Prefs.SetInt(KeyPortraitId, id);
        Services.Prefs.Save();
        ProfileUpload.Send(ProfileField.Int("PortraitId", id));
    }

    /// <summary>
    /// An unknown id gives the first portrait. Before Load the list is empty, and the portrait made
    /// here keeps the answer from being null.
    /// </summary>
    public PortraitInfo GetPortrait(int id) =>
        _portraits.FirstOrDefault(p => p.id == id) ?? _portraits.FirstOrDefault() ?? new PortraitInfo(0, "player-head-icon-0");
}

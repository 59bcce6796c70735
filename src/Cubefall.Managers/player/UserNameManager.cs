using Cubefall.Core;

namespace Cubefall.Player;

/// <summary>The player's name, whether one was ever entered, and how often it was changed.</summary>
public sealed class UserNameManager
{
    public const string KeyUserName = "_KeyUserName_UserNameManager";
    public const string KeyChangeNameTimes = "_KeyChangeNameTimes_UserNameManager";
    public const string KeyHasInputName = "_KeyHasInputName_UserNameManager";

    /// <summary>The shortest and longest name the game gives or takes.</summary>
    public const int MinNameLength = 3, MaxNameLength = 11;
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
        if (_name.Length == 0)
        {
            _name = DefaultPlayerName.Generate();
            prefs.SetString(KeyUserName, _name);
            prefs.SaveSoon();
        }
    }

    public string GetUserName() => _name;
    public int GetHasInputName() => _hasInputName;
    public int GetChangeNameTimes() => _changeTimes;

    public void SetUserName(string name)
    {
        _name = name ?? "";
        Services.Prefs.SetString(KeyUserName, _name);
        // On a worker in the game: the name prompt's frames do not wait for the disk's sync.
        Services.Prefs.SaveSoon();
        ProfileUpload.Send(ProfileField.Text("Name", _name));
    }

    public void SetHasInputName(int flag)
    {
        _hasInputName = flag;
        Services.Prefs.SetInt(KeyHasInputName, flag);
        Services.Prefs.SaveSoon();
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
        for (var i = text.Length - 1; i >= 0; i--)
        {
            if (allowed.Contains(text[i])) chars.Add(text[i]);
            else allKept = false;
        }
        chars.Reverse();
        return new string(chars.ToArray());
    }
}

using Cubefall.Core.Texts;

namespace Cubefall.Core.Platform;

/// <summary>The kinds of local notification; the number is stored in the message file and sent as the notification's data.</summary>
public enum MessageType
{
    none = 0,
    star_tournament = 1,
    new_player_tip = 2,
    user_enter_game = 3,
    christmas_1 = 4,
    christmas_2 = 5,
    christmas_3 = 6,
    christmas_4 = 7,
    christmas_5 = 8,
    christmas_6 = 9,
    christmas_7 = 10,
    christmas_8 = 11,
}

/// <summary>What a caller hands in to schedule: title, text and local fire time.</summary>
public sealed record PushMessageRecord(string title, string text, DateTime time);

/// <summary>A notification channel; its shown name and description are language texts.</summary>
public sealed record PushChannel(string id, string nameKey, string descriptionKey)
{
    public string GetName() => LanguageManager.GetInstance().GetEntry(nameKey) != null ? LanguageManager.GetInstance().GetString(nameKey) : "";
    public string GetDescription() => LanguageManager.GetInstance().GetEntry(descriptionKey) != null ? LanguageManager.GetInstance().GetString(descriptionKey) : "";
}

/// <summary>One scheduled notification as the game remembers it.</summary>
public sealed record PushMessageEntry(int id, MessageType type, string channelId, DateTime time);

using Cubefall.Core.Texts;

namespace Cubefall.Core.Platform;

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

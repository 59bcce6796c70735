/*
 * Scheduling hands a notification to NotificationsManage and appends an entry with the returned id
 * to an in-memory list, and the whole list is then rewritten to the file. Load has to run first:
 * it creates the single channel scheduling needs, sets LoadTime, reads the file back and prunes
 * entries that are past or due too soon. Cancelling walks the list by message type, using the
 * stored ids. Each public method that changes the list ends in Save, so the file follows memory
 * unless a write fails.
 */
using System.Globalization;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Core.Platform;

/// <summary>
/// The local notifications the game has scheduled, kept in a small file so they can be cancelled by kind and
/// dropped when they are due soon after a start.
/// </summary>
public sealed class PushMessageManager
{
    public const string MessageFileName = "qm_MessageFileName_PushMessageManager";
    /// <summary>Notifications due within this span of a start are cancelled at load.</summary>
    public static readonly TimeSpan QuietAfterStart = TimeSpan.FromHours(2);

    /// <summary>
    /// Empty until Load fills it; until then GetChannel(0) answers null and scheduling requests are
    /// dropped without a log line.
    /// </summary>
    private readonly List<PushChannel> _channels = new();
    private readonly List<PushMessageEntry> _messages = new();

    public static PushMessageManager GetInstance() => Services.Single(() => new PushMessageManager());

    public IReadOnlyList<PushChannel> Channels => _channels;
    public IReadOnlyList<PushMessageEntry> Messages => _messages;
    public DateTime LoadTime { get; private set; }

    public static string FilePath => Path.Combine(Services.Current.DataFolder, MessageFileName);

    public void Load()
    {
        LoadTime = Services.Clock.LocalNow;
        _channels.Clear();
        _channels.Add(new PushChannel("channel001", "channel001_name", "channel001_desc"));
        foreach (var c in _channels) NotificationsManage.CreateChannel(c.id, c.GetName(), c.GetDescription());

        // Pruning follows the read, because it works on the entries the file brought in, and the
        // closing Save writes the shortened list back.
        ReadFile();
        var now = LoadTime;
        // Entries already due are only forgotten, with no cancel call. Loaded at 10:00, an entry
        // for 09:30 or 10:00 goes here, one for 12:00 is cancelled by the next loop, and one for
        // 12:01 stays. Both loops run backwards so that RemoveAt does not shift entries still to
        // be visited.
        for (int i = _messages.Count - 1; i >= 0; i--)
            if (_messages[i].time <= now) _messages.RemoveAt(i);
        for (int i = _messages.Count - 1; i >= 0; i--)
        {
            if (_messages[i].time > now + QuietAfterStart) continue;
            NotificationsManage.CancelNotification(_messages[i].id);
            _messages.RemoveAt(i);
        }
        Save();
    }

    public PushChannel? GetChannel(int index) => index >= 0 && index < _channels.Count ? _channels[index] : null;

    public void AddNewPlayerTip(string title, string text, DateTime time) => Schedule(title, text, time, MessageType.new_player_tip);

    public void AddMessage(string title, string text, DateTime time, MessageType type) => Schedule(title, text, time, type);

    public void AddStarTournamentMessage(string title, string text, DateTime time)
    {
        // Measured from LoadTime, not from the current time, with the same inclusive limit as
        // Load: after a 10:00 load, 12:00 is refused however late the call comes.
        if (time <= LoadTime + QuietAfterStart) return;
        if (_messages.Any(m => m.type == MessageType.star_tournament))
        {
            Log.Dev("仅编辑器，已有星星锦标赛的消息，不能重复发送");
            return;
        }
        Schedule(title, text, time, MessageType.star_tournament);
    }

    /// <summary>Replaces every enter-game reminder by the given ones.</summary>
    public void ScheduleEnterGameMessages(IEnumerable<PushMessageRecord> records)
    {
        // Old reminders are cancelled before the new ones are appended, since CancelAll matches by
        // type and would take the new ones too. A single Save covers the whole batch; an empty
        // sequence just clears the kind.
        CancelAll(MessageType.user_enter_game);
        if (GetChannel(0) is { } channel)
            foreach (var r in records) Append(r.title, r.text, r.time, MessageType.user_enter_game, channel);
        Save();
    }

    public void RemoveMessages(MessageType type)
    {
        CancelAll(type);
        Save();
    }

    private void Schedule(string title, string text, DateTime time, MessageType type)
    {
        if (GetChannel(0) is not { } channel) return;
        Append(title, text, time, type, channel);
        Save();
    }

    private void Append(string title, string text, DateTime time, MessageType type, PushChannel channel)
    {
        // The type travels as its invariant number in the data text, and the returned id is kept
        // because cancelling needs it.
        var id = NotificationsManage.ScheduleNotification(title, text, time, channel.id, ((int)type).ToString(CultureInfo.InvariantCulture));
        _messages.Add(new PushMessageEntry(id, type, channel.id, time));
    }

    private void CancelAll(MessageType type)
    {
        for (int i = _messages.Count - 1; i >= 0; i--)
        {
            if (_messages[i].type != type) continue;
            NotificationsManage.CancelNotification(_messages[i].id);
            _messages.RemoveAt(i);
        }
    }

    // A damaged file (a failed read anywhere, a negative count) is dropped as a whole, so it is never read
    // further than it goes and the next save writes only what the game knows.
    private void ReadFile()
    {
        byte[] bytes;
        try
        {
            // With no file, or one that cannot be read, the method returns before touching
            // _messages, so the entries in memory stay as they are.
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"notifications: cannot read {MessageFileName}: {e.Message}");
            return;
        }
        var buffer = new ByteBuffer();
        buffer.SetReadData(bytes);
        // Entries collect in a separate list and reach _messages only if the whole file parses; a
        // failure at the third of five entries discards the first two as well.
        var read = new List<PushMessageEntry>();
        var ok = buffer.ReadInt(out var count) && count >= 0;
        for (int i = 0; ok && i < count; i++)
        {
            // The && chain stops at the first failed read, so later out variables may go
            // unassigned; the starting values satisfy the compiler.
            int id = 0, type = 0;
            string channel = "", timeText = "";
            ok = buffer.ReadInt(out id) && buffer.ReadInt(out type) && buffer.ReadString(out channel) && buffer.ReadString(out timeText);
            if (ok) read.Add(new PushMessageEntry(id, (MessageType)type, channel, ParseTime(timeText)));
        }
        _messages.Clear();
        if (ok) _messages.AddRange(read);
        else Log.Warn($"notifications: {MessageFileName} is damaged and was dropped");
    }

    private static DateTime ParseTime(string text)
    {
        // Text that neither parser accepts becomes DateTime.MinValue, which Load then removes as
        // already past.
        if (TimeText.TryParseLocal(text, out var t)) return t;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out t) ? t : DateTime.MinValue;
    }

    private void Save()
    {
        var buffer = new ByteBuffer();
        buffer.InitWrite(ByteBuffer.DefaultCapacity);
        // The order of count, then id, type, channel and time for each entry must match ReadFile,
        // as no field names or version are written.
        buffer.WriteInt(_messages.Count);
        foreach (var m in _messages)
        {
            buffer.WriteInt(m.id);
            buffer.WriteInt((int)m.type);
            buffer.WriteString(m.channelId);
            buffer.WriteString(TimeText.Format(m.time));
        }
        var tmp = FilePath + ".tmp";
        try
        {
            // Writing to a temporary file and moving it over the real one keeps a failed write
            // from leaving a half-written list. On failure the old file stays and memory keeps the
            // newer entries until a later Save succeeds.
            File.WriteAllBytes(tmp, buffer.ToArray());
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"notifications: cannot write {MessageFileName}: {e.Message}");
        }
        if (Log.DevEnabled && _messages.Count > 0)
        {
            Log.Dev("仅编辑器，打印消息数据");
            foreach (var m in _messages) Log.Dev($"{m.id} {m.channelId} {m.type} {TimeText.Format(m.time)}");
        }
    }
}

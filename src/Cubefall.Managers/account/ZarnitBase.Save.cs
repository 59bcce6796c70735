using Cubefall.Backend.Sdk;
using Cubefall.Player;

namespace Cubefall.Backend.Account;

// The cloud save: data fields written into the player's document and uploaded.
public abstract partial class ZarnitBase
{
    private static readonly System.Reflection.FieldInfo[] _dataFieldInfos = typeof(ZarnitData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);

    /// <summary>Uploads the fields into the player's document when saving is on; no hook reports it.</summary>
    public void SaveData(ProfileField[] fields)
    {
        if (!enableSaveData()) return;
        excuteCoroutine(_coroutineExcuteTask(_asyncSaveData(false, fields), false));
    }

    /// <summary>As <see cref="SaveData"/>, then reports each field through <see cref="onSaveDataOver"/>, in order.</summary>
    public void SaveDataWithCallback(ProfileField[] fields)
    {
        if (!enableSaveData()) return;
        excuteCoroutine(_coroutineExcuteTask(_asyncSaveData(true, fields), false));
    }

    // The documents are written on a worker, each after the one before, so the uploads still leave in the order the
    // saves were asked for. The fields are already a copy of the values they were made from.
    private Task _documentsWritten = Task.CompletedTask;

    private Task<(string Document, string Shown)> WriteDocument(ProfileField[] fields, bool logged)
    {
        var written = _documentsWritten.ContinueWith(_ => (SaveDataJson(fields), logged ? SaveDataJson(ForLog(fields)) : ""),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        _documentsWritten = written;
        return written;
    }

    // The upload of the save asked for last: the next one leaves once it is answered (or has failed). The server
    // merges each save's fields into the document it holds, so two of one field in flight at once could land in
    // either order, and an earlier value stay.
    private Task _lastUpload = Task.CompletedTask;

    private async Task _asyncSaveData(bool useCallback, ProfileField[]? fields)
    {
        fields ??= Array.Empty<ProfileField>();
        var uploaded = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var before = Interlocked.Exchange(ref _lastUpload, uploaded.Task);
        try { await SaveInTurn(useCallback, fields, before); }
        finally { uploaded.SetResult(); }
    }

    private async Task SaveInTurn(bool useCallback, ProfileField[] fields, Task before)
    {
        var (document, shown) = await WriteDocument(fields, Logs(LogType.Log));
        Log(LogType.Log, $"保存数据:{shown}");
        var success = false;
        if (await _asyncGetUserId())
        {
            await before;
            var reply = await _serverUp() ? await ZarnitSdk.UserSaveData(UserId, document) : null;
            if (reply != null)
            {
                if (reply.code == 200)
                {
                    Log(LogType.Log, $"保存数据成功:{shown}");
                    success = true;
                }
                else
                {
                    _onHttpErr("ZarnitSdk.UserSaveData", reply.code);
                    if (reply.code == ZarnitDefine.UserNotFound) _onUserNotFound("ZarnitSdk.UserSaveData");
                }
            }
        }
        if (useCallback)
            foreach (var field in fields) onSaveDataOver(field.GetField(), success);
    }

    /// <summary>The fields as a log line may show them: an id that logs a player in shows its first four characters.</summary>
    private static ProfileField[] ForLog(ProfileField[] fields) =>
        Array.ConvertAll(fields, f => f.Key == "FbId" ? f with { TextValue = Masked(f.TextValue) } : f);

    /// <summary>The document <c>{"userData":{...}}</c> of the fields in order.</summary>
    public string _getSaveDataJson(ProfileField[] fields) => SaveDataJson(fields);

    private static string SaveDataJson(ProfileField[] fields)
    {
        var text = new System.Text.StringBuilder("{\"userData\":{");
        for (var i = 0; i < fields.Length; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(fields[i].Serialize());
        }
        return text.Append("}}").ToString();
    }

    /// <summary>Fills <paramref name="container"/> with one data field per field of the record, in declaration order.</summary>
    public static void _getDataFields(ZarnitData? data, List<ProfileField>? container)
    {
        if (data == null || container == null) return;
        container.Clear();
        foreach (var f in _dataFieldInfos)
        {
            var value = f.GetValue(data);
            if (f.FieldType == typeof(int)) container.Add(ProfileField.Int(f.Name, (int)value!));
            else if (f.FieldType == typeof(float)) container.Add(ProfileField.Float(f.Name, (float)value!));
            else if (f.FieldType == typeof(string)) container.Add(ProfileField.Text(f.Name, (string?)value ?? ""));
        }
    }
}

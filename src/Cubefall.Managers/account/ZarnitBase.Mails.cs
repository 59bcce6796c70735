/*
 * Keeps the player's mails in memory by type and mirrors each type to its own cache file. A query
 * rebuilds the lists from the server's reply, using the trash to recognise mails already completed
 * here, then empties the trash and writes the caches. A completion works the other way round: the
 * mail moves to the trash and the caches are written before the server is asked. Both paths share
 * _emailDict and end by telling the game through hooks.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// The mailbox by type. A completed mail waits in the trash until a query shows the server knows, so it is never
// listed twice even when the completion was lost.
public abstract partial class ZarnitBase
{
    /// <summary>Every mail type but None, in the order the caches are written: Normal to TeamGiveLife, then Trash.</summary>
    public static readonly EmailType[] MailTypes =
    {
        EmailType.Normal, EmailType.LevelUp, EmailType.OrderRecover, EmailType.FeedbackAward, EmailType.GameNotify,
        EmailType.TeamGiveLife, EmailType.Trash,
    };

    /// <summary>
    /// Holds the trash under its own key beside the real types. GetEmailListByType hands out these
    /// very lists, so a caller's change shows here and goes into the next cache write.
    /// </summary>
    private readonly Dictionary<EmailType, List<EmailData>> _emailDict = new();

    /// <summary>The mails of <paramref name="type"/>, entered empty when there is no list yet.</summary>
    public List<EmailData> GetEmailListByType(EmailType type)
    {
        if (!_emailDict.TryGetValue(type, out var list))
        {
            list = new List<EmailData>();
            _emailDict[type] = list;
        }
        return list;
    }

    public IEnumerator QueryEmail(bool showWait) => _coroutineExcuteTask(_asyncQueryEmail(), showWait);

    public IEnumerator CompleteEmail(string emailId, string data, bool showWait) =>
        _coroutineExcuteTask(_asyncCompleteEmail(emailId, data), showWait);

    private async Task _asyncQueryEmail()
    {
        Log(LogType.Log, "开始查询邮件");
        var reply = await _askWithUser(() => ZarnitSdk.EmailQuery(UserId));
        // The success step dereferences reply, so it depends on _judge running it only for a reply
        // that came. When it does not run, the lists, the trash and the caches stay as they were.
        onQueryEmailOver(_judge(reply?.code, "ZarnitSdk.EmailQuery", () =>
        {
            // The trash is spared because the loop below looks each mail up in it.
            foreach (var type in MailTypes)
                if (type != EmailType.Trash) GetEmailListByType(type).Clear();
            var trash = GetEmailListByType(EmailType.Trash);
            foreach (var mail in reply!.userEmailsList ?? new List<UserEmail>())
            {
                var data = _convertEmailData(mail);
                if (data == null || data.Type == EmailType.None) continue;
                if (trash.Exists(t => t.Id == data.Id))
                {
                    // A life whose claim got no answer is offered again rather than completed unpaid.
                    if (data.Type == EmailType.TeamGiveLife)
                    {
                        GetEmailListByType(data.Type).Add(data);
                        continue;
                    }
                    // The server missed the completion: tell it again, without waiting.
                    _ = ZarnitSdk.EmailComplete(UserId, data.Id, "");
                    continue;
                }
                GetEmailListByType(data.Type).Add(data);
            }
            // Has to follow the loop, which matches ids against it. With 7 in the trash and a
            // reply listing 7 and 8 as Normal, 7 is completed again, 8 is listed, and the trash
            // ends empty.
            trash.Clear();
            _saveAllEmailData();
        }, teamLoss: false));
    }

    private async Task _asyncCompleteEmail(string emailId, string data)
    {
        Log(LogType.Log, $"完成邮件，Id:{emailId} data:{data}");
        // Fetched before the loop because GetEmailListByType may add a key, and adding to
        // _emailDict while it is enumerated makes the enumeration throw.
        var trash = GetEmailListByType(EmailType.Trash);
        foreach (var (type, list) in _emailDict)
        {
            if (type == EmailType.Trash) continue;
            // Runs from the end so RemoveAt shifts no entry still to be visited; there is no
            // break, so a repeated id moves in full.
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].Id != emailId) continue;
                Log(LogType.Log, "删除本地邮件成功");
                trash.Add(list[i]);
                list.RemoveAt(i);
            }
        }
        // Written before the request, so a completion whose answer is lost is still in the trash
        // cache at the next start.
        _saveAllEmailData();
        onCompleteEmailOver();
        var reply = await _askWithUser(() => ZarnitSdk.EmailComplete(UserId, emailId, data));
        // The last argument lets the hook tell a refusal from no answer at all; both arrive as a
        // failure.
        onCompleteEmailResult(_judge(reply?.code, "ZarnitSdk.EmailComplete", () => Log(LogType.Log, "完成邮件成功"), teamLoss: false),
            emailId, reply != null);
    }

    /// <summary>A server mail as the mailbox keeps it; null for a category the game does not list.</summary>
    protected EmailData? _convertEmailData(UserEmail? email)
    {
        var data = new EmailData();
        if (email == null) return data;
        data.Id = email.id ?? "";
        switch (email.category)
        {
            case >= Constants.email_category_normal and <= Constants.email_category_gameNotify:
                // The cast needs EmailType to carry the server's own numbers across this range.
                data.Type = (EmailType)email.category;
                return data;
            case Constants.email_category_teamGiveLife:
                data.Type = EmailType.TeamGiveLife;
                try
                {
                    data.TeamGiveLifeData = JsonSerializer.Deserialize<EmailTeamGiveLifeData>(email.content ?? "", ZarnitData.Json);
                }
                catch (JsonException e)
                {
                    // Unreadable content costs only the gift data; the mail itself is still
                    // returned and listed.
                    Log(LogType.Error, $"解析社团生命赠送信息失败，msg:{e.Message}\n{email.content}");
                }
                return data;
            default:
                log(LogType.Log, $"非法的邮件类型:{email.category}");
                return null;
        }
    }

    /// <summary>
    /// The name carries the enum's number, so renumbering EmailType would make existing caches load
    /// as another type.
    /// </summary>
    private static string MailFile(EmailType type) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", ZarnitConfig.EmailCacheFile, (int)type);

    private void _saveAllEmailData()
    {
        // A type without a list gets an empty one, so its file is overwritten and removed mails do
        // not return from an old cache.
        foreach (var type in MailTypes) _saveEmailData(type, GetEmailListByType(type));
    }

    private void _saveEmailData(EmailType type, List<EmailData>? list)
    {
        if (list == null) return;
        _writeFile(MailFile(type), JsonSerializer.Serialize(new EmailList { Emails = list }, ZarnitData.Json));
    }

    /// <summary>
    /// Only returns the list; placing it in _emailDict is up to the caller. Empty text, a JSON null
    /// and broken JSON each give a new empty list, never null.
    /// </summary>
    private List<EmailData> _loadEmailData(EmailType type)
    {
        var text = _readFile(MailFile(type));
        if (text.Length == 0) return new List<EmailData>();
        try
        {
            return JsonSerializer.Deserialize<EmailList>(text, ZarnitData.Json)?.Emails ?? new List<EmailData>();
        }
        catch (JsonException e)
        {
            Log(LogType.Error, $"加载邮件榜缓存出错，type:{type} msg:{e.Message}\n{e.StackTrace}");
            return new List<EmailData>();
        }
    }
}

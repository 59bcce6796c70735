using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>One life a team mate gave, waiting in the mailbox until the player claims it.</summary>
public sealed class TeamGiveLifeMail
{
    public string MailId = "";
    public string Content = "";
    public string SenderName = "";
    public int Lives = 1;
}

/// <summary>
/// The give-life mails waiting to be claimed, built from the backend's mailbox, and the claims themselves: each
/// claim keeps its mail id as pending in the preference store before it is sent, so a life is paid exactly once
/// per mail the server completed, even when the answer was lost or the game was closed in between.
/// </summary>
public sealed class TeamGiveLifeMailManager
{
    public const string KeyPendingClaims = "_KeyPendingClaims_TeamGiveLifeMailManager";
    /// <summary>From this many waiting mails the box is full: no more asking for lives.</summary>
    public const int BoxFullCount = 10;

    private readonly List<TeamGiveLifeMail> _mails = new();
    // Claims sent in this run whose answer has not come yet; the list hides their mails.
    private readonly HashSet<string> _inFlight = new(StringComparer.Ordinal);

    public static TeamGiveLifeMailManager GetInstance() => Services.Single(() => new TeamGiveLifeMailManager());

    public IReadOnlyList<TeamGiveLifeMail> GetMails() => _mails;

    public int Count => _mails.Count;

    public bool IsBoxFull() => _mails.Count >= BoxFullCount;

    /// <summary>The mail ids whose claim went out and was neither paid nor refused yet.</summary>
    public List<string> PendingIds() =>
        Services.Prefs.GetString(KeyPendingClaims).Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();

    private static void WritePending(List<string> ids) =>
        Services.Prefs.SetString(KeyPendingClaims, string.Concat(ids.Select(id => id + ",")));

    /// <summary>Rebuilds the list from the backend's cached give-life mails, in its order, without the mails being claimed.</summary>
    public void RefreshFromEmails()
    {
        _mails.Clear();
        if (ZarnitHelper.GetInstance() is not { } zarnit) return;
        foreach (var mail in zarnit.GetEmailListByType(ZarnitDefine.EmailType.TeamGiveLife))
        {
            if (_inFlight.Contains(mail.Id ?? "")) continue;
            _mails.Add(new TeamGiveLifeMail
            {
                MailId = mail.Id ?? "", Content = mail.Content ?? "", SenderName = mail.TeamGiveLifeData?.nickname ?? "", Lives = 1,
            });
        }
    }

    /// <summary>
    /// After a mail query the server answered: a pending claim whose mail the server no longer lists was completed,
    /// and pays its life now; one it still lists was not, and is offered again. Then the list is rebuilt.
    /// </summary>
    public void OnMailsQueried()
    {
        var pending = PendingIds();
        if (pending.Count > 0 && ZarnitHelper.GetInstance() is { } zarnit)
        {
            var listed = zarnit.GetEmailListByType(ZarnitDefine.EmailType.TeamGiveLife).Select(m => m.Id ?? "").ToHashSet(StringComparer.Ordinal);
            var paid = 0;
            foreach (var id in pending.ToList())
            {
                if (_inFlight.Contains(id)) continue;
                pending.Remove(id);
                if (!listed.Contains(id)) paid++;
            }
            WritePending(pending);
            if (paid > 0) PayLives(paid);
            else Services.Prefs.Save();
        }
        RefreshFromEmails();
    }

    /// <summary>Starts a claim: the mail becomes pending (saved) before the backend is asked. False when it is already on its way.</summary>
    public bool BeginClaim(string mailId)
    {
        if (string.IsNullOrEmpty(mailId) || !_inFlight.Add(mailId)) return false;
        var pending = PendingIds();
        if (!pending.Contains(mailId)) pending.Add(mailId);
        WritePending(pending);
        Services.Prefs.Save();
        _mails.RemoveAll(m => m.MailId == mailId);
        return true;
    }

    /// <summary>
    /// The backend's answer to a claim: a success pays one life and drops the pending id in the same save, a refusal
    /// drops it unpaid, and a claim with no answer stays pending for the next mail query. True when a life was paid.
    /// </summary>
    public bool OnClaimAnswered(bool success, string mailId, bool answered)
    {
        _inFlight.Remove(mailId);
        var pending = PendingIds();
        var wasPending = pending.Remove(mailId);
        if (success && wasPending)
        {
            WritePending(pending);
            PayLives(1);
            return true;
        }
        if (answered && !success && wasPending)
        {
            WritePending(pending);
            Services.Prefs.Save();
        }
        else if (success) Log.Dev($"TeamGiveLifeMailManager: the claim of {mailId} was paid before");
        return false;
    }

    // One life per mail for no gold; the player record's save writes the pending list with it.
    private static void PayLives(int lives)
    {
        var manager = PlayerDataManager.GetInstance();
        for (var i = 0; i < lives; i++) manager.BuyLivesWithGold(0, 1);
    }
}

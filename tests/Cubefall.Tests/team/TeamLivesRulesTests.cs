/*
 * Pins the rules behind team lives without any window: when a player may ask again, how a claimed
 * mail turns into a life, and when helping a mate pays. Tests fill the backend's cached lists by
 * hand, call the rule classes directly and read the player's lives or gold. Several restart the
 * test world and load the stored state again, to show that a wait, an open claim or a payment
 * outlives the session. The fixed clock, language and player data from the constructor are shared
 * by each test.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>The wait between requests for lives, the claims of given lives and the coins of a help: each paid exactly once.</summary>
public sealed class TeamLivesRulesTests : IDisposable
{
    private readonly TestWorld _w = new();

    public TeamLivesRulesTests()
    {
        // With no offset, local time equals UTC, so the times written in the test rows can be
        // compared directly with the 10:00 start.
        _w.Clock.LocalOffset = TimeSpan.Zero;
        _w.Clock.SetUtc(new DateTime(2023, 9, 5, 10, 0, 0, DateTimeKind.Utc));
        LanguageManager.GetInstance().Init();
        LanguageManager.GetInstance().SetLanguage(LanguageType.English);
        PlayerDataManager.GetInstance().Load();
    }

    public void Dispose() => _w.Dispose();

    private static TeamLifeRequest Request => TeamLifeRequest.GetInstance();
    private static TeamGiveLifeMailManager Mails => TeamGiveLifeMailManager.GetInstance();
    private static int Lives => PlayerDataManager.GetInstance().GetData().Live;

    private static void SetLives(int lives) => TeamWindowWorld.SetLives(lives);

    /// <summary>The backend's cached give-life mails, as a query left them.</summary>
    private static void Listed(params string[] ids)
    {
        // Only the cache changes here; a test must still call RefreshFromEmails or OnMailsQueried
        // before the manager sees the new list.
        var list = ZarnitHelper.GetInstance().GetEmailListByType(EmailType.TeamGiveLife);
        list.Clear();
        foreach (var id in ids)
            list.Add(new EmailData { Id = id, Type = EmailType.TeamGiveLife, TeamGiveLifeData = new EmailTeamGiveLifeData { nickname = "Mate " + id } });
    }

    /// <summary>
    /// A request at 10:00 frees the next at 14:00. One second later 14400 - 1 = 14399 remain; half
    /// a second before the end the rest is cut to 0, which already allows asking, and from 14:00 on
    /// the answer is -1. A clock set back a day lengthens the wait to 14400 + 86400 rather than
    /// ending it.
    /// </summary>
    [Theory]
    [InlineData("2023-09-05T13:59:59.5", 0)]
    [InlineData("2023-09-05T14:00:00", -1)]
    [InlineData("2023-09-05T10:00:01", 14399)]
    [InlineData("2023-09-04T10:00:00", 14400 + 86400)] // the clock set back a day
    [InlineData("2023-09-06T10:00:00", -1)]           // set forward a day
    public void A_request_at_ten_waits_240_minutes_of_the_local_clock(string now, int seconds)
    {
        Request.MarkRequested();
        // The restart and the load after it make the wait come from the stored time, not from what
        // the instance remembered.
        _w.Restart();
        Request.Load();
        _w.Clock.SetUtc(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((seconds, seconds < 1), (Request.GetSecondsUntilNextRequest(), Request.IsRequestAllowed()));
    }

    /// <summary>
    /// The stored 11:00 lies an hour after the clock's 10:00, so the wait ends at 15:00 and 5 hours
    /// remain. Unreadable text gives -1, the same answer as a wait that is over, so a damaged entry
    /// cannot lock the player out.
    /// </summary>
    [Theory]
    [InlineData("not a time", -1)]
    [InlineData("9/5/2023 11:00:00 AM", 3600 * 5)] // an older culture text is still read
    public void A_stored_time_is_read_leniently_and_one_that_does_not_read_allows_asking(string stored, int seconds)
    {
        Services.Prefs.SetString(TeamLifeRequest.KeyLifeRequestTime, stored);
        Request.Load();
        Assert.Equal(seconds, Request.GetSecondsUntilNextRequest());
    }

    /// <summary>
    /// A mail leaves the offered list as soon as its claim begins, which is why only c remains
    /// while a and b are in flight. The answers arrive in the opposite order, so each must be
    /// matched by mail id. Two successful answers take the lives from 2 to 4, and the repeated one
    /// finds no pending claim to pay.
    /// </summary>
    [Fact]
    public void Two_claims_in_flight_give_two_lives_and_a_repeated_answer_pays_nothing()
    {
        SetLives(2);
        Listed("a", "b", "c");
        Mails.RefreshFromEmails();
        Assert.True(Mails.BeginClaim("a"));
        Assert.False(Mails.BeginClaim("a"));
        Assert.True(Mails.BeginClaim("b"));
        Assert.Equal(["c"], Mails.GetMails().Select(m => m.MailId));
        Assert.True(Mails.OnClaimAnswered(true, "b", true));
        Assert.True(Mails.OnClaimAnswered(true, "a", true));
        Assert.False(Mails.OnClaimAnswered(true, "a", true));
        Assert.Equal((4, 0), (Lives, Mails.PendingIds().Count));
    }

    /// <summary>
    /// Starts at 3 lives with a claim on a that got no answer. If a is gone from the next list, the
    /// life is paid and only b is left: 4 lives, 1 row. If a is still listed, nothing is paid and
    /// both are offered: 3 lives, 2 rows.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)] // the server completed the mail: its life is paid at the next query
    [InlineData(true, 0, 2)]  // it did not: the mail is offered again, unpaid
    public void A_claim_cut_off_by_a_restart_is_settled_once_by_the_next_mail_query(bool stillListed, int paid, int rows)
    {
        SetLives(3);
        Listed("a", "b");
        Mails.RefreshFromEmails();
        Mails.BeginClaim("a");
        // No answer leaves the outcome open, so the id must stay pending; dropping it would lose a
        // life the server may already have used up.
        Mails.OnClaimAnswered(false, "a", answered: false);
        Assert.Equal(["a"], Mails.PendingIds());

        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Listed(stillListed ? ["a", "b"] : ["b"]);
        Mails.OnMailsQueried();
        // The second query runs over the same list and must change nothing, since the first one
        // already emptied the pending ids.
        Mails.OnMailsQueried();
        Assert.Equal((3 + paid, rows), (Lives, Mails.Count));
        Assert.Empty(Mails.PendingIds());
    }

    /// <summary>
    /// Unlike a missing answer, a refusal is final and closes the claim. The empty list afterwards
    /// would otherwise look just like a completed mail and pay a life.
    /// </summary>
    [Fact]
    public void A_refused_claim_pays_nothing_and_is_not_paid_later()
    {
        Listed("a");
        Mails.RefreshFromEmails();
        SetLives(1);
        Mails.BeginClaim("a");
        Assert.False(Mails.OnClaimAnswered(false, "a", answered: true));
        Listed();
        Mails.OnMailsQueried();
        Assert.Equal(1, Lives);
    }

    /// <summary>
    /// Mail x carries no sender data and must give an empty string, not null. The two from Ann stay
    /// apart because rows follow mails, not names.
    /// </summary>
    [Fact]
    public void A_mail_without_a_sender_shows_an_empty_name_and_two_from_one_mate_two_rows()
    {
        var list = ZarnitHelper.GetInstance().GetEmailListByType(EmailType.TeamGiveLife);
        list.Add(new EmailData { Id = "x", Type = EmailType.TeamGiveLife });
        list.Add(new EmailData { Id = "y", Type = EmailType.TeamGiveLife, TeamGiveLifeData = new EmailTeamGiveLifeData { nickname = "Ann" } });
        list.Add(new EmailData { Id = "z", Type = EmailType.TeamGiveLife, TeamGiveLifeData = new EmailTeamGiveLifeData { nickname = "Ann" } });
        Mails.RefreshFromEmails();
        Assert.Equal(["", "Ann", "Ann"], Mails.GetMails().Select(m => m.SenderName));
    }

    /// <summary>
    /// Two coins each for m1 and m2 make 4. The third call for m1 comes after a reload, so the paid
    /// ids must be stored along with the gold.
    /// </summary>
    [Fact]
    public void A_help_pays_its_two_coins_once_per_request_even_across_a_restart()
    {
        var gold = PlayerDataManager.GetInstance().GetData().Gold;
        Assert.True(TeamMessageHelpPay.Pay("m1"));
        Assert.False(TeamMessageHelpPay.Pay("m1"));
        Assert.True(TeamMessageHelpPay.Pay("m2"));
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Assert.False(TeamMessageHelpPay.Pay("m1"));
        Assert.Equal(gold + 4, PlayerDataManager.GetInstance().GetData().Gold);
    }

    [Fact]
    public void The_team_badge_counts_mates_requests_and_one_more_while_asking_is_open_and_the_box_not_full()
    {
        Services.Prefs.SetString(ProgressManager.KeyGameProgress, string.Join(",", Enumerable.Repeat(1, 19)));
        ProgressManager.GetInstance().Load();
        TeamDataManager.GetInstance().SetHasJoinedTeam(1);
        var board = ZarnitHelper.GetInstance().GetTeamMsgList();
        board.Add(new TeamMsg { MsgType = TeamMsgType.Help, Id = "1" });
        board.Add(new TeamMsg { MsgType = TeamMsgType.Help, Id = "2" });
        board.Add(new TeamMsg { MsgType = TeamMsgType.Help, Id = "3", HasHelped = true });
        board.Add(new TeamMsg { MsgType = TeamMsgType.Help, Id = "4", IsMe = true });
        board.Add(new TeamMsg { MsgType = TeamMsgType.Chat, Id = "5" });
        Listed(Enumerable.Range(0, 9).Select(i => "m" + i).ToArray());
        Mails.RefreshFromEmails();
        // Requests 1 and 2 count; 3 was already helped, 4 is the player's own and 5 is chat. With
        // 9 lives waiting, one more is added for the player's own chance to ask, giving 3. The
        // tenth mail fills the box and takes that one away, leaving 2.
        Assert.Equal(3, Cubefall.Home.MainGroupWindow.TeamBadgeCount());
        Listed(Enumerable.Range(0, 10).Select(i => "m" + i).ToArray());
        Mails.RefreshFromEmails();
        Assert.Equal(2, Cubefall.Home.MainGroupWindow.TeamBadgeCount());
        // The board still holds the same requests, so the 0 comes from membership alone.
        TeamDataManager.GetInstance().SetHasJoinedTeam(0);
        Assert.Equal(0, Cubefall.Home.MainGroupWindow.TeamBadgeCount());
    }
}

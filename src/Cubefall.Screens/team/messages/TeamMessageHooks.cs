/*
 * Turns each backend reply into an update of the team's managers and windows. OnReply is a single
 * switch: where a manager keeps the data it is updated first, then the window that draws from it
 * is told. Redraws go through Showing, while outcomes that a window must settle itself go through
 * GetInstance, so they can arrive when it is not showing.
 */
using Cubefall.Backend.Account;

namespace Cubefall.Teams.Windows;

/// <summary>
/// Where the backend's board and mailbox steps reach the game: the request wait, the give-life mails and their
/// claims, and the message panel and lives window, which refresh only while they are live and showing.
/// </summary>
public static class TeamMessageHooks
{
    public static void OnReply(TeamLifeReply reply, bool success, string id, bool answered)
    {
        switch (reply)
        {
            case TeamLifeReply.Messages:
                TeamMessage.Showing?.RefreshMessages(true, false);
                break;
            case TeamLifeReply.ChatAdded:
            case TeamLifeReply.HelpAsked:
                TeamMessage.Showing?.RefreshMessages(true, true);
                break;
            case TeamLifeReply.Chat:
                TeamMessage.GetInstance()?.OnChatAnswered(success);
                if (success) TeamMessage.Showing?.RefreshMessages(true, false);
                break;
            case TeamLifeReply.HelpRequest:
                // A failed request leaves before MarkRequested, so it is not recorded as made.
                if (!success) return;
                TeamLifeRequest.GetInstance().MarkRequested();
                TeamMessage.Showing?.RefreshMessages(true, false);
                break;
            case TeamLifeReply.HelpGiven:
            case TeamLifeReply.Help:
                // Only Help stops on failure; HelpGiven goes on whatever success says.
                if (reply == TeamLifeReply.Help && !success) return;
                if (TeamMessage.Showing is { } panel)
                {
                    // The rows are refreshed before the result for this id is applied to them.
                    panel.RefreshMessages(false, false);
                    panel.OnGiveHelpResult(id);
                }
                else TeamMessage.GetInstance()?.OnGiveHelpResult(id);
                break;
            case TeamLifeReply.Mails:
                if (success) TeamGiveLifeMailManager.GetInstance().OnMailsQueried();
                TeamLivesWindow.Showing?.Refresh();
                break;
            case TeamLifeReply.MailClaim:
                // The claim is settled before the mails are read again, and its outcome reaches
                // the lives window on failure too.
                var paid = TeamGiveLifeMailManager.GetInstance().OnClaimAnswered(success, id, answered);
                if (success) TeamGiveLifeMailManager.GetInstance().RefreshFromEmails();
                TeamLivesWindow.GetInstance()?.OnClaimResult(paid);
                break;
            case TeamLifeReply.Joined:
                TeamMessage.ResetThrottle();
                break;
        }
    }
}

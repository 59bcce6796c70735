using Cubefall.Core.Windows;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;

namespace Cubefall.Tests.Team;

/// <summary>A player in a seeded team of the stand-in chats, asks for lives, and claims the life a simulated mate gives.</summary>
public class TeamLifeFlowTests
{
    private static void SetLives(int lives) => TeamWindowWorld.SetLives(lives);

    [Fact]
    public async Task A_chat_line_shows_at_once_an_ask_for_lives_starts_the_wait_and_the_mates_life_is_claimed_once()
    {
        await using var s = await TeamScene.Start(20);
        var teamId = (await s.SeededTeam("Star Cubes")).id!;
        s.OpenTab();
        s.Press(s.View(teamId).mButtonJoin);
        s.Until(() => s.Zarnit.TeamId == teamId, "the join never answered");
        s.OpenTab();
        var panel = TeamMessage.Showing;
        Assert.NotNull(panel);
        s.Until(() => panel!.Messages.Count > 0, "the board never came");

        // The own line shows at once at the bottom with its spinner, which goes when the server has it.
        s.Do(() => panel!.OnChatEntered("  Hello team  "));
        var mine = panel!.Messages[^1];
        Assert.Equal((TeamMessageKind.chat_me, "Hello team", true), (mine.Kind, mine.Content, mine.Sending));
        Assert.Equal("", panel.mInputField_Desc!.Value);
        s.Until(() => panel.Messages.LastOrDefault(m => m.Kind == TeamMessageKind.chat_me) is { Sending: false }, "the chat line was never confirmed");
        Assert.Equal(panel.ContentHeight, panel.mContent!.SizeDelta.Y);

        // Asking starts the 240-minute wait only once the server took it; the button turns into its countdown.
        s.Press(panel.mButton_RequestLive);
        s.Until(() => !TeamLifeRequest.GetInstance().IsRequestAllowed(), "the request was never taken");
        s.Host.RunFrames(70);
        Assert.True(panel.mButton_RequestLive_Interval!.ActiveSelf && !panel.mButton_RequestLive!.ActiveSelf);
        Assert.StartsWith("03:59:", panel.mText_CountDown!.Value);

        // A simulated mate answers once the server's clock passed its delay; the life arrives as a mail.
        s.Server.Time.Now = s.Server.Time.Now.AddMinutes(10);
        s.Map.World.Clock.Advance(TimeSpan.FromMinutes(10));
        s.Do(() => panel.StartRoutine(s.Zarnit.QueryEmail(false)));
        s.Until(() => TeamGiveLifeMailManager.GetInstance().Count >= 1, "no life came from the team");

        SetLives(4);
        PanelHelper.GetInstance()!.OpenWindow(UIRefManager.GetInstance()!.TeamLivesWindow, static _ => { });
        s.Host.RunFrames(30);
        var window = TeamLivesWindow.Showing!;
        var mails = TeamGiveLifeMailManager.GetInstance().Count;
        var mail = TeamGiveLifeMailManager.GetInstance().GetMails()[0];
        s.Do(() => window.ClaimMail(mail, default));
        s.Do(() => window.ClaimMail(mail, default));
        s.Until(() => TeamGiveLifeMailManager.GetInstance().PendingIds().Count == 0, "the claim was never answered");
        s.Host.RunFrames(10);
        Assert.Equal((5, mails - 1), (PlayerDataManager.GetInstance().GetData().Live, TeamGiveLifeMailManager.GetInstance().Count));

        // At the maximum a claim shows the tip and keeps the mail.
        var left = TeamGiveLifeMailManager.GetInstance().Count;
        s.Do(() => window.ClaimMail(mail, default));
        Assert.Equal(("Your lives are full!", left), (s.Tip(), TeamGiveLifeMailManager.GetInstance().Count));
    }
}

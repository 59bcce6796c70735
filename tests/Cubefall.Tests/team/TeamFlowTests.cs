/*
 * Drives the team tab from its panels to the simulated backend and back, checking both what the
 * panel shows and what the account holds. Each test builds its own TeamScene, calls panel handlers
 * through it, then runs frames until a condition shows that the answer has come. Gold, the team id
 * and the joined flag are read only after such a wait, because the handlers return before the
 * backend has answered. The founding test also reloads the managers and the map to see what
 * survives a restart.
 */
using Cubefall.App;
using Cubefall.Backend.Account;
using Cubefall.Backend.Sdk;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using Cubefall.Widgets;

namespace Cubefall.Tests.Team;

/// <summary>Founding, finding, joining, changing, editing and leaving teams on the team tab, against the stand-in.</summary>
public class TeamFlowTests
{
    /// <summary>
    /// Types into both fields through TeamScene.Type, so a second call replaces the name and
    /// description left by the first.
    /// </summary>
    private static void Name(TeamCreate panel, string name, string desc)
    {
        TeamScene.Type(panel.mInputField_Name, name);
        TeamScene.Type(panel.mInputField_Desc, desc);
    }

    [Fact]
    public async Task Founding_costs_fifty_gold_taken_once_when_the_stand_in_made_the_team()
    {
        await using var s = await TeamScene.Start(19, gold: 49);
        var tab = s.OpenTab(TeamTabType.create);
        var panel = TeamCreate.GetInstance()!;
        Name(panel, "  Hoots  ", "hoot");

        // One gold short of the price: the press leads to the shop tab, and a direct search of the
        // backend proves that no team was made behind it.
        s.Press(panel.mButtonCreate);
        Assert.Equal(MainGroupTab.shop, MainGroupWindow.GetInstance()!.GetCurrentTab());
        Assert.Empty((await ZarnitSdk.TeamSearch("Hoots"))!.teamBaseInfoList);

        s.SetGold(50);
        // The refused press left the shop tab showing, so the create tab has to be opened again
        // before the second try.
        tab = s.OpenTab(TeamTabType.create);
        s.Do(panel.OnCreateButton);
        // The balance is still 50 right after the call. The price is taken when the answer
        // arrives, so a failed request costs nothing.
        Assert.Equal(50, s.Gold);
        s.Until(() => s.Zarnit.TeamId.Length > 0, "the team was never made");
        Assert.Equal(0, s.Gold);
        Assert.Equal("Hoots", s.Zarnit.TeamName);
        Assert.True(TeamDataManager.GetInstance().GetHasJoinedTeam());
        Assert.Equal("joined", tab.ShownState);
        Assert.False(tab.mButtonGroupBG!.ActiveSelf);
        var team = s.Zarnit.TeamId;

        // A second create while in a team is answered with the player's team and takes nothing.
        s.SetGold(80);
        Name(panel, "Larks", "");
        s.Do(panel.OnCreateButton);
        // The team id is already set here and cannot signal the answer, so the wait is on the
        // loading mask going away. The 80 gold would cover the price, which makes the unchanged
        // balance meaningful.
        s.Until(() => !Cubefall.Core.Windows.LoadingMask.GetInstance()!.IsShowing, "the second create never answered");
        s.Host.RunFrames(5);
        Assert.Equal((team, 80), (s.Zarnit.TeamId, s.Gold));

        // A new process: still in the team, and neither its map entry nor its merge charges again.
        s.SetGold(0);
        // The managers load again before the map scene does, so the map starts from stored
        // progress and the stored joined flag. The last assertion asks GetInstance anew instead of
        // using objects held from before the restart.
        s.Map.World.UseHost(s.Host);
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        TeamDataManager.GetInstance().Load();
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        s.Until(() => ZarnitHelper.GetInstance().HasLogin && LongMapLoaded.GetInstance() != null, "the restarted game never logged in");
        s.Host.RunFrames(60);
        Assert.Equal((team, true, 0), (ZarnitHelper.GetInstance().TeamId, TeamDataManager.GetInstance().GetHasJoinedTeam(), s.Gold));
    }

    [Fact]
    public async Task Searching_files_answers_under_the_mode_and_a_clear_drops_the_answer_still_coming()
    {
        await using var s = await TeamScene.Start(19);
        s.OpenTab(TeamTabType.search);
        var panel = TeamSearch.GetInstance()!;

        // Two characters are refused with a tip and the mode stays none, so no results view opens.
        TeamScene.Type(panel.mInputField_Entry, "ab");
        s.Press(panel.mButtonSearch);
        Assert.Equal(("The name is too short", TeamSearchMode.none), (s.Tip(), panel.Mode));
        s.ClearTip();

        TeamScene.Type(panel.mInputField_Entry, "Owls");
        s.Press(panel.mButtonSearch);
        s.Until(() => panel.Results.Count > 0, "the search found nothing");
        Assert.Equal("Sky Owls", panel.Results.Single().Name);
        Assert.True(panel.mGroup_Search!.ActiveSelf);

        TeamScene.Type(panel.mInputField_Entry, "Zebras");
        s.Press(panel.mButtonSearch);
        s.Until(() => panel.Mode == TeamSearchMode.none, "a search without hits stayed");
        Assert.Equal("No team found.", s.Tip());
        Assert.Empty(panel.Results);
        Assert.True(panel.mGroup_None!.ActiveSelf);

        // Clear while the search runs: its answer comes and is dropped.
        TeamScene.Type(panel.mInputField_Entry, "Foxes");
        // The clear follows the search inside one outer Do with no wait between them, so the
        // request is still open when the panel is emptied.
        s.Do(() =>
        {
            s.Do(panel.OnSearch);
            panel.OnClear();
        });
        // Red Foxes in the account's own list proves that the answer did arrive. Without this wait
        // the empty panel below could just mean that nothing had come yet.
        s.Until(() => s.Zarnit.GetTeamList().Any(t => t.name == "Red Foxes"), "the search never answered");
        s.Host.RunFrames(5);
        Assert.Equal((TeamSearchMode.none, 0, ""), (panel.Mode, panel.Results.Count, panel.mInputField_Entry!.Value));

        // The recommended teams, asked from the results, come under recommend.
        TeamScene.Type(panel.mInputField_Entry, "Owls");
        s.Do(panel.OnSearch);
        s.Until(() => panel.Results.Count > 0, "the search found nothing");
        s.Do(panel.OnShowSuggest);
        s.Until(() => panel.Recommended.Count > 0, "no recommended teams came");
        // Asking for recommendations also empties the search results, so the two lists are not
        // filled together and just one group is visible.
        Assert.Equal((TeamSearchMode.recommend, 0), (panel.Mode, panel.Results.Count));
        Assert.True(panel.mGroup_Recommend!.ActiveSelf && !panel.mGroup_Search!.ActiveSelf);
        Assert.DoesNotContain(panel.Recommended, t => t.Name is "Red Foxes" or "Sky Owls");
    }
}

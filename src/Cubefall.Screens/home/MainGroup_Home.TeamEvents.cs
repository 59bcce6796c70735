/*
 * Keeps the treasure and battle buttons up to date once a second and chooses which window a tap
 * opens. Each routine first points its collect widget at the button, so that tickets know where to
 * land, then loops over a refresh that asks HomeEntryTable for the slot and draws mark and
 * countdown only while it is shown. A tap on the treasure depends on team membership alone,
 * whereas the battle passes through a chain of checks. Both buttons come from TeamEventButton, and
 * the names given to it must equal the bound fields.
 */
using System.Collections;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.Teams;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The two team events' entry buttons: their countdowns, a mark while a prize waits or the player has no team, and
// the tickets of won levels that land on them.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonTeamTreasure;
    public Text? mTextCountDown_TeamTreasure;
    public GameObject? mTip_TeamTreasure;
    public GameObject? mButtonTeamBattle;
    public Text? mTextCountDown_TeamBattle;
    public GameObject? mTip_TeamBattle;
    public TeamTreasureCollectWidget? mTeamTreasureCollectWidget;
    public TeamBattleCollectWidget? mTeamBattleCollectWidget;
#pragma warning restore CS0649

    /// <summary>
    /// One tween for each button, so punching one leaves the other's shake alone.
    /// </summary>
    private Tween? _teamTreasureShake, _teamBattleShake;

    /// <summary>
    /// The handler is assigned, not added, so binding again replaces it and a tap still runs once.
    /// A button that is missing is passed over.
    /// </summary>
    private void BindTeamEventButtons()
    {
        if (mButtonTeamTreasure.IsAlive()) Core.Widgets.UIClickListener.Get(mButtonTeamTreasure!, true, 0.9f).onClick = _ => OnTeamTreasureButton();
        if (mButtonTeamBattle.IsAlive()) Core.Widgets.UIClickListener.Get(mButtonTeamBattle!, true, 0.9f).onClick = _ => OnTeamBattleButton();
    }

    // A treasure done for the player hides its button until the tab shows again.
    private IEnumerator TeamTreasureRoutine()
    {
        if (mTeamTreasureCollectWidget.IsAlive() && mButtonTeamTreasure.IsAlive()) mTeamTreasureCollectWidget!.Target = mButtonTeamTreasure!.Transform;
        // This is checked once, before the loop. Ending the routine matters: RefreshTeamTreasure
        // goes by HomeEntryTable and does not look at ActivityEnd, so a further pass could switch
        // the slot on again. The next OnShow is what brings a fresh check.
        if (TeamTreasureManager.GetInstance().ActivityEnd == 1)
        {
            HomeUi.SetActive(SlotOf(mButtonTeamTreasure), false);
            yield break;
        }
        while (true)
        {
            RefreshTeamTreasure();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshTeamTreasure()
    {
        var treasure = TeamTreasureManager.GetInstance();
        var shown = HomeEntryTable.Shown("Slot_TeamTreasure");
        HomeUi.SetActive(SlotOf(mButtonTeamTreasure), shown);
        // The slot is set before this return, so a hidden entry costs no more than the table
        // lookup and can still come back on a later pass.
        if (!shown) return;
        // Either reason is enough: a player without a team sees the mark even with no prize to
        // claim.
        HomeUi.SetActive(mTip_TeamTreasure, treasure.HasPrizeToClaim() || !TeamDataManager.GetInstance().GetHasJoinedTeam());
        RaceUi.ShowCountdown(mTextCountDown_TeamTreasure, treasure.GetRemainingSeconds());
    }

    private IEnumerator TeamBattleRoutine()
    {
        if (mTeamBattleCollectWidget.IsAlive() && mButtonTeamBattle.IsAlive()) mTeamBattleCollectWidget!.Target = mButtonTeamBattle!.Transform;
        while (true)
        {
            RefreshTeamBattle();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshTeamBattle()
    {
        var battle = TeamBattleManager.GetInstance();
        var shown = HomeEntryTable.Shown("Slot_TeamBattle");
        HomeUi.SetActive(SlotOf(mButtonTeamBattle), shown);
        if (!shown) return;
        // Unlike the treasure, only a missing team sets the mark here.
        HomeUi.SetActive(mTip_TeamBattle, !TeamDataManager.GetInstance().GetHasJoinedTeam());
        RaceUi.ShowCountdown(mTextCountDown_TeamBattle, battle.GetRemainingSeconds());
    }

    /// <summary>In a team the treasure window (its detail button kept); else the announcement with nothing to run.</summary>
    public void OnTeamTreasureButton()
    {
        RaceUi.Click();
        var ui = UIRefManager.GetInstance();
        var panels = PanelHelper.GetInstance();
        if (TeamDataManager.GetInstance().GetHasJoinedTeam())
            panels?.OpenWindow<ICloseCallbackWindow>(ui?.GetTemplate("TeamTreasureWindow"), w => w?.SetCloseCallback(null));
        else panels?.OpenWindow<ITeamEventJoinWindow>(ui?.GetTemplate("TeamTreasureJoinWindow"), w => w?.SetCallbacks(null, null, null));
    }

    /// <summary>
    /// Without a team the announcement; in a team, first the backend's team flags must be known and the team big enough,
    /// then the battle window once the player won a level in this battle, else the announcement that invites to play.
    /// </summary>
    public void OnTeamBattleButton()
    {
        RaceUi.Click();
        var ui = UIRefManager.GetInstance();
        var panels = PanelHelper.GetInstance();
        // The order of the checks counts: membership is settled first, so a player without a team
        // gets the announcement even when the backend's flags are unknown.
        if (!TeamDataManager.GetInstance().GetHasJoinedTeam())
        {
            panels?.OpenWindow<ITeamEventJoinWindow>(ui?.GetTemplate("TeamBattleJoinWindow"), w => w?.SetCallbacks(null, null, null));
            return;
        }
        var flags = ZarnitHelper.GetInstance().GetUserTeamData();
        if (flags == null)
        {
            // A missing text falls back to the empty string and fails the length test, so the tap
            // ends with the click sound and no empty tip.
            if (LanguageTexts.Get("NoInternetPop", "") is { Length: > 0 } text) SimpleInfoTipWindow.Show(text);
            return;
        }
        if (flags.isBattleLessMinMember)
        {
            // The decision is the backend flag's; TeamBattleMinMembers is only handed to the tip's
            // text. Changing the constant alters the wording, not who may enter.
            if (LanguageTexts.Get("TeamBattleMemberLackDesc", "") is { Length: > 0 } text) SimpleInfoTipWindow.Show(RaceUi.Fill(text, TeamBattleMinMembers));
            return;
        }
        // The invitation gets OpenCurrentLevelEntry as its first callback, so that the player can
        // go from it to the current level. The announcement for players without a team gets no
        // callbacks.
        if (TeamBattleManager.GetInstance().FirstWin == 1) panels?.OpenWindow<ICloseCallbackWindow>(ui?.GetTemplate("TeamBattleWindow"), w => w?.SetCloseCallback(null));
        else panels?.OpenWindow<ITeamEventJoinWindow>(ui?.GetTemplate("TeamBattleJoinWindow"), w => w?.SetCallbacks(OpenCurrentLevelEntry, null, null));
    }

    /// <summary>The members a team needs for the battle, as the tip names it.</summary>
    public const int TeamBattleMinMembers = 10;

    /// <summary>
    /// The last tween goes into PunchButton and the returned one takes its place, so each punch
    /// knows the one before it.
    /// </summary>
    public void PunchTeamTreasureButton()
    {
        if (!mButtonTeamTreasure.IsAlive()) return;
        _teamTreasureShake = PunchButton(mButtonTeamTreasure!, _teamTreasureShake);
    }

    public void PunchTeamBattleButton()
    {
        if (!mButtonTeamBattle.IsAlive()) return;
        _teamBattleShake = PunchButton(mButtonTeamBattle!, _teamBattleShake);
    }

    private static UiNode TeamTreasure() => TeamEventButton("mButtonTeamTreasure", Art.TeamEventArt.Treasure, "mTip_TeamTreasure", "mTextCountDown_TeamTreasure");

    private static UiNode TeamBattle() => TeamEventButton("mButtonTeamBattle", Art.TeamEventArt.Battle, "mTip_TeamBattle", "mTextCountDown_TeamBattle");

    /// <summary>
    /// The mark starts inactive and the countdown empty; both wait for the first refresh. The
    /// images take no raycasts, so they do not catch taps meant for the button around them.
    /// </summary>
    private static UiNode TeamEventButton(string button, string sprite, string tip, string countdown) =>
        Base(button).Children(
            GameUi.Image("Icon", sprite).Size(96, 96).At(0, 10).RaycastTarget(false),
            GameUi.Image(tip, Art.ArtNames.Badge, Color.FromBytes(236, 64, 58)).Size(34, 34).At(-46, 46).RaycastTarget(false).Active(false).Children(
                Caption("Mark", "!", 24).Stretch()),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -60).RaycastTarget(false).Children(
                Caption(countdown, "", 24).Stretch(4)));
}

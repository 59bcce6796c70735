/*
 * Lets a developer pick a resource kind and a number and applies them to the running game. Wire
 * ties the buttons to Step, which moves Selected and redraws its name, and to OnAdd, which parses
 * the number and hands both to Apply. Apply does the work in one switch: simple counters change
 * the player data and share one write-back at the end, while timed boosters and events go through
 * their own managers. It answers null when the request was passed on, or a notice that OnAdd shows
 * as a tip.
 */
using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.DevTools.Panels;

/// <summary>What the developer's resource panel adds to.</summary>
public enum DeveloperResourceKind
{
    /// <summary>
    /// Step relies on the values running without gaps from none (0) to pass (23). A kind added
    /// after pass is not reached by the arrows unless the count in Step changes too. Refresh shows
    /// these names as they are written.
    /// </summary>
    none = 0, gold = 1, life = 2, life_minute = 3, pre_rocket = 4, pre_bomb = 5, pre_color_ball = 6, hammer = 7,
    cross_rocket = 8, ferrisWheel = 9, rocket_minute = 10, bomb_minute = 11, color_ball_minute = 12, double_minute = 13,
    cup_race = 14, team_treasure = 15, team_battle = 16, sky_race = 17, space_mission = 18, cube_party = 19, lava = 20,
    piggy_bank = 21, deep_sea = 22, pass = 23, autoMax = 24,
}

/// <summary>
/// The developer's resource panel: a kind (the arrows step through them), a number, and Add. A negative number is
/// applied as it stands; an event that is not open, or a race without its group, says so and adds nothing.
/// </summary>
public sealed class DeveloperAddResWidget : PanelBase
{
#pragma warning disable CS0649 // bound from the template by name
    /// <summary>
    /// The field names must equal the names given in Layout, or the binding leaves them null.
    /// </summary>
    public GameObject? mDropdown;
    public Text? mTextKind;
    public GameObject? mButtonPrev;
    public InputField? mInputField_Value;
    public GameObject? mButtonAdd;
#pragma warning restore CS0649

    public DeveloperResourceKind Selected { get; set; } = DeveloperResourceKind.gold;

    /// <summary>
    /// The sheet's name, mAddResWidget, is also the name of the field that holds this panel in the
    /// developer window. The amount field is of the Standard type, not the kit's default
    /// whole-number one, so OnAdd has to check the text.
    /// </summary>
    public static UiNode Layout() =>
        Sheet<DeveloperAddResWidget>("mAddResWidget", "Resources").Children(
            DevUi.Button("mButtonPrev", "<", 70).Anchor(UiAnchor.Top).At(-230, -140),
            DevUi.Button("mDropdown", "", 360).Anchor(UiAnchor.Top).At(0, -140).Children(
                DevUi.Report("mTextKind", 340, 40, 26).Stretch().Align(TextAnchor.MiddleCenter)),
            DevUi.Field("mInputField_Value", "Amount", 360, InputContentType.Standard).Anchor(UiAnchor.Top).At(0, -250),
            DevUi.Button("mButtonAdd", "Add").Anchor(UiAnchor.Top).At(0, -360));

    protected override void Wire()
    {
        // There is an arrow for going back only; pressing the kind itself steps forward.
        DevUi.OnClick(mDropdown, () => Step(1));
        DevUi.OnClick(mButtonPrev, () => Step(-1));
        DevUi.OnClick(mButtonAdd, OnAdd);
    }

    // The options run from none to pass.
    private void Step(int by)
    {
        // With pass at 23 the count is 24. Adding it before the remainder keeps the result from
        // going negative: from none, a step of -1 gives (0 - 1 + 24) % 24 = 23, which is pass, and
        // a step of 1 from pass gives 24 % 24 = 0.
        var count = (int)DeveloperResourceKind.pass + 1;
        Selected = (DeveloperResourceKind)(((int)Selected + by + count) % count);
        Refresh();
    }

    public override void Refresh()
    {
        if (mTextKind.IsAlive()) mTextKind!.Value = Selected.ToString();
    }

    public void OnAdd()
    {
        Core.Audio.AudioManager.GetInstance()?.PlaySound("qm_sound_button_clicked");
        var text = mInputField_Value?.Value ?? "";
        // Only a leading sign is allowed, so "-5" parses while "1,000", "2.5", an empty field and
        // a number too large for an int all end in the notice.
        if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            SimpleInfoTipWindow.Show("Type a whole number first");
            return;
        }
        if (Apply(Selected, n) is { } notice) SimpleInfoTipWindow.Show(notice);
    }

    /// <summary>Adds <paramref name="n"/> of <paramref name="kind"/>; answers the notice when nothing was added. Developer runs only.</summary>
    public static string? Apply(DeveloperResourceKind kind, int n)
    {
        // Checked here as well as by the window, because this method is public and static and can
        // be called without the panel.
        if (!LaunchOptions.Current.Dev) return "Developer runs only";
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        switch (kind)
        {
            case DeveloperResourceKind.gold:
                // Gold does not use the shared write-back below: the new total is announced after
                // the data is stored, so a listener that reads the data finds the same number.
                data.SetGold(data.GetGold() + n);
                players.SetData(data);
                players.NotifyGoldChanged(data.GetGold());
                return null;
            case DeveloperResourceKind.life:
                players.BuyLivesWithGold(0, n);
                return null;
            case DeveloperResourceKind.life_minute:
                // The manager takes hours, and dividing by 60f keeps the fraction: 90 minutes
                // become 1.5 hours, where whole-number division would give 1.
                players.AddInfiniteLivesHours(n / 60f);
                return null;
            // This case and the five after it only change the data object and break, which leads
            // to the SetData after the switch. A case that returns instead must store its own
            // change.
            case DeveloperResourceKind.pre_rocket: data.SetRandomRocketCount(data.GetRandomRocketCount() + n); break;
            case DeveloperResourceKind.pre_bomb: data.SetRandomBombCount(data.GetRandomBombCount() + n); break;
            case DeveloperResourceKind.pre_color_ball: data.SetRandomBallCount(data.GetRandomBallCount() + n); break;
            case DeveloperResourceKind.hammer: data.SetHammerCount(data.GetHammerCount() + n); break;
            case DeveloperResourceKind.cross_rocket: data.SetCrossRocketCount(data.GetCrossRocketCount() + n); break;
            case DeveloperResourceKind.ferrisWheel: data.SetFerrisWheelCount(data.GetFerrisWheelCount() + n); break;
            case DeveloperResourceKind.rocket_minute: return Timed(RewardKind.prop_RandomPosRocket, n);
            case DeveloperResourceKind.bomb_minute: return Timed(RewardKind.prop_RandomPosBomb, n);
            case DeveloperResourceKind.color_ball_minute: return Timed(RewardKind.prop_RandomPosBall, n);
            case DeveloperResourceKind.double_minute:
                DoublePrizeManager.GetInstance().AddMinutes(n);
                return null;
            case DeveloperResourceKind.cup_race: return CupRace(n);
            case DeveloperResourceKind.sky_race: return SkyRace(n);
            case DeveloperResourceKind.space_mission: return SpaceMission(n);
            case DeveloperResourceKind.lava: return Lava();
            case DeveloperResourceKind.cube_party:
                var party = CubePartyManager.GetInstance();
                if (party.IsValid != 1) return "Cube party: not open";
                party.SetTempNum(party.TempNum + n);
                return null;
            case DeveloperResourceKind.piggy_bank:
                // The number is passed as it stands, not added to the present amount as for the
                // cube party; the pass tickets below work the same way.
                PiggyBankManager.GetInstance().SetProgress(n);
                return null;
            case DeveloperResourceKind.deep_sea:
                // The number is not used: one press counts one win, and a false answer becomes the
                // notice.
                return DeepSeaManager.GetInstance().AddWinProgress() ? null : "Deep sea: no dive running";
            case DeveloperResourceKind.pass:
                var pass = PassManager.GetInstance();
                if (pass.IsValid != 1) return "Season pass: not open";
                pass.SetTickets(n);
                return null;
            case DeveloperResourceKind.team_treasure:
                return TeamEvent(Teams.TeamTreasureManager.GetInstance().IsValid == 1, Teams.TeamTreasureManager.UploadField, n, "Team treasure");
            case DeveloperResourceKind.team_battle:
                return TeamEvent(Teams.TeamBattleManager.GetInstance().IsValid == 1, Teams.TeamBattleManager.UploadField, n, "Team battle");
            default:
                // Reached by none, by autoMax and by any kind without a case of its own.
                Log.Dev($"resources: nothing to add for {kind}");
                return kind + ": not in this build";
        }
        players.SetData(data);
        return null;
    }

    // A team event's points go up to the backend as they stand, while the event is open and the player is in a team.
    private static string? TeamEvent(bool open, string field, int n, string name)
    {
        // The caller works out whether its event is open, so one method serves both team events;
        // the team is looked up only once that has passed.
        if (!open) return name + ": not open";
        if (!Teams.TeamDataManager.GetInstance().GetHasJoinedTeam()) return name + ": not in a team";
        ZarnitHelper.GetInstance().SaveData([ProfileField.Int(field, n)]);
        return null;
    }

    private static string? Timed(RewardKind kind, int minutes)
    {
        ReturnRewardManager.GetInstance().AddTimedBoosterMinutes(kind, minutes);
        return null;
    }

    private static string? CupRace(int n)
    {
        var cups = CupRaceManager.GetInstance();
        if (cups.IsValid != 1) return "Cup race: not open";
        if (!cups.HasJoinedGroup()) return "Cup race: not in a group";
        // The cups are added first and the upload is built from the progress read afterwards, so
        // the group receives the new total, not the amount typed.
        cups.AddCups(n);
        ZarnitHelper.GetInstance().SaveGroupData(CupRaceManager.Category, PlayerProfileFields.BuildCupRaceScoreFields(cups.Progress));
        return null;
    }

    private static string? SkyRace(int n)
    {
        var sky = SkyRaceManager.GetInstance();
        if (sky.IsValid != 1) return "Sky race: not open";
        if (!sky.HasJoinedGroup()) return "Sky race: not in a group";
        // Adds to the present progress, then uploads the sum: 40 with 5 typed sends 45.
        // SpaceMission keeps the same order.
        sky.SetProgress(sky.Progress + n);
        ZarnitHelper.GetInstance().SaveGroupData(SkyRaceManager.Category, PlayerProfileFields.BuildSkyRaceScoreFields(sky.Progress));
        return null;
    }

    private static string? SpaceMission(int n)
    {
        var mission = SpaceMissionManager.GetInstance();
        if (mission.IsValid != 1) return "Space mission: not open";
        if (!mission.HasJoinedGroup()) return "Space mission: not in a group";
        mission.SetProgress(mission.Progress + n);
        ZarnitHelper.GetInstance().SaveGroupData(SpaceMissionManager.Category, PlayerProfileFields.BuildSpaceMissionScoreFields(mission.Progress));
        return null;
    }

    /// <summary>
    /// Takes no number: each press reports one won level, provided the event is open.
    /// </summary>
    private static string? Lava()
    {
        var lava = LavaActivityManager.GetInstance();
        if (lava.IsValid != 1) return "Lava race: not open";
        lava.OnLevelWon();
        return null;
    }
}

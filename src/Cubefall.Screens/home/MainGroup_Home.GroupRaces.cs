using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The weekend group races' entry buttons (the sky race, the space mission): their countdown and the player's place
// while the race is open, the prize look once a prize can be claimed, a reminder while no group is joined; the
// tickets of won levels land on them. Each race gives its manager, its nodes and the windows its button opens.
public partial class MainGroup_Home
{
    /// <summary>The node names of a race's entry button, as its fields are bound; a race with no reminder has no tip.</summary>
    private sealed record RaceEntryNames(string Button, string Prize, string Open, string Ranking, string? Tip, string Countdown);

    /// <summary>A group race's entry: its manager, its nodes, its banner and what its button opens.</summary>
    private sealed record GroupRaceEntry(IGroupRace Race, GameObject? Button, GameObject? Normal, GameObject? Prize, Text? Countdown,
        Text? Ranking, GameObject? Tip, RaceJoinWidget? Banner, Action<Action> OpenRace, Action OpenJoin)
    {
        // Made once with the entry, so the countdown's every-second refresh makes no delegate.
        public Func<string> LongText { get; } = Race.GetRemainingTimeText;
    }

    // The tickets land on the race's button; its look follows the race every second.
    private static IEnumerator RaceEntryRoutine(RaceCollectWidget? tickets, GameObject? button, Action refresh)
    {
        if (tickets.IsAlive() && button.IsAlive()) tickets!.Target = button!.Transform;
        while (true)
        {
            refresh();
            yield return Wait.Seconds(1f);
        }
    }

    // Each race's entry is made once (again for a new race manager or button): the buttons follow their race every second.
    private static bool IsCurrent(GroupRaceEntry? kept, IGroupRace race, GameObject? button) =>
        kept is { } e && e.Race == race && e.Button == button;

    private void RefreshRaceEntry(GroupRaceEntry e)
    {
        var race = e.Race;
        var slot = SlotOf(e.Button);
        // The slot is named for the race's row of the entry table, which says whether it shows.
        var shown = slot != null && HomeEntryTable.Shown(slot.Name);
        HomeUi.SetActive(slot, shown);
        // The race opens or closes after the map's clock check: the banner follows.
        if (e.Banner.IsAlive() && e.Banner!.mGroup.IsAlive() && e.Banner.mGroup!.ActiveSelf != shown) e.Banner.Refresh();
        if (!shown) return;
        var prize = race.CanClaimPrize();
        HomeUi.SetActive(e.Prize, prize);
        HomeUi.SetActive(e.Normal, !prize);
        RaceUi.ShowCountdown(e.Countdown, race.GetRemainingSeconds(), e.LongText);
        var joined = race.HasJoinedGroup();
        HomeUi.SetActive(e.Tip, !joined);
        var placeIndex = joined && race.HasRanking == 1 ? race.AinRanking : -1;
        var place = placeIndex >= 0 ? (placeIndex + 1).ToString(CultureInfo.InvariantCulture) : "";
        HomeUi.SetText(e.Ranking, place);
        HomeUi.SetActive(e.Ranking?.Transform.Parent?.GameObject, place.Length > 0);
    }

    // Joined: the race window, whose close may invite again; not joined: the invitation.
    private static void OnRaceButton(GroupRaceEntry e)
    {
        RaceUi.Click();
        if (e.Race.HasJoinedGroup()) e.OpenRace(() => OnRaceWindowClosed(e));
        else e.OpenJoin();
    }

    /// <summary>A race closed by its window that opened the next one: the invitation follows once per run.</summary>
    private static void OnRaceWindowClosed(GroupRaceEntry e)
    {
        var race = e.Race;
        if (!InviteAgain(race.IsValid == 1 && !race.HasEnded() && !race.HasJoinedGroup(), race.JoinPopShown)) return;
        race.JoinPopShown = true;
        e.OpenJoin();
    }

    private static bool InviteAgain(bool openAndNotJoined, bool shownThisRun) => openAndNotJoined && !shownThisRun;

    private static PanelHelper? Panels => PanelHelper.GetInstance();
    private static UIRefManager? Refs => UIRefManager.GetInstance();

    /// <summary>A ticket landed: one shake of the button (restarted, never stacked) and a burst on its slot.</summary>
    private void PunchEntry(GameObject? button, ref Tween? kept)
    {
        if (button.IsAlive()) kept = PunchButton(button!, kept);
    }

    private Tween PunchButton(GameObject button, Tween? kept)
    {
        if (kept is { IsActive: true }) kept.Restart();
        else kept = button.Transform.DoShakeScale(0.3f, 0.3f, 10, 90f, true).SetAutoKill(false);
        if (button.Transform.Parent is { } slot) PlayCollectEffect(slot, 50);
        return kept;
    }

    /// <summary>A race's entry button (the cup race's too): its own picture, the prize box with its "Open", the place badge, the reminder and the countdown plate.</summary>
    private static UiNode RaceEntryNode(RaceEntryNames n, UiNode normal)
    {
        var children = new List<UiNode>
        {
            normal,
            GameUi.Image(n.Prize, Art.ChestArt.RedBox).Size(86, 86).At(0, 12).RaycastTarget(false).Active(false).Children(
                Caption(n.Open, "Open", 22).Size(100, 30).At(0, -34)),
            GameUi.Image("Place", Art.ArtNames.Badge).Size(44, 44).At(46, 44).RaycastTarget(false).Active(false).Children(
                Caption(n.Ranking, "", 24).Stretch()),
        };
        if (n.Tip is { } tip)
            children.Add(GameUi.Image(tip, Art.ArtNames.Badge, Color.FromBytes(236, 64, 58)).Size(34, 34).At(-46, 46).RaycastTarget(false).Children(
                Caption("Mark", "!", 24).Stretch()));
        children.Add(GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -60).RaycastTarget(false).Children(
            Caption(n.Countdown, "", 24).Stretch(4)));
        return Base(n.Button).Children([.. children]);
    }
}

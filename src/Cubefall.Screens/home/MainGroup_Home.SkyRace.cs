using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The sky race's entry button: its countdown and the player's place while the race is open, the prize look once
// a prize can be claimed, a reminder while no group is joined; the tickets of won levels land on it.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonSkyRace;
    public GameObject? mSkyRace_Normal;
    public GameObject? mSkyRace_Prize;
    public Text? mTextCountDown_SkyRace;
    public Text? mTextSkyRace_Ranking;
    public Text? mText_SkyRace_Open;
    public GameObject? mTip_SkyRace;
    public SkyRaceCollectWidget? mSkyRaceCollectWidget;
    public SkyRaceJoinWidget? mSkyRaceJoinWidget;
#pragma warning restore CS0649

    private Tween? _skyRaceShake;

    private IEnumerator SkyRaceRoutine() => RaceEntryRoutine(mSkyRaceCollectWidget, mButtonSkyRace, RefreshSkyRace);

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

    public void RefreshSkyRace()
    {
        var race = SkyRaceManager.GetInstance();
        if (_skyRaceEntry is not { } e || e.Race != race || e.Button != mButtonSkyRace) _skyRaceEntry = e = SkyRaceEntry(race);
        RefreshRaceEntry(e);
    }

    // Each race's entry is made once (again for a new race manager or button): the buttons follow their race every
    // second. Made apart, as the lambdas' hold on the race is made where their method begins.
    private RaceEntry? _skyRaceEntry;

    private RaceEntry SkyRaceEntry(SkyRaceManager race) =>
        new(race, mButtonSkyRace, mSkyRace_Normal, mSkyRace_Prize, mTextCountDown_SkyRace, mTextSkyRace_Ranking, mTip_SkyRace,
            mSkyRaceJoinWidget, () => race.IsValid == 1, race.CanClaimPrize, race.GetRemainingSeconds, race.GetRemainingTimeText, race.HasJoinedGroup,
            () => race.HasRanking == 1 ? race.AinRanking : -1);

    /// <summary>The look of a race's entry button and what it reads of its race.</summary>
    private sealed record RaceEntry(object Race, GameObject? Button, GameObject? Normal, GameObject? Prize, Text? Countdown, Text? Ranking, GameObject? Tip,
        RaceJoinWidget? Banner, Func<bool> Shown, Func<bool> CanClaim, Func<long> Seconds, Func<string> LongText, Func<bool> Joined, Func<int> Place);

    // A race's button: its countdown and the player's place while the race is open, the prize look once a prize
    // can be claimed, a reminder while no group is joined.
    private void RefreshRaceEntry(RaceEntry e)
    {
        var shown = e.Shown();
        HomeUi.SetActive(SlotOf(e.Button), shown);
        // The race opens or closes after the map's clock check: the banner follows.
        if (e.Banner.IsAlive() && e.Banner!.mGroup.IsAlive() && e.Banner.mGroup!.ActiveSelf != shown) e.Banner.Refresh();
        if (!shown) return;
        var prize = e.CanClaim();
        HomeUi.SetActive(e.Prize, prize);
        HomeUi.SetActive(e.Normal, !prize);
        RaceUi.ShowCountdown(e.Countdown, e.Seconds(), e.LongText);
        var joined = e.Joined();
        HomeUi.SetActive(e.Tip, !joined);
        var placeIndex = joined ? e.Place() : -1;
        var place = placeIndex >= 0 ? (placeIndex + 1).ToString(CultureInfo.InvariantCulture) : "";
        HomeUi.SetText(e.Ranking, place);
        HomeUi.SetActive(e.Ranking?.Transform.Parent?.GameObject, place.Length > 0);
    }

    public void OnSkyRaceButton()
    {
        RaceUi.Click();
        var ui = UIRefManager.GetInstance();
        var panels = PanelHelper.GetInstance();
        if (SkyRaceManager.GetInstance().HasJoinedGroup())
            panels?.OpenWindow<SkyRaceWindow>(ui?.Window<SkyRaceWindow>(), w => w?.SetCloseCallback(OnSkyRaceWindowClosed));
        else panels?.OpenWindow<SkyRaceDetailWindow>(ui?.Window<SkyRaceDetailWindow>(), w => w?.SetCallbacks(null, null));
    }

    /// <summary>A race closed by its window that opened the next one: the invitation follows once per run.</summary>
    public void OnSkyRaceWindowClosed()
    {
        var race = SkyRaceManager.GetInstance();
        if (!InviteAgain(race.IsValid == 1 && !race.HasEnded() && !race.HasJoinedGroup(), race.JoinPopShown)) return;
        race.JoinPopShown = true;
        PanelHelper.GetInstance()?.OpenWindow<SkyRaceDetailWindow>(UIRefManager.GetInstance()?.Window<SkyRaceDetailWindow>(), w => w?.SetCallbacks(null, null));
    }

    private static bool InviteAgain(bool openAndNotJoined, bool shownThisRun) => openAndNotJoined && !shownThisRun;

    /// <summary>A ticket landed: one shake of the button (restarted, never stacked) and a burst on its slot.</summary>
    public void PunchSkyRaceButton()
    {
        if (!mButtonSkyRace.IsAlive()) return;
        _skyRaceShake = PunchButton(mButtonSkyRace!, _skyRaceShake);
    }

    private Tween PunchButton(GameObject button, Tween? kept)
    {
        if (kept is { IsActive: true }) kept.Restart();
        else kept = button.Transform.DoShakeScale(0.3f, 0.3f, 10, 90f, true).SetAutoKill(false);
        if (button.Transform.Parent is { } slot) PlayCollectEffect(slot, 50);
        return kept;
    }

    private static UiNode SkyRace() =>
        Base("mButtonSkyRace").Children(
            GameUi.Image("mSkyRace_Normal", Art.RaceArt.PlaneOwn).Size(104, 70).At(0, 10).RaycastTarget(false),
            GameUi.Image("mSkyRace_Prize", Art.ChestArt.RedBox).Size(86, 86).At(0, 12).RaycastTarget(false).Active(false).Children(
                Caption("mText_SkyRace_Open", "Open", 22).Size(100, 30).At(0, -34)),
            GameUi.Image("Place", Art.ArtNames.Badge).Size(44, 44).At(46, 44).RaycastTarget(false).Active(false).Children(
                Caption("mTextSkyRace_Ranking", "", 24).Stretch()),
            GameUi.Image("mTip_SkyRace", Art.ArtNames.Badge, Color.FromBytes(236, 64, 58)).Size(34, 34).At(-46, 46).RaycastTarget(false).Children(
                Caption("Mark", "!", 24).Stretch()),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextCountDown_SkyRace", "", 24).Stretch(4)));
}

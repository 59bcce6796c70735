using System.Collections;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;

namespace Cubefall.Home;

// The cup race's entry button: its countdown and the player's place while a heat runs, the prize look once the heat's
// prize can be claimed; the cups of won levels land on it.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonCupRace;
    public GameObject? mCupRace_Normal;
    public GameObject? mCupRace_Prize;
    public Text? mTextCountDown_Cup;
    public Text? mText_Cup_Open;
    public Text? mTextCup_Ranking;
    public CupRaceCollectWidget? mCupRaceCollectWidget;
#pragma warning restore CS0649

    private Tween? _cupRaceShake;

    private IEnumerator CupRaceRoutine()
    {
        if (mCupRaceCollectWidget.IsAlive() && mButtonCupRace.IsAlive()) mCupRaceCollectWidget!.Target = mButtonCupRace!.Transform;
        while (true)
        {
            RefreshCupRace();
            yield return Wait.Seconds(1f);
        }
    }

    public void RefreshCupRace()
    {
        var race = CupRaceManager.GetInstance();
        var shown = HomeEntryTable.Shown("Slot_CupRace");
        HomeUi.SetActive(SlotOf(mButtonCupRace), shown);
        if (!shown) return;
        var prize = race.CanClaimPrize();
        HomeUi.SetActive(mCupRace_Prize, prize);
        HomeUi.SetActive(mCupRace_Normal, !prize);
        RaceUi.ShowCountdown(mTextCountDown_Cup, race.GetRemainingSeconds());
        var place = race.HasJoinedGroup() && race.HasRanking == 1 ? (race.AinRanking + 1).ToString(CultureInfo.InvariantCulture) : "";
        HomeUi.SetText(mTextCup_Ranking, place);
        HomeUi.SetActive(mTextCup_Ranking?.Transform.Parent?.GameObject, place.Length > 0);
    }

    /// <summary>In the heat's group the race window (its close action cleared); else the explanation with play.</summary>
    public void OnCupRaceButton()
    {
        RaceUi.Click();
        var ui = UIRefManager.GetInstance();
        var panels = PanelHelper.GetInstance();
        if (CupRaceManager.GetInstance().HasJoinedGroup())
            panels?.OpenWindow<CupRaceWindow>(ui?.Window<CupRaceWindow>(), w => w?.SetCloseCallback(null));
        else panels?.OpenWindow<CupRaceDetailWindow>(ui?.Window<CupRaceDetailWindow>(), w => w?.SetCallbacks(OpenCurrentLevelEntry, null));
    }

    /// <summary>A cup landed: one shake of the button (restarted, never stacked) and a burst on its slot.</summary>
    public void PunchCupRaceButton() => PunchEntry(mButtonCupRace, ref _cupRaceShake);

    // The cup race's entry: the cup, with no reminder badge.
    private static UiNode CupRace() => RaceEntryNode(
        new("mButtonCupRace", "mCupRace_Prize", "mText_Cup_Open", "mTextCup_Ranking", null, "mTextCountDown_Cup"),
        GameUi.Image("mCupRace_Normal", Art.SpriteNames.icon_cup).Size(84, 84).At(0, 8).RaycastTarget(false));
}

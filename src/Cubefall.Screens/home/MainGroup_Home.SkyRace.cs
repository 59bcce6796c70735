/*
 * Hands the sky race's manager, views and windows to the race-entry helpers that the space mission
 * uses too. The refresh routine and a tap both go through SkyRaceEntry, which keeps one
 * GroupRaceEntry and builds another when IsCurrent turns the kept one down. The names in SkyRace()
 * must equal the field names, as the template is bound by name.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The sky race's entry button: the plane, and the race's detail window as its invitation.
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
    private GroupRaceEntry? _skyRaceEntry;

    /// <summary>
    /// The lambda calls SkyRaceEntry on each refresh, so a rebuilt entry is picked up without
    /// restarting the routine.
    /// </summary>
    private IEnumerator SkyRaceRoutine() => RaceEntryRoutine(mSkyRaceCollectWidget, mButtonSkyRace, () => RefreshRaceEntry(SkyRaceEntry()));

    private GroupRaceEntry SkyRaceEntry()
    {
        var race = SkyRaceManager.GetInstance();
        return IsCurrent(_skyRaceEntry, race, mButtonSkyRace) ? _skyRaceEntry! : _skyRaceEntry = NewSkyRaceEntry(race);
    }

    /// <summary>
    /// Both lambdas look up Panels and Refs only when called. The race window passes the entry's
    /// callback on as its close callback; the detail window gets none.
    /// </summary>
    private GroupRaceEntry NewSkyRaceEntry(SkyRaceManager race) =>
        new(race, mButtonSkyRace, mSkyRace_Normal, mSkyRace_Prize, mTextCountDown_SkyRace, mTextSkyRace_Ranking, mTip_SkyRace, mSkyRaceJoinWidget,
            closed => Panels?.OpenWindow<SkyRaceWindow>(Refs?.Window<SkyRaceWindow>(), w => w?.SetCloseCallback(closed)),
            () => Panels?.OpenWindow<SkyRaceDetailWindow>(Refs?.Window<SkyRaceDetailWindow>(), w => w?.SetCallbacks(null, null)));

    public void OnSkyRaceButton() => OnRaceButton(SkyRaceEntry());

    public void PunchSkyRaceButton() => PunchEntry(mButtonSkyRace, ref _skyRaceShake);

    private static UiNode SkyRace() => RaceEntryNode(
        new("mButtonSkyRace", "mSkyRace_Prize", "mText_SkyRace_Open", "mTextSkyRace_Ranking", "mTip_SkyRace", "mTextCountDown_SkyRace"),
        GameUi.Image("mSkyRace_Normal", Art.RaceArt.PlaneOwn).Size(104, 70).At(0, 10).RaycastTarget(false));
}

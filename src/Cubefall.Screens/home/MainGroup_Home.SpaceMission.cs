using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The space mission's entry button: the rocket hopping now and then, its countdown and the player's place while the
// mission is open, the stage box once its prize can be claimed, a reminder while no group is joined; the tickets of
// won levels land on it.
public partial class MainGroup_Home
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonSpaceMission;
    public GameObject? mSpaceMission_Normal;
    public GameObject? mSpaceMission_Prize;
    public Text? mTextCountDown_SpaceMission;
    public Text? mText_SpaceMission_Ranking;
    public Text? mText_SpaceMission_Open;
    public GameObject? mTip_SpaceMission;
    public SpaceMissionCollectWidget? mSpaceMissionCollectWidget;
    public SpaceMissionJoinWidget? mSpaceMissionJoinWidget;
#pragma warning restore CS0649

    private Tween? _spaceMissionShake;

    private IEnumerator SpaceMissionRoutine() => RaceEntryRoutine(mSpaceMissionCollectWidget, mButtonSpaceMission, RefreshSpaceMission);

    public void RefreshSpaceMission()
    {
        var mission = SpaceMissionManager.GetInstance();
        if (_spaceMissionEntry is not { } e || e.Race != mission || e.Button != mButtonSpaceMission) _spaceMissionEntry = e = SpaceMissionEntry(mission);
        RefreshRaceEntry(e);
    }

    private RaceEntry? _spaceMissionEntry;

    private RaceEntry SpaceMissionEntry(SpaceMissionManager mission) =>
        new(mission, mButtonSpaceMission, mSpaceMission_Normal, mSpaceMission_Prize, mTextCountDown_SpaceMission,
            mText_SpaceMission_Ranking, mTip_SpaceMission, mSpaceMissionJoinWidget, () => mission.IsValid == 1, mission.CanClaimPrize,
            mission.GetRemainingSeconds, mission.GetRemainingTimeText, mission.HasJoinedGroup, () => mission.HasRanking == 1 ? mission.AinRanking : -1);

    public void OnSpaceMissionButton()
    {
        RaceUi.Click();
        var ui = UIRefManager.GetInstance();
        var panels = PanelHelper.GetInstance();
        if (SpaceMissionManager.GetInstance().HasJoinedGroup())
            panels?.OpenWindow<SpaceMissionWindow>(ui?.Window<SpaceMissionWindow>(), w => w?.SetCloseCallback(OnSpaceMissionWindowClosed));
        else panels?.OpenWindow<SpaceMissionJoinWindow>(ui?.Window<SpaceMissionJoinWindow>(), w => w?.SetCallbacks(null, null));
    }

    /// <summary>A mission closed by its window that opened the next stage or weekend: the invitation follows once per run.</summary>
    public void OnSpaceMissionWindowClosed()
    {
        var mission = SpaceMissionManager.GetInstance();
        if (!InviteAgain(mission.IsValid == 1 && !mission.HasEnded() && !mission.HasJoinedGroup(), mission.JoinPopShown)) return;
        mission.JoinPopShown = true;
        PanelHelper.GetInstance()?.OpenWindow<SpaceMissionJoinWindow>(UIRefManager.GetInstance()?.Window<SpaceMissionJoinWindow>(), w => w?.SetCallbacks(null, null));
    }

    /// <summary>A ticket landed: one shake of the button (restarted, never stacked) and a burst on its slot.</summary>
    public void PunchSpaceMissionButton()
    {
        if (!mButtonSpaceMission.IsAlive()) return;
        _spaceMissionShake = PunchButton(mButtonSpaceMission!, _spaceMissionShake);
    }

    private static UiNode SpaceMission() =>
        Base("mButtonSpaceMission").Children(
            Ui.Panel("mSpaceMission_Normal", 100, 100).At(0, 10).Controller<SpaceMissionEntryAnimation>().Children(
                Ui.Panel("mTrail", 30, 40).Pivot(0.5f, 1f).At(0, -30).Children(
                    GameUi.Image("Flame", Art.SpaceMissionArt.Flame).Stretch().RaycastTarget(false)),
                Ui.Panel("mBody", 60, 98).Children(
                    GameUi.Image("Rocket", Art.SpaceMissionArt.RocketOwn).Stretch().RaycastTarget(false))),
            GameUi.Image("mSpaceMission_Prize", Art.ChestArt.RedBox).Size(86, 86).At(0, 12).RaycastTarget(false).Active(false).Children(
                Caption("mText_SpaceMission_Open", "Open", 22).Size(100, 30).At(0, -34)),
            GameUi.Image("Place", Art.ArtNames.Badge).Size(44, 44).At(46, 44).RaycastTarget(false).Active(false).Children(
                Caption("mText_SpaceMission_Ranking", "", 24).Stretch()),
            GameUi.Image("mTip_SpaceMission", Art.ArtNames.Badge, Color.FromBytes(236, 64, 58)).Size(34, 34).At(-46, 46).RaycastTarget(false).Children(
                Caption("Mark", "!", 24).Stretch()),
            GameUi.Image("Plate", "home_bar_plate", sliced: true).Size(140, 44).At(0, -60).RaycastTarget(false).Children(
                Caption("mTextCountDown_SpaceMission", "", 24).Stretch(4)));
}

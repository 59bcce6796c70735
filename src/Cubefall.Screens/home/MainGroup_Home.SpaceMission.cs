/*
 * Hands the space mission's manager, views and windows to the same race-entry helpers as the sky
 * race, and builds the button's node with a rocket made of two panels. The refresh routine and a
 * tap share the entry that SpaceMissionEntry returns, so both act on the same state. The names in
 * SpaceMission() must equal the field names, as the template is bound by name.
 */
using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Races;
using Cubefall.Widgets;

namespace Cubefall.Home;

// The space mission's entry button: the rocket hopping now and then, and the mission's join window as its invitation.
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
    /// <summary>
    /// Null until the first refresh or tap asks for it, then kept for as long as IsCurrent accepts
    /// it.
    /// </summary>
    private GroupRaceEntry? _spaceMissionEntry;

    private IEnumerator SpaceMissionRoutine() => RaceEntryRoutine(mSpaceMissionCollectWidget, mButtonSpaceMission, () => RefreshRaceEntry(SpaceMissionEntry()));

    private GroupRaceEntry SpaceMissionEntry()
    {
        var mission = SpaceMissionManager.GetInstance();
        // IsCurrent gets the manager and the button beside the kept entry, since the entry was
        // built around both. When it says no, the new entry replaces the old one in the field and
        // is returned by the same expression.
        return IsCurrent(_spaceMissionEntry, mission, mButtonSpaceMission) ? _spaceMissionEntry! : _spaceMissionEntry = NewSpaceMissionEntry(mission);
    }

    private GroupRaceEntry NewSpaceMissionEntry(SpaceMissionManager mission) =>
        new(mission, mButtonSpaceMission, mSpaceMission_Normal, mSpaceMission_Prize, mTextCountDown_SpaceMission, mText_SpaceMission_Ranking,
            mTip_SpaceMission, mSpaceMissionJoinWidget,
            closed => Panels?.OpenWindow<SpaceMissionWindow>(Refs?.Window<SpaceMissionWindow>(), w => w?.SetCloseCallback(closed)),
            () => Panels?.OpenWindow<SpaceMissionJoinWindow>(Refs?.Window<SpaceMissionJoinWindow>(), w => w?.SetCallbacks(null, null)));

    public void OnSpaceMissionButton() => OnRaceButton(SpaceMissionEntry());

    public void PunchSpaceMissionButton() => PunchEntry(mButtonSpaceMission, ref _spaceMissionShake);

    /// <summary>
    /// The trail's pivot is on its top edge, so a change of its height moves only the lower end.
    /// Flame and rocket stretch to their panels and follow whatever is done to these.
    /// </summary>
    private static UiNode SpaceMission() => RaceEntryNode(
        new("mButtonSpaceMission", "mSpaceMission_Prize", "mText_SpaceMission_Open", "mText_SpaceMission_Ranking", "mTip_SpaceMission",
            "mTextCountDown_SpaceMission"),
        Ui.Panel("mSpaceMission_Normal", 100, 100).At(0, 10).Controller<SpaceMissionEntryAnimation>().Children(
            Ui.Panel("mTrail", 30, 40).Pivot(0.5f, 1f).At(0, -30).Children(
                GameUi.Image("Flame", Art.SpaceMissionArt.Flame).Stretch().RaycastTarget(false)),
            Ui.Panel("mBody", 60, 98).Children(
                GameUi.Image("Rocket", Art.SpaceMissionArt.RocketOwn).Stretch().RaycastTarget(false))));
}

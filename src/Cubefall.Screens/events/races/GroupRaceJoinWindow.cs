using Cubefall.Engine;

namespace Cubefall.Events.Races;

/// <summary>
/// The invitation of a group race: a Start that joins the race's group and shows the loading mark until the answer
/// comes through the race's group hook, and the Start back on the next showing.
/// </summary>
public abstract class GroupRaceJoinWindow : RaceInfoWindow
{
#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonStart;
    public Text? mTextStart;
    public GameObject? mLoading;
#pragma warning restore CS0649

    /// <summary>The one join of the race, shared with its home banner.</summary>
    protected abstract System.Collections.IEnumerator JoinRoutine();

    protected override string ActionKey => "Start";
    protected override Text? ActionText => mTextStart;
    protected override GameObject? ActionButton => mButtonStart;
    protected override bool ActionCloses => false;

    protected override void OnAction()
    {
        StartRoutine(JoinRoutine());
        RaceUi.Show(mButtonStart, false);
        RaceUi.Show(mLoading, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RaceUi.Show(mButtonStart, true);
        RaceUi.Show(mLoading, false);
    }
}

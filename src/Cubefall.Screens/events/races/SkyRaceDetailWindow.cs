using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>Explains the sky race, counts down to its end and joins a race group when the player presses start.</summary>
public sealed partial class SkyRaceDetailWindow : GroupRaceJoinWindow, IDevShowSample
{
    private static readonly LiveInstance<SkyRaceDetailWindow> Live = new();

    public static SkyRaceDetailWindow? GetInstance() => Live.Value;

    /// <summary>The window is up and waiting, or could be, for a join's answer.</summary>
    public static bool IsShowing => GetInstance() is { } w && w.GameObject.ActiveInHierarchy;

    protected override string TitleKey => "SkyRaceTittle";

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override long RemainingSeconds() => SkyRaceManager.GetInstance().GetRemainingSeconds();
    protected override string RemainingText() => SkyRaceManager.GetInstance().GetRemainingTimeText();

    /// <summary>The place whose prize was claimed last in this run names the description; none, the plain one.</summary>
    protected override string DescriptionKey() => SkyRaceManager.GetInstance().ClaimedPlace switch
    {
        0 => "SkyRaceDesc_1st",
        1 => "SkyRaceDesc_2nd",
        2 => "SkyRaceDesc_3rd",
        _ => "SkyRaceDesc",
    };

    protected override System.Collections.IEnumerator JoinRoutine() => SkyRaceJoin.Routine();

    /// <summary>The developer's look: a weekend race running for two more days, open to join.</summary>
    public void ShowSample()
    {
        var m = SkyRaceManager.GetInstance();
        if (m.IsValid != 1 || m.HasEnded())
        {
            var now = GameTools.GetUtcNow();
            m.SetStartTime(now);
            m.SetEndTime(now.AddDays(2));
            m.SetIsValid(1);
        }
        SetCallbacks(null, null);
    }

    /// <summary>An ended race offers no Start: there is nothing left to join.</summary>
    protected override void Update() => RaceUi.Show(mButtonStart, RemainingSeconds() >= 1 && !Widgets.WindowKit.IsShown(mLoading));
}

/// <summary>The one join of the sky race, from the detail window or the home widget: its answer comes through the group hook.</summary>
public static class SkyRaceJoin
{
    public static System.Collections.IEnumerator Routine()
    {
        var m = SkyRaceManager.GetInstance();
        return ZarnitHelper.GetInstance().JoinGroup(SkyRaceManager.Category, m.StartTime, m.EndTime, true, 0, false,
            PlayerProfileFields.BuildSkyRaceFields(m.Progress));
    }
}

/// <summary>Tells how the race is won, counts down, and leads to the current level.</summary>
public sealed partial class SkyRacePlayWindow : RaceInfoWindow, IDevShowSample
{
    private static readonly LiveInstance<SkyRacePlayWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
#pragma warning restore CS0649

    public static SkyRacePlayWindow? GetInstance() => Live.Value;

    protected override string TitleKey => "SkyRaceTittle";
    protected override string ActionKey => "Play";
    protected override Text? ActionText => mTextPlay;
    protected override GameObject? ActionButton => mButtonPlay;
    protected override string DescriptionKey() => "SkyRaceRankDesc";

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override long RemainingSeconds() => SkyRaceManager.GetInstance().GetRemainingSeconds();
    protected override string RemainingText() => SkyRaceManager.GetInstance().GetRemainingTimeText();

    public void ShowSample() => SetCallbacks(null, null);
}

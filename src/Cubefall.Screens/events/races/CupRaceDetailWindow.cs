using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events.Races;

/// <summary>
/// Explains the cup race and counts down to the heat's end. Opened with a play action it offers play (which opens the
/// current level's entry); opened with only a close action it offers continue, which closes like the close button.
/// </summary>
public sealed class CupRaceDetailWindow : RaceInfoWindow, IDevShowSample
{
    public const int SortingOrder = 125;
    private static readonly LiveInstance<CupRaceDetailWindow> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mButtonPlay;
    public Text? mTextPlay;
    public GameObject? mButtonContinue;
    public Text? mTextContinue;
#pragma warning restore CS0649

    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(CupRaceDetailWindow), () =>
        Layout<CupRaceDetailWindow>(nameof(CupRaceDetailWindow), SortingOrder, SpriteNames.icon_cup, "mButtonPlay", "mTextPlay", "Play", loading: false,
            RewardsUi.Button("mButtonContinue", "mTextContinue", ArtNames.ButtonGreen, "Continue", 260).At(0, -270).Active(false)));

    public static CupRaceDetailWindow? GetInstance() => Live.Value;

    protected override string TitleKey => "CupTittle";
    protected override string ActionKey => "Play";
    protected override Text? ActionText => mTextPlay;
    protected override GameObject? ActionButton => mButtonPlay;

    protected override void Awake() => Live.Set(this);

    protected override void Start()
    {
        base.Start();
        UIClickListener.OnTap(mButtonContinue, OnCloseButton);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Live.Clear(this);
    }

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        if (this.IsAlive()) LanguageTexts.Apply(mTextContinue, "Continue");
    }

    protected override long RemainingSeconds() => CupRaceManager.GetInstance().GetRemainingSeconds();
    protected override string RemainingText() => CupRaceManager.GetInstance().GetRemainingTimeText();

    /// <summary>Before the heat's first win it tells how to start; afterwards how the race goes on.</summary>
    protected override string DescriptionKey() => CupRaceManager.GetInstance().FirstWin == 1 ? "CupInfo" : "CupStartInfo";

    protected override void OnCallbacksSet(bool hasAction)
    {
        RaceUi.Show(mButtonPlay, hasAction);
        RaceUi.Show(mButtonContinue, !hasAction);
    }

    public void ShowSample() => SetCallbacks(null, null);
}

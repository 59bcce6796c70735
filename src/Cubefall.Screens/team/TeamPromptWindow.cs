using Cubefall.Art;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Teams.Windows;

/// <summary>
/// A team question with Yes and No: Yes closes and runs the confirm action once, No and the back key only close.
/// </summary>
public abstract class TeamPromptWindow : TeamWindowBase
{
    public const int SortingOrder = 170;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public Text? mTextDesc;
    public GameObject? mButtonYes;
    public Text? mTextYes;
    public GameObject? mButtonNo;
    public Text? mTextNo;
#pragma warning restore CS0649

    private Action? _confirm;

    /// <summary>The prompt's frame: a ribbon title, the question, the body between, and No left of Yes.</summary>
    protected static UiNode PromptLayout<T>(string name, float height, params UiNode[] body) where T : TeamPromptWindow, new() =>
        Panel(name, SortingOrder, 600, height,
                new[]
                {
                    RewardsUi.Ribbon("mTextTitle", "", height / 2 - 20),
                    RewardsUi.Body("mTextDesc", "", 520, 110, height / 2 - 150),
                    TeamLook.Button("mButtonNo", "mTextNo", ArtNames.ButtonRed, "No", 210).At(-125, -height / 2 + 80),
                    TeamLook.Button("mButtonYes", "mTextYes", ArtNames.ButtonGreen, "Yes", 210).At(125, -height / 2 + 80),
                }.Concat(body).ToArray())
            .Controller<T>();

    protected override void Start()
    {
        base.Start();
        TeamUi.OnTap(mButtonYes, OnYes);
        TeamUi.OnTap(mButtonNo, OnNo);
    }

    protected override void RefreshTexts()
    {
        Apply(mTextYes, "Yes");
        Apply(mTextNo, "No");
    }

    protected void SetConfirm(Action? confirm) => _confirm = confirm;

    public void OnYes()
    {
        var confirm = _confirm;
        _confirm = null;
        CloseThen(confirm);
    }

    public void OnNo() => CloseThen(null);

    protected override void OnBack() => OnNo();
}

/// <summary>Asks before the player leaves the own team.</summary>
public sealed class LeaveTeamWindow : TeamPromptWindow, Core.Dev.IDevShowSample
{
    [Core.Windows.WindowTemplate]
    public static Template Template { get; } = Core.GameUi.Template(nameof(LeaveTeamWindow), () => PromptLayout<LeaveTeamWindow>(nameof(LeaveTeamWindow), 400));

    public void SetOnConfirm(Action? confirm) => SetConfirm(confirm);

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        Apply(mTextTitle, "LeaveTeam?");
        Apply(mTextDesc, "LeaveTeamDesc");
    }

    public void ShowSample() { }
}

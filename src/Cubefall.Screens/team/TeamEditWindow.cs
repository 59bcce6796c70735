/*
 * Lets a team record be edited in place and sends the result to the backend. Setup must hand over
 * the record first; the arrows and level buttons then change that same object through TeamChoices,
 * while the description stays in the input field until OnSave. OnSave checks the text, copies it
 * into the record and starts the request behind the loading mask. Closing runs the callback given
 * to Setup, whereas Dismiss hides the window without calling it.
 */
using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Teams.Windows;

/// <summary>The leader's changes to the team: the description, open or closed and the required level; the logo and name stay.</summary>
public sealed class TeamEditWindow : TeamWindowBase, IDevShowSample
{
    public const int SortingOrder = 150;
    /// <summary>
    /// The same row scheme as the creation panel, begun 50 lower to clear the ribbon: row 4 ends up
    /// at 250 - 4 * 100 = -150, above the save button at -300.
    /// </summary>
    private const float LabelX = -150, ValueX = 110, RowStep = 100, FirstRow = 250;

#pragma warning disable CS0649 // bound from the template by name
    public Text? mTextTitle;
    public GameObject? mButtonClose;
    public GameObject? mButtonSave;
    public Text? mTextSave;
    public Text? mTextTeamLogo;
    public Text? mTextTeamName;
    public Text? mTextTeamDesc;
    public Text? mTextTeamType;
    public Text? mTextRequiredLevel;
    public Image? mTeamIcon;
    public Text? mText_Name;
    public InputField? mInputField_Desc;
    public GameObject? mButtonType_Left;
    public GameObject? mButtonType_Right;
    public GameObject? mButtonLevel_Reduce;
    public GameObject? mButtonLevel_Add;
    public Text? mTextType;
    public Text? mTextLevel;
#pragma warning restore CS0649

    private Action? _onClose;
    /// <summary>
    /// Set once the handlers are attached; see Wire.
    /// </summary>
    private bool _wired;

    /// <summary>The team as edited here.</summary>
    public TeamRecord Team { get; private set; } = new();

    /// <summary>
    /// Node names must equal the field names above, because the fields are bound by name.
    /// </summary>
    [WindowTemplate]
    public static Template Template { get; } = GameUi.Template(nameof(TeamEditWindow), () =>
        Panel(nameof(TeamEditWindow), SortingOrder, 640, 820,
                RewardsUi.Ribbon("mTextTitle", "Edit team", 390),
                GameUi.Image("mButtonClose", ArtNames.Close).Size(80, 80).At(290, 380),
                Row("mTextTeamLogo", "Team logo", 0,
                    GameUi.Image("LogoPlate", ArtNames.PanelInner, sliced: true).Size(104, 104).At(ValueX - 100 - LabelX, 0).RaycastTarget(false),
                    TeamLook.Logo("mTeamIcon", 92).At(ValueX - 100 - LabelX, 0)),
                Row("mTextTeamName", "Team name", 1, TeamLook.Plain("mText_Name", 32, 300, 60).At(ValueX - LabelX, 0)),
                Row("mTextTeamDesc", "Description", 2,
                    TeamLook.Input("mInputField_Desc", "DescPlaceholder", 300, 76, TeamTextRules.DescriptionMaxLength).At(ValueX - LabelX, 0)),
                Row("mTextTeamType", "Team type", 3, TeamLook.Stepper("mButtonType_Left", "mButtonType_Right", "mTextType", plusMinus: false).At(ValueX - LabelX, 0)),
                Row("mTextRequiredLevel", "Required level", 4,
                    TeamLook.Stepper("mButtonLevel_Reduce", "mButtonLevel_Add", "mTextLevel", plusMinus: true).At(ValueX - LabelX, 0)),
                TeamLook.Button("mButtonSave", "mTextSave", ArtNames.ButtonGreen, "Save", 260, 100).At(0, -300))
            .Controller<TeamEditWindow>());

    /// <summary>
    /// Hangs the value nodes under the label, so their positions count from the label's centre and
    /// not from the window's.
    /// </summary>
    private static UiNode Row(string label, string text, int row, params UiNode[] value) =>
        TeamLook.Label(label, text, 30, 200, 60).At(LabelX, FirstRow - RowStep * row).Children(value);

    protected override void Start()
    {
        base.Start();
        Wire();
    }

    private void Wire()
    {
        // A second wiring could make one tap toggle the join type twice, which would leave it as
        // it was.
        if (_wired) return;
        _wired = true;
        TeamUi.FilterWhileTyping(mInputField_Desc, TeamTextRules.DescriptionMaxLength, extended: true);
        TeamUi.OnTap(mButtonClose, Close);
        TeamUi.OnTap(mButtonSave, OnSave);
        // The record is passed as a function because Setup replaces Team; the buttons then change
        // the record of the latest Setup and not the one present at wiring.
        TeamChoices.Wire(() => Team, RefreshChoices, mButtonType_Left, mButtonType_Right, mButtonLevel_Reduce, mButtonLevel_Add);
    }

    protected override void RefreshTexts()
    {
        foreach (var (label, key) in new[]
                 {
                     (mTextTitle, "TeamEdit"), (mTextSave, "Save"), (mTextTeamLogo, "TeamLogo"), (mTextTeamName, "TeamName"),
                     (mTextTeamDesc, "Description"), (mTextTeamType, "TeamType"), (mTextRequiredLevel, "RequiredLevel"),
                 })
            Apply(label, key);
        // The join type is shown as a translated word, so it has to be written again with the
        // labels.
        RefreshChoices();
    }

    /// <summary>Shows <paramref name="team"/> for editing; <paramref name="onClose"/> runs after a close.</summary>
    public void Setup(TeamRecord team, Action? onClose)
    {
        // Kept by reference: taps on type and level change the caller's object at once, saved or
        // not. Pass a copy when the shown team must stay as it is, as TeamInfoWindow.OnEdit does.
        Team = team;
        _onClose = onClose;
        TeamTexts.ShowName(mText_Name, team.Name);
        // Filled without raising the change event, so loading the text does not count as typing.
        mInputField_Desc?.SetTextWithoutNotify(TeamTexts.Plain(team.Description, TeamTextRules.DescriptionMaxLength));
        TeamUi.ShowLogo(mTeamIcon, team.LogoId);
        RefreshChoices();
    }

    private void RefreshChoices()
    {
        if (this.IsAlive()) TeamChoices.Show(Team, mTextType, mTextLevel);
    }

    /// <summary>Checks the description and sends the changes; the window stays until the backend answers.</summary>
    public void OnSave()
    {
        // A missing field counts as an empty description, and outer spaces are dropped before the
        // check, so the text checked is the text sent.
        var desc = (mInputField_Desc?.Value ?? "").Trim();
        if (TeamTextRules.DescriptionRefusal(desc) is { } refusal)
        {
            TeamUi.Tip(refusal);
            return;
        }
        // Written after the check has passed, so a refused text never reaches the record.
        Team.Description = desc;
        StartRoutine(ZarnitHelper.GetInstance().EditTeam(Team.LogoId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Team.Description, (int)Team.JoinType, Team.MinJoinLevel, false));
        LoadingMask.GetInstance()?.Show();
    }

    public void Close()
    {
        // Taken now, so a Setup that runs while the window is closing cannot swap the callback
        // that belongs to this close.
        var after = _onClose;
        CloseThen(() => after?.Invoke());
    }

    /// <summary>Hides the window whatever it was doing (the backend answered the edit).</summary>
    public void Dismiss() => HideNow();

    /// <summary>
    /// Uses a copy and no callback, just as the real opening from the team window does.
    /// </summary>
    public void ShowSample() => Setup(TeamSamples.Team(true).CopyForEdit(), null);
}

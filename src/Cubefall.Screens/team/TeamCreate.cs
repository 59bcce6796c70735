using Cubefall.Art;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// The team tab's creation panel: a logo from the picker, a name, a description, open or closed, the required level,
/// and the create button with its price. The price is paid when the backend answers that the team was made.
/// </summary>
public sealed partial class TeamCreate : Behaviour
{
    public const int Team_Name_Min_Length = TeamTextRules.NameMinLength;
    public const int Team_Name_Max_Length = TeamTextRules.NameMaxLength;
    public const int Team_Desc_Min_Length = 0;
    public const int Team_Desc_Max_Length = TeamTextRules.DescriptionMaxLength;
    public const int Team_Chat_Max_Length = TeamTextRules.ChatMaxLength;
    public const int CreateTeamPrice = ZarnitHelper.TeamPrice;
    public const int Level_Step = TeamJoinRules.LevelStep;

    private static readonly LiveInstance<TeamCreate> Live = new();

#pragma warning disable CS0649 // bound from the template by name
    public GameObject? mGroup;
    public Text? mTextTeamLogo;
    public Text? mTextTeamName;
    public Text? mTextTeamDesc;
    public Text? mTextTeamType;
    public Text? mTextRequiredLevel;
    public Text? mTextBrowse;
    public Text? mTextCreate;
    public Text? mTextPrice;
    public Image? mTeamIcon;
    public GameObject? mButtonBrowse;
    public GameObject? mButtonCreate;
    public GameObject? mButtonType_Left;
    public GameObject? mButtonType_Right;
    public GameObject? mButtonLevel_Reduce;
    public GameObject? mButtonLevel_Add;
    public InputField? mInputField_Name;
    public InputField? mInputField_Desc;
    public Text? mTextType;
    public Text? mTextLevel;
    public Text? mText_NamePlaceholder;
#pragma warning restore CS0649

    private bool _started;

    public static TeamCreate? GetInstance() => Live.Value;

    /// <summary>The team this panel would found.</summary>
    public TeamRecord NewTeam { get; } = new() { JoinType = TeamJoinType.open, MinJoinLevel = 0 };

    protected override void Awake() => Live.Set(this);

    protected override void OnDestroy()
    {
        Live.Clear(this);
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        TeamUi.FilterWhileTyping(mInputField_Name, Team_Name_Max_Length, extended: false);
        TeamUi.FilterWhileTyping(mInputField_Desc, Team_Desc_Max_Length, extended: true);
        TeamUi.OnTap(mButtonBrowse, OnBrowse);
        TeamChoices.Wire(() => NewTeam, RefreshChoices, mButtonType_Left, mButtonType_Right, mButtonLevel_Reduce, mButtonLevel_Add);
        if (mButtonCreate.IsAlive())
        {
            TeamUi.OnTap(mButtonCreate, OnCreateButton);
            // A swipe that starts on the button still moves between the main screen's tabs.
            TeamUi.ForwardDrags(mButtonCreate!);
        }
        TeamUi.BelowSafeTop(mGroup?.Transform);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    protected override void OnEnable() => RefreshChoices();

    protected override void OnDisable() => StopAllRoutines();

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        foreach (var (label, key) in new[]
                 {
                     (mTextTeamLogo, "TeamLogo"), (mTextTeamName, "TeamName"), (mTextTeamDesc, "Description"), (mTextTeamType, "TeamType"),
                     (mTextRequiredLevel, "RequiredLevel"), (mTextBrowse, "Browse"), (mTextCreate, "Create"),
                 })
            LanguageTexts.Apply(label, key);
        LanguageTexts.Apply(mText_NamePlaceholder, "PleaseEnterTeamName");
        TeamUi.SetText(mTextPrice, CreateTeamPrice.ToString(System.Globalization.CultureInfo.InvariantCulture));
        RefreshChoices();
    }

    /// <summary>Shows the chosen logo, the join type and the required level.</summary>
    public void RefreshChoices()
    {
        if (!this.IsAlive()) return;
        NewTeam.LogoId = TeamIconManager.GetInstance().GetSelectedIconId();
        TeamUi.ShowLogo(mTeamIcon, NewTeam.LogoId);
        TeamChoices.Show(NewTeam, mTextType, mTextLevel);
    }

    public void OnBrowse() =>
        PanelHelper.GetInstance()?.OpenWindow<TeamIconSelectWindow>(UIRefManager.GetInstance()?.TeamIconSelectWindow, w => w?.SetOnClose(RefreshChoices));

    /// <summary>Checks the name and the description, then founds the team when the player has the gold, else shows the shop.</summary>
    public void OnCreateButton()
    {
        var name = (mInputField_Name?.Value ?? "").Trim();
        if (!CheckName(name)) return;
        NewTeam.Name = name;
        var desc = (mInputField_Desc?.Value ?? "").Trim();
        if (!CheckDescription(desc)) return;
        NewTeam.Description = desc;
        if (PlayerDataManager.GetInstance().GetData().Gold < CreateTeamPrice)
        {
            ScreenWindows.MainScreen?.SwitchToShopTab();
            return;
        }
        StartRoutine(ZarnitHelper.GetInstance().CreateTeam(NewTeam.LogoId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            NewTeam.Name, NewTeam.Description, (int)NewTeam.JoinType, NewTeam.MinJoinLevel, "", false));
        LoadingMask.GetInstance()?.Show();
    }

    /// <summary>Whether a team name may be used; a refusal shows the tip of the first rule it breaks.</summary>
    public static bool CheckName(string text, int min = Team_Name_Min_Length, int max = Team_Name_Max_Length) => Passes(TeamTextRules.NameRefusal(text, min, max));

    /// <summary>Whether a description may be used; a refusal shows its tip.</summary>
    public static bool CheckDescription(string text, int max = Team_Desc_Max_Length) => Passes(TeamTextRules.DescriptionRefusal(text, max));

    private static bool Passes(string? refusal)
    {
        if (refusal == null) return true;
        TeamUi.Tip(refusal);
        return false;
    }
}

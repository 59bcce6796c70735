using System.Collections;
using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Audio;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

/// <summary>
/// The team's message panel: chat lines, requests for lives and member notices from the backend's board, newest at
/// the bottom; the player's chat line, the ask-for-lives button with its countdown, and Help on a mate's request.
/// </summary>
public sealed partial class TeamMessage : Behaviour
{
    public const float QueryGapSeconds = 30, ContentBase = 200, ContentWidth = 100;
    public const string FlySound = "sound_turn_table_result";

    private static readonly LiveInstance<TeamMessage> Live = new();

    // Helps given and not paid yet, each with the point its coin rises from.
    private readonly Dictionary<string, Vector2> _pendingHelps = new(StringComparer.Ordinal);
    // The lines sent and not answered yet, oldest first: the answers come back in the order the lines left.
    private readonly Queue<string> _unanswered = new();
    private float _lastQueryTime;
    private bool _started;

    public static TeamMessage? GetInstance() => Live.Value;

    /// <summary>The live panel while it shows: the backend's hooks refresh it only then.</summary>
    public static TeamMessage? Showing => GetInstance() is { } p && p.GameObject.ActiveInHierarchy ? p : null;

    public IReadOnlyList<TeamMessageData> Messages => _messages;
    public IReadOnlyList<TeamMessageElement> Rows => _rows;

    // A join before the panel first woke still makes its first query ask the backend.
    private sealed class Pending { public bool Reset; }

    private static Pending Throttle => Services.Single(() => new Pending());

    protected override void Awake()
    {
        Live.Set(this);
        _lastQueryTime = Throttle.Reset ? -1000 : Time.TotalTime;
        Throttle.Reset = false;
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
        LanguageManager.GetInstance().LanguageChanged -= RefreshTexts;
    }

    protected override void Start()
    {
        if (_started) return;
        _started = true;
        TeamUi.OnTap(mButton_RequestLive, OnRequestLives);
        TeamUi.OnTap(mButton_RequestLive_Interval, () => TeamUi.Tip("RequestWait"));
        TeamUi.OnTap(mButtonTeamInfo, OnTeamInfo);
        TeamUi.FilterWhileTyping(mInputField_Desc, TeamTextRules.ChatMaxLength, extended: true);
        mInputField_Desc?.OnEndEdit.AddListener(OnChatEntered);
        TeamUi.BelowSafeTop(mGroup?.Transform);
        if (mBottom != null && SafeAreaManager.GetInstance() is { } safe)
            mBottom.Transform.LocalPosition += new Vector3(0, safe.GetBottomOffset(), 0);
        TeamUi.InsideSafeArea(mScrollRect);
        RefreshTexts();
        LanguageManager.GetInstance().LanguageChanged += RefreshTexts;
    }

    private void RefreshTexts()
    {
        if (!this.IsAlive()) return;
        _relabelRows = true;
        LanguageTexts.Apply(mTextTeamInfo, "TeamInfo");
        LanguageTexts.Apply(mText_Message, "Message");
        LanguageTexts.Apply(mText_RequestLive, "Request");
        LanguageTexts.Apply(mText_AskLives, "AskLives");
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        ClearRows();
    }

    /// <summary>
    /// The tab shows the joined team: the board is asked for when the last query is more than 30 s of game time
    /// back, else the cached board shows, and again every 30 s while the panel stays open; the countdown and the
    /// header start afresh.
    /// </summary>
    public void QueryMessages()
    {
        StopAllRoutines();
        _sizeSpares = true;
        if (Time.TotalTime - _lastQueryTime > QueryGapSeconds) AskForBoard();
        else RefreshMessages(true, false);
        StartRoutine(CountdownRoutine());
        StartRoutine(PollRoutine());
        ShowTeamHeader();
    }

    private void AskForBoard()
    {
        _lastQueryTime = Time.TotalTime;
        if (ZarnitHelper.GetInstance() is { } zarnit) StartRoutine(zarnit.QueryTeamMsg(false));
    }

    // Mates' lines show while the panel stays open; the routine ends when the panel is disabled.
    private IEnumerator PollRoutine()
    {
        while (true)
        {
            yield return Wait.Until(() => Time.TotalTime - _lastQueryTime >= QueryGapSeconds);
            AskForBoard();
        }
    }

    /// <summary>The next <see cref="QueryMessages"/> asks the backend whatever the time (after a join).</summary>
    public void ResetRequestThrottle() => _lastQueryTime = -1000;

    /// <summary>After a join: the live panel's next query asks the backend, or the first one of a panel not woken yet.</summary>
    public static void ResetThrottle()
    {
        if (GetInstance() is { } panel) panel.ResetRequestThrottle();
        else Throttle.Reset = true;
    }


    /// <summary>Ask for lives while the wait is over, else the wait's countdown.</summary>
    public void RefreshRequestButton()
    {
        var seconds = TeamLifeRequest.GetInstance().GetSecondsUntilNextRequest();
        TeamUi.Show(mButton_RequestLive, seconds < 1);
        TeamUi.Show(mButton_RequestLive_Interval, seconds >= 1);
        if (seconds >= 1) CountText.ShowClock(mText_CountDown, seconds);
    }

    private IEnumerator CountdownRoutine()
    {
        while (true)
        {
            RefreshRequestButton();
            yield return Wait.Seconds(1f);
        }
    }

    public void ShowTeamHeader()
    {
        var zarnit = ZarnitHelper.GetInstance();
        TeamUi.ShowLogo(mTeamIcon, TeamRecords.LogoId(zarnit?.TeamLogo));
        TeamTexts.ShowName(mTextTeamName, zarnit?.TeamName);
        if (mTextTeamName.IsAlive() && LanguageManager.GetInstance().GetText("Team")?.Font is { } font) mTextTeamName!.Font = font;
    }

    /// <summary>Asks the team for lives; a full mailbox (10 mails) refuses with its tip.</summary>
    public void OnRequestLives()
    {
        if (TeamGiveLifeMailManager.GetInstance().Count >= TeamGiveLifeMailManager.BoxFullCount)
        {
            TeamUi.Tip("LifeBoxFull", t => TeamUi.WithNumber(t, TeamGiveLifeMailManager.BoxFullCount));
            return;
        }
        if (ZarnitHelper.GetInstance() is { } zarnit) StartRoutine(zarnit.RequestTeamHelp(false));
    }

    private void OnTeamInfo()
    {
        var id = ZarnitHelper.GetInstance()?.TeamId ?? "";
        PanelHelper.GetInstance()?.OpenWindow<TeamInfoWindow>(UIRefManager.GetInstance()?.TeamInfoWindow, w => w?.QueryTeamById(id));
    }

    /// <summary>The end of typing a chat line: cut, trimmed and checked, then sent; the field empties in every case.</summary>
    public void OnChatEntered(string text)
    {
        var line = (text.Length > TeamTextRules.ChatMaxLength ? text[..TeamTextRules.ChatMaxLength] : text).Trim();
        mInputField_Desc?.SetTextWithoutNotify("");
        if (!ValidateChat(line, out var refusal))
        {
            if (refusal != null) TeamUi.Tip(refusal);
            return;
        }
        if (ZarnitHelper.GetInstance() is not { } zarnit) return;
        _unanswered.Enqueue(line);
        StartRoutine(zarnit.TeamChat(line, false));
    }

    /// <summary>
    /// The server's answer to the oldest line not answered yet: a line it did not take says so, leaves the board
    /// and goes back into the field (when the player is not typing another) to be sent again.
    /// </summary>
    public void OnChatAnswered(bool taken)
    {
        if (!_unanswered.TryDequeue(out var line) || taken) return;
        TeamUi.Tip(ChatNotSentTip);
        if (mInputField_Desc.IsAlive() && mInputField_Desc!.Value.Length == 0) mInputField_Desc.SetTextWithoutNotify(line);
        if (GameObject.ActiveInHierarchy) RefreshMessages(true, false);
    }

    public const string ChatNotSentTip = "ChatNotSent";

    /// <summary>Whether a chat line may go; a refusal names its tip (none for an empty line).</summary>
    public static bool ValidateChat(string text, out string? refusal)
    {
        refusal = null;
        if (text.Trim().Length == 0) return false;
        refusal = TeamTextRules.DescriptionRefusal(text, TeamTextRules.ChatMaxLength);
        return refusal == null;
    }

    /// <summary>Gives one life to a mate's request; its coins are paid when the backend reports the help.</summary>
    public void GiveHelp(string msgId, Vector2 point)
    {
        if (string.IsNullOrEmpty(msgId) || _pendingHelps.ContainsKey(msgId)) return;
        _pendingHelps[msgId] = point;
        if (ZarnitHelper.GetInstance() is { } zarnit) StartRoutine(zarnit.GiveTeamHelp(msgId, false));
    }

    /// <summary>Pays the 2 coins of a help once, at the first hook that reports it, and lets them rise from Help.</summary>
    public void OnGiveHelpResult(string msgId)
    {
        if (!_pendingHelps.Remove(msgId, out var point)) return;
        if (!TeamMessageHelpPay.Pay(msgId) || !GameObject.ActiveInHierarchy) return;
        var fly = TeamHelp_Gold.FlyTemplate.Instantiate(Transform);
        fly.Transform.LocalPosition = new Vector3(point.X, point.Y, 0);
        fly.SetActive(true);
        SoundThrottle.GetInstance().PlaySound(FlySound, 0.1f);
    }

    /// <summary>Whether a help on <paramref name="msgId"/> waits for its first hook.</summary>
    public bool IsHelpPending(string msgId) => _pendingHelps.ContainsKey(msgId);
}

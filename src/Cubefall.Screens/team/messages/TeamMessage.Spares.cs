using Cubefall.Backend.Account;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

public sealed partial class TeamMessage
{
    // The row templates in the order their spares are made: a mate's chat line, the most common, first.
    private static readonly Template[] SpareOrder =
    [
        TeamMessage_Chat.OthersTemplate, TeamMessage_Chat.MineTemplate, TeamMessage_Help.OthersTemplate,
        TeamMessage_Help.MineTemplate, TeamMessage_JoinLeave.RowTemplate,
    ];

    // The rows made of each template, shown or resting: they live as long as the panel.
    private readonly Dictionary<Template, int> _made = new(SpareOrder.Length);
    // How many rows of each template the spares make up to: what the board showed when it opened, at most
    // SpareRowsMax.
    private int _spareTarget;

    /// <summary>
    /// The most rows of one template the spares make up to: the server sends the newest 50 lines of a board, so a
    /// longer one only grows while open, and the spares' memory stays bounded (about 3 MB at 50 of each).
    /// </summary>
    public const int SpareRowsMax = 50;
    private bool _sizeSpares, _sparesDue;
    private int _refreshFrame = -1;

    /// <summary>The rows of <paramref name="template"/> the panel has made, shown or resting.</summary>
    public int RowsMade(Template template) => _made.GetValueOrDefault(template);

    /// <summary>The number of rows of each template the panel makes ahead while the board stands open.</summary>
    public int SpareTarget => _spareTarget;

    /// <summary>Whether every template has its rows and the last spare rests.</summary>
    public bool SparesMade => !_sparesDue && _warming == null;

    private TeamMessageElement NewRow(Template template)
    {
        var row = template.InstantiateInactive(mContent).GetComponent<TeamMessageElement>()!;
        row.Source = template;
        _made[template] = RowsMade(template) + 1;
        return row;
    }

    // The first refresh after the board opens says how many rows of each kind a line may need later.
    private void SizeSpares()
    {
        _refreshFrame = Time.FrameCount;
        if (!_sizeSpares || mContent == null) return;
        _sizeSpares = false;
        _spareTarget = Math.Max(_spareTarget, Math.Min(_rows.Count, SpareRowsMax));
        _sparesDue = _spareTarget > 0;
    }

    protected override void Update() => MakeSpareRow();

    /// <summary>
    /// While the board stands open and no refresh ran in the frame, makes one hidden row, so that a line arriving
    /// later takes a resting row of its template instead of building one, whatever kind of line left the board:
    /// rows of each template up to as many as the board showed when it opened, at most <see cref="SpareRowsMax"/> (a
    /// board that grows while open makes its new rows as before). Answers whether it made one.
    /// </summary>
    public bool MakeSpareRow()
    {
        if (_warming != null && Time.FrameCount - _warmedAt < WarmFrames) return false;
        RestWarmed();
        if (!_sparesDue || _refreshFrame == Time.FrameCount || mContent == null) return false;
        foreach (var template in SpareOrder)
        {
            if (RowsMade(template) >= _spareTarget) continue;
            // Shown for a frame out of the view, so it wakes, starts and is drawn once, as a row that showed a line
            // has: a line it takes later costs no more than one taking the row of a line that left.
            var row = NewRow(template);
            row.mData.Take(WarmLine(template), false);
            if (row.Transform is RectTransform rt)
            {
                rt.AnchorMin = rt.AnchorMax = new System.Numerics.Vector2(0.5f, 1f);
                rt.AnchoredPosition = ParkedAt;
            }
            row.GameObject.SetActive(true);
            if (row is TeamMessage_Chat chat) chat.WarmAges();
            _warming = row;
            _warmedAt = Time.FrameCount;
            return true;
        }
        // The refreshes' lookups hold a board of this size, and each template's resting rows all its rows.
        _shownById.EnsureCapacity(_spareTarget);
        foreach (var idle in _idle.Values) idle.EnsureCapacity(_spareTarget);
        _sparesDue = false;
        return false;
    }

    private static readonly System.Numerics.Vector2 ParkedAt = new(-4000, 4000);
    // A spare wakes in its frame, starts in the next and is drawn in both; it rests in the one after.
    private const int WarmFrames = 2;
    // The spare being shown out of the view, and the frame it was made in.
    private TeamMessageElement? _warming;
    private int _warmedAt;

    // What a spare shows while it warms: the longest name and line, so its texts' buffers hold any later one's.
    private static ZarnitDefine.TeamMsg WarmLine(Template template) =>
        template == TeamMessage_Chat.OthersTemplate || template == TeamMessage_Chat.MineTemplate ? WarmChat
        : template == TeamMessage_JoinLeave.RowTemplate ? WarmJoin : WarmHelp;

    private static readonly ZarnitDefine.TeamMsg WarmHelp = new()
    {
        Id = "", MsgType = ZarnitDefine.TeamMsgType.Help, SenderNickName = new string('W', TeamTextRules.NameMaxLength),
        SenderIdMd5 = "", KickMemberMd5 = "", KickMemberNickName = "", Content = "", HelpMax = 5,
    };

    private static readonly ZarnitDefine.TeamMsg WarmJoin = WarmHelp with { MsgType = ZarnitDefine.TeamMsgType.Join };

    private static readonly ZarnitDefine.TeamMsg WarmChat = WarmHelp with
    {
        MsgType = ZarnitDefine.TeamMsgType.Chat,
        Content = string.Join(' ', Enumerable.Repeat("Wwww", TeamTextRules.ChatMaxLength / 5))[..(TeamTextRules.ChatMaxLength - 1)] + "W",
    };

    private void RestWarmed()
    {
        if (_warming == null) return;
        Rest(_warming);
        _warming = null;
    }
}

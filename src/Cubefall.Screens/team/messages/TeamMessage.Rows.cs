using System.Numerics;
using Cubefall.Backend.Account;
using Cubefall.Engine;

namespace Cubefall.Teams.Windows;

public sealed partial class TeamMessage
{
    private readonly List<TeamMessageData> _messages = new();
    private readonly List<TeamMessageElement> _rows = new();
    // Rows of earlier refreshes, hidden, by their template: a refresh reuses them instead of building anew.
    private readonly Dictionary<Template, Stack<TeamMessageElement>> _idle = new();
    // While a refresh runs: the shown rows by their message's id, and for each record the row it keeps and whether its record changed.
    private readonly Dictionary<string, TeamMessageElement> _shownById = new(StringComparer.Ordinal);
    private readonly List<TeamMessageElement?> _keptRows = new();
    private readonly List<bool> _changedRows = new();
    // While a refresh runs: for each record the board's message a row still has to take, with its sending mark (none for a kept row).
    private readonly List<(ZarnitDefine.TeamMsg Msg, bool Sending)> _incoming = new();
    private int _refreshSerial;
    // The language changed since the rows were filled: the next refresh fills the kept ones again.
    private bool _relabelRows;

    /// <summary>
    /// Shows the backend's board: a message still on it keeps its row, filled again only when the message changed
    /// (a chat line's age only when its text changes); the others take a hidden row of their template, a row whose
    /// message left the board among them, into its own record, or a new one.
    /// The player's newest line or request shows its spinner with <paramref name="sendingMark"/>.
    /// </summary>
    public void RefreshMessages(bool scrollToEnd, bool sendingMark)
    {
        TakeBoard(ZarnitHelper.GetInstance()?.GetTeamMsgList() ?? (IReadOnlyList<ZarnitDefine.TeamMsg>)Array.Empty<ZarnitDefine.TeamMsg>(), sendingMark);
        BuildRows(scrollToEnd);
        RefreshRequestButton();
        SizeSpares();
    }

    /// <summary>The board's messages into the records, oldest first, a shown row's record taking its message again.</summary>
    private void TakeBoard(IReadOnlyList<ZarnitDefine.TeamMsg> board, bool sendingMark)
    {
        _shownById.Clear();
        foreach (var row in _rows)
            if (row.IsAlive() && row.mData.Id.Length > 0) _shownById.TryAdd(row.mData.Id, row);
        _messages.Clear();
        _keptRows.Clear();
        _changedRows.Clear();
        _incoming.Clear();
        var marked = TeamMessageData.MarkedIndex(board);
        for (var i = board.Count - 1; i >= 0; i--)
        {
            var msg = board[i];
            var sending = i == marked && sendingMark;
            var template = GetRowTemplate(TeamMessageData.KindOf(msg.MsgType, msg.IsMe));
            if (template != null && !string.IsNullOrEmpty(msg.Id) && _shownById.Remove(msg.Id, out var shown) && shown.Source == template)
            {
                _changedRows.Add(shown.mData.Take(msg, sending) || _relabelRows);
                _messages.Add(shown.mData);
                _keptRows.Add(shown);
                _incoming.Add((default, false));
                continue;
            }
            // The row that takes the message takes it into its own record in BuildRows.
            _messages.Add(null!);
            _keptRows.Add(null);
            _changedRows.Add(true);
            _incoming.Add((msg, sending));
        }
        _shownById.Clear();
    }

    private void BuildRows(bool scrollToEnd)
    {
        var serial = ++_refreshSerial;
        foreach (var kept in _keptRows)
            if (kept != null) kept.RefreshSerial = serial;
        // The rows whose messages left the board rest, hidden, for the next ones of their template.
        foreach (var row in _rows)
            if (row.RefreshSerial != serial) Rest(row);
        _rows.Clear();
        _relabelRows = false;
        var y = 0f;
        for (var i = 0; i < _messages.Count; i++)
        {
            var row = _keptRows[i];
            if (row != null)
            {
                Place(row, y);
                if (_changedRows[i]) row.Refresh();
                else if (row is TeamMessage_Chat chat) chat.RefreshAge();
            }
            else
            {
                var (msg, sending) = _incoming[i];
                if (mContent == null || GetRowTemplate(TeamMessageData.KindOf(msg.MsgType, msg.IsMe)) is not { } template)
                {
                    var data = TeamMessageData.From(msg);
                    data.Sending = sending;
                    _messages[i] = data;
                    continue;
                }
                var reused = _idle.TryGetValue(template, out var idle) && idle.Count > 0;
                row = reused ? idle!.Pop() : NewRow(template);
                row.mData.Take(msg, sending);
                _messages[i] = row.mData;
                row.RefreshSerial = serial;
                Place(row, y);
                row.GameObject.SetActive(true);
                // A chat row fills itself when shown; the others once at their start, so a reused one is filled here.
                if (reused && row is not TeamMessage_Chat) row.Refresh();
            }
            _rows.Add(row);
            y -= row.RowHeight;
        }
        _incoming.Clear();
        if (mContent == null) return;
        ContentHeight = ContentBase - y;
        mContent.SizeDelta = new Vector2(ContentWidth, ContentHeight);
        if (!scrollToEnd) return;
        var view = mScrollRect?.Transform is RectTransform scroll ? scroll.Size.Y : 0;
        // The newest row's lower edge meets the view's; the content's 200 spare units stay below, out of sight.
        mContent.AnchoredPosition = new Vector2(mContent.AnchoredPosition.X, Math.Max(0, ContentHeight - ContentBase - view));
    }

    private void Place(TeamMessageElement row, float y)
    {
        if (row is TeamMessage_Help help) help.mRoot = this;
        if (row.Transform is not RectTransform rt) return;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1f);
        rt.AnchoredPosition = new Vector2(0, y);
    }

    /// <summary>The list's content height: 200 and the rows' heights.</summary>
    public float ContentHeight { get; private set; } = ContentBase;

    private void ClearRows()
    {
        RestWarmed();
        foreach (var row in _rows) Rest(row);
        _rows.Clear();
    }

    private void Rest(TeamMessageElement row)
    {
        if (!row.IsAlive() || row.Source == null) return;
        row.GameObject.SetActive(false);
        if (!_idle.TryGetValue(row.Source, out var idle)) _idle[row.Source] = idle = new Stack<TeamMessageElement>();
        idle.Push(row);
    }
}

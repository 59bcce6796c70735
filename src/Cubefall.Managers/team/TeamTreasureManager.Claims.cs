using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;

namespace Cubefall.Teams;

/// <summary>How the server answered a claim of treasure stages.</summary>
public enum TeamTreasureClaimAnswer
{
    /// <summary>The server said yes and the prize is paid.</summary>
    Paid,
    /// <summary>The server said no: nothing is paid and the stages close.</summary>
    Refused,
    /// <summary>No answer came: nothing is paid; the claim is asked again at the next treasure query.</summary>
    NoAnswer,
    /// <summary>Nothing to claim, or a claim of these stages is on its way already.</summary>
    Nothing,
}

// The stage prizes are paid only once the server has said yes. A claim is written down before it is sent and
// crossed out in the same save as its payment, so a game ended between the server's yes and that save asks again
// at its next start (the server answers yes again to stages it granted) and pays once. A claim left unsettled is
// the server's to settle, whatever happened to the week since: a team change or the week's close keeps it, and it is
// asked again under its own week.
public sealed partial class TeamTreasureManager
{
    private const string PendingField = "PendingStageClaims";
    private readonly HashSet<(string week, int stage)> _asking = new();

    /// <summary>One stage asked of the server and not settled, with the team level whose table it is paid from.</summary>
    private readonly record struct PendingStage(string Week, int Stage, int? Level);

    /// <summary>
    /// The stages asked of the server and not settled, by the treasure week they belong to: stored as
    /// "week:stage@level,stage@level", the weeks apart by ";". A stage written without its level (a record of an
    /// older game) is paid from the current table.
    /// </summary>
    public IReadOnlyList<(string treasureId, IReadOnlyList<int> stages)> PendingClaims() =>
        ReadPending().GroupBy(p => p.Week).Select(g => (g.Key, (IReadOnlyList<int>)g.Select(p => p.Stage).Order().ToList())).ToList();

    private List<PendingStage> ReadPending()
    {
        var claims = new List<PendingStage>();
        foreach (var entry in Saved.String(PendingField).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var cut = entry.IndexOf(':');
            if (cut <= 0) continue;
            var week = entry[..cut];
            foreach (var piece in entry[(cut + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var at = piece.IndexOf('@');
                if (!TryNumber(at < 0 ? piece : piece[..at], out var stage) || stage >= 3) continue;
                int? level = at >= 0 && TryNumber(piece[(at + 1)..], out var l) ? l : null;
                if (!claims.Any(c => c.Week == week && c.Stage == stage)) claims.Add(new PendingStage(week, stage, level));
            }
        }
        return claims;
    }

    private static bool TryNumber(string text, out int value) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private PendingStage? FindPending(string treasureId, int stage) =>
        ReadPending().Where(c => c.Week == treasureId && c.Stage == stage).Select(c => (PendingStage?)c).FirstOrDefault();

    /// <summary>Writes the claim of <paramref name="stage"/> at the team level <paramref name="level"/> down, or crosses it out (none).</summary>
    private void StorePending(string treasureId, int stage, int? level, bool add)
    {
        var claims = ReadPending().Where(c => c.Week != treasureId || c.Stage != stage).ToList();
        if (add) claims.Add(new PendingStage(treasureId, stage, level));
        Saved.Store(PendingField, string.Join(";", claims.GroupBy(c => c.Week).Select(g => g.Key + ":" + string.Join(",",
            g.OrderBy(c => c.Stage).Select(c => c.Stage.ToString(CultureInfo.InvariantCulture)
                + (c.Level is { } l ? "@" + l.ToString(CultureInfo.InvariantCulture) : ""))))));
    }

    /// <summary>Claims one stage through the server; the prize is paid only on its yes.</summary>
    public Task<(TeamTreasureClaimAnswer answer, TeamTreasurePrize prize)> ClaimStageChecked(int index) =>
        CanClaimStagePrize(index) ? ClaimChecked(ZarnitHelper.GetInstance().TeamTreasureId, index) : Task.FromResult((TeamTreasureClaimAnswer.Nothing, new TeamTreasurePrize()));

    /// <summary>
    /// Takes everything: each stage that can be taken through the server (paid on its yes), then the place prize. The
    /// answer is the last stage's that paid nothing, else <see cref="TeamTreasureClaimAnswer.Paid"/>.
    /// </summary>
    public async Task<(TeamTreasureClaimAnswer answer, TeamTreasurePrize prize)> ClaimAllChecked()
    {
        var answer = TeamTreasureClaimAnswer.Paid;
        var prizes = new List<TeamTreasurePrize>();
        foreach (var stage in Enumerable.Range(0, 3).Where(CanClaimStagePrize).ToList())
        {
            var (a, prize) = await ClaimChecked(ZarnitHelper.GetInstance().TeamTreasureId, stage);
            if (a == TeamTreasureClaimAnswer.Paid) prizes.Add(prize);
            else if (a != TeamTreasureClaimAnswer.Nothing) answer = a;
        }
        prizes.Add(ClaimPlacePrize());
        return (answer, TeamEventPrize.Sum<TeamTreasurePrize>(prizes.ToArray()));
    }

    /// <summary>
    /// At a treasure query: the claims a closed game left unsettled are asked again, each under its own week. They
    /// wait while the current treasure is not known (a team change clears it until the next query).
    /// </summary>
    public void ResumePendingClaims()
    {
        if (ZarnitHelper.GetInstance().TeamTreasureId.Length == 0) return;
        var claims = PendingClaims().SelectMany(c => c.stages.Select(s => (c.treasureId, s))).Where(c => !_asking.Contains(c)).ToList();
        if (claims.Count > 0) _ = ResumeInTurn(claims);
    }

    private async Task ResumeInTurn(IReadOnlyList<(string week, int stage)> claims)
    {
        foreach (var (week, stage) in claims)
            await ClaimChecked(week, stage);
    }

    private async Task<(TeamTreasureClaimAnswer answer, TeamTreasurePrize prize)> ClaimChecked(string treasureId, int stage)
    {
        if (treasureId.Length == 0 || !_asking.Add((treasureId, stage))) return (TeamTreasureClaimAnswer.Nothing, new TeamTreasurePrize());
        // Asked before and never settled: the server may have said yes to it already. It is paid from the table of
        // the team level it was first asked at, which a later week's level does not change.
        var before = FindPending(treasureId, stage);
        var askedBefore = before != null;
        var level = askedBefore ? before!.Value.Level : TeamLevel;
        StorePending(treasureId, stage, level, add: true);
        int? code;
        try
        {
            code = await ZarnitHelper.GetInstance()._asyncClaimTeamTreasureStages(treasureId, [stage]);
        }
        finally
        {
            _asking.Remove((treasureId, stage));
        }
        if (code == null) return (TeamTreasureClaimAnswer.NoAnswer, new TeamTreasurePrize());
        return TeamEventGrant.Held(() =>
        {
            StorePending(treasureId, stage, null, add: false);
            // The marks are the open week's: a claim of a week that closed, or of one not known now, sets none.
            var thisWeek = treasureId == ZarnitHelper.GetInstance().TeamTreasureId && State.IsOpen;
            var yes = code == Backend.Sdk.Constants.code_200 || (askedBefore && code == Backend.Sdk.Constants.code_treasure_claimed);
            if (!yes)
            {
                if (thisWeek) MarkStageTaken(stage);
                return (TeamTreasureClaimAnswer.Refused, new TeamTreasurePrize());
            }
            if (thisWeek && _stagePrizeStatus[stage] == 1) return (TeamTreasureClaimAnswer.Nothing, new TeamTreasurePrize());
            var prize = level is { } l ? BuildStagePrizes(l)[stage] : GetStagePrize(stage);
            TeamEventGrant.Pay(prize, ResourceChangeReason.TeamTreasure);
            if (thisWeek) MarkStageTaken(stage);
            return (TeamTreasureClaimAnswer.Paid, prize);
        });
    }

    private void MarkStageTaken(int stage)
    {
        _stagePrizeStatus[stage] = 1;
        StoreStagePrizeStatus();
        CheckActivityEnd();
    }
}

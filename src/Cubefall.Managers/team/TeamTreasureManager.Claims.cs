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
// at its next start (the server answers yes again to stages it granted) and pays once.
public sealed partial class TeamTreasureManager
{
    private const string PendingField = "PendingStageClaims";
    private readonly HashSet<int> _asking = new();

    /// <summary>The stages asked of the server and not settled, with the treasure week they belong to.</summary>
    public (string treasureId, IReadOnlyList<int> stages) PendingClaims()
    {
        var text = Saved.String(PendingField);
        var cut = text.IndexOf(':');
        if (cut <= 0) return ("", Array.Empty<int>());
        var stages = text[(cut + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : -1)
            .Where(v => v is >= 0 and < 3).Distinct().Order().ToList();
        return (text[..cut], stages);
    }

    private void StorePending(string treasureId, IEnumerable<int> stages)
    {
        var list = stages.Distinct().Order().ToList();
        Saved.Store(PendingField, list.Count == 0 ? "" : treasureId + ":" + string.Join(",", list.Select(s => s.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>Claims one stage through the server; the prize is paid only on its yes.</summary>
    public Task<(TeamTreasureClaimAnswer answer, TeamTreasurePrize prize)> ClaimStageChecked(int index) =>
        CanClaimStagePrize(index) ? ClaimChecked(index) : Task.FromResult((TeamTreasureClaimAnswer.Nothing, new TeamTreasurePrize()));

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
            var (a, prize) = await ClaimChecked(stage);
            if (a == TeamTreasureClaimAnswer.Paid) prizes.Add(prize);
            else if (a != TeamTreasureClaimAnswer.Nothing) answer = a;
        }
        prizes.Add(ClaimPlacePrize());
        return (answer, TeamEventPrize.Sum<TeamTreasurePrize>(prizes.ToArray()));
    }

    /// <summary>At a treasure query: the claims a closed game left unsettled are asked again, when they are of this week.</summary>
    public void ResumePendingClaims()
    {
        var (id, stages) = PendingClaims();
        if (stages.Count == 0 || _asking.Count > 0) return;
        var current = ZarnitHelper.GetInstance().TeamTreasureId;
        if (id != current)
        {
            // Another week's stages: this week's marks are not theirs to set.
            Engine.Log.Dev($"TeamTreasureManager: the unsettled claim of {id} is dropped, the treasure is now {current}");
            StorePending("", []);
            return;
        }
        _ = ResumeInTurn(stages);
    }

    private async Task ResumeInTurn(IReadOnlyList<int> stages)
    {
        foreach (var stage in stages)
            if (CanClaimStagePrize(stage)) await ClaimChecked(stage);
            else StorePending(PendingClaims().treasureId, PendingClaims().stages.Where(s => s != stage));
    }

    private async Task<(TeamTreasureClaimAnswer answer, TeamTreasurePrize prize)> ClaimChecked(int stage)
    {
        var treasureId = ZarnitHelper.GetInstance().TeamTreasureId;
        if (treasureId.Length == 0 || !_asking.Add(stage)) return (TeamTreasureClaimAnswer.Nothing, new TeamTreasurePrize());
        var (pendingId, pending) = PendingClaims();
        // Asked before and never settled: the server may have said yes to it already.
        var askedBefore = pendingId == treasureId && pending.Contains(stage);
        StorePending(treasureId, (pendingId == treasureId ? pending : []).Append(stage));
        int? code;
        try
        {
            code = await ZarnitHelper.GetInstance()._asyncClaimTeamTreasureStages(treasureId, [stage]);
        }
        finally
        {
            _asking.Remove(stage);
        }
        if (code == null) return (TeamTreasureClaimAnswer.NoAnswer, new TeamTreasurePrize());
        return TeamEventGrant.Held(() =>
        {
            var (id, left) = PendingClaims();
            StorePending(id, left.Where(s => s != stage));
            // A week that closed meanwhile has other marks.
            if (treasureId != ZarnitHelper.GetInstance().TeamTreasureId) return (TeamTreasureClaimAnswer.Nothing, new TeamTreasurePrize());
            var yes = code == Backend.Sdk.Constants.code_200 || (askedBefore && code == Backend.Sdk.Constants.code_treasure_claimed);
            if (!yes)
            {
                _stagePrizeStatus[stage] = 1;
                StoreStagePrizeStatus();
                CheckActivityEnd();
                return (TeamTreasureClaimAnswer.Refused, new TeamTreasurePrize());
            }
            return (TeamTreasureClaimAnswer.Paid, ClaimStagePrize(stage));
        });
    }
}

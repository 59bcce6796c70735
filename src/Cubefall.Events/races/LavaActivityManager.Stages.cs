using System.Globalization;
using System.Text;
using Cubefall.Core;
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Races;

// Who runs the race and who falls where: the seeded rivals, the survivors' draw, the shares and the stage lists.
public sealed partial class LavaActivityManager
{
    /// <summary>The player first, then 99 rivals drawn from the seed alone, so a restart rebuilds the same ones.</summary>
    public void BuildPlayers()
    {
        Players.Clear();
        var seeded = new SeededRandom(Seed);
        var portraits = UserPortraitManager.GetInstance();
        var own = portraits.GetPortraits().Count > 0 ? portraits.GetPortrait(portraits.GetPortraitId()).spriteName : "";
        Players.Add(new LavaActivityPlayer { IsSelf = true, PortraitName = own ?? "" });
        int count = UserPortraitManager.PortraitCount;
        for (int i = 1; i < PlayerCount; i++)
        {
            var portrait = "player-head-icon-" + seeded.Range(0, count);
            var gold = seeded.Range(0, 10) == 0;
            Players.Add(new LavaActivityPlayer { PortraitName = portrait, HasGoldFrame = gold });
        }
    }

    /// <summary>Draws how many survive, splits the fallen over the seven stones and stores who falls where.</summary>
    public void BuildStages()
    {
        DrawStages();
        var p = Services.Prefs;
        p.SetString(KeyOf(nameof(PassIds)), WriteStages(PassIds));
        p.SetString(KeyOf(nameof(KnockOutIds)), WriteStages(KnockOutIds));
        p.Save();
    }

    /// <summary>A run at its third stone, held in memory only, so a developer can look at the windows alone.</summary>
    public void UseSample()
    {
        BuildTables();
        Seed = 4242;
        BuildPlayers();
        DrawStages();
        IsValid = 1;
        IsStart = 1;
        IsFail = 0;
        Progress = 3;
        ShownProgress = 2;
        EndTime = GameTools.GetNow().AddHours(5);
    }

    private void DrawStages()
    {
        var random = Services.Random;
        int survivors = PickWinnerCount(random);
        var counts = BuildKnockOutCounts(BuildKnockOutShares(random), PlayerCount - survivors);
        var left = Enumerable.Range(0, PlayerCount).ToList();
        PassIds = EmptyStages();
        KnockOutIds = EmptyStages();
        for (int stage = 0; stage < StageCount; stage++)
        {
            for (int n = 0; n < counts[stage] && left.Count > 1; n++)
            {
                // Never position 0: that is the player, whose fate only the player's levels decide.
                int at = random.Range(1, left.Count);
                KnockOutIds[stage].Add(left[at]);
                left.RemoveAt(at);
            }
            PassIds[stage] = new List<int>(left);
        }
    }

    /// <summary>The number of survivors, drawn by the winner table's weights.</summary>
    public int PickWinnerCount(IRandomSource random)
    {
        if (WinnerWeights.Count == 0) BuildTables();
        int total = WinnerWeights.Sum();
        int r = random.Range(0, total);
        int run = 0;
        for (int i = 0; i < WinnerWeights.Count; i++)
        {
            run += WinnerWeights[i];
            if (run > r) return WinnerCounts[i];
        }
        return WinnerCounts[^1];
    }

    /// <summary>The share of the fallen at each of the seven stones; they add up to 1.</summary>
    public static float[] BuildKnockOutShares(IRandomSource random)
    {
        float a = random.Range(0.07f, 0.10f), c = random.Range(0.07f, 0.10f), e = random.Range(0.15f, 0.20f);
        return new[] { 0.45f, 0.25f - e, e, 0.15f - c, c, 0.15f - a, a };
    }

    /// <summary>Whole players per stone from the shares; what the roundings leave goes to the first stone.</summary>
    public static int[] BuildKnockOutCounts(float[] shares, int total)
    {
        var counts = shares.Select(s => (int)Math.Floor(s * total)).ToArray();
        counts[0] += total - counts.Sum();
        return counts;
    }

    /// <summary>Each stage's indices each followed by ",", then ";" after the stage: "0,5,9,;;".</summary>
    public static string WriteStages(IReadOnlyList<List<int>> stages)
    {
        var b = new StringBuilder();
        foreach (var stage in stages)
        {
            foreach (var id in stage) b.Append(id.ToString(CultureInfo.InvariantCulture)).Append(',');
            b.Append(';');
        }
        return b.ToString();
    }

    /// <summary>The stored stages back; a piece that is not a number is skipped with one line, missing stages are empty.</summary>
    public static List<List<int>> ReadStages(string? text)
    {
        var stages = new List<List<int>>();
        int skipped = 0;
        foreach (var part in (text ?? "").Split(';'))
        {
            var list = new List<int>();
            foreach (var piece in part.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id >= 0 && id < PlayerCount) list.Add(id);
                else skipped++;
            }
            stages.Add(list);
        }
        if (skipped > 0) Log.Dev($"lava race: {skipped} stored stage entries that are no player were skipped");
        while (stages.Count < StageCount) stages.Add(new List<int>());
        // The part after the last ";" is no stage of its own.
        return stages.Take(StageCount).ToList();
    }
}

/// <summary>One participant of the lava race: the player or a rival.</summary>
public sealed class LavaActivityPlayer
{
    /// <summary>The sprite name of the portrait; empty when there is none.</summary>
    public string PortraitName { get; init; } = "";
    public bool IsSelf { get; init; }
    private readonly bool _goldFrame;

    /// <summary>
    /// Shown with the golden portrait frame: a rival's is drawn with it; the player's is while a bought pass runs, read
    /// when asked, so a race loaded before the pass, or a pass bought or ended during the race, shows right.
    /// </summary>
    public bool HasGoldFrame
    {
        get => IsSelf ? Rewards.PassManager.GetInstance().ShowsGoldFrame() : _goldFrame;
        init => _goldFrame = value;
    }
}

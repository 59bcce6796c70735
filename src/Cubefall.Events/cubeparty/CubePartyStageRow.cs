namespace Cubefall.Events;

/// <summary>Where a stage stands in the stage list.</summary>
public enum CubePartyStageState { none = 0, on_going = 1, complete = 2, is_lock = 3 }

/// <summary>One row of the stage list: the stage's number, its prize's picture and amount, its state.</summary>
public sealed record CubePartyStageRow
{
    public string indexText = "";
    public string spriteName = "";
    public string amountText = "";
    public CubePartyStageState state;
    /// <summary>The stage's prize holds no gold.</summary>
    public bool noGold = true;

    /// <summary>The rows of every stage, the last stage first: done before the current one, locked after it.</summary>
    public static List<CubePartyStageRow> Build(CubePartyManager party)
    {
        var rows = new List<CubePartyStageRow>();
        for (int i = party.PrizeCount - 1; i >= 0; i--)
        {
            var prize = party.GetStagePrize(i);
            var (icon, text) = StagePrizeItems.Display(prize);
            rows.Add(new CubePartyStageRow
            {
                indexText = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                spriteName = icon ?? "",
                amountText = text,
                state = i == party.CurStage ? CubePartyStageState.on_going : i < party.CurStage ? CubePartyStageState.complete : CubePartyStageState.is_lock,
                noGold = prize.gold <= 0,
            });
        }
        return rows;
    }
}


namespace Cubefall.Shop;

/// <summary>One row of the piggy bank's level table: its name, the coins it holds, the coins it sells from and its price (0 claims free).</summary>
public sealed record PiggyBankLevel(int Index, string Name, int Capacity, int Minimum, float Price, bool LevelUp)
{
    public bool IsFree => Price < 0.01f;

    /// <summary>Three cycles of six: four paid banks, a free one, and a paid one that raises the capacity.</summary>
    public static IReadOnlyList<PiggyBankLevel> Table { get; } = Build();

    private static PiggyBankLevel[] Build()
    {
        int[] capacities = { 800, 800, 800, 800, 800, 1000, 1000, 1000, 1000, 1000, 1000, 1200, 1200, 1200, 1200, 1200, 1200, 1200 };
        var rows = new PiggyBankLevel[capacities.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            var step = i % 6;
            rows[i] = new PiggyBankLevel(i, (step + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".", capacities[i], 500,
                step == 4 ? 0f : 4.99f, step == 5 && i < 17);
        }
        return rows;
    }
}

using System.Globalization;

namespace Cubefall.Level;

/// <summary>The goal-list and drop-list texts of a level file: lines of comma-separated fields.</summary>
public static class LevelTexts
{
    /// <summary>
    /// Goal lines "kind,colour,count": a line of kind none is dropped, and so is a count below 1 except for
    /// bubbles, grass and gold pieces. Lines whose count is not a number are dropped and reported in <paramref name="errors"/>.
    /// </summary>
    public static List<LevelItemRecord> ParseTargets(string text, List<string>? errors = null)
    {
        var result = new List<LevelItemRecord>();
        foreach (var fields in Lines(text))
        {
            if (fields.Length < 3 || !TryInt(fields[2], out int count))
            {
                errors?.Add("malformed goal line: " + string.Join(",", fields));
                continue;
            }
            var kind = LevelNames.ParseItemType(fields[0]);
            if (kind == EItemType.none) continue;
            if (count < 1 && kind != EItemType.bubble && kind != EItemType.grass && kind != EItemType.gold_element) continue;
            result.Add(new LevelItemRecord(kind, LevelNames.ParseColorType(fields[1]), count));
        }
        return result;
    }

    /// <summary>Drop lines "kind,colour,count,weight": lines with a weight below 1 are dropped; malformed lines are reported.</summary>
    public static List<DropItemInfo> ParseDropList(string text, List<string>? errors = null)
    {
        var result = new List<DropItemInfo>();
        foreach (var fields in Lines(text))
        {
            if (fields.Length < 4 || !TryInt(fields[2], out int count) || count < 0 || count > 255 || !TryInt(fields[3], out int weight))
            {
                errors?.Add("malformed drop line: " + string.Join(",", fields));
                continue;
            }
            if (weight < 1) continue;
            result.Add(new DropItemInfo(LevelNames.ParseItemType(fields[0]), LevelNames.ParseColorType(fields[1]), (byte)count, weight));
        }
        return result;
    }

    /// <summary>
    /// Turns the weights into running sums in list order; answers the total and the running sum at the last cube entry (0 without one).
    /// </summary>
    public static (int total, int cubeTotal) MakeWeightsCumulative(List<DropItemInfo> drops)
    {
        int sum = 0, cubeSum = 0;
        foreach (var d in drops)
        {
            sum += d.weight;
            d.weight = sum;
            if (d.itemType == EItemType.cube) cubeSum = sum;
        }
        return (sum, cubeSum);
    }

    private static IEnumerable<string[]> Lines(string text)
    {
        foreach (var line in text.Split('\n'))
            if (line.Length > 0) yield return line.Split(',');
    }

    private static bool TryInt(string s, out int value) =>
        int.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

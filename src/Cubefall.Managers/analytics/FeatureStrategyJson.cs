using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cubefall.Analytics;

/// <summary>The template texts as JSON arrays of records, read and written with the records' member names.</summary>
public static class FeatureStrategyJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>Reads a JSON array of <typeparamref name="T"/>; null entries are dropped. False with the reason when it is no such array.</summary>
    public static bool TryParseArray<T>(string text, out List<T> items, out string error) where T : class
    {
        items = new List<T>();
        error = "";
        try
        {
            var read = JsonSerializer.Deserialize<List<T?>>(text, Options);
            if (read == null)
            {
                error = "the text holds no array";
                return false;
            }
            foreach (var item in read)
                if (item != null) items.Add(item);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = e.Message;
            return false;
        }
    }

    public static string Write<T>(IEnumerable<T> items) => JsonSerializer.Serialize(items, Options);

    /// <summary>Non-null entries of a list that may be missing.</summary>
    public static List<T> Present<T>(List<T?>? list) where T : class =>
        list == null ? new List<T>() : list.Where(x => x != null).Select(x => x!).ToList();
}

using System.Globalization;
using System.Text.Json;
using Cubefall.Player;

namespace Cubefall.Backend.Account;

/// <summary>A data field as one member of the cloud save document: key and value, no spaces.</summary>
public static class DataFields
{
    public static string GetField(this ProfileField field) => field.Key;

    public static string Serialize(this ProfileField field) => Quote(field.Key) + ":" + field.Kind switch
    {
        ProfileFieldKind.Int => field.IntValue.ToString(CultureInfo.InvariantCulture),
        ProfileFieldKind.Float => FloatText(field.FloatValue),
        ProfileFieldKind.DateTime => Quote(ZarnitData.Dt2Str(field.TimeValue)),
        _ => Quote(field.TextValue ?? ""),
    };

    // A number that JSON cannot hold is sent as 0 rather than breaking the whole document.
    private static string FloatText(float value) =>
        float.IsFinite(value) ? value.ToString(ZarnitDefine.Culture) : "0";

    private static string Quote(string text) => JsonSerializer.Serialize(text, ZarnitData.Json);
}

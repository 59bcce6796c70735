using System.Globalization;
using System.Text.Json;

namespace Cubefall.Backend.Account;

/// <summary>
/// The player record as it travels in the cloud save, in ranking and group rows and in team-event rows. The JSON
/// keys are the field names as declared; unknown keys are ignored and missing ones keep their defaults.
/// </summary>
public sealed class ZarnitData
{
    public int PortraitId;
    public string? Name;
    public string? FbId;
    public int CurLevel;
    public int Coin;
    public int PreProp1;
    public int PreProp2;
    public int PreProp3;
    public int Prop1;
    public int Prop2;
    public int Prop3;
    public int Life;
    public string? Life_Infinite;
    public int Remove_Ads;
    public int HasRating;
    public int TotalStarNum;
    public string? GoldPortrait;
    public int weeklyHelps;
    public int CupCount;
    public int BattleCnt;
    public int TeamTreasureCnt;
    public string TeamId = "";
    public string TeamName = "";
    public int SkyRaceCnt;
    public string? SkyRaceTime;
    public int SpaceMissionCnt;
    public string? SpaceMissionTime;
    public int RoundCompCnt;

    /// <summary>How the wrapper reads and writes its records: public fields, exact names, no spaces.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>A date-time text of the "en" form back to a date-time; the minimum date-time when no culture reads it.</summary>
    public static DateTime Str2Dt(string? str)
    {
        if (string.IsNullOrWhiteSpace(str)) return DateTime.MinValue;
        // Some culture data puts a narrow or non-breaking space before AM or PM.
        var text = str.Replace('\u202F', ' ').Replace('\u00A0', ' ').Trim();
        if (DateTime.TryParseExact(text, ZarnitDefine.DateTimePattern, ZarnitDefine.Culture, DateTimeStyles.None, out var exact)) return exact;
        if (DateTime.TryParse(text, ZarnitDefine.Culture, DateTimeStyles.None, out var en)) return en;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var device)) return device;
        return DateTime.MinValue;
    }

    /// <summary>A date-time in the "en" general form: 9/17/2023 8:05:00 PM.</summary>
    public static string Dt2Str(DateTime dt) => dt.ToString(ZarnitDefine.DateTimePattern, ZarnitDefine.Culture);
}
